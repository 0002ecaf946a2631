using System.Diagnostics;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>
/// How long a sync takes when fifty players with large villages all send one at the same moment, and how long one takes
/// while others read the server list, their rank and opponents among thousands of accounts; then how many calls a
/// second the server answers when five hundred players sync, shop and read guild pages at once, and the longest that
/// any one of them waited.
/// </summary>
internal static class ServerBench
{
    private const int Clients = 50;
    private const int Walls = 250;
    private const int TopTownLevel = 10;
    private const int Accounts = 5000;
    private const int Readers = 4;
    private const int WarmUpRounds = 10;
    private const int Rounds = 40;
    private const int Crowd = 500;
    private static readonly TimeSpan CrowdTime = TimeSpan.FromSeconds(8);

    [Bench("server")]
    private static void Measure(Figures figures)
    {
        using var folder = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var server = LocalServer.Start(new(folder.Path, Paths.Content));
        figures.Add("server.start_ms", watch.Elapsed.TotalMilliseconds);

        var clients = Enumerable.Range(0, Clients).Select(i => new ApiClient(server.GameUrl).Login($"d{i}")).ToList();
        // So many walls take a town centre at the top level, which the village reaches a level at a time.
        foreach (var client in clients)
            server.Context.Store.Transact(db =>
            {
                var village = new Vantor.Server.Village(db, client.Uid);
                village.Put(BuildingRecord.Create(1, (int)QVObjectID.BID_TownCenter, TopTownLevel, 20, 20, 0));
                for (var i = 0; i < Walls; i++)
                    village.Put(BuildingRecord.Create(100 + i, (int)QVObjectID.BID_Wall, 1, i % 44, i / 44, 0));
                db.Get<Player>(client.Uid).TownLevel = TopTownLevel;
            });

        List<double> times = [];
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            var taken = Task.WhenAll(clients.Select(client => Sync(client, round + WarmUpRounds))).Result;
            if (round >= 0)
                times.AddRange(taken);
        }
        figures.Add("server.sync_p50_ms", Figures.Percentile(times, 0.5));
        figures.Add("server.sync_p99_ms", Figures.Percentile(times, 0.99));
        figures.Add("server.sync_beside_lists_p50_ms", SyncBesideLists(server, clients[0]));
        var (perSecond, p99, longest) = Ceiling(server);
        figures.Add("server.crowd_calls_per_s", perSecond);
        figures.Add("server.crowd_p99_ms", p99);
        figures.Add("server.crowd_longest_wait_ms", longest);
    }

    /// <summary>Each player of the crowd in turn syncs, buys a card and asks for the guilds to join, as fast as answered.</summary>
    private static (double PerSecond, double P99, double Longest) Ceiling(LocalServer server)
    {
        var crowd = Enumerable.Range(0, Crowd).Select(i => new ApiClient(server.GameUrl).Login($"crowd{i}")).ToList();
        server.Context.Store.Transact(db =>
        {
            foreach (var client in crowd)
                db.Get<Player>(client.Uid).Gem = 1_000_000;
        });
        var times = new List<double>[Crowd];
        var watch = Stopwatch.StartNew();
        Task.WaitAll(crowd.Select((client, i) => Task.Run(() => Play(client, times[i] = []))));
        var elapsed = watch.Elapsed.TotalSeconds;
        List<double> all = [.. times.SelectMany(list => list)];
        return (all.Count / elapsed, Figures.Percentile(all, 0.99), all.Max());

        async Task Play(ApiClient client, List<double> taken)
        {
            for (var round = 0; watch.Elapsed < CrowdTime; round++)
                foreach (var (api, args) in Calls(round))
                {
                    var start = Stopwatch.GetTimestamp();
                    var reply = await client.CallAsync(api, args);
                    taken.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    if ((int)reply["code"]! > 0)
                        throw new InvalidOperationException($"{api} failed.");
                }
        }

        static (string, object)[] Calls(int round) =>
            [
                ("api.cmdsCall", new { gold = round }),
                ("shop.buyItem", new { shop_code = 6002, num = 1 }),
                ("union.getRandomUnions", new { number = 20 }),
            ];
    }

    /// <summary>Readers loop over the calls that once read every account, while one player syncs.</summary>
    private static double SyncBesideLists(LocalServer server, ApiClient player)
    {
        for (var i = Clients; i < Accounts; i++)
            new ApiClient(server.GameUrl).Login($"d{i}");
        using var stop = new CancellationTokenSource();
        var readers = Enumerable
            .Range(0, Readers)
            .Select(i =>
                Task.Run(async () =>
                {
                    var reader = new ApiClient(server.GameUrl).Login($"d{Clients + i}");
                    var device = new { device_id = $"d{i}", site_id = 3 };
                    while (!stop.IsCancellationRequested)
                    {
                        await reader.CallAsync("api.getServers", device);
                        await reader.CallAsync("api.getRoleVar");
                        await reader.CallAsync("api.searchOpponent");
                    }
                })
            )
            .ToList();
        List<double> times = [];
        for (var round = 0; round < Rounds; round++)
            times.Add(Sync(player, WarmUpRounds + Rounds + round).Result);
        stop.Cancel();
        Task.WaitAll(readers);
        return Figures.Percentile(times, 0.5);
    }

    private static void Require(System.Text.Json.Nodes.JsonObject reply)
    {
        if ((int)reply["code"]! != 0)
            throw new InvalidOperationException("The sync was refused.");
    }

    private static async Task<double> Sync(ApiClient client, int round)
    {
        var changes = new
        {
            gold = round,
            gem = 1,
            build_list = new[] { Wall(round, 2) },
            tr = new[] { new[] { 1, 2, 1 } },
        };
        var start = Stopwatch.GetTimestamp();
        Require(await client.CallAsync("api.cmdsCall", changes));
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static object Wall(int index, int level) =>
        new
        {
            build_id = 100 + index,
            build_type = (int)QVObjectID.BID_Wall,
            position = index,
            level,
            status = 1,
            update_end_time = 0,
        };
}
