/*
 * Defines the arena skills as a kind with level rows. The non-generic base lets different kinds be
 * handled alike, and the generic one adds the typed rows and the search among them. Each skill
 * then needs only an empty kind class and a row class with its own values, save for the recall
 * skill, which also names an avatar.
 */
namespace Vantor.Data;

/// <summary>One kind of arena item skill.</summary>
public abstract class AvaterSkillBasePredefinedData
{
    public EConfig.SkillType SkillType;
    public EConfig.SkillTrigType TrigType;

    /// <summary>The charge that a cast needs and spends.</summary>
    public float TriggerTime;
}

/// <summary>A skill kind whose rows each serve the levels up to their limit.</summary>
public abstract class AvaterSkillBasePredefinedData<T> : AvaterSkillBasePredefinedData
    where T : AvaterSkillUpgradeData
{
    public T[] upgradeData = [];

    /// <summary>
    /// Returns the first row whose limit reaches the level. With limits 10, 20 and 30, level 10
    /// gives the first row, level 11 the second, and level 35 falls through to the last. The rows
    /// must therefore be sorted by rising limit.
    /// </summary>
    public T GetUpgradeData(int level)
    {
        foreach (var row in upgradeData)
            if (row.limitLevel >= level)
                return row;
        // Needs at least one row; an empty array throws here.
        return upgradeData[^1];
    }
}

public abstract class AvaterSkillUpgradeData
{
    public int limitLevel;
}

public class MetroPredefinedData : AvaterSkillBasePredefinedData<MetroUpgradePredefinedData>;

public class MetroUpgradePredefinedData : AvaterSkillUpgradeData
{
    public float metroRange;
    public int attackDamage;
    public float upAttackDamage;
    public float damageRange;
    public int metroNum;
    public float upMetroNum;
}

public class KillPredefinedData : AvaterSkillBasePredefinedData<KillUpgradePredefinedData>;

public class KillUpgradePredefinedData : AvaterSkillUpgradeData
{
    public float killRange;
    public int killNum;
    public float upKillNum;
}

public class CurePredefinedData : AvaterSkillBasePredefinedData<CureUpgradePredefinedData>;

public class CureUpgradePredefinedData : AvaterSkillUpgradeData
{
    public float cureRange;
    public int cureValuePreSecond;
    public float upCureValuePreSecond;
    public int cureLastSecond;
    public float upCureLastSecond;
}

public class ResistPredefinedData : AvaterSkillBasePredefinedData<ResistUpgradePredefinedData>;

public class ResistUpgradePredefinedData : AvaterSkillUpgradeData
{
    public float attackRange;
    public int attackDamage;
}

public class IcePredefinedData : AvaterSkillBasePredefinedData<IceUpgradePredefinedData>;

public class IceUpgradePredefinedData : AvaterSkillUpgradeData
{
    public float iceRange;
    public float lastTime;
    public float upLastTime;
}

public class RecallPredefinedData : AvaterSkillBasePredefinedData<RecallUpgradePredefinedData>
{
    /// <summary>
    /// Belongs to the kind, so all its rows share one avatar and differ only in levels and number.
    /// </summary>
    public QVObjectID avaterID;
}

public class RecallUpgradePredefinedData : AvaterSkillUpgradeData
{
    public float avaterLevel;
    public float updateLevel;
    public float avaterNum;
}
