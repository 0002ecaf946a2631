/*
 * Builds figures and an eagle out of simple solids added to a Sculpt. Figure and Eagle each open a
 * scope that moves, turns and scales the origin, so their parts use fixed coordinates at unit
 * size. Figure adds the body, then Head, then a shield or wings if the emblem asks for them, and
 * last calls Held with the origin moved to the raised hand. Scopes nest and each restores the
 * placement before it, so they must end in reverse order.
 */
namespace Vantor.Art;

/// <summary>What a sculpted figure holds.</summary>
internal enum Emblem
{
    Spear,
    Bow,
    Bolt,
    Trident,
    Sword,
    Wings,
}

/// <summary>Figures for plinths and rooftops. They face the camera and stand about one unit tall.</summary>
internal static class Statues
{
    private const double ToCamera = -35;

    /// <summary>Seen from above, an upright figure would be all helmet.</summary>
    private const double LeanBack = 12;

    public static void Figure(
        this Sculpt m,
        Paint body,
        Paint cloth,
        Paint metal,
        Emblem emblem,
        double x,
        double y,
        double z,
        double scale = 1
    )
    {
        // Pitch is applied before yaw, so the figure leans towards its own back (+z) whichever way
        // it is turned. The face looks towards -z.
        using var _ = m.At(x, y, z, ToCamera, LeanBack, scale: scale);
        foreach (int side in Sides)
        {
            m.Tube(body, 0.075, 0.06, V(side * 0.08, 0.34, 0), V(side * 0.12, 0.06, 0));
            m.Ball(metal, side * 0.12, 0.04, -0.04, 0.075, 0.05, 0.11);
            m.Ball(metal, side * 0.2, 0.7, 0, 0.095);
        }
        // The skirt starts at 0.24, below the leg tops at 0.34, and so hides where they end.
        m.Lathe(cloth.With(Grain.Flutes), 0, 0, 0, [(0.22, 0.24), (0.15, 0.47)], 12);
        m.Ring(metal, 0, 0.47, 0, 0.14, 0.035);
        // A figure of Skin gets a metal breastplate; any other body paint, as on a statue, covers
        // the chest too.
        m.Ball(body == Skin ? metal : body, 0, 0.61, 0, 0.2, 0.18, 0.15);
        // The cape hangs behind the back: v = 0 is the shoulder edge, 0.36 wide at height 0.76,
        // and v = 1 the hem, 0.66 wide at 0.14. The folds grow with v, so the top edge stays
        // straight.
        m.Sheet(
            cloth,
            8,
            3,
            (u, v) => V((u - 0.5) * (0.36 + v * 0.3), 0.76 - v * 0.62, 0.12 + v * 0.14 + Sin(u * 900) * 0.03 * v)
        );
        m.Head(body, cloth, metal, bearded: emblem is Emblem.Bolt or Emblem.Trident);
        // This arm ends at the hand that holds the emblem; move it together with the scope around
        // Held.
        m.Tube(body, 0.065, 0.06, V(-0.21, 0.68, 0), V(-0.33, 0.62, -0.04), V(-0.38, 0.76, -0.1));
        m.Tube(body, 0.065, 0.06, V(0.21, 0.68, 0), V(0.31, 0.54, 0), V(0.24, 0.48, -0.12));
        if (emblem is Emblem.Spear or Emblem.Sword)
            m.Shield(cloth, metal, 0.26, 0.48, -0.18, 0.2);
        if (emblem == Emblem.Wings)
            m.Wings(metal, 0.62, 0.14, 0.8);
        using (m.At(-0.38, 0.76, -0.11))
            m.Held(emblem, metal);
    }

    /// <summary>The eagle of the standards, wings spread, about one unit across.</summary>
    public static void Eagle(this Sculpt m, Paint metal, double x, double y, double z, double scale = 1)
    {
        using var _ = m.At(x, y, z, -45, scale: scale);
        m.Ball(metal, 0, 0.25, 0, 0.13, 0.24, 0.13);
        m.Ball(metal, 0, 0.54, -0.03, 0.1);
        m.Rod(metal, V(-0.04, 0.55, -0.05), V(-0.22, 0.5, -0.08), 0.055, 0.005);
        m.Cone(metal, 0, 0, 0, 0.15, 0.25);
        m.Wings(metal, 0.3, 0.03, 0.62);
    }

