namespace Vantor.UI;

/// <summary>Spins its object about its own z axis.</summary>
public class UISRotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float m_Speed;

    protected override void Update() =>
        Object.LocalRotation = Quaternion.Normalize(
            Object.LocalRotation
                * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(m_Speed * Time.Delta))
        );
}
