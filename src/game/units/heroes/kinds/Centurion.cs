namespace Vantor.Units;

/// <summary>The first hero, who splits the earth before him.</summary>
public sealed class Centurion : Hero
{
    private readonly EarthShattering m_EarthShattering = new();

    public override QVSkill Skill => m_EarthShattering;
}
