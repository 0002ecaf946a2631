/*
 * Extends the building's saved record with its troops, storage figures and request time. The base
 * call writes the shared building keys, then each troop entry is turned into JSON in list order
 * and the completion flag becomes 1 or 0.
 */
namespace Vantor.Scene;

/// <summary>The guild castle and the donated troops that it houses.</summary>
public class GuildCastleData : BuildingData
{
    public List<ArmyData> militaryList = [];
    public int totalStorage;
    public int currentStorage;
    public int lastRequestTime;
    public bool isComplete;

    public override void ToJson(JsonObject json)
    {
        base.ToJson(json);
        json["solider_list"] = JsonList.From(militaryList.Select(army => army.ToJson()));
        json["total_vol"] = totalStorage;
        json["cur_vol"] = currentStorage;
        json["last_request_time"] = lastRequestTime;
        json["is_complete"] = isComplete ? 1 : 0;
    }
}
