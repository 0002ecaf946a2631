namespace Vantor.Art;

/// <summary>Four-legged bodies, wings and tails.</summary>
internal static class Beasts
{
    public const string Trunk = "Trunk";

    /// <summary>A barrel on four legs, whose shape is modelled about its middle.</summary>
    public static Figure Quadruped(double scale, Paint hide, Paint feet, Action<Sculpt> trunk, double leg = 0.32)
    {
        void Leg(Sculpt m)
        {
            m.Sweep(hide, 0.095, 0.055, V(0, 0.02, 0), V(0, 0.06 - leg, 0));
            using (m.At(0, -leg, 0.01))
                m.Turned(feet, (0, 0), (0.085, 0), (0.075, 0.07), (0.05, 0.11));
        }
        return new Figure(scale)
            .Add(
                Trunk,
                Figure.Base,
                V(0, leg + 0.09, 0),
                trunk,
                p => new(-p.Rear, 0, 0, V(0, Math.Max(0, p.Rear) * 0.004 + p.Breath / 2, 0))
            )
            .Pair(
                "Foreleg",
                Trunk,
                V(0.12, -0.09, 0.21),
                Leg,
                (p, side) => new(p.Trail - p.Reach - p.Rear - side * p.Stride * 0.7)
            )
            .Pair(
                "Hindleg",
                Trunk,
                V(0.12, -0.09, -0.22),
                Leg,
                (p, side) => new(p.Trail + p.Reach + p.Rear + side * p.Stride * 0.7)
            );
    }

    public static Figure Neck(this Figure figure, Vector3 at, Action<Sculpt> shape) =>
        figure.Add("Neck", Trunk, at, shape, p => new(p.Nod + p.Rear * 0.5));

    public static Figure Tail(this Figure figure, Action<Sculpt> shape) =>
        figure.Add("Tail", Trunk, V(0, 0.06, -0.32), shape, p => new(p.Billow * 0.7, p.Wag));

    /// <summary>A pair of wings from the right one, which is modelled along +x.</summary>
    public static Figure Wings(this Figure figure, string parent, Vector3 at, Action<Sculpt> wing, double sweep = 8) =>
        figure.Pair("Wing", parent, at, wing, (p, side) => new(0, side * (sweep + p.Flap * 0.15), side * p.Flap));

    /// <summary>A fan of feathers. Its lean is 0 when it stands upright and 90 when it lies level.</summary>
    public static void FeatheredWing(this Sculpt m, Paint coverts, Paint tips, double span, double lean)
    {
        using (m.At(0, 0, 0, pitch: lean, scale: span))
        {
            foreach (double along in Spread(5, 0, 1))
                using (m.At(0.12 + along * 0.36, 0.03 + along * 0.14, -0.012 * along, roll: -168 + along * 92))
                    m.Leaf(tips.Shade(0.92 + along * 0.08), 0.42 + along * 0.16, 0.115);
            using (m.At(0.3, 0.06, 0, roll: 20))
                m.Egg(coverts, 0, 0, 0, 0.36, 0.16, 0.07);
        }
    }

    public static void LeatherWing(this Sculpt m, Paint bone, Paint skin, double span, double lean)
    {
        var wrist = V(0.42, 0.3, 0);
        using (m.At(0, 0, 0, pitch: lean, scale: span))
        {
            m.Pad(
                skin,
                0.05,
                (0, 0),
                (0.42, 0.3),
                (1, 0.14),
                (0.76, -0.02),
                (0.76, -0.3),
                (0.52, -0.2),
                (0.38, -0.42),
                (0.22, -0.24),
                (0.02, -0.28)
            );
            m.Sweep(bone, 0.065, 0.018, default, wrist, V(1.02, 0.14, 0));
            m.Sweep(bone, 0.035, 0, wrist, V(0.77, -0.31, 0));
            m.Sweep(bone, 0.035, 0, wrist, V(0.38, -0.43, 0));
            m.Sweep(Tones.Ivory, 0.045, 0, wrist, V(0.44, 0.46, 0));
        }
    }

    public static void DragonTail(this Sculpt m, Paint hide, Paint barb)
    {
        m.Sweep(hide, 0.14, 0.03, V(0, -0.02, 0.05), V(0, -0.1, -0.2), V(0, -0.08, -0.38), V(0, 0.04, -0.5));
        using (m.At(0, 0.01, -0.48, pitch: -42))
            m.Pad(barb, 0.07, (0, 0), (0.11, 0.04), (0, 0.24), (-0.11, 0.04));
    }

    public static void HorseTail(this Sculpt m, Paint hair)
    {
        m.Sweep(hair, 0.04, 0.085, default, V(0, 0.04, -0.11));
        m.Sweep(hair, 0.088, 0.02, V(0, 0.04, -0.11), V(0, -0.08, -0.19), V(0, -0.27, -0.19));
    }

    /// <summary>A horse's neck and head, from the withers.</summary>
    public static void HorseHead(this Sculpt m, Paint hide, Paint muzzle, Paint mane)
    {
        m.Sweep(hide, 0.14, 0.1, default, V(0, 0.24, 0.11));
        foreach (double along in Spread(4, 0, 1))
            m.Egg(mane, 0, 0.1 + along * 0.34, -0.1 + along * along * 0.22, 0.055, 0.09, 0.09);
        using (m.At(0, 0.28, 0.17, pitch: 14, scale: 0.155))
        {
            m.Egg(hide, 0, 0, 0, 1);
            m.Egg(muzzle, 0, -0.28, 1.05, 0.76, 0.68, 0.85);
            m.Eyes(Dark, apart: 48, rise: 22, size: 1.35);
            foreach (int side in Sides)
            {
                m.Egg(Dark, side * 0.32, 0.02, 1.68, 0.12);
                using (m.At(side * 0.55, 0.65, -0.3, roll: -side * 16))
                    m.Leaf(hide, 0.95, 0.3);
            }
        }
    }
}
