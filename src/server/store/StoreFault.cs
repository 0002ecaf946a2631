using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.Server;

/// <summary>The store cannot do its work, said in words that the player can act on. Its first cause is kept inside.</summary>
/// <param name="reason">One word for what is wrong, which a failed call's reply carries for the client.</param>
public sealed class StoreFault(string message, string reason = StoreFault.Failed, Exception? cause = null)
    : IOException(message, cause)
{
    public const string Full = "full";
    public const string Unwritable = "unwritable";
    public const string Damaged = "damaged";
    public const string InUse = "in-use";
    public const string Failed = "failed";

    public string Reason { get; } = reason;

    /// <summary>What a failure of SQLite means for the player's folder.</summary>
    public static StoreFault Of(string path, SqliteException error) =>
        error.SqliteErrorCode switch
        {
            raw.SQLITE_FULL => new($"The disk is full: {path} cannot be written until there is room.", Full, error),
            raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_CANTOPEN or raw.SQLITE_IOERR => new(
                $"{path} cannot be written ({error.Message.TrimEnd('.')}).",
                Unwritable,
                error
            ),
            raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => DamagedFile(path, error.Message.TrimEnd('.'), error),
            raw.SQLITE_BUSY or raw.SQLITE_LOCKED => InUseBy(path, error),
            _ => new($"{path} failed: {error.Message}", Failed, error),
        };

    /// <summary>A file whose pages are damaged: nothing the server does can bring back what they held.</summary>
    public static StoreFault DamagedFile(string path, string detail, Exception? cause = null) =>
        new(
            $"{path} is damaged ({detail}), so the server will not use it. Keep that file as it is, and put a copy of it "
                + "from before in its place; with no file there, a new world starts.",
            Damaged,
            cause
        );

    public static StoreFault InUseBy(string path, Exception? cause = null) =>
        new($"Another game or server is using {path}. Give this one its own --data-dir.", InUse, cause);
}
