using System.Text.Json;

namespace Blo;

/// <summary>One stored table. What follows an "@" in its name is kept, but is no part of the table's name.</summary>
public sealed record PackageEntry(string StoredName, string TypeName, string Json)
{
    public string Name => StoredName.Split('@')[0];

    /// <summary>Reads a table file, whose "$type" key names its class.</summary>
    public static PackageEntry FromFile(string path)
    {
        string json = File.ReadAllText(path);
        using var document = JsonDocument.Parse(json);
        return new(
            Path.GetFileNameWithoutExtension(path),
            document.RootElement.GetProperty("$type").GetString()!,
            json
        );
    }

    /// <summary>A new table object, filled from the JSON.</summary>
    public GameTable Build()
    {
        var type = TableRegistry.Find(TypeName) ?? throw new InternalException("_CFT", TypeName);
        if (type.GetConstructor(Type.EmptyTypes)?.Invoke(null) is not GameTable table)
            throw new InternalException("_CCT", TypeName);
        JsonFill.Fill(table, Json);
        table.Name = Name;
        return table;
    }
}
