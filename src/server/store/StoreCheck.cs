using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.Server;

/// <summary>
/// Looks the file over at start, before any call trusts it. An index that disagrees with its table is rebuilt from the
/// table, which holds every row; damaged table pages hold rows that only a copy from before still has, so the start
/// ends instead. A document whose JSON no longer reads, which no page check can see, is found when it is read
/// (<see cref="Store.Parse{T}"/>), which costs the start nothing.
/// </summary>
internal static class StoreCheck
{
    private const string KeyIndex = "sqlite_autoindex_documents_1";

    public static void Run(SqliteConnection connection, string path, Action<string> log)
    {
        if (Problems(connection) is not [var first, ..])
            return;
        Mend(connection, path, first);
        log($"{path} had an index that disagreed with its table ({first}); it was rebuilt, and no row was lost.");
    }

    /// <summary>
    /// Rebuilds the indexes inside one transaction and keeps the result only if the check then finds nothing, so that a
    /// file that cannot be mended is left exactly as it was found.
    /// </summary>
    private static void Mend(SqliteConnection connection, string path, string first)
    {
        Execute(connection, "BEGIN IMMEDIATE");
        try
        {
            var misplaced = Misplaced(connection);
            Execute(connection, "REINDEX");
            foreach (var (row, kind, id) in misplaced)
                Execute(connection, "UPDATE documents SET kind = $0, id = $1 WHERE rowid = $2", kind, id, row);
            if (Problems(connection).Count > 0)
                throw StoreFault.DamagedFile(path, first);
            Execute(connection, "COMMIT");
        }
        catch (SqliteException error)
        {
            RollBack(connection);
            throw StoreFault.DamagedFile(path, first, error);
        }
        catch
        {
            RollBack(connection);
            throw;
        }
    }

    // SQLite may have ended the transaction itself on meeting the damage.
    private static void RollBack(SqliteConnection connection)
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Execute(connection, "ROLLBACK");
    }

    /// <summary>
    /// SQLite's full check, which also holds every index against its table. A page that nothing uses holds no row, so
    /// it is no damage.
    /// </summary>
    private static List<string> Problems(SqliteConnection connection)
    {
        using var command = new SqliteCommand("PRAGMA integrity_check", connection);
        using var rows = command.ExecuteReader();
        List<string> problems = [];
        // A row may hold several lines, under a heading that names the database.
        while (rows.Read())
            problems.AddRange(
                rows.GetString(0)
                    .Split('\n')
                    .Where(line => line is not ("ok" or "") && !line.StartsWith("***") && !line.Contains("never used"))
            );
        return problems;
    }

    /// <summary>
    /// A row whose own key is the damaged copy while the index still holds the good one: a rebuild alone would move
    /// the document to a key that no one asks for, and its owner would find nothing. The JSON's own id and the kinds
    /// that exist decide which copy is right.
    /// </summary>
    private static List<(string Row, string Kind, string Id)> Misplaced(SqliteConnection connection)
    {
        var indexed = new Dictionary<long, (string Kind, string Id)>();
        using (
            var command = new SqliteCommand($"SELECT rowid, kind, id FROM documents INDEXED BY {KeyIndex}", connection)
        )
        using (var rows = command.ExecuteReader())
            while (rows.Read())
                indexed[rows.GetInt64(0)] = (rows.GetString(1), rows.GetString(2));
        List<(string, string, string)> misplaced = [];
        const string Table = """
            SELECT rowid, kind, id, CASE WHEN json_valid(json) THEN json_extract(json, '$.Id') END
            FROM documents NOT INDEXED
            """;
        using (var command = new SqliteCommand(Table, connection))
        using (var rows = command.ExecuteReader())
            while (rows.Read())
            {
                var (row, kind, id) = (rows.GetInt64(0), rows.GetString(1), rows.GetString(2));
                var own = rows.IsDBNull(3) ? null : rows.GetValue(3) as string;
                if (!indexed.TryGetValue(row, out var key) || key == (kind, id))
                    continue;
                var right = (
                    Kind: Kinds.Contains(kind) || !Kinds.Contains(key.Kind) ? kind : key.Kind,
                    Id: own != id && key.Id == own ? key.Id : id
                );
                if (right != (kind, id))
                    misplaced.Add(($"{row}", right.Kind, right.Id));
            }
        return misplaced;
    }

    private static readonly HashSet<string> Kinds =
    [
        .. typeof(Document)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Document)))
            .Select(type => type.Name),
    ];

    private static void Execute(SqliteConnection connection, string sql, params ReadOnlySpan<string> values)
    {
        using var command = new SqliteCommand(sql, connection);
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue("$" + i, values[i]);
        command.ExecuteNonQuery();
    }
}
