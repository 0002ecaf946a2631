namespace Vantor.Scene;

/// <summary>One pooled overhead widget.</summary>
public sealed class ObjectUI(ObjectUIType type, SceneObject ui)
{
    public readonly ObjectUIType type = type;
    public readonly SceneObject ui = ui;

    /// <summary>The widget's local scale when it was made.</summary>
    public readonly Vector3 orginalScale = ui.LocalScale;
}
