/*
 * Models five defences and the moving parts of two of them, the flame and the ball of lightning.
 * Declare pairs the catalogue's names with the drawing methods, and those names often differ:
 * VulcanStatue is drawn by GreekFire, JupiterStatue by Coil and BombTower by Guardian. The bodies
 * take a Style; Blaze and Orb take a time, and are also drawn at time 0 to complete the still
 * picture. Nested m.At and m.Turn frames add up, and a frame held by a using declaration lasts to
 * the end of its method.
 */
namespace Vantor.Art;

/// <summary>The defences of fire, ice and lightning.</summary>
internal static class ElementalArt
{
    /// <summary>
    /// BowlHeight is the rim of the bowl in GreekFire, whose foot at 1.3 and profile of 0.45 are
    /// written out there, so change them together. OrbHeight is the middle of the space between the
    /// prongs in Coil.
    /// </summary>
    private const double BowlHeight = 1.75,
        OrbHeight = 2.35;

    [Art]
    private static void Declare(Catalog art)
    {
        art.Building("FireBombard", 8, Bombard);
        art.Building("VulcanStatue", 8, GreekFire, (m, _) => Blaze(m, 0))
            .Animation("Idle", 6, Blaze, rate: 10, view: Shot.Floating);
        // The still lifts the orb to its place above the coil, while the Ball animation draws it
        // around the origin, so its frames do not hold that height.
        art.Building(
                "JupiterStatue",
                8,
                Coil,
                (m, _) =>
                {
                    using (m.At(0, OrbHeight, 0))
                        Orb(m, 0);
                }
            )
            .Animation("Ball", 6, Orb, rate: 12, view: Shot.Floating);
        art.Building("IceTower", 4, IceTower);
        art.Building("BombTower", 4, Guardian);
    }

    private static void Bombard(Sculpt m, Style s)
    {
        m.RoundPodium(s, 1.25, 0.24);
        foreach (var spot in Around(10, 1.08))
            using (m.At(spot.X, 0.2, spot.Z, spot.Yaw))
                if (s.Age == Age.Timber)
                    m.Ball(Rope, 0, 0.1, 0, 0.33, 0.14, 0.17);
                else
                    m.Box(s.Trim, 0, 0, 0, 0.46, 0.24, 0.22, 0.05);
        // There are three balls to take from: step 0 shows one and step 1 all three. Step 2 asks
        // for five, and Take simply stops at three.
        foreach (var spot in Around(3, 0.15).Take(1 + s.Step * 2))
            m.Ball(Iron, 1.08 + spot.X, 0.16, spot.Z - 1.08, 0.16);

        var barrel = s.Pick(Iron, Bronze, Steel, Gold);
        var bands = s.Pick(Bronze, Iron, Gold, RedTile);
        // From here on everything is turned by 12 degrees and scaled with the rank. The podium,
        // the ring around it and the cannonballs come earlier so that they keep their size.
        using var _ = m.At(0, 0.24, 0, 12, scale: 0.95 + s.Rank * 0.06);
        foreach (int side in Sides)
        {
            m.Box(s.Age >= Age.Marble ? Red.Shade(0.85) : Wood, side * 0.56, 0, 0, 0.2, 0.62, 1.05, 0.05, 0.65);
            m.Ball(bands, side * 0.66, 0.45, 0, 0.13);
        }
        // The barrel is modelled upright, with its muzzle at the top, and this second frame tilts
        // it as a whole. Anything added below tilts with it.
        using var aim = m.At(0, 0.5, 0.08, pitch: -30);
        // The profile climbs the outside to the lip at 0.95, then turns inwards and down to 0.7,
        // which leaves an open bore. The dark cylinder closes the bore at 0.74, and the fire,
        // reaching 0.88, stays below the lip.
        m.Lathe(
            barrel,
            0,
            0,
            0,
            [
                (0, -0.42),
                (0.3, -0.34),
                (0.48, -0.1),
                (0.5, 0.15),
                (0.42, 0.55),
                (0.42, 0.8),
                (0.52, 0.95),
                (0.36, 0.95),
                (0.33, 0.7),
            ],
            24
        );
        m.Cylinder(Dark, 0, 0.6, 0, 0.35, 0.14);
        m.Ball(Fire, 0, 0.66, 0, 0.22);
        m.Ring(bands, 0, 0.93, 0, 0.46, 0.085);
        m.Ring(bands, 0, 0.3, 0, 0.47, 0.055);
    }

