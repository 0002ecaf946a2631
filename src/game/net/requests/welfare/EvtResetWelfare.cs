namespace Vantor.Net;

/// <summary>Starts a benefit offer afresh; the callback gets the offer's entry, if the player has one.</summary>
public sealed class EvtResetWelfare : CommonWWWEvent
{
    public readonly QVObjectID _id;
    private readonly Action<WelfareData?> _answered;

    public EvtResetWelfare(QVObjectID id, Action<WelfareData?> answered)
        : base("event.resetWelfare")
    {
        _answered = answered;
        AddData("id", (int)(_id = id));
    }

    public override void response(int code)
    {
        var entry = VZPlayerManager.instance.GetWelfareData(_id);
        if (entry is not null)
        {
            entry.mJoinRequire = 0;
            if (code == 0)
                (entry.mCurScore, entry.mReceiveScore) = (RecvData.GetInt("score"), RecvData.GetInt("get_score"));
        }
        _answered(entry);
    }
}
