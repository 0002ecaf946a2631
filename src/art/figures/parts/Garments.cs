namespace Vantor.Art;

/// <summary>What is worn below the neck, modelled about the hips; boots about the sole.</summary>
internal static class Garments
{
    public static void Chest(this Sculpt m, Paint paint) =>
        m.Turned(paint, (0.15, 0.03), (0.172, 0.17), (0.165, 0.3), (0.06, 0.38));

    public static void Kilt(this Sculpt m, Paint cloth, Paint belt)
    {
        m.Turned(cloth, (0.1, -0.08), (0.215, -0.09), (0.155, 0.08));
        m.Hoop(belt, 0.07, 0.163, 0.026);
        using (m.At(0, 0.07, 0.185))
            m.Gem(Gold, 0.048);
    }

    public static void Tunic(this Sculpt m, Paint cloth, Paint belt)
    {
        m.Chest(cloth);
        m.Kilt(cloth, belt);
    }

    public static void Robe(this Sculpt m, Paint cloth, Paint trim)
    {
        m.Chest(cloth);
        m.Turned(cloth, (0.25, -0.19), (0.21, -0.05), (0.15, 0.1));
        m.Hoop(trim, -0.185, 0.245, 0.026);
        m.Hoop(trim, 0.1, 0.16, 0.024);
    }

    public static void Stripes(this Sculpt m, Paint stripe, Paint kilt)
    {
        m.Chest(Tones.Snow);
        foreach (double y in Spread(3, 0.14, 0.3))
            m.Hoop(stripe, y, 0.166, 0.018);
        m.Kilt(kilt, Leather);
    }

    public static void Sash(this Sculpt m, Paint cloth, double thickness = 0.03)
    {
        using (m.At(0, 0.21, 0, roll: 36))
        using (m.Stretch(1.2, 1, 1))
            m.Hoop(cloth, 0, 0.176, thickness);
    }

    public static void Apron(this Sculpt m, Paint cloth)
    {
        using (m.At(0, 0, 0.22, pitch: -9))
            m.Pad(cloth, 0.05, (-0.08, 0.27), (0.08, 0.27), (0.14, -0.12), (-0.14, -0.12));
    }

    public static void Cuirass(this Sculpt m, Paint metal, Paint? shoulders = null)
    {
        m.Turned(metal, (0.165, 0.09), (0.195, 0.2), (0.18, 0.31), (0.08, 0.385));
        using (m.At(0, 0.23, 0.19))
            m.Gem(shoulders ?? metal.Shade(1.2), 0.05);
        foreach (int side in Sides)
            m.Pauldron(shoulders ?? metal, side);
    }

    public static void Pauldron(this Sculpt m, Paint metal, int side, double size = 0.105)
    {
        using (m.At(side * 0.195, 0.285, 0, roll: -side * 28))
            m.Cap(metal, size, 95);
    }

    public static void Pendant(this Sculpt m, Paint metal, Paint gem)
    {
        using (m.At(0, 0.315, 0.02, pitch: 20))
            m.Hoop(metal, 0, 0.17, 0.02);
        using (m.At(0, 0.22, 0.21))
            m.Gem(gem, 0.058);
    }

    /// <summary>Hangs from the nape.</summary>
    public static void Cape(this Sculpt m, Paint cloth)
    {
        using (m.At(0, 0, -0.04))
        using (m.Stretch(1, 1, 0.3))
            m.Turned(cloth, (0, -0.5), (0.3, -0.53), (0.25, -0.25), (0.17, 0), (0, 0.03));
    }

    public static void Quiver(this Sculpt m)
    {
        using (m.At(0, 0.04, -0.21, roll: 32))
        {
            m.Sweep(Leather, 0.05, 0.065, default, V(0, 0.28, 0));
            foreach (int side in Sides)
                using (m.At(side * 0.025, 0.28, 0, roll: -side * 14))
                    m.Leaf(Tones.Snow, 0.18, 0.035);
        }
    }

    public static void Boot(this Sculpt m, Paint paint, Paint? cuff = null)
    {
        m.Egg(paint, 0, 0.05, 0.03, 0.078, 0.064, 0.115);
        m.Turned(cuff ?? paint, (0.066, 0.06), (0.084, 0.16), (0.05, 0.165));
    }

    public static void Talons(this Sculpt m, Paint paint)
    {
        foreach (double spread in Spread(3, -0.07, 0.07))
            m.Sweep(paint, 0.045, 0.008, V(0, 0.1, 0), V(spread, 0.06, 0.08), V(spread * 1.3, 0, 0.13));
    }

    public static void Bracer(this Sculpt m, Paint metal, Paint gem)
    {
        m.Egg(metal, 0, 0.005, 0, 0.098);
        using (m.At(-0.075, 0.03, 0.055, -55))
            m.Gem(gem, 0.05);
    }

    /// <summary>A cut stone that faces +z.</summary>
    public static void Gem(this Sculpt m, Paint paint, double size) =>
        m.Pad(paint, size * 1.2, (0, -size), (size * 0.85, 0), (0, size), (-size * 0.85, 0));

    /// <summary>A leaf, feather or blade that grows along +y.</summary>
    public static void Leaf(this Sculpt m, Paint paint, double length, double width) =>
        m.Pad(
            paint,
            width * 0.8,
            (0, 0),
            (width * 0.85, length * 0.3),
            (width, length * 0.65),
            (0, length),
            (-width, length * 0.65),
            (-width * 0.85, length * 0.3)
        );
}
