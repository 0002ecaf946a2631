namespace Vantor.Server;

/// <summary>The highest levels and largest counts that the tables allow, read once for each server.</summary>
public sealed class Limits
{
    /// <summary>How far ahead of the server a client's clock may run, which every bound on the clock allows.</summary>
    public const int ClockSlack = 300;

    /// <summary>An obstacle grows at level 0, and the first village has them at 1.</summary>
    private const int ObstacleTopLevel = 1;

    private const int StarValuePerStar = 10;

    private readonly Dictionary<int, int> _topLevels = [];
    private readonly Dictionary<int, int[]> _levelExp = [];
    private readonly Dictionary<int, Work[]> _works = [];
    private readonly Dictionary<int, (int perHour, int most)[]> _collectors = [];
    private readonly Dictionary<int, float[]> _ambushRoom = [];
    private readonly Dictionary<int, int> _troopSpace = [];
    private readonly Dictionary<int, int> _obstacleLoot = [];
    private readonly Dictionary<int, (int Loot, bool InFood)> _obstacleResource = [];
    private readonly Dictionary<int, (int Gold, int Food)> _clearing = [];
    private readonly Dictionary<int, (int Price, bool InFood)> _trainingPrice = [];
    private readonly Dictionary<int, int[]> _allowed = [];
    private readonly Dictionary<int, int> _troopTops = [];
    private readonly Dictionary<int, int> _heroTops = [];
    private readonly Dictionary<int, (int hp, float up)[]> _heroHp = [];
    private readonly Dictionary<int, (float seconds, float up)[]> _heroRecovery = [];
    private readonly Dictionary<int, Research.Step[]> _research = [];
    private readonly int[] _spellTops;

    public Limits(ServerContext server)
    {
        var content = server.Content;
        foreach (var table in (string[])["Buildings_Multi", "Decoration"])
        foreach (var row in Members(content.Table(table)))
        {
            _topLevels[(int)row["id"]!] = row["upgradeData"]!.AsArray().Count - 1;
            _levelExp[(int)row["id"]!] = ExpOfLevels(row);
            _works[(int)row["id"]!] = [.. row["upgradeData"]!.AsArray().Select(work => Work.Of(work!.AsObject()))];
            _collectors[(int)row["id"]!] =
            [
                .. row["upgradeData"]!
                    .AsArray()
                    .Select(level => ((int?)level!["m_resourcePerHour"] ?? 0, (int?)level["m_resourceMax"] ?? 0)),
            ];
            _ambushRoom[(int)row["id"]!] =
            [
                .. row["upgradeData"]!.AsArray().Select(level => (float?)level!["m_AmbVol"] ?? 0),
            ];
        }
        foreach (var row in Members(content.Table("Natural")))
        {
            _topLevels[(int)row["id"]!] = ObstacleTopLevel;
            _obstacleLoot[(int)row["id"]!] = (int?)row["m_lootCount1"] ?? 0;
            // Clearing pays twice the row's count, and only gold and food come out of it on the village's side.
            _obstacleResource[(int)row["id"]!] = (int?)row["lootResource1"]
                is (Kinds.GoldResource or Kinds.FoodResource)
                    and var resource
                ? (2 * ((int?)row["m_lootCount1"] ?? 0), resource == Kinds.FoodResource)
                : (0, false);
            var cost = (int?)row["m_clearCost"] ?? 0;
            _clearing[(int)row["id"]!] = (int?)row["clearResource"] switch
            {
                Kinds.GoldResource => (cost, 0),
                Kinds.FoodResource => (0, cost),
                _ => (0, 0),
            };
        }
        foreach (var row in content.Rows("TownCenterLevel", "buildingCountPreData"))
            _allowed[(int)row["objectID"]!] = [.. row["allowCount"]!.AsArray().Select(count => (int)count!)];
        foreach (var row in Members(content.Table("Avatars")))
        {
            _troopTops[(int)row["id"]!] = row["upgradeData"]!.AsArray().Count;
            _troopSpace[(int)row["id"]!] = (int?)row["m_HousingSpace"] ?? 0;
            _trainingPrice[(int)row["id"]! - Kinds.FirstTroopId + Kinds.FirstTroop] = (
                row["upgradeData"]!.AsArray().Max(level => (int?)level!["trainingCost"] ?? 0),
                (int?)row["trainingResource"] == Kinds.FoodResource
            );
            _research[(int)row["id"]!] = Research.Steps(row);
        }
        foreach (var row in Members(content.Table("Heroes")))
        {
            _heroTops[(int)row["id"]!] = (int)row["heroMaxLevel"]!;
            _heroHp[(int)row["id"]!] =
            [
                .. row["upgradeData"]!
                    .AsArray()
                    .Select(star => ((int)star!["hitPoints"]!, (float)star["upHitPoints"]!)),
            ];
            _heroRecovery[(int)row["id"]!] =
            [
                .. row["upgradeData"]!
                    .AsArray()
                    .Select(star => ((float?)star!["recoverPercent"] ?? 0, (float?)star["upRecoverPercent"] ?? 0)),
            ];
        }
        var spells = Members(content.Table("TemplePreData"), "magicID").OrderBy(row => (int)row["magicID"]!).ToList();
        _spellTops = [.. spells.Select(row => row["upgradeData"]!.AsArray().Count)];
        SpellIds = [.. spells.Select(row => (int)row["magicID"]!)];
        foreach (var row in spells)
            _research[(int)row["magicID"]!] = Research.Steps(row);
        var castle = Members(content.Table("Buildings_Multi")).First(row => (int)row["id"]! == Kinds.Castle);
        CastleRoom = castle["upgradeData"]!.AsArray().Max(level => (int?)level!["m_housingSpace"] ?? 0);
        MostHeld = Members(content.Table("Buildings_Multi"))
            .Sum(row =>
                (long)AllowedAtTop((int)row["id"]!)
                * row["upgradeData"]!
                    .AsArray()
                    .Max(level =>
                        ((string[])["m_maxStoredGold", "m_maxStoredFood", "m_maxStored", "m_resourceMax"]).Sum(key =>
                            (long?)level![key] ?? 0
                        )
                    )
            );
        FullVillageExp = _levelExp.Sum(kind => (long)kind.Value.Sum() * AllowedAtTop(kind.Key));
        var natural = content.Table("Natural");
        (ObstacleSeconds, MostObstacles) = ((int)natural["respawnSeconds"]!, (int)natural["countMax"]!);
    }

