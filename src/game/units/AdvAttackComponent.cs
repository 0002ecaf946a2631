namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>An attack with hit, dodge and critical ratings.</summary>
public class AdvAttackComponent : AttackComponent
{
    public override int hitRate { get; set; }
    public override int dodgeRate { get; set; }
    public override int crtRate { get; set; }
    public override int crtDamagePercent { get; set; }
    public override int skillValue { get; set; }

    public override AdvAttackComponent Upgrade() => this;
}
