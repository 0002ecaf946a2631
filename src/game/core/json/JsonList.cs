using System.Collections;

namespace CustomPlugins;

/// <summary>A JSON list. The typed getters give their fallback for an index outside the list.</summary>
public class JsonList : List<object?>
{
    /// <summary>Copies any sequence, since the writer refuses typed lists.</summary>
    public static JsonList From(IEnumerable values) => [.. values];

    public int GetInt(int index, int fallback = 0) => JsonValue.ToInt(At(index), fallback);

    public long GetLong(int index, long fallback = 0) => JsonValue.ToLong(At(index), fallback);

    public string GetString(int index, string fallback = "") => JsonValue.ToText(At(index), fallback);

    public JsonObject? GetObject(int index) => At(index) as JsonObject;

    public JsonList? GetList(int index) => At(index) as JsonList;

    /// <summary>The entries that are tables.</summary>
    public IEnumerable<JsonObject> Objects() => this.OfType<JsonObject>();

    private object? At(int index) => (uint)index < (uint)Count ? this[index] : null;
}
