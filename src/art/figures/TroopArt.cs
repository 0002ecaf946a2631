namespace Vantor.Art;

/// <summary>The sprites and icons of villagers and troops. A moment that a clip repeats costs no pixels.</summary>
internal static class TroopArt
{
    // Lower than the world's camera, which would show little but the tops of these big heads.
    private static readonly Shot Small = Shot.Unit with { Pitch = 30, PixelsPerUnit = 58, Outline = 1.15f };
    private static readonly Shot Large = Small with { PixelsPerUnit = 48, Outline = 1 };
    private static readonly Shot Flying = Large with { Shadow = GroundShadow.None };
    private static readonly Shot Sitting = Shot.Icon with
    {
        Pitch = 12,
        Yaw = 205,
        Outline = 1.7f,
        Shadow = GroundShadow.None,
    };

    private static readonly double[] Breathing = [0, 0, 0, 0.25, 0.5, 0.5, 0.5, 0.25];
    private static readonly double[] Striding = [.. Spread(6, 0, 5 / 6.0)];
    private static readonly double[] Beating = [0, 0.2, 0.4, 0.6, 0.8];

    public static void Portrait(this Catalog art, string kind, Figure figure, Pose pose, float yaw = 205) =>
        art.Icon($"Icon/{kind}", m => figure.Draw(m, pose with { Nod = 7, Look = -8 }), Sitting with { Yaw = yaw });

    [Art]
    private static void Declare(Catalog art)
    {
        var farmer = Townsfolk.Farmer.Standing(0.95);
        var worker = Townsfolk.Worker.Standing(1);
        var captain = Townsfolk.Captain.Standing(1.25);
        var unarmed = (Townsfolk.Sailor with { Weapon = null }).Standing(1.08);
        var emptyHanded = Stance.Throw with { Rest = Stance.Throw.Rest with { Right = Stance.Throw.Rest.Left } };

        art.Walker("Farmer", farmer, Stance.Thrust, 0.4)
            .Play("FarmerWork", farmer, Stance.Thrust.Attack, Swinging(0.4));
        art.Walker("Worker", worker, Stance.Smash, 0.4).Play("WorkerWork", worker, Stance.Smash.Attack, Swinging(0.4));
        art.Walker("Footman", Townsfolk.Footman.Standing(1), Stance.Slash, 0.4);
        art.Walker("Archer", Townsfolk.Archer.Standing(1), Stance.Shoot, 0.4);
        art.Walker("Thief", Townsfolk.Thief.Standing(0.92), Stance.Swipe, 0.4);
        art.Walker("Imperian", Townsfolk.Imperian.Standing(1.08), Stance.Cast, 0.55);
        art.Walker("Pirate", Townsfolk.Pirate.Standing(1.1), Stance.Slash, 0.4);
        art.Walker("Captain", captain, Stance.Fire, 0.6)
            .Play("CaptainSAttack", captain, Stance.Fire.Summon.Attack, Swinging(0.6), loops: false);
        art.Walker("Sailor", Townsfolk.Sailor.Standing(1.08), Stance.Throw, 0.5, spent: unarmed)
            .Play("SailorBareIdle", unarmed, emptyHanded.Idle, [0, 0, 0, 0.5, 0.5, 0.5])
            .Play("SailorBareWalk", unarmed, emptyHanded.Walk, Striding);
        art.Walker("Minotaur", Creatures.Minotaur.Standing(1.55), Stance.Smash, 0.7, Large);
        art.Walker("Titan", Creatures.Titan.Standing(1.85), Stance.Smash, 0.75, Large with { PixelsPerUnit = 44 });

        art.Runner("BombTrojans", Engines.BombHorse(), Stance.Lunge, 0.4, Small);
        art.Runner("Cavalry", Creatures.Cavalry(), Stance.Thrust, 0.55, Large);
        art.Runner("Centaur", Creatures.Centaur(), Stance.Shoot, 0.4, Large);

        art.Flier("Griffin", Creatures.Griffin(), Stance.Lunge, 0.7, yaw: 220);
        art.Flier("Flamen", Creatures.Flamen.Standing(1.2), Stance.Cast, 0.4);
        art.Flier("Harpy", Creatures.Harpy.Standing(1.15), Stance.Lunge, 0.6);
        art.Flier("Jakiro", Creatures.Drake(), Stance.Lunge, 0.6, yaw: 220);
        DeclareAirship(art);

        art.Painted("Ground/Shadow", Sheet.World, Shadow);
    }

