using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>The local key-value store. A value read as another type than it was written gives the default.</summary>
public static class Settings
{
    private const double SaveInterval = 1;

    private static JsonObject _values = [];
    private static string? _path;
    private static bool _changed;
    private static double _savedAt;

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
            Paths.WriteAtomically(_path, JsonSerializer.SerializeToUtf8Bytes(_values));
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

    internal static void Open(string path)
    {
        (_path, _values, _changed, _savedAt) = (path, [], false, 0);
        if (!File.Exists(path))
            return;
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            _values = JsonNode.Parse(File.ReadAllText(path), null, strict) as JsonObject ?? throw new JsonException();
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The settings were damaged and have been set aside as {path}.damaged.");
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
