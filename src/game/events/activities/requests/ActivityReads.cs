namespace Vantor.Events;

/// <summary>A running activity's steps, boxes, picture and special task. A failure shows the page's no-data state.</summary>
public sealed class EvtGetActivityDetail : _EvtActivity
{
    public EvtGetActivityDetail(PresentActivity act, Action<ActivityReply> answered)
        : base("event.getActivityConfig", act, Delayed, answered) => AddData("ver", EvtGetActiviyBrief.ProtocolVersion);

    public override void response(int code)
    {
        if (act is not PresentActivity present)
            return;
        if (code != 0)
            present.StepRewards = null;
        else
        {
            if (RecvData.Has("score"))
                present.UpdateDetail(RecvData);
            if (RecvData.Has("sp"))
                present.UpdateFromSptask(RecvData);
        }
        Answer(ActivityRedraw.Page);
    }
}

/// <summary>The special battle task; with <c>abandon</c> the current one is given up for the next.</summary>
public sealed class EvtGetSpactDetail : _EvtActivity
{
    public EvtGetSpactDetail(PresentActivity act, bool abandon, Action<ActivityReply> answered)
        : base("event.getSpActivity", act, Delayed, answered)
    {
        if (abandon)
            AddData("abd", 1);
    }

    public override void response(int code)
    {
        if (act is not PresentActivity present)
            return;
        present.SpActData = code == 0 ? SpActivityData.From(RecvData) : SpActivityData.Empty();
        Answer(ActivityRedraw.Page);
    }
}

/// <summary>A leaderboard; what is known already is not asked for again. A failure leaves the page loading.</summary>
public sealed class EvtGetActivityLeaderboard : _EvtActivity
{
    public EvtGetActivityLeaderboard(ActivityData act, Action<ActivityReply> answered)
        : base("event.getActivityRange", act, Delayed, answered)
    {
        AddData("start", act.Time);
        if (act.RankData?.RatableRankRewards == null)
            AddData("turn", act.Turn);
        if (act is not PresentActivity && act.RankData?.StepScores == null)
            AddData("ss", 1);
    }

    public override void response(int code)
    {
        if (code != 0)
            return;
        act.GetRankData().UpdateRankData(RecvData);
        Answer(ActivityRedraw.Page);
    }
}

/// <summary>The members of one guild on a board that ranks guilds; the answer gets them, once they came.</summary>
public sealed class EvtGetActivityEmpireDetail : _EvtActivity
{
    public readonly ActivityRankPlayer _empire;
    private readonly Action<ActivityRankPlayer[]> _members;

    public EvtGetActivityEmpireDetail(ActivityData act, ActivityRankPlayer empire, Action<ActivityRankPlayer[]> members)
        : base("event.getActivityRange", act, Delayed, null)
    {
        (_empire, _members) = (empire, members);
        AddData("start", act.Time);
        AddData("unid", empire.UID);
    }

    public override void response(int code)
    {
        if (code != 0)
            return;
        int unused = 0;
        ActivityRankPlayer.ToRankPlayers(RecvData.GetList("data") ?? [], ref unused, out var rows);
        foreach (var row in rows)
            (row.UnionID, row.UnionName, row.BannerId) = (_empire.UID, _empire.Name, (int)_empire.Head);
        _members(rows);
    }
}
