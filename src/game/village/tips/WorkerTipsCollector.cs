using static Vantor.Scene.Resource;

namespace Vantor.Village;

/// <summary>One row of the builders' list: work in progress, or a job for an idle builder.</summary>
/// <param name="Building">None for a building that is still in the shop.</param>
public sealed record WorkerTip(
    QVObjectID Id,
    QVBuilding? Building,
    Resource Resource = RESOURCE_None,
    int Cost = 0,
    ShopUI.Catalog Catalog = ShopUI.Catalog.Main
)
{
    public bool IsWorking => Resource == RESOURCE_None;
    public bool IsAffordable => VZBuildSceneManager.GetBalance(Resource) >= Cost;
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

    public List<WorkerTip> Collect()
    {
        List<Hut> huts = [.. village.mDictHut.Cast<Hut>()];
        List<WorkerTip> tips =
        [
            .. huts.Select(hut => hut.upgradeBuilding)
                .OfType<QVBuilding>()
                .Select(site => new WorkerTip(site.objectID, site)),
        ];
        int idle = huts.Count(hut => hut.isIdle);
        if (idle == 0)
        {
            if (NewBuilding(QVObjectID.BID_Hut, ShopUI.Catalog.Resource) is { } hut)
                tips.Add(hut);
            return tips;
        }

        List<WorkerTip> jobs = [.. Upgrades().Concat(NewBuildings()).OfType<WorkerTip>().Where(CanEverBePaid)];
        var toSaveFor = jobs.Where(job => !job.IsAffordable)
            .OrderBy(job => job.Resource == RESOUECE_Red)
            .ThenByDescending(job => job.Cost);
        tips.AddRange(jobs.Where(job => job.IsAffordable).Concat(toSaveFor).Take(idle));
        return tips;
    }

    private static bool CanEverBePaid(WorkerTip job) =>
        job.Resource switch
        {
            RESOURCE_Gold => job.Cost <= VZPlayerManager.Me.GetGoldMax(),
            RESOURCE_Food => job.Cost <= VZPlayerManager.Me.GetFoodMax(),
            _ => job.Resource is RESOURCE_Diamond or RESOUECE_Red,
        };

    private IEnumerable<WorkerTip?> Upgrades() =>
        from building in village.GetBuildingList().OfType<QVBuilding>()
        where building is not (Hut or QVNatural or QVDecoration or RallyPoint)
        where !building.IsUpgrading
        select Job(building.objectID, building, ShopUI.Catalog.Main);

    private IEnumerable<WorkerTip?> NewBuildings() =>
        from catalog in Catalogs
        from item in ShopItemDatabase.GetShopItemsByCatalog(catalog) ?? []
        select NewBuilding(item.Id, catalog);

    private WorkerTip? NewBuilding(QVObjectID id, ShopUI.Catalog catalog)
    {
        int owned = village.GetBuildingCount(id);
        if (!(owned < QVUtility.GetTownCenterLevelPreData().GetData(id)?.GetCount(_tcLevel)))
            return null;
        if (QVUtility.GetDecorationPreData().GetData(id) is { } decoration)
            return new(id, null, decoration.buildResource, decoration.buildCost, catalog);

        // Each hut costs more than the one before.
        int[] hutPrices = _bpd.hut.gemNeed;
        WorkerTip? job = Job(id, null, catalog);
        return id == QVObjectID.BID_Hut && job != null
            ? job with
            {
                Cost = hutPrices[Math.Clamp(owned - 1, 0, hutPrices.Length - 1)],
            }
            : job;
    }

    private WorkerTip? Job(QVObjectID id, QVBuilding? building, ShopUI.Catalog catalog)
    {
        int level = building?.level ?? 0;
        if (level >= _bpd.GetMaxLevel(id))
            return null;
        BuildingUpgradePredefinedData row = _bpd.GetUpgradeData(id, level);
        return row.townCenterLevel > _tcLevel ? null : new(id, building, row.buildResource, row.buildCost, catalog);
    }
}
