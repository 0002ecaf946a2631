namespace Quorvane;

/// <summary>
/// Claims the online-time reward; the callback gets the code and the diamond total. A claim moves the record on to the
/// next stage and a refusal mends it by what the code says, before the callback and whether or not a window waits.
/// </summary>
public sealed class EvtRewardOnline : CommonWWWEvent
{
    public const int TimeNotReached = -4;
    public const int WrongStage = -3;
    public const int NoneLeft = -2;

    readonly Action<int, int> mCallback;

    public EvtRewardOnline(Action<int, int> callback)
        : base("api.rewardOnline")
    {
        SendData["stage"] = (VZPlayerManager.Me.OnlineData?.RewardStep ?? 0) + 1;
        mCallback = callback;
    }

    public override void response(int code)
    {
        var me = VZPlayerManager.Me;
        if (code == 0)
        {
            int gem = GemTotal(RecvData.GetInt("gem"));
            if (me.OnlineData is { } claimed)
                claimed.RewardStep++;
            me.InitGem(gem);
            mCallback(code, gem);
            return;
        }
        switch (code)
        {
            case TimeNotReached when me.OnlineData is { } online:
                (online.TotalTime, online.TimeStamp) = (RecvData.GetInt("total"), RecvData.GetLong("online"));
                break;
            case WrongStage when me.OnlineData is { } online:
                online.RewardStep = RecvData.GetInt("stage");
                break;
            case NoneLeft:
                me.OnlineData = null;
                break;
        }
        mCallback(code, 0);
    }
}

/// <summary>
/// Answers a lantern riddle, by the number of a choice or in words. It calls back in every case, with the code, the
/// score that a right answer brought and the items it gave.
/// </summary>
public sealed class EvtAnswerLantern : CommonWWWEvent
{
    public const int Wrong = -3;
    public const int BagFull = -2;

    readonly Action<int, int?, Gains?> mCallback;

    public EvtAnswerLantern(int id, int answer, Action<int, int?, Gains?> callback)
        : this(id, callback) => SendData["answer"] = answer;

    public EvtAnswerLantern(int id, string answer, Action<int, int?, Gains?> callback)
        : this(id, callback) => SendData["answer"] = answer;

    EvtAnswerLantern(int id, Action<int, int?, Gains?> callback)
        : base("item.answer")
    {
        SendData["id"] = id;
        mCallback = callback;
    }

    public override void response(int code)
    {
        int? score = null;
        Gains? gains = null;
        if (code == 0)
        {
            gains = VZItemDataManager.GainLoots(this, "items");
            // The server has already counted the score into the crystals.
            if (RecvData.Has("score"))
                EmpireTaskExtraData.EventScore += (score = RecvData.GetInt("score")).Value;
        }
        mCallback(code, score, gains);
    }
}
