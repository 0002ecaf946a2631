using static Vantor.Art.Tones;

namespace Vantor.Art;

/// <summary>The troops that are built instead of born.</summary>
internal static class Engines
{
    /// <summary>A toy horse on wheels with a bomb for a belly.</summary>
    public static Figure BombHorse()
    {
        static void Cart(Sculpt m)
        {
            m.Box(Wood, 0, -0.07, 0, 0.34, 0.1, 0.62);
            m.Egg(Raven with { Gloss = 1 }, 0, 0.25, -0.08, 0.27);
            using var _ = m.At(0, 0.25, -0.08, pitch: -28);
            m.Hoop(Red, 0, 0.265, 0.035);
            m.Haft(Gold, 0.24, 0.3, 0.07);
            m.Sweep(Rope, 0.025, 0.02, V(0, 0.3, 0), V(0, 0.42, 0), V(0, 0.47, -0.07));
        }
        static void Wheel(Sculpt m)
        {
            using var _ = m.At(0, 0, 0, roll: -90);
            m.Cylinder(PaleWood, 0, -0.03, 0, 0.13, 0.06);
            m.Hoop(DarkWood, 0, 0.13, 0.026);
            foreach (var (x, z, _) in Around(4, 0.075))
                m.Egg(Red, x, 0.03, z, 0.028);
        }
        return new Figure(1.15)
            .Add(Beasts.Trunk, Figure.Base, V(0, 0.2, 0), Cart, p => new(-p.Rear))
            .Neck(V(0, 0.14, 0.2), m => m.HorseHead(PaleWood, Wood, Red))
            .Add(
                "Spark",
                Beasts.Trunk,
                V(0, 0.65, -0.37),
                m => m.Blossom(Fire, FireCore, 0.14),
                p => new(-30, 45, p.Wag * 3)
            )
            .Pair("Forewheel", Beasts.Trunk, V(0.22, -0.05, 0.2), Wheel, (p, _) => new(p.Wheel))
            .Pair("Hindwheel", Beasts.Trunk, V(0.22, -0.05, -0.2), Wheel, (p, _) => new(p.Wheel));
    }

    /// <summary>A galley slung under a striped balloon.</summary>
    public static Figure Airship()
    {
        static void Galley(Sculpt m)
        {
            using (m.Stretch(1, 1, 2.3))
            {
                m.Turned(Wood, (0, 0), (0.13, 0.03), (0.21, 0.13), (0.23, 0.25));
                m.Turned(PaleWood, (0.22, 0.22), (0, 0.22));
                m.Hoop(Gold, 0.25, 0.225, 0.018);
            }
            m.Sweep(Gold, 0.06, 0.025, V(0, 0.14, 0.46), V(0, 0.24, 0.62), V(0, 0.4, 0.64));
            foreach (var (x, z) in Corners(0.19, 0.26))
                m.Sweep(Rope, 0.012, 0.012, V(x, 0.25, z), V(x * 1.3, 0.72, z * 1.2));
            foreach (int side in Sides)
            foreach (double z in Spread(3, -0.18, 0.18))
                m.Egg(z == 0 ? Blue : Red, side * 0.22, 0.17, z, 0.022, 0.065, 0.065);
        }
        static void Balloon(Sculpt m)
        {
            const int Gores = 12;
            using var _ = m.At(0, 0, 0, pitch: 90);
            for (int i = 0; i < Gores; i++)
            {
                int gore = i;
                m.Sheet(
                    gore % 2 == 0 ? Linen : Red,
                    3,
                    14,
                    (u, v) =>
                    {
                        double radius = Sin(v * 180) * (0.33 + 0.015 * Sin(u * 180)),
                            angle = (gore + u) * 360 / Gores;
                        return V(Sin(angle) * radius, -Cos(v * 180) * 0.62, Cos(angle) * radius);
                    }
                );
            }
            foreach (int end in Sides)
                m.Hoop(Gold, end * 0.3, 0.3, 0.02);
            m.Sweep(Gold, 0.1, 0, V(0, 0.58, 0), V(0, 0.76, 0));
            foreach (double yaw in Spread(3, 0, 180))
                using (m.Turn(yaw))
                    m.Pad(Blue, 0.05, (0.1, -0.58), (0.25, -0.36), (0.42, -0.56), (0.4, -0.72));
        }
        static void Screw(Sculpt m)
        {
            m.Egg(Gold, 0, 0, 0, 0.04);
            foreach (double roll in Spread(4, 0, 270))
                using (m.At(0, 0, 0, roll: roll))
                    m.Leaf(Linen, 0.19, 0.045);
        }
        return new Figure(2)
            .Add("Galley", Figure.Base, default, Galley)
            .Add("Balloon", "Galley", V(0, 0.88, 0), Balloon)
            .Add("Screw", "Galley", V(0, 0.18, -0.58), Screw, p => new(0, 0, p.Wheel));
    }
}
