using System.Collections.Frozen;

namespace Vantor.Data;

/// <summary>The classes that a stored type name may select: the game's own tables, and nothing else.</summary>
public static class TableRegistry
{
    private static readonly FrozenDictionary<string, Type> Types = typeof(GameTable)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(GameTable)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.Name);

    public static IEnumerable<Type> All => Types.Values;

    /// <summary>The class of a name, given with or without its namespace.</summary>
    public static Type? Find(string typeName) =>
        Types.GetValueOrDefault(typeName[(typeName.LastIndexOf('.') + 1)..]) is { } type
        && (typeName == type.Name || typeName == type.FullName)
            ? type
            : null;
}
