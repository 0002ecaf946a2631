/*
 * Makes round and curved shapes, nearly all of them through Lathe, which turns a profile into
 * rings of quads. Cylinder, Cone, Rod and Ring hand it a profile directly; Ball and Dome go
 * through Arc, which works one out from angles, and Tube strings balls and rods together. Sheet
 * stands apart and samples a function over a grid. Shapes that need placing or squashing open a
 * frame with At, Along or Stretch and build at the origin inside it. Blend decides whether
 * neighbouring bands share a normal or meet in a crease.
 */
namespace Vantor.Art;

// Turned and curved shapes.
internal sealed partial class Sculpt
{
    /// <summary>With this many sides or fewer, a turned shape keeps its flat facets.</summary>
    private const int MostFacets = 8;

    /// <summary>A profile is smooth where it bends by less than about 50 degrees.</summary>
    private const float SmoothBend = 0.64f;

    /// <summary>Turns a profile of (radius, height) pairs, bottom first, about the vertical.</summary>
    public void Lathe(
        Paint paint,
        double x,
        double y,
        double z,
        ReadOnlySpan<(double Radius, double Y)> profile,
        int sides = 16
    )
    {
        var origin = V(x, y, z);
        Span<Vector2> normals = stackalloc Vector2[profile.Length - 1];
        double widest = profile[0].Radius;
        for (int i = 0; i < normals.Length; i++)
        {
            // This is the band's direction turned by a right angle, which points outward only if
            // the profile runs bottom first. On a stretch that runs down, as inside a barrel's
            // rim, it faces the axis.
            normals[i] = new(
                (float)(profile[i + 1].Y - profile[i].Y),
                (float)(profile[i].Radius - profile[i + 1].Radius)
            );
            widest = Math.Max(widest, profile[i + 1].Radius);
        }

        // Counts the distance along the profile, so the grain runs on from band to band. Starting
        // at y carries it on from one stacked shape to another.
        float run = (float)y;
        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            // Repeated points make a band of no length, which has no direction to divide by.
            // Cylinder relies on this when its top radius is 0.
            if (length == 0)
                continue;
            var normal = normals[i] / length;
            Vector2 lower = i > 0 ? Blend(normal, normals[i - 1]) : normal,
                upper = i + 1 < normals.Length ? Blend(normal, normals[i + 1]) : normal;
            for (int side = 0; side < sides; side++)
            {
                Corner Point((double Radius, double Y) at, Vector2 facing, float v, int step)
                {
                    // The half step puts a flat side, not a corner, toward +z when there are few
                    // sides. A lathe of 4 has its corners at 45 degrees, which is why Sword turns
                    // its blade.
                    float angle = (side + step + 0.5f) * MathF.Tau / sides;
                    var (sin, cos) = MathF.SinCos(angle);
                    var point = V(sin * at.Radius, at.Y, cos * at.Radius);
                    if (sides <= MostFacets)
                        ((sin, cos), facing) = (MathF.SinCos((side + 1) * MathF.Tau / sides), normal);
                    // Level bands are mapped flat from above. Others are unrolled by the widest
                    // radius of the whole profile, so that the grain doesn't shift sideways from
                    // band to band.
                    Vector2 uv = normal.X == 0 ? new(point.X, point.Z) : new(angle * (float)widest, v);
                    return new Corner(origin + point, new Vector3(sin * facing.X, facing.Y, cos * facing.X), uv);
                }
                Quad(
                    paint,
                    Point(profile[i], lower, run, 0),
                    Point(profile[i], lower, run, 1),
                    Point(profile[i + 1], upper, run + length, 1),
                    Point(profile[i + 1], upper, run + length, 0)
                );
            }
            run += length;
        }
    }

    /// <summary>A drum with a rounded rim; <paramref name="top"/> is its upper radius.</summary>
    public void Cylinder(
        Paint paint,
        double x,
        double y,
        double z,
        double radius,
        double height,
        double? top = null,
        int sides = 20
    )
    {
        // The rim shrinks with small drums and becomes 0 when the top radius is 0, where the
        // repeated points are then skipped.
        double upper = top ?? radius,
            rim = Math.Min(0.03, Math.Min(upper, height) / 3);
        Lathe(
            paint,
            x,
            y,
            z,
            [
                (0, 0),
                (radius, 0),
                (upper, height - rim),
                (upper - rim, height),
                (upper - rim * 1.1, height),
                (0, height),
            ],
            sides
        );
    }

    public void Cone(Paint paint, double x, double y, double z, double radius, double height, int sides = 12) =>
        Lathe(paint, x, y, z, [(0, 0), (radius, 0), (0, height)], sides);

    /// <summary>A sphere centred on the point.</summary>
    public void Ball(Paint paint, double x, double y, double z, double radius) =>
        Ball(paint, x, y, z, radius, radius, radius);

    public void Ball(Paint paint, double x, double y, double z, double radiusX, double radiusY, double radiusZ)
    {
        // The arc is built as a true sphere of the largest radius and then squashed, so its step
        // count suits the longest side and its bends stay even. At least one radius must be above
        // 0, since the ratios divide by the largest.
        double radius = Math.Max(radiusX, Math.Max(radiusY, radiusZ));
        using (At(x, y, z))
        using (Stretch(radiusX / radius, radiusY / radius, radiusZ / radius))
            Arc(paint, radius, radius, -90);
    }

    public void Dome(Paint paint, double x, double y, double z, double radius, double height)
    {
        using (At(x, y, z))
            Arc(paint, radius, height, 0);
    }

    /// <summary>A round bar between two points; <paramref name="end"/> is its far radius.</summary>
    public void Rod(Paint paint, Vector3 from, Vector3 to, double radius, double? end = null)
    {
        double length = Vector3.Distance(from, to);
        // Both side counts are above MostFacets, so rods are shaded round. The profile starts and
        // ends at radius 0, which closes the ends.
        using (Along(from, to))
            Lathe(paint, 0, 0, 0, [(0, 0), (radius, 0), (end ?? radius, length), (0, length)], radius > 0.12 ? 14 : 9);
    }

    /// <summary>A rod through several points with rounded joints: limbs, horns, tails.</summary>
    public void Tube(Paint paint, double radius, double end, params ReadOnlySpan<Vector3> points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // The radius changes by point and not by distance: three points from 0.16 to 0.1 get
            // 0.16, 0.13 and 0.1. A single point makes this 0 / 0, which fails the test below, so
            // nothing is drawn.
            double here = double.Lerp(radius, end, i / (points.Length - 1.0));
            // With an end radius of 0 the last ball is left out, as Ball can't take a zero size,
            // and the rod tapers to a point.
            if (here > 0)
                Ball(paint, points[i].X, points[i].Y, points[i].Z, here);
            if (i + 1 < points.Length)
                Rod(paint, points[i], points[i + 1], here, double.Lerp(radius, end, (i + 1) / (points.Length - 1.0)));
        }
    }

    /// <summary>A level hoop centred on the point.</summary>
    public void Ring(Paint paint, double x, double y, double z, double radius, double thickness) =>
        Lathe(
            paint,
            x,
            y,
            z,
            [.. Spread(9, -180, 180).Select(a => (radius + Cos(a) * thickness, Sin(a) * thickness))],
            radius > 0.25 ? 24 : 12
        );

    /// <summary>A smooth surface given by a function of two values from 0 to 1: cloth, sails, wings, hulls.</summary>
    public void Sheet(Paint paint, int columns, int rows, Func<double, double, Vector3> surface)
    {
        const double Step = 0.004;
        // The size is measured in straight lines through the middle of the sheet and only scales
        // the grain, so a strongly curved sheet shows it stretched.
        float width = Vector3.Distance(surface(0, 0.5), surface(1, 0.5)),
            height = Vector3.Distance(surface(0.5, 0), surface(0.5, 1));
        Corner Point(int column, int row)
        {
            double u = (double)column / columns,
                v = (double)row / rows;
            // The normal is taken just inside the edge, where a sheet may come to a point.
            double s = Math.Clamp(u, 2 * Step, 1 - 2 * Step),
                t = Math.Clamp(v, 2 * Step, 1 - 2 * Step);
            var normal = Vector3.Cross(
                surface(s + Step, t) - surface(s - Step, t),
                surface(s, t + Step) - surface(s, t - Step)
            );
            return new Corner(
                surface(u, v),
                normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal),
                new((float)u * width, (float)v * height)
            );
        }
        for (int column = 0; column < columns; column++)
        for (int row = 0; row < rows; row++)
            Quad(paint, Point(column, row), Point(column + 1, row), Point(column + 1, row + 1), Point(column, row + 1));
    }

    private void Arc(Paint paint, double radius, double height, double from)
    {
        // Even 4 steps over a ball's 180 degrees bend by 45 at a time, which is under the crease
        // limit, so the smallest balls still look smooth.
        int steps =
            radius < 0.1 ? 4
            : radius < 0.26 ? 6
            : 10;
        Span<(double, double)> profile = stackalloc (double, double)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            double angle = double.Lerp(from, 90, (double)i / steps);
            profile[i] = (Cos(angle) * radius, Sin(angle) * height);
        }
        // This gives 9, 13 or 21 sides, always above MostFacets. A profile that starts at angle 0
        // has no floor, so a dome is open underneath.
        Lathe(paint, 0, 0, 0, profile, steps * 2 + 1);
    }

    private static Vector2 Blend(Vector2 normal, Vector2 neighbour)
    {
        neighbour = Vector2.Normalize(neighbour);
        // The dot product is the cosine of the bend. A bend of 45 degrees gives 0.71 and is
        // averaged; a right angle gives 0 and keeps its crease. A neighbour of no length turns
        // into NaN, which fails the comparison and leaves the normal alone.
        return Vector2.Dot(normal, neighbour) > SmoothBend ? Vector2.Normalize(normal + neighbour) : normal;
    }
}
