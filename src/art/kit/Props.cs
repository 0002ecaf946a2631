/*
 * Adds small objects to a Sculpt, mostly as lathed profiles with boxes, rods and rings laid over
 * them. Props with a position either open a local frame for the length of the method or pass the
 * offset straight to each shape; Sword, Coin, Crystal and Cog are built at the origin for the
 * caller to place. Brazier calls Flame, and Hoard calls Coin for each coin. Flame and Smoke take a
 * time from 0 to 1, and hold no state between calls.
 */
namespace Vantor.Art;

/// <summary>The clutter that makes a place look lived in.</summary>
internal static class Props
{
    public static void Barrel(this Sculpt m, double x, double y, double z, double scale = 1)
    {
        using var _ = m.At(x, y, z, scale: scale);
        // The last points step inward and then down by 0.03, which makes a lid sunk below the rim.
        // The profile starts at radius 0.16 and not at 0, so there is no face underneath.
        m.Lathe(
            Boards,
            0,
            0,
            0,
            [(0.16, 0), (0.21, 0.15), (0.21, 0.3), (0.16, 0.46), (0.13, 0.46), (0.13, 0.43), (0, 0.43)],
            12
        );
        m.Ring(Iron, 0, 0.11, 0, 0.19, 0.025);
        m.Ring(Iron, 0, 0.35, 0, 0.19, 0.025);
    }

    public static void Crate(this Sculpt m, double x, double y, double z, double size = 0.38, double yaw = 0)
    {
        using var _ = m.At(x, y, z, yaw);
        m.Box(Planks.Shade(1.1), 0, 0, 0, size, size, size);
        // The posts are centred 0.025 inside the corners and are 0.08 wide, so they stand 0.015
        // proud of the planks. They rise above the top by the same amount, which keeps their faces
        // from lying in the same plane.
        foreach (var (cx, cz) in Corners(size / 2 - 0.025))
            m.Box(Wood, cx, 0, cz, 0.08, size + 0.015, 0.08, 0.015);
    }

    public static void Amphora(this Sculpt m, double x, double y, double z, double scale = 1)
    {
        using var _ = m.At(x, y, z, scale: scale);
        m.Lathe(
            Terracotta with
            {
                Gloss = 0.5f,
            },
            0,
            0,
            0,
            [
                (0.08, 0),
                (0.15, 0.12),
                (0.18, 0.26),
                (0.15, 0.36),
                (0.07, 0.43),
                (0.07, 0.48),
                (0.11, 0.54),
                (0.06, 0.54),
            ],
            12
        );
        // A dark plug ends at 0.535, just below the lip at 0.54, so the mouth looks like an
        // opening.
        m.Cylinder(Dark, 0, 0.5, 0, 0.07, 0.035, sides: 9);
        m.Ring(Dark, 0, 0.25, 0, 0.16, 0.03);
    }

    public static void Sack(this Sculpt m, double x, double y, double z)
    {
        var cloth = Rope.Shade(1.08);
        m.Ball(cloth, x, y + 0.16, z, 0.2, 0.19, 0.2);
        m.Cylinder(cloth, x, y + 0.28, z, 0.11, 0.1, 0.16, 10);
        // The heap starts 0.01 below the cloth's upper edge and is narrower than it, 0.125 against
        // 0.16, so the cloth shows as a collar round it.
        m.Dome(Yellow, x, y + 0.37, z, 0.125, 0.08);
    }

    public static void Logs(this Sculpt m, double x, double z, double length = 0.7)
    {
        // The upper log's centre is about 0.21 from each lower one, twice the radius of 0.105, so
        // it rests on both.
        foreach (var (across, up) in new[] { (-0.11, 0.1), (0.11, 0.1), (0, 0.28) })
        {
            m.Rod(Wood, V(x + across, up, z - length / 2), V(x + across, up, z + length / 2), 0.105);
            // A thinner, paler rod pokes 0.01 out of the end toward -z and shows as the cut face;
            // the far end has none.
            m.Rod(PaleWood, V(x + across, up, z - length / 2 - 0.01), V(x + across, up, z), 0.075);
        }
    }

