using System.Collections;
using static Vantor.Scene.QVObjectID;
using static Vantor.Tasks.GuidePaths;
using static Vantor.Tasks.TaskGuide;

namespace Vantor.Tasks;

// The routines that walk the player through the screens to a built-in task's goal.
public abstract partial class RuntimeTask
{
    private static VZBuildSceneManager Home => QVCamera.instance.buildSceneManager;

    private static IEnumerable<QVBuilding> BuildingsOf(QVObjectID kind)
    {
        foreach (var building in Home.GetBuilding(kind))
            if (building is QVBuilding own)
                yield return own;
    }

    private static bool TakesTime(QVObjectID kind, int level) =>
        QVUtility.GetBuildingPredefinedData().GetUpgradeData(kind, level).buildSeconds > 0;

    private static IEnumerator GuideBuild(QVObjectID kind, int count)
    {
        if (Home.GetBuildingCount(kind) < count)
        {
            yield return BuildOne(kind);
            yield break;
        }
        if (BuildingsOf(kind).FirstOrDefault(building => building.level == 0) is { } site)
        {
            yield return SelectBuilding(site);
            yield return ClickPaying(FinishNow);
        }
    }

    /// <summary>
    /// Clicks a control that spends. Where the prompt then asks for what is missing, or for the diamonds that finish the
    /// work now, the arrow goes on to its button: buying what is missing repeats the operation, so the guide's next
    /// step still follows.
    /// </summary>
    private static IEnumerator ClickPaying(string path)
    {
        yield return ClickButton(path);
        yield return null;
        foreach (string answer in (string[])[BuyMissing, UseDiamond])
            if (SceneObject.Find(answer) is { ActiveInTree: true })
            {
                yield return ClickButton(answer);
                yield break;
            }
    }

    /// <summary>Leads to one more building of a kind: the shop, its tab, its card, the placement and the wait.</summary>
    public static IEnumerator _GBuild(QVObjectID kind)
    {
        string tab = kind switch
        {
            BID_Hut or BID_GoldMine or BID_Farm or BID_GoldStorage or BID_Barn => ResourcesTab,
            BID_Barracks or BID_MilitaryCamp or BID_Laboratory or BID_Shrine => ArmyTab,
            BID_Wall
            or BID_ArcherTower
            or BID_FireBombard
            or BID_VulcanStatue
            or BID_JupiterStatue
            or BID_BallistaTower
            or BID_AntiAirTower
            or BID_BombTower
            or >= TID_Trapper
            and <= TID_GFireworkBomb => DefensesTab,
            _ => throw new ArgumentException("Guide(Build): Invalid object ID " + kind),
        };
        VZSaveDataManager.SaveShopLocation((int)ShopUI.Catalog.Main, 0);
        yield return ClickButton(BuildButton);
        yield return ClickButton(tab);
        yield return ClickButton(ShopItem(kind), center: true);
        if (Home.SelectedBuilding is not { } placed)
            yield break;
        QVCamera.instance.SetTargetPosition(placed.Position);
        yield return ClickPaying(PlacementConfirm);
        if (TakesTime(kind, 0))
            yield return ClickPaying(FinishNow);
    }

    /// <summary>Leads to the upgrade of one building, up to its end; the worker tips run it too.</summary>
    public static IEnumerator G_Upgrade(QVBuilding building)
    {
        if (
            building.mCurState != QVStateID.STATE_Upgrade
            && RoomForBuilding(building.objectID, building.level) is { } room
        )
        {
            yield return room;
            yield break;
        }
        yield return SelectBuilding(building);
        if (building.mCurState == QVStateID.STATE_Upgrade)
        {
            yield return ClickPaying(FinishNow);
            yield break;
        }
        int level = building.level;
        yield return ClickButton(Upgrade);
        yield return ClickPaying(UpgradeConfirm);
        if (TakesTime(building.objectID, level))
            yield return ClickPaying(FinishNow);
    }

    /// <summary>Raises one that stands below the level, else builds one more while too few stand; a met goal leads nowhere.</summary>
    private static IEnumerator GuideUpgrade(QVObjectID kind, int count, int level)
    {
        if (BuildingsOf(kind).FirstOrDefault(building => building.level < level) is { } low)
            yield return Raise(low);
        else if (Home.GetBuildingCount(kind, minLevel: level) < count)
            yield return BuildOne(kind);
    }

    /// <summary>One more building of a kind, with its price collected first.</summary>
    private static IEnumerator BuildOne(QVObjectID kind) => Afford(kind, 0, () => _GBuild(kind));

