namespace Quorvane;

/// <summary>Fetches the arena board, the player's recent battles and the attack chances.</summary>
public sealed class EvtRequireColosseoData : CommonWWWEvent
{
    private const int ArenaBoard = 3;
    private readonly Action? _callback;

    public EvtRequireColosseoData(Action? callback)
        : base("leaderboard.getList")
    {
        AddData("type", ArenaBoard);
        AddData("start", 0);
        AddData("end", 9);
        _callback = callback;
    }

    public override void response(int code)
    {
        FALeaderboard.Unlock();
        if (code != 0)
        {
            QVGlobal.instance.MessageNeedReset(code, "GeL");
            return;
        }
        FAData.sChallengeCount = GetInteger("energy");
        FAData.sChallengeCountRefreshTime = RecvData.GetLong("time");
        FAData.sLeaderboardData = [.. Rows("leaders").Select(FALeaderboardData.Read).OfType<FALeaderboardData>()];
        FAData.sRecentBattleData = [.. Rows("recent").Select(FARecentBattleData.Read).OfType<FARecentBattleData>()];
        Array.Reverse(FAData.sRecentBattleData);
        _callback?.Invoke();
    }

    private JsonList Rows(string key) => RecvData.GetList(key) ?? [];
}
