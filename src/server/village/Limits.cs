namespace Vantor.Server;

/// <summary>The highest levels and largest counts that the tables allow, read once for each server.</summary>
public sealed class Limits
{
    /// <summary>An obstacle grows at level 0, and the first village has them at 1.</summary>
    private const int ObstacleTopLevel = 1;

    private readonly Dictionary<int, int> _topLevels = [];
    private readonly Dictionary<int, int[]> _allowed = [];
    private readonly Dictionary<int, int> _troopTops = [];
    private readonly Dictionary<int, int> _heroTops = [];
    private readonly int[] _spellTops;

    public Limits(ServerContext server)
    {
        var content = server.Content;
        foreach (var table in (string[])["Buildings_Multi", "Decoration"])
        foreach (var row in Members(content.Table(table)))
            _topLevels[(int)row["id"]!] = row["upgradeData"]!.AsArray().Count - 1;
        foreach (var row in Members(content.Table("Natural")))
            _topLevels[(int)row["id"]!] = ObstacleTopLevel;
        foreach (var row in content.Rows("TownCenterLevel", "buildingCountPreData"))
            _allowed[(int)row["objectID"]!] = [.. row["allowCount"]!.AsArray().Select(count => (int)count!)];
        foreach (var row in Members(content.Table("Avatars")))
            _troopTops[(int)row["id"]!] = row["upgradeData"]!.AsArray().Count;
        foreach (var row in Members(content.Table("Heroes")))
            _heroTops[(int)row["id"]!] = (int)row["heroMaxLevel"]!;
        _spellTops =
        [
            .. Members(content.Table("TemplePreData"), "magicID")
                .OrderBy(row => (int)row["magicID"]!)
                .Select(row => row["upgradeData"]!.AsArray().Count),
        ];
        var castle = Members(content.Table("Buildings_Multi")).First(row => (int)row["id"]! == Kinds.Castle);
        CastleRoom = castle["upgradeData"]!.AsArray().Max(level => (int?)level!["m_housingSpace"] ?? 0);
        var natural = content.Table("Natural");
        (ObstacleSeconds, MostObstacles) = ((int)natural["respawnSeconds"]!, (int)natural["countMax"]!);
    }

    /// <summary>The most housing that any castle has.</summary>
    public int CastleRoom { get; }

    /// <summary>An obstacle may grow back once in this long.</summary>
    public int ObstacleSeconds { get; }

    public int MostObstacles { get; }

    /// <summary>The highest level of a kind of building; null for a kind that no table knows.</summary>
    public int? TopLevel(int kind) => _topLevels.TryGetValue(kind, out var top) ? top : null;

    /// <summary>How many of a kind a town of that level may have; no limit for kinds that the table leaves out.</summary>
    public int Allowed(int kind, int townLevel) =>
        _allowed.TryGetValue(kind, out var counts) ? counts[Math.Clamp(townLevel, 1, counts.Length) - 1] : int.MaxValue;

    /// <summary>The highest level of a troop by its object id, or of a hero; null for neither.</summary>
    public int? TroopTopLevel(int objectId) => _troopTops.TryGetValue(objectId, out var top) ? top : null;

    public int HeroTopLevel(int heroId) => _heroTops.GetValueOrDefault(heroId);

    /// <summary>The highest level of each spell, in training-list order.</summary>
    public int SpellTopLevel(int index) => _spellTops[index];

    private static IEnumerable<JsonObject> Members(JsonNode table, string key = "id") =>
        table.AsObject().Select(member => member.Value).OfType<JsonObject>().Where(row => row[key] is not null);
}
