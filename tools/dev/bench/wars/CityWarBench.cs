using Vantor.Server;

namespace Vantor.Dev;

/// <summary>
/// The city war on the server: the city list after an hour of the bots' war, and its share of the wars' catch-up after
/// a day away. The other wars add their shares to the same figure.
/// </summary>
internal static class CityWarBench
{
    private const int WarmUpRounds = 8;

    // Over eight days of hours, inside one season: so that the 99th percentile is not simply the longest list.
    private const int Rounds = 200;
    private const int Days = 5;

    [Bench("wars")]
    private static void Measure(Figures figures)
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var server = LocalServer.Start(new(folder.Path, Paths.Content, 0, clock) { Seed = 1, TimedActs = true });
        var client = new ApiClient(server.GameUrl).Login("citywar");
        client.Call("union.getAllCities", new { map = 0 });
        client.Call("union.getAllCities", new { map = 1 });
        server.Context.Store.Transact(db =>
        {
            var guild = db.Get<Vantor.Server.Guild>(db.Get<GuildWorld>("guilds").Guilds[0]);
            var player = db.Get<Player>(client.Uid);
            guild.Members.Add(player.Id);
            (player.GuildId, player.GuildJob) = (guild.Id, GuildRules.Member);
        });

        var lists = ServerTiming.Rounds(
            WarmUpRounds,
            Rounds,
            "city list",
            round => client.Call("union.getAllCities", new { map = round & 1 }),
            _ => clock.Advance(TimeSpan.FromHours(1))
        );
        figures.Add("server.citywar_p99_ms", Figures.Percentile(lists, 0.99));

        double day = ServerTiming.LongestDay(
            clock,
            Days,
            () => server.Context.Store.Transact(db => CityWar.CatchUpAll(ServerTiming.Inside(server, db, client.Uid)))
        );
        const string Catchup = "server.wars_catchup_ms";
        figures.Add(Catchup, figures.Values.GetValueOrDefault(Catchup) + day);
    }
}
