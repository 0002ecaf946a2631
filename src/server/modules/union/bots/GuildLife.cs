namespace Vantor.Server;

/// <summary>
/// The life of the empires' bots, caught up on the server clock from a seeded stream inside the call's transaction.
/// Each kind of act is a class of its own; a day away costs one catch-up.
/// </summary>
public static class GuildLife
{
    /// <summary>Longer absences are lived as this much, so that one call never replays weeks.</summary>
    private const long MaxSpan = 86400;

    /// <summary>Runs the acts that fell due since the last catch-up. Off unless timed acts are on.</summary>
    public static void CatchUp(Call call)
    {
        if (call.Uid is { } uid && call.Db.Find<Player>(uid) is { } player)
        {
            player.ActiveAt = call.Now;
            if (call.Args.OptionalText("lang") is { Length: > 0 } lang)
                player.ChatLanguage = lang;
        }
        // Nothing lives before the first guild call, so that a login alone does not seed the empires.
        if (!call.Server.TimedActs && GuildWorld.Existing(call) is null)
            return;
        var world = GuildWorld.Of(call);
        EmpireWar.CatchUpIfStarted(call);
        long to = call.Now;
        long from = Math.Max(world.LivedUntil, to - MaxSpan);
        if (!call.Server.TimedActs || from >= to)
        {
            world.LivedUntil = Math.Max(world.LivedUntil, to);
            return;
        }
        // The stream is seeded by the span (not HashCode, which differs between runs), so the same clock gives the
        // same acts.
        var random = new Random(unchecked(world.LifeSeed * 1_000_003 ^ (int)from * 7919 ^ (int)to));
        var span = new LifeSpan(world, from, to, random);
        BotPresence.Live(call, span);
        BotMembership.Live(call, span);
        BotRoomTalk.Live(call, span);
        BotTroopRequests.Live(call, span);
        BotInvitations.Live(call, span);
        BotTreasury.Live(call, span);
        world.LivedUntil = to;
    }

    /// <summary>The calls before which the bots catch up: the guild's, the rankings', the mail's and the heartbeat.</summary>
    public static bool RunsBefore(string api) =>
        api.StartsWith("union.", StringComparison.Ordinal)
        || api.StartsWith("leaderboard.", StringComparison.Ordinal)
        || api.StartsWith("message.", StringComparison.Ordinal)
        || api == "api.heartbeat";
}

/// <summary>The stretch of the clock that one catch-up lives, and its stream.</summary>
public sealed record LifeSpan(GuildWorld World, long From, long To, Random Random);
