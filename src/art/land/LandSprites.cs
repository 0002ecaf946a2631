namespace Vantor.Art;

/// <summary>What stands round the village: woods, cliffs, ruins, and the things of the shore.</summary>
internal static class LandSprites
{
    public const string Path = "Sprites/Land";

    static readonly Paint Crag = new(0xD2B68C, Grain.Rock);
    static readonly Paint Turf = new(0x74B838, Grain.Leaves);
    static readonly Paint Foam = new(0xE8FCFF, glow: 1);

    [Art]
    static void Declare(Catalog art) =>
        art.Sprites(Path)
            .Stills("Grove", 4, Grove, Shot.World with { PixelsPerUnit = 48 })
            .Stills("Cliff", 4, Cliff, Shot.World with { PixelsPerUnit = 48 })
            .Stills("Tree", 6, Tree)
            .Stills(
                "Palm",
                3,
                (m, seed) =>
                {
                    using (m.At(0, 0, 0, scale: 1.25))
                        m.Palm(seed);
                }
            )
            .Stills("Stones", 3, Stones)
            .Stills("Flowers", 4, Flowers, Shot.Unit with { Outline = 0 })
            .Stills("Reef", 3, Reef, Shot.Floating)
            .Stills("Ruin", 1, (m, _) => Ruin(m))
            .Stills("Pier", 1, (m, _) => Pier(m))
            .Stills("Boat", 1, (m, _) => Boat(m));

    public static void Tree(Sculpt m, int seed)
    {
        using var _ = m.At(0, 0, 0, scale: 1.25);
        if (seed % 3 == 0)
            m.Tree(seed % 2 == 0 ? Leaf.Mix(DarkLeaf, 0.45) : DarkLeaf, seed);
        else if (seed % 3 == 1)
        {
            m.Cypress(0, 0, 0, 2.5);
            m.Cypress(0.55, 0, 0.1 * seed, 1.7);
        }
        else if (seed % 2 == 0)
            m.Pine(seed);
        else
            m.Tree(new Paint(0x86B23C, Grain.Leaves), seed);
    }

    static void Grove(Sculpt m, int seed)
    {
        int[] kinds = [0, 3, 2, 6, 1, 9, 5, 3, 0, 4, 8];
        foreach (var spot in Around(4, 1.45, seed * 25))
            using (m.At(spot.X, -0.3, spot.Z, scale: 1 + Noise.Hash(seed, (int)spot.Yaw) * 0.3))
                Tree(m, kinds[(seed * 3 + (int)spot.Yaw / 90) % kinds.Length]);
    }

    public static void Cliff(Sculpt m, int seed)
    {
        foreach (var spot in Around(5, 1.25, seed * 40).Append((X: 0, Z: 0, Yaw: 7)))
        {
            int id = seed * 400 + (int)spot.Yaw;
            double height = 2.3 + Noise.Hash(id) * 0.7 + (spot.Z - spot.X) * 0.3;
            using var _ = m.At(spot.X, 0, spot.Z, Noise.Hash(id, 1) * 90);
            for (int layer = 0; layer < 3; layer++)
                using (m.At(Noise.Signed(id, layer) * 0.08, layer * height / 3, 0, layer * 9))
                    m.Lathe(
                        Crag.Shade(0.88 + layer * 0.06),
                        0,
                        0,
                        0,
                        [
                            (1.02 - layer * 0.06, 0),
                            (1.12 - layer * 0.07, height * 0.1),
                            (1.06 - layer * 0.07, height * 0.29),
                            (0.9 - layer * 0.06, height / 3),
                        ],
                        6
                    );
            m.Rock(Turf, 0, height, 0, 2.05, 0.34, 2.05, id);
            if (Noise.Hash(id, 2) < 0.4)
                m.Shrub(0.2, height + 0.1, 0.1, 0.34);
        }
        foreach (var spot in Around(5, 2.35, 60 + seed * 17))
            m.Rock(Crag, spot.X, 0.15, spot.Z, 0.9, 0.9, 0.8, seed + (int)spot.Yaw);
    }

