using static Vantor.Items.EvtInvUseItem;

namespace Vantor.Items;

/// <summary>
/// What the requests that use items up have in common: each reads its reply into the bag and an
/// <see cref="ItemUseReply"/>, which the screen that used the item shows through <see cref="ItemUseReplies"/>.
/// </summary>
public abstract class ItemUseRequest : WWWMessage
{
    protected ItemUseRequest(string apiName) => AddData(ApiKey, apiName);

    /// <summary>The guild task that counts opened boxes.</summary>
    protected const int OpenGiftTask = 6292480;

    protected ToWhat mType;
    protected int mTargetID;

    protected static VZItemDataManager Bag => VZItemDataManager.Instance;

    /// <summary>Gets the reply once it has reached the bag; the caller's mask waits on it.</summary>
    public Action<ItemUseReply>? Answered { get; set; }

    protected int ReplyCode => RecvData.GetInt("code");

    protected List<Item> ReplyItems(string key) => Bag.deserializeItems(RecvData[key]);

    protected void SetType(ToWhat type) => SendData["type"] = (int)(mType = type);

    protected void SetTarget(int targetId) => SendData["target_id"] = mTargetID = targetId;

    protected static string? BuildingRefusal(int code) =>
        code switch
        {
            -13 => L.ITEM_BoxGetItemBuildStatusError,
            -12 => L.ITEM_BoxGetItemNoBuild,
            -11 => L.ITEM_BoxGetItemBuildTimeError,
            _ => null,
        };

    protected static void Refuse(ItemUseReply reply, string? reason) =>
        reply.Tip(ItemTipTone.Failure, string.IsNullOrEmpty(reason) ? L.ITEM_BoxGetItemFailure : reason);

    /// <summary>Puts the reply's items under the key into the bag, and tells the reply what each code gained.</summary>
    protected void TakeLoot(string key, ItemUseReply reply) =>
        reply.Loot.AddRange(new Gains().Take(ReplyItems(key)).Items);

    /// <summary>Gives the bag the new count of the stack in the reply's "item", and returns that item.</summary>
    protected Item? ApplyUsedItem()
    {
        if (RecvData.GetObject("item") is not { } table)
            return null;
        Item used = Bag.deserializeCustomItem(table);
        Bag.changedItemFromNew(used);
        return used;
    }

    protected void SetEndTime(int time, ItemUseReply reply)
    {
        reply.Tip(ItemTipTone.Success, L.MSG_BuildSpeedUpSuccess);
        reply.WorkEnds = (mTargetID, time);
    }

    protected void SetRecoverTime(int time, ItemUseReply reply) => reply.Recovery = ((QVObjectID)mTargetID, time);
}
