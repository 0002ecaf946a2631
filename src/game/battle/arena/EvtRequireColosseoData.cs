/*
 * Asks the server for entries 0 to 9 of one board, and on code 0 overwrites the arena's shared
 * state in FAData before the callback runs, so that the callback can read it at once. On any other
 * code FAData keeps what it had.
 */
namespace Quorvane;

/// <summary>Fetches the arena board, the player's recent battles and the attack chances; the callback gets the code.</summary>
public sealed class EvtRequireColosseoData : CommonWWWEvent
{
    private const int ArenaBoard = 3;
    private readonly Action<int> _callback;

    public EvtRequireColosseoData(Action<int> callback)
        : base("leaderboard.getList")
    {
        AddData("type", ArenaBoard);
        AddData("start", 0);
        AddData("end", 9);
        _callback = callback;
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            QVGlobal.instance.MessageNeedReset(code, "GeL");
            _callback(code);
            return;
        }
        FAData.sChallengeCount = GetInteger("energy");
        FAData.sChallengeCountRefreshTime = RecvData.GetLong("time");
        // Read gives null for a malformed row and OfType drops it, so one bad row costs only
        // itself.
        FAData.sLeaderboardData = [.. Rows("leaders").Select(FALeaderboardData.Read).OfType<FALeaderboardData>()];
        FAData.sRecentBattleData = [.. Rows("recent").Select(FARecentBattleData.Read).OfType<FARecentBattleData>()];
        Array.Reverse(FAData.sRecentBattleData);
        _callback(code);
    }

    private JsonList Rows(string key) => RecvData.GetList(key) ?? [];
}
