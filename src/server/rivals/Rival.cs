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
            ["hero_list"] = HeroList(),
            ["head"] = Reply.Of(new { id = Head }),
        };

    /// <summary>The heroes in their gear, as the role and the replay of a raid on this rival both give them.</summary>
    public JsonArray HeroList() => Reply.List(Heroes.Select(WithGear));

    /// <summary>
    /// A hero dressed in common pieces, one to each part, of the tier that the town's level reaches and of qualities
    /// that follow from the rival's name, so that a visit shows the same gear each time.
    /// </summary>
    private JsonObject WithGear(Hero hero)
    {
        const int Parts = 6;
        var reply = hero.ToReply();
        int town = Buildings
            .Where(record => (int)record["build_type"]! == Kinds.TownCenter)
            .Select(record => (int)record["level"]!)
            .DefaultIfEmpty(1)
            .Max();
        int tier = Math.Clamp(1 + (town - 1) / 4, 1, 3);
        int best = Math.Clamp(1 + town / 3, 1, 5);
        uint seed = StableHash.Of(Name) ^ (uint)hero.Id;
        var gear = new JsonArray();
        for (int part = 0; part < Parts; part++)
        {
            seed = seed * 1664525 + 1013904223;
            int quality = 1 + (int)(seed >> 16) % best;
            gear.Add(
                new JsonObject
                {
                    ["item_guid"] = $"{Name}-{hero.Id}-{part}",
                    ["item_code"] = $"10{part}00{tier}{quality}",
                    ["level"] = 0,
                    ["exp"] = 0,
                    ["place"] = 1,
                    ["position"] = part,
                    ["stack"] = 1,
                    ["rif"] = 0,
                }
            );
        }
        reply["equipment_list"] = gear;
        return reply;
    }

    /// <summary>The building records as they stand at a time.</summary>
    public List<JsonObject> Records(long now) => [.. ToVillage(now).Select(pair => pair.Value!.AsObject())];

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
