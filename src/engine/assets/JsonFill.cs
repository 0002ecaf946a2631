using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vantor.Engine;

/// <summary>
/// Reads and writes data objects as JSON by field name: public fields, and others marked <c>[JsonInclude]</c>. Unknown
/// keys are ignored, missing ones keep their value, and an enumeration is read from its number or its name.
/// </summary>
public static class JsonFill
{
    private static readonly JsonSerializerOptions Reading = Options(new JsonStringEnumConverter());
    private static readonly JsonSerializerOptions Writing = Options();

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T Read<T>(string json) => (T)Read(json, typeof(T));

    public static object Read(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, Reading) ?? throw new JsonException($"A {type.Name} cannot be null.");

    /// <summary>Overwrites the fields of an existing object that the text names.</summary>
    public static void Fill(object target, string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"A {target.GetType().Name} must be an object.");
        foreach (var field in Reading.GetTypeInfo(target.GetType()).Properties)
            if (document.RootElement.TryGetProperty(field.Name, out var value))
                field.Set?.Invoke(target, value.Deserialize(field.PropertyType, Reading));
    }

    /// <summary>
    /// Works out how to read these types and all that they hold, which takes longer than reading them: a worker can do
    /// it before the first reads.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        foreach (var type in types)
            Prepare(type, seen);
    }

    private static void Prepare(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return;
        JsonTypeInfo info;
        try
        {
            info = Reading.GetTypeInfo(type);
        }
        // A type that cannot be read fails where it is read, with its own message.
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return;
        }
        foreach (var field in info.Properties)
            Prepare(field.PropertyType, seen);
        foreach (var inner in (Type?[])[info.ElementType, info.KeyType])
            if (inner != null)
                Prepare(inner, seen);
    }

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Writing);

    private static JsonSerializerOptions Options(params JsonConverter[] converters)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            Converters = { new ColorConverter() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFields } },
        };
        foreach (var converter in converters)
            options.Converters.Add(converter);
        options.MakeReadOnly();
        return options;
    }

    private static void KeepFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var member in type.Properties.ToArray())
            if (member.AttributeProvider is PropertyInfo property && !property.IsDefined(typeof(JsonIncludeAttribute)))
                type.Properties.Remove(member);
    }
}
