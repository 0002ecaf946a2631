/*
 * Converts colours to and from JSON through a dictionary of numbers on reading and an anonymous
 * object on writing, so the two must agree on the four lower-case keys.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Engine;

/// <summary>A colour as an object of "r", "g", "b" and "a", each 1 when left out.</summary>
internal sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        // A JSON null that gets here becomes an empty dictionary, which leaves each part at 1.
        var parts = JsonSerializer.Deserialize<Dictionary<string, float>>(ref reader, options) ?? [];
        float Part(string key) => parts.GetValueOrDefault(key, 1);
        return new(Part("r"), Part("g"), Part("b"), Part("a"));
    }

    public override void Write(Utf8JsonWriter writer, Color color, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(
            writer,
            new
            {
                r = color.R,
                g = color.G,
                b = color.B,
                a = color.A,
            }
        );
}