    /// <summary>A thunderbolt of unit height, centred on the origin.</summary>
    public static void Bolt(this Sculpt m, Paint paint) =>
        m.Extrude(
            paint,
            0.08,
            (0.16, 0.5),
            (-0.08, 0.5),
            (-0.2, -0.05),
            (-0.03, -0.03),
            (-0.12, -0.5),
            (0.22, 0.15),
            (0.04, 0.13)
        );

    private static void Wings(this Sculpt m, Paint metal, double y, double z, double span)
    {
        foreach (int side in Sides)
            for (int feather = 0; feather < 5; feather++)
            {
                double length = span * (1 - feather * 0.12);
                // Each feather's root is at the scope's origin, so the roll fans them from 38 to
                // 106 degrees off upright. The small step in z keeps them from lying in one plane.
                using (m.At(side * 0.06, y, z + feather * 0.008, roll: -side * (38 + feather * 17)))
                    m.Ball(metal, 0, length / 2, 0, span * 0.11, length / 2, 0.035);
            }
    }

    private static void Head(this Sculpt m, Paint body, Paint cloth, Paint metal, bool bearded)
    {
        m.Ball(body, 0, 0.9, -0.02, 0.145);
        m.Ball(body, 0, 0.89, -0.165, 0.035);
        // Eyes on a body that is not Skin are a darker shade of its own paint, so a statue keeps
        // to one material.
        foreach (int side in Sides)
            m.Ball(body == Skin ? Dark : body.Shade(0.45), side * 0.06, 0.92, -0.145, 0.022);
        if (bearded)
        {
            // The middle tuft hangs lowest and furthest forward: x = 0 gives height 0.76, x = 0.07
            // gives 0.802.
            foreach (double x in Spread(3, -0.07, 0.07))
                m.Ball(body.Shade(0.9), x, 0.76 + Math.Abs(x) * 0.6, -0.14 + Math.Abs(x) * 0.4, 0.06, 0.1, 0.06);
            foreach (var point in Around(7, 0.125))
                m.Cone(metal, point.X, 0.98, point.Z, 0.055, 0.18, 6);
            // The crown of cones replaces the helmet and crest below.
            return;
        }
        m.Dome(metal, 0, 0.96, 0.02, 0.16, 0.15);
        m.Ball(cloth, 0, 1.12, 0.06, 0.045, 0.12, 0.2);
    }

    /// <summary>
    /// The origin is the hand, 0.76 above the figure's feet, so a shaft reaching down to -0.74 ends
    /// just above the ground. Only the spear and trident use the metal passed in.
    /// </summary>
    private static void Held(this Sculpt m, Emblem emblem, Paint metal)
    {
        switch (emblem)
        {
            case Emblem.Spear:
                m.Spear(V(0, -0.74, 0), V(0, 0.42, 0), metal);
                break;
            case Emblem.Trident:
                m.Tube(metal, 0.03, 0.03, V(-0.13, 0.42, 0), V(0, 0.34, 0), V(0.13, 0.42, 0));
                m.Rod(metal, V(0, -0.74, 0), V(0, 0.45, 0), 0.03);
                foreach (double prong in Spread(3, -0.13, 0.13))
                    m.Cone(metal, prong, 0.42, 0, 0.045, 0.3, 6);
                break;
            case Emblem.Bow:
                // The bow's ends must meet the string: at 70 degrees x is 0.2 - 0.342 * 0.24 =
                // 0.118 and y is 0.395, beside the string's end at (0.12, 0.39). At 0 degrees x is
                // -0.04, next to the hand.
                m.Tube(
                    DarkWood,
                    0.035,
                    0.035,
                    [.. Spread(7, -70, 70).Select(a => V(0.2 - Cos(a) * 0.24, Sin(a) * 0.42, 0))]
                );
                m.Rod(Linen, V(0.12, -0.39, 0), V(0.12, 0.39, 0), 0.01);
                break;
            case Emblem.Bolt:
                using (m.At(0, 0.15, 0, roll: 10, scale: 0.95))
                    m.Bolt(Gold with { Glow = 0.5f });
                break;
            case Emblem.Sword:
                using (m.At(0, -0.07, 0, roll: 10, scale: 0.72))
                    m.Sword();
                break;
            // Wings lands here, as would any emblem added without a case of its own.
            default:
                using (m.At(0, 0.13, 0, pitch: 70))
                    m.Ring(Gold, 0, 0, 0, 0.12, 0.035);
                break;
        }
    }
}
