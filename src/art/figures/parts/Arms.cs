/*
 * Draws the weapons, tools and shields that the cast holds, as extension methods on Sculpt that
 * add shapes in the caller's current frame. Most first open a scope that turns or scales the whole
 * item, held by a using until the method returns, so the caller's frame is restored afterwards.
 * Staff is the exception: it hands its scope to the caller. Size arguments either scale the entire
 * frame, grip included, or move only the far end, so it matters which kind a method takes.
 */
using static Vantor.Art.Tones;

namespace Vantor.Art;

/// <summary>Weapons, tools and shields, gripped at the origin. They point along +y and strike toward +z.</summary>
internal static class Arms
{
    /// <summary>Blades are turned part way, so that they show some breadth from every side.</summary>
    private const double BladeYaw = -50;

    public static void Haft(this Sculpt m, Paint paint, double from, double to, double radius = 0.026) =>
        m.Sweep(paint, radius, radius, V(0, from, 0), V(0, to, 0));

    /// <summary>
    /// Length is measured from the hand, not the guard, and the shoulders sit at 0.76 of it: the
    /// default 0.56 puts them at 0.43. The lower edge is fixed at 0.08, so a length near 0.1 or
    /// less would fold the outline over.
    /// </summary>
    public static void Blade(this Sculpt m, Paint metal, Paint hilt, double length = 0.56)
    {
        using var _ = m.Turn(BladeYaw);
        m.Pad(metal, 0.07, (-0.055, 0.08), (0.055, 0.08), (0.078, length * 0.76), (0, length), (-0.078, length * 0.76));
        m.Sweep(hilt, 0.034, 0.034, V(-0.1, 0.09, 0), V(0.1, 0.09, 0));
        m.Haft(hilt, -0.11, 0.08, 0.03);
    }

    public static void Cutlass(this Sculpt m)
    {
        using var _ = m.Turn(BladeYaw);
        m.Pad(Steel, 0.06, (-0.035, 0.06), (0.045, 0.06), (0.12, 0.34), (0.08, 0.52), (-0.08, 0.64), (-0.03, 0.38));
        m.Egg(Gold, 0.02, 0.06, 0, 0.1, 0.045, 0.09);
    }

    public static void Lance(this Sculpt m, Paint head, Paint shaft, double length = 0.75)
    {
        // Length is where the shaft ends; the head goes on for another 0.32, so the default lance
        // reaches 1.07.
        m.Haft(shaft, -0.3, length);
        m.Egg(Gold, 0, length - 0.02, 0, 0.048);
        using (m.At(0, length, 0, BladeYaw))
            m.Pad(head, 0.08, (0, -0.02), (0.085, 0.08), (0, 0.32), (-0.085, 0.08));
    }

    public static void Axe(this Sculpt m, Paint metal, bool doubled = false, double size = 1)
    {
        using var _ = m.At(0, 0, 0, BladeYaw, scale: size);
        m.Haft(DarkWood, -0.16, 0.62, 0.03);
        m.Egg(Gold, 0, 0.46, 0, 0.05, 0.085);
        // A side of -1 mirrors the one outline to make the second blade, so an edit to the points
        // changes both.
        foreach (int side in doubled ? Sides : [1])
            using (m.At(0, 0.46, 0))
            using (m.Stretch(side, 1, 1))
                m.Pad(
                    metal,
                    0.08,
                    (0, 0.05),
                    (0.1, 0.08),
                    (0.19, 0.2),
                    (0.27, 0.08),
                    (0.27, -0.08),
                    (0.19, -0.2),
                    (0.1, -0.08),
                    (0, -0.05)
                );
    }

    public static void Maul(this Sculpt m, Paint head, Paint bands, double size = 1)
    {
        using var _ = m.At(0, 0, 0, 25, scale: size);
        m.Haft(DarkWood, -0.12, 0.42, 0.03);
        // The pitch lays the turned head along z, so that a flat end meets the target when the
        // maul swings towards +z.
        using (m.At(0, 0.44, 0, pitch: 90))
        {
            m.Turned(head, (0, -0.19), (0.115, -0.18), (0.125, 0), (0.115, 0.18), (0, 0.19));
            foreach (int side in Sides)
                m.Hoop(bands, side * 0.115, 0.122, 0.022);
        }
    }

