namespace Vantor.Items;

/// <summary>One possible content of a box.</summary>
public class LootConfig
{
    [IgnoreField]
    public string name = "";
    public string item_code = "";
    public int rate = 100;

    public static string ConvertName2Code(string name) =>
        name.LastIndexOf('_') is >= 0 and int mark ? name[(mark + 1)..] : throw new FormatException("Cannot find '_'");
}

/// <summary>A loot that drops at most once in a while.</summary>
public class LootLimited
{
    public string name = "";
    public string item_code = "";
    public int dayTime;
    public int hourTime;
    public int minuteTime;

    public int CoolTime => QVUtility.ConvertToSec(dayTime, hourTime, minuteTime, 0);
}

/// <summary>The loot of one dungeon.</summary>
public class DungeonConfig
{
    public string dungeonId = "";
    public List<LootConfig> lootCfgs = [];
}

/// <summary>The table of limited loots. Only the server's rules use it.</summary>
public class LootAssets : GameTable
{
    public const string RES_NAME = "LootAssets";

    public List<LootLimited> lootCfgs = [];
}
