/*
 * Lays roofs over buildings by turning corner points into slopes and capped ridges. Gable and Hip
 * end in Slope, which covers one flat face, and in Ridge, which hides the seam where two faces
 * meet; Hip goes by way of Facets, which walks round the corners. Slope and Ridge look at the
 * paint's grain: Smooth gets separate barrel tiles, others a plain face. Spire, Cupola and Awning
 * are shaped by lathes, domes and sheets instead. The front is toward -z.
 */
namespace Vantor.Art;

/// <summary>Roofs. A smooth paint is laid as barrel tiles; thatch and shingles show their own grain.</summary>
internal static class Roofs
{
    /// <summary>
    /// These are target sizes. Slope and Ridge use a whole number of tiles and stretch or squeeze
    /// them to fit.
    /// </summary>
    private const float TilePitch = 0.2f,
        TileLength = 0.3f;

    /// <summary>A pitched roof whose gable faces the front.</summary>
    public static void Gable(
        this Sculpt m,
        Paint roof,
        Paint wall,
        Paint trim,
        double x,
        double y,
        double z,
        double width,
        double depth,
        double height
    )
    {
        using var _ = m.At(x, y, z);
        double w = width / 2,
            d = depth / 2;
        // The wall is 0.07 short of the roof at each end, and lower and narrower than the slopes,
        // so that it tucks beneath them.
        m.Extrude(wall, depth - 0.14, (-w + 0.08, 0), (w - 0.08, 0), (0, height - 0.04));
        foreach (int side in Sides)
        {
            m.Slope(roof, V(side * w, 0.04, -d), V(side * w, 0.04, d), V(0, height + 0.04, -d), V(0, height + 0.04, d));
            // Each trim runs 0.03 past the middle, so that the pair overlaps at the peak and
            // leaves no notch.
            foreach (int end in Sides)
                m.Beam(trim, V(side * (w + 0.04), -0.01, end * d), V(-side * 0.03, height + 0.05, end * d), 0.15, 0.12);
        }
        m.Ridge(roof, V(0, height + 0.07, -d), V(0, height + 0.07, d));
    }

    /// <summary>A roof that slopes on all four sides, with its ridge along x.</summary>
    public static void Hip(
        this Sculpt m,
        Paint roof,
        double x,
        double y,
        double z,
        double width,
        double depth,
        double height
    )
    {
        using var _ = m.At(x, y, z);
        // This is half the ridge's length. A roof 3 wide and 2 deep gets a ridge from -0.5 to 0.5;
        // a square or deeper one gets 0, and its four slopes meet in a point with no ridge to cap.
        double ridge = Math.Max(0, width - depth) / 2;
        var eaves = Corners(width / 2, depth / 2);
        m.Facets(roof, [.. eaves.Select(c => (V(c.X, 0.03, c.Z), V(Math.Sign(c.X) * ridge, height, 0)))]);
        if (ridge > 0)
            m.Ridge(roof, V(-ridge, height + 0.03, 0), V(ridge, height + 0.03, 0));
    }

    /// <summary>A round, pointed roof.</summary>
    public static void Spire(this Sculpt m, Paint roof, double x, double y, double z, double radius, double height)
    {
        // A cone can't take the straight columns of tiles that Slope lays, so a smooth paint gets
        // a scale grain here instead.
        var cover = roof.Grain == Grain.Smooth ? roof.With(Grain.Scales) : roof;
        m.Lathe(
            cover,
            x,
            y,
            z,
            [(0, 0), (radius, 0), (radius * 0.66, height * 0.3), (radius * 0.3, height * 0.68), (0, height)],
            20
        );
        m.Ring(roof.Shade(0.88), x, y, z, radius - 0.02, 0.05);
    }

    /// <summary>A dome with metal ribs and a finial.</summary>
    public static void Cupola(this Sculpt m, Paint shell, Paint metal, double x, double y, double z, double radius)
    {
        using var _ = m.At(x, y, z);
        double height = radius * 1.1;
        m.Dome(shell, 0, 0, 0, radius, height);
        m.Ring(metal, 0, 0.02, 0, radius, 0.06);
        foreach (var rib in Around(8, radius, 22.5))
            m.Tube(
                metal,
                0.035,
                0.025,
                [.. Spread(6, 0, 88).Select(a => V(rib.X * Cos(a), Sin(a) * height, rib.Z * Cos(a)))]
            );
        m.Finial(metal, 0, height - 0.03, 0);
    }

    public static void Finial(this Sculpt m, Paint metal, double x, double y, double z)
    {
        m.Cone(metal, x, y, z, 0.12, 0.48);
        m.Ball(metal, x, y + 0.19, z, 0.11);
    }