    /// <param name="hit">Seconds from the start of an attack to its blow.</param>
    /// <param name="spent">The figure once it has let go of its weapon.</param>
    private static Family Walker(
        this Catalog art,
        string kind,
        Figure figure,
        Stance stance,
        double hit,
        Shot? shot = null,
        Figure? spent = null
    )
    {
        art.Portrait(kind, figure, stance.Idle(0.5));
        void Attack(Sculpt m, double t) => (t < Motions.Blow ? figure : spent ?? figure).Draw(m, stance.Attack(t));
        return art.Sprites($"Sprites/{kind}", shot ?? Small)
            .Play(kind + "Idle", figure, stance.Idle, Breathing)
            .Play(kind + "Walk", figure, stance.Walk, Striding)
            .Play(kind + "Attack", Attack, Swinging(hit), loops: false)
            .Death(kind, figure, t => stance.Fall(t));
    }

    private static void Runner(this Catalog art, string kind, Figure figure, Stance stance, double hit, Shot shot)
    {
        art.Portrait(kind, figure, stance.Idle(0.5) with { Rear = 10 }, 228);
        art.Sprites($"Sprites/{kind}", shot)
            .Play(kind + "Idle", figure, stance.Idle, Breathing)
            .Play(kind + "Walk", figure, stance.Gallop, Beating)
            .Play(kind + "Attack", figure, stance.Attack, Swinging(hit), loops: false)
            .Death(kind, figure, t => stance.Fall(t, sideways: true));
    }

    private static void Flier(this Catalog art, string kind, Figure figure, Stance stance, double hit, float yaw = 205)
    {
        Pose Hover(double t) => (stance.Rest with { Rear = 10, Lean = 6 }).Aloft(t);
        art.Portrait(kind, figure, Hover(0.08), yaw);
        art.Sprites($"Sprites/{kind}", Flying)
            .Play(kind + "Idle", figure, Hover, Beating)
            .Play(kind + "Walk", figure, Hover, Beating)
            .Play(
                kind + "Attack",
                figure,
                t => stance.Attack(t) with { Trail = 24, Stride = 10 },
                Swinging(hit),
                loops: false
            )
            .Death(kind, figure, t => stance.Fall(t, sideways: true));
    }

    private static void DeclareAirship(Catalog art)
    {
        var ship = Engines.Airship();
        art.Portrait("Airship", ship, new(), 240);
        var sprites = art.Sprites("Sprites/Airship", Flying with { PixelsPerUnit = 44 });
        foreach (string clip in (string[])["Idle", "Walk", "Attack"])
            sprites.Play("Airship" + clip, ship, t => new() { Wheel = t }, [0, 30, 60]);
        sprites.Play("AirshipDead", ship, _ => new() { Tumble = 18, Tip = 10 }, [0], loops: false);
    }

    /// <summary>The moments of an attack, with the wind-up held until the blow is due.</summary>
    private static double[] Swinging(double hit) =>
        [
            0.12,
            .. Enumerable.Repeat(Motions.WindUp, (int)Math.Round(hit * Family.DefaultRate) - 1),
            Motions.Blow,
            Motions.Blow,
            0.78,
        ];

    private static Family Play(
        this Family family,
        string name,
        Figure figure,
        Func<double, Pose> motion,
        double[] moments,
        bool loops = true
    ) => family.Play(name, (m, t) => figure.Draw(m, motion(t)), moments, loops);

    private static Family Play(
        this Family family,
        string name,
        Action<Sculpt, double> draw,
        double[] moments,
        bool loops
    )
    {
        int last = loops ? moments.Length : moments.Length - 1;
        return family.Turning(
            name,
            Facings.Eight,
            moments.Length,
            (m, time) => draw(m, moments[(int)Math.Round(time * last)]),
            loops
        );
    }

    /// <summary>A fall is over too soon to need more than one facing.</summary>
    private static Family Death(this Family family, string kind, Figure figure, Func<double, Pose> fall)
    {
        foreach (string facing in Family.EightSuffixes)
            family.Animation(
                $"{kind}Dead{facing}",
                3,
                (m, t) => figure.Draw(m, fall(0.1 + t * t * 0.9) with { Spin = 75 }),
                loops: false
            );
        return family;
    }

    private static Picture Shadow()
    {
        const int Side = 64;
        var picture = Picture.Paint(
            Side,
            Side,
            (x, y) =>
                new(Rgb(0x10261E), 0.42f * (1 - Noise.Step(0.22f, 0.5f, new Vector2(x - 0.5f, y - 0.5f).Length())))
        );
        picture.PixelsPerUnit = Side;
        return picture;
    }
}
