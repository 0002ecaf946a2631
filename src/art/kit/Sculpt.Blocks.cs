/*
 * Adds flat-faced solids to the sculpture as quads, triangles and polygons. Box joins faces, edge
 * strips and corner triangles into a bevelled block, and Beam sets one between two points by way
 * of Along. Extrude makes an outline thick and cuts its ends into triangles with Neighbours and
 * IsEar. Rock joins rings of seeded points.
 */
namespace Vantor.Art;

// Shapes with flat faces.
internal sealed partial class Sculpt
{
    /// <summary>A box with rounded edges. <paramref name="taper"/> scales its top.</summary>
    public void Box(
        Paint paint,
        double x,
        double y,
        double z,
        double width,
        double height,
        double depth,
        double bevel = 0.035,
        double taper = 1
    )
    {
        // The x and z given are the middle of the box but y is its bottom, so boxes stand on the
        // given height. That height must not be 0, as the taper divides by it.
        var half = V(width, height, depth) / 2;
        // The bevel is held to 0.8 of the smallest half size, so the flat faces never shrink to
        // nothing. A box 0.06 deep gets 0.024 in place of 0.035.
        float edge = Math.Min((float)bevel, Math.Min(half.X, Math.Min(half.Y, half.Z)) * 0.8f);
        var centre = V(x, y + half.Y, z);

        // Each corner of the box has three points, one on each face that meets there.
        Corner Point(Vector3 sign, int axis)
        {
            var normal = Vector3.Zero;
            normal[axis] = sign[axis];
            var point = sign * (half - new Vector3(edge)) + normal * edge;
            float narrowing = float.Lerp(1, (float)taper, (point.Y + half.Y) / (2 * half.Y));
            var corner = Flat(centre + point * new Vector3(narrowing, 1, narrowing), normal);
            // A tapered side leans back, so its normal must tip upward by the same slope: with
            // taper 0.5 on a unit cube the side moves in 0.25 over a height of 1, and Y becomes
            // 0.25. Top and bottom stay level.
            if (axis != 1)
                normal.Y = (1 - (float)taper) * half[axis] / (2 * half.Y);
            return corner with { Normal = normal };
        }

        for (int axis = 0; axis < 3; axis++)
        {
            int second = (axis + 1) % 3,
                third = (axis + 2) % 3;
            // Puts a on the current axis and b and c on the two after it, so one loop body serves
            // all three directions.
            Vector3 Sign(int a, int b, int c) =>
                axis switch
                {
                    0 => new(a, b, c),
                    1 => new(c, a, b),
                    _ => new(b, c, a),
                };
            foreach (int s in Sides)
            {
                Quad(
                    paint,
                    Point(Sign(s, -1, -1), axis),
                    Point(Sign(s, 1, -1), axis),
                    Point(Sign(s, 1, 1), axis),
                    Point(Sign(s, -1, 1), axis)
                );
                // These strips fill the bevel along the four edges that run parallel to the axis,
                // between the faces of the other two.
                foreach (int t in Sides)
                    Quad(
                        paint.With(Grain.Smooth),
                        Point(Sign(-1, s, t), second),
                        Point(Sign(1, s, t), second),
                        Point(Sign(1, s, t), third),
                        Point(Sign(-1, s, t), third)
                    );
            }
        }
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the signs, so 0 to 7 visits each corner once: 5 gives
            // (1, -1, 1).
            var sign = new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1);
            Triangle(paint.With(Grain.Smooth), Point(sign, 0), Point(sign, 1), Point(sign, 2));
        }
    }

    /// <summary>A squared timber between two points.</summary>
    public void Beam(Paint paint, Vector3 from, Vector3 to, double width, double? depth = null)
    {
        using (Along(from, to))
            Box(paint, 0, 0, 0, width, Vector3.Distance(from, to), depth ?? width, 0.02);
    }

    /// <summary>An outline in the x-y plane, concave or not, given a thickness centred on z = 0.</summary>
    public void Extrude(Paint paint, double depth, params ReadOnlySpan<(double X, double Y)> outline)
    {
        var points = outline.ToArray().Select(p => V(p.X, p.Y, 0)).ToList();
        // The summed cross products are twice the signed area. A negative sum means a clockwise
        // outline, which is reversed because IsEar looks for left turns.
        if (points.Select((p, i) => Vector3.Cross(p, points[(i + 1) % points.Count]).Z).Sum() < 0)
            points.Reverse();
        var half = V(0, 0, depth / 2);
        for (int i = 0; i < points.Count; i++)
        {
            Vector3 a = points[i],
                b = points[(i + 1) % points.Count];
            Polygon(paint, a - half, b - half, b + half, a + half);
        }
        // Each pass cuts off one triangle for the front and one for the back, so an outline of 6
        // points takes 4 passes. If no ear is found, Max falls back to point 0, so the list still
        // shrinks and the loop ends.
        while (points.Count > 2)
        {
            int ear = Math.Max(0, points.FindIndex(p => IsEar(points, points.IndexOf(p))));
            var (a, b, c) = Neighbours(points, ear);
            Polygon(paint, a + half, b + half, c + half);
            Polygon(paint, c - half, b - half, a - half);
            points.RemoveAt(ear);
        }
    }

    /// <summary>A chiselled lump centred on the point; each seed gives another.</summary>
    public void Rock(Paint paint, double x, double y, double z, double width, double height, double depth, int seed)
    {
        const int Facets = 7;
        ReadOnlySpan<float> heights = [-1, -0.4f, 0.35f, 0.88f, 1],
            radii = [0.6f, 1, 0.95f, 0.58f, 0];
        Span<Vector3> points = stackalloc Vector3[heights.Length * Facets];
        for (int i = 0; i < points.Length; i++)
        {
            int ring = i / Facets;
            // The yaw noise depends on the column alone, so it shifts all rings alike, while each
            // ring is turned 0.3 of a facet further than the one below.
            double yaw = (i % Facets + ring * 0.3 + Noise.Signed(seed, i % Facets) * 0.25 + seed * 0.37) * 360 / Facets;
            double radius = radii[ring] * (1 + Noise.Signed(seed + 31, i) * 0.14);
            // The height noise is scaled by the ring's radius. The last ring has radius 0, so its
            // seven points fall together into one clean peak.
            double rise = heights[ring] + Noise.Signed(seed + 57, i) * 0.14 * radii[ring];
            points[i] = V(x, y, z) + V(Sin(yaw) * radius * width, rise * height, Cos(yaw) * radius * depth) / 2;
        }
        for (int i = 0; i < points.Length - Facets; i++)
        {
            // Wraps within the ring: for i = 6 the next point is 0, not 7, which belongs to the
            // ring above.
            int next = i - i % Facets + (i + 1) % Facets;
            Polygon(
                paint.Shade(0.96 + Noise.Hash(seed, i) * 0.08),
                points[i],
                points[next],
                points[next + Facets],
                points[i + Facets]
            );
        }
    }

    private static (Vector3, Vector3, Vector3) Neighbours(List<Vector3> points, int i) =>
        (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);

    private static bool IsEar(List<Vector3> points, int i)
    {
        static bool LeftOf(Vector3 from, Vector3 to, Vector3 point) => Vector3.Cross(to - from, point - from).Z >= 0;
        var (a, b, c) = Neighbours(points, i);
        // A corner is an ear if it turns left or runs straight and no other point lies in its
        // triangle. Points equal to a corner are skipped, as they would always count as inside.
        return LeftOf(a, b, c)
            && !points.Any(p => p != a && p != b && p != c && LeftOf(a, b, p) && LeftOf(b, c, p) && LeftOf(c, a, p));
    }
}
