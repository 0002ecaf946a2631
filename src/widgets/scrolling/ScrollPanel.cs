namespace Vantor.Widgets;

/// <summary>
/// Scrolls the clipping panel on its object: the object moves and the clip moves back by as much. Drags and the wheel
/// anywhere inside the clip reach it without any wiring.
/// </summary>
public class ScrollPanel : Scroller
{
    private static readonly List<ScrollPanel> Running = [];

    public Panel? Panel => Object.Get<Panel>();

    /// <summary>The lists on active objects, enabled.</summary>
    internal static ListView<ScrollPanel> All => new(Running);

    /// <summary>How far the view is from the content's top left end: 0 to 1 on each axis.</summary>
    public Vector2 Progress
    {
        get => Measure().Progress;
        set
        {
            Stop();
            if (!TryMeasure(out var content, out var view))
                return;
            var toStart = new Vector2(view.Min.X - content.Min.X + Padding.X, view.Max.Y - content.Max.Y - Padding.Y);
            var travel = Vector2.Max(content.Size + 2 * Padding - view.Size, default);
            MoveBy((toStart + travel * value * new Vector2(-1, 1)) * DragScale);
            RestrictWithinBounds();
        }
    }

    /// <summary>Both at once: measuring walks the whole content.</summary>
    public (Vector2 Progress, Vector2 VisibleShare) Measure()
    {
        if (!TryMeasure(out var content, out var view))
            return (default, Vector2.One);
        var travelled = new Vector2(view.Min.X - content.Min.X, content.Max.Y - view.Max.Y);
        return (
            Vector2.Clamp(travelled / Vector2.Max(content.Size - view.Size, Vector2.One), default, Vector2.One),
            Vector2.Min(view.Size / content.Size, Vector2.One)
        );
    }

    /// <summary>Shows the content's top left end.</summary>
    public void ResetPosition() => Progress = default;

    /// <summary>Jumps, along the axes that scroll, to a local position.</summary>
    public void MoveTo(Vector2 position)
    {
        MoveBy((position - Object.LocalPosition.XY()) * DragScale);
        Stop();
    }

    /// <summary>Brings an object of the content as near to the middle of the view as the ends allow.</summary>
    public void CenterOn(SceneObject target, bool instant = true)
    {
        if (Panel is not { } panel)
            return;
        var way = panel.ClipExtent.Center - Object.InverseTransformPoint(target.Position).XY();
        Stop();
        if (instant)
            MoveBy(way * FreeAxes());
        else
            GlideBy(way);
        RestrictWithinBounds(instant);
    }

    public override void MoveBy(Vector2 delta)
    {
        if (delta == default)
            return;
        Object.LocalPosition += new Vector3(delta, 0) * Object.LocalScale;
        Panel?.Clip -= new Vector4(delta, 0, 0);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
    }

    protected override bool TryMeasure(out Extent content, out Extent view)
    {
        (content, view) = (Object.WidgetBounds(), Panel?.ClipExtent ?? default);
        return Panel is { Clips: true } && content != default;
    }
}
