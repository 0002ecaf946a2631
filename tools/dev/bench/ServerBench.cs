/*
 * Starts a server in a temporary folder, logs in the players, gives each a village of walls, then
 * lets all of them sync at once, round after round. Sync times one call, and Measure gathers the
 * times into percentiles.
 */
using System.Diagnostics;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>How long a sync takes when fifty players with large villages all send one at the same moment.</summary>
internal static class ServerBench
{
    private const int Clients = 50;
    private const int Walls = 250;
    private const int WarmUpRounds = 10;
    private const int Rounds = 40;

    [Bench("server")]
    private static void Measure(Figures figures)
    {
        using var folder = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var server = LocalServer.Start(new(folder.Path, Paths.Content));
        figures.Add("server.start_ms", watch.Elapsed.TotalMilliseconds);

        var clients = Enumerable.Range(0, Clients).Select(i => new ApiClient(server.GameUrl).Login($"d{i}")).ToList();
        // Each player gets walls 0 to 249 at level 1, which the rounds then raise one by one.
        foreach (var client in clients)
            client.Call("api.cmdsCall", new { build_list = Enumerable.Range(0, Walls).Select(i => Wall(i, 1)) });

        List<double> times = [];
        // Rounds below zero are warm-up and are not recorded. Adding 10 gives Sync the numbers 0
        // to 49, so each round raises a different wall, and all of them exist.
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            // WhenAll starts the 50 calls before any is awaited, and the next round waits for the
            // slowest. The 40 recorded rounds yield 2000 times.
            var taken = Task.WhenAll(clients.Select(client => Sync(client, round + WarmUpRounds))).Result;
            if (round >= 0)
                times.AddRange(taken);
        }
        figures.Add("server.sync_p50_ms", Figures.Percentile(times, 0.5));
        figures.Add("server.sync_p99_ms", Figures.Percentile(times, 0.99));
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
        var reply = await client.CallAsync("api.cmdsCall", changes);
        // A refusal may come back quickly, so it stops the benchmark instead of counting as a fast
        // sync.
        return (int)reply["code"]! == 0
            ? Stopwatch.GetElapsedTime(start).TotalMilliseconds
            : throw new InvalidOperationException("The sync was refused.");
    }

    /// <summary>
    /// The id follows from the index, so sending the same index with level 2 changes the wall built
    /// before.
    /// </summary>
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
