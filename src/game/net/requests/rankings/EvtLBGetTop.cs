namespace Vantor.Net;

/// <summary>
/// The best players of this server, the player's own row after them. The rows come as a table of rows under any
/// keys. The guild manager sends and reads it.
/// </summary>
public sealed class EvtLBGetTop : GuildRequest
{
    private const int BelowTheRanking = -1;
    private const int Type = 1;

    public EvtLBGetTop(int count)
    {
        AddData(ApiKey, "leaderboard.getList");
        AddData("start", 0);
        AddData("end", count);
        AddData("type", Type);
    }

    public bool getData()
    {
        if (GetInteger("code") != 0 || RecvData.Has("ret") && !RecvData.GetBool("ret"))
            return false;
        var rows = QVGlobal.ToLocalPlayerRankFormat(RecvData).GetList("playerRank");
        GetData(RecvData, rows, isGlobal: false, isChalleng: false);
        return true;
    }

    /// <summary>
    /// Fills the glory list (<paramref name="isChalleng"/>), the global list (<paramref name="isGlobal"/>) or the
    /// player list from the rows, in rank order with gaps marked, and takes the player's challenge tries from the reply.
    /// </summary>
    public static void GetData(JsonObject reply, JsonList? rows, bool isGlobal, bool isChalleng)
    {
        VZPlayerManager players = VZPlayerManager.instance;
        players.challengeFlag = reply.GetInt("status") != BelowTheRanking;
        players.challengeLeftTimes = reply.GetInt("left_time");
        bool wide = isGlobal || isChalleng;
        var read = (rows ?? []).OfType<JsonObject>().Select(row => Row(row, wide)).OfType<PlayerRankData>();
        var list = PlayerRankData.WithGaps(read);
        if (isChalleng)
            players.gloryRank = list;
        else if (isGlobal)
            players.challengeRank = list;
        else
            players.playerRank = list;
    }

    /// <summary>
    /// Null for an entry without a uid. A challenge row's old rank is "s_rank", a plain row's "g_rank", both as sent;
    /// the challenge board of this server sends plain rows with a challenge row's old rank.
    /// </summary>
    internal static PlayerRankData? Row(JsonObject row, bool wide)
    {
        if (row.GetString("uid") is not { Length: > 0 } uid)
            return null;
        PlayerRankData data = wide
            ? new ChallengeRankData
            {
                ServerId = row.GetInt("server_id") is > 0 and var server ? server : VZPlayerManager.Me.SERVER_ID,
            }
            : new PlayerRankData();
        data.UID = uid;
        data.Rank = row.GetInt("rank");
        data.OldRank =
            row.Has("s_rank") ? row.GetInt("s_rank")
            : row.Has("g_rank") ? row.GetInt("g_rank")
            : Guild.RankMarks.NewOnTheBoard;
        data.NickName = row.GetString("nickname");
        data.Exp = row.GetInt("exp");
        data.ReputationPoint = row.GetInt("achieve_point");
        data.UnionID = row.GetString("union_id") is { Length: > 0 } guild ? guild : null;
        data.UnionName = row.GetString("name");
        data.BannerId = row.GetInt("flag");
        data.CanBeAttacked = row.GetInt("can") == 1;
        if (row.Has("head"))
            data.LogoID = (QVObjectID)row.GetInt("head");
        if (row.Has("times"))
            data.ChallengeTimes = row.GetInt("times");
        if (row.Has("score"))
            data.Score = row.GetInt("score");
        if (row.Has("league"))
            data.League = TournamentAssets.ClampTier(row.GetInt("league"));
        return data;
    }
}
