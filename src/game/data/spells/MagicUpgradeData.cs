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

    /// <summary>What a level does, as the army window's sheet shows it.</summary>
    public abstract SpellEffect Effect { get; }
}

/// <param name="Text">The value as shown, when plain digits would not do.</param>
public sealed record SpellEffect(string Title, float Value, string? Text = null)
{
    public string Shown => Text ?? $"{Value}";
}
