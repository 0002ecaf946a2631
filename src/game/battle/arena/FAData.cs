namespace Quorvane;

/// <summary>The state of the arena. It outlives the colosseum window, which is made afresh on each opening.</summary>
[AutoRecycle]
public static class FAData
{
    public static FALeaderboardData[]? sLeaderboardData;
    public static FARecentBattleData[]? sRecentBattleData;
    public static FALeaderboardData[]? sOpponentsData;
    public static int sChallengeCount;
    public static long sChallengeCountRefreshTime = long.MaxValue;
    public static string? sCurrentBattleId;

    /// <summary>The server time of the next daily award; -1 for none.</summary>
    public static long sAwardTime = -1;

    /// <summary>Opponents and the award time stay, as the soft reset leaves them.</summary>
    public static void Clear()
    {
        sLeaderboardData = null;
        sRecentBattleData = null;
        sCurrentBattleId = null;
        sChallengeCount = 0;
        sChallengeCountRefreshTime = long.MaxValue;
    }
}
