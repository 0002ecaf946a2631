namespace Vantor.Units;

/// <summary>A band of ground one cell wide, from one point to another.</summary>
public readonly struct Strip
{
    private const float HalfWidth = 0.5f;

    private readonly Vector3 _start;
    private readonly Vector3 _along;
    private readonly Vector3[] _corners;

    public Strip(Vector3 from, Vector3 to)
    {
        Vector3 way = (to - from) with { Y = 0 };
        (_start, _along) = (from, way.Normalized() == default ? Vector3.UnitX : way.Normalized());
        Vector3 side = Across * HalfWidth;
        _corners = [from - side, from + side, to + side, to - side];
    }

    private Vector3 Across => new(-_along.Z, 0, _along.X);

    /// <summary>How far along the strip a point or an upright rectangle begins; none when it lies off the strip.</summary>
    public float? Meets(ReadOnlySpan<Vector3> shape)
    {
        // Two convex shapes are apart exactly when their shadows are apart on one of their axes.
        foreach (Vector3 axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitZ, _along, Across])
        {
            var (own, other) = (Shadow(_corners, axis), Shadow(shape, axis));
            if (other.Max < own.Min || other.Min > own.Max)
                return null;
        }
        return Shadow(shape, _along).Min;
    }

    private (float Min, float Max) Shadow(ReadOnlySpan<Vector3> points, Vector3 axis)
    {
        (float min, float max) = (float.MaxValue, float.MinValue);
        foreach (Vector3 point in points)
        {
            float at = Vector3.Dot(point - _start, axis);
            (min, max) = (Math.Min(min, at), Math.Max(max, at));
        }
        return (min, max);
    }
}
