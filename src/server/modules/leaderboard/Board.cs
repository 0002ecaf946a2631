namespace Vantor.Server;

/// <summary>What the boards of one call share: the ranking, the empires in theirs, and the midnight ranks.</summary>
internal sealed class Board
{
    internal const int NewOnTheBoard = -1;
    private const int NoBadge = 0;
    private const int BelowTheRanking = -1;

    private readonly Dictionary<string, Guild> _guildOf;
    private readonly Dictionary<string, int> _honour;
    private readonly Dictionary<string, int> _rank;

    private Board(Call call)
    {
        var guilds = GuildWorld.Of(call).All(call).ToList();
        Everyone = HonourBoard.Everyone(call);
        _honour = Everyone.ToDictionary(row => row.Uid, row => row.Honour);
        _rank = Everyone.Select((row, at) => (row.Uid, at)).ToDictionary(it => it.Uid, it => it.at + 1);
        _guildOf = guilds.ToDictionary(guild => guild.Id);
        Guilds = [.. guilds.OrderByDescending(Repute).ThenBy(guild => guild.Id, StringComparer.Ordinal)];
        Midnight = RankDay.Of(call, Everyone, Guilds);
    }

    public RankDay Midnight { get; }

    public List<HonourBoard.Ranked> Everyone { get; }
    public List<Guild> Guilds { get; }

    public static Board Of(Call call) => new(call);

    public int Repute(Guild guild) => guild.Members.Sum(uid => _honour.GetValueOrDefault(uid));

    /// <summary>The keys of the challenge that every player list carries.</summary>
    public JsonObject Challenges(Call call) =>
        new()
        {
            ["ret"] = true,
            ["status"] = call.Player.AchievePoint >= ChallengeLog.LeastHonour ? 0 : BelowTheRanking,
            ["left_time"] = Math.Max(0, ChallengeLog.TriesADay(call) - ChallengeLog.UsedToday(call, call.Player)),
        };

    /// <param name="oldKey">"g_rank" on the player board, "s_rank" on the challenge boards.</param>
    public JsonObject PlayerRow(HonourBoard.Ranked row, string oldKey)
    {
        int rank = _rank[row.Uid];
        var shown = new JsonObject
        {
            ["uid"] = row.Uid,
            ["rank"] = rank,
            [oldKey] = Midnight.Players.GetValueOrDefault(row.Uid, NewOnTheBoard),
            ["nickname"] = row.Name,
            ["exp"] = row.Exp,
            ["achieve_point"] = row.Honour,
            // Bots keep no village that a challenge could be fought on.
            ["can"] = row.Bot ? 0 : 1,
            ["head"] = row.Head,
            ["times"] = 0,
            ["league"] = row.League,
        };
        if (!AddGuild(shown, row.GuildId))
            shown["flag"] = NoBadge;
        return shown;
    }

    /// <summary>The empire's id, name and banner, when the uid's empire is one of the board's.</summary>
    public bool AddGuild(JsonObject shown, string guildId)
    {
        if (!_guildOf.TryGetValue(guildId, out var guild))
            return false;
        (shown["union_id"], shown["name"], shown["flag"]) = (guild.Id, guild.Name, guild.Badge);
        return true;
    }
}
