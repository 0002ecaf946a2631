namespace Vantor.Units;

/// <summary>A hero's health between battles, without its equipment.</summary>
public class HeroState
{
    public int curHp;
    public int totalHp;

    /// <summary>The share of the total that is regained each second.</summary>
    public float recoverPercent { get; set; } = 1;
    public bool isHealth => curHp == totalHp;
    public float ratio => (float)curHp / totalHp;

    /// <summary>Seconds until the hero is well.</summary>
    public int recoverTime
    {
        get
        {
            curHp = Math.Max(curHp, 0);
            return Maths.CeilToInt((totalHp - curHp) / (recoverPercent * totalHp));
        }
    }

    public static HeroState Of(HeroData record)
    {
        HeroUpgradePredefinedData row =
            QVUtility.GetHeroPreData().GetData(record.objectID)?.GetUpgradeData(record.starValue)
            ?? throw new ObjectNotDefinedException(record.objectID);
        return new HeroState
        {
            curHp = record.hp,
            totalHp = row.GetHP(record.level),
            recoverPercent = 1 / row.GetRecover(record.level),
        };
    }

    /// <summary>The hit points regained from the record's last wound to a server time, never more than a full bar.</summary>
    public float Regained(HeroData record, int time) =>
        Math.Clamp(recoverPercent * ((long)time - record.recoverStartTime) * totalHp, 0, totalHp);
}
