namespace CustomPlugins;

/// <summary>
/// A JSON table. Reading a missing key gives null, and the typed getters convert as <see cref="JsonValue"/> does.
/// </summary>
public class JsonObject : Dictionary<string, object?>
{
    public JsonObject() { }

    public JsonObject(IEnumerable<KeyValuePair<string, object?>> members)
        : base(members) { }

    public new object? this[string key]
    {
        get => TryGetValue(key, out object? value) ? value : null;
        set => base[key] = value;
    }

    /// <summary>Whether the key is there with a value other than null.</summary>
    public bool Has(string key) => this[key] != null;

    public int GetInt(string key, int fallback = 0) => JsonValue.ToInt(this[key], fallback);

    public long GetLong(string key, long fallback = 0) => JsonValue.ToLong(this[key], fallback);

    public float GetFloat(string key, float fallback = 0) => JsonValue.ToFloat(this[key], fallback);

    public double GetDouble(string key, double fallback = 0) => JsonValue.ToDouble(this[key], fallback);

    public bool GetBool(string key, bool fallback = false) => JsonValue.ToBool(this[key], fallback);

    public string GetString(string key, string fallback = "") => JsonValue.ToText(this[key], fallback);

    public JsonObject? GetObject(string key) => this[key] as JsonObject;

    public JsonList? GetList(string key) => this[key] as JsonList;

    /// <summary>The values of this table that are tables themselves.</summary>
    public IEnumerable<JsonObject> Objects() => Values.OfType<JsonObject>();

    /// <summary>The tables under a key, whether they come as a list or keyed in a table; none when it is missing.</summary>
    public IEnumerable<JsonObject> GetObjects(string key) => GetList(key)?.Objects() ?? GetObject(key)?.Objects() ?? [];
}
