namespace Vantor.Items;

/// <summary>Toggles an item's lock. The callback gets the code and the item's new place.</summary>
public class EvtlockItem : CommonWWWEvent
{
    readonly Action<int, int> mCallback;

    public EvtlockItem(string guid, Action<int, int> callback)
        : base("item.lockItem")
    {
        SendData["item_guid"] = guid;
        mCallback = callback;
    }

    public override void response(int code) => mCallback(code, code == 0 ? RecvData.GetInt("place") : 0);
}
