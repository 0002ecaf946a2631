namespace Quorvane;

/// <summary>Hires a hero for its souls. The server takes them; the reply's "item" is the named stack after.</summary>
public sealed class EvtUnlockHero : CommonWWWEvent
{
    readonly Action<bool>? mCallback;

    public EvtUnlockHero(QVObjectID heroID, string itemID, Action<bool>? callback)
        : base("api.unlockHero")
    {
        SendData["hero_id"] = (int)heroID;
        SendData["item_guid"] = itemID;
        mCallback = callback;
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code != 0)
        {
            PopupTips.Push(L.HM_UnlockFail);
            return;
        }
        HeroItemReply.ApplySpentStack(RecvData);
        mCallback?.Invoke(true);
    }
}

/// <summary>Raises a hero's star value by one for its souls.</summary>
public sealed class EvtUpdateHeroStar : CommonWWWEvent
{
    readonly Action<bool>? mCallback;

    public EvtUpdateHeroStar(QVObjectID heroID, string itemID, Action<bool>? callback)
        : base("api.updateHeroStar")
    {
        SendData["hero_id"] = (int)heroID;
        SendData["item_guid"] = itemID;
        mCallback = callback;
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code != 0)
        {
            PopupTips.Push(L.HM_UpStarFail);
            return;
        }
        HeroItemReply.ApplySpentStack(RecvData);
        mCallback?.Invoke(true);
    }
}

static class HeroItemReply
{
    /// <summary>The stack that a reply names under "item" takes its new count; at 0 it leaves the bag.</summary>
    public static void ApplySpentStack(JsonObject reply)
    {
        if (reply["item"] is not JsonObject item)
            return;
        var bag = VZItemDataManager.Instance;
        bag.removeItemWithCheck(bag.deserializeCustomItem(item));
    }
}
