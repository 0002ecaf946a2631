namespace Vantor.Net;

/// <summary>Trades items from the bag for a reward.</summary>
public sealed class EvtExchangeItem : WWWMessage
{
    private readonly Action<int> mCallback;

    /// <param name="callback">Given the reply's code, once the reward and the items given up are in the bag.</param>
    public EvtExchangeItem(int id, Action<int> callback)
    {
        mCallback = callback;
        AddData(ApiKey, "item.exchange");
        AddData("id", $"{id}");
    }

    public override void decode()
    {
        getData();
        mCallback(GetInteger("code"));
    }

    public bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        RewardBlock.Collect(RecvData, this);
        var bag = VZItemDataManager.Instance;
        bag.deserializeItems(RecvData.GetList("use_items") ?? []).ForEach(bag.removeItemWithCheck);
        return true;
    }
}
