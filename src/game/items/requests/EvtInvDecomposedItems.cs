namespace Vantor.Items;

/// <summary>Breaks items down into materials.</summary>
public class EvtInvDecomposedItems : WWWMessage
{
    public EvtInvDecomposedItems() => AddData(ApiKey, "item.decomposeItemsV2");

    public bool IsError => GetInteger("code") != 0;

    public List<CodeInfo> Codes => deserializeCodeInfos(RecvData["item_codes"]);

    public List<Item> UsedItems => VZItemDataManager.Instance.deserializeItems(RecvData["use_items"]);

    public static List<CodeInfo> deserializeCodeInfos(object? array) =>
        ItemReflector.getCustomGenericObjectFromArray<CodeInfo>(array as JsonList);

    public void setDecomposedItems(IEnumerable<Item> items) => SendData["item_guids"] = ItemTables.Guids(items);

    /// <summary>An amount of one material.</summary>
    public class CodeInfo
    {
        public string item_code = "";
        public int num;
    }
}
