namespace Vantor.Items;

/// <summary>Confirms pieces put on a hero or taken off, which the screen has already shown.</summary>
public class EvtInvMoveEquipItem : WWWMessage
{
    public EvtInvMoveEquipItem() => AddData(ApiKey, "item.moveEquipItem");

    public void setTargetAndItems(QVObjectID target, IEnumerable<Item> items)
    {
        SendData["target_id"] = (int)target;
        SendData["items"] = ItemTables.Tables(items);
    }

    public override void encode()
    {
        base.encode();
        ProcessingMask.Show();
    }

    public override void decode()
    {
        ProcessingMask.Hide();
        if (GetInteger("code") != 0)
            QVGlobal.instance.MessageNeedReset(L.WM_SSOERROR);
    }
}
