/*
 * Models three defensive towers and registers them with the catalog, along with sprites for the
 * shooters on two of them. Declare gives each tower a build, then adds turning idle and attack
 * frames for the sentry and for the bow of each ballista level. The archer tower and the ballista
 * keep base and shooter in separate methods, so Bow serves both the tower and its sprites, while
 * AntiAir draws its rockets itself. Shapes and paints follow the age and step of the Style passed
 * in.
 */
namespace Vantor.Art;

/// <summary>The defences that shoot arrows: archer tower, ballista and anti-air tower.</summary>
internal static class TowerArt
{
    private const int BallistaLevels = 12;
    /// <summary>
    /// Emplacement's post and Bow's frame both build on this, so a change moves them together.
    /// </summary>
    private const double BowHeight = 0.72;

    /// <summary>Between the decks of the lowest and the highest age, so that one sentry serves for all.</summary>
    private const double SentryHeight = 2.1;
    private const float SentryPitch = 30;

    [Art]
    private static void Declare(Catalog art)
    {
        art.Building("ArcherTower", 12, ArcherTower, (m, _) => Sentry(m));
        // The attack starts as the arrow leaves, and ends with the next one drawn.
        double[] volley = [Motions.Blow, 0.78, Motions.WindUp];
        // The attack scales time to an index into volley: 0 gives 0, 0.5 gives 1 and 1 gives 2. A
        // time of 1.5 or more would run past the end of the array.
        art.Sprites("Sprites/Sentry", Shot.Floating with { Pitch = SentryPitch })
            .Turning("SentryIdle", Facings.Eight, 1, (m, _) => TurningSentry(m, Stance.Shoot.Idle(0)))
            .Turning(
                "SentryAttack",
                Facings.Eight,
                volley.Length,
                (m, time) => TurningSentry(m, Stance.Shoot.Attack(volley[(int)(time * (volley.Length - 1))])),
                loops: false
            );
        art.Building("AntiAirTower", 8, AntiAir);
        art.Building(
            "BallistaTower",
            BallistaLevels,
            Emplacement,
            (m, s) =>
            {
                using (m.Turn(170))
                    Bow(m, s, 1);
            }
        );
        var bows = art.Sprites("Sprites/BallistaBow", Shot.Floating);
        for (int level = 1; level <= BallistaLevels; level++)
        {
            // Declared inside the loop so that each pair of lambdas captures its own style; one
            // variable outside it would leave all the frames with the last level's look.
            var s = new Style(level, BallistaLevels);
            bows.Turning($"Ballista{level}Idle", Facings.Sixteen, 1, (m, _) => Bow(m, s, 1));
            // The bow is slack until time reaches 1, where it is spanned and loaded again, the
            // same pose as the idle frame, so the change back to idle does not jump.
            bows.Turning(
                $"Ballista{level}Attack",
                Facings.Sixteen,
                3,
                (m, time) => Bow(m, s, time < 1 ? 0 : 1),
                loops: false
            );
        }
    }

    public static void ArcherTower(Sculpt m, Style s)
    {
        // Runs from 2.0 in Timber to 2.3 in Imperial. Body, battlements, banners and flag are all
        // placed from it, so they rise together.
        double deck = 2 + s.Rank * 0.1;
        m.Podium(s, 2.1, 2.1, 0.18);
        if (s.Age == Age.Timber)
            Trestle(m, deck);
        else
        {
            m.Box(s.Footing, 0, 0.15, 0, 1.7, 0.45, 1.7, taper: 0.88);
            // The body ends at 0.2 + deck - 0.3 = deck - 0.1, which sinks it 0.1 into the
            // battlements that start at deck - 0.2.
            m.Box(s.Rampart, 0, 0.2, 0, 1.4, deck - 0.3, 1.4, taper: 0.86);
            m.Battlements(s.Trim, Planks, 0, deck - 0.2, 0, 1.65);
            m.Door(s.Ornament, 0, 0.18, -0.82, 0.36, 0.62);
            if (s.Age >= Age.Marble)
                foreach (var (x, z) in Corners(0.68))
                {
                    // From 0.55 up by deck - 0.75, the pillars end at deck - 0.2, just where the
                    // battlements begin.
                    m.Pillar(s, x, 0.55, z, deck - 0.75, 0.11);
                    m.Cone(s.Metal, x * 0.92, deck + 0.27, z * 0.92, 0.2, s.Age == Age.Imperial ? 0.36 : 0.18, 4);
                }
        }
        // With 12 levels an age lasts three, so Step runs 0, 1, 2. Levels 1, 4, 7 and 10 leave out
        // the first front, the next level fills it, and the third adds the flag.
        foreach (int turn in Architecture.Fronts.Skip(s.Step >= 1 ? 0 : 1))
            using (m.Turn(turn))
                m.Banner(Green, 0, deck - 0.08, -0.82, 0.5, 0.85);
        if (s.Step >= 2)
            m.Flag(Green, 0.62, deck, 0.62, 1.25);
    }

