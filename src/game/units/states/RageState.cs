namespace Quorvane;

/// <summary>The rage spell makes its owner walk and strike faster, and glow.</summary>
public sealed class RageState : AreaState<RageState.Data>
{
    protected override void Apply(QVObject owner) => (owner as Army)?.Hasten(_src.effectValue);

    protected override void Revert(QVObject owner) => (owner as Army)?.Hasten(-_src.effectValue);

    /// <param name="source">The spell.</param>
    /// <param name="effectValue">The gain in speed, as a fraction.</param>
    public sealed record Data(object? source, float effectValue) : IExtraStateData
    {
        public IExtraState Create() => new RageState();

        public override int GetHashCode() => (int)QVObjectID.TMID_Rage;
    }
}
