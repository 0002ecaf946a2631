namespace Vantor.Buildings;

/// <summary>Starts a pooled particle effect afresh each time it is shown.</summary>
public sealed class EffectAutoReset : Component
{
    protected override void OnEnable()
    {
        Get<ParticleEmitter>()?.Clear();
        Get<ParticleEmitter>()?.Play();
    }

    protected override void OnDisable() => Get<ParticleEmitter>()?.Stop();
}