    /// <summary>The most housing that any castle has.</summary>
    public int CastleRoom { get; }

    /// <summary>An obstacle may grow back once in this long.</summary>
    public int ObstacleSeconds { get; }

    public int MostObstacles { get; }

    /// <summary>The most gold and food that the fullest village holds in its stores and collectors together.</summary>
    public long MostHeld { get; }

    /// <summary>What a collector of that kind and level makes in an hour and holds at most; nothing for others.</summary>
    public (int PerHour, int Most) Collector(int kind, int level) =>
        _collectors.TryGetValue(kind, out var levels) && level >= 1
            ? levels[Math.Min(level, levels.Length - 1)]
            : (0, 0);

    /// <summary>The housing that troops hidden in a collector of that kind and level may take.</summary>
    public float AmbushRoom(int kind, int level) =>
        _ambushRoom.TryGetValue(kind, out var levels) && levels.Length > 0
            ? levels[Math.Clamp(level, 0, levels.Length - 1)]
            : 0;

    /// <summary>The housing that a troop takes; null for an id that is no troop.</summary>
    public int? TroopSpace(int objectId) => _troopSpace.TryGetValue(objectId, out var space) ? space : null;

    /// <summary>The highest level of a kind of building; null for a kind that no table knows.</summary>
    public int? TopLevel(int kind) => _topLevels.TryGetValue(kind, out var top) ? top : null;

    /// <summary>What the building of every level of every building that the top town allows earns.</summary>
    public long FullVillageExp { get; }

    /// <summary>What reaching that level of a kind earns; nothing for a kind or level that no table knows.</summary>
    public int LevelExp(int kind, int level) =>
        _levelExp.TryGetValue(kind, out var levels) && level >= 1 && level < levels.Length ? levels[level] : 0;

