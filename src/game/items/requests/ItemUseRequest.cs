using static Vantor.Items.EvtInvUseItem;

namespace Vantor.Items;

/// <summary>What the requests that use items up have in common.</summary>
public abstract class ItemUseRequest : WWWMessage
{
    protected ItemUseRequest(string apiName) => AddData(ApiKey, apiName);

    /// <summary>The guild task that counts opened boxes.</summary>
    protected const int OpenGiftTask = 6292480;

    protected ToWhat mType;
    protected int mTargetID;

    protected static VZItemDataManager Bag => VZItemDataManager.Instance;

    /// <summary>Gets the reply's code once the reply has reached the bag and the tips are out; the caller's mask waits on it.</summary>
    public Action<int>? Answered { get; set; }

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

    protected static void ShowRefusal(string? reason) =>
        ReplyTips.Failure(string.IsNullOrEmpty(reason) ? L.ITEM_BoxGetItemFailure : reason);

    /// <summary>Gives the bag the new count of the stack in the reply's "item", and returns that item.</summary>
    protected Item? ApplyUsedItem()
    {
        if (RecvData.GetObject("item") is not { } table)
            return null;
        Item used = Bag.deserializeCustomItem(table);
        Bag.changedItemFromNew(used);
        return used;
    }

    protected void SetEndTime(int time)
    {
        ReplyTips.Success(L.MSG_BuildSpeedUpSuccess);
        (QVCamera.instance.buildSceneManager.GetObjectFromID(mTargetID) as QVBuilding)?.SetUpgradeEndTime(time);
    }

    protected void SetRecoverTime(int time) =>
        VZSceneManager.Active?.shrine?.SetHeroRecoverTime((QVObjectID)mTargetID, time);
}
