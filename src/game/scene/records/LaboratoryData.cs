/*
 * Adds three research keys to the building's JSON; the flag stays a boolean, while the researched
 * id goes out as its number.
 */
namespace Vantor.Scene;

/// <summary>The laboratory and its running research.</summary>
public class LaboratoryData : BuildingData
{
    public bool isResearch;
    public QVObjectID researchID;
    public int researchEndTime;

    public override void ToJson(JsonObject json)
    {
        base.ToJson(json);
        json["is_research"] = isResearch;
        json["research_id"] = (int)researchID;
        json["research_end_time"] = researchEndTime;
    }
}