    /// <summary>A round shield centred on the point, facing the front.</summary>
    public static void Shield(
        this Sculpt m,
        Paint face,
        Paint metal,
        double x,
        double y,
        double z,
        double radius = 0.24
    )
    {
        // After the turn, local y points to the front, so the heights below are distances out from
        // the shield's back. The boss reaches 0.54 of the radius.
        using var _ = m.At(x, y, z, pitch: -90);
        m.Dome(face, 0, 0, 0, radius, radius * 0.3);
        m.Ring(metal, 0, 0.01, 0, radius, radius * 0.15);
        m.Ball(metal, 0, radius * 0.24, 0, radius * 0.3);
    }

    public static void Spear(this Sculpt m, Vector3 from, Vector3 to, Paint? head = null)
    {
        m.Rod(Wood, from, to, 0.03);
        // The target is one more spear length beyond the tip, which gives a frame at the tip with
        // y along the shaft. The head begins 0.04 back, to cover the shaft's end, and reaches 0.3
        // past it.
        using (m.Along(to, to + to - from))
            m.Lathe(head ?? Steel, 0, 0, 0, [(0.02, -0.04), (0.085, 0.06), (0, 0.3)], 4);
    }

    /// <summary>A sword of unit length, hilt at the origin, blade up.</summary>
    public static void Sword(this Sculpt m)
    {
        // Order matters: the turn sets the four corners of the blade on the x and z axes, then the
        // stretch flattens it to a diamond with its edges at the sides. The other way round it
        // would be a flat bar. Both frames end with this lathe, so the hilt is unaffected.
        using (m.Stretch(1, 1, 0.35))
        using (m.Turn(45))
            m.Lathe(Steel, 0, 0, 0, [(0.085, 0.2), (0.11, 0.8), (0, 1)], 4);
        m.Box(Gold, 0, 0.16, 0, 0.34, 0.075, 0.09);
        m.Rod(Leather, V(0, 0, 0), V(0, 0.18, 0), 0.04);
        m.Ball(Gold, 0, 0, 0, 0.06);
    }

    /// <summary>A fire of the given height, which flickers once as time runs from 0 to 1.</summary>
    public static void Flame(this Sculpt m, double x, double y, double z, double size, double time = 0)
    {
        using var _ = m.At(x, y, z, scale: size);
        void Tongue(Paint paint, double tx, double tz, double width, double height, double phase)
        {
            // Time enters only as a whole turn, so the shape at 1 equals the shape at 0 and the
            // flicker loops. The phase keeps the tongues out of step. The main tongue varies
            // between 0.88 and 1.32 times the size.
            height *= 1 + 0.2 * Sin(time * 360 + phase);
            using (m.At(tx, 0, tz, roll: Cos(time * 360 + phase) * 9 - tx * 40, pitch: tz * 40))
                m.Lathe(
                    paint,
                    0,
                    0,
                    0,
                    [
                        (width * 0.5, 0),
                        (width, height * 0.2),
                        (width * 0.85, height * 0.4),
                        (width * 0.3, height * 0.75),
                        (0, height),
                    ],
                    10
                );
        }
        Tongue(Fire, 0, 0, 0.3, 1.1, 0);
        foreach (var spot in Around(4, 0.18))
            Tongue(Fire.Mix(FireCore, spot.Yaw / 900), spot.X, spot.Z, 0.18, 0.7, spot.Yaw * 1.7 + 70);
        Tongue(FireCore, 0.15, -0.15, 0.19, 0.62, 200);
    }

    public static void Brazier(this Sculpt m, Paint metal, double x, double y, double z, double height = 0.5)
    {
        // The stem runs from 0.08 to height - 0.14, so the height must be more than 0.22 or the
        // profile doubles back on itself. The bowl's middle is 0.03 below the rim, where the flame
        // starts.
        m.Lathe(
            metal,
            x,
            y,
            z,
            [(0.14, 0), (0.05, 0.08), (0.05, height - 0.14), (0.16, height - 0.08), (0.2, height), (0, height - 0.03)],
            12
        );
        m.Flame(x, y + height - 0.03, z, 0.4);
    }

