namespace Vantor.Widgets;

/// <summary>Dragging this object moves another, which is kept in view of the clipping panel above it.</summary>
public class DragObject : Scroller
{
    public SceneObject? Target;

    public override bool OwnsDrag => Enabled && HasTarget;

    private bool HasTarget => Target.Alive();

    public override void MoveBy(Vector2 delta)
    {
        if (HasTarget)
            Target!.LocalPosition += new Vector3(delta, 0);
    }

    public override void OnPress(bool pressed)
    {
        // Many cards drag one list; the one touched last takes over from those still coasting.
        if (pressed && HasTarget)
            foreach (var other in Target!.GetAllInChildren<DragObject>())
                other.Stop();
        base.OnPress(pressed);
    }

    protected override bool TryMeasure(out Extent content, out Extent view)
    {
        (content, view) = (default, default);
        if (!HasTarget || Panel.ClippingAbove(Target!) is not { } panel)
            return false;
        content = Target!.WidgetBounds().Transform(Target!.Matrix);
        view = panel.ClipExtent.Transform(panel.Object.Matrix);
        return true;
    }
}
