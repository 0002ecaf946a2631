/*
 * Decides what the builders' list shows. Collect first lists the work under way; with no idle hut
 * it then offers at most one new hut, otherwise it gathers upgrades and shop buildings and takes
 * up to one job for each idle hut. Job and NewBuilding answer null for what a limit rules out, and
 * Collect drops those nulls. The town center level is read at construction, so a new listing needs
 * a new collector.
 */
using static Vantor.Scene.Resource;

namespace Vantor.Village;

/// <summary>A job that a builder could take.</summary>
/// <param name="building">None for a building that is still in the shop.</param>
public sealed record Alt(QVObjectID id, QVBuilding? building, Resource res, int cost, ShopUI.Catalog catalog)
{
    public bool IsAffordable => VZBuildSceneManager.GetBalance(res) >= cost;
}

/// <summary>Lists what the builders are doing, and finds a job for each idle one.</summary>
public sealed class WorkerTipsCollector(VZSceneManager village)
{
    private static readonly ShopUI.Catalog[] Catalogs =
    [
        ShopUI.Catalog.Defense,
        ShopUI.Catalog.Army,
        ShopUI.Catalog.Resource,
        ShopUI.Catalog.Decoration,
    ];

    private readonly int _tcLevel = VZBuildSceneManager.MyTowncenterLevel;
    private readonly BuildingPredefinedData _bpd = QVUtility.GetBuildingPredefinedData();

    public void Collect(WorkerTipMaker maker)
    {
        List<Hut> huts = [.. village.mDictHut.Cast<Hut>()];
        foreach (QVBuilding site in huts.Select(hut => hut.upgradeBuilding).OfType<QVBuilding>())
            maker.AddTip(site);

        int idle = huts.Count(hut => hut.isIdle);
        if (idle == 0)
        {
            if (NewBuilding(QVObjectID.BID_Hut, ShopUI.Catalog.Resource) is { } hut)
                maker.AddTip(hut, resEnough: true);
            return;
        }

        // Upgrades come before new buildings, and the affordable jobs keep that order below.
        List<Alt> jobs = [.. Upgrades().Concat(NewBuildings()).OfType<Alt>().Where(CanEverBePaid)];
        // These fill only the places that affordable jobs leave over. False sorts before true, so
        // jobs paid in RESOUECE_Red come last, and within each group the dearest comes first.
        var toSaveFor = jobs.Where(job => !job.IsAffordable)
            .OrderBy(job => job.res == RESOUECE_Red)
            .ThenByDescending(job => job.cost);
        foreach (Alt job in jobs.Where(job => job.IsAffordable).Concat(toSaveFor).Take(idle))
            maker.AddTip(job, job.IsAffordable);
    }

    /// <summary>
    /// A gold or food price above the player's maximum could not be saved up for, so such a job is
    /// dropped. Diamond and red have no cap here; other resources are refused.
    /// </summary>
    private static bool CanEverBePaid(Alt job) =>
        job.res switch
        {
            RESOURCE_Gold => job.cost <= VZPlayerManager.Me.GetGoldMax(),
            RESOURCE_Food => job.cost <= VZPlayerManager.Me.GetFoodMax(),
            _ => job.res is RESOURCE_Diamond or RESOUECE_Red,
        };

    private IEnumerable<Alt?> Upgrades() =>
        from building in village.GetBuildingList().OfType<QVBuilding>()
        where building is not (Hut or QVNatural or QVDecoration or RallyPoint)
        where !building.IsUpgrading
        select Job(building.objectID, building, ShopUI.Catalog.Main);

    private IEnumerable<Alt?> NewBuildings() =>
        from catalog in Catalogs
        from item in ShopItemDatabase.GetShopItemsByCatalog(catalog) ?? []
        select NewBuilding(item.Id, catalog);

    private Alt? NewBuilding(QVObjectID id, ShopUI.Catalog catalog)
    {
        int owned = village.GetBuildingCount(id);
        // A missing table row makes the right side null and the comparison false, so it is refused
        // just like a reached limit. Turning this into owned >= limit would let missing rows
        // through.
        if (!(owned < QVUtility.GetTownCenterLevelPreData().GetData(id)?.GetCount(_tcLevel)))
            return null;
        // Decorations are priced from their own table and skip the level and town center checks in
        // Job.
        if (QVUtility.GetDecorationPreData().GetData(id) is { } decoration)
            return new(id, null, decoration.buildResource, decoration.buildCost, catalog);

        Alt? job = Job(id, null, catalog);
        // Job still applies its checks to a hut, but the price depends on how many are owned.
        return id == QVObjectID.BID_Hut && job != null ? job with { cost = Hut.PriceOfNext(owned) } : job;
    }

    private Alt? Job(QVObjectID id, QVBuilding? building, ShopUI.Catalog catalog)
    {
        // A building not yet bought counts as level 0, so row 0 gives the price of building it,
        // and row 3 that of going from level 3 to 4. The maximum is tested before the row is read.
        int level = building?.level ?? 0;
        if (level >= _bpd.GetMaxLevel(id))
            return null;
        BuildingUpgradePredefinedData row = _bpd.GetUpgradeData(id, level);
        return row.townCenterLevel > _tcLevel ? null : new(id, building, row.buildResource, row.buildCost, catalog);
    }
}
