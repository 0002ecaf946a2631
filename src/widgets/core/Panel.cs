namespace Vantor.Widgets;

/// <summary>
/// Draws, fades and clips everything below it: widgets, inner panels, models and world sprites. Only the outermost
/// panel is drawn by a camera, the one that sees its layer.
/// </summary>
public partial class Panel : Renderer, IDrawsDescendants
{
    private const float Invisible = 0.002f;
    private static readonly Batcher Batcher = new();

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Widget.Saturate(value));
    }

    /// <summary>Its place, as one thing, among the widgets of the panel above; without one, among the outermost panels.</summary>
    public int Depth
    {
        get;
        set => (field, SortLayer) = (value, Math.Clamp(value, sbyte.MinValue, sbyte.MaxValue));
    }

    /// <summary>Centre (x, y) and size (z, w) of what shows, in the panel's own space. No size means no clipping.</summary>
    public Vector4 Clip { get; set; }

    /// <summary>The width of the fade at the clip's edges.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>Asks for the shaders that grey and lighten. All widget shaders do, so both settings draw alike.</summary>
    public bool advanced { get; set; }

    public bool Clips => Clip.Z > 0 && Clip.W > 0;
    public Extent ClipExtent => Extent.Around(new(Clip.X, Clip.Y), new(Clip.Z, Clip.W));
    public Panel? Outer => Object.Parent?.GetInParents<Panel>();
    public Panel Root => Outer?.Root ?? this;
    public float FinalAlpha => Alpha * (Outer?.FinalAlpha ?? 1);

    /// <summary>The nearest panel above an object that clips it.</summary>
    public static Panel? ClippingAbove(SceneObject item)
    {
        var panel = item.Parent?.GetInParents<Panel>();
        while (panel is { Clips: false })
            panel = panel.Outer;
        return panel;
    }

    /// <summary>Moves an object below the panel by the least that brings its widgets within the clip, or across it.</summary>
    public void KeepInside(SceneObject item)
    {
        if (!Clips)
            return;
        var (content, view) = (item.WidgetBounds().Transform(item.Matrix), ClipExtent.Transform(Object.Matrix));
        var (low, high) = (view.Min - content.Min, view.Max - content.Max);
        item.Position += new Vector3(Vector2.Clamp(default, Vector2.Min(low, high), Vector2.Max(low, high)), 0);
    }

    public sealed override void Draw(DrawList list, in View view)
    {
        var (clip, tint) = (list.Clip, list.Tint);
        // Under a camera that is turned, x and y say nothing of what is in the picture.
        var seen = view.Forward.Z > 0.999f ? Extent.Around(view.Position.XY(), view.HalfSize * 2) : Extent.Everything;
        try
        {
            DrawContents(list, view, tint.A, clip, seen);
        }
        finally
        {
            Batcher.Flush(list);
            (list.Clip, list.Tint) = (clip, tint);
        }
    }

    private void DrawContents(DrawList list, in View view, float alpha, ClipRegion? clip, Extent seen)
    {
        alpha *= Alpha;
        if (Clips)
        {
            seen = seen.Intersect(ClipExtent.Transform(Object.Matrix));
            clip = new ClipRegion(Rect.Between(seen.Min, seen.Max), Softness);
        }
        if (alpha < Invisible || seen.IsEmpty)
            return;

        foreach (var item in Gather(seen))
        {
            if (item is Widget widget)
            {
                if (widget.Prepare(alpha, seen))
                    Batcher.Add(widget, clip);
            }
            else if (item is Panel inner)
                inner.DrawContents(list, view, alpha, clip, seen);
            else if (item is Renderer renderer)
            {
                Batcher.Flush(list);
                (list.Clip, list.Tint) = (clip, Color.White.WithAlpha(alpha));
                renderer.Draw(list, view);
            }
        }
    }
}
