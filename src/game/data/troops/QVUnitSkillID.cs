namespace Vantor.Data;

/// <summary>The skills that troops have of their own.</summary>
public enum QVUnitSkillID
{
    None,
    HarpTornado,
    PirateRage,
}
