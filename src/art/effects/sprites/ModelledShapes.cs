/*
 * Adds a set of still pictures to a Family for each solid shape, under the name of its Shape
 * value. AddTo pairs every shape with a frame count and a build action, which receives a Sculpt
 * and the frame index. The index picks a variant, as for fruit and sweets, or a step of a turn, as
 * for the coin. A count must therefore not exceed what its builder can handle.
 */
namespace Vantor.Art;

/// <summary>The solid things that effects throw about. They are seen from -z; missiles point along +x.</summary>
internal static class ModelledShapes
{
    private static readonly Shot Side = Shot.Floating with { Yaw = 0, Pitch = 12, Outline = 1.6f };
    /// <summary>
    /// Copies Side, so it has to be declared after it: static fields are set in the order of the
    /// text. A change to the yaw of Side carries over to Big.
    /// </summary>
    private static readonly Shot Big = Side with { PixelsPerUnit = 160, Pitch = 25, Outline = 1.4f };

    public static void AddTo(Family family)
    {
        // The clip takes its name from the enum value, and a shape without a shot gets Side.
        void Add(Shape shape, int count, Action<Sculpt, int> build, Shot? shot = null) =>
            family.Stills(shape.ToString(), count, build, shot ?? Side);

        // Its length is also the frame count of Rubble, so another paint here adds a frame.
        Paint[] masonry = [Marble, Terracotta, Sandstone, Limestone];
        Add(Shape.Coin, 6, Coin);
        Add(Shape.Fruit, 3, Fruit);
        Add(Shape.Sweet, 3, Sweet);
        Add(Shape.Rubble, masonry.Length, (m, i) => m.Rock(masonry[i], 0, -0.12, 0, 1, 0.75, 0.8, i));
        // Frame 0 is painted as Boulder, and frames 1 and 2 share Earth and differ only in the
        // last argument.
        Add(Shape.Stone, 3, (m, i) => m.Rock(i == 0 ? Boulder : Earth, 0, -0.12, 0, 1, 0.8, 0.9, i));
        Add(Shape.Timber, 2, (m, i) => m.Box(i == 0 ? Wood : PaleWood, 0, -0.1, 0, 1, 0.2 + 0.08 * i, 0.2));
        Add(Shape.Boulder, 1, (m, _) => m.Rock(Earth.Mix(Fire, 0.3), 0, -0.15, 0, 1, 0.95, 1, 4), Big);
        Add(Shape.Crystal, 3, Crystals, Big);
        Add(Shape.Shard, 1, (m, _) => Shard(m));
        Add(Shape.Arrow, 1, (m, _) => Arrow(m, PaleWood, Steel, Red, 0.028));
        Add(Shape.Bolt, 1, (m, _) => Arrow(m, Wood, Steel, Linen, 0.045));
        Add(Shape.Spear, 1, (m, _) => Arrow(m, FireCore, Linen with { Glow = 1 }, FireCore, 0.035));
        Add(Shape.Bomb, 1, (m, _) => Bomb(m));
        Add(Shape.Torpedo, 1, (m, _) => Torpedo(m));
        Add(Shape.Standard, 1, (m, _) => Standard(m), Big);
        Add(Shape.Angel, 1, (m, _) => Angel(m), Big);
    }

    private static void Coin(Sculpt m, int frame)
    {
        // The frames stand at 8, 38, 68, 98, 128 and 158 degrees. The next would be 188, which
        // looks like 8 on a coin with equal faces, so the clip loops. The 8 avoids an exact
        // face-on or edge-on view.
        using (m.Turn(frame * 30 + 8))
        using (m.At(0, 0, 0, pitch: -90))
        {
            var gold = Gold with { Glow = 0.45f };
            m.Cylinder(gold, 0, -0.06, 0, 0.44, 0.12);
            m.Ring(gold, 0, 0, 0, 0.42, 0.1);
            m.Ball(gold.Mix(Linen, 0.3), 0, 0, 0, 0.18, 0.12, 0.18);
        }
    }

    private static void Fruit(Sculpt m, int kind)
    {
        // Kinds 0 and 1 are a single ball and kind 2 is a bunch of six; the leaf below goes on all
        // of them.
        if (kind < 2)
            m.Ball((kind == 0 ? Red : Terracotta.Mix(Yellow, 0.5)) with { Gloss = 0.8f, Glow = 0.2f }, 0, 0, 0, 0.4);
        else
            foreach (
                var (x, y) in new[] { (-0.26, 0.2), (0, 0.22), (0.26, 0.2), (-0.14, -0.05), (0.14, -0.05), (0, -0.3) }
            )
                m.Ball(Purple with { Gloss = 0.8f, Glow = 0.2f }, x, y, 0, 0.18);
        m.Ball(Green, 0.14, 0.42, -0.1, 0.2, 0.09, 0.09);
    }

