namespace Vantor.Items;

/// <summary>Puts pieces of one bag item into the museum, and takes them from the bag; the callback gets the code.</summary>
public sealed class EvtPutMuseum : CommonWWWEvent
{
    readonly Action<int> answered;

    public EvtPutMuseum(Item item, int count, Action<int> answered)
        : base("item.putMuseum")
    {
        this.answered = answered;
        AddData("guid", item.item_guid);
        AddData("item_code", item.item_code);
        AddData("level", item.level);
        AddData("count", count);
    }

    public override void response(int code)
    {
        if (code == 0 && RecvData.GetObject("use_item") is { } table)
            VZItemDataManager.Instance.removeItemWithCheck(VZItemDataManager.Instance.deserializeCustomItem(table));
        answered(code);
    }
}
