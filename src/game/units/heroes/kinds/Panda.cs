namespace Vantor.Units;

/// <summary>A brawler who kicks a ball of light across the map.</summary>
public sealed class Panda : Hero
{
    private readonly Aurora m_Aurora = new();

    public override QVSkill Skill => m_Aurora;

    protected override string BlowSound => "45-HitThief";
}
