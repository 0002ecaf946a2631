using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Core;

// What the game asks of the machine. A desktop has no store, share sheet or notification service to hand things to.
[AutoRecycle(nameof(ClearLocalNotifications))]
public static partial class Utility
{
    public const string DeviceIdKey = "DeviceId";

    private static readonly int[] NoInsets = new int[4];
    private static readonly List<Reminder> Scheduled = [];

    /// <summary>A message for the player that falls due while the game is away.</summary>
    public sealed record Reminder(int Id, string Title, string Text, DateTime Due);

    public static IReadOnlyList<Reminder> Reminders => Scheduled;

    /// <summary>A random id, made on first use and stored with the settings. It says nothing about the machine.</summary>
    public static string DeviceId => StoredRandomId(DeviceIdKey);

    /// <summary>
    /// The key that a server keeps in this data folder, which shows it that this game plays from its own folder (the
    /// embedded server's); null where the server keeps its store elsewhere.
    /// </summary>
    public static string? FolderKey => ReadKey(Path.Combine(Paths.Data, "folder.key"));

    /// <summary>
    /// A random key kept in the data folder beside the settings, not in them, so that the server can still tell which
    /// account played from this folder once they are lost; null until the first login has made it.
    /// </summary>
    public static string? DataKey => ReadKey(Path.Combine(Paths.Data, DataKeyFile));

    /// <summary>The data folder's key, made on first use; null where the folder cannot be written.</summary>
    public static string? MadeDataKey()
    {
        if (DataKey is { } key)
            return key;
        try
        {
            Paths.WriteAtomically(
                Path.Combine(Paths.Data, DataKeyFile),
                Encoding.ASCII.GetBytes(Guid.NewGuid().ToString("N"))
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return DataKey;
    }

    private const string DataKeyFile = "data.key";

    private static string? ReadKey(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var key = File.ReadAllText(path).Trim();
            return key.Length is > 0 and <= 64 ? key : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The random id under a settings key, made and saved the first time it is asked for.</summary>
    public static string StoredRandomId(string key)
    {
        if (!Settings.Has(key))
        {
            Settings.SetString(key, Guid.NewGuid().ToString("N"));
            Settings.Save();
        }
        return Settings.GetString(key);
    }

    public static long SystemMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    /// <summary>Always true: the server may be on this very machine, so only a request can tell.</summary>
    public static bool DetectNetwork() => true;

    public static bool IsMicrophoneAvailable() => true;

    public static string GetDeviceInfo() =>
        $"{RuntimeInformation.OSDescription}, {RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} cores, {SystemMemory >> 20} MB";

    /// <summary>Left, top, right and bottom, in pixels.</summary>
    public static int[] GetSafeInsets() => NoInsets;

    /// <summary>Copies the text, and tells the player where the picture is.</summary>
    public static void Share(string text, string imagePath)
    {
        Runtime.Host.Clipboard = text;
        QVGlobal.instance.dialogUI.InitSimple(
            imagePath == "" ? L.SHARE_Copied : string.Format(L.SHARE_Saved, imagePath),
            L.SHARE_SHARE
        );
    }

    public static void UpdateLocalNotification(int id, string title, string text, int seconds)
    {
        Scheduled.RemoveAll(reminder => reminder.Id == id);
        Scheduled.Add(new Reminder(id, title, text, Time.UtcNow.AddSeconds(seconds)));
    }

    public static void ClearLocalNotifications() => Scheduled.Clear();

    /// <summary>The ways in which the game can update itself. It is in no store, but can fetch a package.</summary>
    public static int GetUpgradeFlags() => QVInit.CanDownload;

    public static void ViewOnMarket() => Log.Warning("This build is in no store.");

    /// <summary>Never runs what was downloaded.</summary>
    public static bool InstallPackage(string path) => false;

    public static long GetFreeSpace() =>
        new DriveInfo(Directory.CreateDirectory(Paths.Cache).FullName).AvailableFreeSpace;

    /// <summary>
    /// A path in the cache folder, or null when there is no such folder. Where the subfolder does not exist, the
    /// prefix keeps the file apart instead.
    /// </summary>
    public static string? GenTempPath(
        string? fileName,
        string? subfolder = null,
        string? prefix = null,
        bool create = true
    )
    {
        string folder = Paths.Cache;
        if (!Directory.Exists(folder) && !(create && TryCreate(folder)))
            return null;
        if (!string.IsNullOrEmpty(subfolder))
        {
            if (Directory.Exists(Path.Combine(folder, subfolder)))
                folder = Path.Combine(folder, subfolder);
            else
                fileName = prefix + fileName;
        }
        // Names come from battle ids and the like, which must not lead out of the folder.
        return Path.Combine(folder, Path.GetFileName(fileName ?? ""));
    }

    private static bool TryCreate(string folder)
    {
        try
        {
            return Directory.CreateDirectory(folder).Exists;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(failure.Message);
            return false;
        }
    }
}
