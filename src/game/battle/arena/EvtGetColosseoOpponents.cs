/*
 * Fetches arena opponents and keeps them, sorted by rank, in FAData.sOpponentsData before the
 * callback runs; a failed request leaves the earlier list in place.
 */
namespace Quorvane;

/// <summary>Asks for opponents near the player's rank; the callback gets the code.</summary>
public sealed class EvtGetColosseoOpponents : CommonWWWEvent
{
    private readonly Action<int> _callback;

    public EvtGetColosseoOpponents(Action<int> callback)
        : base("leaderboard.searchHero") => _callback = callback;

    public override void response(int code)
    {
        if (code != 0)
        {
            QVGlobal.instance.MessageNeedReset(code, "GeO");
            _callback(code);
            return;
        }
        // A missing list counts as empty, and OfType drops rows read as null.
        var rows = (RecvData.GetList("list") ?? []).Select(FALeaderboardData.Read).OfType<FALeaderboardData>();
        FAData.sOpponentsData = [.. rows.OrderBy(row => row.mRank)];
        _callback(code);
    }
}
