namespace Vantor.Art;

/// <summary>The vault and the barn, both open to the sky so that raiders can see what they hold, and the gem box.</summary>
internal static class StorageArt
{
    const double BasinRim = 0.72,
        SiloRim = 1.15,
        SiloRadius = 0.95;

    [Art]
    static void Declare(Catalog art)
    {
        art.Building("GoldStorage", 11, Vault, (m, _) => Treasure(m, 2))
            .Stills(
                "Fill",
                BuildingArt.FillStages,
                (m, stage) =>
                {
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
                    using (m.At(0, StockLift(s.Level), 0))
                        Grains(m, 2);
                }
            )
            .Stills(
                "Fill",
                BuildingArt.FillStages,
                (m, stage) =>
                {
                    Rim(m, Wood, SiloRim);
                    m.MaskSoFar();
                    Grains(m, stage);
                },
                Shot.Floating
            );
        art.Fixture("GemBox", GemBox);
    }

    /// <summary>How far the game lifts the barn's fill sprite at a level; the silo is as much taller.</summary>
    static double StockLift(int level) =>
        level < 7 ? -0.0823
        : level < 9 ? 0.21
        : 0.5174;

    static void Vault(Sculpt m, Style s)
    {
        m.Podium(s, 2.6, 2.6, 0.16);
        Basin(m, s);
        foreach (int turn in Architecture.Fronts)
            using (m.Turn(turn))
            {
                foreach (double x in Spread(2 + s.Step, -0.62, 0.62))
                    m.Box(s.Metal, x, 0.16, -1.03, 0.12, BasinRim - 0.22, 0.08, 0.02);
                using (m.At(0, 0.42, -1.1, pitch: -90))
                    m.Coin(0.19);
            }
        foreach (var (x, z) in Corners(1))
        {
            bool front = x > 0 && z < 0;
            double height = front ? 0.66 : 0.8 + s.Rank * 0.14;
            m.Box(s.Age == Age.Timber ? Wood : s.Wall, x, 0.14, z, 0.42, height, 0.42, 0.05);
            m.Box(s.Metal, x, 0.1 + height, z, 0.48, 0.1, 0.48, taper: 0.85);
            if (!front && s.Age >= Age.Stone)
                m.Finial(s.Metal, x, height + 0.18, z);
        }
        if (s.Age < Age.Marble)
            return;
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

    static void Basin(Sculpt m, Style s)
    {
        m.Box(DarkWood.With(Grain.Planks), 0, 0.1, 0, 1.9, 0.3, 1.9);
        foreach (var side in Around(4, 0))
            using (m.Turn(side.Yaw))
            {
                m.Box(s.Age == Age.Timber ? Planks : s.Rampart, 0, 0.14, -0.95, 2, BasinRim - 0.22, 0.2);
                m.Box(s.Age == Age.Timber ? Wood : s.Ornament, 0, BasinRim - 0.1, -0.95, 2, 0.1, 0.27);
            }
        m.Box(s.Metal, 1, 0.76, -1, 0.48, 0.1, 0.48, taper: 0.85);
    }

    static void Treasure(Sculpt m, int stage)
    {
        m.Hoard(0, 0.4 + stage * 0.13, 0, 0.48 + stage * 0.18, 0.25 + stage * 0.32);
        foreach (var (x, z) in Corners(0.52).Take(stage * 2))
            m.Hoard(x, 0.3 + stage * 0.14, z, 0.3, 0.24);
        if (stage == 2)
            foreach (var (spot, gem) in Around(3, 0.45, 100).Zip([Ruby, Emerald, Ruby]))
                using (m.At(spot.X, 1.2, spot.Z, spot.Yaw, 30))
                    m.Crystal(gem, 0.12, 0.26);
    }

    static void Barn(Sculpt m, Style s)
    {
        double rim = SiloRim + StockLift(s.Level);
        m.RoundPodium(s, 1.3, 0.16);
        m.Lathe(
            s.Pick(Boards, Brick, Sandstone, MarbleWall),
            0,
            0,
            0,
            [
                (SiloRadius, 0.1),
                (SiloRadius + 0.12, rim * 0.5),
                (SiloRadius + 0.03, rim),
                (SiloRadius - 0.12, rim),
                (SiloRadius - 0.12, rim - 0.45),
            ],
            28
        );
        m.Cylinder(DarkWood.With(Grain.Planks), 0, rim - 0.5, 0, SiloRadius, 0.1);
        Rim(m, s.Pick(Wood, Limestone, TealTile, Gold), rim);
        m.Ring(s.Metal, 0, rim * 0.5, 0, SiloRadius + 0.11, 0.04);
        if (s.Age >= Age.Marble)
            foreach (var spot in Around(8, SiloRadius + 0.17, 22.5))
                m.Pillar(s, spot.X, 0.14, spot.Z, rim - 0.2, 0.09);
        m.Storey(s, 0, 0.1, -1, 0.7, 0.6, 0.55);
        m.Gable(s.Pick(Straw, Terracotta, TealTile, TealTile), s.Wall, s.Ornament, 0, 0.68, -1.14, 0.9, 0.4, 0.26);
        m.Door(s.Trim, 0, 0.12, -1.28, 0.32, 0.46);
        m.Sack(1.15, 0.05, -0.7);
        m.Sack(0.82, 0.05, -1.08);
        if (s.Step >= 1)
            m.Barrel(1.24, 0, 0.72);
        if (s.Step >= 2)
            m.Flag(Green, -0.85, 0.1, 0.85, rim + 1.1);
    }

    static void Rim(Sculpt m, Paint paint, double y)
    {
        m.Ring(paint, 0, y, 0, SiloRadius - 0.03, 0.11);
        m.Lathe(DarkWood, 0, y - 0.45, 0, [(SiloRadius - 0.13, 0), (SiloRadius - 0.13, 0.42)], 28);
        m.Lathe(DarkWood, 0, y - 0.9, 0, [(SiloRadius - 0.1, 0), (SiloRadius - 0.1, 0.5)], 28);
    }

    static void Grains(Sculpt m, int stage)
    {
        double y = SiloRim - 0.38 + stage * 0.17,
            height = 0.22 + stage * 0.24;
        m.Lathe(
            new Paint(0xF7C95A, Grain.Leaves),
            0,
            y,
            0,
            [(stage == 0 ? 0.55 : 0.83, 0), (0.45, height * 0.62), (0.15, height * 0.95), (0, height)],
            24
        );
        for (int i = 0; i < 2 + stage * 7; i++)
        {
            double reach = 0.2 + Noise.Hash(i, 8) * (0.2 + stage * 0.12);
            using (m.At(Sin(i * 137.5) * reach, y + height * (1.08 - reach) + 0.05, Cos(i * 137.5) * reach, i * 70))
                if (i % 3 == 0)
                    m.Ball(new Paint(0xD9843A, gloss: 0.3), 0, 0, 0, 0.22, 0.1, 0.11);
                else
                    m.Ball((i % 3 == 1 ? Red : Leaf) with { Gloss = 0.7f, Grain = Grain.Smooth }, 0, 0, 0, 0.11);
        }
    }

    static void GemBox(Sculpt m)
    {
        m.Box(Purple.With(Grain.Boards), 0, 0, 0, 1.1, 0.55, 0.8);
        foreach (var (x, z) in Corners(0.52, 0.37))
            m.Box(Gold, x, 0, z, 0.14, 0.6, 0.14);
        using (m.At(0, 0.55, 0.4, pitch: 15))
            m.Box(Purple.With(Grain.Boards), 0, 0, 0.08, 1.1, 0.7, 0.2, 0.08);
        for (int i = 0; i < 9; i++)
            using (m.At(i % 3 * 0.28 - 0.28, 0.45, i / 3 * 0.2 - 0.2, i * 50, Noise.Signed(i) * 30))
                m.Crystal(i % 2 == 0 ? Ice : Emerald, 0.15, 0.42);
    }
}
