namespace Vantor.Widgets;

/// <summary>
/// An object that can be picked up and carried. Whatever it is dropped on hears <see cref="IDropHandler.OnDrop"/>;
/// the item itself returns to its place just before, so the handler is free to move it.
/// </summary>
public class DragItem : Component, IPressHandler, IDragOwner
{
    private SceneObject? _home;
    private Vector3 _homePosition;
    private int _homeIndex;

    /// <summary>The item's parent while carried: an object drawn above the window and outside any clip.</summary>
    public SceneObject? CarryLayer;

    public bool IsCarried => _home != null;

    public virtual void OnDrag(Vector2 delta)
    {
        if (!IsCarried)
        {
            (_home, _homePosition, _homeIndex) = (Object.Parent, Object.LocalPosition, Object.SiblingIndex);
            if (CarryLayer.Alive())
                Object.SetParent(CarryLayer, keepWorld: true);
        }
        Object.Position += new Vector3(delta, 0);
    }

    public virtual void OnPress(bool pressed)
    {
        if (pressed || !IsCarried)
            return;
        if (_home.Alive())
        {
            Object.SetParent(_home, keepWorld: true);
            (Object.LocalPosition, Object.SiblingIndex) = (_homePosition, _homeIndex);
        }
        else
            Object.Destroy();
        _home = null;
    }
}
