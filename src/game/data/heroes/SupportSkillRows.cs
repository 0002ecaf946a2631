/*
 * Describes the revive and wind shield skills, and the trigger and effect of a passive skill. For
 * the first two, the skill class sets the card's captions and then calls the base, which has the
 * row for the level index write its values. Without such a row the captions still appear.
 */
namespace Vantor.Data;

public class RevivePredefinedData : SkillBasePredefinedData<ReviveUpgradePredefinedData>
{
    public override void FillDesc(ISkillCard card, int lvIdx)
    {
        card.Prop1Name = L.IBI_RevivePrecent;
        card.Prop2Name = L.IBI_ReviveBase;
        base.FillDesc(card, lvIdx);
    }
}

public class ReviveUpgradePredefinedData : SkillUpgradePredefinedData
{
    public int HPBase;
    public int HPBaseUp;
    public float HPPrecent;
    public float HPPrecentUp;

    /// <summary>
    /// Growth counts from level index 0: at index 2, 20 with growth 1.5 reads 23%, and 100 with
    /// growth 10 reads 120.
    /// </summary>
    public override void FillDesc(ISkillCard card, int lvIdx)
    {
        card.Prop1Value = $"{HPPrecent + HPPrecentUp * lvIdx:.##}%";
        card.Prop2Value = $"{HPBase + lvIdx * HPBaseUp}";
    }
}

public class WindShieldPredefinedData : SkillBasePredefinedData<WindShieldUpgradePredefinedData>
{
    public float energyPercent;
    public float energyPercentD;

    public override void FillDesc(ISkillCard card, int lvIdx)
    {
        card.Prop1Name = L.IST_COOLDOWN;
        card.Prop2Name = L.IBI_ShieldPercent;
        // This share is the same at every level, and the row writes only Prop1Value, so it is not
        // overwritten.
        card.Prop2Value = Utility.ToPercentString(energyPercent);
        base.FillDesc(card, lvIdx);
    }
}

/// <summary>The shield has no chance: those fields hold its cool-down in seconds.</summary>
public class WindShieldUpgradePredefinedData : SkillUpgradePredefinedDataWP
{
    public float GetCooldown(int lvIdx) => GetProbability(lvIdx);

    /// <summary>
    /// Skips the base version, which would add a per cent sign.
    /// </summary>
    public override void FillDesc(ISkillCard card, int lvIdx) => card.Prop1Value = $"{GetCooldown(lvIdx):0.##}";
}

/// <summary>
/// Has no rows by level, only a single value.
/// </summary>
public class PassiveSkillBasePredefinedData
{
    public enum TrigEvent
    {
        LowHP,
        NeedEquip,
    }

    public enum Effect
    {
        DamageReduce,
        RangeAttack,
        DefenceUp,
        DodgeUp,
    }

    public TrigEvent trigValue;
    public Effect effect;
    public int value;
}
