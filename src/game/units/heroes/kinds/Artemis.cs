namespace Vantor.Units;

/// <summary>An archer who raises a field of ice.</summary>
public sealed class Artemis : Hero
{
    private readonly IceMountain m_IceMountain = new();

    public override QVSkill Skill => m_IceMountain;
    protected override AttackComponent.AttackType AttackKind => AttackComponent.AttackType.Shoot;
}