    private static void Sweet(Sculpt m, int kind)
    {
        // Needs a paint for each of the three frames that AddTo asks for, or the index runs out of
        // range.
        Paint[] wrappers = [Pink, Yellow, Water];
        m.Ball(wrappers[kind], 0, 0, 0, 0.3, 0.25, 0.25);
        foreach (int side in Sides)
            m.Rod(Linen, V(0.25 * side, 0, 0), V(0.5 * side, 0, 0), 0.04, 0.2);
    }

    private static void Crystals(Sculpt m, int seed)
    {
        var ice = Ice with { Glow = 0.5f };
        m.Crystal(ice, 0.17, 1);
        // The ring of small crystals starts at 20, 60 or 100 degrees by frame. Their heights come
        // from a hash of the yaw, so they vary without a random source.
        foreach (var (x, z, yaw) in Around(3, 0.13, seed * 40 + 20))
            using (m.At(x, 0, z, yaw, pitch: 28))
                m.Crystal(ice, 0.12, 0.45 + 0.25 * Noise.Hash((int)yaw));
    }

    private static void Shard(Sculpt m)
    {
        // Lays the upright crystal along the x axis, since missiles point along +x.
        using (m.Along(V(-0.5, 0, 0), V(0.5, 0, 0)))
            m.Crystal(Ice with { Glow = 0.6f }, 0.2, 1);
    }

    private static void Arrow(Sculpt m, Paint shaft, Paint head, Paint feathers, double radius)
    {
        m.Rod(shaft, V(-0.48, 0, 0), V(0.3, 0, 0), radius);
        // The head starts at 0.26, inside the shaft that ends at 0.3, so no gap shows. It tapers
        // from three times the radius of the shaft to a point.
        m.Rod(head, V(0.26, 0, 0), V(0.5, 0, 0), radius * 3, 0);
        // Adding to the radius lets the feathers stand 0.08 clear of the thin arrow and the thick
        // bolt alike.
        double span = radius + 0.08;
        m.Extrude(feathers, 0.03, (-0.52, -span), (-0.33, -span), (-0.22, 0), (-0.33, span), (-0.52, span));
    }

    private static void Bomb(Sculpt m)
    {
        m.Ball(Iron.Shade(0.7), 0, 0, 0, 0.42);
        m.Cylinder(Bronze, 0, 0.36, 0, 0.13, 0.14);
        m.Ball(FireCore, 0.04, 0.58, 0, 0.1);
    }

    private static void Torpedo(Sculpt m)
    {
        m.Ball(Steel, 0, 0, 0, 0.45, 0.2, 0.2);
        m.Ball(Red, 0.27, 0, 0, 0.22, 0.17, 0.17);
        m.Extrude(Bronze, 0.04, (-0.55, -0.22), (-0.25, 0), (-0.55, 0.22));
    }

    private static void Standard(Sculpt m)
    {
        m.Rod(DarkWood, V(0, 0, 0), V(0, 1.25, 0), 0.025);
        m.Rod(Gold, V(-0.28, 1.12, -0.03), V(0.28, 1.12, -0.03), 0.025);
        m.Cone(Gold, 0, 1.22, 0, 0.06, 0.2);
        // The view is from -z, so the cloth at -0.05 hangs before the pole and the gold disc at
        // -0.07 before the cloth. Move them together, or one hides the other.
        using (m.At(0, 0, -0.05))
            m.Extrude(
                Red with
                {
                    Glow = 0.3f,
                },
                0.02,
                (-0.24, 0.62),
                (0, 0.46),
                (0.24, 0.62),
                (0.24, 1.1),
                (-0.24, 1.1)
            );
        m.Ball(Gold, 0, 0.84, -0.07, 0.11, 0.11, 0.02);
    }

    private static void Angel(Sculpt m)
    {
        var robe = Linen with { Glow = 0.5f };
        m.Cylinder(robe, 0, -0.5, 0, 0.22, 0.62, 0.08);
        m.Ring(Gold, 0, -0.08, 0, 0.125, 0.025);
        m.Ball(Yellow with { Glow = 0.3f }, 0, 0.26, 0.03, 0.15);
        m.Ball(Skin with { Glow = 0.4f }, 0, 0.22, -0.04, 0.12);
        m.Ring(FireCore, 0, 0.5, 0, 0.13, 0.022);
        foreach (int side in Sides)
        {
            m.Rod(robe, V(0.06 * side, 0.07, -0.03), V(0.26 * side, -0.05, -0.1), 0.04, 0.06);
            m.Ball(Skin, 0.3 * side, -0.06, -0.11, 0.04);
            // The head has radius 0.12 round z -0.04, so its surface at this spot lies near z
            // -0.144. An eye at -0.145 is half sunk into the face.
            m.Ball(Dark, 0.045 * side, 0.26, -0.145, 0.014);
        }
    }
}
