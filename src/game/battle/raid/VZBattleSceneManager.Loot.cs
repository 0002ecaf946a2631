/*
 * Works out how much gold and food a raid can take and attaches a rob component with its share to
 * the town centre and to the standing storages and collectors. InitRobResource drives it: stock is
 * assigned to the storages, budgets are computed from what the buildings hold, and the totals are
 * read back from the components. LootRules does the arithmetic for ordinary raids and city wars,
 * while the other kinds of battle are settled here. The plundered and spilt counters are only held
 * and reset here.
 */
using static Vantor.Core.QVGameManager;
using static Vantor.Scene.Resource;

namespace Vantor.Battle;

// Gives each building of the village its share of the loot. The buildings hand it over as they are hit.
public sealed partial class VZBattleSceneManager
{
    public int canRobGoldCount { get; set; }
    public int canRobFoodCount { get; set; }

    /// <summary>Diamonds cannot be stolen.</summary>
    public int canRobGemCount => 0;
    public int goldPlundered { get; set; }
    public int foodPlundered { get; set; }

    /// <summary>What was taken but found no room in the raider's stores.</summary>
    public int goldSpilt { get; set; }
    public int foodSpilt { get; set; }

    private static bool HasLoot => Kind is not (BattleType.TryBattle or BattleType.LeagueBattle);

    /// <summary>What the buildings have to give in all.</summary>
    public int GetRobResourceNum(Resource resource)
    {
        // Sums what the components hold at the time of the call. Storages and collectors that have
        // fallen drop out, and a building without a component counts as 0.
        if (resource is not (RESOURCE_Gold or RESOURCE_Food))
            return 0;
        TownCenterRobComponent? centre = townCenter?.robComponent;
        return ((resource == RESOURCE_Gold ? centre?.goldRobCount : centre?.foodRobCount) ?? 0)
            + Garages(resource).Sum(garage => garage.robComponent?.robCount ?? 0)
            + Collectors(resource).Sum(collector => collector.robComponent?.robCount ?? 0);
    }

    /// <summary>
    /// The order matters: budgets read the stored amounts, and the two totals at the end are
    /// snapshots of components that must already be initialised.
    /// </summary>
    private void InitRobResource()
    {
        AssignResourceToStorages(RESOURCE_Gold, mOpponentData.GetGold());
        AssignResourceToStorages(RESOURCE_Food, mOpponentData.GetFood());
        AssignResourceToStorages(RESOURCE_Diamond, mOpponentData.GetGem());
        if (Kind == BattleType.TryBattle)
            FillHeroHP();
        // Without loot the centre still gets its component, holding zeros.
        InitTowncenter(HasLoot ? 1 : 0);
        InitRobResourceNum(RESOURCE_Gold);
        InitRobResourceNum(RESOURCE_Food);
        canRobGoldCount = GetRobResourceNum(RESOURCE_Gold);
        canRobFoodCount = GetRobResourceNum(RESOURCE_Food);
    }

    private void InitTowncenter(float robRatio)
    {
        if (townCenter is not { curHP: > 0 } centre)
            return;
        centre.robComponent = centre.Object.GetOrAdd<TownCenterRobComponent>();
        centre.robComponent.Init(Share(centre.curStoredGold), Share(centre.curStoredFood), centre.totalHP);

        int Share(int stored) => (int)MathF.Ceiling(stored * robRatio);
    }

    private void InitRobResourceNum(Resource resource)
    {
        ResourceGarage[] garages = [.. Garages(resource).OrderBy(garage => garage.level)];
        ResourceCollector[] collectors = [.. Collectors(resource)];
        // Both lists must be arrays in a settled order, because a budget is matched to its
        // building by position alone.
        int[] budgets = Budgets(
            Array.ConvertAll(garages, it => new LootRules.Stock(it.curStorageCapacity, it.totalStorageCapacity)),
            Array.ConvertAll(collectors, it => new LootRules.Stock(it.curCapacity, it.totalCapacity))
        );
        foreach ((int i, ResourceGarage garage) in garages.Index())
        {
            garage.robComponent = garage.Object.GetOrAdd<GarageRobComponent>();
            garage.robComponent.Init(garage, budgets[i]);
        }
        foreach ((int i, ResourceCollector collector) in collectors.Index())
        {
            collector.robComponent = collector.Object.GetOrAdd<CollectorRobComponent>();
            // Collector budgets follow the storage ones: with 3 storages, the first collector
            // reads budgets[3].
            collector.robComponent.Init(collector, budgets[garages.Length + i]);
        }
    }

    /// <summary>One budget for each storage, then one for each collector.</summary>
    private int[] Budgets(LootRules.Stock[] storages, LootRules.Stock[] collectors)
    {
        int attacker = mPlayerData.GetTownCenterLevel();
        // Without a town centre the level is 0, for which FromStorages yields nothing, while
        // collectors still pay at the factor for the attacker's full level.
        int defender = townCenter?.level ?? 0;
        // Ordinary raids split by capacity, not by content: at equal levels, collectors holding
        // 400 and 600 with capacities 1000 and 3000 expose 500, and get budgets of 125 and 375.
        return Kind switch
        {
            _ when !HasLoot => new int[storages.Length + collectors.Length],
            BattleType.LocalBattle or BattleType.EmpireBattle =>
            [
                .. storages.Concat(collectors).Select(it => it.Amount),
            ],
            BattleType.CityBattle => LootRules.FromReward(
                [.. storages, .. collectors],
                CityWarPredefinedData.Instance.GetAttackReward(defender)
            ),
            _ =>
            [
                .. LootRules.FromStorages(storages, attacker, defender),
                .. LootRules.FromCollectors(collectors, attacker, defender),
            ],
        };
    }

    private IEnumerable<ResourceGarage> Garages(Resource resource) =>
        Standing<ResourceGarage>(resource == RESOURCE_Gold ? QVObjectID.BID_GoldStorage : QVObjectID.BID_Barn);

    private IEnumerable<ResourceCollector> Collectors(Resource resource) =>
        Standing<ResourceCollector>(resource == RESOURCE_Gold ? QVObjectID.BID_GoldMine : QVObjectID.BID_Farm);

    /// <summary>
    /// The health filter runs anew on each enumeration, so a later call sees only what still
    /// stands.
    /// </summary>
    private IEnumerable<T> Standing<T>(QVObjectID kind) => GetBuilding(kind).Where(obj => obj.curHP > 0).OfType<T>();

    /// <summary>
    /// Clears the counters only; the components on the buildings keep their budgets.
    /// </summary>
    private void ResetLoot() =>
        canRobGoldCount = canRobFoodCount = goldPlundered = foodPlundered = goldSpilt = foodSpilt = 0;
}
