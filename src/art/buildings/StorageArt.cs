/*
 * Models the vault, the barn with its silo, and the gem box. The contents of the first two are
 * drawn apart from the buildings, because the same Fill pictures are laid over different levels.
 * For such a picture the container is drawn first and masked with MaskSoFar, and the contents
 * follow, so the order of these calls matters. Basin and Silo are shared between the building and
 * its mask, and the constants keep containers and contents in line. A change to either shape
 * therefore shows in both places.
 */
namespace Vantor.Art;

/// <summary>The vault and the barn, both open to the sky so that raiders can see what they hold, and the gem box.</summary>
internal static class StorageArt
{
    /// <summary>
    /// Rim heights are measured from the ground. SiloRim is the rim before StockLift is added,
    /// which is the height used for the Fill pictures.
    /// </summary>
    private const double BasinRim = 0.72,
        SiloRim = 0.8,
        SiloRadius = 0.66,
        SiloX = 0.58,
        SiloZ = -0.58;

    [Art]
    private static void Declare(Catalog art)
    {
        art.Building("GoldStorage", 11, Vault, (m, _) => Treasure(m, 2))
            .Stills(
                "Fill",
                BuildingArt.FillStages,
                (m, stage) =>
                {
                    // Any style will do here: in Basin the style picks paints, while the shape and
                    // its measurements are fixed.
                    Basin(m, new Style(1, 1));
                    m.MaskSoFar();
                    Treasure(m, stage);
                },
                Shot.Floating
            );
        art.Building(
                "Barn",
                11,
                Barn,
                (m, s) =>
                {
                    // Grains places itself against the plain SiloRim, so it is raised by the same
                    // lift that Barn adds to the silo.
                    using (m.At(0, StockLift(s.Level), 0))
                        Grains(m, 2);
                }
            )
            .Stills(
                "Fill",
                BuildingArt.FillStages,
                (m, stage) =>
                {
                    // The inner wall, floor and lip are measured down from the rim, so a picture
                    // made at the plain rim still fits once it has been lifted.
                    Silo(m, Boards, Wood, SiloRim);
                    m.MaskSoFar();
                    Grains(m, stage);
                },
                Shot.Floating
            );
        art.Fixture("GemBox", GemBox);
    }

    /// <summary>How far the game lifts the barn's fill sprite at a level; the silo is as much taller.</summary>
    private static double StockLift(int level) =>
        level < 7 ? -0.0823
        : level < 9 ? 0.21
        : 0.5174;

    private static void Vault(Sculpt m, Style s)
    {
        m.Podium(s, 2.6, 2.6, 0.16);
        Basin(m, s);
        foreach (int turn in Architecture.Fronts)
            using (m.Turn(turn))
            {
                foreach (double x in Spread(2, -0.62, 0.62))
                    m.Box(s.Metal, x, 0.16, -1.03, 0.12, BasinRim - 0.22, 0.08, 0.02);
                using (m.At(0, 0.42, -1.1, pitch: -90))
                    m.Coin(0.19);
            }
        foreach (var (x, z) in Corners(1))
        {
            // This is the corner nearest the camera. Its post stays at 0.66 for any rank and gets
            // no finial, so that the treasure can be seen behind it.
            bool front = x > 0 && z < 0;
            double height = front ? 0.66 : 0.8 + s.Rank * 0.14;
            m.Box(s.Age == Age.Timber ? Wood : s.Wall, x, 0.14, z, 0.42, height, 0.42, 0.05);
            m.Box(s.Metal, x, 0.1 + height, z, 0.48, 0.1, 0.48, taper: 0.85);
            if (!front && s.Age >= Age.Stone)
                m.Finial(s.Metal, x, height + 0.18, z);
        }
        // Step 0 has no flag, step 1 one and step 2 two. With the same sign for x and z they stand
        // on the left and right corners, and their feet rise with those posts.
        foreach (int side in Sides.Take(s.Step))
            m.Flag(Yellow, side, 0.9 + s.Rank * 0.14, side, 1.15, 0.5);
        // The younger ages end with the lid; from marble on, a small portico takes its place at
        // the back.
        if (s.Age < Age.Marble)
        {
            Lid(m, s);
            return;
        }
        // The turn of -45 points positive z at the back corner, opposite the camera, so the
        // portico can be placed as if it stood straight.
        using (m.Turn(-45))
        {
            foreach (int side in Sides)
                m.Pillar(s, side * 0.55, BasinRim, 0.82, 1.05);
            m.Box(Marble, 0, 1.75, 0.9, 1.5, 0.16, 0.5);
            m.Gable(s.Age == Age.Imperial ? RedTile : BlueTile, Marble, s.Metal, 0, 1.9, 0.9, 1.6, 0.62, 0.42);
            if (s.Age == Age.Imperial)
                using (m.Turn(45))
                    m.Eagle(Gold, -0.55, 2.35, 0.55, 0.8);
        }
    }

