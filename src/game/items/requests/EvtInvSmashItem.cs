namespace Vantor.Items;

/// <summary>Throws one item away.</summary>
public class EvtInvSmashItem : WWWMessage
{
    public EvtInvSmashItem() => AddData(ApiKey, "item.deleteItem");

    public void setSmashGuid(string item_guid) => SendData["item_guid"] = item_guid;
}
