namespace Vantor.Scene;

/// <summary>How a unit moves. The values match those of <see cref="Targets"/>.</summary>
public enum ArmyType
{
    AT_Ground = 0,
    AT_Air = 1,
}
