using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.Server;

/// <summary>The store cannot do its work, said in words that the player can act on. Its first cause is kept inside.</summary>
public sealed class StoreFault(string message, Exception? cause = null) : IOException(message, cause)
{
    /// <summary>What a failure of SQLite means for the player's folder.</summary>
    public static StoreFault Of(string path, SqliteException error) =>
        new(
            error.SqliteErrorCode switch
            {
                raw.SQLITE_FULL => $"The disk is full: {path} cannot be written until there is room.",
                raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_CANTOPEN or raw.SQLITE_IOERR =>
                    $"{path} cannot be written ({error.Message.TrimEnd('.')}).",
                raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => $"{path} is damaged ({error.Message.TrimEnd('.')}).",
                raw.SQLITE_BUSY or raw.SQLITE_LOCKED => $"{path} is in use by another program.",
                _ => $"{path} failed: {error.Message}",
            },
            error
        );
}
