/*
 * Builds a building's JSON record, fresh or from what a client sent, and works out the level a
 * stored one had reached by a given time. Create and Read share NumberKeys, so a key added there
 * starts at zero in new records and is also accepted from clients. Read copies named keys into a
 * new object, which drops whatever else was sent.
 */
namespace Vantor.Server;

/// <summary>Makes and checks building records. Raiders and visitors load them too, so only known keys get through.</summary>
public static class BuildingRecord
{
    /// <summary>
    /// A cell is stored as x + y * 44, so x 3, y 2 becomes 91; another width would shift the
    /// buildings already stored.
    /// </summary>
    public const int GridWidth = 44;
    private const int Idle = 1;
    /// <summary>
    /// The level stays at the old one during the work, hence the one that LevelAt adds after its
    /// end.
    /// </summary>
    public const int Upgrading = 9;
    private const int MaxTroopKinds = 64;

    private static readonly string[] CommonKeys =
    [
        "build_id",
        "build_type",
        "position",
        "level",
        "status",
        "update_end_time",
    ];

    /// <summary>The level that a stored building stood at by then: an upgrade that had ended counts as finished.</summary>
    public static int LevelAt(JsonObject record, long time) =>
        (int)record["level"]!
        + ((int?)record["status"] == Upgrading && ((int?)record["update_end_time"] ?? 0) <= time ? 1 : 0);

    /// <summary>A finished building with its top-left corner on the cell. A collector was last emptied at <paramref name="now"/>.</summary>
    public static JsonObject Create(int id, int kind, int level, int x, int y, long now)
    {
        var record = new JsonObject
        {
            ["build_id"] = id,
            ["build_type"] = kind,
            ["position"] = x + y * GridWidth,
            ["level"] = level,
            ["status"] = Idle,
            ["update_end_time"] = 0,
        };
        foreach (var key in NumberKeys(kind))
            record[key] = 0;
        // Must follow the loop, which has just set this key to zero; CollectorAt counts production
        // from it.
        if (kind is Kinds.GoldMine or Kinds.Farm)
            record["last_clear_time"] = (int)now;
        if (kind == Kinds.Laboratory)
            record["is_research"] = false;
        if (kind == Kinds.Castle)
            (record["solider_list"], record["is_complete"]) = (new JsonArray(), level > 0 ? 1 : 0);
        return record;
    }

    public static JsonObject Read(Args sent)
    {
        var kind = sent.Int("build_type", min: 0);
        // Only the minimum matters here, since Numbers reads the level again without one.
        sent.Int("level", min: 0);
        var record = Numbers(sent, CommonKeys);
        // An omitted key is stored as zero.
        foreach (var key in NumberKeys(kind))
            record[key] = sent.OptionalInt(key) ?? 0;
        if (kind == Kinds.Laboratory)
            record["is_research"] = sent.Bool("is_research");
        if (kind == Kinds.Castle)
        {
            var troops = sent.Tables("solider_list");
            Args.Require(troops.Count <= MaxTroopKinds, "solider_list");
            // Troops are rebuilt from three keys, so extra nested keys are dropped too.
            record["solider_list"] = Reply.List(troops.Select(troop => Numbers(troop, ["avatar_id", "num", "level"])));
        }
        return record;
    }

    private static JsonObject Numbers(Args sent, string[] keys) =>
        new(keys.Select(key => KeyValuePair.Create(key, (JsonNode?)sent.Int(key))));

    /// <summary>
    /// Holds integer keys only; Create and Read each set the flags and lists themselves.
    /// </summary>
    private static string[] NumberKeys(int kind) =>
        kind switch
        {
            Kinds.Hut => ["upgrade_building_id"],
            Kinds.GoldMine or Kinds.Farm => ["last_clear_time", "plundered_num", "ambt", "ambc"],
            Kinds.Laboratory => ["research_id", "research_end_time"],
            Kinds.Castle => ["total_vol", "cur_vol", "last_request_time", "is_complete"],
            Kinds.BombTower => ["resource_type", "resource_num"],
            Kinds.TrapKeeper or Kinds.HeroKeeper => ["left_resource"],
            >= Kinds.FirstTrap and <= Kinds.LastTrap => ["effect_end_time"],
            _ => [],
        };
}
