namespace Vantor.Server.Tests;

/// <summary>The write-ahead log is copied into the file beside the calls, and does not grow without end meanwhile.</summary>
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
}
