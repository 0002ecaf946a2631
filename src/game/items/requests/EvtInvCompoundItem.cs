namespace Vantor.Items;

/// <summary>Integrates other items and iron into a piece.</summary>
public class EvtInvCompoundItem : WWWMessage
{
    public Action<EvtInvCompoundItem>? Answered;

    public EvtInvCompoundItem() => AddData(ApiKey, "item.compoundItemV4");

    public override void decode() => Answered?.Invoke(this);

    /// <summary>The reply's code.</summary>
    public int IsError => GetInteger("code");

    public Item? CompoundItem =>
        RecvData.GetObject("item") is { } table ? VZItemDataManager.Instance.deserializeCustomItem(table) : null;

    public List<Item> UsedItems => VZItemDataManager.Instance.deserializeItems(RecvData["use"]);

    public void setEnhanceGuid(string item_guid, IEnumerable<Item> items, int useIron)
    {
        SendData["item_guid"] = item_guid;
        SendData["item_list"] = ItemTables.Guids(items);
        SendData["iron"] = useIron;
    }
}
