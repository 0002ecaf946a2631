namespace Vantor.Server;

/// <summary>Shorthands for building reply tables.</summary>
public static class Reply
{
    /// <summary>An anonymous object, list or record as JSON, with member names as they are written.</summary>
    public static JsonNode? Node(object? value) => JsonSerializer.SerializeToNode(value);

    public static JsonObject Of(object members) => Node(members)!.AsObject();

    public static JsonArray List(IEnumerable<JsonNode?> items) => [.. items];
}
