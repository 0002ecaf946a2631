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

    /// <summary>Where content smaller than the view rests. Null leaves it anywhere inside.</summary>
    public Pivot? RestsAt;

    /// <summary>Room kept between the content's ends and the view's edges.</summary>
    public Vector2 Padding;
    public Action? DragFinished;

    public virtual bool OwnsDrag => Enabled;
    public bool IsDragging => _glide.Held;
    public bool IsMoving => _glide.Moving;

    /// <summary>Moves the content at once.</summary>
    public abstract void MoveBy(Vector2 delta);

    /// <summary>Ends any coasting or springing.</summary>
    public void Stop() => _glide.Stop();

    /// <summary>Eases the content by a distance, as far as its ends allow.</summary>
    public void GlideBy(Vector2 delta) => _glide.Push(delta * DragScale);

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
            MoveBy(_glide.Drag(delta * DragScale, Correction()));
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

    private Vector2 Correction()
    {
        if (!KeepWithinBounds || !TryMeasure(out var content, out var view))
            return default;
        var (low, high) = (view.Min - content.Min + Padding, view.Max - content.Max - Padding);
        var rest = RestsAt?.FromCenter() + new Vector2(0.5f);
        return new Vector2(
            DragScale.X != 0 ? Pull(low.X, high.X, rest?.X) : 0,
            DragScale.Y != 0 ? Pull(low.Y, high.Y, rest?.Y) : 0
        );
    }

    /// <summary>The shortest move that lies between the one aligning the low edges and the one aligning the high edges.</summary>
    private static float Pull(float low, float high, float? rest) =>
        low < high && rest is { } share
            ? float.Lerp(low, high, share)
            : Math.Clamp(0, MathF.Min(low, high), MathF.Max(low, high));
}
