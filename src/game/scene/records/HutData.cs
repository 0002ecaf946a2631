namespace Vantor.Scene;

/// <summary>A worker's hut.</summary>
public class HutData : BuildingData
{
    /// <summary>The uid of the building that its worker is upgrading.</summary>
    public int upgradeBuildingID;

    public override void ToJson(JsonObject json)
    {
        base.ToJson(json);
        json["upgrade_building_id"] = upgradeBuildingID;
    }
}
