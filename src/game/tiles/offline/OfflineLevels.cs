/// <summary>The offline mode's levels, from content/tile-levels.json: each difficulty and level number always gives the
/// same configuration, and the server hands out the same ones online.</summary>
public static class OfflineLevels
{
    static readonly Lazy<JsonObject> Table = new(() =>
        (JsonObject)Json.Decode(File.ReadAllText(Path.Combine(Paths.Content, "tile-levels.json")))!
    );

    public static int Levels => Rows(0).Count;

    /// <summary>The level's configuration as the server would send it, and the seed that it is dealt from.</summary>
    public static JsonObject GenerateConfig(int difficulty, int level, out int mySeed)
    {
        var row = (JsonObject)Rows(difficulty)[level - 1]!;
        mySeed = row.GetInt("deal");
        var config = new JsonObject();
        foreach (var (key, value) in row.Concat(Table.Value.GetObject("flags")!))
            if (key != "deal")
                config[key] = JsonValue.ToInt(value);
        return config;
    }

    static JsonList Rows(int difficulty) => (JsonList)Table.Value.GetList("levels")![difficulty]!;
}
