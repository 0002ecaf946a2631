namespace Vantor.Units;

/// <summary>Shoots from afar and throws fans of thunder balls.</summary>
public sealed class Aphrodite : Hero
{
    internal readonly ThunderBolt m_Thunder = new();

    public override QVSkill Skill => m_Thunder;
    protected override AttackComponent.AttackType AttackKind => AttackComponent.AttackType.Shoot;
}
