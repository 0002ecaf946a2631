namespace Vantor.Data;

/// <summary>One hero.</summary>
public class HeroBasePredefinedData
{
    public const int StarValuePerStar = 10;
    public const int FoodPerStarValue = 20000;

    public QVObjectID id;
    public string name = "";
    public float uiYOffset;
    public HeroUnlockAndUpStar unlockAndUpInfo = new();
    public float movementSpeed;
    public float attackRange;
    public float attackInterval;
    public float attackTriggerTime;
    public FavoriteTarget favoriteTarget;
    public int additionalEffect;
    public ArmyType armyType;
    public Targets targets;
    public DamageType damageType;
    public float areaAttackRange;
    public bool shakeCamera;
    public QVSkillID skillID;
    public QVActiveSkillID activeSkillID;
    public QVPassiveSkillID[] passiveSkills = [];
    public HeroDisplayInfo heroInfo = new();
    public HeroUpgradePredefinedData[] upgradeData = [];
    public int heroMaxLevel;

    /// <summary>The row of a star value. A value past the table gets the first row, not the last.</summary>
    public HeroUpgradePredefinedData GetUpgradeData(int star)
    {
        int stars = star / StarValuePerStar;
        return upgradeData[stars < 1 || stars > upgradeData.Length ? 0 : stars - 1];
    }

    /// <summary>The souls needed to reach a star value; 0 stands for unlocking the hero.</summary>
    public int GetUnlockData(int starValue) => unlockAndUpInfo.unlockSoul[starValue];

    public int GetUnlockNeedFood(int starValue) => starValue * FoodPerStarValue;
}

/// <summary>The dragon king. The plain values are those of his flying form.</summary>
public class DragonBasePredefinedData : HeroBasePredefinedData
{
    public float movementSpeedGround;
    public float attackRangeGround;
    public float attackIntervalGround;
    public float attackTriggerTimeGround;
    public int enhanceArmorGround;
    public int enhanceDodgeFly;
}

public class HeroUnlockAndUpStar
{
    public string itemCode = "";
    public int[] unlockSoul = [];
}

/// <summary>The ratings on a hero's card, from 0 to 10.</summary>
public class HeroDisplayInfo
{
    public int attackInfo;
    public int defenceInfo;
    public int skillInfo;
    public int dexInfo;
}
