namespace Vantor.Units;

/// <summary>His lightning leaps from one foe to the next.</summary>
public sealed class Zeus : Hero
{
    private readonly ChainLighting m_ChainLighting = new();

    public override QVSkill Skill => m_ChainLighting;

    protected override string BlowSound => "32-JupiterStatueFire";
}
