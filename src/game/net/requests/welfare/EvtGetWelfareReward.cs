namespace Vantor.Net;

/// <summary>Claims the next reward of a benefit offer.</summary>
public sealed class EvtGetWelfareReward : WWWMessage
{
    public QVObjectID mTaskID;

    public void setData(QVObjectID id)
    {
        AddData(ApiKey, "event.getWelfareReward");
        AddData("id", (int)(mTaskID = id));
    }

    public bool getData()
    {
        ProcessingMask.Hide();
        if (GetInteger("code") != 0)
        {
            ReplyTips.Failure(L.DAILY_GetRewardFail);
            return false;
        }
        RewardBlock.Collect(RecvData.GetObject("data") ?? []);
        // TODO(events): WelfareUI.UpdateGetRewardCallback(mTaskID, "get_score").
        return true;
    }
}
