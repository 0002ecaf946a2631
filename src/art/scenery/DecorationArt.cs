/*
 * Models the garden ornaments, and the galley that the campaign's map also sets on its sea.
 * Declare runs when the catalog is discovered and only registers recipes under their names; a
 * recipe runs later, on a cleared Sculpt, once to hash its faces for the cache key and again if it
 * must be baked. It therefore has to build the same model each time. The pieces stand on y = 0
 * around the origin, and the helpers place their parts by absolute heights, so raising one part
 * means moving those above it.
 */
namespace Vantor.Art;

/// <summary>Ornaments that a player buys: clipped trees, statues, standards and garden pieces.</summary>
internal static class DecorationArt
{
    [Art]
    private static void Declare(Catalog art)
    {
        art.Fixture("Tree01", m => Planted(m, () => m.Cypress(0, 0.2, 0, 1.75)));
        art.Fixture("Tree02", m => Planted(m, () => Topiary(m, Leaf, Yellow)));
        art.Fixture("Tree03", m => Planted(m, () => Topiary(m, new Paint(0xE8602C, Grain.Leaves), null)));
        art.Fixture(
            "Tree04",
            m =>
                Planted(
                    m,
                    () =>
                    {
                        using (m.At(0, 0.2, 0, scale: 0.7))
                            m.Palm(1);
                    }
                )
        );

        // The odd numbers are statues and the even ones standards.
        Paint[] colours = [Red, Green, Blue, TealTile, Purple, Dark.Shade(1.3)];
        foreach (var emblem in Enum.GetValues<Emblem>())
        {
            // Emblem 2 gives statue FLAG05 and standard FLAG06, both in colours[2], so an emblem
            // needs a colour at its own value. The variable is declared inside the loop so that
            // each recipe keeps its own number when it runs later.
            int pair = (int)emblem;
            art.Fixture($"FLAG{pair * 2 + 1:00}", m => Statue(m, emblem, colours[pair]));
            art.Fixture($"FLAG{pair * 2 + 2:00}", m => Standard(m, colours[pair]));
        }
        art.Fixture("Build01", Arena);
        art.Fixture("Build02", m => FlowerArch(m, 0, Pink));
        art.Fixture("Build03", Fountain);
        art.Fixture("Build04", m => FlowerArch(m, -90, Yellow));
        art.Fixture("Ship", Galley);
    }

    /// <summary>
    /// The soil reaches 0.28, just over the rim at 0.26. Plants start at 0.2, so that their stems
    /// are sunk in it.
    /// </summary>
    private static void Planted(Sculpt m, Action plant)
    {
        m.Box(Marble, 0, 0, 0, 0.6, 0.26, 0.6, taper: 1.15);
        m.Box(Earth, 0, 0.2, 0, 0.54, 0.08, 0.54);
        plant();
    }

    private static void Topiary(Sculpt m, Paint leaf, Paint? fruit)
    {
        m.Rod(DarkWood, V(0, 0.2, 0), V(0, 1, 0), 0.06);
        m.Foliage(leaf, 0, 1.2, 0, 0.46, 0.46, 3, fruit);
    }

    private static void Statue(Sculpt m, Emblem emblem, Paint cloth)
    {
        // Each block starts 0.02 below the top of the one under it, so no gap opens between them;
        // the last ends at 0.53, where the figure stands.
        m.Box(Limestone, 0, 0, 0, 0.76, 0.12, 0.76);
        m.Box(MarbleWall, 0, 0.1, 0, 0.58, 0.36, 0.58);
        m.Box(Marble, 0, 0.44, 0, 0.7, 0.09, 0.7);
        m.Figure(Marble, cloth, Gold, emblem, 0, 0.53, 0, 1.1);
    }

    private static void Standard(Sculpt m, Paint cloth)
    {
        m.Cylinder(Limestone, 0, 0, 0, 0.3, 0.2, 0.22, 8);
        m.Rod(DarkWood, V(0, 0, 0), V(0, 1.8, 0), 0.045);
        m.Finial(Gold, 0, 1.7, 0);
        using (m.Turn(-35))
            m.Banner(cloth, 0, 1.62, -0.02, 0.58, 1.1);
    }

