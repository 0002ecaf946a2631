namespace Vantor.Social;

// What the chat server announces besides chat: the marquee's texts and a purchase that has been credited.
public partial class VZSocketMessageCenter
{
    /// <summary>A marquee line. What the game words itself is worded again when the language changes.</summary>
    public static void MakeScrollMessage(SCScrollMessageBase? message)
    {
        if (message is null || VZGameManager.instance is null)
            return;
        switch (message)
        {
            case SCScrollMessageGameEvent feat:
                AddFeat(() => ScrollTexts.Feat(feat.nickName ?? "", feat.itemCode ?? "", feat.itemLevel, feat.type));
                break;
            case ScrollMessageGiftEvent gift:
                AddFeat(() =>
                    ScrollTexts.Gift(gift.nickName ?? "", gift.itemCode ?? "", gift.giftCode ?? "", gift.type)
                );
                break;
            case ScrollMessageGMEvent { gmMessage.Length: > 0 } notice:
                UIAssistedText.addGmText(notice.gmMessage, 3);
                break;
            case ScrollMessagFreeEvent paid:
                UIAssistedText.addFreeText(() =>
                    ScrollTexts.Paid(paid.senderName ?? "", paid.guildName ?? "", paid.freeMessage ?? "")
                );
                break;
        }
    }

    // An unknown item or kind of feat makes no line.
    private static void AddFeat(Func<string> write)
    {
        if (write().Length > 0)
            UIAssistedText.addPlayerText(write);
    }

    // The same crediting as the checkout's own, so that an open welfare page hears of a card bought.
    private static void OnPayComplete(SCPayComplete paid) =>
        ShopItemDatabase.ItemTreasure.OnCredited((QVObjectID)paid.goodsID, byLink: true);
}
