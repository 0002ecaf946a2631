/*
 * Defines the attack skills, each as a skill class with the numbers shared by all levels and a row
 * class with those that depend on the level. FillDesc on the skill finds the row for the level
 * index and lets it write the card: a WP row writes the chance, WR adds the range and WC shows
 * that range as an area. FireStorm and IceMountain keep the range on the skill, so their skill
 * classes write the second value themselves.
 */
namespace Vantor.Data;

public class AuroraPredefinedData : SkillBasePredefinedData<AuroraUpgradePredefinedData>
{
    public float speed;
}

public class AuroraUpgradePredefinedData : SkillUpgradePredefinedDataWR;

public class EarthShatteringPredefinedData : SkillBasePredefinedData<EarthShatteringUpgradePredefinedData>
{
    public float distance;
    public float interval;
}

/// <summary>
/// The inherited FillDesc shows a range of 4 as 4×4; attackCount stays off the card.
/// </summary>
public class EarthShatteringUpgradePredefinedData : SkillUpgradePredefinedDataWC;

public class FireStormPredefinedData : SkillBasePredefinedData<FireStormUpgradePredefinedData>
{
    public float distance;
    public float height;
    public float attackRange;

    /// <summary>
    /// The row has no range to show, so the second value is written here. It is set even when no
    /// row serves the level, in which case the chance is left untouched.
    /// </summary>
    public override void FillDesc(ISkillCard card, int lvIdx)
    {
        base.FillDesc(card, lvIdx);
        card.Prop2Value = $"{attackRange}×{attackRange}";
    }
}

/// <summary>
/// The chance grows from level index 0, not from the row's first level: probability 10 and
/// upProbability 0.5 give 12 at index 4, whichever row holds them.
/// </summary>
public class FireStormUpgradePredefinedData : SkillUpgradePredefinedDataWP;

public class IceBallPredefinedData : SkillBasePredefinedData<IceBallUpgradePredefinedData>
{
    public float speed;
}

public class IceBallUpgradePredefinedData : SkillUpgradePredefinedDataWC;

public class TornadoPredefinedData : SkillBasePredefinedData<TornadoUpgradePredefinedData>
{
    public float speed;
}

public class TornadoUpgradePredefinedData : SkillUpgradePredefinedDataWR
{
    public float attackDistance;
}

public class ShockWavePredefinedData : SkillBasePredefinedData<ShockWaveUpgradePredefinedData>
{
    public float attackRange;
    public float speed;
    public float distance;
}

public class ShockWaveUpgradePredefinedData : SkillUpgradePredefinedDataWP;

public class IceMountainPredefData : SkillBasePredefinedData<IceMountainUpgradePredefData>
{
    public float attackRange;

    /// <summary>
    /// Adds the skill's range after the row's chance, as a single figure and not as an area.
    /// </summary>
    public override void FillDesc(ISkillCard card, int lvIdx)
    {
        base.FillDesc(card, lvIdx);
        card.Prop2Value = $"{attackRange}";
    }
}

public class IceMountainUpgradePredefData : SkillUpgradePredefinedDataWP;

public class ChainLightningPredefData : SkillBasePredefinedData<ChainLightningUpgradePredefData>;

public class ChainLightningUpgradePredefData : SkillUpgradePredefinedDataWP
{
    public int lightCount;

    /// <summary>
    /// The base call writes only the chance, which leaves the second value free for the count.
    /// </summary>
    public override void FillDesc(ISkillCard card, int lvIdx)
    {
        base.FillDesc(card, lvIdx);
        card.Prop2Value = $"{lightCount}";
    }
}

public class ApocalyptoPredefinedData : SkillBasePredefinedData<ApocalyptoUpgradePredefinedData>
{
    public float baseDistance;
}

/// <summary>
/// The card shows just the inherited chance and range; the burn numbers are not written to it.
/// </summary>
public class ApocalyptoUpgradePredefinedData : SkillUpgradePredefinedDataWR
{
    public float burnProbability;
    public float upBurnProbability;
    public float burnDamagePercent;
    public float upBurnDamagePercent;
    public int burnCount;
}

public class BlizzardPredefinedData : SkillBasePredefinedData<BlizzardUpgradePredefinedData>
{
    public float frozenDur;
}

public class BlizzardUpgradePredefinedData : SkillUpgradePredefinedDataWR;
