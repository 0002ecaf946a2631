using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>The JSON files of the content folder, each read once. The results are shared: never change them.</summary>
public sealed class GameContent(string folder)
{
    private readonly ConcurrentDictionary<string, JsonNode> _files = new();

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The table <c>tables/NAME.json</c>.</summary>
    public JsonNode Table(string name) => Json($"tables/{name}.json");

    public JsonNode Json(string relativePath) =>
        _files.GetOrAdd(relativePath, path => JsonNode.Parse(File.ReadAllBytes(Path.Combine(Folder, path)))!);
}
