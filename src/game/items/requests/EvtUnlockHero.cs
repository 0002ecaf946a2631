namespace Quorvane;

/// <summary>Hires a hero for its souls. The server takes them; the reply's "item" is the named stack after.</summary>
public sealed class EvtUnlockHero(QVObjectID heroID, string itemID, Action<bool> callback)
    : HeroSoulRequest("api.unlockHero", heroID, itemID, callback)
{
    protected override void Spent() => QVCamera.instance.buildSceneManager?.shrine?.UnlockHeroData(Hero);
}

/// <summary>Raises a hero's star value by one for its souls.</summary>
public sealed class EvtUpdateHeroStar(QVObjectID heroID, string itemID, Action<bool> callback)
    : HeroSoulRequest("api.updateHeroStar", heroID, itemID, callback)
{
    /// <summary>The server charges the food from the synced total, so the village takes it here as well.</summary>
    protected override void Spent()
    {
        if (
            VZPlayerManager.Me.heroDict.GetValueOrDefault(Hero) is not { } record
            || QVUtility.GetHeroPreData().GetData(Hero) is not { } row
        )
            return;
        int cost = row.GetUnlockNeedFood(record.starValue + 1);
        QVCamera.instance.buildSceneManager.ChangeResource(Resource.RESOURCE_Food, -cost, ChangeReason.HeroStarUp);
        record.starValue++;
    }
}

/// <summary>A request that spends a hero's souls. The callback gets whether they were spent.</summary>
public abstract class HeroSoulRequest : CommonWWWEvent
{
    readonly Action<bool> mCallback;

    protected QVObjectID Hero { get; }

    protected HeroSoulRequest(string api, QVObjectID heroID, string itemID, Action<bool> callback)
        : base(api)
    {
        SendData["hero_id"] = (int)(Hero = heroID);
        SendData["item_guid"] = itemID;
        mCallback = callback;
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            mCallback(false);
            return;
        }
        // The spent stacks after the call: each count replaces the bag's, and at 0 the stack leaves.
        var bag = VZItemDataManager.Instance;
        if (RecvData["item"] is JsonObject item)
            bag.removeItemWithCheck(bag.deserializeCustomItem(item));
        bag.deserializeItems(RecvData["use_items"]).ForEach(bag.removeItemWithCheck);
        Spent();
        mCallback(true);
    }

    /// <summary>What the souls bought, written whether or not the window that asked is open still.</summary>
    protected abstract void Spent();
}
