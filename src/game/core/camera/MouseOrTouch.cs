namespace Vantor.Core;

/// <summary>What the camera remembers of the mouse or of one finger.</summary>
public sealed class MouseOrTouch
{
    /// <summary>In screen pixels.</summary>
    public Vector2 inputPos;

    // On the ground.
    public Vector3 pressPos;
    public Vector3 lastDragPos;

    /// <summary>The object pressed; null while this pointer does not hold the map.</summary>
    public SceneObject? current;
    public float pressElapseTime;
    public bool dragStarted;

    /// <summary>The drag starts anew from wherever the pointer is next seen.</summary>
    public bool needReset;
}
