namespace Vantor.Server;

/// <summary>Everyone in the hero arena, best first: accounts with heroes, and the ranked rivals.</summary>
public sealed class ArenaLadder
{
    private readonly List<ArenaEntry> _entries;

    private ArenaLadder(List<ArenaEntry> entries) => _entries = entries;

    public IReadOnlyList<ArenaEntry> Entries => _entries;

    public static ArenaLadder Of(Call call)
    {
        var players = call
            .Db.All<HeroRoster>()
            .Where(roster => roster.Heroes.Count > 0)
            .Select(roster => call.Db.Find<Player>(roster.Id))
            .OfType<Player>()
            .Select(player => new ArenaEntry(player.Id, player.Nickname, ScoreOf(call.Db, player.Id), player));
        var rivals = call
            .Server.Service<ArenaRivals>()
            .All.Select(rival => new ArenaEntry(rival.Guid, rival.Name, ArenaRivals.ScoreOf(call.Db, rival), null));
        var season = ArenaSeason.Of(call.Db);
        var ranked = players
            .Concat(rivals)
            .OrderByDescending(entry => entry.Score)
            .ThenBy(entry => entry.Guid, StringComparer.Ordinal)
            .Select((entry, index) => entry with { Rank = index + 1 })
            .Select(entry => entry with { LastRank = season.LastRanks.GetValueOrDefault(entry.Guid, entry.Rank) })
            .ToList();
        return new(ranked);
    }

    // Reading a score adds no record: a player who never fought stands at the start score.
    private static int ScoreOf(Transaction db, string id) =>
        db.Find<ArenaRecord>(id)?.ArenaScore ?? ArenaRecord.ArenaStartScore;

    public ArenaEntry? Find(string guid) => _entries.Find(entry => entry.Guid == guid);

    /// <summary>The player's place, or one below the last for a player not on the ladder yet.</summary>
    public int RankOf(string guid) => Find(guid)?.Rank ?? _entries.Count + 1;
}

public sealed record ArenaEntry(string Guid, string Name, int Score, Player? Player)
{
    public int Rank { get; init; }
    public int LastRank { get; init; }

    /// <summary>A board row: rank, id, name, score and the rank at the last award.</summary>
    public JsonArray ToRow() => new(Rank, Guid, Name, Score, LastRank);
}

/// <summary>The daily award: when the next one falls due, and the ranks at the last one.</summary>
public sealed class ArenaSeason : Document
{
    private const string Key = "arena-season";

    public long NextAward { get; set; }
    public Dictionary<string, int> LastRanks { get; set; } = [];

    public static ArenaSeason Of(Transaction db) => db.GetOrAdd<ArenaSeason>(Key);
}
