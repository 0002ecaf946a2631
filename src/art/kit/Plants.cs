/*
 * Builds plants by adding simple solids to a Sculpt. Foliage is the shared core: it makes a leafy
 * cloud that Shrub, Tree and Pine place, while Trunk gives Tree and Pine their stem and roots.
 * Methods that open At or Turn work in local coordinates until the frame is disposed at the end of
 * the using. Variety comes from the seed through Noise and through turned angles, so the same
 * arguments give the same plant. Angles are in degrees, and steps of 137.5 wind parts round in a
 * spiral that doesn't line up.
 */
namespace Vantor.Art;

/// <summary>Trees, shrubs and flowers. A seed picks one of many.</summary>
internal static class Plants
{
    /// <summary>A cloud of leafy clumps centred on the point, lighter toward the top, with fruit or blossom if given.</summary>
    public static void Foliage(
        this Sculpt m,
        Paint leaf,
        double x,
        double y,
        double z,
        double radius,
        double height,
        int seed = 0,
        Paint? fruit = null
    )
    {
        using var _ = m.At(x, y, z);
        m.Ball(leaf.Shade(0.75), 0, 0, 0, radius * 0.8, height * 0.8, radius * 0.8);
        // Small clouds get fewer, relatively larger clumps: a shrub of radius 0.24 has 10 at 0.42
        // of the radius, a tree crown of 0.78 has 30 at 0.27.
        int clumps = radius < 0.35 ? 10 : 30;
        for (int i = 0; i < clumps; i++)
        {
            // Equal steps in height share the clumps evenly over a sphere. With 10 clumps, up runs
            // from 0.925 to -0.425, so the crown and sides are covered and the underside shows
            // only the dark core. The reach is the sphere's radius at that height, which keeps
            // outward at unit length.
            double up = 1 - 1.5 * (i + 0.5) / clumps,
                reach = Math.Sqrt(1 - up * up),
                yaw = i * 137.5 + seed * 50;
            double size = radius * (clumps > 10 ? 0.27 : 0.42) * (1 + Noise.Hash(seed, i) * 0.4);
            var outward = V(Sin(yaw) * reach, up, Cos(yaw) * reach);
            var centre = outward * V(radius, height, radius) * 0.74f;
            m.Ball(
                leaf.Mix(new Paint(0xD2E650), (up + 0.5) * 0.17 + Noise.Hash(i, seed) * 0.1),
                centre.X,
                centre.Y,
                centre.Z,
                size,
                size * 0.85,
                size
            );
            // The fruit is centred just inside the clump's surface, so it shows but stays
            // attached. In small clouds each clump bears one; in large ones the hash leaves some
            // bare.
            var tip = centre + outward * (float)size * 0.92f;
            if (fruit is { } paint && (clumps == 10 || Noise.Hash(i + 5, seed) < 0.62))
                m.Ball(paint, tip.X, tip.Y, tip.Z, 0.035 + radius * 0.07);
        }
    }

    public static void Shrub(
        this Sculpt m,
        double x,
        double y,
        double z,
        double radius = 0.24,
        Paint? blossom = null
    ) =>
        m.Foliage(DarkLeaf.Mix(Leaf, 0.5), x, y + radius * 0.6, z, radius, radius * 0.9, (int)(x * 7 + z * 3), blossom);

    public static void Cypress(this Sculpt m, double x, double y, double z, double height = 1.3)
    {
        // The tree is modelled about one unit tall and scaled as a whole, so its girth grows with
        // its height.
        using var _ = m.At(x, y, z, scale: height);
        m.Rod(DarkWood, V(0, 0, 0), V(0, 0.2, 0), 0.035);
        m.Lathe(DarkLeaf.Shade(0.85), 0, 0, 0, [(0.05, 0.09), (0.14, 0.22), (0.14, 0.45), (0.08, 0.78), (0, 1.03)], 10);
        for (int i = 0; i < 26; i++)
        {
            // The girth starts at 0.07, swells to 0.105 about a third of the way up and shrinks to
            // 0.02 at the last ball, following the lathed body beneath.
            double up = i / 26.0,
                girth = 0.105 * Sin(42 + up * 132);
            m.Ball(
                DarkLeaf.Mix(Leaf, up * 0.5 + Noise.Hash(i) * 0.2),
                Sin(i * 137.5) * girth,
                0.2 + up * 0.7,
                Cos(i * 137.5) * girth,
                0.03 + girth * 0.35,
                0.11,
                0.03 + girth * 0.35
            );
        }
    }

