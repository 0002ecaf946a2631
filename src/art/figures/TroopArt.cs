/*
 * Declares the sprites and icons of villagers and troops, along with the shadow and rings drawn on
 * the ground. Three entry methods list the troops by how they move, and each passes a figure, a
 * stance and the seconds to its blow to Walker, Runner or Flier. Those helpers chain the portrait,
 * idle, walk, attack and death onto a TroopClips, taking the poses from the stance. Walker also
 * returns the chain, so a caller can add clips such as Work; the airship has no stance and builds
 * its chain by hand.
 */
using static Vantor.Art.TroopClips;

namespace Vantor.Art;

/// <summary>The sprites and icons of villagers and troops. Each blow is timed to the troop table's trigger time.</summary>
internal static class TroopArt
{
    // Lower than the world's camera, which would show little but the tops of these big heads.
    private static readonly Shot Small = Shot.Unit with
    {
        Pitch = 30,
        PixelsPerUnit = 58,
        Outline = 1.4f,
        Blot = 0.36f,
    };
    private static readonly Shot Large = Small with { PixelsPerUnit = 48, Outline = 1.25f, Blot = 0.58f };
    /// <summary>
    /// Fliers cast no shadow within their own sprites; Ground/Shadow is painted as a separate
    /// picture.
    /// </summary>
    private static readonly Shot Flying = Large with { Shadow = GroundShadow.None };

    [Art]
    private static void Walkers(Catalog art)
    {
        art.Walker("Farmer", Townsfolk.Farmer, 0.95, Stance.Thrust, 0.4)
            .Strike("Work", Stance.Thrust.Attack, 0.4, loops: true);
        art.Walker("Worker", Townsfolk.Worker, 1, Stance.Smash, 0.4)
            .Strike("Work", Stance.Smash.Attack, 0.4, loops: true);
        art.Walker("Footman", Townsfolk.Footman, 1, Stance.Slash, 0.4, m => m.Streak(0.5));
        art.Walker("Archer", Townsfolk.Archer, 1.02, Stance.Shoot, 0.4);
        art.Walker("Thief", Townsfolk.Thief, 0.95, Stance.Swipe, 0.4);
        art.Walker("Pirate", Townsfolk.Pirate, 1.1, Stance.Slash, 0.4, m => m.Streak(0.56));
        // SAttack is given no striking figure, so the flame appears in Attack alone.
        art.Walker("Captain", Townsfolk.Captain, 1.25, Stance.Fire, 0.6, m => m.Flame(0, 0.42, -0.07, 0.45))
            .Strike("SAttack", Stance.Fire.Summon.Attack, 0.6);
        art.Walker("Minotaur", Creatures.Minotaur, 1.55, Stance.Smash, 0.7, m => m.Streak(0.62), Large);
        art.Walker(
            "Titan",
            Creatures.Titan,
            1.9,
            Stance.Smash,
            0.75,
            m => m.Streak(0.62),
            Large with
            {
                PixelsPerUnit = 44,
                Blot = 0.8f,
            }
        );

        const double SailorScale = 1.08;
        // This must have the same scale as the armed sailor, because the attack swaps one figure
        // for the other partway through. With no flourish to show, the swap comes at the blow
        // itself.
        var unarmed = (Townsfolk.Sailor with { Weapon = null }).Standing(SailorScale);
        // The right arm takes the left arm's rest pose, so that an empty hand is not held as if
        // about to throw.
        var atEase = Stance.Throw with { Rest = Stance.Throw.Rest with { Right = Stance.Throw.Rest.Left } };
        art.Walker("Sailor", Townsfolk.Sailor, SailorScale, Stance.Throw, 0.5, spent: unarmed)
            .Loop("BareIdle", atEase.Idle, [0, 0, 0, 0.5, 0.5, 0.5], unarmed)
            .Loop("BareWalk", atEase.Walk, Striding, unarmed);
    }

    [Art]
    private static void Runners(Catalog art)
    {
        art.Runner("BombTrojans", Engines.BombHorse(), Stance.Lunge, 0.4, Small with { Blot = 0.46f });
        // The unloaded engine replaces the loaded one from the blow onward.
        art.Runner("Imperian", Engines.Scorpion(), Stance.Launch, 0.55, Large, Engines.Scorpion(loaded: false));
        art.Runner("Cavalry", Creatures.Cavalry(), Stance.Thrust, 0.55, Large);
        art.Runner("Centaur", Creatures.Centaur(), Stance.Shoot, 0.4, Large);
    }

    [Art]
    private static void Fliers(Catalog art)
    {
        art.Flier("Griffin", Creatures.Griffin(), Stance.Lunge, 0.7, turn: 58);
        art.Flier("Flamen", Creatures.Flamen.Standing(1.2), Stance.Cast, 0.4);
        art.Flier("Harpy", Creatures.Harpy.Standing(1.15), Stance.Lunge, 0.6);
        art.Flier("Jakiro", Creatures.Drake(), Stance.Lunge, 0.6, turn: 58);

        var airship = new TroopClips(art, "Airship", Engines.Airship(), Flying with { PixelsPerUnit = 44 })
            .Portrait(new(), 60)
            .Death(t => new() { Tumble = 20 * t, Tip = 10 * t });
        // The moments here are wheel angles in degrees, passed straight into the pose, not
        // fractions of a cycle. Attack is a plain loop too, so it has no wind-up or blow.
        foreach (string clip in (string[])["Idle", "Walk", "Attack"])
            airship.Loop(clip, angle => new() { Wheel = angle }, [0, 30, 60]);

        art.Painted("Ground/Shadow", Sheet.World, Shadow);
        // The two sides of a hero fight, told apart by the ring under each fighter.
        art.Painted("Ground/NpcShadowsPlayer", Sheet.World, () => SideRing(0x2F7BD8));
        art.Painted("Ground/NpcShadowsOpponent", Sheet.World, () => SideRing(0xD8372F));
    }