    /// <summary>The upgrade of a building, with its price collected first unless it is under way.</summary>
    private static IEnumerator Raise(QVBuilding building) =>
        building.mCurState == QVStateID.STATE_Upgrade
            ? G_Upgrade(building)
            : Afford(building.objectID, building.level, () => G_Upgrade(building));

    /// <summary>
    /// Fills the stores first where they lack a building's price, then goes on to <paramref name="then"/> once the
    /// collections have made it up; a raid, or stores that cannot hold it yet, end the guide there.
    /// </summary>
    private static IEnumerator Afford(QVObjectID kind, int level, Func<IEnumerator> then)
    {
        var step = QVUtility.GetBuildingPredefinedData().GetUpgradeData(kind, level);
        return Afford(step.buildResource, step.buildCost, then);
    }

    private static IEnumerator Afford(Resource resource, int price, Func<IEnumerator> then)
    {
        if (StoresFor(resource, price) is { } first)
        {
            yield return first;
            if (StoresFor(resource, price) != null)
                yield break;
            // The emptied farm's buttons would stand over the way on.
            Home.UnSelect();
        }
        yield return then();
    }

    private static IEnumerator? RoomForBuilding(QVObjectID kind, int level)
    {
        var step = QVUtility.GetBuildingPredefinedData().GetUpgradeData(kind, level);
        return RoomFor(step.buildResource, step.buildCost);
    }

    /// <summary>Where a task's price is more than the stores hold or have: what fills them first.</summary>
    private static IEnumerator? StoresFor(Resource resource, int price) =>
        RoomFor(resource, price) ?? FillFor(resource, price);

    /// <summary>
    /// A price that the stores can hold but do not have: the collectors that hold some of it are emptied first, the
    /// fullest first, and without them a raid brings it. Null where the stores have it, or for a price in anything
    /// else; there the spending prompt makes up what is missing.
    /// </summary>
    private static IEnumerator? FillFor(Resource resource, int price)
    {
        if (resource is not (Resource.RESOURCE_Gold or Resource.RESOURCE_Food))
            return null;
        if (Has(resource, price))
            return null;
        var kind = resource == Resource.RESOURCE_Gold ? BID_GoldMine : BID_Farm;
        bool harvest = BuildingsOf(kind).OfType<ResourceCollector>().Any(collector => collector.HasHarvest);
        return harvest ? Collect(kind, resource, price) : Raid();
    }

    /// <summary>
    /// Empties the collectors of a kind, the fullest first, until the stores hold the price, and leads to a raid where
    /// they all fall short. A tap on one worth emptying empties it already, so its Collect is lit only where the tap
    /// left something in it.
    /// </summary>
    private static IEnumerator Collect(QVObjectID kind, Resource resource, int price)
    {
        var collectors = BuildingsOf(kind)
            .OfType<ResourceCollector>()
            .Where(collector => collector.HasHarvest)
            .OrderByDescending(collector => collector.curCapacity)
            .ToList();
        foreach (var collector in collectors)
        {
            if (Has(resource, price) || !collector.HasHarvest)
                continue;
            yield return SelectBuilding(collector);
            if (collector.HasHarvest)
                yield return ClickButton(CollectButton);
        }
        if (!Has(resource, price))
            yield return Raid();
    }

    private static bool Has(Resource resource, int price)
    {
        var me = VZPlayerManager.Me;
        return (resource == Resource.RESOURCE_Gold ? me.GetGold() : me.GetFood()) >= price;
    }

    private static IEnumerator Raid()
    {
        yield return ClickButton(BattleMode);
        yield return ClickButton(MatchStart);
    }

    /// <summary>
    /// A price past what the stores can hold can neither be saved up nor made up with diamonds, so the guide leads to
    /// the storage first: the lowest one that can be raised, else one more. Null where the stores suffice, or where
    /// nothing can be done for them yet.
    /// </summary>
    private static IEnumerator? RoomFor(Resource resource, int price)
    {
        if (VZPlayerManager.Me.StorageShortOf(resource, price) == null)
            return null;
        var kind = resource == Resource.RESOURCE_Gold ? BID_GoldStorage : BID_Barn;
        var table = QVUtility.GetBuildingPredefinedData();
        int town = Home.townCenter?.level ?? 0;
        QVBuilding? lowest = null;
        foreach (var storage in BuildingsOf(kind))
        {
            bool raisable =
                storage.mCurState == QVStateID.STATE_Upgrade
                || storage.level < table.GetMaxLevel(kind)
                    && table.GetUpgradeData(kind, storage.level).townCenterLevel <= town
                    && Holds(storage.level);
            if (raisable && (lowest == null || storage.level < lowest.level))
                lowest = storage;
        }
        if (lowest != null)
            return G_Upgrade(lowest);
        bool another =
            QVUtility.GetTownCenterLevelPreData().GetData(kind) is { } allowance
            && Home.GetBuildingCount(kind) < allowance.count
            && Holds(0);
        return another ? _GBuild(kind) : null;

        // A storage whose own price the stores could not hold either is no way out.
        bool Holds(int level)
        {
            var step = table.GetUpgradeData(kind, level);
            return VZPlayerManager.Me.StorageShortOf(step.buildResource, step.buildCost) == null;
        }
    }

