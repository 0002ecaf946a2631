namespace Vantor.Art;

// Shapes without hard edges, for living things. They take as many triangles as their size calls for.
internal sealed partial class Sculpt
{
    /// <summary>Makes the soft shapes of few triangles, for meshes that are drawn live.</summary>
    public bool Coarse { get; set; }

    /// <summary>Turns a profile of (radius, height) pairs, bottom first, about the vertical.</summary>
    public void Turned(Paint paint, params ReadOnlySpan<(double Radius, double Y)> profile)
    {
        double widest = 0;
        foreach (var (radius, _) in profile)
            widest = Math.Max(widest, radius);
        Turned(paint, SidesFor(widest), profile);
    }

    /// <summary>An ellipsoid centred on the point; the radii left out equal the first.</summary>
    public void Egg(
        Paint paint,
        double x,
        double y,
        double z,
        double width,
        double? height = null,
        double? depth = null
    )
    {
        var radii = V(width, height ?? width, depth ?? width);
        int sides = SidesFor((radii.X + radii.Y + radii.Z) / 3);
        using (At(x, y, z))
        using (Stretch(radii.X, radii.Y, radii.Z))
            Turned(paint, sides, [.. Spread((sides + 3) / 2, -90, 90).Select(a => (Cos(a), Sin(a)))]);
    }

    /// <summary>The top of a sphere about the origin, down to so many degrees from its pole.</summary>
    public void Cap(Paint paint, double radius, double reach)
    {
        int sides = SidesFor(radius);
        var arc = Spread(2 + (int)(sides * reach / 400), reach, 0).Select(a => (Sin(a) * radius, Cos(a) * radius));
        Turned(paint, sides, [(Sin(reach) * radius * 0.8, Cos(reach) * radius), .. arc]);
    }

    /// <summary>A level band about the vertical, rounded outward: belts, rims, collars.</summary>
    public void Hoop(Paint paint, double y, double radius, double thickness) =>
        Turned(
            paint,
            (radius - thickness * 0.6, y - thickness * 1.3),
            (radius + thickness, y),
            (radius - thickness * 0.6, y + thickness * 1.3)
        );

    /// <summary>A tube through several points whose radius runs from one value to another, with blunt ends.</summary>
    public void Sweep(Paint paint, double radius, double end, params ReadOnlySpan<Vector3> points)
    {
        int sides = SidesFor(Math.Max(radius, end)),
            last = points.Length - 1;
        Span<Corner> rings = stackalloc Corner[(points.Length + 2) * sides];
        var across = Vector3.Normalize(V(1, 0.013, 0.017));
        for (int i = 0; i <= last; i++)
        {
            var along = Vector3.Normalize(points[Math.Min(i + 1, last)] - points[Math.Max(i - 1, 0)]);
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            float here = (float)double.Lerp(radius, end, (double)i / last);
            for (int side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
                var normal = across * sin + Vector3.Cross(across, along) * cos;
                rings[(i + 1) * sides + side] = new(points[i] + normal * here, normal, default);
            }
            if (i == 0)
                rings[..sides].Fill(new(points[i] - along * here * 0.6f, -along, default));
            if (i == last)
                rings[^sides..].Fill(new(points[i] + along * here * 0.6f, along, default));
        }
        Join(paint, rings, sides);
    }

    /// <summary>A cushion with an outline in the x-y plane, all of which its middle must see: blades, leaves, ears.</summary>
    public void Pad(Paint paint, double thickness, params ReadOnlySpan<(double X, double Y)> outline)
    {
        int count = outline.Length;
        var middle = Vector3.Zero;
        foreach (var (x, y) in outline)
            middle += V(x, y, 0) / count;
        Span<Corner> rim = stackalloc Corner[count];
        foreach (int face in Sides)
        {
            var front = V(0, 0, face);
            for (int i = 0; i < count; i++)
            {
                var point = V(outline[i].X, outline[i].Y, 0);
                rim[i] = new(point, Vector3.Normalize(point - middle) + front * 0.7f, default);
            }
            var hub = new Corner(middle + front * (float)thickness / 2, front, default);
            for (int i = 0; i < count; i++)
                Triangle(paint, hub, rim[i], rim[(i + 1) % count]);
        }
    }

    /// <summary>An oval painted on the unit sphere, so many degrees round from +z and up. Higher layers
    /// cover lower, and a smile is the lower half alone.</summary>
    public void Spot(
        Paint paint,
        double yaw,
        double rise,
        double width,
        double height,
        int layer = 1,
        double roll = 0,
        bool smile = false
    )
    {
        float radius = 1 + 0.014f * layer + (float)Math.Pow(Math.Max(width, height), 2) / 8;
        Corner On(double x, double y)
        {
            var normal = Vector3.Normalize(V(x, smile && y > 0 ? -y * 0.12 : y, 1));
            return new(normal * radius, normal, default);
        }
        int count = Coarse ? (Math.Min(width, height) < 0.1 ? 6 : 10) : 16;
        using (At(0, 0, 0, yaw, -rise, roll))
            for (int i = 0; i < count; i++)
            {
                double from = 360.0 * i / count,
                    to = 360.0 * (i + 1) / count;
                Triangle(
                    paint,
                    On(0, 0),
                    On(Cos(from) * width, Sin(from) * height),
                    On(Cos(to) * width, Sin(to) * height)
                );
            }
    }

    private int SidesFor(double radius)
    {
        double size = radius * Math.Cbrt(Math.Abs(_placement.GetDeterminant()));
        return (int)(Coarse ? Math.Min(4.8 + size * 34, 13) : Math.Min(7 + size * 50, 22));
    }

    private void Turned(Paint paint, int sides, ReadOnlySpan<(double Radius, double Y)> profile)
    {
        static Vector3 Outward((double Radius, double Y) from, (double Radius, double Y) to) =>
            Vector3.Normalize(V(to.Y - from.Y, from.Radius - to.Radius, 0));

        Span<Corner> rings = stackalloc Corner[profile.Length * sides];
        for (int i = 0; i < profile.Length; i++)
        {
            var (radius, y) = profile[i];
            var normal =
                (i > 0 ? Outward(profile[i - 1], profile[i]) : default)
                + (i + 1 < profile.Length ? Outward(profile[i], profile[i + 1]) : default);
            if (radius < 1e-6)
                normal = V(0, i == 0 ? -1 : 1, 0);
            for (int side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
                rings[i * sides + side] = new(
                    V(sin * radius, y, cos * radius),
                    new(sin * normal.X, normal.Y, cos * normal.X),
                    default
                );
            }
        }
        Join(paint, rings, sides);
    }

    private void Join(Paint paint, ReadOnlySpan<Corner> rings, int sides)
    {
        for (int i = 0; i < rings.Length - sides; i++)
        {
            int next = i - i % sides + (i + 1) % sides;
            Quad(paint, rings[i], rings[next], rings[next + sides], rings[i + sides]);
        }
    }
}
