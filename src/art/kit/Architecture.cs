/*
 * Adds parts of buildings to a Sculpt, each placed by a point and sized by its arguments. Most
 * methods first move the sculpt's frame to that point with At and then model about the origin; the
 * frame is put back when the using ends, so pieces can follow one another in any order. Door and
 * Window share Arch, and the two platforms set their merlons in turned frames. Parts overlap a
 * little on purpose, so that no gaps show between them.
 */
namespace Vantor.Art;

/// <summary>Pieces of buildings. A building's front is -z; pieces on a wall face that way from the point given.</summary>
internal static class Architecture
{
    /// <summary>The turns that bring the front onto each of the two sides that the camera sees.</summary>
    public static readonly int[] Fronts = [0, -90];

    /// <summary>Thin cloth lets the sun through, so it stays bright on its shaded side.</summary>
    public const float ClothGlow = 0.45f;

    /// <summary>
    /// The top block ends exactly at y + height, so a beam can rest there. The height must be more
    /// than 0.2, or the points of the shaft no longer rise in order.
    /// </summary>
    public static void Column(
        this Sculpt m,
        Paint shaft,
        Paint capital,
        double x,
        double y,
        double z,
        double height,
        double radius = 0.13
    )
    {
        // The capital is 2.6 radii across at its widest, so the block just covers it.
        double block = radius * 2.7;
        m.Box(capital, x, y, z, block, 0.09, block);
        m.Lathe(
            shaft.With(Grain.Flutes),
            x,
            y,
            z,
            [(radius * 1.1, 0.08), (radius * 1.05, height * 0.4), (radius * 0.86, height - 0.1)],
            12
        );
        // Begins 0.1 below the top of the shaft, which hides the joint inside the capital.
        m.Lathe(capital, x, y + height - 0.2, z, [(radius * 0.9, 0), (radius * 1.3, 0.1)], 12);
        m.Box(capital, x, y + height - 0.1, z, block, 0.1, block);
    }

    /// <summary>A flight that descends to the front from a landing whose edge is at z.</summary>
    public static void Stairs(
        this Sculpt m,
        Paint stone,
        double x,
        double z,
        double width,
        double height,
        int steps = 3
    )
    {
        // Each step is a solid block from the ground up. Blocks are 0.2 deep but set 0.15 apart,
        // so each runs into the next. The extra 0.6 keeps the top step below the landing: with 3
        // steps and a height of 0.9 they are 0.75, 0.5 and 0.25 high.
        for (int i = 0; i < steps; i++)
            m.Box(stone, x, 0, z - (i + 0.5) * 0.15, width, height * (steps - i) / (steps + 0.6), 0.2, 0.02);
    }

    /// <summary>
    /// The frame is a solid arch and not a ring, so the leaf has to be deeper than it to show: 0.13
    /// against 0.1. Arch counts its round top as part of the height, so the height should be at
    /// least half the width.
    /// </summary>
    public static void Door(
        this Sculpt m,
        Paint frame,
        double x,
        double y,
        double z,
        double width,
        double height,
        Paint? leaf = null
    )
    {
        using var _ = m.At(x, y, z);
        m.Arch(frame, width + 0.2, height + 0.1, 0.1);
        m.Arch(leaf ?? Boards.Shade(0.8), width, height, 0.13);
        m.Box(frame, 0, height - 0.02, 0, 0.14, 0.17, 0.18);
        // Only the standard leaf gets handles, a pair close to the middle as on a double door. A
        // caller's own leaf is left plain.
        if (leaf == null)
            foreach (int side in Sides)
                m.Ball(Gold, side * 0.07, height * 0.42, -0.07, 0.035);
    }

    /// <summary>
    /// The point is the middle of the foot of the opening, and the sizes are fixed. The shutters
    /// start 0.11 from the middle, just outside the opening's half width of 0.105, so they frame it
    /// and do not cover it.
    /// </summary>
    public static void Window(this Sculpt m, Paint frame, double x, double y, double z, Paint? shutters = null)
    {
        using var _ = m.At(x, y, z);
        m.Arch(Dark, 0.21, 0.38, 0.04);
        m.Box(frame, 0, -0.06, 0, 0.32, 0.07, 0.16, 0.02);
        if (shutters is { } paint)
            foreach (int side in Sides)
                m.Box(paint, side * 0.17, 0.01, 0, 0.12, 0.34, 0.07, 0.015);
    }

    /// <summary>An upright slab with a round top.</summary>
    public static void Arch(this Sculpt m, Paint paint, double width, double height, double depth) =>
        m.Extrude(
            paint,
            depth,
            [
                (-width / 2, 0),
                (width / 2, 0),
                .. Spread(9, 0, 180).Select(a => (Cos(a) * width / 2, height - width / 2 + Sin(a) * width / 2)),
            ]
        );

