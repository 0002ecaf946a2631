namespace Vantor.Scene;

/// <summary>The record of anything that stands on the building grid.</summary>
public class BuildingData : ObjectData
{
    /// <summary>The value of <see cref="leftHPPrecent"/> for full hit points.</summary>
    public const int Untouched = 255;

    public QVStateID buildingState;

    /// <summary>Server time at which the running upgrade ends.</summary>
    public int updateEndTime;

    /// <summary>Hit points left, in 255ths of the total. Not saved.</summary>
    public int leftHPPrecent = Untouched;

    public BuildingData() { }

    public BuildingData(QVObjectID id, int level, int index, QVStateID state)
        : base(id, level, index) => buildingState = state;

    public BuildingData(QVObjectID id, int level, MapPos leftTop, QVStateID state)
        : this(id, level, leftTop.ToIndex(ObjectType.OT_Building), state) { }

    public override void ToJson(JsonObject json)
    {
        base.ToJson(json);
        json["status"] = (int)buildingState;
        json["update_end_time"] = updateEndTime;
    }
}
