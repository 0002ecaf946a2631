namespace Vantor.Items;

/// <summary>Uses a gift box as an item. The sender applies the reply with <see cref="ReinitGifts"/>.</summary>
public sealed class EvtInvUseGift() : ItemUseRequest("item.useItem")
{
    public int Code => GetInteger("code");
    public List<Item> GainItems => field ??= VZItemDataManager.Instance.deserializeItems(RecvData["gain_items"]);

    public void setGuid(string item_guid)
    {
        SetType(EvtInvUseItem.ToWhat.Gift);
        SetTarget(1);
        SendData["item_guid"] = item_guid;
    }

    public void ReinitGifts()
    {
        if (ApplyUsedItem() is { ItCf: GiftConfig })
            EmpireTaskExtraData.UpdateTask(OpenGiftTask, 1);
        GainItems.ForEach(Bag.setRecvItem);
    }
}
