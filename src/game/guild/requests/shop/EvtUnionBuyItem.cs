namespace Vantor.Guild;

/// <summary>Buys one unit of an article of the empire's shop into the bag; the balance is the member's medals or contribution.</summary>
public sealed class EvtUnionBuyItem(QVObjectID article, Action<int, int, int> callback)
    : EmpireShopRequest("union.buyItem", article, callback)
{
    public const int BagFull = -5;
    public const int Busy = -66;

    protected override int TakeBalance()
    {
        var me = VZPlayerManager.Me;
        VZItemDataManager.CollectLoots(this, "items");
        if (RecvData.Has("contribute"))
            return me.MyEmpire.myDonate = GetInteger("contribute");
        if (RecvData.Has("medal"))
            return me.TotleMedalNum = GetInteger("medal");
        return 0;
    }
}
