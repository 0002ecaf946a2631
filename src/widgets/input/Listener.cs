/*
 * Lets code subscribe to pointer events without writing a component: UIPointer.Notify finds the
 * handler interfaces here, and each forwards to its delegate, doing nothing when that is null. On
 * returns the listener an object already has, so subscribers share these fields and plain
 * assignment drops the others.
 */
namespace Vantor.Widgets;

/// <summary>Hands an object's pointer events to delegates. Each is given the object first.</summary>
public sealed class Listener
    : Component,
        IClickHandler,
        IDoubleClickHandler,
        IPressHandler,
        IDragHandler,
        IDropHandler,
        IHoverHandler,
        ISelectHandler,
        IScrollHandler
{
    public Action<SceneObject>? Click;
    public Action<SceneObject>? DoubleClick;
    public Action<SceneObject, bool>? Press;
    public Action<SceneObject, Vector2>? Drag;
    /// <summary>
    /// The first object is the one dropped on, the second the one dragged.
    /// </summary>
    public Action<SceneObject, SceneObject>? Drop;
    public Action<SceneObject, bool>? Hover;
    public Action<SceneObject, bool>? Select;
    public Action<SceneObject, float>? Scroll;

    /// <summary>The object's listener, added if it has none.</summary>
    public static Listener On(SceneObject target) => target.GetOrAdd<Listener>();

    void IClickHandler.OnClick() => Click?.Invoke(Object);

    void IDoubleClickHandler.OnDoubleClick() => DoubleClick?.Invoke(Object);

    void IPressHandler.OnPress(bool pressed) => Press?.Invoke(Object, pressed);

    /// <summary>
    /// Merely having this handler matters: PointerRouter.Release gives no click after a drag to an
    /// object with an IDragHandler.
    /// </summary>
    void IDragHandler.OnDrag(Vector2 delta) => Drag?.Invoke(Object, delta);

    void IDropHandler.OnDrop(SceneObject dragged) => Drop?.Invoke(Object, dragged);

    void IHoverHandler.OnHover(bool over) => Hover?.Invoke(Object, over);

    void ISelectHandler.OnSelect(bool selected) => Select?.Invoke(Object, selected);

    void IScrollHandler.OnScroll(float notches) => Scroll?.Invoke(Object, notches);
}