    public static void Bow(this Sculpt m, Paint wood, Paint tips, double reach = 0.4)
    {
        using var _ = m.Turn(38);
        foreach (int side in Sides)
        {
            // Reach changes the height of the bow but not its depth. The string below repeats the
            // -0.15 given here and has to be changed with it, or it comes away from the tips.
            var nock = V(0, side * reach, -0.15);
            m.Sweep(wood, 0.046, 0.026, V(0, 0, 0.06), V(0, side * reach * 0.6, 0.02), nock);
            m.Sweep(tips, 0.036, 0.008, nock, nock + V(0, side * 0.09, 0.05));
        }
        m.Sweep(Linen, 0.008, 0.008, V(0, -reach, -0.15), V(0, reach, -0.15));
    }

    /// <summary>A staff; the scope returned stands at its head.</summary>
    public static Sculpt.Scope Staff(this Sculpt m, Paint shaft, double length = 0.62)
    {
        // The caller must dispose of the scope returned, as with a using block, or whatever is
        // drawn next stays at the head of the staff.
        m.Haft(shaft, -0.32, length);
        return m.At(0, length, 0);
    }

    public static void Orb(this Sculpt m, Paint prongs, Paint orb, double radius = 0.095)
    {
        // The orb's centre is 1.2 radii up, so it clears the staff by a fifth of its radius. It
        // tops out at 2.2 radii and the prongs at 2.4, which lets them rise just above it.
        m.Egg(orb, 0, radius * 1.2, 0, radius);
        foreach (int side in Sides)
            m.Sweep(
                prongs,
                0.034,
                0.008,
                default,
                V(side * radius * 1.4, radius * 0.8, 0),
                V(side * radius * 1.1, radius * 2.4, 0)
            );
    }

    public static void Heart(this Sculpt m, Paint paint, double size)
    {
        using (m.At(0, 0, 0, scale: size))
            m.Pad(
                paint,
                0.8,
                (0, -0.2),
                (0.8, 0.65),
                (0.85, 1.15),
                (0.42, 1.4),
                (0, 1.05),
                (-0.42, 1.4),
                (-0.85, 1.15),
                (-0.8, 0.65)
            );
    }

    public static void Crescent(this Sculpt m, Paint paint, double radius)
    {
        // Each horn starts at the origin and follows a circle centred one radius above it,
        // thinning to a point. Ending at 140 degrees, it stops at 0.64 of the radius to the side
        // and 1.77 up, which leaves an opening of 80 degrees at the top.
        foreach (int side in Sides)
            m.Sweep(
                paint,
                radius * 0.34,
                0,
                [.. Spread(4, 0, 140).Select(a => V(side * Sin(a) * radius, (1 - Cos(a)) * radius, 0))]
            );
    }

    public static void Thunderbolt(this Sculpt m, Paint paint)
    {
        using var _ = m.Turn(-25);
        // The bolt is three slanted pieces that overlap in height, 0.02 to 0.14 and 0.26 to 0.4,
        // so that the joints between them are covered.
        m.Pad(paint, 0.09, (-0.03, -0.3), (0.1, 0.14), (-0.08, 0.1));
        m.Pad(paint, 0.1, (-0.06, 0.02), (0.14, 0.4), (-0.1, 0.34));
        m.Pad(paint, 0.1, (-0.02, 0.26), (0.2, 0.3), (0.12, 0.8));
    }

    public static void Bamboo(this Sculpt m, Paint cane, Paint nodes)
    {
        m.Haft(cane, -0.38, 0.8, 0.038);
        // The rings fall near -0.3, 0.05, 0.39 and 0.74, slightly wider than the cane so that they
        // stand out. LeafyBamboo relies on the topmost height.
        foreach (double y in Spread(4, -0.3, 0.74))
            m.Hoop(nodes, y, 0.042, 0.018);
    }

    public static void Claws(this Sculpt m, Paint metal, double length = 0.22)
    {
        foreach (double spread in Spread(3, -0.06, 0.06))
            m.Sweep(
                metal,
                0.036,
                0,
                V(spread, 0.05, 0),
                V(spread * 1.5, length * 0.7, -0.01),
                V(spread * 1.7, length, 0.07)
            );
    }

