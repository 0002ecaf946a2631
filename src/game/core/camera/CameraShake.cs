/*
 * Shake starts the Swing routine, which runs one full sine wave per shake, adding an offset each
 * frame and shrinking the distance between waves.
 */
using System.Collections;

namespace Vantor.Core;

/// <summary>Swings its object from side to side, a little less each time.</summary>
public sealed class CameraShake : Component
{
    public int numberOfShakes = 3;
    public float startingShakeDistance = 0.08f;
    public float decreasePercentage = 0.5f;

    /// <summary>Radians a second.</summary>
    public float shakeSpeed = 50;

    private Routine? _shaking;

    public void Shake()
    {
        // Matches both null and a finished routine, so a call during a shake is ignored.
        if (_shaking is not { IsDone: false })
            _shaking = StartRoutine(Swing());
    }

    private IEnumerator Swing()
    {
        float distance = startingShakeDistance;
        // With the defaults the distances are 0.08, 0.04 and 0.02.
        for (int shake = 0; shake < numberOfShakes; shake++, distance *= decreasePercentage)
        for (float angle = 0; angle <= MathF.Tau; angle += Time.Delta * shakeSpeed)
        {
            Object.LocalPosition += Vector3.UnitX * (MathF.Sin(angle) * distance);
            yield return null;
        }
        // Clears what the summed steps leave over; the object must therefore rest at its parent's
        // origin.
        Object.LocalPosition = default;
    }
}
