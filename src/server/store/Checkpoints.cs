using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.Server;

/// <summary>
/// Copies the write-ahead log into the database file on a connection and a thread of their own. SQLite would otherwise
/// do it inside the commit that fills the log, and that commit, with every call queued behind it, would wait for the
/// disk. A copy made while commits keep coming never catches up with the last of them, so the log could not start
/// over; past <see cref="MostFrames"/> the writer asks for a copy that waits (<see cref="Overdue"/>).
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    // About 16 MB of 4 KB pages: SQLite's own default copies at a quarter of this.
    private const int MostFrames = 4000;
    private static readonly TimeSpan Gather = TimeSpan.FromMilliseconds(50);

    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _due = new(0, 1);
    private readonly Thread _thread;
    private volatile bool _stopping;
    private volatile int _frames;

    public Checkpoints(string connectionString)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        // A connection that has read nothing has no log open, and its checkpoints would do nothing.
        using (var command = new SqliteCommand("PRAGMA journal_mode", _connection))
            command.ExecuteScalar();
        _thread = new Thread(Run) { IsBackground = true, Name = "store checkpoints" };
        _thread.Start();
    }

    /// <summary>True once the log has grown past its bound because the copies could not keep up.</summary>
    public bool Overdue => _frames > MostFrames;

    /// <summary>Called after each commit; copies soon after, once for all the commits that come meanwhile.</summary>
    public void Committed()
    {
        if (_due.CurrentCount == 0)
        {
            try
            {
                _due.Release();
            }
            catch (SemaphoreFullException)
            {
                // Another commit asked in the same moment; one copy serves both.
            }
        }
    }

    /// <summary>Copies the whole log and empties it, waiting for the disk. In the writer's turn, on its connection.</summary>
    public void CopyAll(SqliteConnection writer)
    {
        if (raw.sqlite3_wal_checkpoint_v2(writer.Handle, "main", raw.SQLITE_CHECKPOINT_TRUNCATE, out _, out _) == 0)
            _frames = 0;
    }

    public void Dispose()
    {
        _stopping = true;
        Committed();
        _thread.Join();
        _connection.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            _due.Wait();
            if (_stopping)
                return;
            Thread.Sleep(Gather);
            // A failure, such as a full disk, leaves the log as it is; the calls' own commits report it.
            // A log copied to its end is as long as before until a commit starts it over, so its length is what counts.
            var code = raw.sqlite3_wal_checkpoint_v2(
                _connection.Handle,
                "main",
                raw.SQLITE_CHECKPOINT_PASSIVE,
                out var frames,
                out _
            );
            if (code == 0)
                _frames = frames;
        }
    }
}
