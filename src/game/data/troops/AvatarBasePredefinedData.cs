/*
 * Holds what is common to the levels of a troop kind: training, attack and placement values.
 * Subclasses supply only the typed level array, and both the research screens and the battle reach
 * it through Levels.
 */
using System.Text.Json.Serialization;

namespace Vantor.Data;

/// <summary>One troop kind.</summary>
public abstract class AvatarBasePredefinedData : ArmyKindData, IAttackRow
{
    public QVObjectID id;
    public string name = "";
    public float uiYOffset;
    public int m_TrainingTime;
    public int barrackLevel;

    [JsonInclude]
    public float attackRange { get; set; }

    [JsonInclude]
    public float attackInterval { get; set; }

    [JsonInclude]
    public float attackTriggerTime { get; set; }

    [JsonInclude]
    public FavoriteTarget favoriteTarget { get; set; }

    /// <summary>Multiplies the damage against the favourite target.</summary>
    [JsonInclude]
    public int additionalEffect { get; set; }
    public ArmyType armyType;

    [JsonInclude]
    public Targets targets { get; set; }

    [JsonInclude]
    public DamageType damageType { get; set; }

    [JsonInclude]
    public float areaAttackRange { get; set; }
    public float flightHeight;

    [JsonInclude]
    public bool shakeCamera { get; set; }

    public int trainingTime => m_TrainingTime;
    public override int trainingDur => m_TrainingTime;
    public override int constructLevel => barrackLevel;
    public override string constructName => L.BN_BARRACK;
    /// <summary>
    /// The row's name doubles as the icon name, so renaming a row also changes which icon is asked
    /// for.
    /// </summary>
    public override string iconName => name;
    public override IArmyUpgradePredata[] upgradePredata => Levels;
    /// <summary>
    /// A subclass may return an array of a derived row type. Reading is fine, but storing a plain
    /// base row in such an array throws.
    /// </summary>
    public abstract AvatarUpgradePredefinedData[] Levels { get; }

    public override BattleEntityType Type => BattleEntityType.Solider;

    /// <summary>The row of a level counted from 1; the last row stands in for higher levels.</summary>
    public AvatarUpgradePredefinedData GetUpgradeData(int level) => Levels[Math.Min(level, Levels.Length) - 1];

    /// <summary>
    /// Takes over the clamping of GetUpgradeData: with five rows, level 7 gives the fifth row,
    /// while level 0 asks for index -1 and throws.
    /// </summary>
    public override IBattleEntityUpgradeConfig GetUpgradeConfig(int level) => GetUpgradeData(level);
}

/// <summary>Any troop kind but the airship.</summary>
public class UnitBasePredefinedData : AvatarBasePredefinedData
{
    public AvatarUpgradePredefinedData[] upgradeData = [];

    public override AvatarUpgradePredefinedData[] Levels => upgradeData;
}
