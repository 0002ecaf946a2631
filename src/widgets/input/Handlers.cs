namespace Vantor.Widgets;

// A component hears the pointer by implementing these on an object that has a box collider.

/// <summary>Pressed and released on the object without a drag in between.</summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>Can make all the controls below its object ignore clicks, without letting them through.</summary>
public interface IClickGuard
{
    bool TakesClicks { get; }
}

/// <summary>Follows the second of two quick clicks.</summary>
public interface IDoubleClickHandler
{
    void OnDoubleClick();
}

/// <summary>The release always goes to the object that was pressed, wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}

/// <summary>The pointer moved, by so many UI units, while pressed on the object.</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 delta);
}

/// <summary>A drag handler that moves something itself, so that the list around it must stay still.</summary>
public interface IDragOwner : IDragHandler
{
    bool OwnsDrag => true;
}

/// <summary>A drag that began on another object ended over this one.</summary>
public interface IDropHandler
{
    void OnDrop(SceneObject dragged);
}

/// <summary>The mouse entered or left the object.</summary>
public interface IHoverHandler
{
    void OnHover(bool over);
}

/// <summary>The object became, or ceased to be, the one last clicked.</summary>
public interface ISelectHandler
{
    void OnSelect(bool selected);
}

/// <summary>The wheel turned over the object, in notches, positive away from the player.</summary>
public interface IScrollHandler
{
    void OnScroll(float notches);
}
