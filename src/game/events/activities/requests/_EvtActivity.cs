namespace Vantor.Events;

/// <summary>
/// A request about one activity, which reads its reply into the activity and an <see cref="ActivityReply"/>. Reads
/// are built unsent, for the window to send half a second later; reward requests go at once.
/// </summary>
public abstract class _EvtActivity : CommonWWWEvent
{
    public const int Delayed = 0;
    public const int AtOnce = 1;

    private const int BagFullCode = -6;

    public readonly ActivityData act;
    private readonly Action<ActivityReply>? _answered;

    protected _EvtActivity(string api, ActivityData act, int send, Action<ActivityReply>? answered)
        : base(api, send)
    {
        (this.act, _answered) = (act, answered);
        AddData("id", act.ID);
    }

    protected static Activities? Lists => VZPlayerManager.instance.activites;

    /// <summary>Hands the answer over; the items won reach the bag after it, as the pop-up counts what they add.</summary>
    protected void Answer(ActivityReply reply)
    {
        _answered?.Invoke(reply);
        reply.Gains?.Items.ForEach(VZItemDataManager.Instance.setRecvItem);
    }

    protected void Answer(ActivityRedraw redraw) => Answer(new ActivityReply(act, redraw));

    /// <summary>A reward request's answer: the codes the three share, else its own; a full bag says so as well.</summary>
    protected void AnswerReward(int code, Func<ActivityReply> own) =>
        Answer((Shared(code) ?? own()) with { BagFull = code == BagFullCode });

    /// <summary>Takes "code" and "box" out of the reply and the rest as won; the box count, or -1 without one.</summary>
    protected ActivityReply Rewards(ActivityRedraw redraw, bool hasBox, out int box)
    {
        var rewards = new JsonObject(RecvData.Where(pair => pair.Key is not ("code" or "box")));
        box = hasBox ? RecvData.GetInt("box") : -1;
        return new(act, redraw) { Gains = ActivityReward.TakeRewards(rewards, this), GainSeconds = hasBox ? 2 : 5 };
    }

    protected ActivityReply Failed(ActivityRedraw redraw, string failure) => new(act, redraw) { Failure = failure };

    /// <summary>What a box reply does, by its code; <paramref name="redraw"/> is the button to redraw.</summary>
    protected ActivityReply BoxReply(int code, PresentActivity present, Action<int> setBox, ActivityRedraw redraw)
    {
        switch (code)
        {
            case 0:
                var won = Rewards(redraw, hasBox: true, out int box);
                setBox(box);
                return won;
            case -5:
                present.LastRequestTime = 0;
                return Failed(ActivityRedraw.Page, L.TK_RWDNOTHING);
            case BagFullCode:
                return new(act, redraw);
            default:
                base.response(code);
                return new(act, ActivityRedraw.None);
        }
    }

    /// <summary>The codes that the three reward requests share; null for the others.</summary>
    private ActivityReply? Shared(int code)
    {
        if (Lists != null)
            Lists.GettingRewards = false;
        switch (code)
        {
            case > 0:
            case -100:
                base.response(code);
                return new(act, ActivityRedraw.None);
            case -2 or -4:
                if (act.RankData is { } rd)
                    (rd.Score, rd.Rank) = (0, -1);
                return Failed(ActivityRedraw.Page, string.Format(L.TK_GETBOXFAIL, -code));
            case -1 or -3:
                RemoveActivity();
                return Failed(ActivityRedraw.Close, string.Format(L.TK_GETBOXFAIL, -code));
            default:
                return null;
        }
    }

    /// <summary>The activity is gone: out of its list.</summary>
    private void RemoveActivity()
    {
        if (Lists is not { } lists)
            return;
        if (act is PresentActivity)
            lists.RemovePresentActivity(act);
        else if (act.Turn == -1)
            lists.RemoveComingActivity(act);
        else
            lists.RemovePastActivity(act);
    }
}
