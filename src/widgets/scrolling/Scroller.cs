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

    /// <summary>Where set, the content comes to rest a whole number of steps from its start, so that a list of cards
    /// stops with none of them cut at an edge.</summary>
    public Vector2 Step;

    [NotCopied]
    private bool _settling;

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
        _settling = Step != default;
        var push = _glide.TakePush(Time.RealDelta);
        if (push != default)
        {
            // The wheel stops dead at an end; only a drag may overshoot.
            MoveBy(push);
            MoveBy(Correction());
        }
        MoveBy(_glide.Step(Correction(), Time.RealDelta));
        if (!_glide.Moving && _settling)
            Settle();
    }

    /// <summary>Glides to the nearest whole step, within the content's ends.</summary>
    private void Settle()
    {
        _settling = false;
        if (!TryMeasure(out var content, out var view))
            return;
        // How far the view has travelled from the content's start, along each axis, and how far it can.
        var travelled = new Vector2(view.Min.X - content.Min.X, content.Max.Y - view.Max.Y) + Padding;
        var most = Vector2.Max(content.Size + 2 * Padding - view.Size, default);
        var way = default(Vector2);
        for (int axis = 0; axis < 2; axis++)
        {
            if (Step[axis] <= 0 || DragScale[axis] == 0 || most[axis] <= 0)
                continue;
            float whole = Math.Clamp(MathF.Round(travelled[axis] / Step[axis]) * Step[axis], 0, most[axis]);
            way[axis] = (whole - travelled[axis]) * (axis == 0 ? -1 : 1);
        }
        if (way.Length() > 0.5f)
            GlideBy(way);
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
