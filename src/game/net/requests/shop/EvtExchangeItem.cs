namespace Vantor.Net;

/// <summary>Trades items from the bag for a reward.</summary>
public sealed class EvtExchangeItem : WWWMessage
{
    private readonly Action<int, Gains?> mCallback;

    /// <param name="callback">
    /// Given the reply's code and what the reward brought, once it and the items given up are in the bag.
    /// </param>
    public EvtExchangeItem(int id, Action<int, Gains?> callback)
    {
        mCallback = callback;
        AddData(ApiKey, "item.exchange");
        AddData("id", $"{id}");
    }

    public override void decode()
    {
        int code = GetInteger("code");
        mCallback(code, code == 0 ? Collect() : null);
    }

    private Gains Collect()
    {
        var gains = RewardBlock.Collect(RecvData, this);
        var bag = VZItemDataManager.Instance;
        bag.deserializeItems(RecvData.GetList("use_items") ?? []).ForEach(bag.removeItemWithCheck);
        return gains;
    }
}
