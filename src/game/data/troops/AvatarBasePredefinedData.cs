namespace Vantor.Data;

/// <summary>One troop kind.</summary>
public abstract class AvatarBasePredefinedData : ArmyKindData
{
    public QVObjectID id;
    public string name = "";
    public float uiYOffset;
    public int m_TrainingTime;
    public int barrackLevel;
    public float attackRange;
    public float attackInterval;
    public float attackTriggerTime;
    public FavoriteTarget favoriteTarget;

    /// <summary>Multiplies the damage against the favourite target.</summary>
    public int additionalEffect;
    public ArmyType armyType;
    public Targets targets;
    public DamageType damageType;
    public float areaAttackRange;
    public float flightHeight;
    public bool shakeCamera;

    public int trainingTime => m_TrainingTime;
    public override int trainingDur => m_TrainingTime;
    public override int constructLevel => barrackLevel;
    public override string constructName => L.BN_BARRACK;
    public override string iconName => name;
    public override IArmyUpgradePredata[] upgradePredata => Levels;
    public abstract AvatarUpgradePredefinedData[] Levels { get; }

    public override BattleEntityType Type => BattleEntityType.Solider;

    /// <summary>The row of a level counted from 1; the last row stands in for higher levels.</summary>
    public AvatarUpgradePredefinedData GetUpgradeData(int level) => Levels[Math.Min(level, Levels.Length) - 1];

    public override IBattleEntityUpgradeConfig GetUpgradeConfig(int level) => GetUpgradeData(level);
}

/// <summary>Any troop kind but the airship.</summary>
public class UnitBasePredefinedData : AvatarBasePredefinedData
{
    public AvatarUpgradePredefinedData[] upgradeData = [];

    public override AvatarUpgradePredefinedData[] Levels => upgradeData;
}
