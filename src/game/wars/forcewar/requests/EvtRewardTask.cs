namespace Vantor.Wars;

/// <summary>Claims a held task's reward; "event_score" is the guild's new total.</summary>
public sealed class EvtRewardTask : CW2Request
{
    private readonly Action<bool>? _callback;

    public EvtRewardTask(int cityID, Action<bool>? callback)
        : base("union.rewardTask", masked: true)
    {
        _callback = callback;
        AddData("city_id", cityID);
    }

    protected override void Answer(int code)
    {
        if (code != 0)
        {
            Tip(L.CW_RewardTaskError);
            _callback?.Invoke(false);
            return;
        }
        EmpireTaskExtraData.EventScore = RecvData.GetInt("event_score");
        _callback?.Invoke(true);
    }
}
