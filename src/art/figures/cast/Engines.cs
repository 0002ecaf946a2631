/*
 * Assembles the machines from local shape functions and hangs them on a Figure as named parts.
 * Each part has a parent, an offset from it, a shape and, where it moves, a function that turns
 * the current pose into angles. The two ground machines use Beasts.Trunk as their body and finish
 * with OnWheels, which attaches to that part and so needs it added first. The airship is built
 * around its Galley instead, which carries the balloon and the screw.
 */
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
            // From here to the end of the method, shapes are placed from the bomb's centre and
            // tipped back by 28 degrees, so the band, neck and fuse stay in line.
            using var _ = m.At(0, 0.25, -0.08, pitch: -28);
            m.Hoop(Red, 0, 0.265, 0.035);
            m.Haft(Gold, 0.24, 0.3, 0.07);
            // The Spark is a separate part, set by hand where this fuse ends. The tip (0.47, -0.07
            // in y and z), tipped by -28 degrees and moved to the bomb's centre, lands near y 0.63
            // and z -0.36; the Spark sits at 0.65 and -0.37. Change the fuse or the tilt and that
            // offset must follow.
            m.Sweep(Rope, 0.025, 0.02, V(0, 0.3, 0), V(0, 0.42, 0), V(0, 0.47, -0.07));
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
            .OnWheels();
    }

    /// <summary>A bolt thrower built like a scorpion: pincers for a bow, and a sting that drives the bolt.</summary>
    public static Figure Scorpion(bool loaded = true)
    {
        static void Carriage(Sculpt m)
        {
            m.Box(DarkWood, 0, -0.07, 0, 0.34, 0.1, 0.6);
            foreach (double z in Spread(3, -0.2, 0.08))
                m.Egg(Purple with { Gloss = 0.6f }, 0, 0.1, z, 0.2, 0.17, 0.16);
            m.Box(Wood, 0, 0.25, 0.06, 0.1, 0.06, 0.56);
            // Everything after this line is part of the face, drawn around a unit ball and shrunk
            // to 0.165; add parts of the carriage above it.
            using var _ = m.At(0, 0.11, 0.27, pitch: -10, scale: 0.165);
            m.Egg(Gold, 0, 0, 0, 1);
            m.Eyes(Red, 30, 6, 1.3);
            m.Brows(Raven, Mood.Fierce, 30, 9);
        }
        static void Pincer(Sculpt m)
        {
            m.Sweep(PaleWood, 0.05, 0.04, default, V(0.2, 0.02, 0.01), V(0.36, 0.03, -0.07));
            // Half of the bowstring. Its inner end at x -0.04 cancels the 0.04 by which Pair sets
            // the pincer off centre, so the two halves meet on the middle line behind the bolt.
            m.Sweep(Linen, 0.012, 0.012, V(0.36, 0.03, -0.07), V(-0.04, 0.05, -0.36));
            m.Egg(Purple, 0.38, 0.03, -0.03, 0.08);
            foreach (int jaw in Sides)
                m.Sweep(
                    Gold,
                    0.05,
                    0,
                    V(0.38, 0.03, 0),
                    V(0.38 + jaw * 0.07, 0.03, 0.1),
                    V(0.38 + jaw * 0.02, 0.03, 0.2)
                );
        }
        static void Sting(Sculpt m)
        {
            // The beads follow an arc that starts low, swings out behind and curls forward over
            // the top: angle -60 gives y 0.01 and z -0.04, angle 75 gives y 0.56 and z 0.03. The
            // ruby spike starts by that last bead.
            foreach (var (i, angle) in Spread(5, -60, 75).Index())
                m.Egg(
                    i % 2 == 0 ? Purple : Gold,
                    0,
                    0.27 + Sin(angle) * 0.3,
                    0.1 - Cos(angle) * 0.28,
                    0.11 - i * 0.006
                );
            m.Sweep(Ruby, 0.075, 0, V(0, 0.57, 0.08), V(0, 0.56, 0.2), V(0, 0.46, 0.29));
        }
        static void Bolt(Sculpt m)
        {
            // A lance points along +y, so a pitch of 86 lays it forwards, four degrees short of
            // level.
            using (m.At(0, 0, 0, pitch: 86))
                m.Lance(Steel, Linen, 0.16);
        }
        // An unloaded engine keeps the Bolt part, with the same name and place, but passes null
        // for its shape.
        return new Figure(1.4)
            .Add(Beasts.Trunk, Figure.Base, V(0, 0.2, 0), Carriage, p => new(-p.Rear * 0.4))
            .Add("Bolt", Beasts.Trunk, V(0, 0.35, 0.14), loaded ? Bolt : null)
            .Add("Sting", Beasts.Trunk, V(0, 0.1, -0.3), Sting, p => new(p.Lean * 1.2, 0, p.Wag * 0.5))
            .Pair("Pincer", Beasts.Trunk, V(0.04, 0.27, 0.24), Pincer, (p, side) => new(0, -side * p.Lean, 0))
            .OnWheels();
    }

    /// <summary>A galley slung under a striped balloon.</summary>
    public static Figure Airship()
    {
        static void Galley(Sculpt m)
        {
            // The stretch turns a round bowl into a long hull and ends before the prow and ropes,
            // which are given in plain units.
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
                // The lambda needs a copy because a for loop has one variable that its closures
                // share; read later, it would give the final count for each gore.
                int gore = i;
                m.Sheet(
                    gore % 2 == 0 ? Linen : Red,
                    3,
                    14,
                    (u, v) =>
                    {
                        // Each gore covers 30 degrees and bulges by 0.015 in its middle, so at the
                        // widest point the radius runs from 0.33 at a seam to 0.345 and back. One
                        // gore's u of 1 meets the next one's u of 0 at the same angle. An even
                        // count keeps the two colours alternating all the way round.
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

    /// <summary>
    /// The wheels ride 0.05 below the Trunk, which both machines place at 0.2, so the axles lie at
    /// 0.15, close to the wheel's radius. Raise the Trunk alone and the wheels leave the ground.
    /// </summary>
    private static Figure OnWheels(this Figure figure) =>
        figure
            .Pair("Forewheel", Beasts.Trunk, V(0.22, -0.05, 0.2), Wheel, (p, _) => new(p.Wheel))
            .Pair("Hindwheel", Beasts.Trunk, V(0.22, -0.05, -0.2), Wheel, (p, _) => new(p.Wheel));

    private static void Wheel(Sculpt m)
    {
        // The disc is built around y and then rolled on its side, which lays the axle along x, the
        // axis that the wheel's pose angle turns about.
        using var _ = m.At(0, 0, 0, roll: -90);
        m.Cylinder(PaleWood, 0, -0.03, 0, 0.13, 0.06);
        m.Hoop(DarkWood, 0, 0.13, 0.026);
        foreach (var (x, z, _) in Around(4, 0.075))
            m.Egg(Red, x, 0.03, z, 0.028);
    }
}
