using System.IO.Hashing;
using System.Text;

namespace Vantor.Net;

/// <summary>
/// The end report of the battle under way, kept in the data folder as the battle goes, so that a game that stops in
/// it sends it at its next start. Each write replaces the file whole, so one that dies halfway leaves the last good
/// record; a record that cannot be read is dropped with a word in the log.
/// </summary>
[AutoRecycle]
public static class BattleJournal
{
    private const string FileName = "battle-record";
    private const int CrcSize = sizeof(uint);

    /// <summary>The call that the kept record ends, so that its answer can drop it.</summary>
    private static string? _api;
    private static bool _failed;

    public static string FilePath => Path.Combine(Paths.Data, FileName);

    /// <summary>A reset forgets the battle under way; its record stays on disk for the login that follows.</summary>
    public static void Clear() => (_api, _failed) = (null, false);

    /// <summary>Keeps a battle's end report as it would be sent now, in place of the last one.</summary>
    public static void Keep(string api, JsonObject report)
    {
        _api = api;
        JsonObject kept = new()
        {
            ["uid"] = VZPlayerManager.Me.GUID,
            ["api"] = api,
            ["report"] = report,
        };
        byte[] text = Encoding.UTF8.GetBytes(Json.Encode(kept));
        byte[] file = new byte[CrcSize + text.Length];
        BitConverter.TryWriteBytes(file, Crc32.HashToUInt32(text));
        text.CopyTo(file, CrcSize);
        string draft = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Paths.Data);
            File.WriteAllBytes(draft, file);
            File.Move(draft, FilePath, overwrite: true);
            _failed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Said once a run of failures; the battle goes on, and the server gives it up if the game stops.
            if (!_failed)
                Log.Warning($"The battle's record cannot be kept in {FilePath}: {error.Message}");
            _failed = true;
        }
    }

    /// <summary>Drops the record once the server has taken the end that it keeps.</summary>
    public static void Answered(string? api, int code)
    {
        if (code == 0 && _api is not null && api == _api)
            Drop();
    }

    /// <summary>
    /// Sends what was kept of the player's last battle as its end, then goes on; a record of another account stays
    /// for its owner.
    /// </summary>
    public static void SendKept(Action then)
    {
        if (Read() is not { } kept || kept.GetString("uid") != VZPlayerManager.Me.GUID)
        {
            then();
            return;
        }
        _ = new EvtEndCutOff(kept.GetString("api"), kept.GetObject("report") ?? [], then);
    }

    public static void Drop()
    {
        _api = null;
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The battle's record {FilePath} cannot be removed: {error.Message}");
        }
    }

    private static JsonObject? Read()
    {
        byte[] file;
        try
        {
            if (!File.Exists(FilePath))
                return null;
            file = File.ReadAllBytes(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The battle's record {FilePath} cannot be read: {error.Message}");
            return null;
        }
        var text = file.AsSpan(Math.Min(CrcSize, file.Length));
        if (
            file.Length < CrcSize
            || BitConverter.ToUInt32(file, 0) != Crc32.HashToUInt32(text)
            || Json.TryDecodeObject(Encoding.UTF8.GetString(text)) is not { } kept
            || kept.GetString("api") is not { Length: > 0 }
        )
        {
            Log.Warning($"The battle's record {FilePath} is damaged and has been dropped.");
            Drop();
            return null;
        }
        return kept;
    }
}
