using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Server;

/// <summary>
/// The documents that the last game calls saved, kept as objects beside the JSON they were saved as, so that the next
/// call to read one takes it as it is rather than reading its JSON again: a sync reads some fifteen, and reading them
/// was a third of its turn. A document is taken out when a call reads it, so no two calls ever share one, and it comes
/// back only with a commit that saved it as that JSON; a refused or failed call's documents never come back.
/// </summary>
internal sealed class WholeDocuments
{
    private const int MostKept = 20_000;
    private static readonly ConcurrentDictionary<Type, bool> Keepable = new();

    private readonly Dictionary<(string Kind, string Id), (string Json, Document Document)> _kept = [];

    /// <summary>The document saved as <paramref name="json"/>, the same string that the store answered with.</summary>
    public Document? Take((string Kind, string Id) key, string json) =>
        _kept.Remove(key, out var kept) && ReferenceEquals(kept.Json, json) ? kept.Document : null;

    public Document? Peek((string Kind, string Id) key, string json) =>
        _kept.TryGetValue(key, out var kept) && ReferenceEquals(kept.Json, json) ? kept.Document : null;

    public void Keep((string Kind, string Id) key, string json, Document document)
    {
        if (!Keepable.GetOrAdd(document.GetType(), CanBeKept))
            return;
        // Past its bound it starts again, as the store's JSON does.
        if (_kept.Count >= MostKept)
            _kept.Clear();
        _kept[key] = (json, document);
    }

    public void Forget(IEnumerable<(string Kind, string Id)> keys)
    {
        foreach (var key in keys)
            _kept.Remove(key);
    }

    public void Clear() => _kept.Clear();

    /// <summary>
    /// A JSON node has one parent, and a call may hand a document's node to its reply; a document kept past the call
    /// would then carry a node that belongs to an old reply, so such documents are read again each time. No part may
    /// draw a seeded id when it is made (each draws its id when first asked for), or what was kept would change a
    /// seeded run's ids.
    /// </summary>
    private static bool CanBeKept(Type type) => CanBeKept(type, []);

    private static bool CanBeKept(Type type, HashSet<Type> seen)
    {
        if (typeof(JsonNode).IsAssignableFrom(type) || type == typeof(JsonElement) || type == typeof(object))
            return false;
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || !seen.Add(type))
            return true;
        if (type.IsArray)
            return CanBeKept(type.GetElementType()!, seen);
        return type.GetGenericArguments().All(argument => CanBeKept(argument, seen))
            && (
                type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
                || type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .All(property => CanBeKept(property.PropertyType, seen))
            );
    }
}
