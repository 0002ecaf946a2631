namespace Vantor.Social;

/// <summary>The marquee's lines for what the chat server tells of: feats, prayer gifts and paid notices.</summary>
public static class ScrollTexts
{
    public const int DropItem = 10;
    public const int Enhance = 12;
    public const int PrayerGift = 13;

    /// <summary>An item found or enhanced; empty for another kind of feat or an item without a configuration.</summary>
    public static string Feat(string nickName, string itemCode, int itemLevel, int type)
    {
        if (Config(itemCode) is not { } item)
            return "";
        string quality = item.QualityColorString + item.QualityName;
        string name = item.Name + ColorTags.Close;
        return type switch
        {
            Enhance => string.Format(L.MSG_Scroll_Enhance, nickName, quality, name, itemLevel),
            DropItem => string.Format(L.MSG_Scroll_DropItem, nickName, quality, name),
            _ => "",
        };
    }

    /// <summary>An item received at prayer over a gift; empty for another kind or an unknown code.</summary>
    public static string Gift(string nickName, string itemCode, string giftCode, int type)
    {
        if (type != PrayerGift || Config(itemCode) is not { } item || Config(giftCode) is not { } gift)
            return "";
        return string.Format(
            L.MSG_Scroll_Gift,
            nickName,
            gift.QualityColorString + gift.Name + ColorTags.Close,
            item.QualityColorString + item.QualityName,
            item.Name + ColorTags.Close
        );
    }

    public static string Paid(string senderName, string guildName, string freeMessage) =>
        guildName.Length == 0
            ? string.Format(L.ITEM_FNotifMessageSimple, senderName, freeMessage)
            : string.Format(L.ITEM_FNotifMessage, guildName, senderName, freeMessage);

    private static ItemConfig? Config(string code) =>
        ItemAssets.Instance.getItemConfig(code) is { } config && config.item_code == code ? config : null;
}
