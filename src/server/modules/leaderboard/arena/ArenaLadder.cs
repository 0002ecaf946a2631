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
            .All.Select(rival => new ArenaEntry(rival.Guid, rival.Name, ArenaRivals.ScoreOf(call.Db, rival), null)
            {
                Head = rival.Head,
            });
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
    public int Head { get; init; } = Player?.Head ?? 0;

    /// <summary>
    /// A board row: rank, id, name, score and the rank at the last award, then the guild's name and banner ("" and 0
    /// for none) and the portrait, which the player menu shows.
    /// </summary>
    public JsonArray ToRow(Transaction db)
    {
        var (guild, banner) = GuildOf(db, Player);
        return new(Rank, Guid, Name, Score, LastRank, guild, banner, Head);
    }

    /// <summary>A player's guild name and banner, "" and 0 for none or for a rival.</summary>
    public static (string Name, int Banner) GuildOf(Transaction db, Player? player) =>
        player is { GuildId: { Length: > 0 } id } && db.Find<Guild>(id) is { } guild
            ? (guild.Name, guild.Badge)
            : ("", 0);
}

/// <summary>The daily award: when the next one falls due, and the ranks at the last one.</summary>
public sealed class ArenaSeason : Document
{
    private const string Key = "arena-season";

    public long NextAward { get; set; }
    public Dictionary<string, int> LastRanks { get; set; } = [];

    public static ArenaSeason Of(Transaction db) => db.GetOrAdd<ArenaSeason>(Key);
}
