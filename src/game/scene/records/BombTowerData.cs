namespace Vantor.Scene;

/// <summary>The bomb tower and the resource loaded as its ammunition.</summary>
public class BombTowerData : BuildingData
{
    public Resource resourceType = Resource.RESOURCE_None;
    public int resourceNum;

    public override void ToJson(JsonObject json)
    {
        base.ToJson(json);
        json["resource_type"] = (int)resourceType;
        json["resource_num"] = resourceNum;
    }
}
