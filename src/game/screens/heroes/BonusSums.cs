/*
 * Of starts from zero and passes each benefit of the hero to Add, which puts it into the one total
 * that matches its attribute. Base value and enhancement are joined before Add cuts them, so they
 * count as one bonus.
 */
namespace Vantor.Screens;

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

    /// <summary>
    /// Two bonuses of 2.7 to a whole-number total give 4, not 5, as each is cut to 2 first; Speed
    /// and Area keep their fractions. An attribute without a case is ignored.
    /// </summary>
    public void Add(EConfig.Attrs att, float a)
    {
        switch (att)
        {
            // The hit attribute feeds Damage; the Hit total comes from hit_rate below.
            case EConfig.Attrs.hit:
                Damage += (int)a;
                break;
            case EConfig.Attrs.hp:
                Hp += (int)a;
                break;
            case EConfig.Attrs.defense:
                Armor += (int)a;
                break;
            case EConfig.Attrs.speed:
                Speed += a;
                break;
            case EConfig.Attrs.skill:
                Skill += (int)a;
                break;
            case EConfig.Attrs.hit_rate:
                Hit += (int)a;
                break;
            case EConfig.Attrs.dodge_rate:
                Dodge += (int)a;
                break;
            case EConfig.Attrs.critcal_rate:
                CritRate += (int)a;
                break;
            case EConfig.Attrs.critcal_damage:
                CritDamage += (int)a;
                break;
            case EConfig.Attrs.AreaAttackRange:
                Area += a;
                break;
        }
    }
}
