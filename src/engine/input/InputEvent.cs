namespace Vantor.Engine;

/// <summary>The buttons and keys that the game listens to.</summary>
public enum Key
{
    MouseLeft,
    MouseRight,
    MouseMiddle,
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    V,
    X,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase);

public enum InputKind
{
    MouseMove,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
    Touch,
}

/// <summary>One thing the player did, as the host reports it.</summary>
/// <param name="Seconds">When, on the host's clock; 0 where the host does not say.</param>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    Key Key = default,
    string Text = "",
    int Finger = 0,
    TouchPhase Phase = default,
    double Seconds = 0
);
