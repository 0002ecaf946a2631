namespace Vantor.Net;

/// <summary>The challenge ranking of this server, with the player's tries left. The guild manager sends and reads it.</summary>
public sealed class GetChallengeList2 : WWWMessage
{
    private const int BelowTheRanking = -1;

    public GetChallengeList2() => AddData(ApiKey, "leaderboard.getChallengeList");

    /// <summary>Whether the ranking came.</summary>
    public bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        VZPlayerManager players = VZPlayerManager.instance;
        players.challengeFlag = RecvData.GetInt("status") != BelowTheRanking;
        players.challengeLeftTimes = RecvData.GetInt("left_time");
        var rows = (GetArrayList("players") ?? []).OfType<JsonObject>().Select(Row).OfType<PlayerRankData>();
        players.playerRank = PlayerRankData.WithGaps(rows);
        return true;
    }

    /// <summary>Null for an entry without a uid. The old rank is "s_rank" as sent.</summary>
    internal static PlayerRankData? Row(JsonObject row)
    {
        if (row.GetString("uid") is not { Length: > 0 } uid)
            return null;
        var data = new PlayerRankData
        {
            UID = uid,
            Rank = row.GetInt("rank"),
            OldRank = row.GetInt("s_rank"),
            NickName = row.GetString("nickname"),
            Exp = row.GetInt("exp"),
            ReputationPoint = row.GetInt("achieve_point"),
            UnionID = row.GetString("union_id"),
            UnionName = row.GetString("name"),
            BannerId = row.GetInt("flag"),
            CanBeAttacked = row.GetInt("can") == 1,
        };
        if (row.Has("head"))
            data.LogoID = (QVObjectID)row.GetInt("head");
        if (row.Has("times"))
            data.ChallengeTimes = row.GetInt("times");
        if (row.Has("league"))
            data.League = TournamentAssets.ClampTier(row.GetInt("league"));
        return data;
    }
}
