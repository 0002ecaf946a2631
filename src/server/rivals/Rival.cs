namespace Vantor.Server;

/// <summary>A generated opponent and their village. Nobody plays it, and a raid leaves no mark on it.</summary>
public sealed class Rival
{
    public string Name { get; set; } = "";
    public int Head { get; set; }
    public int Exp { get; set; }

    /// <summary>Set by the matchmaking, to suit the attacker.</summary>
    public int Honour { get; set; }
    public int Gold { get; set; }
    public int Food { get; set; }
    public List<int> TroopLevels { get; set; } = [];
    public List<Hero> Heroes { get; set; } = [];

    /// <summary>A collector's "last_clear_time" is relative to the raid, so it is 0 or negative.</summary>
    public List<JsonObject> Buildings { get; set; } = [];

    public JsonObject ToRole(string uid) =>
        new()
        {
            ["uid"] = uid,
            ["nickname"] = Name,
            ["gold"] = Gold,
            ["oil"] = Food,
            ["exp"] = Exp,
            ["achieve_point"] = Honour,
            ["solider_levels"] = string.Join(';', TroopLevels),
            ["hero_list"] = Reply.List(Heroes.Select(hero => hero.ToReply())),
            ["head"] = Reply.Of(new { id = Head }),
        };

    /// <summary>The layout as a reply: each record under its id.</summary>
    public JsonObject ToVillage(long now)
    {
        JsonObject village = [];
        foreach (var record in Buildings.Select(building => building.DeepClone()))
        {
            if (record["last_clear_time"] is { } relative)
                record["last_clear_time"] = (int)now + (int)relative;
            village[$"{record["build_id"]}"] = record;
        }
        return village;
    }
}
