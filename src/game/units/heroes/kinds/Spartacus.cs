namespace Vantor.Units;

/// <summary>A gladiator who sends a whirlwind around himself.</summary>
public sealed class Spartacus : Hero
{
    private readonly Tornado m_Tornado = new();

    public override QVSkill Skill => m_Tornado;

    protected override string BlowSound => "92-HitHero1";
}
