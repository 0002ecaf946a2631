/*
 * Claims the boxes of an activity and turns the server's code into an ActivityReply that says what
 * to redraw. Each request hands AnswerReward a function that builds this reply and, where the code
 * calls for it, first updates the activity's state. The random and step boxes share BoxReply,
 * which gets a setter for the field to change, while the leaderboard box sorts its codes itself in
 * Own.
 */
namespace Vantor.Events;

/// <summary>A random box, one for each that the reached steps have earned.</summary>
public sealed class EvtGetActivityRandBox : _EvtActivity
{
    public EvtGetActivityRandBox(PresentActivity act, Action<ActivityReply> answered)
        : base("event.getScoreReward", act, AtOnce, answered) => AddData("ver", EvtGetActiviyBrief.ProtocolVersion);

    public override void response(int code)
    {
        // The cast holds because the constructor takes only a PresentActivity.
        var present = (PresentActivity)act;
        AnswerReward(code, () => BoxReply(code, present, box => present.RandBox = box, ActivityRedraw.RandBox));
    }
}

/// <summary>The box of the next reached step that has one.</summary>
public sealed class EvtGetActivityStepBox : _EvtActivity
{
    public EvtGetActivityStepBox(PresentActivity act, Action<ActivityReply> answered)
        : base("event.getStepReward", act, AtOnce, answered) { }

    public override void response(int code)
    {
        var present = (PresentActivity)act;
        AnswerReward(
            code,
            () =>
            {
                if (code != -7)
                    return BoxReply(code, present, box => present.StepBox = box, ActivityRedraw.StepBox);
                // No step box is left to take until the detail is read again.
                present.StepBox = int.MaxValue;
                return Failed(ActivityRedraw.StepBox, string.Format(L.TK_GETBOXFAIL, 7));
            }
        );
    }
}

/// <summary>The leaderboard reward of the player's rank.</summary>
public sealed class EvtGetActivityLeadBox : _EvtActivity
{
    /// <summary>
    /// Sends the rank known when the request is made; GetRankData creates an empty board if there
    /// is none, and the rank sent is then 0.
    /// </summary>
    public EvtGetActivityLeadBox(ActivityData act, Action<ActivityReply> answered)
        : base("event.getLeadboardReward", act, AtOnce, answered) => AddData("rank", act.GetRankData().Rank);

    public override void response(int code) => AnswerReward(code, () => Own(code));

    private ActivityReply Own(int code)
    {
        var rd = act.GetRankData();
        switch (code)
        {
            case 0:
                rd.LeadBoxMode = LeadBoxMode.Got;
                return Rewards(ActivityRedraw.BottomBar, hasBox: false, out _);
            case -5 or -10:
                rd.LeadBoxMode = LeadBoxMode.Got;
                return Failed(ActivityRedraw.BottomBar, L.TK_RWDNOTHING);
            case -6:
                // Redraws the bar without a tip and leaves the box mode as it was, unlike the
                // codes that end in Got or Auto.
                return new(act, ActivityRedraw.BottomBar);
            case -7 or -8:
                // Zero makes the board count as unread, so FindLatestActivity passes over a
                // finished activity until its leaderboard has been read again.
                rd.LastRequestTime = 0;
                return Failed(ActivityRedraw.Page, L.TK_RANKCHANGED);
            case -9:
                (rd.Score, rd.Rank) = (0, -1);
                return new(act, ActivityRedraw.Page);
            case -11:
                rd.LeadBoxMode = LeadBoxMode.Got;
                return Failed(ActivityRedraw.BottomBar, L.TK_RWDGOT);
            case -101:
                rd.LeadBoxMode = LeadBoxMode.Auto;
                return Failed(ActivityRedraw.BottomBar, L.TK_RWDAUTO);
            default:
                // Other codes go to the base class; the board stays as it was and no redraw is
                // asked for.
                base.response(code);
                return new(act, ActivityRedraw.None);
        }
    }
}