    private static void GreekFire(Sculpt m, Style s)
    {
        m.Podium(s, 2.3, 2.3, 0.2);
        m.Box(s.Pick(Fieldstone, Brick, MarbleWall, Basalt), 0, 0.18, 0, 1.6, 1.05, 1.6, 0.06, 0.72);
        m.Capstone(s, 1.18, 1.32);
        var metal = s.Age == Age.Timber ? Bronze : s.Metal;
        m.Lathe(metal, 0, 1.3, 0, [(0.4, 0), (0.3, 0.08), (0.55, 0.22), (0.68, 0.45), (0.56, 0.45), (0.5, 0.38)], 24);
        m.Cylinder(Fire, 0, 1.6, 0, 0.55, 0.1);
        // The coal's yaw serves as the rock's seed. Nine coals are 40 degrees apart, so they get
        // different seeds and the same shapes again on the next run.
        foreach (var coal in Around(9, 0.42))
            m.Rock(Dark.Mix(Red, 0.25), coal.X, 1.7, coal.Z, 0.24, 0.16, 0.24, (int)coal.Yaw);
        // At rank 0 the count is zero and the rim has no spikes.
        foreach (var spot in Around(s.Rank * 4, 0.64))
            m.Rod(metal, V(spot.X, 1.68, spot.Z), V(spot.X * 1.3, 2, spot.Z * 1.3), 0.08, 0.005);
        foreach (var side in Around(4, 0))
            using (m.Turn(side.Yaw))
            {
                // The siphons end in beasts' heads.
                m.Tube(metal, 0.19, 0.16, V(0, 0.62, -0.6), V(0, 0.82, -0.92));
                m.Rod(metal, V(0, 0.8, -0.9), V(0, 0.74, -1.25), 0.13, 0.17);
                m.Ball(FireCore, 0, 0.745, -1.2, 0.115);
                foreach (int horn in Sides)
                    m.Rod(Linen, V(horn * 0.09, 0.92, -0.92), V(horn * 0.2, 1.15, -0.8), 0.05, 0.005);
                if (s.Step >= 1)
                    m.Amphora(0.93, 0.2, -0.93);
            }
    }

    /// <summary>
    /// The flame starts 0.05 below the rim, at the height of the coals, so that its foot is hidden
    /// in the bowl.
    /// </summary>
    private static void Blaze(Sculpt m, double time) => m.Flame(0, BowlHeight - 0.05, 0, 1.05, time);

    private static void Coil(Sculpt m, Style s)
    {
        var metal = s.Age == Age.Timber ? Bronze : s.Metal;
        m.Podium(s, 1.45, 1.45, 0.2);
        m.Box(s.Rampart, 0, 0.18, 0, 0.9, 0.55, 0.9, taper: 0.85);
        m.Column(s.Pick(Wood, Limestone, Marble, BlueTile), metal, 0, 0.72, 0, 1.2, 0.2);
        // The rings narrow as they rise, from a radius of 0.42 at height 1 to about 0.31 at 1.62.
        // A higher rank packs more of them into the same stretch.
        foreach (double y in Spread(2 + s.Rank, 1, 1.62))
            m.Ring(metal, 0, y, 0, 0.42 - (y - 1) * 0.18, 0.055);
        // Of four prongs, at 45, 135, 225 and 315 degrees, the one at 135 is left out, since it
        // would stand between the viewer and the orb. With two, at 45 and 225, nothing is dropped.
        // The comparison leaves a margin of one degree for rounding.
        foreach (var prong in Around(s.Age >= Age.Marble ? 4 : 2, 1, 45).Where(p => Math.Abs(p.Yaw - 135) > 1))
            m.Tube(
                metal,
                0.075,
                0.015,
                V(prong.X * 0.2, 1.88, prong.Z * 0.2),
                V(prong.X * 0.46, 2.1, prong.Z * 0.46),
                V(prong.X * 0.48, 2.4, prong.Z * 0.48),
                V(prong.X * 0.32, 2.7, prong.Z * 0.32)
            );
        foreach (int turn in Architecture.Fronts)
            using (m.Turn(turn))
            using (m.At(0, 0.47, -0.46, scale: 0.5))
                m.Bolt(Yellow with { Glow = 0.6f });
        if (s.Step >= 1)
            foreach (var (x, z) in Corners(0.56))
                using (m.At(x, 0.2, z))
                    m.Crystal(Ice, 0.1, 0.42);
    }

