namespace Vantor.Data;

/// <summary>One troop kind.</summary>
public abstract class AvatarBasePredefinedData : IArmyBasePredata, IBattleEntityBaseConfig
{
    public QVObjectID id;
    public string name = "";
    public float uiYOffset;
    public int m_HousingSpace;
    public bool isOpen;
    public int m_TrainingTime;
    public int barrackLevel;
    public float attackRange;
    public float attackInterval;
    public float attackTriggerTime;
    public Resource trainingResource;
    public Resource upgradeResource;
    public FavoriteTarget favoriteTarget;

    /// <summary>Multiplies the damage against the favourite target.</summary>
    public int additionalEffect;
    public ArmyType armyType;
    public Targets targets;
    public DamageType damageType;
    public float areaAttackRange;
    public float flightHeight;
    public bool shakeCamera;

    public int housingSpace => m_HousingSpace;
    public bool isAvailable => isOpen;
    public int trainingTime => m_TrainingTime;
    public int trainingDur => m_TrainingTime;
    public int constructLevel => barrackLevel;
    public string constructName => L.BN_BARRACK;
    public string iconName => name;
    public Resource trainingResType => trainingResource;
    public IArmyUpgradePredata[] upgradePredata => Levels;
    public abstract AvatarUpgradePredefinedData[] Levels { get; }

    public BattleEntityType Type => BattleEntityType.Solider;
    public virtual PutMode PutMode => PutMode.Point;
    public virtual PutTarget PutTarget => PutTarget.Empty;
    public virtual float PutTargetRadius => 0;
    public virtual PutTarget PutTarget2 => PutTarget.None;
    public virtual float PutTargetRadius2 => 0;

    /// <summary>The row of a level counted from 1; the last row stands in for higher levels.</summary>
    public AvatarUpgradePredefinedData GetUpgradeData(int level) => Levels[Math.Min(level, Levels.Length) - 1];

    IBattleEntityUpgradeConfig IBattleEntityBaseConfig.GetUpgradeData(int level) => GetUpgradeData(level);
}

/// <summary>Any troop kind but the airship.</summary>
public class UnitBasePredefinedData : AvatarBasePredefinedData
{
    public AvatarUpgradePredefinedData[] upgradeData = [];

    public override AvatarUpgradePredefinedData[] Levels => upgradeData;
}