    /// <summary>The work that raises a building of that kind to that level; null for one that no table has.</summary>
    public Work? WorkTo(int kind, int level) =>
        _works.TryGetValue(kind, out var works) && level >= 1 && level <= works.Length ? works[level - 1] : null;

    /// <summary>The gold or food that clearing an obstacle of that kind gives the village.</summary>
    public (int Loot, bool InFood) ObstacleResource(int kind) => _obstacleResource.GetValueOrDefault(kind);

    /// <summary>What clearing an obstacle of that kind costs in gold and food.</summary>
    public (int Gold, int Food) Clearing(int kind) => _clearing.GetValueOrDefault(kind);

    /// <summary>The most that training one troop of a training id costs at any level, and whether in food.</summary>
    public (int Price, bool InFood) TrainingPrice(int trainingId) => _trainingPrice.GetValueOrDefault(trainingId);

    /// <summary>What clearing an obstacle of that kind loots.</summary>
    public int ObstacleLoot(int kind) => _obstacleLoot.GetValueOrDefault(kind);

    /// <summary>How many of a kind a town of that level may have; no limit for kinds that the table leaves out.</summary>
    public int Allowed(int kind, int townLevel) =>
        _allowed.TryGetValue(kind, out var counts) ? counts[Math.Clamp(townLevel, 1, counts.Length) - 1] : int.MaxValue;

    /// <summary>The highest level of a troop by its object id, or of a hero; null for neither.</summary>
    public int? TroopTopLevel(int objectId) => _troopTops.TryGetValue(objectId, out var top) ? top : null;

    public int HeroTopLevel(int heroId) => _heroTops.GetValueOrDefault(heroId);

    /// <summary>A hero's full health at a level, at the best of his stars; what he is worn down from.</summary>
    public int HeroTopHp(int heroId, int level) =>
        _heroHp.TryGetValue(heroId, out var stars) ? stars.Max(star => (int)(star.up * (level - 1) + star.hp)) : 0;

    /// <summary>The object id of each spell, in training-list order.</summary>
    public int[] SpellIds { get; }

    /// <summary>The research that raises a troop or spell from that level; null past its top or for neither.</summary>
    public Research.Step? ResearchFrom(int objectId, int level) =>
        _research.TryGetValue(objectId, out var steps) && level >= 1 && level < steps.Length ? steps[level - 1] : null;

    /// <summary>
    /// A hero's full health at his star and level, and the seconds in which the shrine brings it back from nothing;
    /// nothing for a hero that no table knows.
    /// </summary>
    public (int Hp, float Seconds) HeroHealth(int heroId, int star, int level)
    {
        if (!_heroHp.TryGetValue(heroId, out var stars) || stars.Length == 0)
            return (0, 0);
        // A star row serves ten star values, and a value past the rows reads the first, as the client reads it.
        var row = star / StarValuePerStar is var index && index >= 1 && index <= stars.Length ? index - 1 : 0;
        var recovery = _heroRecovery[heroId][row];
        return ((int)(stars[row].up * (level - 1) + stars[row].hp), recovery.seconds + recovery.up * (level - 1));
    }

    /// <summary>The highest level of each spell, in training-list order.</summary>
    public int SpellTopLevel(int index) => _spellTops[index];

    /// <summary>
    /// What each level earns, as the client counts it: by the price of the work that reaches it, and only if that work
    /// takes time.
    /// </summary>
    private static int[] ExpOfLevels(JsonObject row)
    {
        var works = row["upgradeData"]!.AsArray().Select(level => level!.AsObject()).ToList();
        return
        [
            0,
            .. works
                .SkipLast(1)
                .Select((work, from) => Takes(work) ? Experience.OfUpgrade((int?)work["buildCost"] ?? 0, from + 1) : 0),
        ];
    }

    private static bool Takes(JsonObject work) => Work.Of(work).Seconds > 0;

    public int AllowedAtTop(int kind) => _allowed.TryGetValue(kind, out var counts) ? counts[^1] : 0;

    private static IEnumerable<JsonObject> Members(JsonNode table, string key = "id") =>
        table.AsObject().Select(member => member.Value).OfType<JsonObject>().Where(row => row[key] is not null);
}
