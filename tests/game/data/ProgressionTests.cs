/*
 * Simulates a player's progress against the real tables to prove that costs, times and unlocks
 * never block the way. The main test raises all buildings as far as each town centre level allows,
 * checks what has become available against the storage, then raises the town centre itself. Its
 * state is one level per kind in _levels, read by Next, Storage and Allowed and changed only by
 * TryUpgrade. Other tests check the pace of the first minutes, the order of build times and the
 * required tasks.
 */
namespace Vantor.Tests.Data;

/// <summary>Plays the economy on paper, from a new village to the last upgrade.</summary>
public class ProgressionTests
{
    private readonly BuildingPredefinedData _buildings;
    /// <summary>
    /// A missing kind counts as level 0, not yet built. The town centre must be present from the
    /// start because TownCenter reads it without a default.
    /// </summary>
    private readonly Dictionary<QVObjectID, int> _levels = new() { [QVObjectID.BID_TownCenter] = 1 };

    public ProgressionTests()
    {
        ContentTables.Load();
        _buildings = QVUtility.GetBuildingPredefinedData();
    }

    private int TownCenter => _levels[QVObjectID.BID_TownCenter];

    [Fact]
    public void Every_cost_fits_the_storage_of_the_level_that_unlocks_it()
    {
        for (int level = 1; level <= 10; level++)
        {
            Assert.Equal(level, TownCenter);
            // The town centre is left out because raising it would change the limits in the middle
            // of a round.
            var others = _buildings
                .GetAllData()
                .Keys.Where(id => id != QVObjectID.BID_TownCenter && Allowed(id) > 0)
                .ToList();
            // Any stops at the first success, so this call also carries out one upgrade. It is a
            // step of the simulation as well as a check.
            Assert.True(others.Any(TryUpgrade), $"Level {level} unlocks nothing.");
            // Each pass makes one upgrade and starts over, because a bigger store can make
            // affordable what was refused before. It ends when nothing more can be raised.
            while (others.Any(TryUpgrade)) { }

            // TryUpgrade refuses both when no step is open and when the step is too dear. A step
            // still open here means its price exceeds the storage.
            Assert.All(
                others,
                id =>
                    Assert.True(
                        _levels.GetValueOrDefault(id) > 0 && Next(id) is null,
                        $"{id} is stuck at level {level}."
                    )
            );
            // Only research that the laboratory built so far permits is priced; the rest waits for
            // a later round.
            Assert.All(
                Research().Where(step => step.Laboratory <= _levels.GetValueOrDefault(QVObjectID.BID_Laboratory)),
                step => Assert.InRange(step.Cost, 1, Storage(step.Resource))
            );
            Assert.All(
                QVUtility
                    .GetDecorationPreData()
                    .DecorationDict.Values.Select(kind => kind.upgradeData[0])
                    .Where(row => row.townCenterLevel == level),
                row => Assert.InRange(row.buildCost, 1, Storage(row.buildResource))
            );
            // Obstacles grow from the start, so the first level's storage must clear any of them.
            if (level == 1)
                Assert.All(
                    QVUtility.GetNaturalPreData().GetAllData().Values,
                    obstacle => Assert.InRange(obstacle.clearCost, 1, Storage(obstacle.clearResource))
                );
            // Must come last in the round, when the stores are at their largest. It moves the
            // simulation to the next level, succeeding on 1 to 9 and failing at 10, the last.
            Assert.Equal(level < 10, TryUpgrade(QVObjectID.BID_TownCenter));
        }

        // The indexer throws for a kind that was never built, so this also proves that each one
        // became available.
        Assert.All(_buildings.GetAllData().Keys, id => Assert.Equal(_buildings.GetMaxLevel(id), _levels[id]));

        Assert.All(Research(), step => Assert.InRange(step.Laboratory, 1, _levels[QVObjectID.BID_Laboratory]));
        // Equality, not just a limit: the last barracks level must unlock a troop, as the last
        // temple level must unlock a spell.
        Assert.Equal(
            _levels[QVObjectID.BID_Barracks],
            QVUtility.GetAvatarPredefinedData().GetData().Values.Max(troop => troop.barrackLevel)
        );
        Assert.Equal(
            _levels[QVObjectID.BID_Temple],
            QVUtility.GetTemplePreData().GetDict().Values.Max(spell => spell.templeLevel)
        );
    }

