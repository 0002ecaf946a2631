namespace Vantor.Server;

/// <summary>
/// A ranked player whom nobody plays: the ladders, the bosses and the league are about these for one player on one
/// machine. Their villages are made from their seeds, so only their standing is stored.
/// </summary>
public sealed class RankedRival : Document, ISeasonsPast
{
    public string Name { get; set; } = "";
    public int Head { get; set; }
    public int Exp { get; set; }
    public int TownLevel { get; set; }
    public int Seed { get; set; }
    public int Honour { get; set; }
    public int LeagueScore { get; set; }
    public int Battles { get; set; }
    public int Wins { get; set; }
    public int Streak { get; set; }

    /// <summary>Below 0 in a rival kept from before his seasons were: <see cref="KeepPast"/> draws them.</summary>
    public int LeagueLast { get; set; } = -1;
    public int LeagueBest { get; set; }
    public int LeagueLegends { get; set; }

    /// <summary>Whether he stands in the league: from his first league battle on, as a player does.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool InLeague => Battles > 0;

    /// <summary>
    /// Draws the seasons that he had ended before anyone saw him, from his seed and the tier he stands in, once; from
    /// then on each turn keeps them.
    /// </summary>
    public void KeepPast(int tier)
    {
        if (LeagueLast < 0)
            (LeagueLast, LeagueBest, LeagueLegends) = SeasonsPast.Drawn(new Random(Seed), tier);
    }

    /// <summary>Counts a league battle of his own, as a player's counts: the score never falls below nothing.</summary>
    public void Count(int stars)
    {
        bool won = stars > 0;
        LeagueScore = Math.Max(0, LeagueScore + Leagues.ScoreChange(stars));
        Battles++;
        Wins += won ? 1 : 0;
        Streak = won ? Streak + 1 : 0;
    }

    public Rival Village(GameContent content)
    {
        var rival = Rivals.Make(content, TownLevel, Seed);
        (rival.Name, rival.Head, rival.Exp, rival.Honour) = (Name, Head, Exp, Honour);
        return rival;
    }
}

/// <summary>The ids of the ranked rivals, made on first use in the call's transaction from a fixed seed.</summary>
public sealed class Roster : Document
{
    public const int Count = 200;
    private const int Seed = 4409;
    private const string Key = "roster";
    private const int LowestTown = 3;
    private const int HighestTown = 10;
    private const int MostHonour = 6000;

    public List<string> Ids { get; set; } = [];

    public static Roster Of(Transaction db, GameContent content)
    {
        if (db.Find<Roster>(Key) is { } roster)
            return roster;
        roster = db.Add(new Roster { Id = Key });
        var random = new Random(Seed);
        for (int i = 0; i < Count; i++)
            roster.Ids.Add(db.Add(Make(content, random, i)).Id);
        return roster;
    }

    public static Roster Of(Call call) => Of(call.Db, call.Content);

    public List<RankedRival> Members(Transaction db) => [.. Ids.Select(db.Get<RankedRival>)];

    private static RankedRival Make(GameContent content, Random random, int index)
    {
        int town = random.Next(LowestTown, HighestTown + 1);
        int seed = Seed + index;
        var (name, head, exp) = Rivals.Identity(content, town, seed);
        // Honour leans low, as a realm's does, yet about a third may enter the challenge.
        int honour = (int)(MostHonour * Math.Pow(random.NextDouble(), 1.7));
        int score = random.Next(0, 2500);
        int battles = honour < 1000 ? 0 : random.Next(0, 40);
        var rival = new RankedRival
        {
            Id = random.GetHexString(32, lowercase: true),
            Name = name,
            Head = head,
            Exp = exp,
            TownLevel = town,
            Seed = seed,
            Honour = honour,
            LeagueScore = battles == 0 ? 0 : score,
            Battles = battles,
            Wins = battles == 0 ? 0 : random.Next(0, battles + 1),
            Streak = battles == 0 ? 0 : random.Next(0, 8),
        };
        rival.KeepPast(rival.InLeague ? Leagues.TierOf(rival.LeagueScore) : 0);
        return rival;
    }
}
