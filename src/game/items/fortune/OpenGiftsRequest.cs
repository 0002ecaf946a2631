namespace Vantor.Items;

/// <summary>What the three requests of "item.openGifts" share: the limit sent, and the openings left in the reply.</summary>
public abstract class OpenGiftsRequest() : ItemUseRequest("item.openGifts")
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

/// <summary>Asks how many boxes may still be opened today, as the lottery opens; the answer comes either way.</summary>
public sealed class EvtOpenGiftsCount(Action answered) : OpenGiftsRequest
{
    public override void decode()
    {
        // A refusal leaves the count as it was: the boxes can still be tried, and the server decides.
        if (ReplyCode == 0)
            TakeRemain();
        answered();
    }
}

/// <summary>
/// Opens one box. A success reaches the bag before the answer, which gets the code and the prizes, even when the lottery
/// has closed meanwhile.
/// </summary>
public sealed class EvtOpenGift : OpenGiftsRequest
{
    private readonly Action<int, List<Item>> _answered;

    public EvtOpenGift(string itemGuid, Action<int, List<Item>> answered)
    {
        _answered = answered;
        SendData["item_guid"] = itemGuid;
    }

    public override void decode()
    {
        List<Item> prizes = [];
        if (ReplyCode == 0)
        {
            if (ApplyUsedItem() is { ItCf: GiftConfig })
                EmpireTaskExtraData.UpdateTask(OpenGiftTask, 1);
            prizes = ReplyItems("gain_items");
            prizes.ForEach(Bag.setRecvItem);
            TakeRemain();
        }
        _answered(ReplyCode, prizes);
    }
}

/// <summary>Opens up to ten boxes of one code at once, without the strip. The answer gets what they held.</summary>
public sealed class EvtOpenGifts : OpenGiftsRequest
{
    public const int PastTheLimit = -100;

    private readonly Action<ItemUseReply> _answered;

    public EvtOpenGifts(Item selectItem, int num, Action<ItemUseReply> answered)
    {
        _answered = answered;
        List<(string Guid, int Count)> stacks = [.. EvtInvUseItems.Distribute(selectItem.item_code, num)];
        SendData["ids"] = JsonList.From(stacks.Select(stack => stack.Guid));
        SendData["nums"] = JsonList.From(stacks.Select(stack => stack.Count));
    }

    public override void decode()
    {
        var reply = new ItemUseReply(ReplyCode);
        // Past the limit the server may still have opened some before it stopped.
        if (ReplyCode is 0 or PastTheLimit)
        {
            TakeLoot("gain_items", reply);
            var used = ReplyItems("use_items");
            foreach (Item item in used)
            {
                if (item.ItCf is GiftConfig && Bag.GetItemStack(item) - item.stack is > 0 and int opened)
                    EmpireTaskExtraData.UpdateTask(OpenGiftTask, opened);
                Bag.removeItemWithCheck(item);
            }
            reply.BagChanged = used.Count > 0;
            TakeRemain();
        }
        _answered(reply);
    }
}
