namespace Vantor.Items;

/// <summary>Enhances equipment in the forge.</summary>
public class EvtInvEnhanceItem : WWWMessage
{
    public Action<EvtInvEnhanceItem>? Answered;

    public EvtInvEnhanceItem() => AddData(ApiKey, "item.enhanceItemV2");

    /// <summary>The bag takes the iron spent and the new enhancement even when the forge has closed meanwhile.</summary>
    public override void decode()
    {
        if (!IsError)
        {
            var bag = VZItemDataManager.Instance;
            UseItems.ForEach(used => bag.changedItemFromNew(used));
            EnhanceItems.ForEach(bag.updateItemEnhanceInfo);
        }
        Answered?.Invoke(this);
    }

    public bool IsError => GetInteger("code") != 0;

    public List<Item> UseItems => VZItemDataManager.Instance.deserializeItems(RecvData["use_items"]);

    public List<Item> EnhanceItems => VZItemDataManager.Instance.deserializeItems(RecvData["items"]);

    /// <summary>Adds the items of the selected cells to those already chosen.</summary>
    public void setEnhanceGuid(IEnumerable<UIItemRef> mSelectRefs)
    {
        var guids = SendData.GetList("item_guids") ?? [];
        guids.AddRange(ItemTables.Guids(mSelectRefs.Select(cell => cell.itRef)));
        SendData["item_guids"] = guids;
    }
}
