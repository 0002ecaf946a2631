using System.Text;

namespace CustomPlugins;

/// <summary>The JSON of the wire: compact and pure ASCII going out; every number a double coming in.</summary>
public static class Json
{
    public const int BUILDER_CAPACITY = 512;

    /// <summary>Bounds the recursion, so that a hostile text or a table that holds itself cannot overflow the stack.</summary>
    internal const int MaxDepth = 256;

    public static string Encode(object? value) =>
        ToString(Encode(value, new byte[BUILDER_CAPACITY], out int size), size);

    /// <summary>Writes from the start of the buffer, and returns it or the larger one that replaced it.</summary>
    public static byte[] Encode(object? value, byte[] buffer, out int size)
    {
        var writer = new JsonWriter(buffer);
        writer.SerializeValue(value, depth: 0);
        size = writer.Size;
        return writer.Buffer;
    }

    public static object? Decode(string text) => new JsonReader(JsonReader.ToASCII(text)).Parse();

    public static object? Decode(byte[] bytes, int length) => new JsonReader(bytes.AsSpan(0, length)).Parse();

    /// <summary>The table that a text holds, or null when it is malformed or holds something else.</summary>
    public static JsonObject? TryDecodeObject(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : Decode(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string ToString(byte[] bytes, int size) => Encoding.Latin1.GetString(bytes, 0, size);
}
