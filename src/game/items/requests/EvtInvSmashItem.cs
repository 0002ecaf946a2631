namespace Vantor.Items;

/// <summary>Throws one item away.</summary>
public class EvtInvSmashItem : WWWMessage
{
    public EvtInvSmashItem() => AddData(ApiKey, "item.deleteItem");

    public void setSmashGuid(string item_guid) => SendData["item_guid"] = item_guid;
}

/// <summary>Throws away one piece of a code.</summary>
public class EvtInvDropItems : WWWMessage
{
    public EvtInvDropItems() => AddData(ApiKey, "item.dropItems");

    public void setItemCode(string item_code)
    {
        SendData["item_code"] = item_code;
        SendData["num"] = 1;
    }
}

/// <summary>Empties the bag.</summary>
public class EvtInvClearItems : WWWMessage
{
    public EvtInvClearItems() => AddData(ApiKey, "item.clearItems");
}
