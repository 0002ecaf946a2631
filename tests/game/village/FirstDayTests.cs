/*
 * Plays a new player's first day through the real windows, then starts the game again an hour
 * later and checks that everything was kept or has moved on. One Realm serves both sessions and
 * carries the player and the clock from one to the other. The helpers run in a fixed order, since
 * later ones need the diamonds, buildings and levels gained earlier. Most of them end with their
 * own asserts, so a failure shows at the step that caused it.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

/// <summary>The whole of village life, played with the mouse across two launches of the game.</summary>
public sealed class FirstDayTests : IDisposable
{
    private readonly Realm _realm = new();

    /// <summary>
    /// These three are looked up on every use and not stored, so after the second launch they give
    /// the new session's objects.
    /// </summary>
    private static MePlayerData Me => VZPlayerManager.Me;
    private static Training Troops => QVGameManager.instance.armyTrain;
    private static Training Spells => QVGameManager.instance.magicTrain;

    public void Dispose() => _realm.Dispose();

    [Fact]
    public void ANewPlayerBuildsTrainsResearchesAndShopsAndFindsItAllAnHourLater()
    {
        // Declared outside the block because they are compared after the first session has been
        // closed.
        string layout;
        int shield;
        QVBuilding obstacle;
        (int Gold, int Food, int Gems, int Crystals) purse;
        using (var game = _realm.Enter())
        {
            LookAround(game);
            BuyDiamonds(game);
            Grow(game);
            obstacle = Tend(game);
            Train(game);

            game.Research(AID_Footman);
            game.OpenLaboratory();
            // The footman's research is finished at once for diamonds, which frees the laboratory.
            // The archer's is left running, to be checked after the hour.
            game.Click("C-Menu-Researching/FinishUpgrade/Sprite (BtnGreen)");
            game.AnswerPrompt(true);
            Assert.Equal(2, Me.GetSoldierLevel(AID_Footman));
            TopUp(game);
            game.Research(AID_Archer);

            game.ClickInShop(ShopUI.Catalog.Shield, IID_SHIELD_DAY);
            game.AnswerPrompt(true);
            // The mine's upgrade is left unfinished on purpose of the later check, which expects
            // level 2 after the hour.
            WatchABuilderWalkOver(game, game.Upgrade(game.Building(BID_GoldMine)));
            (layout, purse, shield) = (Layout(), Purse(), Me.GetShieldTime());
            Assert.True(shield > QVGlobal.ServerTimeStamp);
        }

        // The hour passes with no session open, so whatever has advanced afterwards did so while
        // the player was away.
        _realm.Clock.Advance(TimeSpan.FromHours(1));
        using var later = _realm.Enter();
        // An hour away must not change the purse: what the farm and mine produce waits in them
        // until it is collected.
        Assert.Equal((layout, purse), (Layout(), Purse()));
        Assert.InRange(Me.GetShieldTime(), shield - 2, shield + 2);
        Assert.Equal(2, later.Building(BID_GoldMine).level);
        Assert.All(later.Home.GetBuilding(BID_Wall).Cast<QVBuilding>(), wall => Assert.Equal(2, wall.level));
        Assert.False(VZDataManager.instance.FindInBuldingData(obstacle.uID));
        // Four footmen come from Train, which queues five and takes one back, and three archers
        // come from the preset. They make up the seven places counted in the camps below.
        Assert.Equal(("AID_Archer 3, AID_Footman 4", "TMID_Meteor 1"), (Stored(Troops), Stored(Spells)));
        // A first temple holds one meteor; the other waits for room.
        Assert.Equal(TMID_Meteor, Spells.GetFirstBuffer()?.avatar_id);
        Assert.Equal(7, later.Home.militaryCampList.Sum(camp => camp.curHoused));
        // The preset was saved as archer, archer, meteor, archer. Equal kinds are merged into one
        // entry, at the place where the kind first came.
        Assert.Equal([new(AID_Archer, 3), new(TMID_Meteor)], QuickTrain.Teams[0]!.m_Queue);

        var laboratory = later.Building<Laboratory>(BID_Laboratory);
        // Takes the hour off the archer's research, with zero as the least. If it takes 5400
        // seconds, 1800 are left, and up to 30 fewer are accepted for time spent in the first
        // session. If nothing is left, the archer must already be at level 2.
        int researchLeft = Math.Max(0, QVUtility.GetAvatarPredefinedData().archer.Levels[0].upgradeSeconds - 3600);
        Assert.InRange(laboratory.researchLeftTime, researchLeft - 30, researchLeft);
        Assert.Equal((2, researchLeft > 0 ? 1 : 2), (Me.GetSoldierLevel(AID_Footman), Me.GetSoldierLevel(AID_Archer)));

        var farm = later.Building<ResourceCollector>(BID_Farm);
        // The farm must hold at least an hour's production, or be full if its store is smaller
        // than that.
        Assert.True(farm.curCapacity >= Math.Min(farm.productionRate, farm.totalCapacity));
    }

    /// <summary>A drag over the town centre pans, and the wheel zooms out.</summary>
    private static void LookAround(GameSession game)
    {
        QVCamera camera = QVCamera.instance;
        (Vector3 position, float size) = (camera.Object.Position, camera.Size);
        Vector2 town = GameSession.CellPoint(new MapPos(21, 21));
        game.Drag(town, town + new Vector2(120, 40));
        game.Scroll(town, -2);
        Assert.NotEqual(position, camera.Object.Position);
        Assert.True(camera.Size > size);
        // The drag began on the town centre, so an empty selection shows that it wasn't taken for
        // a click.
        Assert.Null(game.Home.Selected);
    }

    /// <summary>
    /// Comes before the building starts, because TopUp pays for gold and food with diamonds.
    /// </summary>
    private static void BuyDiamonds(GameSession game)
    {
        int gems = Me.GetGem();
        game.BuyDiamonds(IID_DIAMOND_LV6);
        Assert.True(Me.GetGem() > gems);
    }

    /// <summary>From the first farm to the temple, which needs a town centre of level 5.</summary>
    private static void Grow(GameSession game)
    {
        QVBuilding farm = Build(game, BID_Farm, 20, 31);
        game.DragBy(farm, 2, 1);
        Assert.Equal(new MapPos(22, 32), farm.BuildingRect.leftTop);
        QVBuilding gold = Build(game, BID_GoldStorage, 13, 14);
        QVBuilding barn = Build(game, BID_Barn, 27, 30);

        game.Skip(TimeSpan.FromMinutes(10));
        int food = Me.GetFood();
        // Selecting a farm with food waiting collects it.
        game.Select(farm);
        Assert.True(Me.GetFood() > food);

        QVBuilding center = game.Building(BID_TownCenter);
        while (center.level < 5)
        {
            // The last step costs more than one storage can hold.
            if (center.level == 4)
                gold = Build(game, BID_GoldStorage, 17, 11);
            // TopUp can only fill the stores to their limit, so the limit has to reach the price
            // first. At level 4 the variable moves to the newly built storage, and further raising
            // then goes to that one.
            while (Me.GetGoldMax() < center.upgradeCost)
                Raise(gold);
            Raise(center);
        }
        // The temple is paid for in food, so the barn is raised until its price fits.
        while (Me.GetFoodMax() < QVUtility.GetBuildingPredefinedData().temple.Levels[0].buildCost)
            Raise(barn);
        Raise(game.Building(BID_Barracks));
        Build(game, BID_Laboratory, 30, 27);
        Build(game, BID_Temple, 16, 30);

        // Fills the stores, upgrades and finishes at once, then checks for a gain of exactly one
        // level. The price must already fit in the stores.
        void Raise(QVBuilding building)
        {
            int level = building.level;
            TopUp(game);
            game.Upgrade(building);
            game.FinishNow();
            Assert.Equal(level + 1, building.level);
        }
    }

    /// <summary>Lays a row of walls, then raises and moves it; collects gold; clears an obstacle.</summary>
    private static QVBuilding Tend(GameSession game)
    {
        TopUp(game);
        QVBuilding first = game.Buy(ShopUI.Catalog.Defense, BID_Wall);
        MapPos from = first.BuildingRect.leftTop;
        // The purchase appears at a place the game picks, so the distance to (8, 25) is worked out
        // from there.
        game.DragBy(first, 8 - from.x, 25 - from.y);
        for (int i = 0; i < 3; i++)
            game.ConfirmPlacing();
        // After each confirm another wall is in hand. Three are laid and the fourth is given back,
        // so just three must be counted.
        game.Click("BuildOrNot(Clone)/Cancel");
        Assert.Equal(3, game.Home.GetBuildingCount(BID_Wall, minLevel: 1));

        game.Select(first);
        game.Operate("1-SelectVol");
        Assert.Equal(3, game.Home.selectVolList.Count);
        int gold = Me.GetGold();
        game.Operate("3-MulUpgrade");
        game.AnswerPrompt(true);
        Assert.True(Me.GetGold() < gold);
        var laid = WallCells(game);
        // Dragging one wall of the selected row moves them all. Taking 2 from every y keeps the
        // sorted order, so the two lists can be compared directly.
        game.DragBy(first, 0, -2);
        Assert.Equal(laid.Select(cell => (cell.x, cell.y - 2)), WallCells(game));

        game.Skip(TimeSpan.FromMinutes(10));
        gold = Me.GetGold();
        game.Select(BID_GoldMine);
        Assert.True(Me.GetGold() > gold);

        TopUp(game);
        QVBuilding obstacle = VZMapManager.instance.BuildingAt(new MapPos(10, 10))!;
        Assert.IsType<QVNatural>(obstacle);
        game.Select(obstacle);
        game.Operate("3-Remove");
        game.FinishNow();
        Assert.False(obstacle.Alive());
        // The caller keeps the removed obstacle to check after the relaunch that its record is
        // gone.
        return obstacle;
    }

    /// <summary>
    /// Sorted by x and then y, so the result doesn't depend on the order in which the game lists
    /// its walls.
    /// </summary>
    private static (int x, int y)[] WallCells(GameSession game) =>
        [
            .. game
                .Home.GetBuilding(BID_Wall)
                .Cast<QVBuilding>()
                .Select(wall => (wall.BuildingRect.leftTop.x, wall.BuildingRect.leftTop.y))
                .Order(),
        ];

    private static void WatchABuilderWalkOver(GameSession game, QVBuilding site)
    {
        Assert.True(site.IsUpgrading);
        // Single fails unless exactly one worker is out. He must start more than 2.5 away and be
        // within that distance once he is idle, so he really has walked.
        Worker builder = game.Home.npcDict.OfType<Worker>().Single(npc => npc.Object.ActiveSelf);
        Assert.True(Vector3.Distance(builder.Position, site.Position) > 2.5f);
        game.Until(() => builder.State == QVStateID.STATE_Idle);
        Assert.InRange(Vector3.Distance(builder.Position, site.Position), 0, 2.5f);
    }

    private static void Train(GameSession game)
    {
        TopUp(game);
        game.OpenTraining();
        for (int i = 0; i < 5; i++)
            game.Click(GameSession.TrainingCard(AID_Footman));
        // Clicking the first entry of the queue takes back one footman, which leaves four.
        game.Click(GameSession.TroopTab + "Queue/Grid/B00");
        game.Click("Tabs/TopMagic");
        game.Click(GameSession.TrainingCard(TMID_Meteor));
        game.SavePreset(0, AID_Archer, AID_Archer, TMID_Meteor, AID_Archer);
        game.Click(GameSession.Presets + "Summary/Team0/Train");
        game.CloseWindow("ArmyUIRoot");
        // The three archers come from the preset alone. Of the two meteors one was clicked by hand
        // and the other came with the preset.
        Assert.Equal((3, 2), (Troops.GetTrainingCount(AID_Archer), Spells.GetTrainingCount(TMID_Meteor)));
    }

    /// <summary>
    /// Buys a building, drags it from where it appears to the wanted cell and finishes it at once.
    /// The last assert fails if the cell was not free or the building did not reach level 1.
    /// </summary>
    private static QVBuilding Build(GameSession game, QVObjectID kind, int x, int y)
    {
        TopUp(game);
        game.ClickInShop(kind is BID_Laboratory or BID_Temple ? ShopUI.Catalog.Army : ShopUI.Catalog.Resource, kind);
        game.Run(0.3);
        QVBuilding building = game.Home.SelectedBuilding!;
        MapPos from = building.BuildingRect.leftTop;
        game.DragBy(building, x - from.x, y - from.y);
        game.ConfirmPlacing();
        game.FinishNow();
        Assert.Equal((1, new MapPos(x, y)), (building.level, building.BuildingRect.leftTop));
        return building;
    }

    /// <summary>Fills the stores for diamonds.</summary>
    private static void TopUp(GameSession game)
    {
        // A store that is already full is skipped, so no diamonds are spent on it.
        if (Me.GetGold() < Me.GetGoldMax())
            Buy(IID_GOLD_MANY);
        if (Me.GetFood() < Me.GetFoodMax())
            Buy(IID_FOOD_MANY);

        void Buy(QVObjectID pack)
        {
            game.ClickInShop(ShopUI.Catalog.Diamond, pack);
            game.AnswerPrompt(true);
        }
    }

    private static (int, int, int, int) Purse() =>
        (Me.GetGold(), Me.GetFood(), Me.GetGem(), EmpireTaskExtraData.EventScore);

    /// <summary>
    /// Holds only kinds and cells, so the mine's new level doesn't change it. Obstacles are left
    /// out, and sorting makes the order of the records irrelevant.
    /// </summary>
    private static string Layout() =>
        string.Join(
            '\n',
            VZDataManager
                .instance.mBuildingData.Where(record => !record.objectID.IsNatural())
                .Select(record => $"{record.objectID} {record.leftTopPos}")
                .Order()
        );

    /// <summary>
    /// Sorted, so the text is the same whatever order the storage keeps, for example "AID_Archer 3,
    /// AID_Footman 4".
    /// </summary>
    private static string Stored(Training queue) =>
        string.Join(", ", queue._data.storageList.Values.Select(unit => $"{unit.avatar_id} {unit.num}").Order());
}
