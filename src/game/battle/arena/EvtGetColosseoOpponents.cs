namespace Quorvane;

/// <summary>Asks for opponents near the player's rank.</summary>
public sealed class EvtGetColosseoOpponents : CommonWWWEvent
{
    private readonly Action? _callback;

    public EvtGetColosseoOpponents(Action? callback)
        : base("leaderboard.searchHero") => _callback = callback;

    public override void response(int code)
    {
        FALeaderboard.Unlock();
        if (code != 0)
        {
            QVGlobal.instance.MessageNeedReset(code, "GeO");
            return;
        }
        var rows = (RecvData.GetList("list") ?? []).Select(FALeaderboardData.Read).OfType<FALeaderboardData>();
        FAData.sOpponentsData = [.. rows.OrderBy(row => row.mRank)];
        if (FAData.sOpponentsData.Length == 0)
            QVGlobal.instance.dialogUI.InitSimple(L.IRT_NO_OPPONENT);
        _callback?.Invoke();
    }
}
