namespace Vantor.UI;

/// <summary>Turns its object steadily, whatever the time scale.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond = -14;

    protected override void Update() =>
        Object.LocalRotation = Rotations.Euler(0, 0, (float)(Time.Real * DegreesPerSecond % 360));
}