    /// <summary>An early vault is a giant chest, thrown open.</summary>
    private static void Lid(Sculpt m, Style s)
    {
        // The origin is the hinge, on the rim above the back wall, and the pitch leans the lid
        // backwards. The parts below are modelled upright, with smaller z nearer the viewer.
        using var _ = m.At(0, BasinRim, 1.02, pitch: 14);
        var frame = s.Age == Age.Timber ? Wood : Blue;
        m.Box(
            s.Age == Age.Timber ? Planks.Shade(0.8) : Blue.Shade(0.7).With(Grain.Planks),
            0,
            0,
            0.2,
            1.7,
            1.3,
            0.25,
            0.08
        );
        m.Box(frame, 0, 1.18, 0.1, 1.7, 0.17, 0.42, 0.05);
        foreach (int side in Sides)
        {
            m.Box(frame, side * 0.8, 0, 0.1, 0.16, 1.3, 0.42, 0.05);
            m.Box(Gold, side * 0.78, 1.1, 0.1, 0.28, 0.29, 0.48, 0.05);
            m.Box(Gold, side * 0.4, 0, 0.08, 0.13, 1.2, 0.06, 0.02);
        }
        m.Box(Gold, 0, 1.08, -0.08, 0.3, 0.42, 0.14, 0.05);
        m.Ball(Dark, 0, 1.3, -0.14, 0.06, 0.09, 0.03);
    }

    private static void Basin(Sculpt m, Style s)
    {
        m.Box(DarkWood.With(Grain.Planks), 0, 0.1, 0, 1.9, 0.3, 1.9);
        foreach (var side in Around(4, 0))
            using (m.Turn(side.Yaw))
            {
                // The wall starts at 0.14 and ends at 0.64; the trim on top covers that edge and
                // ends exactly at BasinRim.
                m.Box(s.Age == Age.Timber ? Planks : s.Rampart, 0, 0.14, -0.95, 2, BasinRim - 0.22, 0.2);
                m.Box(s.Age == Age.Timber ? Wood : s.Ornament, 0, BasinRim - 0.1, -0.95, 2, 0.1, 0.27);
            }
        // This is the cap of the front post, the same box that Vault puts there. It rises to 0.86,
        // above the rim, so the mask needs it to hide the treasure behind it.
        m.Box(s.Metal, 1, 0.76, -1, 0.48, 0.1, 0.48, taper: 0.85);
    }

    private static void Treasure(Sculpt m, int stage)
    {
        // At stage 0 the heap starts at 0.4, the top of the basin's floor. At stage 2 it starts at
        // 0.66, still below the rim, and is 0.89 high.
        m.Hoard(0, 0.4 + stage * 0.13, 0, 0.48 + stage * 0.18, 0.25 + stage * 0.32);
        // The corner heaps come in pairs: none, two, then all four.
        foreach (var (x, z) in Corners(0.52).Take(stage * 2))
            m.Hoard(x, 0.3 + stage * 0.14, z, 0.3, 0.24);
        if (stage == 2)
            foreach (var (spot, gem) in Around(3, 0.45, 100).Zip([Ruby, Emerald, Ruby]))
                using (m.At(spot.X, 1.2, spot.Z, spot.Yaw, 30))
                    m.Crystal(gem, 0.12, 0.26);
    }

