namespace Vantor.Net;

/// <summary>Starts a benefit offer afresh.</summary>
public sealed class EvtResetWelfare : CommonWWWEvent
{
    public readonly QVObjectID _id;

    public EvtResetWelfare(QVObjectID id)
        : base("event.resetWelfare")
    {
        AddData("id", (int)(_id = id));
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        WelfareUI.OnWelfareReset(code, RecvData, _id);
    }
}
