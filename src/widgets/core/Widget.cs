namespace Vantor.Widgets;

/// <summary>What a widget's quads are drawn with. Widgets that share the texture and shader can share a draw call.</summary>
public readonly record struct Paint(Texture Texture, Shader Shader, int Page = 0);

/// <summary>A flat thing that the panel above it draws. Its size is its object's scale.</summary>
public abstract class Widget : Component
{
    [NotCopied]
    private readonly Geometry _geometry = new();

    [NotCopied]
    private Vertex[] _vertices = [];

    [NotCopied]
    private bool _changed = true;
    private Vector2 _filledSize;
    private (int Space, float Alpha) _placed;

    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Within its panel a widget covers those of lower depth; equal depths draw in tree order.</summary>
    public int Depth { get; set; }

    /// <summary>The point of the widget that lies at its object's position.</summary>
    public Pivot Pivot
    {
        get;
        set => Change(ref field, value);
    } = Pivot.Center;

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 for its own colours, 1 for grey. On a label: the outline's red and green.</summary>
    public float grayScale
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 for none, more for lighter. On a label: the outline's blue and alpha.</summary>
    public float brightness
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Size
    {
        get => Object.LocalScale.XY();
        set => Object.LocalScale = new Vector3(value, 1);
    }

    /// <summary>The drawn size in units of the scale.</summary>
    public virtual Vector2 relativeSize => Vector2.One;

    /// <summary>The rectangle it takes in its own object's space.</summary>
    public Extent LocalBounds => Extent.Around(-Pivot.FromCenter() * relativeSize, relativeSize);

    public Panel? Panel => Object.GetInParents<Panel>();

    /// <summary>Its opacity together with that of the panels above it.</summary>
    public float finalAlpha => Opacity * (Panel?.FinalAlpha ?? 1);

    /// <summary>Counts the times its geometry was filled, so that a companion can follow.</summary>
    public int FillCount { get; private set; }

    internal Paint DrawnWith { get; private set; }
    internal Extent WorldBounds { get; private set; }
    internal ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _geometry.Count);

    /// <summary>Null while there is nothing to draw with.</summary>
    protected abstract Paint? Paint { get; }

    protected virtual float Opacity => Alpha;

    /// <summary>Clamps to 0..1; a share of nothing (NaN) is 0.</summary>
    public static float Saturate(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>Has the geometry filled again before it is next drawn.</summary>
    public void MarkChanged() => _changed = true;

    /// <summary>Brings <see cref="Vertices"/> up to date. False when nothing of it would show.</summary>
    internal bool Prepare(float panelAlpha, Extent visible)
    {
        if (!MayShow(visible))
            return false;

        var refill = OnUpdate();
        if (refill)
        {
            _geometry.Clear();
            OnFill(_geometry);
            if (Paint is { } paint)
                DrawnWith = paint;
            else
                _geometry.Clear();
            (_changed, _filledSize) = (false, Size);
            FillCount++;
        }
        if (refill || _placed != (Object.SpaceVersion, panelAlpha))
            Place(panelAlpha);
        return _geometry.Count > 0;
    }

    /// <summary>False when nothing of it can show within a world rectangle.</summary>
    internal bool MayShow(Extent visible)
    {
        const float overhang = 8;
        if (Opacity <= 0)
            return false;
        var box = LocalBounds.Transform(Object.Matrix);
        return visible.Overlaps(new(box.Min - new Vector2(overhang), box.Max + new Vector2(overhang)));
    }

    /// <summary>Whether the geometry must be filled again.</summary>
    protected virtual bool OnUpdate() => _changed || Size != _filledSize;

    protected abstract void OnFill(Geometry geometry);

    /// <summary>Stores a value and marks the widget changed if it differs.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        return _changed = true;
    }

    private void Place(float panelAlpha)
    {
        var corners = _geometry.Corners;
        if (_vertices.Length < corners.Length)
            _vertices = new Vertex[Math.Max(corners.Length, _vertices.Length * 2)];

        var toPivot = -Pivot.FromTopLeft() * relativeSize;
        var bounds = Extent.Empty;
        ref readonly var matrix = ref Object.Matrix;
        for (var i = 0; i < corners.Length; i++)
        {
            var (position, uv, color) = corners[i];
            var world = Vector3.Transform(new Vector3(position + toPivot, 0), matrix);
            var packed = color.WithAlpha(Saturate(color.A) * panelAlpha).Pack(Additive);
            _vertices[i] = new Vertex(world, new(uv, DrawnWith.Page), new(grayScale, brightness), packed);
            bounds = bounds.Join(world.XY());
        }
        (WorldBounds, _placed) = (bounds, (Object.SpaceVersion, panelAlpha));
    }
}
