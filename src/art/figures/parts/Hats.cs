using static Vantor.Art.Tones;

namespace Vantor.Art;

/// <summary>Helmets, hats and crowns for a head that is the unit sphere.</summary>
internal static class Hats
{
    public static void Helm(this Sculpt m, Paint metal, Paint rim)
    {
        using (m.At(0, 0.03, 0, pitch: -30))
        {
            m.Cap(metal, 1.16, 90);
            m.Hoop(rim, 0, 1.15, 0.11);
        }
        foreach (int side in Sides)
            using (m.At(side * 1.02, 0, 0.26, side * 74, 8))
                m.Pad(metal, 0.3, (-0.4, 0.3), (0.4, 0.3), (0.36, -0.4), (0, -0.78), (-0.36, -0.4));
    }

    /// <summary>A brush of horsehair from brow to nape, or from ear to ear.</summary>
    public static void Plume(this Sculpt m, Paint hair, double height = 0.7, bool across = false)
    {
        var (from, to) = across ? (-62, 62) : (-34, 100);
        using (m.Turn(across ? 0 : 90))
        using (m.Stretch(1, 1, 0.62))
        {
            double reach = 1.05 + height / 2;
            var arc = Spread(m.Coarse ? 5 : 9, from, to).Select(a => V(Sin(a) * reach, Cos(a) * reach, 0));
            m.Sweep(hair, height * 0.6, height * (across ? 0.6 : 0.42), [.. arc]);
        }
    }

    public static void HelmWings(this Sculpt m, Paint feathers)
    {
        foreach (int side in Sides)
        foreach (double fan in Spread(3, 0, 1))
            using (m.At(side * 1.05, 0.3, -0.05 * fan, side * 25, 0, -side * (14 + fan * 48)))
                m.Leaf(feathers, 1.3 - fan * 0.45, 0.24);
    }

    public static void Band(this Sculpt m, Paint paint, double thickness = 0.12)
    {
        using (m.At(0, 0, 0, pitch: -14))
            m.Hoop(paint, 0.44, 1.02, thickness);
    }

    /// <summary>The loose ends of a cloth tied at the back.</summary>
    public static void Knot(this Sculpt m, Paint cloth)
    {
        foreach (int side in Sides)
            using (m.At(0, 0.2, -1.05, 0, 35, side * 115))
                m.Leaf(cloth, 0.95, 0.26);
    }

    public static void Kerchief(this Sculpt m, Paint cloth)
    {
        using (m.At(0, 0, 0, pitch: -24))
            m.Cap(cloth, 1.13, 80);
        m.Knot(cloth);
    }

    public static void Hood(this Sculpt m, Paint cloth, Paint edge)
    {
        using (m.At(0, 0, 0, pitch: -62))
        {
            m.Cap(cloth, 1.18, 112);
            m.Hoop(edge, -0.44, 1.06, 0.12);
        }
        m.Sweep(cloth, 0.6, 0.03, V(0, 0.6, -0.45), V(0, 0.95, -1.15), V(0, 0.6, -1.8));
    }

    public static void Sunhat(this Sculpt m, Paint straw, Paint ribbon)
    {
        using (m.At(0, 0.48, -0.2, pitch: -24))
        {
            m.Turned(straw, (0.8, 0.05), (1.6, -0.05), (1.58, 0.06), (0.88, 0.26), (0.7, 0.7), (0, 0.86));
            m.Hoop(ribbon, 0.33, 0.86, 0.1);
        }
    }

    public static void Crown(this Sculpt m, Paint metal, Paint gem, double radius = 0.7, double height = 0.6)
    {
        using (m.At(0, 0.78, -0.08, pitch: -8))
        {
            m.Hoop(metal, 0.06, radius, 0.14);
            m.Egg(gem, 0, 0.14, radius + 0.12, 0.16);
            foreach (var (x, z, yaw) in Around(6, radius))
                using (m.At(x, 0, z, yaw, 14))
                    m.Pad(metal, 0.24, (-0.34, 0), (0.34, 0), (0, height * (1.1 + Cos(yaw) * 0.3)));
        }
    }

    public static void Wreath(this Sculpt m, Paint leaves)
    {
        foreach (int side in Sides)
        foreach (double yaw in Spread(5, 35, 160))
            using (m.At(side * Sin(yaw) * 1.02, 0.42 + Cos(yaw) * 0.24, Cos(yaw) * 0.98, side * yaw, 16, side * 48))
                m.Leaf(leaves, 0.68, 0.2);
    }

    public static void Blossom(this Sculpt m, Paint petals, Paint heart, double radius)
    {
        foreach (double roll in Spread(5, 0, 288))
            using (m.At(0, 0, 0, roll: roll))
                m.Leaf(petals, radius, radius * 0.36);
        m.Egg(heart, 0, 0, 0, radius * 0.27);
    }

    public static void Bicorne(this Sculpt m)
    {
        (double, double)[] outline =
        [
            (-1.75, -0.15),
            (-1.2, 0.55),
            (-0.6, 1.1),
            (0, 1.25),
            (0.6, 1.1),
            (1.2, 0.55),
            (1.75, -0.15),
            (0, -0.05),
        ];
        using (m.At(0, 0, 0, pitch: -20))
            m.Cap(Raven, 1.14, 76);
        using (m.At(0, 0.62, 0.42, pitch: -16))
        {
            m.Pad(Raven, 0.9, outline);
            m.Sweep(Gold, 0.1, 0.1, [.. outline[..^1].Select(p => V(p.Item1, p.Item2, 0))]);
            m.Egg(Snow, 0, 0.62, 0.42, 0.27, 0.25, 0.12);
            foreach (int side in Sides)
            {
                m.Egg(Dark, side * 0.11, 0.62, 0.53, 0.07);
                m.Sweep(Snow, 0.06, 0.06, V(side * 0.42, 0.2, 0.36), V(-side * 0.36, 0.52, 0.4));
            }
        }
        using (m.At(0.6, 1.1, 0, 20, -25, -30))
            m.Leaf(Red, 1.3, 0.32);
    }
}
