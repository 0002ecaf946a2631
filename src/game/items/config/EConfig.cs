/*
 * Names the attributes, qualities and skill kinds that item configurations use. The members take
 * their numbers from their order, so one inserted in the middle shifts all that follow it.
 */
namespace Vantor.Items;

// TODO(items): the rest of the vocabulary and the attribute texts.
public static class EConfig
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

    /// <summary>
    /// Both order and names matter: ItemAssets uses the number as a list index, gray being 0, and
    /// GetQualityBG puts the name into a sprite name.
    /// </summary>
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
