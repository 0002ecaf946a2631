using System.Reflection;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.Server;

/// <summary>The server's documents in SQLite. Transactions take turns, so handlers need no locks.</summary>
public sealed class Store : IDisposable
{
    private readonly FileStream _claim;
    private readonly SqliteConnection _connection;
    private readonly Checkpoints _checkpoints;
    private readonly Turns _turns = new();
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private int _busyThread;

    // The JSON of documents as last committed, null for none, so that a call reads what the last ones wrote without
    // asking SQLite again. Only this connection writes the file, which the folder's lock keeps to one process.
    private const long MostKeptChars = 8 << 20;
    private Dictionary<(string Kind, string Id), string?> _kept = [];
    private long _keptChars;
    private readonly List<((string Kind, string Id) Key, string? Json)> _written = [];
    private readonly WholeDocuments _whole = new();

    private readonly string _path;
    private readonly Action<string> _log;
    private string? _reported;

    /// <exception cref="StoreFault">The file cannot be opened or written.</exception>
    internal Store(string path, Action<string> log, long mostLogBytes = Checkpoints.MostLogBytes)
    {
        (_path, _log) = (path, log);
        var empty = File.Exists(path) && new FileInfo(path).Length == 0;
        _claim = Claim(path);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();
            RequireWritable();
            // A commit reaches the log file before it returns, so it outlives the process, however that ends.
            Execute(
                """
                PRAGMA synchronous = NORMAL;
                PRAGMA journal_mode = WAL;
                PRAGMA wal_autocheckpoint = 0;
                CREATE TABLE IF NOT EXISTS documents (kind TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (kind, id));
                CREATE TABLE IF NOT EXISTS splits (kind TEXT PRIMARY KEY);
                """
            );
            StoreCheck.Run(_connection, path, log);
            CarryOverSplits();
            _checkpoints = new Checkpoints(path, settings.ToString(), mostLogBytes);
        }
        catch (SqliteException error)
        {
            Close();
            throw StoreFault.Of(path, error);
        }
        catch
        {
            Close();
            throw;
        }
        if (empty)
            log($"{path} was empty (0 bytes), so this server starts a new world: no player of before is in it.");
    }

    /// <summary>Tells of each document that a commit has written, inside the turn.</summary>
    internal event Action<Document>? Committed;

    /// <summary>Runs the work and saves what it changed, or nothing if it throws. Not for use inside a call.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        if (_busyThread == Environment.CurrentManagedThreadId)
            throw new InvalidOperationException("A transaction is running already; use the call's own.");
        return _turns.Take(() => RunTurn(work)).GetAwaiter().GetResult();
    }

    public void Transact(Action<Transaction> work) =>
        Transact(db =>
        {
            work(db);
            return true;
        });

    public void Dispose()
    {
        _turns
            .Take(() =>
            {
                _checkpoints.Dispose();
                foreach (var command in _prepared.Values)
                    command.Dispose();
                _prepared.Clear();
                Close();
                return true;
            })
            .Wait();
        _turns.Dispose();
    }

    internal Task<T> TransactAsync<T>(Func<Transaction, T> work) => _turns.Take(() => RunTurn(work, keepsWhole: true));

    // The claim goes last: closing any handle on the file drops SQLite's own locks on it in this process.
    private void Close()
    {
        _connection.Dispose();
        _claim.Dispose();
    }

    /// <summary>
    /// Held on the file itself while the store is open, so that a second server cannot open it beside this one even
    /// where the folder's lock was deleted. SQLite's locks are of another kind, which this one does not meet.
    /// </summary>
    private static FileStream Claim(string path)
    {
        try
        {
            // Windows would keep SQLite itself out of a file opened so; there SQLite's own locks are all there is.
            var share = OperatingSystem.IsWindows() ? FileShare.ReadWrite | FileShare.Delete : FileShare.None;
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, share);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new StoreFault(
                $"{path} cannot be written ({error.Message.TrimEnd('.')}).",
                StoreFault.Unwritable,
                error
            );
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw StoreFault.InUseBy(path, error);
        }
    }

    /// <summary>The documents read so far, which a test counts to see what a call's cost grows with.</summary>
    internal long DocumentsRead { get; private set; }

    internal string? Read(string kind, string id)
    {
        DocumentsRead++;
        if (_kept.TryGetValue((kind, id), out var kept))
            return kept;
        var json = (string?)Prepare("SELECT json FROM documents WHERE kind = $0 AND id = $1", kind, id).ExecuteScalar();
        Keep((kind, id), json);
        return json;
    }

    private readonly HashSet<string> _damage = [];

    internal string FilePath => _path;

    /// <summary>Damage that a read has met, said once a run however many calls meet it again.</summary>
    internal StoreFault Damaged(string said)
    {
        if (_damage.Add(said))
            _log(said);
        return new StoreFault(said, StoreFault.Damaged);
    }

    /// <summary>
    /// The document that the JSON holds, if it still reads as its kind under its own id. One that does not is kept as
    /// it is, never replaced, and said once; the calls that need it fail, and lists pass over it.
    /// </summary>
    /// <exception cref="StoreFault">The stored JSON is damaged.</exception>
    internal T Parse<T>((string Kind, string Id) key, string json)
        where T : Document
    {
        try
        {
            if (JsonSerializer.Deserialize<T>(json) is { } document && document.Id == key.Id)
                return document;
        }
        catch (JsonException) { }
        throw Damaged(
            $"{_path} holds a {key.Kind} {key.Id} that no longer reads as one. It is kept as it is, and the calls that "
                + "need it fail; a copy of the file from before has it whole."
        );
    }

    /// <summary>How many documents the store holds.</summary>
    internal long Count() => (long)Prepare("SELECT count(*) FROM documents").ExecuteScalar()!;

    /// <summary>The object that a game call saved as this very JSON, if one was kept; it is the caller's alone now.</summary>
    internal Document? TakeWhole((string Kind, string Id) key, string json) => _whole.Take(key, json);

    /// <summary>The same, left where it is for the next call to take; the caller only reads it.</summary>
    internal Document? PeekWhole((string Kind, string Id) key, string json) => _whole.Peek(key, json);

    internal List<string> Ids(string kind, string prefix)
    {
        const string InRange = "SELECT id FROM documents WHERE kind = $0 AND id >= $1 AND id < $2 ORDER BY id";
        using var rows = Prepare(InRange, kind, prefix, prefix + "\U0010FFFF").ExecuteReader();
        List<string> ids = [];
        while (rows.Read())
            ids.Add(rows.GetString(0));
        return ids;
    }

    internal void Write(string kind, string id, string json)
    {
        _written.Add(((kind, id), json));
        Execute("INSERT INTO documents VALUES ($0, $1, $2) ON CONFLICT DO UPDATE SET json = $2", kind, id, json);
    }

    internal void Delete(string kind, string id)
    {
        _written.Add(((kind, id), null));
        Execute("DELETE FROM documents WHERE kind = $0 AND id = $1", kind, id);
    }

    /// <summary>
    /// Only a game call's documents are kept whole after it: a transaction of the server's own may hand a document to
    /// its caller, who could read it after another call has changed it.
    /// </summary>
    private T RunTurn<T>(Func<Transaction, T> work, bool keepsWhole = false)
    {
        _busyThread = Environment.CurrentManagedThreadId;
        try
        {
            var db = new Transaction(this);
            List<Document> saved;
            T result;
            _written.Clear();
            try
            {
                Execute("BEGIN IMMEDIATE");
                result = work(db);
                saved = db.Flush();
                Execute("COMMIT");
            }
            catch (Exception error)
            {
                // What the turn wrote is undone, so the kept JSON of whatever it touched is read again.
                foreach (var (key, _) in _written)
                    if (_kept.Remove(key, out var gone))
                        _keptChars -= gone?.Length ?? 0;
                _whole.Forget(_written.Select(written => written.Key));
                RollBack();
                if (error is not SqliteException failure)
                    throw;
                // The log's own room is given back at once, so that the next call may find enough.
                if (failure.SqliteErrorCode == raw.SQLITE_FULL)
                    _checkpoints.Empty(_connection);
                throw Fault(failure);
            }
            _checkpoints.Committed(_connection);
            foreach (var (key, json) in _written)
                Keep(key, json);
            if (keepsWhole)
                foreach (var (key, json, document) in db.Saved())
                    if (ReferenceEquals(_kept.GetValueOrDefault(key), json))
                        _whole.Keep(key, json, document);
            _reported = null;
            foreach (var document in saved)
                Committed?.Invoke(document);
            foreach (var action in db.Committed())
                action();
            return result;
        }
        finally
        {
            _busyThread = 0;
        }
    }

    private void Keep((string Kind, string Id) key, string? json)
    {
        // Past its bound it starts again, rather than weigh every entry's age at each read.
        if (_keptChars > MostKeptChars)
        {
            (_keptChars, _kept) = (0, []);
            _whole.Clear();
        }
        _keptChars += (json?.Length ?? 0) - (_kept.GetValueOrDefault(key)?.Length ?? 0);
        _kept[key] = json;
    }

    // SQLite itself ends the transaction on some failures, such as a full disk, and a second ROLLBACK would fail.
    private void RollBack()
    {
        if (raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            Execute("ROLLBACK");
    }

    /// <summary>The failure in the player's words, logged once while it lasts rather than at every call.</summary>
    private StoreFault Fault(SqliteException failure)
    {
        var fault = StoreFault.Of(_path, failure);
        if (fault.Message != _reported)
            _log(fault.Message);
        _reported = fault.Message;
        return fault;
    }

    /// <summary>A file that cannot be written is found now, not at the first call that saves.</summary>
    private void RequireWritable()
    {
        if (raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
            throw new StoreFault($"{_path} cannot be written: it is read-only.", StoreFault.Unwritable);
        Execute("BEGIN IMMEDIATE; CREATE TABLE probe (x); ROLLBACK");
    }

    /// <summary>
    /// Copies each older document into every kind split from it, once per kind: a split that has been carried over
    /// is recorded, so that a document made later starts from its own defaults, not from its owner's JSON.
    /// </summary>
    private void CarryOverSplits()
    {
        var splits = typeof(Store)
            .Assembly.GetTypes()
            .Select(type => (type, split: type.GetCustomAttribute<SplitFromAttribute>()))
            .Where(pair => pair.split is not null && pair.type.IsSubclassOf(typeof(Document)));
        foreach (var (type, split) in splits)
        {
            if (Prepare("SELECT 1 FROM splits WHERE kind = $0", type.Name).ExecuteScalar() is not null)
                continue;
            Execute("BEGIN IMMEDIATE");
            Execute(
                """
                INSERT OR IGNORE INTO documents SELECT $0, id, json FROM documents WHERE kind = $1;
                INSERT INTO splits VALUES ($0);
                """,
                type.Name,
                split!.From.Name
            );
            Execute("COMMIT");
        }
    }

    private void Execute(string sql, params ReadOnlySpan<string> values) => Prepare(sql, values).ExecuteNonQuery();

    private SqliteCommand Prepare(string sql, params ReadOnlySpan<string> values)
    {
        if (!_prepared.TryGetValue(sql, out var command))
            _prepared[sql] = command = new SqliteCommand(sql, _connection);
        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue("$" + i, values[i]);
        return command;
    }
}
