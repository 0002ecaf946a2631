namespace Vantor.Server;

/// <summary>
/// One ranking by honour of everyone a player can meet: accounts, guild bots and the ranked rivals. Every page that
/// ranks players, and the role's own rank, read it, so that a player stands at the same place everywhere. Bots and
/// rivals are kept in memory as the ladder keeps accounts, and follow each commit.
/// </summary>
public sealed class HonourBoard
{
    private readonly Dictionary<string, Ranked> _others = [];
    private bool _read;

    public HonourBoard(ServerContext server) => server.Store.Committed += Follow;

    /// <summary>One who stands on the board. A <see cref="Bot"/> has no village to be challenged on.</summary>
    public sealed record Ranked(
        string Uid,
        string Name,
        int Head,
        int Exp,
        int Honour,
        int League,
        string GuildId,
        bool Bot
    );

    /// <summary>Everyone, best first: honour, then uid, so that equal honour keeps one order.</summary>
    public static List<Ranked> Everyone(Call call)
    {
        var board = call.Server.Service<HonourBoard>();
        // Bots stand on the board from the call that seeds them; a login does not seed the guild world.
        if (!board._read)
        {
            foreach (var bot in call.Db.All<GuildBot>())
                board._others[bot.Id] = Of(bot);
            foreach (var rival in Roster.Of(call).Members(call.Db))
                board._others[rival.Id] = Of(rival);
            board._read = true;
        }
        var tiers = Leagues.Standings(call).ToDictionary(it => it.Entry.Uid, it => it.Tier);
        var accounts = Ladder
            .Players(call)
            .Select(entry => new Ranked(
                entry.Uid,
                entry.Name,
                entry.Head,
                entry.Exp,
                entry.Honour,
                0,
                entry.GuildId,
                false
            ));
        var others = board._others.Values.Select(row =>
            call.Db.Loaded<GuildBot>(row.Uid) is { } bot ? Of(bot)
            : call.Db.Loaded<RankedRival>(row.Uid) is { } rival ? Of(rival)
            : row
        );
        // Bots that this call has just seeded are not committed, so not followed yet.
        if (GuildWorld.Seeded(call) is { } world && world.Bots.Count > board._others.Count(it => it.Value.Bot))
            others = others.Concat(
                world.Bots.Where(id => !board._others.ContainsKey(id)).Select(id => Of(call.Db.Get<GuildBot>(id)))
            );
        return
        [
            .. accounts
                .Concat(others)
                .Select(row => tiers.TryGetValue(row.Uid, out int tier) ? row with { League = tier } : row)
                .OrderByDescending(row => row.Honour)
                .ThenBy(row => row.Uid, StringComparer.Ordinal),
        ];
    }

    /// <summary>The place of <paramref name="uid"/> from 1, or past the last for one who is not on the board.</summary>
    public static int RankOf(Call call, string uid)
    {
        var everyone = Everyone(call);
        int at = everyone.FindIndex(row => row.Uid == uid);
        return at < 0 ? everyone.Count + 1 : at + 1;
    }

    private static Ranked Of(GuildBot bot) =>
        new(bot.Id, bot.Nickname, bot.Head, bot.Exp, bot.AchievePoint, bot.League, bot.GuildId, true);

    /// <summary>A rival's tier is only ever his standing's, which <see cref="Everyone"/> sets.</summary>
    private static Ranked Of(RankedRival rival) =>
        new(rival.Id, rival.Name, rival.Head, rival.Exp, rival.Honour, 0, "", false);

    private void Follow(Document document)
    {
        if (!_read)
            return;
        if (document is GuildBot bot)
            _others[bot.Id] = Of(bot);
        else if (document is RankedRival rival)
            _others[rival.Id] = Of(rival);
    }
}
