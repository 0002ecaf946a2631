namespace Vantor.Net;

/// <summary>Buys a shop gift for another player.</summary>
public sealed class EvtSendGift : GiftRequest
{
    public int retGem;

    private QVObjectID shopCode;

    /// <summary>The count is not sent: a paid gift is always one.</summary>
    public void setData(string receiver, QVObjectID shopItem, int count, Action<int, string> answered)
    {
        Address("shop.sendGift", receiver, answered);
        shopCode = shopItem;
        AddData("shop_code", (int)shopItem);
    }

    protected override void OnSent()
    {
        var player = VZPlayerManager.Me;
        var before = player.GetGem();
        player.InitGem(GemTotal(retGem = GetInteger("gem")));
        var purchase = $"S{shopCode}{before - player.GetGem()}";
        FlurryManager.LogEvent(FlurryManager.EventType.DiamondConsume, purchase, $"{player.GetTownCenterLevel()}");
    }
}
