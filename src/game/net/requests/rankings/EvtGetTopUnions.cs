namespace Vantor.Net;

/// <summary>The best empires by honour; each goes into the guild cache too. The guild manager sends and reads it.</summary>
public sealed class EvtGetTopUnions : GuildRequest
{
    private const int Type = 2;
    private const int NewOnTheBoard = -1;

    private readonly int _count;

    public EvtGetTopUnions(int count)
    {
        _count = count;
        AddData(ApiKey, "leaderboard.getList");
        AddData("start", 0);
        AddData("end", count);
        AddData("type", Type);
    }

    public bool getData()
    {
        if (RecvData is null || GetInteger("code") != 0 || !RecvData.GetBool("ret"))
            return false;
        var rows = new List<GuildRankData>();
        foreach (var row in RecvData.GetObjects("unions").Take(_count))
        {
            if (row.GetString("union_id") is not { Length: > 0 } id)
                continue;
            // The old rank comes zero-based.
            int old = row.GetInt("s_rank", NewOnTheBoard);
            var guild = new GuildRankData
            {
                UnionID = id,
                UnionName = row.GetString("name"),
                Rank = row.GetInt("rank"),
                OldRank = old == NewOnTheBoard ? NewOnTheBoard : old + 1,
                ReputationPoint = Math.Max(0, row.GetInt("repute")),
                MemberCount = Math.Max(0, row.GetInt("cur_num")),
                MaxCount = Math.Max(0, row.GetInt("max_num")),
                BannerId = row.GetInt("flag"),
                Level = row.GetInt("level", 1),
            };
            rows.Add(guild);
            EmpireDataCache.CacheData(guild);
        }
        VZPlayerManager.instance.guildRank = WithGaps(rows);
        return true;
    }

    /// <summary>The rows in reply order, with a null before each that does not follow on from the one before.</summary>
    public static List<GuildRankData?> WithGaps(IEnumerable<GuildRankData> rows) =>
        RankGaps.Insert(rows, row => row.Rank, rankBefore: 0);
}