    public static void Coin(this Sculpt m, double radius)
    {
        // The profile climbs over a raised rim, drops to 0.06 of the radius and rises to 0.1 in
        // the middle. Its thickness is centred on y = 0, so a tilted coin turns about its own
        // middle.
        m.Lathe(
            Gold with
            {
                Glow = 0.14f,
            },
            0,
            0,
            0,
            [
                (0, -radius * 0.16),
                (radius, -radius * 0.16),
                (radius, radius * 0.16),
                (radius * 0.75, radius * 0.16),
                (radius * 0.66, radius * 0.06),
                (0, radius * 0.1),
            ],
            12
        );
    }

    /// <summary>A mound of gold strewn with coins.</summary>
    public static void Hoard(this Sculpt m, double x, double y, double z, double radius, double height)
    {
        using var _ = m.At(x, y, z);
        m.Lathe(
            Gold.Mix(Terracotta, 0.35) with
            {
                Glow = 0.3f,
            },
            0,
            0,
            0,
            [(radius, 0), (radius * 0.5, height * 0.7), (0, height * 0.95)]
        );
        // The count follows the area, as coins keep a fixed size: radius 0.5 gives 32 + 3 = 35.
        // The 3 also keeps the divisions by coins below from meeting zero.
        int coins = (int)(radius * radius * 130) + 3;
        for (int i = 0; i < coins; i++)
        {
            // The square root spreads the coins evenly over the area; without it they would crowd
            // in the middle.
            double reach = Math.Sqrt((i + 0.3) / coins),
                yaw = i * 137.5;
            using (
                m.At(
                    Sin(yaw) * reach * radius * 0.92,
                    height * Math.Min(1 - reach * 0.5, 1.48 * (1 - reach * 0.95)) + 0.03,
                    Cos(yaw) * reach * radius * 0.92,
                    Noise.Hash(i) * 360,
                    12 + Noise.Hash(i, 1) * 26
                )
            )
                m.Coin(0.115);
        }
    }

    /// <summary>A cut stone or crystal that stands on the origin.</summary>
    public static void Crystal(this Sculpt m, Paint paint, double radius, double height) =>
        m.Lathe(paint, 0, 0, 0, [(radius * 0.6, 0), (radius, height * 0.68), (0, height)], 5);

    /// <summary>A cog in the x-y plane, centred on the origin.</summary>
    public static void Cog(this Sculpt m, Paint metal, double radius, int teeth = 8)
    {
        // Only the yaws are wanted, hence the radius of 0. Each turn adds a tooth and a spoke,
        // whose ends are buried in the rim between 0.58 and 0.88 of the radius.
        foreach (var tooth in Around(teeth, 0))
            using (m.At(0, 0, 0, roll: tooth.Yaw))
            {
                m.Box(metal, 0, radius * 0.75, 0, radius * 0.36, radius * 0.42, 0.13, 0.02, 0.7);
                m.Box(metal, 0, 0, 0, radius * 0.13, radius * 0.7, 0.06, 0.01);
            }
        using (m.At(0, 0, 0, pitch: -90))
        {
            m.Lathe(
                metal,
                0,
                0,
                0,
                [(radius * 0.88, -0.07), (radius * 0.88, 0.07), (radius * 0.58, 0.07), (radius * 0.58, -0.07)],
                20
            );
            m.Ball(Iron, 0, 0, 0, radius * 0.26);
        }
    }

    /// <summary>Puffs that rise once as time runs from 0 to 1.</summary>
    public static void Smoke(this Sculpt m, double x, double y, double z, double time)
    {
        var vapour = new Paint(0xF4F1EC, glow: 0.55);
        for (int i = 0; i < 3; i++)
        {
            // The puffs are a third of a life apart, so at time 1 each is where the next one was
            // at time 0. The last ends, and the first begins, at the smallest radius of 0.03,
            // which softens the jump when the loop restarts.
            double age = (i + time) / 3;
            m.Ball(vapour, x + age * age * 0.3, y + age * 1.1, z + age * age * 0.3, 0.03 + Sin(age * 180) * 0.17);
        }
    }
}
