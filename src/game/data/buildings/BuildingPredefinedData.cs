/*
 * Answers lookups by object id over the building and trap kinds, each held in a field of its own.
 * The first lookup gathers the fields into one dictionary, and the other methods go through it to
 * a kind and then to that kind's Levels. A row's index is its level, counted from 0. The fields
 * must be filled before the first lookup, because the dictionary is kept and does not follow later
 * changes to them. Lookups differ on a missing kind: some return null or 0, others throw.
 */
namespace Vantor.Data;

/// <summary>The tables "Buildings_Multi", "Buildings_Single" and "Buildings_Def".</summary>
public class BuildingPredefinedData : GameTable
{
    public TownCenterPredefinedData townCenter = null!;
    public CollectorPredefinedData goldMine = null!;
    public StoragePredefinedData goldStorage = null!;
    public CollectorPredefinedData farm = null!;
    public StoragePredefinedData barn = null!;
    public BarrackPredefinedData barrack = null!;
    public MilitaryCampPredefinedData militaryCamp = null!;
    public DefencePredefinedData archerTower = null!;
    public WallPredefinedData wall = null!;
    public EmpireCastlePredefinedData empireCastle = null!;
    public LaboratoryPredefinedData laboratory = null!;
    public DefencePredefinedData fireBombard = null!;
    public HutPredefinedData hut = null!;
    public DefencePredefinedData ballistaTower = null!;
    public DefencePredefinedData jupiterStatue = null!;
    public DefencePredefinedData vulcanStatue = null!;
    public DefencePredefinedData antiAirTower = null!;
    public ShrinePredefinedData shrine = null!;
    public TrapperPredefinedData trapper = null!;
    public TrapPredefinedData bomb = null!;
    public TrapPredefinedData bigBomb = null!;
    public TrapPredefinedData fireworkBomb = null!;
    public TrapPredefinedData gFireworkBomb = null!;
    public RallyPointPredefinedData rallyPoint = null!;
    public BombTowerPredefinedData bombTower = null!;
    public IceTowerPredefinedData iceTower = null!;
    public TemplePredefinedData temple = null!;

    private Dictionary<QVObjectID, BuildingBasePredefinedData>? mDict;

    /// <summary>
    /// Built on the first call and shared after that: callers get the cached dictionary itself, so
    /// a change they make to it shows in later lookups. A new kind needs both a field and an entry
    /// here, or lookups by id will not find it.
    /// </summary>
    public Dictionary<QVObjectID, BuildingBasePredefinedData> GetAllData() =>
        mDict ??= new()
        {
            [QVObjectID.BID_TownCenter] = townCenter,
            [QVObjectID.BID_GoldMine] = goldMine,
            [QVObjectID.BID_GoldStorage] = goldStorage,
            [QVObjectID.BID_Farm] = farm,
            [QVObjectID.BID_Barn] = barn,
            [QVObjectID.BID_Barracks] = barrack,
            [QVObjectID.BID_MilitaryCamp] = militaryCamp,
            [QVObjectID.BID_ArcherTower] = archerTower,
            [QVObjectID.BID_Wall] = wall,
            [QVObjectID.BID_EmpireCastle] = empireCastle,
            [QVObjectID.BID_Laboratory] = laboratory,
            [QVObjectID.BID_FireBombard] = fireBombard,
            [QVObjectID.BID_Hut] = hut,
            [QVObjectID.BID_BallistaTower] = ballistaTower,
            [QVObjectID.BID_VulcanStatue] = vulcanStatue,
            [QVObjectID.BID_JupiterStatue] = jupiterStatue,
            [QVObjectID.BID_AntiAirTower] = antiAirTower,
            [QVObjectID.BID_Shrine] = shrine,
            [QVObjectID.TID_Trapper] = trapper,
            [QVObjectID.TID_Bomb] = bomb,
            [QVObjectID.TID_BigBomb] = bigBomb,
            [QVObjectID.TID_FireworkBomb] = fireworkBomb,
            [QVObjectID.TID_GFireworkBomb] = gFireworkBomb,
            [QVObjectID.BID_RallyPoint] = rallyPoint,
            [QVObjectID.BID_BombTower] = bombTower,
            [QVObjectID.BID_IceTower] = iceTower,
            [QVObjectID.BID_Temple] = temple,
        };

    /// <summary>
    /// An id without an entry gives null, as decorations and obstacles do, since they have tables
    /// of their own.
    /// </summary>
    public BuildingBasePredefinedData? GetData(QVObjectID objectID) => GetAllData().GetValueOrDefault(objectID);

    /// <summary>
    /// For ids known to be in this table: an unknown one throws KeyNotFoundException instead of
    /// giving null.
    /// </summary>
    public BuildingUpgradePredefinedData[] GetWholeUpgradeData(QVObjectID objectID) => GetAllData()[objectID].Levels;

    /// <summary>
    /// The row of a level counted from 0. The last row stands in for higher levels, except in a
    /// battle, where a guess would let two clients fight different fights.
    /// </summary>
    public BuildingUpgradePredefinedData GetUpgradeData(QVObjectID objectID, int level)
    {
        var levels = GetWholeUpgradeData(objectID);
        if (level < levels.Length)
            return levels[level];
        // Reached only when the level lies past the last row. With 5 rows, level 4 returns the
        // last row above, while level 5 throws in a battle and otherwise falls back to row 4.
        if (TableScene.InBattle)
            throw new ObjectNotDefinedException($"{objectID}:{level}");
        return levels[^1];
    }

    /// <summary>
    /// The highest index, not the number of rows: 5 rows give 4. An unknown kind gives 0, the same
    /// answer as a kind with a single row.
    /// </summary>
    public int GetMaxLevel(QVObjectID objectID) => GetData(objectID) is { } kind ? kind.Levels.Length - 1 : 0;

    /// <summary>The last row before the first one that needs a higher town centre.</summary>
    public BuildingUpgradePredefinedData? GetMaxLevelDataByTownHall(QVObjectID objectID, int townHallLevel)
    {
        // Stays null when even the first row needs a higher town centre, so null means that the
        // kind cannot be built yet.
        BuildingUpgradePredefinedData? last = null;
        foreach (var row in GetWholeUpgradeData(objectID))
        {
            // The scan stops at the first row out of reach, so rows must be sorted by town-centre
            // level. With needs of 1, 1, 3 and 4, town hall 2 gives the second row.
            if (row.townCenterLevel > townHallLevel)
                break;
            last = row;
        }
        return last;
    }
}
