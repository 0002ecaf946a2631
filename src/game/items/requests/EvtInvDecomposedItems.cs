namespace Vantor.Items;

/// <summary>Breaks items down into materials.</summary>
public class EvtInvDecomposedItems() : InventoryRequest("item.decomposeItemsV2")
{
    public bool IsError => ReplyCode != 0;

    public List<CodeInfo> Codes => deserializeCodeInfos(RecvData["item_codes"]);

    public List<Item> UsedItems => ReplyItems("use_items");

    public static List<CodeInfo> deserializeCodeInfos(object? array) =>
        ItemReflector.getCustomGenericObjectFromArray<CodeInfo>(array as JsonList);

    public void setDecomposedItems(IEnumerable<Item> items) => SendData["item_guids"] = Guids(items);

    /// <summary>An amount of one material.</summary>
    public class CodeInfo
    {
        public string item_code = "";
        public int num;
    }
}