    /// <summary>A striped canopy that slopes down to the front from a wall at z.</summary>
    public static void Awning(this Sculpt m, Paint stripe, double x, double y, double z, double width, double depth)
    {
        // Doubling and adding 1 keeps the count odd, so both outer stripes have the given paint. A
        // width of 2 gives 5 * 2 + 1 = 11 stripes, and a very narrow awning still gets one.
        int stripes = (int)(width / 0.36) * 2 + 1;
        double each = width / stripes;
        using var _ = m.At(x, y, z);
        for (int i = 0; i < stripes; i++)
        {
            var cloth = i % 2 == 0 ? stripe : Linen;
            double left = -width / 2 + i * each;
            m.Sheet(cloth, 1, 4, (u, v) => V(left + u * each, -v * v * depth * 0.45, -v * depth));
            // A flattened ball under each stripe's front edge gives the scalloped hem.
            m.Ball(cloth, left + each / 2, -depth * 0.45 - 0.01, -depth, each / 2, 0.1, 0.025);
        }
    }

    /// <summary>
    /// The corners must follow each other round the building, as each is joined to the next and the
    /// last to the first.
    /// </summary>
    private static void Facets(this Sculpt m, Paint roof, (Vector3 Eave, Vector3 Top)[] corners)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            var (here, next) = (corners[i], corners[(i + 1) % corners.Length]);
            m.Slope(roof, here.Eave, next.Eave, here.Top, next.Top);
            m.Ridge(roof, here.Eave + V(0, 0.03, 0), here.Top + V(0, 0.03, 0));
        }
    }

    private static void Ridge(this Sculpt m, Paint roof, Vector3 from, Vector3 to)
    {
        int caps = (int)MathF.Ceiling(Vector3.Distance(from, to) / TileLength);
        // The counter is a float so that i / caps is a fraction; with integers it would be 0. A
        // ridge 1 long gets 4 caps of 0.25, each wider at its start than the end of the one
        // before. A ridge of no length gets none.
        for (float i = 0; i < caps; i++)
            m.Rod(
                roof.With(Grain.Smooth).Shade(roof.Grain == Grain.Smooth ? 1.08 : 0.9),
                Vector3.Lerp(from, to, i / caps),
                Vector3.Lerp(from, to, (i + 1) / caps),
                0.1,
                0.082
            );
    }

    /// <summary>
    /// Covers a face with a level eave and a top edge parallel to it, which may shrink to a point.
    /// The eave must have some length and the top must lie off its line, or the divisions here
    /// fail.
    /// </summary>
    private static void Slope(this Sculpt m, Paint roof, Vector3 eaveA, Vector3 eaveB, Vector3 ridgeA, Vector3 ridgeB)
    {
        float width = Vector3.Distance(eaveA, eaveB);
        var along = (eaveB - eaveA) / width;
        // These tell how far along the eave the top corners lie: 0 and the full width for a gable,
        // both at half the width for a triangle.
        float ridgeStart = Vector3.Dot(ridgeA - eaveA, along),
            ridgeEnd = Vector3.Dot(ridgeB - eaveA, along);
        // Taking away the part along the eave leaves the straight way up the slope, even when the
        // side edge leans.
        var rise = ridgeA - eaveA - along * ridgeStart;
        float length = rise.Length();
        Vector3 up = rise / length,
            normal = Vector3.Cross(up, along);
        Corner Point(Vector3 p) => new(p, normal, new(Vector3.Dot(p - eaveA, along), Vector3.Dot(p - eaveA, up)));

        bool tiled = roof.Grain == Grain.Smooth;
        // Under tiles the face is darkened, so the gaps between them read as shadow.
        m.Quad(tiled ? roof.Shade(0.72) : roof, Point(eaveA), Point(eaveB), Point(ridgeB), Point(ridgeA));
        if (!tiled)
        {
            m.Rod(roof.Shade(0.92), eaveA - V(0, 0.05, 0), eaveB - V(0, 0.05, 0), 0.07);
            return;
        }
        int columns = (int)MathF.Round(width / TilePitch);
        // A slope 1 long gives 3 courses of 0.333. The floor of 1 covers slopes too short to round
        // up to a whole tile.
        float course = length / MathF.Max(1, MathF.Round(length / TileLength));
        for (int column = 0; column < columns; column++)
        {
            float across = (column + 0.5f) * width / columns;
            // Columns near a leaning side stop where it cuts them off. On a triangle 2 wide, the
            // column at 0.5 gets half the length. The 0.001 floors prevent division by zero on
            // upright sides, where the ratio grows large and the 1 applies.
            float reach =
                length
                * MathF.Min(
                    1,
                    MathF.Min(
                        across / MathF.Max(ridgeStart, 1e-3f),
                        (width - across) / MathF.Max(width - ridgeEnd, 1e-3f)
                    )
                );
            var foot = eaveA + along * across;
            // A row that would show 0.03 or less is left out, which avoids slivers at the top.
            for (int row = 0; row * course < reach - 0.03f; row++)
            {
                var tile = roof.Mix(Yellow, Noise.Hash(row, column + 9) * 0.1)
                    .Shade(0.93 + Noise.Hash(column, row) * 0.12);
                m.Rod(
                    tile,
                    foot + up * (row * course - 0.04f),
                    foot + up * MathF.Min(reach, (row + 1) * course),
                    0.092,
                    0.064
                );
            }
        }
    }
}
