using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vantor.Engine;

/// <summary>
/// The local key-value store. A value read as another type than it was written gives the default. Each save is written
/// whole or not at all, and twice, to the file and to its copy, so that one damaged file loses nothing.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";
    private const double SaveInterval = 1;

    private static JsonObject _values = [];
    private static string? _path;
    private static bool _changed;
    private static double _savedAt;
    private static List<string> _setAside = [];

    /// <summary>
    /// Whether the file and its copy were both damaged at the start, so that the settings began empty. The game clears
    /// it once it has told the player.
    /// </summary>
    public static bool Lost { get; set; }

    private static string CopyOf(string path) => path + ".copy";

    public static bool Has(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static string[] GetStrings(string key) =>
        _values[key] is JsonArray array ? [.. array.Select(item => item?.ToString() ?? "")] : [];

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetStrings(string key, IEnumerable<string> values) =>
        Set(key, new JsonArray([.. values.Select(value => (JsonNode)value)]));

    public static void Delete(string key) => _changed |= _values.Remove(key);

    /// <summary>Writes changes now; otherwise they are written within a second.</summary>
    public static void Save()
    {
        if (!_changed || _path == null)
            return;
        _savedAt = Time.Real;
        try
        {
            var bytes = Sealed(JsonSerializer.SerializeToUtf8Bytes(_values));
            Paths.WriteAtomically(_path, bytes);
            Paths.WriteAtomically(CopyOf(_path), bytes);
            _changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.WarningOnce($"The settings could not be saved to {_path}.");
        }
    }

    internal static void SaveIfDue()
    {
        if (_changed && Time.Real - _savedAt >= SaveInterval)
            Save();
    }

    /// <summary>The values of a settings file, read without taking it, as for a folder in use; empty when unreadable.</summary>
    public static JsonObject Peek(string path)
    {
        foreach (var file in (string[])[path, CopyOf(path)])
            try
            {
                if (File.Exists(file) && Read(file) is { } values)
                    return values;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
        return [];
    }

    internal static void Open(string path)
    {
        (_path, _values, _changed, _savedAt, _setAside, Lost) = (path, [], false, 0, [], false);
        foreach (var file in (string[])[path, CopyOf(path)])
        {
            if (!File.Exists(file))
                continue;
            if (Read(file) is { } values)
            {
                _values = values;
                // The other is written again at the next save.
                _changed = _setAside.Count > 0;
                break;
            }
            File.Move(file, file + ".damaged", overwrite: true);
            _setAside.Add(file + ".damaged");
        }
        Lost = _setAside.Count > 0 && !_changed;
        if (_setAside.Count > 0)
            Log.Warning(
                $"The settings were damaged and have been set aside as {string.Join(" and ", _setAside)}"
                    + (_changed ? "; their copy was read instead." : ".")
            );
    }

    /// <summary>
    /// The texts stored under the key that can still be read out of the damaged files set aside at the start, the value
    /// that most of them hold first. Damage may have changed a value and left it readable, so none is to be trusted
    /// before something else confirms it.
    /// </summary>
    public static string[] Salvage(string key)
    {
        var pattern = new Regex($"\"{Regex.Escape(key)}\"\\s*:\\s*\"([0-9A-Za-z_-]{{8,256}})\"");
        return _setAside
            .Where(File.Exists)
            .Select(file => pattern.Match(Encoding.Latin1.GetString(File.ReadAllBytes(file))))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value)
            .CountBy(value => value)
            .OrderByDescending(pair => pair.Value)
            .Select(pair => pair.Key)
            .ToArray();
    }

    // A line with the checksum of the JSON follows it, since damage inside a text can leave the JSON readable.
    private const string SealMark = "\ncrc32 ";

    private static byte[] Sealed(byte[] json) =>
        [.. json, .. Encoding.ASCII.GetBytes($"{SealMark}{Crc32.HashToUInt32(json):x8}\n")];

    /// <summary>The values of a file, or null when it is damaged. A file saved before the seal was added has none.</summary>
    private static JsonObject? Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var text = Encoding.Latin1.GetString(bytes);
        var seal = text.LastIndexOf(SealMark, StringComparison.Ordinal);
        var json = seal < 0 ? bytes : bytes[..seal];
        if (seal >= 0 && text[(seal + SealMark.Length)..].TrimEnd('\n') != $"{Crc32.HashToUInt32(json):x8}")
            return null;
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(new UTF8Encoding(false, true).GetString(json), null, strict) as JsonObject;
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException)
        {
            return null;
        }
    }

    private static T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue value && value.TryGetValue(out T? stored) ? stored : fallback;

    private static void Set(string key, JsonNode? value)
    {
        _changed |= !JsonNode.DeepEquals(_values[key], value);
        _values[key] = value;
    }
}
