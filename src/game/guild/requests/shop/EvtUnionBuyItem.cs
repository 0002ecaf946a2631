namespace Vantor.Guild;

/// <summary>Buys one unit of an article of the empire's shop into the bag; answers the code, the units left and the balance.</summary>
public sealed class EvtUnionBuyItem : CommonWWWEvent
{
    public const int BagFull = -5;
    public const int Busy = -66;

    private readonly Action<int, int, int> _callback;

    public EvtUnionBuyItem(QVObjectID article, Action<int, int, int> callback)
        : base("union.buyItem")
    {
        _callback = callback;
        AddData("shop_code", (int)article);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            _callback(code, 0, 0);
            return;
        }
        int balance =
            RecvData.Has("contribute") ? GetInteger("contribute")
            : RecvData.Has("medal") ? GetInteger("medal")
            : 0;
        VZItemDataManager.CollectLoots(this, "items");
        _callback(code, GetInteger("num"), balance);
    }
}