    /// <summary>A square fighting platform, whose floor is 0.2 above the point, with merlons round it.</summary>
    public static void Battlements(
        this Sculpt m,
        Paint stone,
        Paint floor,
        double x,
        double y,
        double z,
        double width,
        int merlons = 3
    )
    {
        using var _ = m.At(x, y, z);
        // Gaps are 0.6 of a merlon, so n merlons and n - 1 gaps fill the width. A width of 2.1
        // with 3 merlons gives a size of 0.5, gaps of 0.3 and centres at -0.8, 0 and 0.8. At least
        // two merlons are needed, one for each corner.
        double size = width / (merlons * 1.6 - 0.6),
            reach = (width - size) / 2;
        m.Box(stone, 0, 0, 0, width - 0.12, 0.19, width - 0.12, taper: 1.08);
        m.Box(floor, 0, 0.1, 0, width - 0.2, 0.11, width - 0.2);
        foreach (var side in Around(4, 0))
            using (m.Turn(side.Yaw))
            {
                m.Box(stone, 0, 0.16, width / 2 - 0.1, width - 0.1, 0.14, 0.17);
                // Neighbouring sides share a corner, so each side skips its first merlon and
                // leaves it to the next side; 3 to a side makes 8 in all. The last one is the
                // corner, a full square set in by reach both ways, while the others are thin and
                // stand on the parapet. The 0.01 allows for rounding in Spread.
                foreach (double along in Spread(merlons, -reach, reach).Skip(1))
                    m.Box(
                        stone,
                        along,
                        0.16,
                        along > reach - 0.01 ? reach : width / 2 - 0.1,
                        size,
                        0.32,
                        along > reach - 0.01 ? size : 0.22
                    );
            }
    }

    /// <summary>A round fighting platform, whose floor is 0.2 above the point.</summary>
    public static void Crown(
        this Sculpt m,
        Paint stone,
        Paint floor,
        double x,
        double y,
        double z,
        double radius,
        int merlons = 8
    )
    {
        using var _ = m.At(x, y, z);
        // The outline climbs the outside, crosses the rim and comes down inside to 0.15, below the
        // floor's surface, so no slit shows where they meet.
        m.Lathe(
            stone,
            0,
            0,
            0,
            [(radius - 0.14, -0.1), (radius, 0.06), (radius, 0.26), (radius - 0.16, 0.26), (radius - 0.16, 0.15)],
            24
        );
        // Reaches 0.04 into the rim, whose inner face is at radius - 0.16.
        m.Cylinder(floor, 0, 0.1, 0, radius - 0.12, 0.1);
        // Merlons stand on the middle of the rim. Starting half a step round puts a gap at the
        // front when their number is even: 8 of them begin at 22.5 degrees and miss 180.
        foreach (var spot in Around(merlons, radius - 0.08, 180.0 / merlons))
            using (m.At(spot.X, 0.2, spot.Z, spot.Yaw))
                m.Box(stone, 0, 0, 0, radius * 3.5 / merlons, 0.23, 0.19);
    }

    public static void Fence(this Sculpt m, Paint wood, Vector3 from, Vector3 to, int posts, double height = 0.42)
    {
        // Both ends get a post, and heights are interpolated too, so a fence can climb a slope. A
        // single post stands halfway.
        foreach (var post in Spread(posts, 0, 1).Select(t => Vector3.Lerp(from, to, (float)t)))
            m.Box(wood, post.X, post.Y, post.Z, 0.11, height, 0.11, 0.025);
        m.Beam(wood.Shade(1.12), from + V(0, height * 0.66, 0), to + V(0, height * 0.66, 0), 0.075);
    }

    /// <summary>A swallow-tailed banner that hangs from the point.</summary>
    public static void Banner(
        this Sculpt m,
        Paint cloth,
        double x,
        double y,
        double z,
        double width = 0.36,
        double drop = 0.75
    )
    {
        // Moved 0.05 towards the front so that the cloth hangs clear of the wall.
        using var _ = m.At(x, y, z - 0.05);
        double w = width / 2;
        m.Extrude(Yellow, 0.02, (-w, 0), (-w, -drop), (0, -drop * 0.82), (w, -drop), (w, 0));
        // Narrowed only after the yellow backing is made, so the backing shows as a border at the
        // sides and foot. The rod below uses the narrowed value as well: at the default width it
        // reaches 0.215 to each side, 0.035 beyond the backing.
        w -= 0.035;
        m.Extrude(cloth, 0.04, (-w, 0), (-w, -drop + 0.07), (0, -drop * 0.82 + 0.06), (w, -drop + 0.07), (w, 0));
        m.Ball(Gold, 0, -drop * 0.38, -0.02, width * 0.22, width * 0.26, 0.03);
        m.Tube(Gold, 0.035, 0.035, V(-w - 0.07, 0, 0), V(w + 0.07, 0, 0));
    }

    /// <summary>A pole with a pennant that flies to the right of the screen.</summary>
    public static void Flag(
        this Sculpt m,
        Paint cloth,
        double x,
        double y,
        double z,
        double height = 1,
        double size = 0.6,
        double time = 0
    )
    {
        m.Rod(DarkWood, V(x, y, z), V(x, y + height, z), 0.035);
        m.Ball(Gold, x, y + height + 0.04, z, 0.07);
        // The cloth is 0.68 of size high at the pole, so lowering its middle by 0.38 puts its
        // upper edge just under the top.
        using var _ = m.At(x, y + height - size * 0.38, z, -45);
        // The root of u makes the wave 0 at the pole, where the cloth is fixed, and widest at the
        // tip, which has narrowed to a quarter of the height. Adding 1 to time shifts the wave by
        // a full turn, so the flutter repeats without a jump.
        m.Sheet(
            cloth with
            {
                Glow = ClothGlow,
            },
            12,
            2,
            (u, v) =>
                V(
                    u * size,
                    (v - 0.5) * size * 0.68 * (1 - u * 0.75) - u * u * 0.05,
                    Sin(u * 430 - time * 360) * size * 0.14 * Math.Sqrt(u)
                )
        );
    }
}
