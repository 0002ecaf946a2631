/*
 * Measures how long the guild catch-up takes on a server whose time is moved by hand. A player
 * joins the first empire on offer, then ServerTiming.LongestDay gets the clock and the catch-up,
 * which runs as one store transaction.
 */
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>The empires' catch-up after a day away, with a player's empire whose room its bots talk in.</summary>
internal static class GuildLifeBench
{
    private const int Days = 5;

    [Bench("guildlife")]
    private static void Measure(Figures figures)
    {
        // Disposal runs in reverse order, so the server stops before its folder is disposed of.
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var server = LocalServer.Start(new(folder.Path, Paths.Content, 0, clock) { Seed = 1, TimedActs = true });
        var client = new ApiClient(server.GameUrl).Login("guild");
        var open = client.Call("union.getRandomUnions", new { number = 20 })["unions"]!.AsArray();
        server.Context.Store.Transact(db => db.Get<Player>(client.Uid).CastleRepaired = true);
        client.Call("union.unionOp", new { cmd = "add", union_id = (string)open[0]!["union_id"]! });

        double longest = ServerTiming.LongestDay(
            clock,
            Days,
            () => server.Context.Store.Transact(db => GuildLife.CatchUp(ServerTiming.Inside(server, db, client.Uid)))
        );
        figures.Add("server.guild_catchup_ms", longest);
    }
}
