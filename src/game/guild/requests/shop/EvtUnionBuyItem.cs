namespace Vantor.Guild;

/// <summary>Buys one unit of an article of the empire's shop into the bag; answers the code, the units left and the balance.</summary>
public sealed class EvtUnionBuyItem : CommonWWWEvent
{
    public const int BagFull = -5;
    public const int Busy = -66;

    private readonly Action<int, int, int> _callback;
    private readonly QVObjectID _article;

    public EvtUnionBuyItem(QVObjectID article, Action<int, int, int> callback)
        : base("union.buyItem")
    {
        (_callback, _article) = (callback, article);
        AddData("shop_code", (int)article);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            _callback(code, 0, 0);
            return;
        }
        // The stock, the balance and the bag are the player's whether or not the shop is still open.
        var me = VZPlayerManager.Me;
        int balance = 0;
        if (RecvData.Has("contribute"))
            me.MyEmpire.myDonate = balance = GetInteger("contribute");
        else if (RecvData.Has("medal"))
            me.TotleMedalNum = balance = GetInteger("medal");
        me.SetEmpireShopNum(_article, GetInteger("num"));
        VZItemDataManager.CollectLoots(this, "items");
        _callback(code, GetInteger("num"), balance);
    }
}