    public static void Arena(Sculpt m)
    {
        m.Cylinder(Sand, 0, 0, 0, 1.3, 0.14, sides: 28);
        // The profile is radius and height, from the outer wall inwards: terraces at 0.55, 0.42
        // and 0.28, then down to 0.1, below the sand's top at 0.14 on which the fighters stand.
        m.Lathe(
            Limestone,
            0,
            0,
            0,
            [(1.25, 0), (1.25, 0.55), (1.02, 0.55), (1.02, 0.42), (0.86, 0.42), (0.86, 0.28), (0.7, 0.28), (0.7, 0.1)],
            28
        );
        m.Figure(Skin, Red, Bronze, Emblem.Sword, -0.1, 0.14, -0.3, 0.6);
        m.Figure(Skin, Blue, Steel, Emblem.Trident, 0.15, 0.14, 0.3, 0.6);
        m.Ring(Marble, 0, 0.56, 0, 1.22, 0.07);
        foreach (var spot in Around(16, 1.24))
            using (m.At(spot.X, 0, spot.Z, spot.Yaw + 180))
            {
                m.Door(Sandstone, 0, 0, 0, 0.24, 0.4, Dark);
                // Yaws strictly between 60 and 210 get the lower door but no upper storey, which
                // leaves that side of the ring low. The using block still undoes the placement on
                // continue.
                if (spot.Yaw is > 60 and < 210)
                    continue;
                m.Box(Sandstone, 0, 0.6, 0.05, 0.5, 0.55, 0.16);
                m.Box(Terracotta, 0, 1.13, 0.05, 0.53, 0.09, 0.24);
                using (m.At(0, 0.66, 0.05))
                    m.Arch(Dark, 0.22, 0.38, 0.18);
            }
        // The upper wall ends at 0.6 + 0.55 = 1.15, so the flags rise from within its cornice.
        foreach (var spot in Around(4, 1.2, 225).Take(3))
            m.Flag(Red, spot.X, 1.15, spot.Z, 0.7, 0.45);
    }

    private static void FlowerArch(Sculpt m, double yaw, Paint blossom)
    {
        using var _ = m.Turn(yaw);
        m.Box(Flagstones, 0, 0, 0, 1.7, 0.07, 0.8);
        foreach (int side in Sides)
        {
            m.Column(Marble, Marble, side * 0.62, 0.05, 0, 1.1);
            m.Shrub(side * 0.7, 0.05, -0.25, 0.2, blossom);
        }
        // The step is 30 degrees, so 0, 60, 120 and 180 take the blossom and 30, 90 and 150 are
        // white. Another count would break this alternation, as the test needs exact multiples of
        // 60.
        foreach (double angle in Spread(7, 0, 180))
            m.Shrub(Cos(angle) * 0.62, 1.05 + Sin(angle) * 0.6, 0, 0.22, angle % 60 == 0 ? blossom : Linen);
    }

    public static void Fountain(Sculpt m)
    {
        m.Lathe(
            Marble,
            0,
            0,
            0,
            [(1.3, 0), (1.3, 0.1), (1.2, 0.1), (1.2, 0.3), (1.27, 0.4), (1.05, 0.4), (1.05, 0.2)],
            8
        );
        m.Cylinder(Water, 0, 0.1, 0, 1.05, 0.2);
        // The rim comes to 0.2 + 0.86 = 1.06 and the water in the bowl to 0.95 + 0.09 = 1.04,
        // where the figure stands.
        m.Lathe(Marble, 0, 0.2, 0, [(0.3, 0), (0.15, 0.25), (0.15, 0.55), (0.5, 0.72), (0.58, 0.86), (0.48, 0.86)]);
        m.Cylinder(Water, 0, 0.95, 0, 0.5, 0.09);
        m.Figure(Gold, TealTile, Gold, Emblem.Trident, 0, 1.04, 0, 0.9);
        var spray = Water.Mix(Linen, 0.6);
        foreach (var spout in Around(6, 1, 15))
        {
            // The drop grows with the square of t, as in a fall: from radius 0.52 at the bowl's
            // rim, height 1.06, through 0.65 and 0.87 halfway, to 0.78 and 0.3. That is the
            // basin's water level, where the ring marks the splash.
            m.Tube(
                spray,
                0.035,
                0.05,
                [
                    .. Spread(5, 0, 1)
                        .Select(t => V(spout.X * (0.52 + t * 0.26), 1.06 - t * t * 0.76, spout.Z * (0.52 + t * 0.26))),
                ]
            );
            m.Ring(spray, spout.X * 0.78, 0.3, spout.Z * 0.78, 0.12, 0.025);
        }
    }

