namespace Vantor.Items;

/// <summary>What the three requests of "item.openGifts" share: the limit sent, and the openings left in the reply.</summary>
public abstract class GiftRequest() : ItemUseRequest("item.openGifts")
{
    public int Code => ReplyCode;

    public override void encode()
    {
        base.encode();
        SendData["limit"] = GameSettingAssets.Instance.GiftMaxPerDay;
    }

    /// <summary>A refusal's count is not to be trusted: without a "remain" it would read as none left.</summary>
    protected void TakeRemain()
    {
        if (RecvData.Has("remain"))
            VZPlayerManager.instance.PrayRemainCount = RecvData.GetInt("remain");
    }
}

/// <summary>Asks how many boxes may still be opened today, as the lottery opens.</summary>
public sealed class EvtOpenGiftsCount : GiftRequest
{
    public override void decode()
    {
        // A refusal leaves the count as it was: the boxes can still be tried, and the server decides.
        if (ReplyCode == 0)
            TakeRemain();
        // Only a lottery that is still open: one that the player closed meanwhile stays closed.
        UIFortune.Current?.ShowFortuneCallBack();
    }
}

/// <summary>Opens one box. The lottery spins to the prize in its listener.</summary>
public sealed class EvtOpenGift : GiftRequest
{
    bool _applied;

    public List<Item> GainItems => field ??= ReplyItems("gain_items");

    public void setGuid(string item_guid) => SendData["item_guid"] = item_guid;

    /// <summary>A success reaches the bag even when the lottery has closed meanwhile, and nothing opens for it.</summary>
    public override void decode()
    {
        ProcessingMask.Hide();
        if (ReplyCode == 0)
            ReinitGifts();
    }

    /// <summary>Applies the reply to the bag once, however often it is asked.</summary>
    public void ReinitGifts()
    {
        if (_applied)
            return;
        _applied = true;
        if (ApplyUsedItem() is { ItCf: GiftConfig })
            EmpireTaskExtraData.UpdateTask(OpenGiftTask, 1);
        GainItems.ForEach(Bag.setRecvItem);
        TakeRemain();
    }

    public void reinitGem() { }
}

/// <summary>Opens up to ten boxes of one code at once, without the strip.</summary>
public sealed class EvtOpenGifts : GiftRequest
{
    public const int PastTheLimit = -100;

    public void setTargetAndGuid(UIItemRef selectItem, int num) => setTargetAndGuid(selectItem.itRef, num);

    public void setTargetAndGuid(Item selectItem, int num)
    {
        List<(string Guid, int Count)> stacks = [.. EvtInvUseItems.Distribute(selectItem.item_code, num)];
        SendData["ids"] = JsonList.From(stacks.Select(stack => stack.Guid));
        SendData["nums"] = JsonList.From(stacks.Select(stack => stack.Count));
    }

    public override void decode()
    {
        ProcessingMask.Hide();
        if (ReplyCode is not 0 and not PastTheLimit)
        {
            PopupTips.PushRed(L.ITEM_BoxGetItemFailure);
            return;
        }
        // Past the limit the server may still have opened some before it stopped.
        if (ReplyCode == PastTheLimit)
            PopupTips.Push(L.ITEM_PrayLimitTips);
        VZItemDataManager.CollectLoots(this, "gain_items", L.DAILY_MailGet);
        var used = ReplyItems("use_items");
        foreach (Item item in used)
        {
            if (item.ItCf is GiftConfig && Bag.GetItemStack(item) - item.stack is > 0 and int opened)
                EmpireTaskExtraData.UpdateTask(OpenGiftTask, opened);
            Bag.removeItemWithCheck(item);
        }
        if (used.Count > 0)
            UIHerosAndBags.sInstance.OrNull()?.reload(-1);
        TakeRemain();
    }
}
