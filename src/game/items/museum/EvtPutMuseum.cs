namespace Vantor.Items;

/// <summary>Puts pieces of one bag item into the museum, closing the put-in dialog on the reply.</summary>
public sealed class EvtPutMuseum : CommonWWWEvent
{
    readonly MuseumPutInUI? ui;

    public EvtPutMuseum(Item item, int count, MuseumPutInUI? ui)
        : base("item.putMuseum")
    {
        this.ui = ui;
        AddData("guid", item.item_guid);
        AddData("item_code", item.item_code);
        AddData("level", item.level);
        AddData("count", count);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (ui.Alive())
            ui.CloseUI();
        if (code != 0)
        {
            PopupTips.PushRed(L.MSG_COLLECTFAIL + -code);
            return;
        }
        PopupTips.Push(L.MSG_COLLECTSUCCESS, Color.Green);
        if (RecvData.GetObject("use_item") is { } table)
            VZItemDataManager.Instance.removeItemWithCheck(VZItemDataManager.Instance.deserializeCustomItem(table));
        UIHerosAndBags.sInstance.OrNull()?.reload(-1);
    }
}
