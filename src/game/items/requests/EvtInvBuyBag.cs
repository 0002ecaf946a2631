namespace Vantor.Items;

/// <summary>Buys more bag cells for diamonds. It queues itself and hands the new capacity on, or null for a refusal.</summary>
public class EvtInvBuyBag : CommonWWWEvent
{
    private readonly Action<int?> _answered;

    public EvtInvBuyBag(Action<int?> answered)
        : base("item.buyBag") => _answered = answered;

    public override void response(int code)
    {
        if (code != 0)
        {
            _answered(null);
            return;
        }
        VZPlayerManager.Me.InitGem(GemTotal(RecvData.GetInt("gem")));
        int capacity = RecvData.GetInt("capacity");
        VZItemDataManager.Instance.SelfData.capacity = capacity;
        _answered(capacity);
    }
}
