namespace Vantor.Server;

/// <summary>
/// The life of the empires' bots, caught up on the server clock from a seeded stream inside the call's transaction.
/// Each kind of act lives in a file of its own; a day away costs one catch-up.
/// </summary>
public static partial class GuildLife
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
        Presence(call, span);
        Membership(call, span);
        RoomTalk(call, span);
        TroopRequests(call, span);
        Invitations(call, span);
        Treasury(call, span);
        world.LivedUntil = to;
    }

    /// <summary>Donations, level-ups, the Caesar's packages and diamond packs that bring guild gifts.</summary>
    static partial void Treasury(Call call, LifeSpan span);

    /// <summary>Going online and off, and honour won meanwhile.</summary>
    static partial void Presence(Call call, LifeSpan span);

    /// <summary>Joining and leaving bot empires.</summary>
    static partial void Membership(Call call, LifeSpan span);

    /// <summary>Lines in the rooms, in the language the player last asked for.</summary>
    static partial void RoomTalk(Call call, LifeSpan span);

    /// <summary>Troop requests posted in the player's room, and the answers to his own.</summary>
    static partial void TroopRequests(Call call, LifeSpan span);

    /// <summary>Invitations accepted, and the newcomer's invitation from an open empire.</summary>
    static partial void Invitations(Call call, LifeSpan span);

    /// <summary>The calls before which the bots catch up: the guild's, the rankings', the mail's and the heartbeat.</summary>
    public static bool RunsBefore(string api) =>
        api.StartsWith("union.", StringComparison.Ordinal)
        || api.StartsWith("leaderboard.", StringComparison.Ordinal)
        || api.StartsWith("message.", StringComparison.Ordinal)
        || api == "api.heartbeat";

    public sealed record LifeSpan(GuildWorld World, long From, long To, Random Random);
}
