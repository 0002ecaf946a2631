/*
 * Models the barracks, camp, laboratory, castles and rally point out of simple shapes added to a
 * Sculpt. Declare hands each builder to the catalog, which calls it with a Style for the level;
 * the style's age, rank and step choose paints, sizes and extra parts. Builders that take a time
 * draw only the moving part, as a separate animation that must line up with the still model.
 * Positions inside a using block are relative to the placement it opens. Angles are in degrees,
 * and fronts face -z.
 */
namespace Vantor.Art;

/// <summary>Where troops are trained, mustered, equipped and lodged.</summary>
internal static class ArmyArt
{
    [Art]
    private static void Declare(Catalog art)
    {
        art.Building("Barracks", 12, Barracks).Animation("Work", BuildingArt.WorkFrames, Fencing, view: Shot.Floating);
        // The overlay goes into the icons only, where it shows the flag at time 0; the level
        // sprites leave it out, because the Idle animation draws it.
        art.Building("MilitaryCamp", 8, Camp, (m, _) => Colours(m, 0))
            .Animation("Idle", BuildingArt.WorkFrames, Colours, view: Shot.Floating);
        // The smoke starts just above the chimney that Factory builds at x and z 0.72, so the two
        // must be moved together.
        art.Building("Laboratory", 8, Factory)
            .Animation(
                "Work",
                BuildingArt.WorkFrames,
                (m, time) => m.Smoke(0.72, 2.75, 0.72, time),
                view: BuildingArt.Vapour
            );
        art.Building("EmpireCastle", 6, Castle).Stills("Ruin", 1, (m, _) => RuinedCastle(m));
        // A fixture has no levels of its own, so it borrows the look of level 3 out of 4.
        art.Fixture("SmallCastle", m => Turret(m, new Style(3, 4), 0, 0, 0.6, 1.3, roofed: true));
        art.Fixture("RallyPoint", RallyPoint);
    }

    public static void Barracks(Sculpt m, Style s)
    {
        var roof = s.Age == Age.Timber ? Red.With(Grain.Scales) : RedTile;
        // The walls rise by 0.13 a rank. Roof, tower, swords and flag are placed from this height,
        // so they rise along with them.
        double height = 1.05 + s.Rank * 0.13;
        m.Podium(s, 2.6, 2.6, 0.14);
        // The walls start at 0.12, slightly sunk into the podium whose top is at 0.14, which
        // leaves no gap beneath them.
        m.Storey(s, 0, 0.12, 0.5, 2.15, height, 1.25, s.Age == Age.Timber ? Planks : s.Rampart);
        m.Hip(roof, 0, height + 0.12, 0.5, 2.4, 1.5, 0.62);
        m.Box(s.Age == Age.Timber ? Boards : s.Wall, -0.1, 0.12, -0.25, 1.05, height + 0.55, 0.55);
        m.Battlements(s.Age == Age.Timber ? Wood : s.Trim, s.Floor, -0.1, height + 0.5, -0.05, 1.1);
        m.Door(s.Ornament, -0.1, 0.14, -0.53, 0.55, 0.8, Dark);
        foreach (int side in Sides)
            using (m.At(-0.1 - side * 0.36, height - 0.05, -0.66, roll: -side * 42, scale: 1.1))
                m.Sword();
        m.Shield(Red, Gold, -0.1, height + 0.3, -0.72, 0.22);
        // The turn of -90 lays local x along the +x wall, so the shields spread along it and face
        // outward. The added 1 leaves one shield at step 0.
        using (m.At(1.1, 0, 0.5, -90))
            foreach (double x in Spread(s.Step + 1, -0.36, 0.36))
                m.Shield(Red, s.Age == Age.Timber ? Steel : s.Metal, x, 0.68, -0.02, 0.17);

        m.Fence(Wood, V(1.05, 0.14, -1), V(1.05, 0.14, -0.35), 2, 0.6);
        foreach (double z in Spread(3, -0.88, -0.47))
            m.Spear(V(1.2, 0.14, z), V(0.95, 0.95, z));
        // The statue and the practice target take the same corner, so only one of them can be
        // built.
        if (s.Age >= Age.Marble)
            m.Figure(s.Metal, Red, s.Metal, Emblem.Sword, -0.95, 0.14, -0.9, 0.95);
        else
            Target(m, -0.92, -0.9);
        if (s.Age >= Age.Stone)
            m.Flag(Yellow, -0.1, height + 0.7, 0, 0.9 + s.Rank * 0.1, 0.55 + s.Rank * 0.08);
        if (s.Age == Age.Imperial)
            foreach (int side in Sides)
                m.Finial(Gold, side * 0.5, height + 0.78, 0.5);
    }

