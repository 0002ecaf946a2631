namespace Vantor.Server;

/// <summary>The league's tiers: 1 to 25 by score, then master for the ten best of tier 25, and king for the first.</summary>
public static class Leagues
{
    public const int TopByScore = 25;
    public const int Master = 26;
    public const int King = 27;
    private const int Masters = 10;
    private const int PointsToATier = 100;

    /// <summary>What 0 to 3 stars do to the score.</summary>
    private static readonly int[] ScoreByStars = [-15, 5, 15, 25];

    public static int TierOf(int score) => Math.Min(TopByScore, 1 + Math.Max(0, score) / PointsToATier);

    /// <summary>The lowest score of a tier by score.</summary>
    public static int LeastScore(int tier) => Math.Max(0, tier - 1) * PointsToATier;

    public static int ScoreChange(int stars) => ScoreByStars[Math.Clamp(stars, 0, ScoreByStars.Length - 1)];

    /// <summary>One who stands on the ladders, a player or a rival.</summary>
    public sealed record Entry(
        string Uid,
        string Name,
        int Head,
        int Exp,
        int Honour,
        int Score,
        int Battles,
        int Wins,
        int Streak,
        int TownLevel,
        bool InLeague,
        string GuildId = ""
    )
    {
        public int WinRate => Battles == 0 ? -1 : Wins * 100 / Battles;
    }

    /// <summary>Everyone on the ladders: the accounts and the roster.</summary>
    public static IEnumerable<Entry> Everyone(Call call) =>
        Roster.Of(call).Members(call.Db).Select(Ladder.EntryOf).Concat(Ladder.Players(call));

    /// <summary>Everyone in the league, best first, each with their tier, once the season has turned if it is due.</summary>
    public static List<(Entry Entry, int Tier)> Standings(Call call)
    {
        LeagueSeasons.Turn(call);
        return Ranked(call);
    }

    /// <summary>The standings as they are, which the season's turn reads.</summary>
    internal static List<(Entry Entry, int Tier)> Ranked(Call call)
    {
        var entries = Everyone(call)
            .Where(entry => entry.InLeague)
            .OrderByDescending(entry => entry.Score)
            .ThenBy(entry => entry.Uid, StringComparer.Ordinal)
            .ToList();
        return [.. entries.Select((entry, place) => (entry, Tier(entry.Score, place)))];
    }

    /// <summary>The player's tier, 0 before the first league battle.</summary>
    public static int TierOf(Call call, Player player) =>
        call.Db.Find<LeagueRecord>(player.Id) is not { InLeague: true }
            ? 0
            : Standings(call).FirstOrDefault(it => it.Entry.Uid == player.Id).Tier;

    /// <summary>The best scores come first, so the place among all decides master and king.</summary>
    private static int Tier(int score, int place) =>
        TierOf(score) < TopByScore ? TierOf(score)
        : place == 0 ? King
        : place < Masters ? Master
        : TopByScore;
}
