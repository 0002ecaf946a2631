namespace Vantor.Data;

/// <summary>One triggered hero skill.</summary>
public abstract class SkillBasePredefinedData
{
    public float triggerTime;
    public float totalTime;

    public abstract SkillUpgradePredefinedData[] UpgradeData { get; }

    /// <summary>The row that serves a level index (level - 1), or null past the last one.</summary>
    public SkillUpgradePredefinedData? GetUpgradeData(int lvIdx)
    {
        foreach (var row in UpgradeData)
            if (row.limitLevel > lvIdx)
                return row;
        return null;
    }

    public virtual void FillDesc(ISkillCard card, int lvIdx) => GetUpgradeData(lvIdx)?.FillDesc(card, lvIdx);
}

public abstract class SkillBasePredefinedData<T> : SkillBasePredefinedData
    where T : SkillUpgradePredefinedData
{
    public T[] upgradeData = [];

    public override SkillUpgradePredefinedData[] UpgradeData => upgradeData;

    public new T? GetUpgradeData(int lvIdx) => (T?)base.GetUpgradeData(lvIdx);
}
