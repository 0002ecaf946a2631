using Microsoft.Data.Sqlite;

namespace Vantor.Server;

/// <summary>Copies of a server's data folder, for tests and playtests that start a second world from a first.</summary>
public static class ServerFolders
{
    private const string StoreName = "server.db";

    /// <summary>
    /// Copies every file, even while the folder's server runs: the store through SQLite, as one whole commit, since a
    /// running server holds a lock on the file that keeps plain copies out.
    /// </summary>
    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            if (!Path.GetFileName(file).StartsWith(StoreName, StringComparison.Ordinal))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        if (!File.Exists(Path.Combine(from, StoreName)))
            return;
        using var source = new SqliteConnection(
            $"Data Source={Path.Combine(from, StoreName)};Mode=ReadOnly;Pooling=False"
        );
        using var copy = new SqliteConnection($"Data Source={Path.Combine(to, StoreName)};Pooling=False");
        source.Open();
        copy.Open();
        source.BackupDatabase(copy);
    }
}
