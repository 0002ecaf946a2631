namespace Vantor.Items;

/// <summary>Enhances equipment in the forge.</summary>
public class EvtInvEnhanceItem() : InventoryRequest("item.enhanceItemV2")
{
    public bool IsError => ReplyCode != 0;

    public List<Item> UseItems => ReplyItems("use_items");

    public List<Item> EnhanceItems => ReplyItems("items");

    /// <summary>Adds the items of the selected cells to those already chosen.</summary>
    public void setEnhanceGuid(IEnumerable<UIItemRef> mSelectRefs)
    {
        var guids = SendData.GetList("item_guids") ?? [];
        guids.AddRange(Guids(mSelectRefs.Select(cell => cell.itRef)));
        SendData["item_guids"] = guids;
    }
}
