namespace Vantor.Server;

/// <summary>
/// One player's buildings, as the records that the client sends and reads. Each is a document of its own, so a sync
/// costs the same however large the village is. Changes to a record are saved with the call.
/// </summary>
public sealed class Village(Transaction db, string uid)
{
    private const int MaxBuildings = BuildingRecord.GridWidth * BuildingRecord.GridWidth;

    private readonly string _prefix = uid + "/";

    public IEnumerable<JsonObject> Records() => db.All<StoredBuilding>(_prefix).Select(building => building.Record);

    public IEnumerable<JsonObject> OfKind(int kind) => Records().Where(record => (int)record["build_type"]! == kind);

    public JsonObject? Find(int buildId) => db.Find<StoredBuilding>(_prefix + buildId)?.Record;

    /// <summary>Stores a record, such as one of <see cref="BuildingRecord.Create"/>, in place of any with its id.</summary>
    public void Put(JsonObject record) =>
        db.Add(new StoredBuilding { Id = _prefix + record["build_id"], Record = record });

    public void Remove(int buildId) => db.Remove<StoredBuilding>(_prefix + buildId);

    /// <summary>Applies "build_ids" and then "build_list", since a new building may take a deleted one's id.</summary>
    public void Apply(Args changes)
    {
        foreach (var id in changes.Ints("build_ids"))
            Remove(id);

        var grown = false;
        foreach (var sent in changes.Tables("build_list"))
        {
            grown |= Find(sent.Int("build_id", min: 1)) is null;
            Put(BuildingRecord.Read(sent));
        }
        Args.Require(!grown || Records().Count() <= MaxBuildings, "build_list");
    }

    /// <summary>The layout as a reply: each record under its id.</summary>
    public JsonObject ToReply() =>
        new(Records().Select(record => KeyValuePair.Create($"{record["build_id"]}", (JsonNode?)record.DeepClone())));

    private sealed class StoredBuilding : Document
    {
        public JsonObject Record { get; init; } = [];
    }
}
