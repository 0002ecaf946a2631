/*
 * Turns an attribute into the texts shown for it on heroes and items. TextsOf holds one row per
 * attribute, and each public method takes one column of it. The label is returned as it stands,
 * while the hero and item texts are format strings that go through Format. An attribute without a
 * row, or without a text in that column, ends up as an empty string and not as an error.
 */
namespace Vantor.Items;

// Read from the text table on each call, so they follow a change of language.
public static partial class EConfig
{
    public static string ToItemLabelText(Attrs attr) => TextsOf(attr).Label;

    /// <summary>An item's line for a bonus. It opens a colour tag, which the caller closes.</summary>
    public static string FormatItemAttr(Attrs attr, string color, object value) =>
        Format(TextsOf(attr).Item, color, " +", value);

    /// <summary>
    /// The value is argument 0 here. In an item's line it is argument 2, after the colour and the
    /// plus sign, so the two kinds of text are not interchangeable.
    /// </summary>
    public static string FormatHeroAttr(Attrs attr, object value) => Format(TextsOf(attr).Hero, value);

    /// <summary>
    /// An empty entry means that the attribute has no such text: speed, for example, has an item
    /// line and a label but no hero line.
    /// </summary>
    static (string Hero, string Item, string Label) TextsOf(Attrs attr) =>
        attr switch
        {
            Attrs.hp => (L.HM_HP, L.ITEM_HP, L.ITEM_Lbl_HP),
            Attrs.hit => (L.HM_Attack, L.ITEM_Attack, L.ITEM_Lbl_Attack),
            Attrs.defense => (L.HM_Defence, L.ITEM_Defense, L.ITEM_Lbl_Defense),
            Attrs.speed => ("", L.ITEM_Speed, L.ITEM_Lbl_Speed),
            Attrs.skill => (L.HM_SkillValue, L.ITEM_Skill, L.ITEM_Lbl_Skill),
            Attrs.exp => ("", L.ITEM_Exp, L.ITEM_Lbl_Exp),
            Attrs.gold => ("", L.ITEM_GetGold, ""),
            Attrs.oil => ("", L.ITEM_GetFood, ""),
            Attrs.iron => ("", L.ITEM_GetIron, ""),
            Attrs.hit_rate => (L.HM_Hit, L.ITEM_Hit, L.ITEM_Lbl_Hit),
            Attrs.dodge_rate => (L.HM_Dodge, L.ITEM_Dodge, L.ITEM_Lbl_Dodge),
            Attrs.critcal_rate => (L.HM_Critcal, L.ITEM_Critcal, L.ITEM_Lbl_Critcal),
            Attrs.critcal_damage => (L.HM_CritcalD, L.ITEM_CritcalD, L.ITEM_Lbl_CritcalD),
            Attrs.recall => ("", L.ITEM_Recall, L.ITEM_lbl_Recall),
            Attrs.AreaAttackRange => (L.HM_AreaAttackRange, L.ITEM_AreaAttackRange, L.ITEM_lbl_AreaAttackRange),
            Attrs.skillDuration => ("", L.ITEM_SkillDur, L.ITEM_Lbl_SkillDur),
            Attrs.skillProbability => ("", L.ITEM_SkillProp, L.ITEM_Lbl_SkillProp),
            Attrs.specialBlizzard => ("", L.ITEM_SpecBlizzard, ""),
            Attrs.dice => ("", L.ITEM_QingTuan_desp, ""),
            Attrs.specialWindshield => ("", L.ITEM_SpecWindshield, ""),
            _ => ("", "", ""),
        };

    static string Format(string format, params ReadOnlySpan<object?> values)
    {
        try
        {
            return string.Format(format, values);
        }
        catch (FormatException)
        {
            // A text with a broken placeholder, or one that asks for {3} when three values are
            // given, yields an empty line and does not stop the screen that shows it.
            return "";
        }
    }
}
