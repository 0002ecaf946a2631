namespace Vantor.Items;

/// <summary>Buys more bag cells for diamonds.</summary>
public class EvtInvBuyBag : WWWMessage
{
    public EvtInvBuyBag() => AddData(ApiKey, "item.buyBag");

    public override void OnResponse(object? reply)
    {
        base.OnResponse(reply);
        if (GetInteger("code") != 0)
        {
            PopupTips.Push(L.ITEM_ActionFailure);
            return;
        }
        VZPlayerManager.Me.InitGem(GemTotal(RecvData.GetInt("gem")));
        int capacity = RecvData.GetInt("capacity");
        VZItemDataManager.Instance.SelfData.capacity = capacity;
        if (capacity >= ItemAssets.Instance.maxCapacity)
            PopupTips.Push(L.ITEM_TopLimit);
        UIHerosAndBags.sInstance.OrNull()?.refreshBagCapacity(capacity);
    }
}
