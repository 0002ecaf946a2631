namespace Vantor.Engine;

/// <summary>Where things are kept. The host sets these before the game starts.</summary>
public static class Paths
{
    /// <summary>Settings and saves.</summary>
    public static string Data { get; set; } = UserFolder("XDG_DATA_HOME", ".local/share");

    /// <summary>What can be made or fetched again.</summary>
    public static string Cache { get; set; } = UserFolder("XDG_CACHE_HOME", ".cache");

    /// <summary>Baked art and sound. Apart from <see cref="Cache"/> so that test runs can share it.</summary>
    public static string Baked { get; set; } = Path.Combine(Cache, "baked");

    /// <summary>The start-up configuration that names the servers.</summary>
    public static string Config { get; set; } = Path.Combine(Data, "gsvc");

    /// <summary>The content folder of the checkout or package that the program runs from.</summary>
    public static string Content { get; } = FindContent();

    /// <summary>Replaces a file in one step, so that a crash leaves the old one or the new one but never half.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        using (var file = File.Create(draft))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    private static string UserFolder(string variable, string fallback)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string root = Environment.GetEnvironmentVariable(variable) is { Length: > 0 } set
            ? set
            : Path.Combine(home, fallback);
        return Path.Combine(root, "banners-of-vantor");
    }

    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var content && Directory.Exists(content))
                return content;
        return Path.GetFullPath("content");
    }
}
