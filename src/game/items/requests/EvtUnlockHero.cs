namespace Quorvane;

/// <summary>Hires a hero for its souls. The server takes them; the reply's "item" is the named stack after.</summary>
public sealed class EvtUnlockHero(QVObjectID heroID, string itemID, Action<bool> callback)
    : HeroSoulRequest("api.unlockHero", heroID, itemID, callback);

/// <summary>Raises a hero's star value by one for its souls.</summary>
public sealed class EvtUpdateHeroStar(QVObjectID heroID, string itemID, Action<bool> callback)
    : HeroSoulRequest("api.updateHeroStar", heroID, itemID, callback);

/// <summary>A request that spends a hero's souls. The callback gets whether they were spent.</summary>
public abstract class HeroSoulRequest : CommonWWWEvent
{
    readonly Action<bool> mCallback;

    protected HeroSoulRequest(string api, QVObjectID heroID, string itemID, Action<bool> callback)
        : base(api)
    {
        SendData["hero_id"] = (int)heroID;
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
        mCallback(true);
    }
}
