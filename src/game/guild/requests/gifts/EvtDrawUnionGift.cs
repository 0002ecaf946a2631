namespace Vantor.Guild;

/// <summary>Draws a guild gift; the reply carries the new diamond total and the draws left.</summary>
public sealed class EvtDrawUnionGift : CommonWWWEvent
{
    private readonly Action<bool, int, int> _callback;
    private readonly int mID;

    public EvtDrawUnionGift(int id, Action<bool, int, int> callback)
        : base("union.drawGift")
    {
        (mID, _callback) = (id, callback);
        AddData("id", id);
    }

    public override void response(int code)
    {
        bool ok = code == 0;
        if (ok)
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        _callback(ok, ok ? mID : 0, ok ? GetInteger("count") : 0);
    }
}
