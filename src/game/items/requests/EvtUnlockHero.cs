namespace Quorvane;

/// <summary>
/// Hires a hero for its souls. The server takes them; the reply's "item" is the named stack after. The callback gets
/// whether they were spent, and the caller's shrine takes the hero in.
/// </summary>
public sealed class EvtUnlockHero(QVObjectID heroID, string itemID, Action<bool> callback)
    : HeroSoulRequest("api.unlockHero", heroID, itemID)
{
    protected override void Answer(bool spent) => callback(spent);
}

/// <summary>
/// Raises a hero's star value by one for its souls. The callback gets the food that the server charged from the synced
/// total, which the village's stores give up as well, or null when the souls were not spent.
/// </summary>
public sealed class EvtUpdateHeroStar(QVObjectID heroID, string itemID, Action<int?> raised)
    : HeroSoulRequest("api.updateHeroStar", heroID, itemID)
{
    private int _food;

    protected override void Spent()
    {
        if (
            VZPlayerManager.Me.heroDict.GetValueOrDefault(Hero) is not { } record
            || QVUtility.GetHeroPreData().GetData(Hero) is not { } row
        )
            return;
        _food = row.GetUnlockNeedFood(record.starValue + 1);
        record.starValue++;
    }

    protected override void Answer(bool spent) => raised(spent ? _food : null);
}

/// <summary>A request that spends a hero's souls.</summary>
public abstract class HeroSoulRequest : CommonWWWEvent
{
    protected QVObjectID Hero { get; }

    protected HeroSoulRequest(string api, QVObjectID heroID, string itemID)
        : base(api)
    {
        SendData["hero_id"] = (int)(Hero = heroID);
        SendData["item_guid"] = itemID;
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            Answer(false);
            return;
        }
        // The spent stacks after the call: each count replaces the bag's, and at 0 the stack leaves.
        var bag = VZItemDataManager.Instance;
        if (RecvData["item"] is JsonObject item)
            bag.removeItemWithCheck(bag.deserializeCustomItem(item));
        bag.deserializeItems(RecvData["use_items"]).ForEach(bag.removeItemWithCheck);
        Spent();
        Answer(true);
    }

    /// <summary>What the souls bought in the player's state, written whether or not the window that asked is open still.</summary>
    protected virtual void Spent() { }

    /// <summary>Tells the caller whether the souls were spent.</summary>
    protected abstract void Answer(bool spent);
}
