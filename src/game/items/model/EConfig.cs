namespace Vantor.Items;

/// <summary>The vocabulary of item and hero attributes.</summary>
public static partial class EConfig
{
    public enum Attrs
    {
        hp,
        hit,
        defense,
        speed,
        skill,
        exp,
        gold,
        oil,
        chat_invite,
        chat_ask,
        chat_challenge,
        chat_free,
        iron,
        change_name,
        build_time,
        hero_blood,
        hit_rate,
        dodge_rate,
        critcal_rate,
        critcal_damage,
        recall,
        spcSkill,
        attackRange,
        notif_free,
        solider,
        war_blood,
        lantern,
        AreaAttackRange,
        skillDuration,
        skillProbability,
        specialBlizzard,
        dice,
        specialWindshield,
    }

    /// <summary>A hero wears one piece of each part from feet to head.</summary>
    public enum Parts
    {
        feet,
        body,
        shield,
        weapon,
        neck,
        head,
        all_equip,
        skill,
        recall,
    }

    /// <summary>Qualities, in rising order.</summary>
    public enum QType
    {
        gray,
        white,
        green,
        blue,
        purple,
        orange,
        word,
    }

    /// <summary>Class c belongs to the hero whose object id is 600 + c.</summary>
    public enum HeroClass
    {
        All,
        Centurion,
        Athena,
        Panda,
        Aphrodite,
        Spartacus,
        Artemis,
        Zeus,
        MinotaurK,
        DragonK,
        IceQ,
        Sylph,
    }

    public enum SkillType
    {
        Metro,
        Kill,
        Cure,
        Resist,
        Ice,
        RecallDragon,
        RecallShadow,
    }

    public enum SkillTrigType
    {
        Manual,
        Auto,
        Passive,
    }
}
