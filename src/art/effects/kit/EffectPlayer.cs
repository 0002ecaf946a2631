namespace Vantor.Art;

/// <summary>Marks an object that belongs to a pool, to which it returns instead of being destroyed.</summary>
public interface IPooled
{
    void Return();
}

/// <summary>The root of an effect, which it takes away once the last particle has died.</summary>
public sealed class EffectPlayer : Component
{
    /// <summary>False for a look that stays until its owner removes it. Set when the effect is made.</summary>
    public bool Ends = true;

    /// <summary>It stays at least this long.</summary>
    public float Seconds;

    [NotCopied]
    private ParticleEmitter[] _emitters = [];
    private float _age;

    /// <summary>Starts every emitter afresh.</summary>
    public void Play()
    {
        _age = 0;
        foreach (var emitter in _emitters)
            emitter.Play(withChildren: false);
    }

    /// <summary>Emits no more; living particles finish.</summary>
    public void Stop()
    {
        foreach (var emitter in _emitters)
            emitter.Stop(withChildren: false);
    }

    protected override void Wake() => _emitters = [.. Object.GetAllInChildren<ParticleEmitter>()];

    protected override void OnEnable() => _age = 0;

    protected override void Update()
    {
        // A lasting look, such as a veteran's marks under every troop, has nothing to do in any frame.
        if (!Ends)
        {
            Resting = true;
            return;
        }
        if ((_age += Time.Delta) < Seconds || AnyPlaying())
            return;
        if (Get<IPooled>() is { } pooled)
            pooled.Return();
        else
            Object.Destroy();
    }

    // A plain loop: every effect asks it every frame, and a delegate per emitter cost more than the question.
    private bool AnyPlaying()
    {
        foreach (var emitter in _emitters)
            if (emitter.IsPlaying)
                return true;
        return false;
    }
}
