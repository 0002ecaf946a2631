/*
 * Registers each trap twice, as level icons and as ground sprites, through the local function
 * Trap. It picks the sprung model for frame 0 and otherwise the armed build with a Style for that
 * level. Jaws and rockets bring their own sprung models, while the bombs fall back on Crater. The
 * sprung models take no Style, so a trap looks the same once sprung whatever its level was.
 */
namespace Vantor.Art;

/// <summary>Traps. Frame 0 is the sprung look; frame n is level n, armed.</summary>
internal static class TrapArt
{
    [Art]
    private static void Declare(Catalog art)
    {
        void Trap(string name, int topLevel, double scale, Action<Sculpt, Style> build, Action<Sculpt>? sprung = null)
        {
            // Icons get the build without the sprite's scale.
            art.LevelIcons(name, topLevel, build);
            art.Sprites("Sprites/" + name)
                .Stills(
                    "Level",
                    topLevel + 1,
                    (m, level) =>
                    {
                        // Size grows 0.02 a level: with scale 1.9, level 1 is drawn at 1.9 * 0.96
                        // = 1.824 and level 4 at 1.938.
                        using var _ = m.At(0, 0, 0, scale: scale * (0.94 + level * 0.02));
                        // Level 0 must not reach build: with a top level of 4 its Rank would be
                        // -1, and Pick would throw.
                        if (level == 0)
                            (sprung ?? Crater)(m);
                        else
                            build(m, new Style(level, topLevel));
                    }
                );
        }
        Trap("Trapper", 4, 1, Jaws, ShutJaws);
        // Six levels split unevenly over the ages: 1 and 2 are Timber, 3 Stone, 4 and 5 Marble, 6
        // Imperial. Traps with four levels get one per age.
        Trap("Bomb", 6, 1, (m, s) => Bomb(m, s, s.Pick(Iron, Iron, Blue, Red)));
        Trap("BigBomb", 4, 1.9, (m, s) => Bomb(m, s, s.Pick(Terracotta, Red, Iron, Purple)));
        Trap("GoldenBomb", 4, 1.9, (m, s) => Bomb(m, s, Gold));
        // Both lambdas need the same count, or the spent barrel would hold a different number of
        // sticks than it had rockets.
        Trap("FireworkBomb", 4, 1, (m, s) => Rockets(m, s, Red, 1), m => SpentRockets(m, 1));
        Trap("GFireworkBomb", 4, 1, (m, s) => Rockets(m, s, Purple, 3), m => SpentRockets(m, 3));
    }

    private static void Crater(Sculpt m)
    {
        m.Cylinder(Dark.Shade(1.4), 0, 0, 0, 0.3, 0.03);
        foreach (var spot in Around(8, 0.3))
            m.Rock(Earth, spot.X, 0.03, spot.Z, 0.2, 0.14, 0.2, (int)spot.Yaw);
        m.Beam(Wood, V(-0.1, 0, 0), V(0.15, 0.22, 0.1), 0.06);
    }

    private static void Jaws(Sculpt m, Style s)
    {
        var metal = s.Pick(Iron, Steel, Bronze, Gold);
        m.Cylinder(Planks, 0, 0, 0, 0.42, 0.06);
        m.Ring(metal, 0, 0.09, 0, 0.36, 0.045);
        // The points lean in to 0.8 of the ring's radius, 0.288, which leaves the jaws open. The
        // end radius of 0 makes them sharp.
        foreach (var tooth in Around(10, 0.36))
            m.Rod(Steel, V(tooth.X, 0.1, tooth.Z), V(tooth.X * 0.8, 0.34, tooth.Z * 0.8), 0.065, 0);
        m.Cylinder(Red, 0, 0.05, 0, 0.14, 0.06);
    }

