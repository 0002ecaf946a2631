/*
 * Registers the mines, bushes, fruit trees and snowman that stand on the map as fixtures. Declare
 * hands the catalog a sculpting callback under each name, and the callbacks share Outcrop, Thicket
 * and Snowman, varied by paint, scale and seed. Shapes come from fixed numbers and seeded hashes,
 * not from a random source, so changing a seed or a name can change a shape.
 */
namespace Vantor.Art;

/// <summary>What grows or lies on free ground until it is cleared.</summary>
internal static class ObstacleArt
{
    private static readonly Paint Snow = new(0xFAFCFF, Grain.Plaster, glow: 0.15);

    [Art]
    private static void Declare(Catalog art)
    {
        foreach (
            var (name, stone, vein) in new[]
            {
                ("Copper", Boulder.Mix(Brick, 0.3), Bronze),
                ("Silver", Boulder.Mix(Basalt, 0.55), Steel),
                ("Gold", Boulder.Shade(1.08), Gold),
            }
        )
        {
            // The name's length is the seed: Copper and Silver both give 6 here and 15 for the big
            // mine, so they differ only in paint, while Gold gives 4 and 13.
            art.Fixture(name + "MineSmall", m => Outcrop(m, stone, vein, 1, name.Length));
            art.Fixture(name + "MineBig", m => Outcrop(m, stone, vein, 1.55, name.Length + 9));
        }
        art.Fixture("Bush1", m => Thicket(m, Leaf, Pink));
        art.Fixture("Bush2", m => Thicket(m, DarkLeaf, Purple.Shade(1.3)));
        art.Fixture("AppleTree", m => m.Tree(Leaf.Mix(DarkLeaf, 0.3), 1, Red with { Gloss = 0.8f }));
        art.Fixture("OrangeTree", m => m.Tree(DarkLeaf, 2, new Paint(0xFF9218, gloss: 0.6)));
        art.Fixture("PeachTree", m => m.Tree(new Paint(0xF77FB0, Grain.Leaves), 3, Linen));
        art.Fixture("GoldAppleTree", m => m.Tree(new Paint(0xA4BE30, Grain.Leaves), 4, Gold with { Glow = 0.3f }));
        // The still's index sets the yaw: 0 gives -95 degrees and 4 gives 5.
        art.Fixture("SnowMan", m => Snowman(m, -40)).Stills("Turned", 5, (m, i) => Snowman(m, i * 25 - 95));
    }

    private static void Outcrop(Sculpt m, Paint stone, Paint vein, double scale, int seed)
    {
        using var _ = m.At(0, 0, 0, scale: scale);
        m.Rock(stone, -0.1, 0.25, 0.15, 1.25, 1.05, 1.1, seed);
        foreach (var spot in Around(4, 0.55, 30 + seed * 9))
        {
            double size = 0.35 + Noise.Hash(seed, (int)spot.Yaw) * 0.35;
            m.Rock(stone.Shade(0.94), spot.X, size * 0.2, spot.Z, size, size, size, seed + (int)spot.Yaw);
        }
        // Two clusters of three crystals, the second at 0.65 size. Offsets within a cluster are
        // multiplied by size as well, so that it shrinks as a whole.
        foreach (var (x, y, z, size) in new[] { (0.2, 0.5, -0.15, 1), (-0.42, 0.25, -0.35, 0.65) })
        foreach (var spot in Around(3, 0.1, seed * 20))
            using (m.At(x + spot.X * size, y, z + spot.Z * size, spot.Yaw, 24, scale: size))
                m.Crystal(vein with { Glow = 0.2f }, 0.15, 0.45 + Noise.Hash((int)spot.Yaw) * 0.25);
        m.Tuft(0.68, -0.45, seed);
        m.Tuft(-0.4, -0.68, seed + 1);
    }

    /// <summary>
    /// Positions and sizes are fixed, so both bushes have one shape; the third clump gets no
    /// blossom paint.
    /// </summary>
    private static void Thicket(Sculpt m, Paint leaf, Paint blossom)
    {
        m.Foliage(leaf, -0.15, 0.4, 0.15, 0.6, 0.55, 1, blossom);
        m.Foliage(leaf, 0.45, 0.2, 0.05, 0.34, 0.32, 2, blossom);
        m.Foliage(leaf, -0.1, 0.2, -0.45, 0.33, 0.3, 3);
    }

    private static void Snowman(Sculpt m, double yaw)
    {
        // Turns all that follows until the method returns. The face looks along negative z before
        // this turn.
        using var _ = m.Turn(yaw);
        m.Ball(Snow, 0, 0.42, 0, 0.55, 0.5, 0.55);
        m.Ball(Snow, 0, 1.05, 0, 0.4);
        m.Ball(Snow, 0, 1.6, 0, 0.3);
        m.Ring(Red, 0, 1.36, 0, 0.27, 0.08);
        m.Rod(Terracotta, V(0, 1.62, -0.25), V(0, 1.62, -0.58), 0.06, 0.005);
        m.Dome(Bronze, 0, 1.78, 0.06, 0.25, 0.22);
        m.Ball(Red, 0, 2.02, 0.1, 0.05, 0.14, 0.24);
        foreach (int side in Sides)
        {
            m.Ball(Dark, side * 0.11, 1.72, -0.25, 0.04);
            m.Rod(DarkWood, V(side * 0.3, 1.1, 0), V(side * 0.8, 1.45, 0), 0.035);
        }
    }
}
