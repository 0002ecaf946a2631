using static Vantor.Art.Tones;

namespace Vantor.Art;

internal enum Mood
{
    Fierce,
    Merry,
    Sweet,
}

/// <summary>Faces and hair, on the unit sphere.</summary>
internal static class Heads
{
    public static void Face(this Sculpt m, Paint skin, Paint brows, Mood mood, Paint? iris = null)
    {
        bool sweet = mood == Mood.Sweet;
        m.Egg(skin, 0, 0, 0, 1);
        m.Egg(skin.Mix(Blush, 0.4), 0, -0.2, 0.97, sweet ? 0.09 : 0.17, sweet ? 0.07 : 0.14, sweet ? 0.09 : 0.16);
        m.Eyes(iris ?? Dark, size: sweet ? 1.12 : 1);
        m.Brows(brows, mood);
        if (sweet)
            foreach (int side in Sides)
            {
                m.Spot(Dark, side * 26.5, 2, 0.245, 0.29, 0);
                m.Spot(skin.Mix(Blush, 0.7), side * 42, -23, 0.16, 0.095);
            }
        double smirk = mood == Mood.Fierce ? 7 : 0;
        m.Spot(Lips, 0, -24, sweet ? 0.2 : 0.33, sweet ? 0.17 : 0.22, 1, smirk, smile: true);
        m.Spot(EyeWhite, 0, -24.5, sweet ? 0.15 : 0.28, sweet ? 0.07 : 0.13, 2, smirk, smile: true);
    }

    public static void Eyes(this Sculpt m, Paint iris, double apart = 25, double rise = 0, double size = 1)
    {
        foreach (int side in Sides)
        {
            m.Spot(EyeWhite, side * apart, rise, 0.2 * size, 0.24 * size, 2);
            m.Spot(iris, side * (apart - 2), rise, 0.135 * size, 0.185 * size, 3);
            if (iris != Dark)
                m.Spot(Dark, side * (apart - 2), rise, 0.075 * size, 0.11 * size, 4);
            m.Spot(EyeWhite, side * (apart - 2) + 3, rise + 5, 0.048 * size, 0.055 * size, 5);
        }
    }

    public static void Brows(this Sculpt m, Paint hair, Mood mood, double apart = 25, double rise = 0)
    {
        var (height, thickness, slant) = mood switch
        {
            Mood.Fierce => (14, 0.095, 20),
            Mood.Merry => (21, 0.075, -8),
            _ => (23, 0.04, 4),
        };
        foreach (int side in Sides)
            m.Spot(hair.Shade(0.75), side * apart, rise + height, thickness + 0.19, thickness, 6, side * slant);
    }

    public static void Ears(this Sculpt m, Paint skin)
    {
        foreach (int side in Sides)
            m.Egg(skin, side * 0.99, -0.12, 0.05, 0.16, 0.22, 0.13);
    }

    public static void PointedEars(this Sculpt m, Paint skin)
    {
        foreach (int side in Sides)
            using (m.At(side * 0.88, -0.15, 0.15, roll: -side * 66))
                m.Leaf(skin, 0.8, 0.2);
    }

    /// <summary>Covers the crown and the nape and leaves the face free.</summary>
    public static void Hair(this Sculpt m, Paint hair, double radius = 1.07)
    {
        using (m.At(0, 0, 0, pitch: -46))
            m.Cap(hair, radius, 98);
    }

    public static void Fringe(this Sculpt m, Paint hair)
    {
        foreach (int side in Sides)
            using (m.At(side * 0.46, 0.66, 0.6, side * 28, -32, -side * 32))
                m.Egg(hair, 0, 0, 0, 0.56, 0.27, 0.2);
    }

    public static void LongHair(this Sculpt m, Paint hair)
    {
        m.Hair(hair);
        m.Fringe(hair);
        m.Egg(hair, 0, -0.62, -0.58, 0.98, 1.05, 0.55);
        foreach (int side in Sides)
            m.Sweep(
                hair,
                0.27,
                0.08,
                V(side * 0.9, 0.25, 0.25),
                V(side * 1.02, -0.5, 0.2),
                V(side * 0.84, -1.15, 0.35)
            );
    }

