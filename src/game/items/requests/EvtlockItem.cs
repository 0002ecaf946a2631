namespace Vantor.Items;

/// <summary>Toggles an item's lock. The callback gets its new place.</summary>
public class EvtlockItem : CommonWWWEvent
{
    readonly Action<int>? mCallback;

    public EvtlockItem(string guid, Action<int>? callback)
        : base("item.lockItem")
    {
        SendData["item_guid"] = guid;
        mCallback = callback;
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code != 0)
        {
            PopupTips.Push(L.ITEM_ActionFailure);
            return;
        }
        int place = RecvData.GetInt("place");
        if ((place & Item.LockBit) != 0)
            PopupTips.Push(L.WM_ITEMLOCK, Color.Green);
        else
            PopupTips.Push(L.ITEM_ActionSuccess, Color.Yellow);
        mCallback?.Invoke(place);
    }
}
