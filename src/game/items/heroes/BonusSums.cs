/*
 * Folds a hero record's benefit list into one total per attribute, which HeroInfoUI adds to the
 * base values for its labels and for the power.
 */
namespace Vantor.Items;

/// <summary>What a hero's gear, whole suits and stars add to each attribute. Whole-number bonuses are cut toward zero one by one.</summary>
public sealed class BonusSums
{
    public int Hp,
        Armor,
        Damage,
        Skill,
        Hit,
        Dodge,
        CritRate,
        CritDamage;
    public float Speed,
        Area;

    public static BonusSums Of(HeroData record)
    {
        var sums = new BonusSums();
        foreach (var benefit in HeroInfoUI.Benefits(record))
            sums.Add(benefit.att, benefit.val + benefit.enhanceVal);
        return sums;
    }

    public void Add(EConfig.Attrs att, float a)
    {
        // Each benefit loses its fraction before it is added, so two of 1.5 give 2 rather than 3;
        // speed and area add the uncut value.
        int whole = (int)a;
        // The attribute hit goes to Damage and hit_rate to Hit; an attribute without an arm
        // changes no total.
        _ = att switch
        {
            EConfig.Attrs.hit => Damage += whole,
            EConfig.Attrs.hp => Hp += whole,
            EConfig.Attrs.defense => Armor += whole,
            EConfig.Attrs.speed => Speed += a,
            EConfig.Attrs.skill => Skill += whole,
            EConfig.Attrs.hit_rate => Hit += whole,
            EConfig.Attrs.dodge_rate => Dodge += whole,
            EConfig.Attrs.critcal_rate => CritRate += whole,
            EConfig.Attrs.critcal_damage => CritDamage += whole,
            EConfig.Attrs.AreaAttackRange => Area += a,
            _ => 0,
        };
    }
}
