namespace Quorvane;

/// <summary>
/// A state that a spell or aura adds again and again while its owner is in reach. The effect is applied
/// once, and fades two seconds after the last add.
/// </summary>
public abstract class AreaState<TData> : IExtraState
    where TData : class, IExtraStateData
{
    private const float Afterglow = 2;

    /// <summary>The request that started the state.</summary>
    protected TData _src = null!;

    public sealed override bool Equals(object? obj) => obj is TData;

    public sealed override int GetHashCode() => _src.GetHashCode();

    public sealed override void Refresh(IExtraStateData d) => _t = Math.Max(_t, Afterglow);

    public sealed override void OnStart(QVObject owner, IExtraStateData d)
    {
        base.OnStart(owner, d);
        _src = (TData)d;
        Refresh(d);
        Apply(owner);
    }

    public sealed override void OnStop()
    {
        if (_owner.Alive())
            Revert(_owner);
        base.OnStop();
    }

    protected abstract void Apply(QVObject owner);

    protected abstract void Revert(QVObject owner);
}
