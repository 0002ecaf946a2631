namespace Vantor.Scene;

/// <summary>A gold mine or farm, with the ambush hidden in it.</summary>
public class ResourceCollectorData : BuildingData
{
    public int lastClearTime;
    public int plunderedResourceNum;
    public QVObjectID ambushType;

    /// <summary>Ambush troops still there.</summary>
    public int ambushCount;

    /// <summary>Ambush troops as the player set them.</summary>
    public int ambOCount;

    public override void ToJson(JsonObject json)
    {
        base.ToJson(json);
        json["last_clear_time"] = lastClearTime;
        json["plundered_num"] = plunderedResourceNum;
        json["ambt"] = (int)ambushType;
        json["ambc"] = ((ambOCount << 8) & 0xFFFF) | (ambushCount & 0xFF);
    }
}
