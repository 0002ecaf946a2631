namespace Vantor.Social;

// What the chat server announces besides chat: the marquee's texts and a purchase that has been credited.
public partial class VZSocketMessageCenter
{
    public static void MakeScrollMessage(SCScrollMessageBase? message)
    {
        if (message is null || VZGameManager.instance is null)
            return;
        switch (message)
        {
            case SCScrollMessageGameEvent feat when ItemText(feat.itemCode) is var (quality, name):
                var text = feat.type switch
                {
                    12 => string.Format(L.MSG_Scroll_Enhance, feat.nickName, quality, name, feat.itemLevel),
                    10 => string.Format(L.MSG_Scroll_DropItem, feat.nickName, quality, name),
                    _ => "",
                };
                if (text.Length > 0)
                    UIAssistedText.addPlayerText(text);
                break;
            case ScrollMessageGiftEvent { type: 13 } gift
                when ItemText(gift.itemCode) is var (itemQuality, itemName)
                    && ItemConfigOf(gift.giftCode) is { } prayer:
                UIAssistedText.addPlayerText(
                    string.Format(
                        L.MSG_Scroll_Gift,
                        gift.nickName,
                        prayer.QualityColorString + prayer.Name + "[-]",
                        itemQuality,
                        itemName
                    )
                );
                break;
            case ScrollMessageGMEvent { gmMessage.Length: > 0 } notice:
                UIAssistedText.addGmText(TraditionalScript.InReadersScript(notice.gmMessage), 3);
                break;
            case ScrollMessagFreeEvent paid:
                UIAssistedText.addFreeText(
                    string.IsNullOrEmpty(paid.guildName)
                        ? string.Format(L.ITEM_FNotifMessageSimple, paid.senderName, paid.freeMessage)
                        : string.Format(L.ITEM_FNotifMessage, paid.guildName, paid.senderName, paid.freeMessage)
                );
                break;
        }
    }

    private static ItemConfig? ItemConfigOf(string? code) =>
        string.IsNullOrEmpty(code) ? null : ItemAssets.Instance.getItemConfig(code);

    /// <summary>The quality's coloured name and the item's name, or nothing for an unknown item.</summary>
    private static (string Quality, string Name)? ItemText(string? code) =>
        ItemConfigOf(code) is { } config ? (config.QualityColorString + config.QualityName, config.Name + "[-]") : null;

    // The same crediting as the checkout's own, so that an open welfare page hears of a card bought.
    private static void OnPayComplete(SCPayComplete paid) =>
        ShopItemDatabase.ItemTreasure.OnCredited((QVObjectID)paid.goodsID, byLink: true);
}
