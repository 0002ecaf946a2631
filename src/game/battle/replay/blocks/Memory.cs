/*
 * Turns the map text of a legacy battle into a JSON list with one object for each usable row.
 * bdecode splits the text and drops rows too short to hold a kind, an id and a position. ReadRow
 * then names the other fields by their order, with KeysOf supplying the names that depend on the
 * kind. Numbers that cannot be read become 0 rather than stopping the decoding.
 */
using static Vantor.Scene.QVObjectID;

namespace WorseData;

/// <summary>Reads the text in which legacy battles keep their map: rows joined by "##", fields by "|".</summary>
public static class Memory
{
    private const int FirstExtraField = 3;

    /// <param name="index">Which of the layouts to take the positions from.</param>
    public static JsonList bdecode(string text, int index) =>
        JsonList.From(
            from row in text.Split("##")
            let fields = row.Split('|')
            where fields.Length >= FirstExtraField
            select ReadRow(fields, index)
        );

    private static JsonObject ReadRow(string[] fields, int index)
    {
        var kind = (QVObjectID)_bdec2int(fields[0]);
        var table = new JsonObject
        {
            ["build_type"] = (int)kind,
            ["build_id"] = _bdec2int(fields[1]),
            ["position"] = _bdecpos(fields[2], kind, index),
        };
        string[] keys = ["level", "status", "update_end_time", .. KeysOf(kind)];
        foreach ((int i, string key) in keys.Index())
        {
            // In a BID_GoldStorage row, fields 3, 4 and 5 are level, status and update_end_time,
            // and field 6 is resource_num. A field that the row lacks is taken as empty text,
            // which gives 0, false or an empty troop list.
            string field = fields.ElementAtOrDefault(FirstExtraField + i) ?? "";
            table[key] = key switch
            {
                "is_research" or "is_complete" => _bdec2int(field) != 0,
                "solider_list" => ReadTroops(field),
                _ => _bdec2int(field),
            };
        }
        return table;
    }

    /// <summary>
    /// The names stand in the order of the fields in the text, so moving or inserting one shifts
    /// the meaning of those behind it.
    /// </summary>
    private static string[] KeysOf(QVObjectID kind) =>
        kind switch
        {
            BID_TownCenter => ["store_gold_num", "store_oil_num"],
            BID_Hut => ["upgrade_building_id"],
            BID_GoldMine or BID_Farm => ["last_clear_time", "plundered_num", "ambt", "ambc"],
            BID_Laboratory => ["is_research", "research_id", "research_end_time"],
            BID_EmpireCastle => ["total_vol", "cur_vol", "is_complete", "last_request_time", "solider_list"],
            BID_BombTower => ["resource_type", "resource_num"],
            BID_GoldStorage or BID_Barn => ["resource_num"],
            DID_Build01 or DID_Build03 => ["left_resource"],
            _ => kind.IsTrap() ? ["effect_end_time"] : [],
        };

    private static JsonList ReadTroops(string field) =>
        JsonList.From(
            from troop in field.Split(';')
            let parts = Array.ConvertAll(troop.Split(','), _bdec2int)
            where parts.Length > 2
            select new ArmyData
            {
                level = parts[0],
                avatar_id = (QVObjectID)parts[1],
                num = parts[2],
            }.ToJson()
        );

    /// <summary>Obstacles stand in the same place in every layout.</summary>
    private static int _bdecpos(string field, QVObjectID kind, int index) =>
        kind is >= NID_CopperMineSmall and < AID_Farmer ? _bdec2int(field)
        : field.Split(',').ElementAtOrDefault(index) is { } place ? _bdec2int(place)
        : LayoutReader.NotPlaced;

    /// <summary>
    /// Text that is no number, or too large for an int, counts as 0. A missing place is different
    /// in _bdecpos: from "120,340", index 1 gives 340 but index 2 gives NotPlaced.
    /// </summary>
    private static int _bdec2int(string text) => int.TryParse(text, out int number) ? number : 0;
}
