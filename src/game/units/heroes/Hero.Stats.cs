/*
 * Computes the hero's fighting numbers in two steps. InitWithPredefinedData picks the row for the
 * star count and the base hit points, and must run before UpdateEquipment, which resets the
 * numbers to that row and adds the benefits of items, suits and stars. Current health is then
 * derived as a share of the raised total. HpFillTempStart and HpFillTempEnd bracket a single
 * fight, saving two fields of the record and putting them back.
 */
using Quorvane;
using static Vantor.Items.EConfig;

namespace Vantor.Units;

// The hero's numbers: the table's, raised by equipment, suits and stars.
public abstract partial class Hero
{
    private HeroUpgradePredefinedData _starRow = null!;
    /// <summary>
    /// Taken from the record, so it is on the same scale as mInitTotalHP and not on that of
    /// totalHP.
    /// </summary>
    private int mInitCurHP;

    /// <summary>Without equipment: the scale on which the record keeps its hit points.</summary>
    private int mInitTotalHP;
    /// <summary>
    /// This and the next field hold the record's values between HpFillTempStart and HpFillTempEnd;
    /// ending without a start would write stale values.
    /// </summary>
    private int mCurHPBk;
    private int mRecoverStartTimeBK;
    private string? mWeaponSprite;

    public RecallConfig? mRecallConfig { get; private set; }

    /// <summary>
    /// The cast comes before the division, which would otherwise be done in whole numbers.
    /// </summary>
    public float GetHpRatio() => (float)curHP / totalHP;

    public override void InitWithPredefinedData()
    {
        HeroBasePredefinedData row = Row;
        _starRow = row.GetUpgradeData(star);
        (mUIYOffset, armyType) = (row.uiYOffset, row.armyType);
        // Both start equal; only totalHP grows with equipment, while mInitTotalHP stays the base
        // for saved health.
        totalHP = mInitTotalHP = _starRow.GetHP(level);
        attackComponent = AttackComponent.Of<AdvAttackComponent>(row);
        anim?.UpdateAttackTime();
        ResetSpeedMod();
    }

    /// <summary>Works out every number anew and dresses the hero.</summary>
    public void UpdateEquipment()
    {
        // These numbers are assigned and not added to, so benefits from an earlier call do not
        // pile up in them.
        AttackComponent attack = attackComponent!;
        (totalHP, mArmorValue, mMovementSpeed) = (mInitTotalHP, _starRow.GetArmor(level), Row.movementSpeed);
        (attack.damage, attack.skillValue) = (_starRow.GetAttack(level), _starRow.GetSkillAddDamage(level));
        (attack.hitRate, attack.dodgeRate) = (_starRow.GetHitRate(level), _starRow.GetDodgeRate(level));
        attack.crtRate = _starRow.GetCriticalRate(level);
        attack.crtDamagePercent = _starRow.GetCriticalDamage(level);

        // Chances are summed as fractions and truncated once: 2.5 and 2.5 give 5, where truncating
        // each would give 4.
        float skillChance = 0;
        foreach (Item.Benefit benefit in CollectBenefits())
        {
            if (benefit.att == Attrs.skillProbability)
                skillChance += benefit.val + benefit.enhanceVal;
            else
                AddBenefit(attack, benefit.att, benefit.val + benefit.enhanceVal);
        }
        if (skillChance > 0)
            Skill.AddSkillProbability((int)skillChance);
        // Must follow the loop, so that the maximum includes the damage benefits.
        attack.damageMax = attack.damage;

        // Health is carried over as a share, so equipment raises current and total together. An
        // untouched record uses its hit points: 400 of a base 1000 is 0.4, which gives 520 of a
        // raised total of 1300. Otherwise leftHPPrecent is itself the share, measured against
        // Untouched.
        float share =
            heroData.leftHPPrecent == BuildingData.Untouched
                ? Maths.Clamp01((float)mInitCurHP / mInitTotalHP)
                : (float)heroData.leftHPPrecent / BuildingData.Untouched;
        curHP = Maths.RoundToInt(share * totalHP);

        mHealthBar.OrNull()?.UpdateHP(curHP, totalHP);
        DressSystem?.UpdateDress(this, heroData, ui: false);
        Get<HaloSystem>()?.InitHalo(heroData);
    }

