/*
 * Turns the JSON entries of a layout into typed building records. Read skips entries that are not
 * objects or have no build_type, and passes the rest to ParseBuildingData, which gets a record for
 * the kind, fills the common fields and lets ReadExtras add those of its class. Read is lazy:
 * parsing, and any exception from it, happens while the caller enumerates, and a second
 * enumeration parses again.
 */
namespace Vantor.Data;

/// <summary>Reads the building records of a layout table.</summary>
public static class LayoutReader
{
    /// <summary>The position of a building that stands nowhere.</summary>
    public const int NotPlaced = -1;

    /// <summary>The records of the entries that name a kind, in order.</summary>
    public static IEnumerable<BuildingData> Read(JsonList map) =>
        map.OfType<JsonObject>().Where(entry => entry.ContainsKey("build_type")).Select(ParseBuildingData);

    public static BuildingData ParseBuildingData(JsonObject entry)
    {
        var kind = (QVObjectID)entry.GetInt("build_type");
        // The kind decides the class of the record, and ReadExtras switches on that class, so this
        // must come before the fields are read.
        var record = QVUtility.GetBuildingData(kind);
        record.objectID = kind;
        record.uniqueID = entry.GetInt("build_id");
        // An empty text becomes -1, which callers test for before they put the building on the
        // grid.
        record.leftTopPos = Number(entry, "position") ?? NotPlaced;
        record.level = entry.GetInt("level");
        record.buildingState = (QVStateID)entry.GetInt("status");
        record.updateEndTime = entry.GetInt("update_end_time");
        ReadExtras(record, entry);
        return record;
    }

    static void ReadExtras(BuildingData record, JsonObject entry)
    {
        // A record of a class without a case here keeps just the common fields.
        switch (record)
        {
            case HutData hut:
                hut.upgradeBuildingID = entry.GetInt("upgrade_building_id");
                break;
            case ResourceCollectorData collector:
                ReadCollector(collector, entry);
                break;
            case LaboratoryData laboratory:
                // Only a real boolean is accepted; a number or a text in its place throws instead
                // of passing for false.
                laboratory.isResearch = entry["is_research"] as bool? ?? throw Lacks("is_research");
                laboratory.researchID = (QVObjectID)entry.GetInt("research_id");
                laboratory.researchEndTime = entry.GetInt("research_end_time");
                break;
            case GuildCastleData castle:
                ReadCastle(castle, entry);
                break;
            case BombTowerData tower:
                // An empty text leaves the type that the record came with, while an empty amount
                // becomes 0.
                tower.resourceType = (Resource?)Number(entry, "resource_type") ?? tower.resourceType;
                tower.resourceNum = Number(entry, "resource_num") ?? 0;
                break;
            case SpcDecorationData decoration:
                decoration.leftResource = Number(entry, "left_resource") ?? 0;
                break;
            case TrapData trap:
                trap.effectEndTime = entry.GetInt("effect_end_time");
                break;
        }
    }

    static void ReadCollector(ResourceCollectorData collector, JsonObject entry)
    {
        collector.lastClearTime = entry.GetInt("last_clear_time");
        collector.plunderedResourceNum = entry.GetInt("plundered_num");
        // The ambush needs both values; if either is an empty text, the three ambush fields stay
        // as the record had them.
        if (Number(entry, "ambt") is not { } type || Number(entry, "ambc") is not { } counts)
            return;
        collector.ambushType = (QVObjectID)type;
        // Two counts share one number, a byte each: 515 is 2 * 256 + 3, so ambushCount becomes 3
        // and ambOCount 2. Higher bits are dropped.
        collector.ambushCount = counts & 0xFF;
        collector.ambOCount = (counts >> 8) & 0xFF;
    }

    static void ReadCastle(GuildCastleData castle, JsonObject entry)
    {
        // A castle without troops must still send an empty list, because a missing one throws.
        var troops = entry.GetList("solider_list") ?? throw Lacks("solider_list");
        castle.militaryList.AddRange(troops.Cast<JsonObject>().Select(troop => new ArmyData(troop, "avatar_id")));
        castle.totalStorage = entry.GetInt("total_vol");
        castle.currentStorage = entry.GetInt("cur_vol");
        castle.lastRequestTime = entry.GetInt("last_request_time");
        castle.isComplete = entry.GetInt("is_complete") != 0;
    }

    // The server writes an empty text for a value that was never set.
    static int? Number(JsonObject entry, string key) => entry[key] is "" ? null : entry.GetInt(key);

    /// <summary>
    /// Builds the exception without throwing it, so that it can stand after a throw in an
    /// expression.
    /// </summary>
    static FormatException Lacks(string key) => new($"A building entry lacks \"{key}\".");
}