    /// <summary>The ball of lightning, centred on the origin.</summary>
    private static void Orb(Sculpt m, double time)
    {
        // The seed is a whole number that changes as time passes, so the arcs jump to new angles
        // instead of turning smoothly. Frames a sixth apart get seeds about 10 apart.
        int seed = (int)(time * 60);
        // 720 degrees make two full pulses in one time unit, between 0.21 and 0.25, and end where
        // they began.
        m.Ball(Spark, 0, 0, 0, 0.23 + 0.02 * Sin(time * 720));
        // An arc is moved by up to 80 degrees inside its own quarter, so two arcs cannot fall on
        // the same line.
        for (int arc = 0; arc < 4; arc++)
            using (m.At(0, 0, 0, -45, 40, arc * 90 + Noise.Hash(seed, arc) * 80))
                m.Tube(
                    Linen with
                    {
                        Glow = 1,
                    },
                    0.028,
                    0.01,
                    V(0, 0.1, -0.22),
                    V(0.07, 0.28, -0.1),
                    V(-0.05, 0.33, 0),
                    V(0.04, 0.5, 0)
                );
    }

    private static void IceTower(Sculpt m, Style s)
    {
        var snow = new Paint(0xEAF8FF, Grain.Plaster);
        double height = 1.15 + s.Rank * 0.1;
        m.Cylinder(snow, 0, 0, 0, 0.85, 0.14, 0.76);
        m.Cylinder(
            new Paint(s.Pick(0x9DB4CC, 0x7FB0DC, 0xD8ECFA, 0x456AB8), Grain.Masonry),
            0,
            0.1,
            0,
            0.6,
            height,
            0.48
        );
        m.Crown(s.Pick(snow, snow, Steel, Gold), snow, 0, height, 0, 0.64, 6);
        // The icicles hang from the crown and taper to a point. They are between 0.3 and 0.55
        // long, depending on a hash of their yaw, so the ragged edge is the same on each run.
        foreach (var spot in Around(11, 0.6))
            m.Rod(
                Ice,
                V(spot.X, height + 0.05, spot.Z),
                V(spot.X, height - 0.25 - Noise.Hash((int)spot.Yaw) * 0.25, spot.Z),
                0.06,
                0
            );
        using (m.At(0, height + 0.15, 0))
            m.Crystal(Ice, 0.28 + s.Rank * 0.025, 1.05 + s.Rank * 0.13);
        // One spot serves two crystals: a leaning one on top at radius 0.22, and one on the ground
        // at 0.22 * 2.9, about 0.64, just outside the tower's foot of 0.6.
        foreach (var spot in Around(2 + s.Rank, 0.22, 60))
        {
            using (m.At(spot.X, height + 0.15, spot.Z, spot.Yaw, 26))
                m.Crystal(Ice.Mix(Blue, 0.2), 0.15, 0.72);
            using (m.At(spot.X * 2.9, 0.05, spot.Z * 2.9, spot.Yaw, 20))
                m.Crystal(Ice, 0.14, 0.55);
        }
    }

    private static void Guardian(Sculpt m, Style s)
    {
        m.Podium(s, 2.4, 2.4, 0.2);
        m.Box(s.Rampart, 0, 0.18, 0, 1.55, 0.65, 1.55, 0.05, 0.9);
        m.Capstone(s, 0.8, 1.55);
        // The block narrows to 0.9 of its width at the top. Halfway up, its face is near 0.74, so
        // a shield at 0.76 lies just in front of it.
        foreach (int turn in Architecture.Fronts)
            using (m.Turn(turn))
                m.Shield(Ruby, Gold, 0, 0.5, -0.76, 0.2);
        foreach (var (x, z) in Corners(0.98))
            m.Brazier(s.Metal, x, 0.2, z, 0.35 + s.Rank * 0.08);
        m.Figure(
            s.Pick(Limestone, Bronze, Marble, Gold),
            s.Pick(Blue, TealTile, Blue, Purple),
            Gold,
            Emblem.Bolt,
            0,
            0.92,
            0,
            1.9 + s.Rank * 0.1
        );
    }
}