    private static void Target(Sculpt m, double x, double z)
    {
        // The height of 0.14 is the top of the barracks podium.
        using var _ = m.At(x, 0.14, z, -30, 14);
        m.Box(Wood, 0, 0, 0.06, 0.09, 0.6, 0.09);
        // The pitch lays the cylinders on their sides. Each ring is narrower than the last, from
        // 0.3 down to 0.084, and 0.006 thicker, so its face stands clear of the ring around it.
        using (m.At(0, 0.5, 0.03, pitch: -90))
            for (int ring = 0; ring < 4; ring++)
                m.Cylinder(
                    ring == 0 ? Straw
                        : ring % 2 == 1 ? Red
                        : Linen,
                    0,
                    0,
                    0,
                    0.3 - ring * 0.072,
                    0.08 + ring * 0.006
                );
    }

    private static void Fencing(Sculpt m, double time)
    {
        // The -45 equals the camera's default yaw of 315, which turns the swords square to the
        // view.
        using var _ = m.At(0, 3.1, 0, -45);
        // The roll swings from 44 degrees at time 0 to -8 at time 0.5 and back at 1, so the loop
        // closes without a jump. The small z offset keeps the blades at different depths where
        // they cross.
        foreach (int side in Sides)
            using (m.At(side * 0.3, 0, side * 0.04, roll: side * (18 + 26 * Cos(time * 360)), scale: 0.85))
                m.Sword();
    }

    /// <summary>The yard round the standard stays clear for the troops.</summary>
    private static void Camp(Sculpt m, Style s)
    {
        m.RoundPodium(s, 0.85, 0.16);
        m.Cylinder(s.Rampart, 0, 0.1, 0, 0.46, 0.3 + s.Rank * 0.1, 0.4, 8);
        // The cap rises with the pedestal, whose top is at 0.4 plus 0.1 a rank, and so overlaps it
        // by 0.02 at any rank.
        m.Cylinder(s.Age == Age.Timber ? Limestone : s.Trim, 0, 0.38 + s.Rank * 0.1, 0, 0.48, 0.09, sides: 8);
        // The pole keeps one height at every level, because Colours knows no style and hangs its
        // cloth at a fixed 2.58.
        m.Rod(s.Age == Age.Timber ? Wood : s.Metal, V(0, 0.3, 0), V(0, 2.7, 0), 0.07, 0.05);
        if (s.Age >= Age.Marble)
            m.Eagle(Gold, 0, 2.68, 0, 0.8);
        else
            m.Ball(Gold, 0, 2.75, 0, 0.12);
        // Each rank adds a shield. The radius of 0.5 leans them just outside the pedestal's 0.46.
        foreach (var spot in Around(1 + s.Rank, 0.5, 135))
            using (m.At(spot.X, 0.38, spot.Z, spot.Yaw + 180, 14))
                m.Shield(Red, Gold, 0, 0, 0, 0.2);

        // The tents are as far from the camera as the pole, so that troops sort rightly round all three.
        foreach (int side in Sides)
        {
            // The yaw comes to 0 for side 1 and -90 for side -1, so one entrance looks toward -z
            // and the other toward +x, the two directions that the default camera sees.
            using (m.At(side * 1.25, 0, side * 1.25, -45 + side * 45, scale: 0.95 + s.Rank * 0.04))
                Tent(m, s.Pick(Terracotta, Red, Blue, Purple), s.Age >= Age.Marble);
            if (s.Step >= 1)
                m.Brazier(s.Metal, side * 0.45 + 0.1, 0.16, side * 0.45 - 0.1, 0.42);
        }
    }