    public static void Tree(this Sculpt m, Paint leaf, int seed, Paint? fruit = null)
    {
        m.Trunk(0.95, seed);
        // The core of the crown reaches down to about 0.87, so the trunk's top at 0.95 is hidden
        // inside it. Move the two heights together.
        m.Foliage(leaf, 0, 1.45, 0, 0.78, 0.72, seed, fruit);
    }

    /// <summary>A pine with a flat, spreading crown.</summary>
    public static void Pine(this Sculpt m, int seed)
    {
        m.Trunk(1.8, seed);
        foreach (var bough in Around(3, 0.55, seed * 40))
        {
            m.Rod(DarkWood, V(0, 1.2, 0), V(bough.X, 1.8, bough.Z), 0.07);
            // Adding the bough's yaw to the seed gives the three crowns different shapes.
            m.Foliage(
                DarkLeaf,
                bough.X,
                1.95 + Noise.Hash(seed, (int)bough.Yaw) * 0.4,
                bough.Z,
                0.68,
                0.36,
                seed + (int)bough.Yaw
            );
        }
    }

    public static void Palm(this Sculpt m, int seed)
    {
        using var _ = m.Turn(seed * 77);
        Vector3 Spine(double t) => V(t * t * 0.45, t * 1.9, 0);
        // Each segment flares by 0.035 toward its top and the next starts narrower, which leaves a
        // ridge at each joint. Every second segment is lighter.
        for (int i = 0; i < 8; i++)
            m.Rod(
                Wood.Shade(1 + i % 2 * 0.12),
                Spine(i / 8.0),
                Spine((i + 1) / 8.0),
                0.105 - i * 0.005,
                0.14 - i * 0.005
            );
        var top = Spine(1);
        foreach (var nut in Around(3, 0.13))
            m.Ball(DarkWood, top.X + nut.X, top.Y - 0.1, nut.Z, 0.1);
        for (int i = 0; i < 11; i++)
            using (m.At(top.X, top.Y, 0, i * 137.5, -i * 3.5))
                m.Sheet(
                    Leaf.With(Grain.Smooth).Mix(DarkLeaf, 0.6 - i * 0.06),
                    2,
                    12,
                    (u, v) =>
                    {
                        // The cosine makes six turns over the sheet's 12 rows, so successive rows
                        // fall on +1 and -1 and the width factor alternates between 0.49 and 0.35,
                        // giving a toothed edge. Another row count would lose the teeth. The sine
                        // brings the frond to a point at v = 1.
                        double across = (u - 0.5) * Sin(12 + v * 168) * (0.42 + 0.07 * Cos(v * 2160));
                        // Subtracting half of the sideways distance folds the frond down on both
                        // sides of its midrib. That needs an even number of columns, so that one
                        // line of points lies on u = 0.5.
                        return V(across, v * 0.65 - v * v * 0.95 - Math.Abs(across) * 0.5, v * 1.05);
                    }
                );
    }

    public static void Tuft(this Sculpt m, double x, double z, int seed = 0)
    {
        foreach (var blade in Around(5, 0.1, seed * 31))
            m.Rod(
                Leaf.With(Grain.Smooth).Shade(1.15) with
                {
                    Glow = 0.45f,
                },
                V(x + blade.X * 0.3, 0, z + blade.Z * 0.3),
                V(x + blade.X, 0.18 + Noise.Hash(seed, (int)blade.Yaw) * 0.12, z + blade.Z),
                0.035,
                0.004
            );
    }

    public static void Flower(this Sculpt m, Paint petal, double x, double y, double z)
    {
        foreach (var spot in Around(5, 0.055))
            m.Ball(petal with { Glow = 0.4f }, x + spot.X, y, z + spot.Z, 0.042, 0.025, 0.042);
        m.Ball(Yellow, x, y + 0.02, z, 0.032);
    }

    private static void Trunk(this Sculpt m, double height, int seed)
    {
        // Only the middle point is shifted by the seed. The foot and top stay on the axis, so a
        // crown placed above the origin still meets the trunk.
        m.Tube(
            DarkWood.Shade(1.15),
            0.16,
            0.1,
            V(0, 0.08, 0),
            V(Noise.Signed(seed) * 0.09, height / 2, Noise.Signed(seed, 1) * 0.09),
            V(0, height, 0)
        );
        foreach (var root in Around(5, 0.32, seed * 20))
            m.Rod(DarkWood.Shade(1.15), V(0, 0.2, 0), V(root.X, 0, root.Z), 0.1, 0.04);
    }
}
