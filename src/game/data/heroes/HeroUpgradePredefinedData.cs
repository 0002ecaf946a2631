/*
 * Works out a hero's values for a level counted from 1: the base field holds at level 1, and its
 * "up" partner is added once for each level above that. The int getters share GetUpgradeValue,
 * while GetRecover repeats the formula in float and so keeps its fraction.
 */
namespace Vantor.Data;

/// <summary>A hero's values at one star: each at level 1, and its growth with every level.</summary>
public class HeroUpgradePredefinedData
{
    public int hitPoints;
    public float upHitPoints;
    public int attackValue;
    public float upAttackValue;
    public int armorValue;
    public float upArmorValue;
    public int skillValue;
    public float upSkillValue;
    public int hitRate;
    public float upHitRate;
    public int dodgeRate;
    public float upDodgeRate;
    public int crtRate;
    public float upCrtRate;
    public int crtDPercent;
    public float upCrtDPercent;
    public float recoverPercent;
    public float upRecoverPercent;

    /// <summary>
    /// Only the final sum is cut towards zero, so fractions of growth add up over the levels: b 100
    /// and up 2.5 give 102 at level 2 and 105 at level 3.
    /// </summary>
    public static int GetUpgradeValue(int b, float up, int lv) => (int)(up * (lv - 1) + b);

    public int GetHP(int lv) => GetUpgradeValue(hitPoints, upHitPoints, lv);

    public int GetAttack(int lv) => GetUpgradeValue(attackValue, upAttackValue, lv);

    public int GetArmor(int lv) => GetUpgradeValue(armorValue, upArmorValue, lv);

    public int GetSkillAddDamage(int lv) => GetUpgradeValue(skillValue, upSkillValue, lv);

    public int GetHitRate(int lv) => GetUpgradeValue(hitRate, upHitRate, lv);

    public int GetDodgeRate(int lv) => GetUpgradeValue(dodgeRate, upDodgeRate, lv);

    public int GetCriticalRate(int lv) => GetUpgradeValue(crtRate, upCrtRate, lv);

    public int GetCriticalDamage(int lv) => GetUpgradeValue(crtDPercent, upCrtDPercent, lv);

    public float GetRecover(int lv) => recoverPercent + upRecoverPercent * (lv - 1);
}
