namespace Vantor.Net;

/// <summary>Buys one shop item for diamonds, medals or event score, and reads what it brought into the player's state.</summary>
public sealed class EvtBuyItem : WWWMessage
{
    /// <summary>Hears the code once the purchase is in the bag.</summary>
    public Action<EvtBuyItem, int>? Answered;

    /// <summary>Whether medals or event score paid, which the player is told of; diamonds show in the counter.</summary>
    public bool PaidInKind { get; private set; }

    /// <summary>What the purchase brought, for the pop-up.</summary>
    public Gains? Received { get; private set; }

    private const int TooDear = -5;
    private const int InsideCity = -66;

    private readonly QVObjectID shopID;

    public EvtBuyItem(QVObjectID shopId)
    {
        shopID = shopId;
        AddData(ApiKey, "shop.buyItem");
        AddData("shop_code", (int)shopId);
        AddData("num", 1);
    }

    public override void decode()
    {
        var code = GetInteger("code");
        if (code == 0)
            Receive();
        Answered?.Invoke(this, code);
    }

    public static string Refusal(int code) =>
        code switch
        {
            InsideCity => L.CW_FWExchangeFail,
            TooDear => L.MSG_InputNotEnough,
            _ => L.ITEM_BagFullHint,
        };

    private void Receive()
    {
        var player = VZPlayerManager.Me;
        VZPlayerManager.instance.GetItemData(shopID)?.lastBuyTime = (int)QVGlobal.ServerTimeStamp;
        RuntimeTask.OnShopItemBought(shopID);
        Received = VZItemDataManager.GainLoots(this, "items");
        if (RecvData.Has("event_score"))
            EmpireTaskExtraData.EventScore = CrystalTotal(GetInteger("event_score"));
        if (RecvData.Has("medal"))
            player.TotleMedalNum = GetInteger("medal");
        PaidInKind = RecvData.Has("event_score") || RecvData.Has("medal");
        if (RecvData.Has("gem"))
            player.InitGem(GemTotal(GetInteger("gem")));
    }
}
