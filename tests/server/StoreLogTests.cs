using System.Text.Json;

namespace Vantor.Server.Tests;

/// <summary>
/// The write-ahead log is copied into the file beside the calls, and does not grow without end meanwhile, nor fill a
/// small disk.
/// </summary>
public sealed class StoreLogTests
{
    [Fact]
    public void The_log_stays_bounded_while_commits_keep_coming_and_nothing_is_lost()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-store").FullName;
        var path = Path.Combine(folder, "server.db");
        const long Bound = 2 << 20;
        long largest = 0;
        try
        {
            using (var store = new Store(path, _ => { }, Bound))
                // Each commit rewrites a page or two, so without the bound the log would pass 10 MB.
                for (var gold = 1; gold <= 3000; gold++)
                {
                    store.Transact(db => db.GetOrAdd<Player>("p").Gold = gold);
                    largest = Math.Max(largest, new FileInfo(path + "-wal").Length);
                }
            Assert.InRange(largest, 1, 2 * Bound);

            using var reopened = new Store(path, _ => { });
            Assert.Equal(3000, reopened.Transact(db => db.Get<Player>("p").Gold));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task On_a_small_disk_the_log_leaves_room_and_the_calls_work_again_as_soon_as_there_is_room()
    {
        using var disk = new SmallDisk(megabytes: 8);
        using var test = new TestServer(disk.Folder("data"));
        ApiClient[] clients = [.. Enumerable.Range(0, 4).Select(i => test.Login($"d{i}"))];
        var golds = new int[clients.Length];
        // The store and a little more, as on a nearly full disk, from the start on.
        test.Restart(() => disk.Fill(leaving: 600_000));

        // Steady calls, which give the log no quiet moment to start over in.
        for (var gold = 1999; gold > 1700; gold--)
            foreach (var answer in await Task.WhenAll(clients.Select((client, i) => Sync(client, golds[i] = gold))))
                Assert.Equal((200, null), answer);
        Assert.DoesNotContain(test.Log, line => line.StartsWith("The disk is full"));

        // With no room left, new rows find none once the log's own is used up.
        var full = disk.Fill(leaving: 0);
        var failed = (Status: 200, Fault: (string?)null);
        for (var report = 0; report < 100 && failed.Status == 200; report++)
            failed = await Call(
                clients[0],
                new
                {
                    api_name = "report.send",
                    device_id = $"r{report}",
                    site_id = 3,
                    type = 1,
                    reason = new string('x', 4000),
                }
            );
        Assert.Equal((500, StoreFault.Full), failed);
        File.Delete(full);
        Assert.Equal((200, null), await Sync(clients[0], golds[0] = 2));

        test.Restart();
        Assert.Equal(golds, clients.Select(client => test.Read(client).Gold));
    }

    private static Task<(int Status, string? Fault)> Sync(ApiClient client, int gold) =>
        Call(client, new { api_name = "api.cmdsCall", gold });

    /// <summary>A call's HTTP status and the kind of store fault that its reply names, if any.</summary>
    private static async Task<(int Status, string? Fault)> Call(ApiClient client, object args)
    {
        var request = JsonSerializer.SerializeToNode(args)!;
        (request["u"], request["t"], request["i"]) = (client.U, client.T, ++client.Sequence);
        using var reply = await client.Put(ApiClient.PackRequest(JsonSerializer.SerializeToUtf8Bytes(request)));
        return (
            (int)reply.StatusCode,
            reply.Headers.TryGetValues(HttpRouter.FaultHeader, out var fault) ? fault.Single() : null
        );
    }
}
