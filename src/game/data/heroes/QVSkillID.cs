namespace Vantor.Data;

/// <summary>A skill that a hero's attack may trigger.</summary>
public enum QVSkillID
{
    Aurora,
    EarthShattering,
    FireStorm,
    IceBall,
    Tornado,
    FireRain,
    ShockWave,
    IceMountain,
    ChainLightning,
    HarpTornado,
    Revive,
    Apocalypto,
    Blizzard,
    WindShield,
}

/// <summary>A hero skill that the player casts.</summary>
public enum QVActiveSkillID
{
    None,
    Transform,
    BlizzardA,
    WindShieldA,
}

public enum QVPassiveSkillID
{
    None,
    IceArmor,
}