    public static void Sentry(Sculpt m)
    {
        using (m.At(0, SentryHeight, 0, 165, -10))
            Townsfolk.Sentry.Standing(1.3).Draw(m, Stance.Shoot.Idle(0));
    }

    /// <summary>Seen from as low as the troops are, and lifted to where the world's camera sees the deck.</summary>
    private static void TurningSentry(Sculpt m, Pose pose)
    {
        // A height h seen at pitch p covers h * cos(p) on screen, so the ratio gives the sprite
        // the same screen height as the deck in the world. Were the world's pitch 45, 2.1 would
        // become 2.1 * 0.707 / 0.866, about 1.71.
        using (m.At(0, SentryHeight * Cos(Shot.World.Pitch) / Cos(SentryPitch), 0))
            Townsfolk.Sentry.Standing(1.15).Draw(m, pose);
    }

    private static void Trestle(Sculpt m, double deck)
    {
        // Radius 0 because just the yaw is used: one side with one corner leg is drawn and turned,
        // and four turns close the frame.
        foreach (var side in Around(4, 0))
            using (m.Turn(side.Yaw))
            {
                m.Beam(Wood, V(0.75, 0.15, -0.75), V(0.55, deck, -0.55), 0.22);
                m.Box(Fieldstone, 0.75, 0.15, -0.75, 0.38, 0.24, 0.38);
                m.Beam(PaleWood, V(-0.7, 0.45, -0.72), V(0.58, deck - 0.4, -0.6), 0.1);
                // Set 0.02 in z from the other brace, so the two cross without lying in the same
                // plane.
                m.Beam(Wood, V(0.7, 0.45, -0.7), V(-0.58, deck - 0.4, -0.58), 0.1);
                m.Box(Boards, 0, deck - 0.1, -0.74, 1.5, 0.36, 0.09);
                m.Box(DarkWood, 0.74, deck - 0.18, -0.74, 0.19, 0.6, 0.19);
            }
        m.Box(Planks, 0, deck - 0.14, 0, 1.55, 0.14, 1.55);
    }

    private static void Emplacement(Sculpt m, Style s)
    {
        m.Cylinder(s.Rampart, 0, 0, 0, 1.25, 0.42, 1.12, s.Age == Age.Timber ? 8 : 24);
        if (s.Age == Age.Timber)
            m.Cylinder(Planks.Shade(1.15), 0, 0.35, 0, 1.02, 0.14, sides: 8);
        else
            m.Crown(s.Trim, s.Floor, 0, 0.28, 0, 1.14, 6 + s.Rank * 2);
        if (s.Age >= Age.Marble)
            m.Ring(s.Metal, 0, 0.3, 0, 1.15, 0.05);
        m.Cylinder(DarkWood, 0, 0.45, 0, 0.55, 0.12);
        // The post ends at 0.5 + 0.72 - 0.45 = 0.77, inside the bow's stock, whose underside lies
        // near 1.0 - 0.3 * 1.15 = 0.655, so no gap shows.
        m.Cylinder(s.Metal, 0, 0.5, 0, 0.36, BowHeight - 0.45);
        // One shield more per step, one to three. Yaw 0 points to +z, so 100 to 170 keeps them on
        // the +x, -z side of the rim.
        foreach (
            var spot in Spread(s.Step + 1, 100, 170).Select(yaw => (X: Sin(yaw) * 1.24, Z: Cos(yaw) * 1.24, Yaw: yaw))
        )
            using (m.At(spot.X, 0.24, spot.Z, spot.Yaw + 180, 15))
                m.Shield(Red, s.Age == Age.Timber ? Steel : s.Metal, 0, 0, 0, 0.19);
    }

