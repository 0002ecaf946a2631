using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>The JSON files of the content folder, each read once. The results are shared: never change them.</summary>
public sealed class GameContent(string folder)
{
    private readonly ConcurrentDictionary<string, JsonNode> _files = new();

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The table <c>tables/NAME.json</c>.</summary>
    public JsonNode Table(string name) => Json($"tables/{name}.json");

    /// <summary>Makes this server use a test's own table in place of the file.</summary>
    public void Override(string name, JsonNode table) => OverrideFile($"tables/{name}.json", table);

    public void OverrideFile(string path, JsonNode content)
    {
        _files[path] = content;
        IsOverridden = true;
    }

    /// <summary>Whether a test has put a table of its own in place of a file.</summary>
    public bool IsOverridden { get; private set; }

    /// <summary>The rows of one list of a table; none when the table has no such list.</summary>
    public IEnumerable<JsonNode> Rows(string table, string list) =>
        Table(table)[list]?.AsArray().OfType<JsonNode>() ?? [];

    /// <summary>The first row of that list whose key holds the id.</summary>
    public JsonNode? Row(string table, string list, string key, int id) =>
        Rows(table, list).FirstOrDefault(row => (int?)row[key] == id);

    public JsonNode Json(string relativePath) =>
        _files.GetOrAdd(relativePath, path => JsonNode.Parse(File.ReadAllBytes(Path.Combine(Folder, path)))!);

    /// <summary>The row with that id, in a table that has a named member for each row.</summary>
    public JsonObject? Member(string table, string key, int id) =>
        Table(table)
            .AsObject()
            .Select(member => member.Value)
            .OfType<JsonObject>()
            .FirstOrDefault(row => (int?)row[key] == id);
}
