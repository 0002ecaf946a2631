using static Vantor.Scene.QVObjectID;

namespace Vantor.Battle;

/// <summary>
/// What a raider took from the village in a defence that was played. A raid hands loot over as buildings are hit; a
/// played defence has no raider to hand it to, so it is worked out afterwards from the damage, by the same shares.
/// </summary>
public sealed class DefenceLoot
{
    private readonly Dictionary<QVBuilding, int> _fromCollectors = [];

    /// <param name="storedVillage">The village as the server holds it, whose collectors filled up until the raid.</param>
    public DefenceLoot(VZHighLimitSceneManger battle, DueRaid raid, JsonList storedVillage)
    {
        int raiderTownLevel = raid.TownLevel;
        Dictionary<(int, int), int?> making = [];
        foreach (JsonObject entry in storedVillage.OfType<JsonObject>())
            making[(entry.GetInt("build_type"), entry.GetInt("position"))] = VillageAtRaid.MakingSince(
                entry,
                raid.Time
            );
        int defenderTownLevel = battle.townCenter?.level ?? 0;
        if (battle.townCenter is { } centre)
        {
            StoreGold += Taken(centre, centre.curStoredGold);
            StoreFood += Taken(centre, centre.curStoredFood);
        }
        foreach ((QVObjectID storage, QVObjectID collector, bool gold) in Kinds)
        {
            ResourceGarage[] garages = [.. Standing<ResourceGarage>(battle, storage).OrderBy(it => it.level)];
            int[] budgets = LootRules.FromStorages(
                Array.ConvertAll(garages, it => new LootRules.Stock(it.curStorageCapacity, it.totalStorageCapacity)),
                raiderTownLevel,
                defenderTownLevel
            );
            int stores = garages.Select((garage, i) => Taken(garage, budgets[i])).Sum();
            ResourceCollector[] collectors = [.. Standing<ResourceCollector>(battle, collector)];
            // The battle's blocks carry no stock, so the mines' is taken at the raid's time from the stored village.
            budgets = LootRules.FromCollectors(
                Array.ConvertAll(
                    collectors,
                    it => new LootRules.Stock(StockAt(it, raid.Time, making), it.totalCapacity)
                ),
                raiderTownLevel,
                defenderTownLevel
            );
            foreach ((int i, ResourceCollector mine) in collectors.Index())
                _fromCollectors[mine] = Taken(mine, budgets[i]);
            int collected = collectors.Sum(it => _fromCollectors[it]);
            if (gold)
                (StoreGold, Gold) = (StoreGold + stores, StoreGold + stores + collected);
            else
                (StoreFood, Food) = (StoreFood + stores, StoreFood + stores + collected);
        }
    }

    /// <summary>All that was taken, collectors included.</summary>
    public int Gold { get; }
    public int Food { get; }

    /// <summary>What the stores and the town centre lost, which the owner's stock loses.</summary>
    public int StoreGold { get; }
    public int StoreFood { get; }

    public int FromCollector(QVBuilding collector) => _fromCollectors.GetValueOrDefault(collector);

    private static readonly (QVObjectID Storage, QVObjectID Collector, bool Gold)[] Kinds =
    [
        (BID_GoldStorage, BID_GoldMine, true),
        (BID_Barn, BID_Farm, false),
    ];

    /// <summary>
    /// By the stored record, not by the building's state, which a fall changes: a collector that upgraded at the raid
    /// held nothing even once it fell.
    /// </summary>
    private static int StockAt(ResourceCollector collector, long time, Dictionary<(int, int), int?> making)
    {
        BuildingData record = collector.BuildingData;
        return making.GetValueOrDefault(((int)record.objectID, record.leftTopPos)) is not { } since
            ? 0
            : ResourceCollector.StockAfter(
                (int)Math.Min(int.MaxValue, time - since),
                collector.productionRate,
                collector.totalCapacity
            );
    }

    /// <summary>A building gives its share as it loses hit points, and the rest when it falls.</summary>
    private static int Taken(QVObject building, int budget) =>
        building.curHP <= 0 ? budget
        : building.totalHP <= 0 ? 0
        : (int)((long)budget * (building.totalHP - building.curHP) / building.totalHP);

    private static IEnumerable<T> Standing<T>(VZHighLimitSceneManger battle, QVObjectID kind) =>
        battle.GetBuilding(kind).OfType<T>();
}
