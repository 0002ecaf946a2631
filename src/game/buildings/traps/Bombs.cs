namespace Vantor.Buildings;

/// <summary>A trap that blows up on the ground.</summary>
public sealed class Bomb : TrapBase
{
    public override void AttackDelegate()
    {
        base.AttackDelegate();
        VZEffectManager.instance.EffectBombHit(Position);
    }
}

/// <summary>A trap that bursts among fliers.</summary>
public sealed class FireworkBomb : TrapBase
{
    public override void AttackDelegate()
    {
        base.AttackDelegate();
        VZEffectManager.instance.FireworkExplo(Position);
    }
}
