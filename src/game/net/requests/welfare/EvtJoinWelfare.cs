namespace Vantor.Net;

/// <summary>Buys into a fund.</summary>
public sealed class EvtJoinWelfare : WWWMessage
{
    public QVObjectID mTaskID;

    public void setData(QVObjectID id)
    {
        AddData(ApiKey, "event.joinWelfare");
        AddData("id", (int)(mTaskID = id));
    }

    public void getData()
    {
        ProcessingMask.Hide();
        if (GetInteger("code") == 0 && RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        // TODO(events): after joining WEL_ReputFund, WelfareUI.UpdateJoinFundCallback.
    }
}
