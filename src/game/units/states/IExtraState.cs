namespace Quorvane;

/// <summary>One timed buff or debuff. It has the hash code of its data and equals any data of its kind, which is how it is found.</summary>
public abstract class IExtraState
{
    /// <summary>None once the state has stopped.</summary>
    protected QVObject? _owner;

    /// <summary>Seconds left.</summary>
    protected float _t;

    public abstract override bool Equals(object? obj);

    public abstract override int GetHashCode();

    /// <summary>False when the state has run out.</summary>
    public virtual bool UpdateLogic(float dt) => _t > 0 && (_t -= dt) > 0;

    /// <summary>The state was added again while it runs.</summary>
    public abstract void Refresh(IExtraStateData d);

    public virtual void OnStart(QVObject owner, IExtraStateData d) => _owner = owner;

    public virtual void OnStop() => _owner = null;
}
