namespace Vantor.Events;

/// <summary>A random box, one for each that the reached steps have earned.</summary>
public sealed class EvtGetActivityRandBox : _EvtActivity
{
    public EvtGetActivityRandBox(PresentActivity act)
        : base("event.getScoreReward", act, AtOnce) => AddData("ver", EvtGetActiviyBrief.ProtocolVersion);

    public override void response(int code)
    {
        if (!dealResult(code) && act is PresentActivity present)
            OnBoxReply(code, present, box => present.RandBox = box, 1);
    }
}

/// <summary>The box of the next reached step that has one.</summary>
public sealed class EvtGetActivityStepBox : _EvtActivity
{
    public EvtGetActivityStepBox(PresentActivity act)
        : base("event.getStepReward", act, AtOnce) { }

    public override void response(int code)
    {
        if (dealResult(code) || act is not PresentActivity present)
            return;
        if (code != -7)
        {
            OnBoxReply(code, present, box => present.StepBox = box, 2);
            return;
        }
        // No step box is left to take until the detail is read again.
        ReplyTips.Failure(string.Format(L.TK_GETBOXFAIL, 7));
        present.StepBox = int.MaxValue;
        Refresh(2);
    }
}

/// <summary>The leaderboard reward of the player's rank.</summary>
public sealed class EvtGetActivityLeadBox : _EvtActivity
{
    public EvtGetActivityLeadBox(ActivityData act)
        : base("event.getLeadboardReward", act, AtOnce) => AddData("rank", act.GetRankData().Rank);

    public override void response(int code)
    {
        if (dealResult(code))
            return;
        var rd = act.GetRankData();
        switch (code)
        {
            case 0:
                FetchRewards(hasBox: false);
                rd.LeadBoxMode = LeadBoxMode.Got;
                Refresh(3);
                break;
            case -5 or -10:
                ReplyTips.Failure(L.TK_RWDNOTHING);
                rd.LeadBoxMode = LeadBoxMode.Got;
                Refresh(3);
                break;
            case -6:
                Refresh(3);
                break;
            case -7 or -8:
                ReplyTips.Failure(L.TK_RANKCHANGED);
                rd.LastRequestTime = 0;
                Refresh(0);
                break;
            case -9:
                (rd.Score, rd.Rank) = (0, -1);
                Refresh(0);
                break;
            case -11:
                ReplyTips.Failure(L.TK_RWDGOT);
                rd.LeadBoxMode = LeadBoxMode.Got;
                Refresh(3);
                break;
            case -101:
                ReplyTips.Failure(L.TK_RWDAUTO);
                rd.LeadBoxMode = LeadBoxMode.Auto;
                Refresh(3);
                break;
            default:
                base.response(code);
                break;
        }
    }
}
