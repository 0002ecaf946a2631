/*
 * Defines the rows for walls, towers and traps. Attack values that hold for a whole kind sit on
 * the shared base class, while those that grow with the level sit in the upgrade rows, which a
 * generic layer binds to each kind. Traps and special towers extend these rows with their own
 * values. Walls stay outside this hierarchy and have no attack.
 */
using System.Text.Json.Serialization;

namespace Vantor.Data;

public class WallPredefinedData : BuildingBasePredefinedData<BuildingUpgradePredefinedData>;

/// <summary>The attack of a tower or trap kind. Ranges are in cells, times in seconds.</summary>
public abstract class DefenceBasePredefinedData : BuildingBasePredefinedData, IAttackRow
{
    /// <summary>
    /// IAttackRow can be met by properties but not by fields, so the attack values here are
    /// properties, unlike the plain fields of the level rows.
    /// </summary>
    [JsonInclude]
    public FavoriteTarget favoriteTarget { get; set; }

    [JsonInclude]
    public int additionalEffect { get; set; }

    [JsonInclude]
    public Targets targets { get; set; }

    [JsonInclude]
    public DamageType damageType { get; set; }

    [JsonInclude]
    public float attackRange { get; set; }

    [JsonInclude]
    public float forbidRange { get; set; }

    [JsonInclude]
    public float areaAttackRange { get; set; }

    [JsonInclude]
    public float attackInterval { get; set; }

    [JsonInclude]
    public float attackTriggerTime { get; set; }

    [JsonInclude]
    public bool shakeCamera { get; set; }
}

/// <summary>
/// Adds typed rows beneath the non-generic base, so code can handle a tower or trap through that
/// base without knowing its row type.
/// </summary>
public abstract class DefenceBasePredefinedData<T> : DefenceBasePredefinedData
    where T : DefenceUpgradePredefinedData
{
    public T[] upgradeData = [];

    /// <summary>
    /// Returns the same array under its base type, not a copy. Reading is fine, but storing a row
    /// of another type into it throws ArrayTypeMismatchException.
    /// </summary>
    public override BuildingUpgradePredefinedData[] Levels => upgradeData;
}

public class DefencePredefinedData : DefenceBasePredefinedData<DefenceUpgradePredefinedData>;

public class DefenceUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int m_attackValue;

    public int attackValue => m_attackValue;
}

public class TrapPredefinedData : DefenceBasePredefinedData<TrapUpgradePredefinedData>;

public class TrapUpgradePredefinedData : DefenceUpgradePredefinedData
{
    public int rearmCost;
}

public class TrapperPredefinedData : DefenceBasePredefinedData<TrapperUpgradePredefinedData>;

/// <summary>Its attack value is the housing space that it swallows; the rest describes its aura.</summary>
public class TrapperUpgradePredefinedData : TrapUpgradePredefinedData
{
    public float duration;
    public float range;
    public float reduceSpeed;
    public float damagePercent;
}

/// <summary>The tower that fires resources. The "additional" values apply while it is loaded with ruby.</summary>
public class BombTowerPredefinedData : DefenceBasePredefinedData<BombTowerUpgradePredefinedData>
{
    /// <summary>
    /// One value for the kind, whereas the additional attack value is set per level.
    /// </summary>
    public float m_AddtionalAttackRange;
}

public class BombTowerUpgradePredefinedData : DefenceUpgradePredefinedData
{
    public int m_AddtionalAttackValue;
    public int m_ShootCostGold;
    public int m_LoadCapacityGold;
    public int m_ShootCostFood;
    public int m_LoadCapacityFood;
    public int m_ShootCostRuby;
    public int m_LoadCapacityRuby;
}

public class IceTowerPredefinedData : DefenceBasePredefinedData<IceTowerUpgradePredefinedData>
{
    /// <summary>
    /// Held on the kind, so it does not change with the level.
    /// </summary>
    public float m_FrezzeTime;
}

public class IceTowerUpgradePredefinedData : DefenceUpgradePredefinedData;
