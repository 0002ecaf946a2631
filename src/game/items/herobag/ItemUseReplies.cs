namespace Vantor.Items;

/// <summary>
/// What every screen shows for an item's use, since an item is told by what it is: its tips and winnings, the lantern's
/// riddle, the marquee's question, and the bag and hero windows redrawn where they are open.
/// </summary>
public static class ItemUseReplies
{
    private const int MarqueeLength = 20;
    private const float LootSeconds = 2;

    public static void Show(ItemUseReply reply)
    {
        Settle(reply);
        if (reply.Loot.Count > 0)
            QVGlobal.instance.popupItems.pushGains(reply.Loot, L.DAILY_MailGet, LootSeconds);
        foreach (var (tone, text) in reply.Tips)
            Tip(tone, text);
        var bag = UIHerosAndBags.sInstance.OrNull();
        if (reply.Used.Alive())
            bag?.UpdateSelectItem(reply.Used);
        if (reply.Fed is var (hero, risen))
        {
            if (!HeroUI.isNull)
                HeroUI.instance!.ShowFed(hero, risen);
            bag?.UpdateSpeedLevelUpItemStatus();
        }
        if (reply.BagChanged)
            bag?.reload(-1);
        if (reply.Riddle is var (riddle, left))
            LanternUI.Show(riddle, left);
        if (reply.AskMarquee)
            QVGlobal.instance.dialogUI.InitInput(SendMarquee, L.ITEM_FNotifTips, MarqueeLength);
    }

    /// <summary>
    /// What the use did to the village: its stores, a building's work, a hero's recovery and growth. It runs first and
    /// whether or not the window that asked is open still, so that a window closed before the reply loses nothing.
    /// </summary>
    public static void Settle(ItemUseReply reply)
    {
        var home = QVCamera.instance.buildSceneManager;
        foreach (var (resource, amount) in reply.Stores)
            home.ChangeResource(resource, amount, ChangeReason.ItemUsed);
        if (reply.WorkEnds is var (building, end))
            (home.GetObjectFromID(building) as QVBuilding)?.SetUpgradeEndTime(end);
        if (reply.Recovery is var (wounded, start))
            VZSceneManager.Active?.shrine?.SetHeroRecoverTime(wounded, start);
        if (reply.Feed is var (hero, exp) && home?.shrine is { } shrine)
            reply.Fed = (hero, shrine.AddExp(hero, exp));
    }

    /// <summary>Sends the text of a marquee. An empty one keeps the dialog open.</summary>
    public static bool SendMarquee(string input)
    {
        if (string.IsNullOrWhiteSpace(input))
            return false;
        VZSocketMessageCenter.instance?.SendFNotifMessage(QVGlobal.instance.CheckBanString(input));
        return true;
    }

    private static void Tip(ItemTipTone tone, string text)
    {
        switch (tone)
        {
            case ItemTipTone.Success:
                ReplyTips.Success(text);
                break;
            case ItemTipTone.Failure:
                ReplyTips.Failure(text);
                break;
            default:
                ReplyTips.Plain(text);
                break;
        }
    }
}
