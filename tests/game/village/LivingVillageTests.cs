/*
 * Checks that the village stays consistent while other things go on: a raid, time away, display
 * copies of buildings and long runs of random input. The tests act through the session or directly
 * on Home, then compare the buildings with the map grid through AssertGridIsWhole. That check
 * needs every open placement or move to be ended first, because such a building is not yet where
 * the grid has it.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class LivingVillageTests : VillageTest
{
    [Fact]
    public void AfterLookingAtARivalTheTroopsAreInCampAndTheFarmersStrollOn()
    {
        Home.BatchTrain([new(AID_Footman, 3)]);
        QVGameManager.instance.armyTrain.TrainFinishNow();
        Game.StartRaid();
        Game.ReturnHome();
        Game.Run(1);
        List<QVObject> farmers = Home.GetBuilding(AID_Farmer);
        List<Vector3> before = farmers.ConvertAll(farmer => farmer.Position);
        // Collects farmers across frames, since they need not all be away from their starting
        // points at the same moment. One counts once it has been more than one unit from where it
        // stood.
        HashSet<QVObject> moved = [];
        Game.Until(
            () =>
            {
                moved.UnionWith(farmers.Where((farmer, i) => Vector3.Distance(farmer.Position, before[i]) > 1));
                return moved.Count == VZSceneManager.FARMER_COUNT;
            },
            seconds: 120
        );
        Assert.Equal(3, Home.mDictArmy.Count);
        AssertGridIsWhole();
        Game.Select(BID_Barracks);
    }

    [Fact]
    public void ObstaclesGrowWhileThePlayerIsAwayAndOnlyOnce()
    {
        Game.SetUpVillage((BID_TownCenter, 1, 20, 20));
        Game.SyncAndRestart(away: TimeSpan.FromHours(30));
        int grown = Home.mDictNatural.Count;
        Assert.InRange(grown, 1, 30);

        // The second restart passes no time away, so growth that was already granted must not be
        // granted again.
        Game.Restart();
        Assert.Equal(grown, Home.mDictNatural.Count);
        AssertGridIsWhole();
    }

    [Fact]
    public void AStillCopyOfAnyBuildingLeavesTheVillageAlone()
    {
        int count = Home.GetBuildingList().Count;
        var table = QVUtility.GetBuildingPredefinedData();
        List<SceneObject> copies =
        [
            .. table.GetAllData().Keys.Select(kind => Home.OnCreate(kind, table.GetMaxLevel(kind))!),
        ];
        Game.Run(1);
        Assert.All(copies, copy => Assert.NotNull(copy.GetInChildren<SpriteRenderer>()));
        copies.ForEach(copy => copy.Destroy());
        Game.Step();

        Assert.Equal(count, Home.GetBuildingList().Count);
        AssertGridIsWhole();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoHandlingLosesOrStacksABuilding(int seed)
    {
        Game.SetUpVillage([
            (BID_TownCenter, 6, 15, 22),
            (BID_Hut, 1, 24, 24),
            (BID_GoldStorage, 9, 20, 23),
            (BID_Farm, 1, 22, 15),
            (NID_Bush1, 0, 17, 17),
            .. Enumerable.Range(18, 6).Select(x => (BID_Wall, 1, x, 20)),
        ]);
        // The seed fixes the sequence of dice, so a failing case can be run again with the same
        // moves.
        var dice = new Random(seed);
        Vector2 Somewhere()
        {
            List<QVObject> all = Home.GetBuildingList();
            // With a building selected, half the picks aim at it, so that drags often move
            // something. Without one, the first test fails before the dice are thrown.
            var near =
                Home.SelectedBuilding is { } held && dice.Next(2) == 0 ? held : (QVBuilding)all[dice.Next(all.Count)];
            // Integer division makes 0 to 3 into 0 and only 4 into 1, so one axis is off by a cell
            // in one case of five.
            return GameSession.CellPoint(CellOf(near) + new MapPos(dice.Next(5) / 4, dice.Next(5) / 4));
        }
        // Clicking and CancelBuild are listed twice to be drawn twice as often. Several moves call
        // Home without regard to its state, so they also have to do no harm when nothing fits
        // them.
        Action[] moves =
        [
            () => Game.Click(Somewhere()),
            () => Game.Click(Somewhere()),
            () => Game.Drag(Somewhere(), Somewhere(), frames: 4),
            () => Game.Drag(Somewhere(), Somewhere() + new Vector2(dice.Next(-90, 90), dice.Next(-90, 90)), frames: 4),
            () => SelectRowIfWall(),
            () => Home.RotateVolBuilding(),
            () => Game.StartPlacing(dice.Next(2) == 0 ? BID_Wall : TID_Bomb, 20, 19),
            () => Home.Build(),
            () => Home.CancelBuild(),
            () => Home.CancelBuild(),
            () =>
            {
                if (Home.SelectedBuilding is { } held)
                    Home.CancelUpgrade(held);
            },
            () => Home.Upgrade(),
        ];
        for (int i = 0; i < 500; i++)
        {
            // Earlier drags may have panned the map, so the camera is put back before screen
            // points are worked out.
            QVCamera.instance.SetTargetPosition(default);
            moves[dice.Next(moves.Length)]();
            Game.Step(3);
            // An open window would catch the next clicks. The list is copied first because closing
            // changes which windows are open.
            foreach (WyxUIBase window in Scenes.FindAll<WyxUIBase>().Where(WyxUIBase.IsOpenedUI).ToList())
                window.Close(immediately: true);
        }
        // Ends a placement and takes back an unsettled move, since either would leave a building
        // off its grid cells and fail the check.
        Home.CancelBuild();
        Home.RevertBuilding();
        AssertGridIsWhole();
        Game.SyncAndRestart();
        AssertGridIsWhole();
    }

    /// <summary>
    /// Keeps to the conditions under which the row button is offered, and skips a wall with an
    /// unsettled move. Walls of any level may join the row.
    /// </summary>
    private void SelectRowIfWall()
    {
        if (
            Home.SelectedBuilding is Wall wall
            && Game.Operations.Contains("SelectVol")
            && wall.operateState != OperateState.Moved
        )
            Home.SelectVolBuilding(wall, sameLevel: false);
    }

    /// <summary>
    /// Compares both ways: each cell under a building must name that building, which fails on
    /// overlaps, and the number of filled cells must equal the sum of the areas, which fails on
    /// leftovers. Buildings of 16 and 9 cells, for example, need exactly 25 filled cells.
    /// </summary>
    private void AssertGridIsWhole()
    {
        int cells = 0;
        foreach (QVBuilding building in Home.GetBuildingList().Cast<QVBuilding>())
        foreach (MapPos cell in building.BuildingRect)
        {
            Assert.Same(building, At(cell.x, cell.y));
            cells++;
        }
        Assert.Equal(cells, VZMapManager.instance.arrayMap.Cast<QVBuilding?>().Count(building => building != null));
    }
}
