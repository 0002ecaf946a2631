namespace Vantor.Server;

/// <summary>
/// One player's buildings, as the records that the client sends and reads. Each is a document of its own, and a list of
/// ids by kind is kept beside them, so that a sync, which reads a few kinds, costs the same however large the village
/// is. Changes to a record are saved with the call.
/// </summary>
public sealed class Village(Transaction db, string uid)
{
    private const int MaxBuildings = BuildingRecord.GridWidth * BuildingRecord.GridWidth;

    private readonly string _prefix = uid + "/";

    public IEnumerable<JsonObject> Records() => db.All<StoredBuilding>(_prefix).Select(building => building.Record);

    /// <summary>The records of a kind, in the order of <see cref="Records"/>, reading no other but walls'.</summary>
    public IEnumerable<JsonObject> OfKind(int kind) =>
        kind == Kinds.Wall
            ? Records().Where(record => KindOf(record) == kind)
            : [.. Index().Of(kind).Select(Find).OfType<JsonObject>()];

    /// <summary>The records of several kinds, each kind's in the order of <see cref="Records"/>.</summary>
    public IEnumerable<JsonObject> OfKinds(params int[] kinds) => kinds.SelectMany(OfKind);

    public JsonObject? Find(int buildId) => db.Find<StoredBuilding>(_prefix + buildId)?.Record;

    /// <summary>Stores a record, such as one of <see cref="BuildingRecord.Create"/>, in place of any with its id.</summary>
    public void Put(JsonObject record)
    {
        var id = (int)record["build_id"]!;
        var index = Index();
        if (Find(id) is { } old)
            index.Unlist(KindOf(old), id);
        db.Add(new StoredBuilding { Id = _prefix + id, Record = record });
        index.List(KindOf(record), id);
        if (db.Loaded<VillageKinds>(uid) is null)
            db.Add(index);
    }

    public void Remove(int buildId)
    {
        if (Find(buildId) is { } old)
            Index().Unlist(KindOf(old), buildId);
        db.Remove<StoredBuilding>(_prefix + buildId);
    }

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

    private static int KindOf(JsonObject record) => (int)record["build_type"]!;

    // A village stored before the list was kept gets it from its records, once; one with none is left without.
    private VillageKinds Index()
    {
        if (db.Find<VillageKinds>(uid) is { } index)
            return index;
        index = new VillageKinds { Id = uid };
        foreach (var record in Records())
            index.List(KindOf(record), (int)record["build_id"]!);
        return index.Ids.Count > 0 ? db.Add(index) : index;
    }

    private sealed class StoredBuilding : Document
    {
        public JsonObject Record { get; init; } = [];
    }

    /// <summary>The ids of a village's buildings by kind, walls left out: a village has hundreds, and no bound asks for them.</summary>
    private sealed class VillageKinds : Document
    {
        public Dictionary<int, List<int>> Ids { get; init; } = [];

        public IEnumerable<int> Of(int kind) => Ids.GetValueOrDefault(kind) ?? [];

        public void List(int kind, int id)
        {
            if (kind == Kinds.Wall)
                return;
            var ids = Ids.TryGetValue(kind, out var had) ? had : Ids[kind] = [];
            // In the order of the records' keys, which are text.
            var at = ids.FindIndex(other => string.CompareOrdinal($"{other}", $"{id}") >= 0);
            if (at >= 0 && ids[at] == id)
                return;
            ids.Insert(at < 0 ? ids.Count : at, id);
        }

        public void Unlist(int kind, int id)
        {
            if (Ids.GetValueOrDefault(kind) is { } ids && ids.Remove(id) && ids.Count == 0)
                Ids.Remove(kind);
        }
    }
}
