namespace Vantor.Server;

/// <summary>What the tables allow a village at one town-centre level.</summary>
public sealed class TownRules(GameContent content, int townLevel)
{
    private static readonly string[] KindTables = ["Buildings_Multi", "Decoration", "Natural"];

    private readonly Dictionary<int, JsonObject> _rows = [];

    public int TownLevel => townLevel;
    public int HeroPosts => Allowed(Kinds.Shrine) == 0 ? 0 : TopLevel(Kinds.Shrine);

    /// <summary>The best that the laboratory can have researched, for each troop.</summary>
    public IEnumerable<int> TroopLevels =>
        from troop in Enumerable.Range(Kinds.FirstTroopId, Kinds.TroopCount)
        let laboratory = TopLevel(Kinds.Laboratory)
        select 1 + Steps(Troop(troop), "laboratoryLevel", laboratory);

    public int Allowed(int kind) => Allowed(kind, townLevel);

    public int Allowed(int kind, int level) =>
        (int?)content.Row("TownCenterLevel", "buildingCountPreData", "objectID", kind)?["allowCount"]![level - 1] ?? 0;

    public int Side(int kind) => (int)Row(kind)["buildingWidth"]!;

    public int TopLevel(int kind) =>
        kind == Kinds.TownCenter ? townLevel
        : Row(kind).ContainsKey("upgradeData") ? Steps(Row(kind), "townCenterLevel", townLevel)
        : 1;

    /// <summary>A value of a building at a level; 0 where it has none.</summary>
    public int Value(int kind, int level, string key) =>
        (int?)Row(kind)["upgradeData"]?.AsArray().ElementAtOrDefault(level)?[key] ?? 0;

    public float AmbushSpace(int kind, int level) => (float?)Row(kind)["upgradeData"]![level]!["m_AmbVol"] ?? 0;

    /// <summary>What the town centre and the storages among some building records can hold.</summary>
    public (int Gold, int Food) Capacity(IEnumerable<JsonObject> records)
    {
        var levels = records.ToLookup(record => (int)record["build_type"]!, record => (int)record["level"]!);
        return (
            Sum(Kinds.TownCenter, "m_maxStoredGold") + Sum(Kinds.GoldStorage, "m_maxStored"),
            Sum(Kinds.TownCenter, "m_maxStoredFood") + Sum(Kinds.Barn, "m_maxStored")
        );

        int Sum(int kind, string key) => levels[kind].Sum(level => Value(kind, level, key));
    }

    public JsonObject Troop(int id) => content.Member("Avatars", "id", id)!;

    // Each row but the last says what the step to the next one needs.
    private static int Steps(JsonObject row, string need, int have) =>
        row["upgradeData"]!.AsArray().SkipLast(1).TakeWhile(level => (int)level![need]! <= have).Count();

    private JsonObject Row(int kind) =>
        _rows.TryGetValue(kind, out var row)
            ? row
            : _rows[kind] = KindTables
                .Select(table => content.Member(table, "id", kind))
                .First(found => found != null)!;
}
