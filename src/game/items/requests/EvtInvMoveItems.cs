namespace Vantor.Items;

/// <summary>Confirms moves between bag cells that the screen has already made.</summary>
public class EvtInvMoveItems : WWWMessage
{
    public EvtInvMoveItems() => AddData(ApiKey, "item.moveItems");

    public void setMovedItems(List<Item> items)
    {
        SendData["items"] = ItemTables.Tables(items);
        foreach (var item in items)
            item.OpType = Item.CType.None;
        ProcessingMask.Show();
    }

    public override void encode()
    {
        base.encode();
        ProcessingMask.Show();
    }

    public override void decode() => ProcessingMask.Hide();
}
