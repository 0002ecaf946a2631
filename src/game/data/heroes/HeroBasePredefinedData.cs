using System.Text.Json.Serialization;

namespace Vantor.Data;

/// <summary>One hero.</summary>
public class HeroBasePredefinedData : IAttackRow
{
    public const int StarValuePerStar = 10;
    public const int FoodPerStarValue = 20000;

    public QVObjectID id;
    public string name = "";
    public float uiYOffset;
    public HeroUnlockAndUpStar unlockAndUpInfo = new();
    public float movementSpeed;

    [JsonInclude]
    public float attackRange { get; set; }

    [JsonInclude]
    public float attackInterval { get; set; }

    [JsonInclude]
    public float attackTriggerTime { get; set; }

    [JsonInclude]
    public FavoriteTarget favoriteTarget { get; set; }

    [JsonInclude]
    public int additionalEffect { get; set; }
    public ArmyType armyType;

    [JsonInclude]
    public Targets targets { get; set; }

    [JsonInclude]
    public DamageType damageType { get; set; }

    [JsonInclude]
    public float areaAttackRange { get; set; }

    [JsonInclude]
    public bool shakeCamera { get; set; }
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
