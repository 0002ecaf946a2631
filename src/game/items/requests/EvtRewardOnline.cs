namespace Quorvane;

/// <summary>Claims the online-time reward. A refusal first mends the local record by what the code says.</summary>
public sealed class EvtRewardOnline : CommonWWWEvent
{
    public const int TimeNotReached = -4;
    public const int WrongStage = -3;
    public const int NoneLeft = -2;

    readonly Action<bool, int>? mCallback;

    public EvtRewardOnline(Action<bool, int>? callback)
        : base("api.rewardOnline")
    {
        SendData["stage"] = (VZPlayerManager.Me.OnlineData?.RewardStep ?? 0) + 1;
        mCallback = callback;
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code == 0)
        {
            mCallback?.Invoke(true, RecvData.GetInt("gem"));
            return;
        }
        var me = VZPlayerManager.Me;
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
        PopupTips.Push($"{L.IET_ET_EM_CLAIM} ({-code})");
        mCallback?.Invoke(false, 0);
    }
}

/// <summary>Answers a lantern riddle, by the number of a choice or in words. It calls back in every case.</summary>
public sealed class EvtAnswerLantern : CommonWWWEvent
{
    public const int Wrong = -3;
    public const int BagFull = -2;
    const float CardSeconds = 2;

    readonly Action? mCallback;
    public List<Item> gainItems = [];

    public EvtAnswerLantern(int id, int answer, Action? callback)
        : this(id, callback) => SendData["answer"] = answer;

    public EvtAnswerLantern(int id, string answer, Action? callback)
        : this(id, callback) => SendData["answer"] = answer;

    EvtAnswerLantern(int id, Action? callback)
        : base("item.answer")
    {
        SendData["id"] = id;
        mCallback = callback;
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code != 0)
            PopupTips.Push(
                code switch
                {
                    Wrong => L.ITEM_Lantern_AnswerWrong,
                    BagFull => L.ITEM_BagFullHint,
                    _ => L.ITEM_Lantern_AnswerFail,
                }
            );
        else
        {
            var bag = VZItemDataManager.Instance;
            if (RecvData.GetList("items") is { } items)
            {
                gainItems = bag.deserializeItems(items);
                QVGlobal.instance.popupItems.pushItems(gainItems, L.ITEM_Lantern_AnswerOK, CardSeconds);
                gainItems.ForEach(bag.setRecvItem);
            }
            // The server has already counted the score into the crystals.
            if (RecvData.Has("score"))
                EmpireTaskExtraData.EventScore += RecvData.GetInt("score");
            PopupTips.Push(
                RecvData.Has("score")
                    ? string.Format(L.ITEM_Lantern_AnswerOKScore, RecvData.GetInt("score"))
                    : L.ITEM_Lantern_AnswerOK,
                Color.Green
            );
        }
        mCallback?.Invoke();
    }
}