    private static void Barn(Sculpt m, Style s)
    {
        double rim = SiloRim + StockLift(s.Level),
            height = 1.15 + s.Rank * 0.2;
        var roof = s.Pick(Straw, Green.Shade(1.15).With(Grain.Scales), TealTile, TealTile);
        m.Podium(s, 2.6, 2.6, 0.12);
        using (m.At(-0.62, 0.1, 0.42))
        {
            m.Storey(
                s,
                0,
                0,
                0,
                1.1,
                height,
                1.5,
                s.Pick(Red.Shade(0.9).With(Grain.Boards), Brick, MarbleWall, MarbleWall)
            );
            m.Gable(
                roof,
                s.Pick(Boards, Stucco, Marble, Marble),
                s.Age == Age.Imperial ? Gold : Limestone,
                0,
                height,
                0,
                1.38,
                1.7,
                0.72
            );
            m.Door(Limestone, 0, 0, -0.77, 0.55, 0.82);
            m.Window(Limestone, 0, height + 0.08, -0.8);
            if (s.Age >= Age.Marble)
                m.Cupola(s.Metal, s.Metal, 0, height + 0.68, 0.1, 0.28);
            if (s.Step >= 2)
                m.Flag(Yellow, 0, height + 0.7, 0.65, 0.85);
        }
        Silo(m, s.Pick(Boards, Sandstone, MarbleWall, MarbleWall), s.Pick(Wood, Terracotta, TealTile, Gold), rim);
        // The wall bulges by 0.05 at 45 percent of the rim's height, and the hoop lies on that
        // widest part, so the two factors belong together.
        m.Ring(s.Metal, SiloX, rim * 0.45, SiloZ, SiloRadius + 0.04, 0.035);
        m.Sack(-0.95, 0.12, -1);
        m.Sack(1.05, 0.12, 0.4);
        m.Dome(Straw, 0.5, 0.12, 0.72, 0.42, 0.75);
        if (s.Step >= 1)
            m.Barrel(1, 0.12, 1, 1.15);
    }

    private static void Silo(Sculpt m, Paint wall, Paint lip, double rim)
    {
        const double Inside = SiloRadius - 0.12;
        // The profile goes up the outside, across the rim and 0.35 down the inside, which gives
        // the wall a visible thickness. It stops there because the planks below close the silo:
        // their top is at rim - 0.3, just above the profile's end.
        m.Lathe(
            wall,
            SiloX,
            0,
            SiloZ,
            [
                (SiloRadius, 0.1),
                (SiloRadius + 0.05, rim * 0.45),
                (SiloRadius, rim),
                (Inside, rim),
                (Inside, rim - 0.35),
            ],
            24
        );
        m.Cylinder(Planks.Shade(0.8), SiloX, rim - 0.4, SiloZ, SiloRadius, 0.1);
        m.Ring(lip, SiloX, rim, SiloZ, SiloRadius - 0.04, 0.085);
    }

    private static void Grains(Sculpt m, int stage)
    {
        // At stage 0 the grain lies on the planks, at rim - 0.3. Two steps of 0.15 bring its foot
        // up to the rim at stage 2.
        using var _ = m.At(SiloX, SiloRim - 0.3 + stage * 0.15, SiloZ);
        double height = 0.2 + stage * 0.24;
        // The cone's foot of 0.55 just reaches the inner wall at 0.54, so no gap shows. At stage 0
        // it is a loose pile of 0.4 that leaves the planks visible around it.
        m.Lathe(
            new Paint(0xFAD77A, Grain.Leaves),
            0,
            0,
            0,
            [(stage == 0 ? 0.4 : 0.55, 0), (0.28, height * 0.65), (0.1, height * 0.96), (0, height)],
            24
        );
        // This gives 0, 3 or 6 loaves; with none, the loop below does not run.
        int loaves = stage * 3;
        foreach (var spot in Around(loaves, 0.16 + stage * 0.07, 100))
            using (m.At(spot.X, height * 0.62 + 0.05, spot.Z, spot.Yaw + 25, 32))
            {
                m.Ball(new Paint(0xD67E2C, gloss: 0.35), 0, 0, 0, 0.13, 0.12, 0.25);
                foreach (double cut in Spread(3, -0.11, 0.11))
                    m.Ball(Stucco, 0, 0.095, cut, 0.08, 0.025, 0.025);
            }
    }

    private static void GemBox(Sculpt m)
    {
        m.Box(Purple.With(Grain.Boards), 0, 0, 0, 1.1, 0.55, 0.8);
        foreach (var (x, z) in Corners(0.52, 0.37))
            m.Box(Gold, x, 0, z, 0.14, 0.6, 0.14);
        using (m.At(0, 0.55, 0.4, pitch: 15))
            m.Box(Purple.With(Grain.Boards), 0, 0, 0.08, 1.1, 0.7, 0.2, 0.08);
        // Remainder and integer division by 3 lay the nine gems out in a 3 by 3 grid, from -0.28
        // to 0.28 and from -0.2 to 0.2. The box is solid up to 0.55, so gems that start at 0.45
        // look half buried. Odd and even numbers alternate the colours like a chequerboard.
        for (int i = 0; i < 9; i++)
            using (m.At(i % 3 * 0.28 - 0.28, 0.45, i / 3 * 0.2 - 0.2, i * 50, Noise.Signed(i) * 30))
                m.Crystal(i % 2 == 0 ? Ice : Emerald, 0.15, 0.42);
    }
}
