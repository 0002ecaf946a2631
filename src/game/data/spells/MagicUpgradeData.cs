namespace Quorvane;

/// <summary>One level of a spell, and what researching the next one takes.</summary>
public abstract class MagicUpgradeData : IArmyUpgradePredata, IBattleEntityUpgradeConfig
{
    public int laboratoryLevel;
    public int upgradeCost;
    public int trainingCost;
    public int m_UpgradeTimeDay;
    public int m_UpgradeTimeHour;
    public int m_UpgradeTimeMinute;

    public int researchLevel => laboratoryLevel;
    public int upgradePrice => upgradeCost;
    public int trainingPrice => trainingCost;
    public int upgradeSeconds => QVUtility.ConvertToSec(m_UpgradeTimeDay, m_UpgradeTimeHour, m_UpgradeTimeMinute, 0);
    public virtual float MaxPutLength => 0;

    public abstract string EffectValueTitle { get; }
    public abstract float EffectValueValue { get; }
    public virtual string EffectValueString => $"{EffectValueValue}";
}
