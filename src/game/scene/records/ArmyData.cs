/*
 * Carries a troop count between JSON and memory, by copy or by key, with the kind stored as its
 * enum's integer.
 */
namespace Vantor.Scene;

/// <summary>A count of troops of one kind and level.</summary>
public class ArmyData
{
    public QVObjectID avatar_id;
    public int level;
    public int num;

    public ArmyData() { }

    public ArmyData(ArmyData other) => (avatar_id, level, num) = (other.avatar_id, other.level, other.num);

    /// <summary>
    /// Only reading honours kindKey; ToJson writes the kind under "avatar_id" whatever key it came
    /// from.
    /// </summary>
    public ArmyData(JsonObject json, string kindKey = "avatar_id")
    {
        avatar_id = (QVObjectID)json.GetInt(kindKey);
        level = json.GetInt("level");
        num = json.GetInt("num");
    }

    public JsonObject ToJson() =>
        new()
        {
            ["avatar_id"] = (int)avatar_id,
            ["level"] = level,
            ["num"] = num,
        };
}
