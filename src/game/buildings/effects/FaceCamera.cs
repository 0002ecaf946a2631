namespace Vantor.Buildings;

/// <summary>Turns its object once to look the way the world camera does.</summary>
public sealed class FaceCamera : Component
{
    protected override void Wake() => Object.Rotation = QVCamera.instance.camera.Object.Rotation;
}