    static void Stones(Sculpt m, int seed)
    {
        m.Rock(Boulder.Mix(Crag, 0.5), 0, 0.12, 0, 0.6 + seed * 0.22, 0.55 + seed * 0.2, 0.7 + seed * 0.1, seed);
        foreach (var spot in Around(2, 0.5, 80 + seed * 30))
            m.Rock(Boulder.Mix(Crag, 0.3), spot.X, 0.05, spot.Z, 0.32, 0.26, 0.3, (int)spot.Yaw);
    }

    public static void Flowers(Sculpt m, int seed)
    {
        Paint[] petals = [Linen, Red, Yellow, Purple.Shade(1.4)];
        for (int i = 0; i < 6; i++)
        {
            double x = Noise.Signed(seed, i) * 0.55,
                z = Noise.Signed(i, seed + 9) * 0.55;
            m.Tuft(x, z, i);
            m.Flower(petals[seed % petals.Length], x, 0.26, z);
        }
    }

    static void Reef(Sculpt m, int seed)
    {
        // The sea hides what is below it.
        m.Box(Dark, 0, -1, 0, 4, 1, 4);
        m.MaskSoFar();
        foreach (var spot in Around(2 + seed, 0.5, seed * 70))
        {
            double size = 0.7 + Noise.Hash(seed, (int)spot.Yaw) * 0.8;
            m.Rock(Crag.Shade(0.9), spot.X, 0.15, spot.Z, size, size * 1.3, size, (int)spot.Yaw + seed);
            m.Rock(Foam, spot.X, 0, spot.Z, size + 0.3, 0.05, size + 0.3, seed);
        }
    }

    static void Ruin(Sculpt m)
    {
        m.Box(Flagstones, 0, 0, 0, 2.8, 0.2, 1.4, 0.06);
        m.Column(Marble, Marble, -1, 0.2, 0.2, 2, 0.2);
        m.Column(Marble, Marble, 0, 0.2, 0.2, 2, 0.2);
        m.Box(Marble, -0.45, 2.2, 0.2, 1.75, 0.3, 0.5);
        m.Cylinder(Marble.With(Grain.Flutes), 1, 0.2, 0.2, 0.21, 0.8);
        m.Rod(Marble.With(Grain.Flutes), V(0.5, 0.2, -1.1), V(1.5, 0.2, -0.8), 0.2);
        m.Shrub(-1.1, 2.3, 0.1, 0.3, Pink);
        m.Shrub(-1.2, 0.1, -0.4, 0.34, Pink);
    }

    /// <summary>It runs out along +x from the origin.</summary>
    public static void Pier(Sculpt m)
    {
        for (int plank = 0; plank < 17; plank++)
            m.Box(
                Wood.Shade(1 + Noise.Hash(plank) * 0.2),
                plank * 0.3,
                0.35,
                Noise.Signed(plank, 1) * 0.05,
                0.27,
                0.08,
                1.5,
                0.02
            );
        foreach (int side in Sides)
        foreach (double x in Spread(4, 0.2, 4.7))
        {
            m.Cylinder(DarkWood, x, 0, side * 0.74, 0.11, 0.75, sides: 10);
            m.Ring(Rope, x, 0.56, side * 0.74, 0.11, 0.035);
        }
        m.Crate(4.2, 0.43, 0.3, 0.45, 15);
        m.Barrel(3.6, 0.43, 0.4);
        m.Amphora(1, 0.43, 0.4);
        m.Flag(Red, 4.7, 0.7, 0.74, 1.4, 0.7);
    }

    static void Boat(Sculpt m)
    {
        using var _ = m.At(0, 0, 0, 75, scale: 0.7);
        DecorationArt.Hull(m, Blue);
        m.Box(PaleWood, 0, 0.4, 0.3, 1, 0.06, 0.25);
        m.Rod(PaleWood, V(-0.2, 0.45, -0.7), V(0.7, 0.65, 0.6), 0.035, 0.06);
        m.Barrel(0, 0.3, -0.5);
    }
}
