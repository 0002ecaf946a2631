namespace Vantor.Items;

/// <summary>A request about the bag. The sender fills it, pushes it, and reads the reply through its getters.</summary>
public abstract class InventoryRequest(string apiName) : WWWMessage
{
    public JsonObject Data => RecvData;

    protected int ReplyCode => RecvData.GetInt("code");

    public override void encode() => SendData["api_name"] = apiName;

    protected static JsonList Guids(IEnumerable<Item> items) => [.. items.Select(item => item.item_guid)];

    protected static JsonList Tables(IEnumerable<Item> items) =>
        ItemReflector.getArrayFromGenericObject(items, typeof(Item));

    protected List<Item> ReplyItems(string key) => VZItemDataManager.Instance.deserializeItems(RecvData[key]);
}
