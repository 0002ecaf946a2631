/*
 * Composes the description of a usable item from its general text and its effects. GetDesc starts
 * with Desc and then adds up to two lines for each effect: the sentence from AddAttrDesc and the
 * formatted amount. An effect that has neither leaves no trace in the text. Skills differ in where
 * Desc comes from, and GetDesc picks that up through the override.
 */
using System.Text;

namespace Vantor.Items;

/// <summary>An item that is used up for its effects.</summary>
public class ConsumableConfig : ItemConfig
{
    public int tclevel;
    public List<BenefitConfig> effects = [];

    public override Type ItemType => typeof(Consumable);

    /// <summary>Appends the line that says what an effect is for, when its attribute has one.</summary>
    public static void AddAttrDesc(BenefitConfig efx, StringBuilder sbDesc)
    {
        // Drops the fraction, so 90.5 becomes 90. For solider the number is a troop's id, cast
        // back to QVObjectID to look up its price.
        int value = (int)efx.val;
        string? line = efx.att switch
        {
            EConfig.Attrs.exp => L.ITEM_BrandDesc,
            EConfig.Attrs.chat_invite => L.ITEM_01ChatInvite_desp,
            EConfig.Attrs.chat_ask => L.ITEM_02ChatAsk_desp,
            EConfig.Attrs.chat_free => L.ITEM_03ChatFree_desp,
            EConfig.Attrs.change_name => L.ITEM_ChangeName_desp,
            EConfig.Attrs.build_time => string.Format(L.ITEM_BuildSpeedUp_desp, QVUtility.ConvertToString(value)),
            EConfig.Attrs.hero_blood => string.Format(L.ITEM_BuildBlood_desp, QVUtility.ConvertToString(value)),
            EConfig.Attrs.notif_free => L.ITEM_lbl_FNotif,
            EConfig.Attrs.solider => string.Format(L.ITEM_Soul, TrainingPrice((QVObjectID)value)),
            EConfig.Attrs.war_blood => L.ITEM_BloodWar_desp,
            EConfig.Attrs.lantern => L.ITEM_Lantern_desp,
            _ => null,
        };
        if (line is not null)
            sbDesc.Append(line).Append('\n');
    }

    public override string GetDesc(Item? item)
    {
        var text = new StringBuilder(Desc);
        // Without this check an item with no general text would start with an empty line.
        if (text.Length > 0)
            text.Append('\n');
        foreach (var effect in effects)
        {
            AddAttrDesc(effect, text);
            if (EConfig.FormatItemAttr(effect.att, "FFFFFF", effect.val) is { Length: > 0 } amount)
                text.Append(amount).Append("[-]\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads the first upgrade entry, so the troop must have at least one.
    /// </summary>
    static int TrainingPrice(QVObjectID troop) =>
        QVUtility.GetAvatarPredefinedData().GetData(troop).upgradePredata[0].trainingPrice;
}

/// <summary>A skill for hero battles.</summary>
public class SkillConfig : ConsumableConfig
{
    public EConfig.SkillType skillType;

    /// <summary>
    /// The text key follows the picture: a sprite "abc" looks up "abc_desp", so renaming a sprite
    /// means renaming its text.
    /// </summary>
    public override string Desc => Text(sprite + "_desp");
}
