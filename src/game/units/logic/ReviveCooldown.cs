namespace Quorvane;

/// <summary>Brings a fallen hero back.</summary>
public sealed class ReviveCooldown(Hero target, float cd) : UnsafeCooldownLogicObject(cd)
{
    protected override void OnTimeout() => target.OrNull()?.Revive();
}