    /// <param name="hit">Seconds from the start of an attack to its blow.</param>
    /// <param name="flourish">Drawn on the weapon at the blow.</param>
    private static TroopClips Walker(
        this Catalog art,
        string kind,
        Person person,
        double scale,
        Stance stance,
        double hit,
        Action<Sculpt>? flourish = null,
        Shot? shot = null,
        Figure? spent = null
    )
    {
        // Adding the delegates draws the weapon first and the flourish after it, in the same
        // place. Strike uses this figure only from the blow until 0.5, so the flourish is gone in
        // the follow-through.
        var striking = flourish == null ? null : person with { Weapon = person.Weapon + flourish };
        // Strike repeats the wind-up frame to fill the time before the blow, one fewer than the
        // hit time in frames. A hit time that rounds to zero frames would make that count negative
        // and throw.
        return new TroopClips(art, kind, person.Standing(scale), shot ?? Small)
            .Portrait(stance.Swagger())
            .Loop("Idle", stance.Idle, Breathing)
            .Loop("Walk", stance.Walk, Striding)
            .Strike("Attack", stance.Attack, hit, striking?.Standing(scale), spent)
            .Death(t => stance.Fall(t));
    }

    /// <summary>
    /// Unlike a walker, a runner gallops over the five Beating moments, falls sideways and takes no
    /// flourish.
    /// </summary>
    private static void Runner(
        this Catalog art,
        string kind,
        Figure figure,
        Stance stance,
        double hit,
        Shot shot,
        Figure? spent = null
    ) =>
        new TroopClips(art, kind, figure, shot)
            .Portrait(stance.Swagger() with { Rear = 12, Reach = 20, Look = -22, Twist = 0, Nod = 4 }, 40)
            .Loop("Idle", stance.Idle, Breathing)
            .Loop("Walk", stance.Gallop, Beating)
            .Strike("Attack", stance.Attack, hit, spent: spent)
            .Death(t => stance.Fall(t, sideways: true));

    private static void Flier(this Catalog art, string kind, Figure figure, Stance stance, double hit, float turn = 20)
    {
        // Idle and Walk share this motion, so a flier looks the same waiting as travelling. It
        // starts from the stance's Rest, and the stance's own Idle and Walk go unused.
        Pose Hover(double t) => (stance.Rest with { Rear = 8, Lean = 4 }).Aloft(t);
        // The wings open at least as far as the portrait is turned: a turn of 58 gives a Flap of
        // 58, while the default 20 gives 30.
        new TroopClips(art, kind, figure, Flying)
            .Portrait(stance.Swagger().Aloft(0) with { Rear = 4, Nod = 0, Jaw = 18, Flap = Math.Max(30, turn) }, turn)
            .Loop("Idle", Hover, Beating)
            .Loop("Walk", Hover, Beating)
            .Strike("Attack", t => stance.Attack(t) with { Trail = 24, Stride = 10 }, hit)
            .Death(t => stance.Fall(t, sideways: true));
    }

    /// <summary>The colour of shaded grass, so that a flock's shadows on one spot never add up to black.</summary>
    private static Picture SideRing(int colour)
    {
        const int Side = 64;
        var picture = Picture.Paint(
            Side,
            Side,
            (x, y) =>
            {
                // The coordinates run from 0 to 1, so this is the distance from the centre, with
                // 0.5 at the middle of each side.
                float r = new Vector2(x - 0.5f, y - 0.5f).Length();
                // The ring rises from 0.34, is full from 0.4 to 0.44 and is gone by 0.5, so the
                // picture's edge never cuts it.
                float ring = Noise.Step(0.34f, 0.4f, r) * (1 - Noise.Step(0.44f, 0.5f, r));
                float shade = 0.45f * (1 - Noise.Step(0.1f, 0.45f, r));
                // The stronger of the two wins and they are not blended, which keeps the side's
                // colour pure. At the centre ring is 0 and shade 0.45, so the dark tone shows; at
                // 0.42 ring is 1 and the side's colour shows at 0.9 opacity.
                return ring > shade ? new(Rgb(colour), 0.9f * ring) : new(Rgb(0x1E2A18), shade);
            }
        );
        // As many pixels to the unit as the side has makes the picture exactly one unit across.
        picture.PixelsPerUnit = Side;
        return picture;
    }

    private static Picture Shadow()
    {
        const int Side = 64;
        // Opacity stays at 0.55 out to 0.22 and fades to nothing at 0.5, so the disc has no hard
        // rim.
        var picture = Picture.Paint(
            Side,
            Side,
            (x, y) =>
                new(Rgb(0x3D6E33), 0.55f * (1 - Noise.Step(0.22f, 0.5f, new Vector2(x - 0.5f, y - 0.5f).Length())))
        );
        picture.PixelsPerUnit = Side;
        return picture;
    }
}
