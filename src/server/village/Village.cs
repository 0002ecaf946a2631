namespace Vantor.Server;

/// <summary>A player's buildings, under the player's id. The records are kept in the form the client sends and reads.</summary>
public sealed partial class Village : Document
{
    private const int MaxBuildings = 1936;

    /// <summary>The records by "build_id". One JSON table, so that a sync unpacks only those it touches.</summary>
    public JsonObject Buildings { get; set; } = [];

    public IEnumerable<JsonObject> Records() => Buildings.Select(pair => pair.Value!.AsObject());

    public IEnumerable<JsonObject> OfKind(int kind) => Records().Where(b => (int)b["build_type"]! == kind);

    /// <summary>Puts a building that stands finished with its top-left corner on the cell, and returns its record.</summary>
    public JsonObject Place(int kind, int level, int x, int y, long now)
    {
        var id = Buildings.Select(pair => int.Parse(pair.Key)).DefaultIfEmpty().Max() + 1;
        var record = BuildingRecord.Create(id, kind, level, x, y, now);
        Buildings[$"{id}"] = record;
        return record;
    }

    /// <summary>Applies "build_ids" and then "build_list", since a new building may take a deleted one's id.</summary>
    public void Apply(Args changes)
    {
        foreach (var id in changes.Ints("build_ids"))
            Buildings.Remove($"{id}");
        foreach (var building in changes.Tables("build_list"))
            Buildings[building.Int("build_id", min: 1).ToString()] = BuildingRecord.Read(building);
        Args.Require(Buildings.Count <= MaxBuildings, "build_list");
    }

    /// <summary>The layout as a reply: each record under its id.</summary>
    public JsonObject ToReply() => Buildings.DeepClone().AsObject();
}
