namespace Vantor.Battle;

public enum BattleOrderType : byte
{
    Normal,

    /// <summary>Its cell is one of the building grid, or none.</summary>
    ActiveSkill,

    /// <summary>Followed by a <see cref="SecondPoint"/>.</summary>
    TwoPoint,
    SecondPoint,

    /// <summary>Followed by an <see cref="AirshipIndex"/>.</summary>
    Airborne,

    /// <summary>Its index is the airship's, and it has no cell.</summary>
    AirshipIndex,
}

/// <summary>What the player asked for, waiting for the next fixed step: a slot and a cell of the walking grid.</summary>
public readonly record struct BattleOrder(byte index, BattleOrderType type, MapPos pos);
