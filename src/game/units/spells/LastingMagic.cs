using Quorvane;

namespace Vantor.Units;

/// <summary>A spell that keeps a state on the caster's units for as long as they stand in it.</summary>
public abstract class LastingMagic(float seconds) : Magic
{
    /// <summary>The states outlast the ticks between two searches.</summary>
    public const int TicksPerSearch = 10;

    protected IExtraStateData _state = null!;

    private int _st;

    public override SearchType TargetType => OwnUnits;

    protected abstract bool Affects(QVObject unit);

    protected sealed override void Act()
    {
        if ((_t += Time.Delta) > seconds)
            _Destroy();
        else if (_st++ % TicksPerSearch == 0)
            foreach (QVObject unit in FindTargets())
                if (Affects(unit))
                    unit.AddExState(_state);
    }
}
