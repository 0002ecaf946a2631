using System.Text.Json.Nodes;

namespace Vantor.Server;

// The boards of the guild window: players, empires by honour and by activity, and the glory and global boards. All
// read one ranking of players, bots and rivals. A refusal is code 0 with "ret" false, as the window reads it.
public static class Boards
{
    private const int PlayerBoard = 1;
    private const int GuildBoard = 2;
    private const int ActiveBoard = 4;
    private const int GloryBoard = 5;
    private const int MostRows = 50;
    private const int NotAType = -1;
    private const int LeaderboardPortrait = 10;

    internal static JsonObject GuildBoards(Call call, int type)
    {
        GuildLife.CatchUp(call);
        int count = call.Args.OptionalInt("end", 0, int.MaxValue) is { } end ? Math.Clamp(end, 1, MostRows) : 20;
        return type switch
        {
            PlayerBoard => TopPlayers(call, count),
            GuildBoard => TopGuilds(call, count),
            ActiveBoard => ActiveGuilds(call, count),
            GloryBoard => Glory(call, count),
            _ => new() { ["ret"] = false },
        };
    }

    /// <summary>
    /// The best players as a table of rows under their uids, as the client has always read them; the caller's own row
    /// follows when he stands below them.
    /// </summary>
    private static JsonObject TopPlayers(Call call, int count)
    {
        var board = Board.Of(call);
        var reply = board.Challenges(call);
        var shown = board.Everyone.Take(count).ToList();
        if (board.Everyone.Find(row => row.Uid == call.Player.Id) is { } own && !shown.Contains(own))
            shown.Add(own);
        foreach (var row in shown)
            reply[row.Uid] = board.PlayerRow(row, "g_rank");
        return reply;
    }

    private static JsonObject TopGuilds(Call call, int count)
    {
        var board = Board.Of(call);
        var rows = new JsonArray();
        foreach (var (guild, at) in board.Guilds.Take(count).Select((guild, at) => (guild, at)))
            rows.Add(
                new JsonObject
                {
                    ["rank"] = at + 1,
                    // Zero-based, and -1 for an empire that was not there at midnight.
                    ["s_rank"] = guild.MidnightRank - 1,
                    ["union_id"] = guild.Id,
                    ["name"] = guild.Name,
                    ["repute"] = board.Repute(guild),
                    ["cur_num"] = guild.Members.Count,
                    ["max_num"] = GuildRules.MemberLimit(call.Content, guild.Level),
                    ["flag"] = guild.Badge,
                    ["level"] = guild.Level,
                }
            );
        return new() { ["ret"] = true, ["unions"] = rows };
    }

    /// <summary>Empires by their vitality, the stars that their members earn day by day.</summary>
    private static JsonObject ActiveGuilds(Call call, int count)
    {
        var active = GuildWorld
            .Of(call)
            .All(call)
            // An empire that nobody is left in is not active, whatever stars it once earned.
            .Where(guild => guild.Members.Count > 0)
            .OrderByDescending(guild => guild.Stars)
            .ThenBy(guild => guild.Id, StringComparer.Ordinal)
            .Take(count);
        var rows = new JsonArray();
        foreach (var guild in active)
            rows.Add(
                new JsonObject
                {
                    ["id"] = guild.Id,
                    ["name"] = guild.Name,
                    ["a"] = guild.Stars,
                    ["lv"] = guild.Level,
                    ["cur"] = guild.Members.Count,
                    ["max"] = GuildRules.MemberLimit(call.Content, guild.Level),
                    ["f"] = guild.Badge,
                }
            );
        return new() { ["ret"] = true, ["unions"] = rows };
    }

    /// <summary>The league's best, in the order of their scores, which each row carries for the number it shows.</summary>
    private static JsonObject Glory(Call call, int count)
    {
        var board = Board.Of(call);
        var byUid = board.Everyone.ToDictionary(row => row.Uid);
        var reply = board.Challenges(call);
        var rows = new JsonArray();
        foreach (var (entry, at) in Leagues.Standings(call).Take(count).Select((it, at) => (it.Entry, at)))
            if (byUid.TryGetValue(entry.Uid, out var row))
            {
                var shown = board.PlayerRow(row, "s_rank");
                (shown["rank"], shown["s_rank"], shown["score"]) = (
                    at + 1,
                    board.Midnight.Glory.GetValueOrDefault(entry.Uid, Board.NewOnTheBoard),
                    entry.Score
                );
                rows.Add(shown);
            }
        reply["players"] = rows;
        return reply;
    }

    /// <summary>
    /// The board across servers; this server is the only one, so it is the player board as a list, with the caller's
    /// own row after the best.
    /// </summary>
    [Api("leaderboard.getGlobalList")]
    private static JsonObject GetGlobalList(Call call)
    {
        GuildLife.CatchUp(call);
        var board = Board.Of(call);
        var reply = board.Challenges(call);
        var rows = new JsonArray();
        var shownRows = board.Everyone.Take(MostRows).ToList();
        if (board.Everyone.Find(row => row.Uid == call.Player.Id) is { } own && !shownRows.Contains(own))
            shownRows.Add(own);
        foreach (var row in shownRows)
        {
            var shown = board.PlayerRow(row, "s_rank");
            shown["server_id"] = Logins.ServerId;
            rows.Add(shown);
        }
        reply["players"] = rows;
        return reply;
    }

    /// <summary>
    /// The best holders of one portrait by honour. A portrait that the honour board awards ranks the board's best,
    /// who stand to earn it.
    /// </summary>
    [Api("leaderboard.getAvatarLeaders")]
    private static JsonObject GetAvatarLeaders(Call call)
    {
        int id = call.Args.Int("id");
        if (call.Content.Row("LogoData", "avatars", "logoID", id) is not { } portrait)
            throw new Refusal(NotAType);
        bool awarded = (int?)portrait["avatarType"] == LeaderboardPortrait;
        GuildWorld.Of(call);
        var leaders = HonourBoard.Everyone(call).Where(row => awarded || row.Head == id).Take(MostRows);
        return new()
        {
            ["leaders"] = new JsonArray([
                .. leaders.Select(row => new JsonObject
                {
                    ["uid"] = row.Uid,
                    ["nickname"] = row.Name,
                    ["head"] = row.Head,
                    ["score"] = row.Honour,
                }),
            ]),
        };
    }
}
