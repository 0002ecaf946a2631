namespace Vantor.Items;

/// <summary>Confirms pieces put on a hero or taken off, which the screen has already shown.</summary>
public class EvtInvMoveEquipItem : WWWMessage
{
    /// <summary>Hears the reply's code; the screen has nothing to undo, so a refusal means the bag went astray.</summary>
    public Action<int>? Answered;

    public EvtInvMoveEquipItem() => AddData(ApiKey, "item.moveEquipItem");

    public void setTargetAndItems(QVObjectID target, IEnumerable<Item> items)
    {
        SendData["target_id"] = (int)target;
        SendData["items"] = ItemTables.Tables(items);
    }

    public override void decode() => Answered?.Invoke(GetInteger("code"));
}
