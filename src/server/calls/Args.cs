/*
 * Turns a request's JSON into checked values, throwing a MalformedRequest that carries the key
 * when one does not fit. The public readers look up the key and hand its node to ToLong, ToText,
 * ToTable or Value, where type, range and length are checked; the list readers put each element
 * through the same checks. Parse wraps the request body, and Table and Tables wrap nested objects,
 * so the same rules hold at any depth.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Server;

/// <summary>Strict readers over a request's table: a missing, mistyped or out-of-range value is a malformed request.</summary>
public sealed class Args(JsonObject json)
{
    private const int MaxText = 4096;
    private const int MaxBlockText = 32_768;

    public JsonObject Json { get; } = json;

    /// <summary>
    /// A key whose value is JSON null counts as absent, just like one that was not sent.
    /// </summary>
    public bool Has(string key) => Json[key] is not null;

    /// <summary>
    /// The cast cannot overflow while the bounds stay within int, since Long refuses anything
    /// outside them first.
    /// </summary>
    public int Int(string key, int min = int.MinValue, int max = int.MaxValue) => (int)Long(key, min, max);

    /// <summary>
    /// Null stands for an absent key only; a value that is present but mistyped or out of range
    /// still throws.
    /// </summary>
    public int? OptionalInt(string key, int min = int.MinValue, int max = int.MaxValue) =>
        Has(key) ? Int(key, min, max) : null;

    public long Long(string key, long min = long.MinValue, long max = long.MaxValue) =>
        ToLong(Json[key], key, min, max);

    public string Text(string key, int maxLength = MaxText) => ToText(Json[key], key, maxLength);

    public string? OptionalText(string key, int maxLength = MaxText) => Has(key) ? Text(key, maxLength) : null;

    /// <summary>A block sent as Base64; empty when the key is absent.</summary>
    public byte[] Bytes(string key)
    {
        // The limit counts Base64 characters, so 32,768 of them carry at most 24,576 bytes.
        var text = OptionalText(key, MaxBlockText) ?? "";
        Require(System.Buffers.Text.Base64.IsValid(text), key);
        return Convert.FromBase64String(text);
    }

    public bool Bool(string key) => Value<bool>(Json[key], key);

    public Args Table(string key) => ToTable(Json[key], key);

    /// <summary>The list under the key. Like the three typed forms below, it is empty when the key is absent.</summary>
    public JsonArray List(string key) => Has(key) ? Json[key] as JsonArray ?? throw new MalformedRequest(key) : [];

    public List<int> Ints(string key) => [.. List(key).Select(node => ToInt(node, key))];

    public List<string> Texts(string key) => [.. List(key).Select(node => ToText(node, key, MaxText))];

    public List<Args> Tables(string key) => [.. List(key).Select(node => ToTable(node, key))];

    public static int ToInt(JsonNode? node, string what, int min = int.MinValue, int max = int.MaxValue) =>
        (int)ToLong(node, what, min, max);

    public static void Require([DoesNotReturnIf(false)] bool condition, string what)
    {
        if (!condition)
            throw new MalformedRequest(what);
    }

    internal static Args Parse(byte[] json)
    {
        try
        {
            // A repeated key then fails in the parser as a JsonException, instead of one of its
            // values being picked.
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return ToTable(JsonNode.Parse(json, null, options), "request");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new MalformedRequest("request");
        }
    }

    private static long ToLong(JsonNode? node, string what, long min, long max)
    {
        // TryGetValue refuses fractions, quoted numbers and values beyond long, so 1.5 and "7"
        // both end as malformed.
        var number = Value<long>(node, what);
        Require(number >= min && number <= max, what);
        return number;
    }

    private static string ToText(JsonNode? node, string what, int maxLength)
    {
        var text = Value<string>(node, what);
        Require(text.Length <= maxLength, what);
        return text;
    }

    private static Args ToTable(JsonNode? node, string what) =>
        new(node as JsonObject ?? throw new MalformedRequest(what));

    private static T Value<T>(JsonNode? node, string what)
    {
        try
        {
            return node is JsonValue value && value.TryGetValue(out T? result)
                ? result
                : throw new MalformedRequest(what);
        }
        catch (InvalidOperationException)
        {
            // Text with half a surrogate pair parses, but cannot be read.
            throw new MalformedRequest(what);
        }
    }
}
