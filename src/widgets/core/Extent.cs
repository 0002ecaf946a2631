/*
 * Does the rectangle arithmetic behind culling, clipping and batching. Between puts corners in
 * order, while the constructor takes them as given and Intersect can return crossed ones, which
 * IsEmpty reports. Test IsEmpty before Transform, since that sorts the corners and would turn an
 * empty extent into a real one.
 */
namespace Vantor.Widgets;

/// <summary>An upright rectangle by its lower left and upper right corners.</summary>
public readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    /// <summary>Holds no point; joining anything to it gives that thing.</summary>
    public static readonly Extent Empty = new(new(float.MaxValue), new(float.MinValue));
    public static readonly Extent Everything = new(new(float.MinValue), new(float.MaxValue));

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y;
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    public static Extent Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    public static Extent Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public Extent Join(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Extent Join(Extent other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Extents that lie apart give crossed corners: 0 to 2 with 3 to 5 on an axis gives 3 to 2,
    /// which is empty.
    /// </summary>
    public Extent Intersect(Extent other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Contains(Extent other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Strict, so extents that only share an edge do not overlap, though Contains counts the edges.
    /// </summary>
    public bool Overlaps(Extent o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;

    /// <summary>The smallest extent that holds this one after a transformation.</summary>
    public Extent Transform(in Matrix4x4 matrix) =>
        Between(Vector2.Transform(Min, matrix), Vector2.Transform(Max, matrix))
            .Join(Vector2.Transform(new Vector2(Min.X, Max.Y), matrix))
            .Join(Vector2.Transform(new Vector2(Max.X, Min.Y), matrix));
}
