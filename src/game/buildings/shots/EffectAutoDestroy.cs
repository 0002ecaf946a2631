namespace Vantor.Buildings;

/// <summary>Ends a one-off particle effect: stops it, lets the last particles die, and destroys the object.</summary>
public sealed class EffectAutoDestroy : Component
{
    public float stopTime = 5;
    public float destoryAddTime = 10;
    private float time;
    private bool isStopEmit;

    protected override void Update()
    {
        time += Time.Delta;
        if (time > stopTime && !isStopEmit)
        {
            isStopEmit = true;
            Get<ParticleEmitter>()?.Stop();
        }
        if (time > stopTime + destoryAddTime)
            Object.Destroy();
    }
}
