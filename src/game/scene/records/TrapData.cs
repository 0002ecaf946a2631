namespace Vantor.Scene;

/// <summary>A trap; it is armed while its effect end time is not 0.</summary>
public class TrapData : BuildingData
{
    public int effectEndTime;

    public override void ToJson(JsonObject json)
    {
        base.ToJson(json);
        json["effect_end_time"] = effectEndTime;
    }
}