    /// <summary>The bow, aimed along +z; <paramref name="draw"/> is 1 when it is spanned and loaded.</summary>
    private static void Bow(Sculpt m, Style s, double draw)
    {
        var stock = s.Pick(DarkWood.Shade(1.2), Red.Shade(0.85), Blue, Red.Shade(0.85));
        var limb = s.Pick(Red, DarkWood.Shade(1.2), Steel, Gold);
        // Slack, the whole bow sits 0.1 further back. The frame lasts until the method returns,
        // early return included.
        using var _ = m.At(0, BowHeight + 0.28, (draw - 1) * 0.1, pitch: -7, scale: 1.15 + s.Rank * 0.03);
        m.Box(stock, 0, -0.3, 0, 0.4, 0.3, 0.55);
        m.Box(stock, 0, -0.04, -0.05, 0.28, 0.2, 1.6);
        m.Box(s.Metal, 0, -0.09, 0.5, 0.62, 0.3, 0.2);
        foreach (int side in Sides)
        {
            // Spanning pulls the tip in and back, from x 1.02, z 0.32 to x 0.92, z 0.07.
            var tip = V(side * (1.02 - draw * 0.1), 0.12, 0.32 - draw * 0.25);
            m.Tube(limb, 0.11, 0.06, V(side * 0.25, 0.08, 0.52), V(side * 0.62, 0.1, 0.48 - draw * 0.08), tip);
            m.Ball(s.Metal, tip.X, tip.Y, tip.Z, 0.09);
            m.Cylinder(Rope, side * 0.32, -0.12, 0.5, 0.12, 0.42, sides: 10);
            // The middle of the string goes from z 0.3 when slack to -0.55 when spanned, which is
            // where the bolt's shaft starts; change both together.
            m.Rod(Linen, tip, V(0, 0.2, 0.3 - draw * 0.85), 0.022);
            using (m.At(side * 0.2, 0.04, -0.68, 90))
                m.Cog(s.Metal, 0.17, 6);
        }
        // Anything short of a full draw shows no bolt.
        if (draw < 1)
            return;
        m.Rod(PaleWood, V(0, 0.23, -0.55), V(0, 0.23, 0.8), 0.05);
        m.Rod(Steel, V(0, 0.23, 0.75), V(0, 0.23, 1.15), 0.125, 0);
        m.Box(Red, 0, 0.21, -0.42, 0.26, 0.04, 0.24);
    }

    private static void AntiAir(Sculpt m, Style s)
    {
        m.Podium(s, 2.2, 2.2, 0.18);
        m.Cylinder(s.Rampart, 0, 0.15, 0, 0.95, 0.85, 0.78, 8);
        m.Cylinder(s.Ornament, 0, 0.95, 0, 0.9, 0.13, sides: 8);
        m.Cylinder(s.Age == Age.Timber ? Planks.Shade(1.15) : s.Floor, 0, 1, 0, 0.76, 0.1, sides: 8);
        foreach (int turn in Architecture.Fronts)
            using (m.Turn(turn))
                m.Banner(Blue, 0, 0.95, -0.86, 0.42, 0.66);
        if (s.Step >= 1)
            foreach (var (x, z) in Corners(0.9))
                m.Spear(V(x, 0.15, z), V(x, 0.8, z), s.Metal);

        // The cradle stands at 1.1, the top of the floor drawn above. This frame and the rack's
        // inside it stay open to the end, so the rockets turn and lean with the box.
        using var _ = m.At(0, 1.1, 0, 118, scale: 1.15);
        foreach (int side in Sides)
        {
            m.Box(DarkWood, side * 0.58, 0, 0, 0.13, 0.62, 0.6, taper: 0.6);
            using (m.At(side * 0.68, 0.42, 0, 90))
                m.Cog(s.Metal, 0.24, 7);
        }
        using var rack = m.At(0, 0.1, 0.1, pitch: -8);
        m.Box(s.Pick(Boards, Blue.With(Grain.Boards), BlueTile, BlueTile), 0, 0, 0, 1, 0.85, 0.68, 0.06);
        m.Box(s.Metal, 0, 0.7, 0, 1.08, 0.14, 0.76);
        m.Box(Dark.Shade(1.5), 0, 0.75, 0, 0.9, 0.1, 0.58);
        m.Box(s.Metal, 0, 0.1, 0, 1.06, 0.1, 0.74);
        using (m.At(0, 0.42, 0.36, 180))
            m.Shield(Linen, s.Metal, 0, 0, 0, 0.2);
        // Columns times rows: 3 x 1 rockets in Timber, 2 x 2 in Stone and 3 x 2 from Marble on.
        foreach (double x in Spread(s.Age == Age.Stone ? 2 : 3, -0.3, 0.3))
        foreach (double z in Spread(s.Age == Age.Timber ? 1 : 2, -0.17, 0.17))
        {
            m.Rod(Red, V(x, 0.8, z), V(x, 1.35, z), 0.065);
            m.Cone(Steel, x, 1.3, z, 0.125, 0.42, 6);
        }
    }
}
