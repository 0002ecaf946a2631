using System.Diagnostics;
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

        List<double> lists = [];
        for (int round = -WarmUpRounds; round < Rounds; round++)
        {
            clock.Advance(TimeSpan.FromHours(1));
            var watch = Stopwatch.StartNew();
            var reply = client.Call("union.getAllCities", new { map = round & 1 });
            if (round >= 0)
                lists.Add(watch.Elapsed.TotalMilliseconds);
            if ((int?)reply["code"] != 0)
                throw new InvalidOperationException("union.getAllCities failed");
        }
        figures.Add("server.citywar_p99_ms", Figures.Percentile(lists, 0.99));

        List<double> days = [];
        for (int day = 0; day < Days; day++)
        {
            clock.Advance(TimeSpan.FromDays(1));
            var watch = Stopwatch.StartNew();
            server.Context.Store.Transact(db =>
                CityWar.CatchUpAll(
                    new Call(server.Context, db, new Args(new System.Text.Json.Nodes.JsonObject()), client.Uid)
                )
            );
            days.Add(watch.Elapsed.TotalMilliseconds);
        }
        const string Catchup = "server.wars_catchup_ms";
        figures.Add(Catchup, figures.Values.GetValueOrDefault(Catchup) + days.Max());
    }
}
