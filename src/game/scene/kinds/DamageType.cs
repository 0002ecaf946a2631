namespace Vantor.Scene;

/// <summary>Whether a hit strikes one object or all around the impact.</summary>
public enum DamageType
{
    DAMAGE_Single = 0,
    DAMAGE_Area = 1,
}
