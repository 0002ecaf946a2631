namespace Quorvane;

/// <summary>Fog makes its owner harder to hit.</summary>
public sealed class FogState : AreaState<FogState.Data>
{
    protected override void Apply(QVObject owner)
    {
        if (owner.UpgradeAttackComponent() is { } attack)
            attack.dodgeRate += _src.ev;
        else
            _t = -1;
    }

    protected override void Revert(QVObject owner) => owner.attackComponent?.dodgeRate -= _src.ev;

    /// <param name="src">The spell.</param>
    /// <param name="ev">Points of dodge.</param>
    public sealed record Data(object? src, int ev) : IExtraStateData
    {
        public IExtraState Create() => new FogState();

        public override int GetHashCode() => (int)QVObjectID.TMID_Fog;
    }
}