    private static IEnumerator GuideSingle(int stage)
    {
        yield return ClickButton(BattleMode);
        while (!BattleChooseUI.IsOpened)
            yield return null;
        BattleChooseUI.instance!.TaskShowSinglePlay(stage);
        yield return ClickButton(StageStart);
    }

    private static IEnumerator GuideTrain(QVObjectID troop, int count, Func<int> trained)
    {
        if (Home.GetBuildingCount(BID_Barracks) == 0)
        {
            yield return BuildOne(BID_Barracks);
            yield break;
        }
        int needed = QVUtility.GetAvatarPredefinedData().GetData(troop).constructLevel;
        QVBuilding? chosen = null;
        QVBuilding? highest = null;
        foreach (var barracks in BuildingsOf(BID_Barracks))
        {
            if (barracks.level >= needed)
            {
                chosen = barracks;
                break;
            }
            if (highest == null || barracks.level > highest.level)
                highest = barracks;
        }
        if (chosen == null)
        {
            yield return Raise(highest!);
            yield break;
        }
        yield return SelectBuilding(chosen);
        yield return ClickButton(Train);
        yield return ClickPaying(TroopCard(troop));
        var queue = QVGameManager.instance.armyTrain;
        while (count > 1 && queue.GetTrainingCount(troop) + trained() < count)
            yield return ClickPaying(TroopCard(troop));
        yield return ClickPaying(TrainingFinish);
    }

    private static IEnumerator GuideResearch(QVObjectID troop, int level)
    {
        if (Home.GetBuilding(BID_Laboratory).FirstOrDefault() is not QVBuilding laboratory)
        {
            yield return BuildOne(BID_Laboratory);
            yield break;
        }
        var kind = QVUtility.GetAvatarPredefinedData().GetData(troop);
        if (laboratory.level < kind.GetUpgradeData(Math.Max(1, level - 1)).laboratoryLevel)
        {
            yield return Raise(laboratory);
            yield break;
        }
        var (resource, price) = (Trainables.ResearchResource(troop), Trainables.LevelRowOf(troop).upgradePrice);
        yield return Afford(resource, price, () => StartResearch(laboratory, troop));
    }

    private static IEnumerator StartResearch(QVBuilding laboratory, QVObjectID troop)
    {
        yield return SelectBuilding(laboratory);
        yield return ClickButton(Research);
        yield return ClickButton(ResearchItem(troop));
        yield return ClickPaying(ResearchStart);
        yield return ClickButton(Research);
        yield return ClickPaying(ResearchFinish);
    }

    /// <summary>The shrine, built or finished; below the town centre that allows one, that town centre's upgrade.</summary>
    private static IEnumerator ShrineFirst()
    {
        bool allowed = QVUtility.GetTownCenterLevelPreData().GetData(BID_Shrine) is { count: > 0 };
        return allowed || Home.townCenter is not { } town ? GuideBuild(BID_Shrine, 1) : Raise(town);
    }

    // The purchase reply counts the exchange (OnBought); the guide goes on to use what it gave.
    private static IEnumerator GuideExchange(QVObjectID pack)
    {
        // The shop sells nothing before a shrine stands, whose first hero keeps the bag.
        if (!Home.shrine.Alive())
        {
            yield return ShrineFirst();
            yield break;
        }
        VZSaveDataManager.SaveShopLocation((int)ShopUI.Catalog.Main, 0);
        yield return ClickButton(BuildButton);
        yield return ClickButton(RedExchangeTab);
        // The page holds more packs than it shows, and the task's may lie past its edge.
        yield return ClickButton(ShopItem(pack), center: true);
        yield return ClickButton(UseRed);
        if (RTExchange.GiftCode(pack) is not { } code)
            yield break;
        while (!WorseAgent.IsIdle || ProcessingMask.IsActive)
            yield return null;
        yield return ClickButton(Bag);
        yield return TaskExtend.SelectItemInBag(code);
        yield return ClickButton(ItemDialogConfirm);
    }
}
