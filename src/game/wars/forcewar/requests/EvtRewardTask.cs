namespace Vantor.Wars;

/// <summary>Claims a held task's reward; "event_score" is the guild's new total.</summary>
public sealed class EvtRewardTask : CW2Request
{
    public EvtRewardTask(int cityID, Action<CW2Reply>? answered)
        : base("union.rewardTask", answered) => AddData("city_id", cityID);

    protected override CW2Reply Answer(int code)
    {
        if (code != 0)
            return Refused(L.CW_RewardTaskError);
        EmpireTaskExtraData.EventScore = CrystalTotal(RecvData.GetInt("event_score"));
        return CW2Reply.Granted;
    }
}
