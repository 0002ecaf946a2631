namespace Vantor.Server;

/// <summary>The day on which the running league season began, kept once for the server.</summary>
public sealed class LeagueSeason : Document
{
    public const string Key = "league-season";

    /// <summary>-1 before the league was first looked at, which starts the first season without closing one.</summary>
    public long Began { get; set; } = -1;

    /// <summary>How far the ranked rivals' own league battles are lived; -1 before the first catch-up.</summary>
    public long RivalsLivedUntil { get; set; } = -1;
}

/// <summary>
/// The league's seasons, which end each midnight UTC, as the award times say. The first league call after a midnight
/// turns the season once, however many midnights passed: each player is mailed his tier's reward from
/// `content/server/league-seasons.json`, everyone, a player or a ranked rival, keeps the tier as his last season (and
/// best, where it is), and every score falls back to the first division of its group of five.
/// </summary>
public static class LeagueSeasons
{
    private const int Day = 86400;
    private const int DivisionsInAGroup = 5;

    public static void Turn(Call call)
    {
        var season = call.Db.GetOrAdd<LeagueSeason>(LeagueSeason.Key);
        long today = call.Now - call.Now % Day;
        if (season.Began >= 0 && season.Began < today)
            Close(call, season, today);
        season.Began = Math.Max(season.Began, today);
        RivalLeagueLife.Live(call, season, call.Now);
    }

    private static void Close(Call call, LeagueSeason season, long end)
    {
        // The rivals fight up to the season's end first, so that it closes on their last battles.
        RivalLeagueLife.Live(call, season, end);
        var rewards = call.Content.Json("server/league-seasons.json")["rewards"]!.AsArray();
        foreach (var (entry, tier) in Leagues.Ranked(call))
        {
            if (call.Db.Find<RankedRival>(entry.Uid) is { } rival)
            {
                rival.KeepPast(tier);
                rival.Close(tier);
                rival.LeagueScore = FallBack(rival.LeagueScore);
            }
            else if (call.Db.Find<LeagueRecord>(entry.Uid) is { } record)
            {
                record.Close(tier);
                record.LeagueScore = FallBack(record.LeagueScore);
                if (rewards.FirstOrDefault(row => (int)row!["tier"]! == tier) is { } reward)
                    Mailbox.Send(call, entry.Uid, RewardMail(reward!));
            }
        }
    }

    /// <summary>The score that a season starts from: the least of the first division of the score's group.</summary>
    public static int FallBack(int score)
    {
        int tier = Leagues.TierOf(score);
        return Leagues.LeastScore((tier - 1) / DivisionsInAGroup * DivisionsInAGroup + 1);
    }

    private static Mail RewardMail(JsonNode reward) =>
        new()
        {
            Type = Mail.Reward,
            English = $"The league season has ended. Your reward for finishing it in {(string)reward["en"]!}.",
            Chinese = $"联赛赛季已结束。这是您以{(string)reward["cn"]!}段位结束赛季的奖励。",
            Resources = { [Kinds.DiamondGift] = (int)reward["gem"]! },
        };
}