    /// <summary>Gives the hero a share of full health for one arena or war fight.</summary>
    public void HpFillTempStart(float percent)
    {
        // The base total is lowered along with the current points, so the hero counts as full:
        // 1000 at 0.5 makes all three 500, and the bar is drawn at 500 of 500.
        curHP = mInitCurHP = mInitTotalHP = (int)(totalHP * percent);
        (mCurHPBk, mRecoverStartTimeBK) = (heroData.hp, heroData.recoverStartTime);
        HealthBar.UpdateHP(curHP, curHP);
    }

    /// <summary>Undoes whatever that fight wrote into the record.</summary>
    public void HpFillTempEnd() => (heroData.hp, heroData.recoverStartTime) = (mCurHPBk, mRecoverStartTimeBK);

    public override void ArmyReduce()
    {
        // Reductions for this kind of hero come first, then those that apply to all heroes.
        _ApplyReduces(PvPPredefinedData.Instance.GetReduces(objectID));
        _ApplyReduces(PvPPredefinedData.Instance.GetReduces(QVObjectID.HID_ALL));
    }

    /// <summary>A benefit that only some kinds understand; called once for each entry.</summary>
    protected virtual void UnknownBenefit(Attrs attribute, float value) { }

    /// <summary>
    /// Also refreshes mRecallConfig and mWeaponSprite as it walks the items; both are cleared
    /// first, so an item taken off leaves nothing behind.
    /// </summary>
    private List<Item.Benefit> CollectBenefits()
    {
        (mRecallConfig, mWeaponSprite) = (null, null);
        List<Item.Benefit> benefits = [];
        foreach (Item item in heroData.equipment_list)
        {
            if (item.position == (int)Parts.weapon)
                mWeaponSprite = item.ItCf.sprite;
            // A recall item adds no benefits of its own. Its config is kept for the recall and
            // told the item's level.
            if (item.ItCf is RecallConfig recall)
                (mRecallConfig, recall.itemLevel) = (recall, item.level);
            else
                benefits.AddRange(item.Benefits);
        }
        VZItemDataManager.GetSuitBenefitConfig(heroData, benefits);

        List<BenefitConfig> stars = [];
        QVUtility.GetHeroStarBenefit(star, stars);
        benefits.AddRange(stars.Select(bonus => new Item.Benefit { att = bonus.att, val = bonus.val }));
        return benefits;
    }

    /// <summary>
    /// Whole-number stats drop the fraction of each benefit separately, so 2.9 twice adds 4; speed
    /// keeps its fraction. Note that hit raises the damage, while hit_rate raises the accuracy.
    /// Attributes without a case go to UnknownBenefit, which a kind of hero may override.
    /// </summary>
    private void AddBenefit(AttackComponent attack, Attrs attribute, float value)
    {
        switch (attribute)
        {
            case Attrs.hp:
                totalHP += (int)value;
                break;
            case Attrs.hit:
                attack.damage += (int)value;
                break;
            case Attrs.defense:
                mArmorValue += (int)value;
                break;
            case Attrs.speed:
                mMovementSpeed += value;
                break;
            case Attrs.skill:
                attack.skillValue += (int)value;
                break;
            case Attrs.hit_rate:
                attack.hitRate += (int)value;
                break;
            case Attrs.dodge_rate:
                attack.dodgeRate += (int)value;
                break;
            case Attrs.critcal_rate:
                attack.crtRate += (int)value;
                break;
            case Attrs.critcal_damage:
                attack.crtDamagePercent += (int)value;
                break;
            default:
                UnknownBenefit(attribute, value);
                break;
        }
    }
}
