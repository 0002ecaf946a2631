using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.Server;

/// <summary>
/// Copies the write-ahead log into the database file on a connection and a thread of their own. SQLite would otherwise
/// do it inside the commit that fills the log, and that commit, with every call queued behind it, would wait for the
/// disk. A copy made while commits keep coming never catches up with the last of them, so under a steady load the log
/// cannot start over; past a bound the writer makes a copy that waits and empties it.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    /// <summary>Some fifty thousand calls' worth. A quiet moment lets the log start over long before.</summary>
    public const long MostLogBytes = 64 << 20;
    private const int CommitsBetweenLooks = 100;

    /// <summary>
    /// Below this much free room the log may hold only half of what is free, and is looked at after every commit, so
    /// that a small disk is never filled by the log: copying it into the file may need as much again.
    /// </summary>
    private const long ShortRoom = 4 * MostLogBytes;
    private static readonly TimeSpan Gather = TimeSpan.FromMilliseconds(50);

    private readonly SqliteConnection _connection;
    private readonly FileInfo _log;
    private readonly string _folder;
    private readonly long _mostLogBytes;
    private long _room;
    private readonly SemaphoreSlim _due = new(0, 1);
    private readonly Thread _thread;
    private volatile bool _stopping;
    private int _commits;

    public Checkpoints(string path, string connectionString, long mostLogBytes)
    {
        (_log, _mostLogBytes) = (new FileInfo(path + "-wal"), mostLogBytes);
        _folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        _room = Room();
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        // A connection that has read nothing has no log open, and its checkpoints would do nothing.
        using (var command = new SqliteCommand("PRAGMA journal_mode", _connection))
            command.ExecuteScalar();
        _thread = new Thread(Run) { IsBackground = true, Name = "store checkpoints" };
        _thread.Start();
    }

    /// <summary>After each commit, in the writer's turn: asks for a copy soon, once for all the commits meanwhile.</summary>
    public void Committed(SqliteConnection writer)
    {
        if (_due.CurrentCount == 0)
        {
            try
            {
                _due.Release();
            }
            catch (SemaphoreFullException)
            {
                // The copy was asked for in the same moment; one serves both.
            }
        }
        if (++_commits % CommitsBetweenLooks != 0 && _room >= ShortRoom)
            return;
        _room = Room();
        _log.Refresh();
        if (_log.Exists && _log.Length > Math.Min(_mostLogBytes, _room / 2))
            Empty(writer);
    }

    /// <summary>Copies the whole log into the file and empties it, waiting for the disk; a failure leaves it as it was.</summary>
    public void Empty(SqliteConnection writer) =>
        raw.sqlite3_wal_checkpoint_v2(writer.Handle, "main", raw.SQLITE_CHECKPOINT_TRUNCATE, out _, out _);

    private long Room()
    {
        try
        {
            return new DriveInfo(_folder).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    public void Dispose()
    {
        _stopping = true;
        if (_due.CurrentCount == 0)
            _due.Release();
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
            raw.sqlite3_wal_checkpoint_v2(_connection.Handle, "main", raw.SQLITE_CHECKPOINT_PASSIVE, out _, out _);
        }
    }
}
