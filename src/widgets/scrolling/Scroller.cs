namespace Vantor.Widgets;

/// <summary>Moves content under a clipping panel by drag, momentum and wheel, and keeps it in view.</summary>
public abstract class Scroller : Component, IPressHandler, IDragOwner, IScrollHandler
{
    private const float UnitsPerNotch = 90;

    [NotCopied]
    private Glide _glide;

    /// <summary>1 on the axes that scroll and 0 on the others.</summary>
    public Vector2 DragScale = Vector2.UnitY;
    public bool KeepWithinBounds = true;
    public bool Momentum = true;

    /// <summary>Room kept between the content's ends and the view's edges.</summary>
    public Vector2 Padding;
    public Action? DragFinished;

    public virtual bool OwnsDrag => Enabled;
    public bool IsMoving => _glide.Moving;

    /// <summary>Moves the content at once.</summary>
    public abstract void MoveBy(Vector2 delta);

    /// <summary>Ends any coasting or springing.</summary>
    public void Stop() => _glide.Stop();

    /// <summary>Eases the content by a distance, as far as its ends allow.</summary>
    public void GlideBy(Vector2 delta) => _glide.Push(delta * FreeAxes());

    /// <summary>Brings content that lies beyond its ends back, at once or by the spring.</summary>
    public void RestrictWithinBounds(bool instant = true)
    {
        if (instant)
            MoveBy(Correction());
        else
            _glide.Moving = true;
    }

    public virtual void OnPress(bool pressed)
    {
        if (!Momentum)
            _glide.Stop();
        _glide.Press(pressed);
        if (!pressed)
            DragFinished?.Invoke();
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (Enabled)
            MoveBy(_glide.Drag(delta * FreeAxes(), Correction()));
    }

    public virtual void OnScroll(float notches) =>
        GlideBy(DragScale.Y != 0 ? new(0, -notches * UnitsPerNotch) : new(notches * UnitsPerNotch, 0));

    /// <summary>The content and the view in one space; false when nothing limits the content.</summary>
    protected abstract bool TryMeasure(out Extent content, out Extent view);

    protected override void OnDisable() => _glide = default;

    protected override void LateUpdate()
    {
        if (!_glide.Moving)
            return;
        var push = _glide.TakePush(Time.RealDelta);
        if (push != default)
        {
            // The wheel stops dead at an end; only a drag may overshoot.
            MoveBy(push);
            MoveBy(Correction());
        }
        MoveBy(_glide.Step(Correction(), Time.RealDelta));
    }

    /// <summary>The drag scale, less the axes on which all of the content shows anyway.</summary>
    protected Vector2 FreeAxes()
    {
        if (!KeepWithinBounds || !TryMeasure(out var content, out var view))
            return DragScale;
        var hidden = content.Size + 2 * Padding - view.Size;
        return DragScale * new Vector2(hidden.X > 0 ? 1 : 0, hidden.Y > 0 ? 1 : 0);
    }

    private Vector2 Correction()
    {
        if (!KeepWithinBounds || !TryMeasure(out var content, out var view))
            return default;
        var (low, high) = (view.Min - content.Min + Padding, view.Max - content.Max - Padding);
        // The shortest move between the one that aligns the low edges and the one that aligns the high edges.
        var move = Vector2.Clamp(default, Vector2.Min(low, high), Vector2.Max(low, high));
        return new Vector2(DragScale.X != 0 ? move.X : 0, DragScale.Y != 0 ? move.Y : 0);
    }
}
