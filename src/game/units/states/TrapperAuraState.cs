namespace Quorvane;

/// <summary>The aura of a sprung trapper slows its owner down.</summary>
public sealed class TrapperAuraState : AreaState<TrapperAuraState.Data>
{
    protected override void Apply(QVObject owner) => (owner as Army)?.ChangeSpeedMod(_src.speed);

    protected override void Revert(QVObject owner) => (owner as Army)?.ChangeSpeedMod(-_src.speed);

    /// <param name="src">The aura.</param>
    /// <param name="speed">The change in speed, as a negative fraction.</param>
    public sealed record Data(object? src, float speed) : IExtraStateData
    {
        public IExtraState Create() => new TrapperAuraState();

        public override int GetHashCode() => (int)QVObjectID.TID_Trapper;
    }
}
