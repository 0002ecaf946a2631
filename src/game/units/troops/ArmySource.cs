namespace Vantor.Units;

/// <summary>Who supplied a troop.</summary>
public enum ArmySource
{
    Normal = 0,

    /// <summary>The guild castle.</summary>
    Reinforce = 1,
    Ambush = 2,
    Recall = 3,
}