    [Fact]
    public void The_first_builds_take_seconds_and_the_first_army_a_minute()
    {
        var footman = QVUtility.GetAvatarPredefinedData().footMan;
        // Building rows start with the unbuilt state, so row 1 is level 1. The division drops any
        // housing space too small for another footman.
        int army = _buildings.militaryCamp.upgradeData[1].housingSpace / footman.housingSpace;

        Assert.InRange(army * footman.trainingTime, 1, 90);
        Assert.InRange(army * footman.GetUpgradeData(1).trainingCost, 1, 500);
        // A row holds the price, time and requirement of the step that leaves its level, so these
        // are the steps open at town centre 1.
        Assert.All(
            _buildings.GetAllData().Values.SelectMany(kind => kind.Levels).Where(row => row.townCenterLevel == 1),
            row => Assert.InRange(row.buildSeconds, 0, 30)
        );
    }

    [Fact]
    public void A_new_player_can_raid_within_five_minutes()
    {
        var start = Json.TryDecodeObject(File.ReadAllText(Path.Combine(Paths.Content, "server/start.json")))!;
        // Keeps duplicates, one entry per building, so that the huts can be counted as workers.
        var owned = start.GetObjects("buildings").Select(entry => (QVObjectID)entry.GetInt("kind")).ToList();
        int workers = owned.Count(kind => kind == QVObjectID.BID_Hut);
        // Only what the start lacks has to be built; row 0 holds the cost of the first build.
        var builds = new[] { QVObjectID.BID_Barracks, QVObjectID.BID_MilitaryCamp }
            .Where(kind => !owned.Contains(kind))
            .Select(kind => _buildings.GetUpgradeData(kind, 0))
            .ToList();
        var footman = QVUtility.GetAvatarPredefinedData().footMan;
        int army = _buildings.militaryCamp.upgradeData[1].housingSpace / footman.housingSpace;

        // Adds up both buildings and the army by resource, since each purse must cover its own
        // share.
        int Spent(Resource resource) =>
            builds.Where(row => row.buildResource == resource).Sum(row => row.buildCost)
            + (footman.trainingResource == resource ? army * footman.GetUpgradeData(1).trainingCost : 0);
        Assert.InRange(Spent(Resource.RESOURCE_Gold), 0, start.GetInt("gold"));
        Assert.InRange(Spent(Resource.RESOURCE_Food), 0, start.GetInt("food"));
        // Comes before the division below, which would throw on zero workers.
        Assert.InRange(workers, 1, int.MaxValue);
        // Building work is shared between the workers, and training follows after it.
        int seconds = builds.Sum(row => row.buildSeconds) / workers + army * footman.trainingTime;
        Assert.InRange(seconds, 1, 5 * 60);
    }

    [Fact]
    public void Every_upgrade_takes_at_least_as_long_as_the_one_before_and_late_ones_take_hours()
    {
        Assert.All(
            _buildings.GetAllData().Values,
            kind =>
            {
                // The last row is cut off because no upgrade follows it. Comparing with the sorted
                // copy allows equal times.
                int[] seconds = [.. kind.Levels[..^1].Select(row => row.buildSeconds)];
                Assert.Equal(seconds.Order(), seconds);
            }
        );
        // Row 0 is skipped since the village starts with a town centre. Distinct makes the rule
        // stricter than for other buildings: two equal times fail.
        int[] townCentre = [.. _buildings.townCenter.upgradeData[1..^1].Select(row => row.buildSeconds)];
        Assert.Equal(townCentre.Distinct().Order(), townCentre);
        Assert.InRange(townCentre[0], 1, 60);
        // Index 3 is row 4, the step from level 4 to 5; from there on each takes an hour or more.
        Assert.All(townCentre[3..], seconds => Assert.InRange(seconds, 3600, int.MaxValue));
        Assert.InRange(townCentre[^1], 12 * 3600, int.MaxValue);
    }

