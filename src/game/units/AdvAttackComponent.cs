namespace Vantor.Units;

/// <summary>An attack that also has combat ratings. Heroes start with one; others get one when an effect changes a rating.</summary>
public class AdvAttackComponent : AttackComponent
{
    public override int hitRate { get; set; }
    public override int dodgeRate { get; set; }

    /// <summary>The chance of a critical hit, in per cent.</summary>
    public override int crtRate { get; set; }

    /// <summary>The damage of a critical hit, in per cent of a normal one.</summary>
    public override int crtDamagePercent { get; set; }
    public override int skillValue { get; set; }

    public override AdvAttackComponent Upgrade() => this;
}
