namespace Vantor.Buildings;

/// <summary>Plays particle effects stretched in time.</summary>
public sealed class EffectTimeScale : Component
{
    public ParticleEmitter[] particles = [];

    /// <summary>Each call stretches them further.</summary>
    public void Play(float timeScale)
    {
        foreach (ParticleEmitter emitter in particles)
        {
            emitter.LifeMultiplier *= timeScale;
            emitter.Play();
        }
    }
}
