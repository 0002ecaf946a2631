namespace Vantor.Items;

/// <summary>Has the server merge the bag's stacks, and applies the result. It queues itself.</summary>
public class EvtArrangeItems(Action<bool>? mCallback) : CommonWWWEvent("item.arrange")
{
    public override void response(int code)
    {
        if (code == 0)
        {
            var bag = VZItemDataManager.Instance;
            bag.deserializeItems(RecvData["use_items"]).ForEach(bag.removeItemWithCheck);
            bag.deserializeItems(RecvData["gain_items"]).ForEach(bag.setRecvItem);
        }
        mCallback?.Invoke(code == 0);
    }
}
