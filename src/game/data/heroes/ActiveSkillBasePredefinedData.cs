/*
 * Describes castable hero skills; the ice skill adds its ranges and works out damage and duration
 * from level-banded rows.
 */
namespace Vantor.Data;

public enum ActiveSkillCastType
{
    Card = 1,
    Map = 2,
    Undefined = 4,
}

/// <summary>A hero skill that the player casts from its card or at a point of the map.</summary>
public class ActiveSkillBasePredefinedData
{
    public ActiveSkillCastType type;
    public float coolDownTime;
    public string[] SkillIcons = [];

    public virtual float Range => 0;
}

public class IceQActiveSkillPredefinedData : ActiveSkillBasePredefinedData
{
    public float range;
    public float effectRange;
    public IceQActiveSkillUpgradeData[] upgradeData = [];

    public override float Range => range;

    /// <summary>
    /// The first row whose limit reaches the level is used, so rows must ascend by limitLevel. A
    /// level above the last limit gives zeros.
    /// </summary>
    public void GetData(int level, out int damage, out float duration)
    {
        foreach (var row in upgradeData)
        {
            if (row.limitLevel < level)
                continue;
            // Growth uses the full level, not the levels within the band, and is truncated: 100 +
            // 2.5 * 3 gives 107.
            damage = row.damage + (int)(row.upDamage * level);
            duration = row.duration + row.upDuration * level;
            return;
        }
        (damage, duration) = (0, 0);
    }
}

public class IceQActiveSkillUpgradeData
{
    public int limitLevel;
    public int damage;
    public float upDamage;
    public float duration;
    public float upDuration;
}