    // Sprung, the teeth have met over the bait.
    private static void ShutJaws(Sculpt m)
    {
        m.Cylinder(Planks, 0, 0, 0, 0.42, 0.06);
        m.Ring(Iron, 0, 0.09, 0, 0.36, 0.045);
        // Same ring of teeth as in Jaws, but pulled in to 0.36 * 0.12 = 0.043 at height 0.2, so
        // the points end inside the ball of radius 0.07.
        foreach (var tooth in Around(10, 0.36))
            m.Rod(Steel, V(tooth.X, 0.1, tooth.Z), V(tooth.X * 0.12, 0.2, tooth.Z * 0.12), 0.06, 0);
        m.Ball(Iron, 0, 0.2, 0, 0.07);
    }

    private static void Bomb(Sculpt m, Style s, Paint shell)
    {
        m.Ring(Straw, 0, 0.05, 0, 0.27, 0.08);
        // Opened after the straw ring, which stays flat on the ground while the bomb and its
        // fittings tilt. The ball's underside is at 0.3 - 0.29 = 0.01.
        using var _ = m.At(0, 0.3, 0, roll: -14);
        // The with expression makes a changed copy, so the shared paint keeps its own gloss.
        m.Ball(shell with { Gloss = 1 }, 0, 0, 0, 0.29);
        m.Cylinder(s.Age == Age.Timber ? Bronze : s.Metal, 0, 0.25, 0, 0.09, 0.1, sides: 10);
        m.Tube(Rope, 0.028, 0.024, V(0, 0.33, 0), V(0.02, 0.45, 0.02), V(0.1, 0.5, 0.08));
        m.Ball(FireCore, 0.11, 0.51, 0.09, 0.045);
        if (s.Age > Age.Timber)
            m.Ring(s.Metal, 0, 0, 0, 0.285, 0.035);
        // A count of 0 leaves the earlier ages without spikes. They start at 0.28, just under the
        // shell's 0.29, and reach out to 0.42.
        foreach (var spike in Around(s.Age >= Age.Marble ? 7 : 0, 0.28))
            m.Rod(Steel, V(spike.X, 0, spike.Z), V(spike.X * 1.5, 0.03, spike.Z * 1.5), 0.055, 0);
    }

    private static void Rockets(Sculpt m, Style s, Paint paper, int count)
    {
        m.Cylinder(Boards, 0, 0, 0, 0.3, 0.24, 0.34);
        m.Ring(s.Metal, 0, 0.22, 0, 0.32, 0.04);
        // A lone rocket stands in the middle, a quarter larger; three stand 0.15 out at normal
        // size.
        foreach (var spot in Around(count, count == 1 ? 0 : 0.15, 15))
            using (m.At(spot.X, 0.2, spot.Z, spot.Yaw, 12, scale: count == 1 ? 1.25 : 1))
            {
                m.Cylinder(paper, 0, 0, 0, 0.115, 0.45, sides: 12);
                m.Cylinder(Linen, 0, 0.17, 0, 0.12, 0.1, sides: 12);
                m.Cone(s.Pick(Yellow, Blue, Steel, Gold), 0, 0.43, 0, 0.16, 0.28);
            }
    }

    // Fired, the barrel is left with burnt-out sticks and soot.
    private static void SpentRockets(Sculpt m, int count)
    {
        m.Cylinder(Dark.Shade(1.6), 0, 0, 0, 0.44, 0.012);
        m.Cylinder(Boards, 0, 0, 0, 0.3, 0.2, 0.33);
        m.Ring(Iron, 0, 0.14, 0, 0.32, 0.04);
        m.Cylinder(Dark.Shade(1.2), 0, 0.2, 0, 0.29, 0.015);
        // The fixed 0.12 and -0.05 make even a single stick lean, since its spot is the centre and
        // scaling 0 by 1.8 moves nothing.
        foreach (var spot in Around(count, count == 1 ? 0 : 0.12, 15))
            m.Beam(Wood.Shade(0.7), V(spot.X, 0.2, spot.Z), V(spot.X * 1.8 + 0.12, 0.5, spot.Z * 1.8 - 0.05), 0.045);
    }
}
