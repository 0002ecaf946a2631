namespace Vantor.Data;

/// <summary>A skill's numbers for the hero levels up to a limit.</summary>
public abstract class SkillUpgradePredefinedData
{
    public int limitLevel;

    public virtual void FillDesc(ISkillCard card, int lvIdx) { }
}

/// <summary>A row with a chance, in per cent.</summary>
public abstract class SkillUpgradePredefinedDataWP : SkillUpgradePredefinedData
{
    public float probability;
    public float upProbability;

    public float GetProbability(int lvIdx) => probability + upProbability * lvIdx;

    public override void FillDesc(ISkillCard card, int lvIdx) => card.Prop1Value = $"{GetProbability(lvIdx):.##}%";
}

/// <summary>A row with a chance and a range.</summary>
public abstract class SkillUpgradePredefinedDataWR : SkillUpgradePredefinedDataWP
{
    public float attackRange;

    public override void FillDesc(ISkillCard card, int lvIdx)
    {
        base.FillDesc(card, lvIdx);
        card.Prop2Value = $"{attackRange}";
    }
}

/// <summary>A row with a chance, a range and a number of strikes.</summary>
public abstract class SkillUpgradePredefinedDataWC : SkillUpgradePredefinedDataWR
{
    public int attackCount;

    public override void FillDesc(ISkillCard card, int lvIdx)
    {
        base.FillDesc(card, lvIdx);
        card.Prop2Value = $"{attackRange}×{attackRange}";
    }
}
