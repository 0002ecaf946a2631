namespace Vantor.Buildings;

/// <summary>Turns a model with a sideways drag.</summary>
public sealed class UIRotateObject : Component, IDragHandler
{
    public SceneObject? target;

    /// <summary>Degrees about each axis for a unit of drag.</summary>
    public Vector3 scale = Vector3.One;

    public void OnDrag(Vector2 delta) => target?.LocalEuler -= delta.X * scale;
}