    [Fact]
    public void The_required_tasks_ask_only_for_buildings_that_the_stores_they_leave_can_pay_for()
    {
        // The stores, as the start and the tasks before leave them: a player led by tasks alone has no other.
        var start = Json.TryDecodeObject(File.ReadAllText(Path.Combine(Paths.Content, "server/start.json")))!;
        List<(QVObjectID Kind, int Level)> village =
        [
            .. start.GetObjects("buildings").Select(entry => ((QVObjectID)entry.GetInt("kind"), entry.GetInt("level"))),
        ];
        var tasks = GameDataLoader.Load<Vantor.Tasks.PredefTasks>(Vantor.Tasks.PredefTasks.TableName)!;
        // The order matters: each task changes the village, and the next is judged by the stores
        // which that leaves.
        foreach (var task in tasks.Numbered.Where(task => task.m_Priority == 0).OrderBy(task => task.m_Id))
        {
            // Read again for each task, because an earlier one may have raised the town centre and
            // its own storage.
            int centre = village.Single(building => building.Kind == QVObjectID.BID_TownCenter).Level;
            int Stores(StoragePredefinedData kind, int inCentre) =>
                inCentre
                + village.Where(building => building.Kind == kind.id).Sum(b => kind.upgradeData[b.Level].maxStored);
            // Only gold and food are limited by stores; other resources count as unlimited.
            int Capacity(Resource resource) =>
                resource switch
                {
                    Resource.RESOURCE_Gold => Stores(
                        _buildings.goldStorage,
                        _buildings.townCenter.upgradeData[centre].maxStoredGold
                    ),
                    Resource.RESOURCE_Food => Stores(
                        _buildings.barn,
                        _buildings.townCenter.upgradeData[centre].maxStoredFood
                    ),
                    _ => int.MaxValue,
                };
            switch (task)
            {
                case Vantor.Tasks.PredefTasks.Task_3 { m_Type: Vantor.Tasks.PredefTasks.Type.Upgrade } upgrade:
                    var kind = (QVObjectID)upgrade.m_1;
                    // The price of reaching a level sits in the row before it: going to level 3
                    // reads row 2.
                    var row = _buildings.GetUpgradeData(kind, upgrade.m_3 - 1);
                    Assert.InRange(row.buildCost, 0, Capacity(row.buildResource));
                    // An upgrade of a building that the village lacks gives -1, and the write
                    // below then throws and fails the test. With several of a kind, the first one
                    // is raised.
                    int at = village.FindIndex(building => building.Kind == kind);
                    village[at] = (kind, upgrade.m_3);
                    break;
                case Vantor.Tasks.PredefTasks.Task_2 { m_Type: Vantor.Tasks.PredefTasks.Type.Build } build:
                    var first = _buildings.GetUpgradeData((QVObjectID)build.m_1, 0);
                    Assert.True(
                        first.buildCost <= Capacity(first.buildResource),
                        $"task {build.m_Id} asks for {(QVObjectID)build.m_1} at {first.buildCost}, the stores hold {Capacity(first.buildResource)}"
                    );
                    // Added after the price check, so a new store helps only the tasks that
                    // follow.
                    village.AddRange(Enumerable.Repeat(((QVObjectID)build.m_1, 1), build.m_2));
                    break;
            }
        }
    }

    /// <summary>
    /// Lists each research step of troops and spells with the laboratory level it needs. The last
    /// level is cut off because nothing follows it.
    /// </summary>
    private static IEnumerable<(int Laboratory, int Cost, Resource Resource)> Research() =>
        QVUtility
            .GetAvatarPredefinedData()
            .GetData()
            .Values.SelectMany(troop =>
                troop.Levels[..^1].Select(row => (row.laboratoryLevel, row.upgradeCost, troop.upgradeResource))
            )
            .Concat(
                QVUtility
                    .GetTemplePreData()
                    .GetDict()
                    .Values.SelectMany(spell =>
                        spell.Levels[..^1].Select(row => (row.laboratoryLevel, row.upgradeCost, spell.upgradeResource))
                    )
            );

    /// <summary>
    /// How many of a kind the current town centre permits; 0 means that it is still locked.
    /// </summary>
    private int Allowed(QVObjectID id) => QVUtility.GetTownCenterLevelPreData().GetData(id)!.GetCount(TownCenter);

    /// <summary>
    /// Gives the row for the next step, or null at the highest level or when the town centre is too
    /// low. The level check must come first, because a row exists for the highest level too and
    /// would otherwise be taken for another step.
    /// </summary>
    private BuildingUpgradePredefinedData? Next(QVObjectID id) =>
        _levels.GetValueOrDefault(id) is var level
        && level < _buildings.GetMaxLevel(id)
        && _buildings.GetUpgradeData(id, level) is var row
        && row.townCenterLevel <= TownCenter
            ? row
            : null;

    /// <summary>
    /// Pays nothing: a price only has to fit the storage, since a player can wait and save up to
    /// that limit. One level stands for all buildings of the kind.
    /// </summary>
    private bool TryUpgrade(QVObjectID id)
    {
        if (Next(id) is not { } row || row.buildCost > Storage(row.buildResource))
            return false;
        _levels[id] = _levels.GetValueOrDefault(id) + 1;
        return true;
    }

    /// <summary>
    /// The most that can be held at once, assuming that all permitted stores are built and share
    /// one level: two stores of 1000 add 2000 to the town centre's own amount.
    /// </summary>
    private int Storage(Resource resource)
    {
        int Held(StoragePredefinedData kind) =>
            Allowed(kind.id) * kind.upgradeData[_levels.GetValueOrDefault(kind.id)].maxStored;
        var centre = _buildings.townCenter.upgradeData[TownCenter];
        return resource switch
        {
            Resource.RESOURCE_Gold => centre.maxStoredGold + Held(_buildings.goldStorage),
            Resource.RESOURCE_Food => centre.maxStoredFood + Held(_buildings.barn),
            _ => int.MaxValue,
        };
    }
}
