namespace Vantor.Scene;

/// <summary>A special decoration and the gems left in it.</summary>
public class SpcDecorationData : BuildingData
{
    public int leftResource;

    public override void ToJson(JsonObject json)
    {
        base.ToJson(json);
        json["left_resource"] = leftResource;
    }
}
