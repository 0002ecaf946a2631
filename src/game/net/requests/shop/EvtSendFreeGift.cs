namespace Vantor.Net;

/// <summary>Gives items from the bag to another player.</summary>
public sealed class EvtSendFreeGift : GiftRequest
{
    /// <summary>When the bag has no such item, the server refuses and the player sees the usual failure tip.</summary>
    public void setData(string receiver, string itemCode, int count, Action<int, string> answered)
    {
        Address("item.present", receiver, answered);
        AddData("item_guid", VZItemDataManager.Instance.GetItemByCode(itemCode)?.item_guid ?? "");
        AddData("count", count);
    }

    protected override void OnSent()
    {
        if (GetHashtable("use_item") is { } left)
            VZItemDataManager.Instance.removeItemWithCheck(VZItemDataManager.Instance.deserializeCustomItem(left));
    }
}
