/*
 * Runs one Step per input phase, called by UIPointer, which also exposes the state kept here. A
 * step reads the device, picks what lies under the pointer, then sends hover, press, drag, release
 * and wheel events in that order. Press fixes the pressed object and the list that scrolls with
 * it; Release clears both, while Hit goes on following the pointer.
 */
using static Vantor.Widgets.UIPointer;

namespace Vantor.Widgets;

/// <summary>Turns the mouse, or the first finger, into hovers, presses, drags, drops, clicks and scrolling.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 8;
    private const double DoubleClickSeconds = 0.35;

    // Windows move under a still mouse too, but that need not be seen at once.
    private const int IdleFramesPerPick = 6;

    private SceneObject? _hovered;
    /// <summary>
    /// The list that moves with the present drag; null when the pressed object owns its drags.
    /// </summary>
    private ScrollPanel? _list;
    private bool _held;
    private bool _touching;
    /// <summary>
    /// The pixel position up to which movement has been handed out.
    /// </summary>
    private Vector2 _draggedTo;
    private (SceneObject? Target, double Time) _lastClick;

    public Vector2 Position { get; private set; }
    public PointerHit Hit { get; private set; }
    public Camera? Camera { get; private set; }
    public SceneObject? Pressed { get; private set; }
    public bool IsDragging { get; private set; }
    public bool IsOverUI { get; private set; }

    public void Step()
    {
        var held = ReadDevice();
        if (Input.AnyActivity || Time.Frame % IdleFramesPerPick == 0)
            Hit = Pick(Position);
        // _held is still last frame's value here, so camera and IsOverUI stay with the press
        // through the frame of its release.
        Camera = _held ? Camera : Hit.Camera;
        IsOverUI = (_held ? Pressed : Hit.Object) != null;

        (var wasHeld, _held) = (_held, held);
        if (!wasHeld)
            Hover(_touching ? null : Hit.Object);
        if (held && !wasHeld)
            Press();
        else if (wasHeld && Pressed != null)
        {
            // Runs on the release frame too, so the last movement can still turn a click into a
            // drag.
            Drag();
            if (!held)
                Release();
        }
        if (Input.Wheel != 0 && Hit.Object is { } target)
        {
            Notify<IScrollHandler, float>(target, Input.Wheel, static (handler, notches) => handler.OnScroll(notches));
            if (target.Get<Scroller>() is not { OwnsDrag: true })
                ListOf(target)?.OnScroll(Input.Wheel);
        }
    }

    private static bool OwnsDrag(SceneObject target)
    {
        foreach (var component in target.Components)
            if (component is IDragOwner { OwnsDrag: true } && !component.IsDestroyed)
                return true;
        return false;
    }

    private static void SendPress(SceneObject? target, bool pressed) =>
        Notify<IPressHandler, bool>(target, pressed, static (handler, down) => handler.OnPress(down));

    private bool ReadDevice()
    {
        // Touch mode outlasts the last finger until the mouse moves or its button is held, so the
        // position does not jump to an idle mouse.
        _touching = Input.Touches.Count > 0 || _touching && Input.MouseDelta == default && !Input.IsHeld(Key.MouseLeft);
        if (!_touching)
        {
            Position = Input.MousePosition;
            return Input.IsHeld(Key.MouseLeft);
        }
        if (Input.Touches is not [var touch, ..])
            return false;
        Position = touch.Position;
        // A finger already moving cannot start a press; only Began can.
        return touch.Phase == TouchPhase.Began || _held && touch.Phase is (TouchPhase.Moved or TouchPhase.Stationary);
    }

    private ScrollPanel? ListOf(SceneObject target) => target.Get<DragScroll>()?.Target.OrNull() ?? Hit.List;

    private void Hover(SceneObject? target)
    {
        if (target == _hovered)
            return;
        (var old, _hovered) = (_hovered, target);
        Notify<IHoverHandler, bool>(old, false, static (handler, over) => handler.OnHover(over));
        Notify<IHoverHandler, bool>(target, true, static (handler, over) => handler.OnHover(over));
    }

    private void Press()
    {
        (Pressed, _draggedTo) = (Hit.Object, Position);
        _list = Pressed == null || OwnsDrag(Pressed) ? null : ListOf(Pressed);
        // A press elsewhere deselects at once, but only a completed click selects.
        if (Selected != Pressed)
            Selected = null;
        _list?.OnPress(true);
        SendPress(Pressed, true);
    }

    private void Drag()
    {
        // Below the threshold _draggedTo stays put, so small movements add up: 5 units and then 4
        // the same way are sent as one drag of 9.
        var delta = (Position - _draggedTo) * UIScreen.UnitsPerPixel;
        if (delta == default || !IsDragging && delta.Length() < DragThreshold)
            return;
        if (!IsDragging)
            HandOver(Vector2.Abs(delta));
        (IsDragging, _draggedTo) = (true, Position);
        Notify<IDragHandler, Vector2>(Pressed, delta, static (handler, moved) => handler.OnDrag(moved));
        // Checked again because a drag handler may have destroyed the list.
        _list.OrNull()?.OnDrag(delta);
    }

    /// <summary>A row that scrolls sideways leaves upright drags to the list around it, and the other way round.</summary>
    private void HandOver(Vector2 movement)
    {
        var axis = movement.X > movement.Y ? Vector2.UnitX : Vector2.UnitY;
        if (!_list.Alive() || _list.DragScale * axis != default)
            return;
        // Only the nearest outer list is tried; if it cannot move along this axis either, the
        // inner one keeps the drag.
        if (_list.Object.Parent?.GetInParents<ScrollPanel>() is not { } outer || outer.DragScale * axis == default)
            return;
        // Each list gets a matching press and release.
        _list.OnPress(false);
        (_list = outer).OnPress(true);
    }

    private void Release()
    {
        var target = Pressed!;
        // A hand that slips on a plain button still clicks it.
        var clicked = !IsDragging || Hit.Object == target && _list == null && target.Get<IDragHandler>() == null;
        // The dragged object is left out, as it may lie under the pointer itself. This is settled
        // before the release handlers run, since they may change the scene.
        var dropOn = clicked ? null : Pick(Position, ignored: target).Object;
        _list.OrNull()?.OnPress(false);
        SendPress(target, false);
        // A release handler may have deactivated the target; then no click is sent, and dropOn is
        // null, so no drop either.
        if (clicked && target.ActiveInTree)
            SendClick(target);
        else if (target.Alive())
            Notify<IDropHandler, SceneObject>(dropOn, target, static (handler, dragged) => handler.OnDrop(dragged));
        (Pressed, _list, IsDragging) = (null, null, false);
    }

    private void SendClick(SceneObject target)
    {
        var twice = _lastClick.Target == target && Time.Real - _lastClick.Time < DoubleClickSeconds;
        // Forgetting the target after a double click makes a third quick click start a new pair.
        _lastClick = (twice ? null : target, Time.Real);
        // Selected first, so click handlers already see the new selection and may change it.
        Selected = target;
        Click(target);
        if (twice)
            Notify<IDoubleClickHandler, bool>(target, true, static (handler, _) => handler.OnDoubleClick());
    }
}
