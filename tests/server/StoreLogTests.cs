namespace Vantor.Server.Tests;

/// <summary>The write-ahead log is copied into the file beside the calls, and does not grow without end meanwhile.</summary>
public sealed class StoreLogTests
{
    [Fact]
    public void The_log_stays_bounded_while_commits_keep_coming_and_nothing_is_lost()
    {
        using var test = new TestServer();
        var uid = test.Login().Uid;
        var store = test.Server.Context.Store;
        var log = new FileInfo(Path.Combine(test.Folder, "server.db-wal"));
        long largest = 0;
        // Each commit rewrites a page or two, so without a bound the log would pass 30 MB.
        for (var gold = 1; gold <= 8000; gold++)
        {
            store.Transact(db => db.Get<Player>(uid).Gold = gold);
            if (gold % 100 == 0)
                largest = Math.Max(largest, new FileInfo(log.FullName).Length);
        }
        Assert.InRange(largest, 1, 24 << 20);

        test.Restart();
        Assert.Equal(8000, test.Server.Context.Store.Transact(db => db.Get<Player>(uid).Gold));
    }
}