    /// <summary>An open hull along z, three units long.</summary>
    public static void Hull(Sculpt m, Paint stripe)
    {
        // A point on one side of the hull: u runs along it and v from keel to rail. Amidships the
        // rail is 0.55 out and 0.5 high, and at the ends it rises to 0.85. The angle stays between
        // 1 and 179 degrees because a negative sine raised to 0.6 would be NaN. Inside this method
        // the name hides the paint Skin that Arena uses.
        static Vector3 Skin(int side, double u, double v) =>
            V(
                side * Math.Pow(Sin(u * 178 + 1), 0.6) * (0.25 + v * 0.3),
                v * (0.5 + Math.Pow(u * 2 - 1, 2) * 0.35),
                (u - 0.5) * (2.3 + v * 0.5)
            );
        foreach (int side in Sides)
        {
            m.Sheet(Planks.Shade(0.85), 14, 3, (u, v) => Skin(side, u, v));
            m.Tube(stripe, 0.06, 0.06, [.. Spread(12, 0, 1).Select(u => Skin(side, u, 1))]);
        }
        // The deck joins the two sides at v = 0.6, so it follows their curve and lies at 0.3
        // amidships, below the rail.
        m.Sheet(Planks.Shade(1.12), 14, 1, (u, v) => Vector3.Lerp(Skin(-1, u, 0.6), Skin(1, u, 0.6), (float)v));
    }

    public static void Galley(Sculpt m)
    {
        Hull(m, Red);
        m.Tube(Gold, 0.11, 0.05, V(0, 0.75, 1.35), V(0, 1.15, 1.5), V(0, 1.42, 1.35), V(0, 1.4, 1.12));
        m.Tube(Gold, 0.11, 0.13, V(0, 0.75, -1.35), V(0, 1.15, -1.45));
        m.Rod(Gold, V(0, 1.17, -1.45), V(0, 1.1, -1.8), 0.11, 0.02);
        m.Flag(Red, 0, 0.3, 0.1, 2.65, 0.5);
        m.Rod(Wood, V(-0.95, 2.4, 0), V(0.95, 2.4, 0), 0.05);
        // The lambda reads the loop's own variable, so it gives the right stripe only while Sheet
        // calls it before the loop moves on.
        for (int stripe = 0; stripe < 7; stripe++)
            m.Sheet(
                stripe % 2 == 0 ? Red : Linen,
                2,
                8,
                (u, v) =>
                {
                    // Neighbouring stripes meet exactly: stripe 2 at u = 1 and stripe 3 at u = 0
                    // both give 3/7.
                    double across = (stripe + u) / 7;
                    // The sail hangs flat at the yard, where v = 0, and swells towards -z, at most
                    // 0.47 in the middle of its width; the foot keeps about a third of the swell.
                    return V((across - 0.5) * 1.75, 2.38 - v * 1.3, -Sin(v * 160) * (0.25 + Sin(across * 180) * 0.22));
                }
            );
        // Oars and shields go on the +x side only, so a view from the other side would show a bare
        // hull.
        foreach (double z in Spread(4, -0.65, 0.65))
        {
            m.Rod(PaleWood, V(0.45, 0.42, z), V(1, 0, z + 0.15), 0.025, 0.045);
            using (m.At(0.56, 0.5, z + 0.15, -90))
                m.Shield(Blue, Gold, 0, 0, 0, 0.14);
        }
    }
}
