namespace Vantor.Server;

/// <summary>
/// The ranks as they stood at the last midnight (UTC), from which the lists show who rose and who fell. It is taken by
/// the first ranking call of a day.
/// </summary>
public sealed class RankDay : Document
{
    private const string Key = "rankday";

    public long Day { get; set; } = -1;

    /// <summary>Players, bots and rivals by uid.</summary>
    public Dictionary<string, int> Players { get; set; } = [];

    /// <summary>Places in the league by score, as the glory board ranks them.</summary>
    public Dictionary<string, int> Glory { get; set; } = [];

    /// <summary>Tiers, and places within each one's own tier, as the league board ranks them.</summary>
    public Dictionary<string, int> LeagueTier { get; set; } = [];
    public Dictionary<string, int> LeaguePlace { get; set; } = [];

    /// <summary>The midnight of the call, taking the ranks first when a new day has begun.</summary>
    public static RankDay Of(Call call, List<HonourBoard.Ranked> everyone, IReadOnlyList<Guild> guilds)
    {
        var day = call.Db.GetOrAdd<RankDay>(Key);
        long today = call.Now / TimeSpan.SecondsPerDay;
        if (day.Day == today)
            return day;
        day.Day = today;
        day.Players = everyone.Select((row, at) => (row.Uid, at)).ToDictionary(it => it.Uid, it => it.at + 1);
        foreach (var (guild, at) in guilds.Select((guild, at) => (guild, at)))
            guild.MidnightRank = at + 1;
        var standings = Leagues.Standings(call);
        day.Glory = standings.Select((it, at) => (it.Entry.Uid, at)).ToDictionary(it => it.Uid, it => it.at + 1);
        day.LeagueTier = standings.ToDictionary(it => it.Entry.Uid, it => it.Tier);
        day.LeaguePlace = standings
            .GroupBy(it => it.Tier)
            .SelectMany(tier => tier.Select((it, at) => (it.Entry.Uid, Place: at + 1)))
            .ToDictionary(it => it.Uid, it => it.Place);
        return day;
    }
}
