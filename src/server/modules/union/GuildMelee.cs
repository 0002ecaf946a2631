namespace Vantor.Server;

/// <summary>
/// The empire melee: a search marked "em" offers a member the honour of three stars as his guild's score, and each
/// report of the raid adds the share that its stars, which the server bounds, have won. The melee's weekly board ranks
/// the guilds by it.
/// </summary>
public static class GuildMelee
{
    /// <summary>Marks a match as a melee when the search asks for one and the searcher is in a guild.</summary>
    public static void Offer(Call call, Match match, JsonObject reply)
    {
        var player = call.Player;
        if (call.Args.OptionalInt("em") != 1 || call.Db.Find<Guild>(player.GuildId) is not { } guild)
            return;
        (match.Melee, match.MeleeGuild) = (match.Stakes.Attacker[Stakes.MostStars], guild.Id);
        reply["melee"] = match.Melee;
    }

    /// <summary>Adds what the report's stars have won beyond the earlier reports, if he is still in that guild.</summary>
    public static void Settle(Call call, Match match, BattleRecord battle)
    {
        int due = match.Melee * battle.Stars / Stakes.MostStars;
        int gained = due - battle.MeleeScored;
        if (gained <= 0)
            return;
        battle.MeleeScored = due;
        var player = call.Player;
        if (player.GuildId != match.MeleeGuild || call.Db.Find<Guild>(match.MeleeGuild) is not { } guild)
            return;
        long turn = ActivityCalendar.TurnOf(call.Now);
        var melee = call.Db.GetOrAdd<GuildMeleeScores>(guild.Id).Melee;
        foreach (long old in melee.Keys.Where(week => week < turn - 1).ToList())
            melee.Remove(old);
        var week = melee.TryGetValue(turn, out var scores) ? scores : melee[turn] = [];
        week[player.Id] = week.GetValueOrDefault(player.Id) + gained;
        GuildMember.Of(call.Db, player.Id).MeleeEarned += gained;
    }

    /// <summary>The guilds of the store with a melee score in the turn, as rows of a board.</summary>
    public static IEnumerable<Contender> Board(Call call, long turn) =>
        (GuildWorld.Seeded(call)?.All(call) ?? [])
            .Select(guild => (guild, score: Scores(call, guild.Id, turn)?.Values.Sum() ?? 0))
            .Where(it => it.score > 0)
            .Select(it => new Contender(it.guild.Id, it.guild.Name, it.guild.Badge, it.score));

    /// <summary>A guild's members by their melee score in the turn; null for a guild that is not in the store.</summary>
    public static List<Contender>? Members(Call call, string guildId, long turn)
    {
        if (call.Db.Find<Guild>(guildId) is not { } guild)
            return null;
        return
        [
            .. (Scores(call, guild.Id, turn) ?? []).Select(pair =>
                call.Db.Find<Player>(pair.Key) is { } member
                    ? new Contender(member.Id, member.Nickname, member.Head, pair.Value)
                    : new Contender(pair.Key, "?", 0, pair.Value)
            ),
        ];
    }

    private static Dictionary<string, int>? Scores(Call call, string guildId, long turn) =>
        call.Db.Find<GuildMeleeScores>(guildId)?.Melee.GetValueOrDefault(turn);
}

/// <summary>An empire's melee scores, kept under its id.</summary>
[SplitFrom(typeof(Guild))]
public sealed class GuildMeleeScores : Document
{
    /// <summary>The melee score of this week and the last, by the activities' turn and then by member.</summary>
    public Dictionary<long, Dictionary<string, int>> Melee { get; set; } = [];
}
