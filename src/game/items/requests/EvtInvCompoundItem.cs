namespace Vantor.Items;

/// <summary>Integrates other items and iron into a piece.</summary>
public class EvtInvCompoundItem() : InventoryRequest("item.compoundItemV4")
{
    /// <summary>The reply's code.</summary>
    public int IsError => ReplyCode;

    public Item? CompoundItem =>
        RecvData.GetObject("item") is { } table ? VZItemDataManager.Instance.deserializeCustomItem(table) : null;

    public List<Item> UsedItems => ReplyItems("use");

    public void setEnhanceGuid(string item_guid, IEnumerable<Item> items, int useIron)
    {
        SendData["item_guid"] = item_guid;
        SendData["item_list"] = Guids(items);
        SendData["iron"] = useIron;
    }
}