    private static void Tent(Sculpt m, Paint dye, bool pennant)
    {
        const double Reach = 0.44;
        const int Strips = 5;
        var canvas = Linen with { Glow = 0.15f };
        m.Box(canvas, 0, 0, 0, Reach * 2.1, 0.55, Reach * 2.1, taper: 0.92);
        using (m.At(0, 0.54, 0))
            m.Extrude(canvas, Reach * 1.9, (-Reach, 0), (Reach, 0), (0, 0.45));
        foreach (int side in Sides)
        {
            // Gives a point on one slope of the roof: along runs from end to end, down from ridge
            // (0) to eave (1). The sines make the cloth sag between its edges, so the middle of a
            // slope is at 1.08 - 0.3 - 0.04 - 0.04 = 0.7. Stripes and edging take their heights
            // from here, so a change of shape carries them along.
            Vector3 Fly(double along, double down, double lift) =>
                V(
                    side * down * (Reach + 0.14),
                    1.08 + lift - down * 0.6 - Sin(down * 180) * 0.04 - Sin(along * 180) * 0.04,
                    (along - 0.5) * 1.1
                );
            // Each strip covers a fifth of the length. Its extra sag is 0 at u = 0 and u = 1, so
            // neighbouring strips meet without a gap.
            for (int strip = 0; strip < Strips; strip++)
                m.Sheet(
                    dye.Shade(1 - strip % 2 * 0.12),
                    3,
                    4,
                    (u, v) => Fly((strip + u) / Strips, v, -Sin(u * 180) * 0.025)
                );
            foreach (double along in Spread(6, 0.08, 0.92))
                m.Ball(
                    Yellow,
                    side * (Reach + 0.14),
                    Fly(along, 1, 0).Y - 0.02,
                    (along - 0.5) * 1.1,
                    0.025,
                    0.08,
                    0.09
                );
            m.Tube(Yellow, 0.03, 0.03, Fly(0, 0, 0), Fly(0, 0.5, 0), Fly(0, 1, 0));
            // Here side picks an end of the ridge, not a slope.
            m.Ball(Gold, 0, 1.13, side * 0.53, 0.065);
        }
        using (m.At(0, 0, -Reach - 0.02))
            m.Extrude(Dark, 0.04, (-0.24, 0), (0.24, 0), (0, 0.72));
        if (pennant)
            m.Flag(dye, 0, 1.05, 0.5, 0.55, 0.4);
    }

    private static void Colours(Sculpt m, double time)
    {
        using var _ = m.At(0, 2.58, 0, -45);
        var braid = Yellow with { Glow = Architecture.ClothGlow };
        // The wave grows with the square root of u, so the cloth stays still at the pole and flaps
        // most at its free end; u must not be negative. A whole unit of time moves the wave one
        // full turn, which closes the loop. Lift brings a layer toward the viewer.
        Vector3 Cloth(double u, double v, double lift) =>
            V(0.05 + u * 1.2, -v * 0.95 - u * u * 0.1, Sin(u * 400 - time * 360 + v * 50) * 0.17 * Math.Sqrt(u) - lift);
        // The reach along u is 1 at the top and bottom edges but 0.8 halfway down, which cuts a
        // notch into the free end.
        m.Sheet(
            Red with
            {
                Glow = Architecture.ClothGlow,
            },
            16,
            4,
            (u, v) => Cloth(u * (0.8 + Math.Abs(v - 0.5) * 0.4), v, 0)
        );
        // The braid covers the top and bottom tenths of the cloth, lifted by 0.012 so that it does
        // not coincide with the red.
        foreach (double edge in new[] { 0, 0.9 })
            m.Sheet(braid, 16, 1, (u, v) => Cloth(u * 0.98, edge + v * 0.1, 0.012));
        // A ring: u runs round it and v from its inner to its outer edge. Going through Cloth
        // makes it ripple with the flag, and u never falls below 0.4 - 0.17 = 0.23, which keeps
        // the square root valid.
        m.Sheet(
            braid,
            16,
            2,
            (u, v) => Cloth(0.4 + Cos(u * 360) * (0.09 + v * 0.08), 0.5 + Sin(u * 360) * (0.13 + v * 0.11), 0.025)
        );
    }

