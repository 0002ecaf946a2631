namespace Vantor.Net;

/// <summary>Trades items from the bag for a reward.</summary>
public sealed class EvtExchangeItem : WWWMessage
{
    private readonly Action<int> mCallback;

    /// <param name="callback">Called after a successful trade only.</param>
    public EvtExchangeItem(int id, Action<int> callback)
    {
        mCallback = callback;
        AddData(ApiKey, "item.exchange");
        AddData("id", $"{id}");
    }

    public bool getData()
    {
        ProcessingMask.Hide();
        if (GetInteger("code") is not 0 and var code)
        {
            ReplyTips.Failure(L.GetString($"DAILY_GetExcangeItemFail{-code:00}") ?? L.DAILY_GetRewardFail);
            return false;
        }
        RewardBlock.Collect(RecvData);
        var bag = VZItemDataManager.Instance;
        bag.deserializeItems(RecvData.GetList("use_items") ?? []).ForEach(bag.removeItemWithCheck);
        mCallback(0);
        return true;
    }
}
