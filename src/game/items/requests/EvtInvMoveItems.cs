namespace Vantor.Items;

/// <summary>Confirms moves between bag cells that the screen has already made.</summary>
public class EvtInvMoveItems : WWWMessage
{
    /// <summary>Hears that the server has the moves.</summary>
    public Action? Answered;

    public EvtInvMoveItems() => AddData(ApiKey, "item.moveItems");

    public void setMovedItems(List<Item> items)
    {
        SendData["items"] = ItemTables.Tables(items);
        foreach (var item in items)
            item.OpType = Item.CType.None;
    }

    public override void decode() => Answered?.Invoke();
}
