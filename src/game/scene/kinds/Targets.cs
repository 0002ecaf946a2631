namespace Vantor.Scene;

/// <summary>The units that an attack can reach.</summary>
public enum Targets
{
    TARGETS_Ground = 0,
    TARGETS_Air = 1,
    TARGETS_GroundAndAir = 2,
}