    private static void Factory(Sculpt m, Style s)
    {
        var roof = s.Age == Age.Timber ? BlueTile.With(Grain.Scales) : BlueTile;
        double height = 1.1 + s.Rank * 0.13;
        m.Podium(s, 2.6, 2.6, 0.14);
        m.Storey(s, -0.35, 0.12, 0.25, 1.5, height, 1.7, s.Age == Age.Timber ? Planks : s.Wall);
        m.Gable(roof, s.Wall, s.Ornament, -0.35, height + 0.12, 0.25, 1.8, 1.9, 0.7);
        m.Door(s.Trim, -0.35, 0.14, -0.61, 0.6, 0.7, Dark.Mix(Red, 0.2));
        m.Flame(-0.35, 0.14, -0.72, 0.48);
        using (m.At(-0.35, height + 0.3, -0.82))
            m.Cog(s.Age == Age.Timber ? Steel : s.Metal, 0.44 + s.Rank * 0.02);
        // The pairs are radius and height above 0.12, which puts the top at 2.67. It does not grow
        // with rank, since the smoke starts at a fixed height.
        m.Lathe(
            s.Age == Age.Imperial ? Basalt : Brick,
            0.72,
            0.12,
            0.72,
            [(0.52, 0), (0.52, 0.6), (0.42, 1), (0.28, 1.35), (0.23, 2.55)]
        );
        m.Ring(s.Metal, 0.72, 2.66, 0.72, 0.22, 0.08);
        m.Cylinder(Dark, 0.72, 2.6, 0.72, 0.2, 0.08);
        // One band for each rank, each slightly smaller than the one below because the chimney
        // narrows upward.
        for (int band = 0; band < s.Rank; band++)
            m.Ring(s.Metal, 0.72, 1.5 + band * 0.35, 0.72, 0.27 - band * 0.012, 0.04);
        m.Cylinder(Wood, 0.8, 0.14, -0.75, 0.24, 0.26);
        // The iron rests on the wooden block, whose top is at 0.14 + 0.26 = 0.4.
        using (m.At(0.8, 0.4, -0.75, -45))
            m.Extrude(
                Iron,
                0.2,
                (-0.18, 0),
                (0.18, 0),
                (0.09, 0.13),
                (0.26, 0.2),
                (0.26, 0.32),
                (-0.42, 0.32),
                (-0.2, 0.19),
                (-0.09, 0.13)
            );
        if (s.Age >= Age.Stone)
            using (m.At(0.75, 0.5, -0.1, -90))
                m.Cog(Steel, 0.3, 7);
        if (s.Step >= 1)
        {
            m.Barrel(-1.02, 0.14, -0.95);
            m.Flag(Blue, -0.35, height + 0.85, 0.8, 0.85);
        }
    }

    public static void Castle(Sculpt m, Style s)
    {
        double height = 1.15 + s.Rank * 0.1;
        m.Box(s.Rampart, 0, 0, 0, 1.95, height, 1.95, taper: 0.95);
        m.Battlements(s.Age == Age.Timber ? Fieldstone.With(Grain.Rock) : s.Trim, s.Floor, 0, height - 0.1, 0, 1.95, 5);
        m.Door(s.Age == Age.Timber ? Limestone : s.Ornament, 0, 0, -0.97, 0.62, 0.85);
        // The turn carries the banner from the front to the +x wall, the other one in the default
        // view.
        using (m.Turn(-90))
            m.Banner(Blue, 0, height - 0.05, -1, 0.5, 0.9);
        // The corner at +x, -z is nearest the default camera, so its turret is 0.3 lower and never
        // roofed, which keeps the view of the middle tower open.
        foreach (var (x, z) in Corners(0.9))
            Turret(
                m,
                s,
                x,
                z,
                0.38,
                height + (x > 0 && z < 0 ? 0.05 : 0.35),
                roofed: s.Age >= Age.Stone && (x < 0 || z > 0)
            );
        // This tower gains 0.25 a rank, 0.1 from the walls and 0.15 of its own, so it pulls
        // further ahead of the corners.
        Turret(m, s, -0.1, 0.1, 0.5, height + 0.9 + s.Rank * 0.15, roofed: true);
        if (s.Step >= 1 || s.Age == Age.Imperial)
            foreach (int side in Sides)
                m.Flag(Red, side * 0.9, height + 0.5, side * 0.9, 1.15, 0.5);
    }

