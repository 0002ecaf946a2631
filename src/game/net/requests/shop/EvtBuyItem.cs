namespace Vantor.Net;

/// <summary>Buys one shop item for diamonds, medals or event score.</summary>
public sealed class EvtBuyItem : WWWMessage
{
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
        ProcessingMask.Hide();
        var code = GetInteger("code");
        if (code == 0)
            Receive();
        else if (code == InsideCity)
            ReplyTips.Failure(L.CW_FWExchangeFail);
        else
            ReplyTips.Failure(code == TooDear ? L.MSG_InputNotEnough : L.ITEM_BagFullHint);
    }

    private void Receive()
    {
        var player = VZPlayerManager.Me;
        VZPlayerManager.instance.GetItemData(shopID)?.lastBuyTime = (int)QVGlobal.ServerTimeStamp;
        RuntimeTask.OnShopItemBought(shopID);
        VZItemDataManager.CollectLoots(this, "items", L.DAILY_MailGet);
        if (RecvData.Has("event_score"))
        {
            EmpireTaskExtraData.EventScore = GetInteger("event_score");
            ReplyTips.Success(L.WM_BuySuccess);
        }
        if (RecvData.Has("medal"))
        {
            player.TotleMedalNum = GetInteger("medal");
            ReplyTips.Success(L.WM_BuySuccess);
        }
        if (RecvData.Has("gem"))
            player.InitGem(GemTotal(GetInteger("gem")));
    }
}
