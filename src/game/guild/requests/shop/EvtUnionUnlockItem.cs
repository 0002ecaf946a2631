namespace Vantor.Guild;

/// <summary>Unlocks one unit of an article with the empire's contribution; answers the units and the contribution left.</summary>
public sealed class EvtUnionUnlockItem : CommonWWWEvent
{
    private readonly Action<bool, int, int> _callback;
    private readonly QVObjectID _article;

    public EvtUnionUnlockItem(QVObjectID article, Action<bool, int, int> callback)
        : base("union.unlockItem")
    {
        (_callback, _article) = (callback, article);
        AddData("shop_code", (int)article);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            _callback(false, 0, 0);
            return;
        }
        var me = VZPlayerManager.Me;
        me.SetEmpireShopNum(_article, GetInteger("num"));
        me.MyEmpire.empireDonate = GetInteger("contributes");
        _callback(true, GetInteger("num"), GetInteger("contributes"));
    }
}