    /// <summary>What a new governor finds in its place.</summary>
    private static void RuinedCastle(Sculpt m)
    {
        // The stone of level 1 out of 6, the same as the castle's first level.
        var stone = new Style(1, 6).Rampart;
        SiteArt.Rubble(m, 2.1, 6);
        foreach (var (i, (x, z)) in Corners(0.9).Index())
        {
            // The stumps stand on the castle's own corners: lowest nearest the camera, highest at
            // the back, so that the ruin can be seen into.
            double height =
                x > 0 && z < 0 ? 0.3
                : x < 0 && z > 0 ? 1.5
                : 0.85;
            m.Cylinder(stone, x, 0, z, 0.42, height, 0.37);
            // The hash of corner and angle gives each rock a height from 0.2 to 0.45 that is the
            // same on every run.
            foreach (var spot in Around(3, 0.24, i * 80))
                m.Rock(stone, x + spot.X, height, z + spot.Z, 0.32, 0.2 + 0.25 * Noise.Hash(i, (int)spot.Yaw), 0.32, i);
        }
        // Wall remains stand only on the two far sides. The one at the back steps down through
        // 1.05, 0.77 and 0.49; the other is broken unevenly at 1, 0.35 and 0.7.
        foreach (var (i, along) in Spread(3, -0.4, 0.4).Index())
        {
            m.Box(stone, along, 0, 0.9, 0.42, 1.05 - i * 0.28, 0.3);
            m.Box(stone, -0.9, 0, -along, 0.3, 1 - i % 2 * 0.5 - i * 0.15, 0.42);
        }
        m.Flag(Blue, -0.9, 1.4, 0.9, 0.9, 0.45);
    }

    private static void Turret(Sculpt m, Style s, double x, double z, double radius, double height, bool roofed)
    {
        var trim = s.Age == Age.Timber ? Limestone : s.Trim;
        m.Cylinder(s.Rampart, x, 0, z, radius * 1.1, height, radius * 0.92);
        // The window is turned to the default camera and stays 0.55 below the top whatever the
        // turret's height.
        using (m.At(x, height - 0.55, z, -45))
            m.Window(trim, 0, 0, -radius * 0.96);
        if (!roofed)
        {
            m.Crown(trim, s.Floor, x, height, z, radius + 0.07, 6);
            return;
        }
        m.Cylinder(trim, x, height - 0.08, z, radius, 0.14, radius + 0.08);
        // The spire's height follows the radius, so wide and narrow turrets keep one shape. The
        // finial starts 0.18 below the tip and so hides the point.
        m.Spire(BlueTile, x, height + 0.06, z, radius + 0.13, radius * 2.2);
        m.Finial(Gold, x, height + radius * 2.2 - 0.12, z);
    }

    private static void RallyPoint(Sculpt m)
    {
        m.RoundPodium(new Style(3, 4), 0.8, 0.14);
        m.Cylinder(Red, 0, 0.1, 0, 0.45, 0.06);
        m.Rod(DarkWood, V(-0.3, 0.1, 0.3), V(-0.3, 1.75, 0.3), 0.045);
        // The placement shares the pole's x and z, so the banner turns about the pole to face the
        // default camera and hangs just in front of it.
        using (m.At(-0.3, 0, 0.3, -45))
            m.Banner(Purple, 0, 1.6, -0.02, 0.55, 1);
        m.Eagle(Gold, -0.3, 1.7, 0.3, 0.55);
    }
}
