namespace Vantor.Buildings;

/// <summary>The base of the traps that are sold for a festival. They spring like any other.</summary>
public class TrapTime : TrapBase;

/// <summary>A festival's <see cref="Bomb"/>.</summary>
public sealed class BombTime : TrapTime
{
    public override void AttackDelegate()
    {
        base.AttackDelegate();
        VZEffectManager.instance.EffectBombHit(Position);
    }
}

/// <summary>A festival's <see cref="Trapper"/>, which has neither a range disc nor an aura.</summary>
public sealed class TrapperTime : TrapTime;