    public static void Ponytail(this Sculpt m, Paint hair)
    {
        m.Hair(hair);
        m.Fringe(hair);
        m.Sweep(hair, 0.18, 0.42, V(0, 0.55, -0.85), V(0, 0.72, -1.35));
        m.Sweep(hair, 0.44, 0.05, V(0, 0.72, -1.35), V(0, 0.1, -1.7), V(0, -0.75, -1.55));
    }

    public static void Beard(this Sculpt m, Paint hair, double length = 0.5)
    {
        m.Egg(hair, 0, -0.52 - length * 0.45, 0.46, 0.78, length, 0.56);
        m.Moustache(hair);
    }

    public static void Moustache(this Sculpt m, Paint hair)
    {
        foreach (int side in Sides)
            m.Sweep(
                hair.Shade(1.06),
                0.16,
                0.04,
                V(side * 0.1, -0.4, 0.97),
                V(side * 0.42, -0.48, 0.92),
                V(side * 0.74, -0.32, 0.8)
            );
    }

    public static void EyePatch(this Sculpt m)
    {
        m.Spot(Raven, -25, 0, 0.27, 0.28, 7);
        using (m.At(0, 0.2, 0, roll: 24))
            m.Hoop(Raven, 0, 0.99, 0.045);
    }

    public static void Bull(this Sculpt m, Paint hide, Paint muzzle, Paint horn)
    {
        m.Egg(hide, 0, 0, 0, 1);
        m.Egg(muzzle, 0, -0.42, 0.78, 0.7, 0.5, 0.55);
        m.Eyes(Red, 28, 14, 0.9);
        m.Brows(Raven, Mood.Fierce, 28, 13);
        m.PointedEars(hide);
        using (m.At(0, -0.74, 1.28, pitch: 75))
            m.Hoop(Gold, 0, 0.24, 0.07);
        foreach (int side in Sides)
        {
            m.Egg(Dark, side * 0.27, -0.24, 1.22, 0.11);
            m.Sweep(
                horn,
                0.33,
                0.02,
                V(side * 0.7, 0.5, 0),
                V(side * 1.45, 0.62, 0.05),
                V(side * 1.8, 1.15, 0.2),
                V(side * 1.6, 1.8, 0.4)
            );
        }
    }

    public static void Dragon(this Sculpt m, Paint hide, Paint horn, Paint frill)
    {
        m.Egg(hide, 0, 0, 0, 1);
        m.Egg(hide, 0, -0.22, 0.95, 0.72, 0.42, 0.8);
        m.Eyes(Yellow, 36, 20, 1.15);
        m.Brows(hide.Shade(0.6), Mood.Fierce, 34, 21);
        foreach (int side in Sides)
        {
            m.Egg(Dark, side * 0.27, 0.08, 1.42, 0.1);
            m.Sweep(Snow, 0.12, 0, V(side * 0.46, -0.42, 1.32), V(side * 0.48, -0.82, 1.36));
            m.Sweep(horn, 0.26, 0.02, V(side * 0.5, 0.7, -0.2), V(side * 0.78, 1.2, -0.6), V(side * 0.72, 1.8, -0.75));
            using (m.At(side * 0.85, -0.05, -0.2, side * 30, 0, -side * 72))
                m.Leaf(frill, 0.9, 0.34);
        }
    }

    public static void DragonJaw(this Sculpt m, Paint belly) => m.Egg(belly, 0, -0.6, 0.72, 0.62, 0.26, 0.85);

    public static void Eagle(this Sculpt m, Paint feathers)
    {
        m.Egg(feathers, 0, 0, 0, 1);
        m.Sweep(Yellow with { Gloss = 0.5f }, 0.48, 0.02, V(0, -0.15, 0.75), V(0, -0.15, 1.35), V(0, -0.68, 1.66));
        m.Eyes(Orange, 38, 14, 1.15);
        m.Brows(Chestnut, Mood.Fierce, 36, 15);
        foreach (double fan in Spread(3, -38, 38))
            using (m.At(0, 0.55, -0.3, fan * 1.4, -48))
                m.Leaf(feathers, 1.35, 0.36);
        foreach (var (x, z, yaw) in Around(8, 0.62))
            using (m.At(x, -0.45, z, yaw, 148))
                m.Leaf(feathers, 1, 0.4);
    }
}