    public static void Pistol(this Sculpt m)
    {
        m.Sweep(DarkWood, 0.045, 0.04, V(0, -0.04, 0.08), V(0, 0.02, -0.05), V(0, 0.14, -0.07));
        // The profile flares to 0.095 at the muzzle, then turns back down to the axis at 0.34,
        // which hollows the mouth by 0.08. The barrel's open lower end, at 0.1, is hidden in the
        // wooden grip.
        using (m.At(0, 0, -0.07))
            m.Turned(Gold, (0.04, 0.1), (0.045, 0.3), (0.095, 0.42), (0.06, 0.42), (0, 0.34));
    }

    public static void Torpedo(this Sculpt m)
    {
        using var _ = m.At(0.03, 0, -0.12);
        m.Egg(Iron, 0, 0.03, 0, 0.11, 0.3, 0.11);
        m.Egg(Red with { Gloss = 0.7f }, 0, 0.2, 0, 0.102, 0.16, 0.102);
        // Each pad reaches out on both sides of the axis, so two of them at right angles make four
        // fins.
        foreach (double yaw in Spread(2, 45, 135))
            using (m.Turn(yaw))
                m.Pad(Yellow, 0.04, (0, -0.14), (0.16, -0.36), (-0.16, -0.36));
    }

    /// <summary>The streak that a weapon of some length leaves behind its swing.</summary>
    public static void Streak(this Sculpt m, double reach)
    {
        // The arc lies in the plane of the swing. From 12 degrees it starts almost at the weapon's
        // tip, then trails back through -z, opposite to the strike, and thins to nothing just past
        // level.
        using (m.Stretch(0.5, 1, 1))
            m.Sweep(
                EyeWhite with
                {
                    Glow = 1,
                },
                0.07,
                0,
                [.. Spread(7, 12, 95).Select(a => V(0, Cos(a) * reach, -Sin(a) * reach))]
            );
    }

    public static void Pitchfork(this Sculpt m)
    {
        using (m.Staff(Wood, 0.48))
            foreach (double spread in Spread(3, -0.085, 0.085))
                m.Sweep(Steel, 0.026, 0.012, default, V(spread, 0.08, 0), V(spread, 0.26, 0));
    }

    public static void RoundShield(this Sculpt m, Paint field, Paint metal, double radius = 0.2)
    {
        // The disc is turned around y, and a pitch of 82 tips that axis forwards so that the domed
        // side faces the enemy. Only the outline grows with the radius; the depth of the dome is
        // fixed.
        using var _ = m.At(-0.03, 0.02, 0.07, -32, 82);
        m.Turned(field, (0, -0.01), (radius, 0), (radius * 0.6, 0.04), (0, 0.055));
        m.Hoop(metal, 0.005, radius, 0.024);
        using (m.At(0, 0.035, 0))
            m.Cap(metal, radius * 0.3, 90);
    }

    public static void TowerShield(this Sculpt m, Paint field, Paint metal, double size = 1)
    {
        static (double, double)[] Outline(double x, double y) =>
            [(-x, y * 0.8), (-x * 0.6, y), (x * 0.6, y), (x, y * 0.8), (x, -y * 0.7), (0, -y * 1.1), (-x, -y * 0.7)];

        using var _ = m.At(-0.03, 0, 0.085, -28, -8, scale: size);
        m.Pad(metal, 0.06, Outline(0.19, 0.26));
        // The same outline, drawn smaller and 0.02 further forward, leaves the metal beneath
        // showing as a rim 0.035 wide at the sides and 0.04 at the top.
        using (m.At(0, 0, 0.02))
            m.Pad(field, 0.07, Outline(0.155, 0.22));
        using (m.At(0, 0.02, 0.05))
        {
            m.Gem(metal, 0.075);
            // The rolls mirror each other about the upright axis (35 with 325, 145 with 215) and
            // lean towards it, to suit a shield taller than it is wide. The cast is needed because
            // foreach gives a bare collection expression no type.
            foreach (double roll in (double[])[35, 145, 215, 325])
                using (m.At(0, 0, -0.004, roll: roll))
                    m.Pad(metal, 0.02, (-0.025, 0.04), (0.025, 0.04), (0, 0.19));
        }
    }
}
