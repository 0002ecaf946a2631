/*
 * Drives the village with a simulated pointer and checks where buildings end up, on the map grid
 * and on the screen. A test selects a building or starts placing one, drags it, and then settles
 * the matter with a confirm, a cancel or a click on another cell. CellOf gives the cell a building
 * stands at, while At asks the grid who holds a cell, so the two can differ while a placement or
 * move is open. After SyncAndRestart buildings are looked up again rather than through references
 * taken earlier.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class HandlingTests : VillageTest
{
    [Fact]
    public void ADragOverAnUnselectedBuildingPansAndTheWheelZooms()
    {
        QVCamera camera = QVCamera.instance;
        (Vector3 position, float size) = (camera.Object.Position, camera.Size);
        Vector2 town = GameSession.CellPoint(new MapPos(21, 21));

        // Nothing has been selected, so the same gesture that would move a selected building has
        // to move the camera. The last two assertions rule out that the drag picked up the town
        // center.
        Game.Drag(town, town + new Vector2(120, 0));
        Game.Scroll(town, -2);

        Assert.NotEqual(position, camera.Object.Position);
        Assert.True(camera.Size > size);
        Assert.Null(Home.Selected);
        Assert.Equal(new MapPos(20, 20), CellOf(Home.townCenter!));
    }

    [Fact]
    public void ANewBuildingShowsOnOpenGroundAndCarriesTheMapAlongAtTheEdge()
    {
        QVCamera.instance.SetTargetPosition(Home.townCenter!.Position);
        QVBuilding farm = Game.Buy(ShopUI.Catalog.Resource, BID_Farm);
        // The ring starts one cell before the farm and is two cells larger each way, so a building
        // 3 wide gives a ring 5 wide. It includes the farm's own cells, which must read null as
        // well because an unconfirmed building is not entered in the grid.
        MapRect ring = new(CellOf(farm) - new MapPos(1, 1), farm.BuildingRect.width + 2, farm.BuildingRect.height + 2);
        foreach (MapPos free in ring)
            Assert.Null(At(free.x, free.y));

        // Held against the right edge, the map scrolls and the building keeps to the pointer.
        Vector2 from = GameSession.CellPoint(CellOf(farm) + new MapPos(1, 1));
        // The button stays down until Release further below, so both MoveTo calls belong to one
        // drag.
        Game.Press(from);
        MoveTo(new Vector2(Screen.Width - 4, Screen.Height / 2f));
        (Vector3 camera, MapPos cell) = (QVCamera.instance.Object.Position, CellOf(farm));
        // The pointer rests during this half second, so any change of camera or cell comes from
        // scrolling at the edge and not from a mouse move.
        Game.Run(0.5);
        Assert.NotEqual(camera, QVCamera.instance.Object.Position);
        Assert.NotEqual(cell, CellOf(farm));

        // Brought under the counters at the top right, its confirm button steps below them.
        SceneObject gems = Game.Find("BuildUI/Panel/AnchorTopRight/Gem");
        MoveTo(Driver.ScreenPoint(gems));
        Game.Release();
        Game.Step(2);
        // Screen Y grows upwards: the top of the confirm button has to be no higher than the lower
        // edge of the gem counter.
        Assert.InRange(PixelsOf(Game.Find("BuildOrNot(Clone)/Confirm")).Max.Y, 0, PixelsOf(gems).Min.Y);

        void MoveTo(Vector2 to)
        {
            // Ten moves make a drag out of what would otherwise be a jump. The division is in
            // floats, so step 3 lies at 0.3 of the way and step 10 exactly on the target.
            for (int step = 1; step <= 10; step++)
                Game.MoveMouse(Vector2.Lerp(from, to, step / 10f));
            Game.Step();
            // The captured variable keeps the pointer's last place, so the next call continues
            // from there.
            from = to;
        }
    }

    [Fact]
    public void ANewBuildingLetGoOverTheBottomBarsComesClearOfThemAndIsConfirmedByClick()
    {
        QVCamera.instance.SetTargetPosition(Home.townCenter!.Position);
        QVBuilding farm = Game.Buy(ShopUI.Catalog.Resource, BID_Farm);
        SceneObject bar = Game.Find("BuildUI/PanelAdv/AnchorButtomRight/Grid/Fortune");
        Game.Drag(GameSession.CellPoint(CellOf(farm) + new MapPos(1, 1)), Driver.ScreenPoint(bar));
        Game.Run(1);

        // Compared after the second of running, which gives the map time to carry the farm clear.
        // The click on Confirm then proves that the button can be reached, since only a confirmed
        // farm is upgrading.
        float barTop = PixelsOf(bar).Max.Y;
        Assert.True(Driver.ScreenPoint(farm.Object).Y > barTop, "the farm stays under the bottom bars");
        Game.Click("BuildOrNot(Clone)/Confirm");
        Assert.True(farm.IsUpgrading);
    }

    [Fact]
    public void ANewBuildingWhoseGroundLiesBehindTheTaskBubbleIsBroughtOutBesideIt()
    {
        TaskPopBubbleUI bubble = Hud.taskPopup;
        // The bubble's face is measured only once it is fully open; measured earlier, the chosen
        // cell might not lie behind its final place.
        Game.Until(() => bubble.CurrentState == TaskPopBubbleUI.State.Opened, what: "the task bubble");
        Extent face = bubble.ScreenFace();
        // Walks the 44 by 44 map by one index, where 45 becomes cell (1, 1), and takes the
        // unoccupied cell whose screen point is nearest the middle of the bubble.
        MapPos behind = Enumerable
            .Range(0, 44 * 44)
            .Select(i => new MapPos(i % 44, i / 44))
            .Where(cell => At(cell.x, cell.y) == null)
            .MinBy(cell => Vector2.Distance(GameSession.CellPoint(cell), face.Center));

        // Creating the farm directly fixes its cell, where a purchase in the shop would choose one
        // itself.
        QVBuilding farm = Home.OnCreate(BID_Farm, behind)!;
        Game.Run(1);
        Vector2 point = Driver.ScreenPoint(farm.Object);
        Assert.False(face.Contains(point), $"the farm at {point} stands behind the bubble at {face}");
        Assert.True(point.X > face.Max.X, $"{point} {face}");
    }

    [Fact]
    public void ABlockedMoveIsUndoneAndAFreeOneIsKept()
    {
        QVBuilding barracks = Game.Select(BID_Barracks);
        // The barracks stand at (26, 20), so four cells to the left puts them at (22, 20), inside
        // the town center, which reaches from x 20 to 23. The move stays open as Moved until the
        // click elsewhere undoes it.
        Game.DragBy(barracks, -4, 0);
        Assert.Equal(OperateState.Moved, barracks.operateState);
        ClickCell(29, 26);
        Assert.Null(Home.Selected);
        Assert.Same(barracks, At(26, 20));
        Assert.Same(Home.townCenter, At(23, 20));

        // From (26, 20) to (27, 24) the ground is free, so the grid changes on release, with no
        // click elsewhere needed.
        Game.DragBy(Game.Select(barracks), 1, 4);
        Assert.Null(At(26, 20));
        Assert.Same(barracks, At(27, 24));
        Game.SyncAndRestart();
        Assert.Equal(new MapPos(27, 24), CellOf(Game.Building(BID_Barracks)));
    }

    [Fact]
    public void ANewBuildingTakesNoCellsUntilItIsConfirmed()
    {
        QVBuilding farm = Game.StartPlacing(BID_Farm, 20, 30);
        int gold = Me.GetGold();
        // Moves the new farm from (20, 30) to (20, 26), where the village already has one.
        // Confirming there must neither cost gold nor place it, and the placement must outlast a
        // click on another button so that Cancel can still be found.
        Game.DragBy(farm, 0, -4);
        Game.ConfirmPlacing();
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Stretch");
        Game.Click("BuildOrNot(Clone)/Cancel");

        Assert.False(farm.Alive());
        Assert.Equal(gold, Me.GetGold());
        Assert.Same(Game.Building(BID_Farm), At(20, 26));
        Assert.Null(At(20, 30));
        // Selecting something else shows that the cancelled placement no longer holds the
        // selection.
        Game.Select(BID_Barracks);
    }

    [Fact]
    public void ABuildingBeingPlacedRisesOnlyOverWhatItCovers()
    {
        Game.SetUpVillage((BID_TownCenter, 1, 20, 20), (NID_OrangeTree, 1, 30, 30));
        QVBuilding tree = Game.Building(NID_OrangeTree);
        QVBuilding farm = Game.StartPlacing(BID_Farm, 27, 27);
        Assert.Equal(LayerOf(tree), LayerOf(farm));

        // The farm goes to (29, 29), over the tree at (30, 30), and then to (29, 32), clear of it
        // again.
        Game.DragBy(farm, 2, 2);
        Assert.True(LayerOf(farm) > LayerOf(tree));
        Game.DragBy(farm, 0, 3);
        Assert.Equal(LayerOf(tree), LayerOf(farm));

        Game.Click("BuildOrNot(Clone)/Cancel");
        QVBuilding hall = Game.Select(BID_TownCenter);
        // The same rule for a building that already stands: at (27, 27) the hall reaches the
        // tree's cell, and at (23, 27) it does not.
        Game.DragBy(hall, 7, 7);
        Assert.True(LayerOf(hall) > LayerOf(tree));
        Game.DragBy(hall, -4, 0);
        Assert.Equal(LayerOf(tree), LayerOf(hall));

        static int LayerOf(QVBuilding building) =>
            building
                .Object.FindChild(BuildingLayout.RootName)!
                .FindChild(BuildingLayout.BodyName)!
                .Get<Renderer>()!
                .SortLayer;
    }

    [Fact]
    public void WallsContinueInOneDirectionAndTurnWhereItIsBlocked()
    {
        // The town center at x 24 blocks the row: after the wall at (23, 20) the next cell would
        // be (24, 20), so the offer turns to (23, 21) and goes on that way.
        Game.SetUpVillage((BID_TownCenter, 1, 24, 20), (BID_Hut, 1, 30, 30), (BID_Wall, 1, 20, 20));
        Game.StartPlacing(BID_Wall, 21, 20);
        List<MapPos> offered = [];
        for (int i = 0; i < 4; i++)
        {
            Game.ConfirmPlacing();
            offered.Add(CellOf(Home.SelectedBuilding!));
        }
        Game.Click("BuildOrNot(Clone)/Cancel");

        Assert.Equal([new(22, 20), new(23, 20), new(23, 21), new(23, 22)], offered);
        // One wall from the setup and four confirmed make five; the last one offered, at (23, 22),
        // is cancelled. Cancelling also has to clear the direction, or the next wall would begin
        // with a stale one.
        Assert.Equal(5, Home.GetBuildingCount(BID_Wall, minLevel: 1));
        Assert.Equal(Direct.None, Home.mContinuousBuildDirect);
    }

    [Fact]
    public void ARowIsUpgradedMovedAndTurnedAsOne()
    {
        SelectRow();
        Assert.Equal("MulUpgrade Rotate", Game.Operations);
        (int gold, int cost) = (Me.GetGold(), Home.selectVolList.Sum(wall => wall.upgradeCost));
        Game.Operate("3-MulUpgrade");
        Game.AnswerPrompt(true);
        Assert.Equal(gold - cost, Me.GetGold());

        // Dragging one wall carries the row from y 20 to y 18. The free place is accepted at once,
        // which ends the row selection, so the row is selected anew before it is turned.
        Game.DragBy(Home.selectVolList[0], 0, -2);
        Assert.False(Home.isSelectVol);
        Game.Operate("1-SelectVol");
        Game.Operate("4-Rotate");
        ClickCell(25, 16);
        Assert.Equal("", Game.Operations);

        Game.SyncAndRestart();
        // The row turns about the wall at (21, 18) and then fills y 17 to 20 in its old order. The
        // three walls of level 1 are now at 2 and the one of level 2, formerly at x 23, is at 3.
        // The wall at (21, 21) was outside the row and keeps its level.
        Assert.Equal([2, 2, 2, 3], Enumerable.Range(17, 4).Select(y => At(21, y)?.level));
        Assert.Equal(1, At(21, 21)?.level);
    }

    [Fact]
    public void ARowThatIsLeftOnABlockedPlaceGoesBack()
    {
        SelectRow();
        // One cell down, the row runs into the wall at (21, 21), so it stays selected and
        // unsettled until the click elsewhere.
        Game.DragBy(Home.selectVolList[0], 0, 1);
        Assert.True(Home.isSelectVol);
        ClickCell(25, 16);

        Assert.False(Home.isSelectVol);
        // An empty cell gives null here, which is not Static, so this checks the walls' places as
        // well as their state.
        Assert.All(Enumerable.Range(20, 4), x => Assert.Equal(OperateState.Static, At(x, 20)?.operateState));
        Assert.NotNull(At(21, 21));
    }

    [Fact]
    public void ALongPressSelectsOnlyTheWallsOfOneLevel()
    {
        SelectWall();
        Game.AwaitStrip();
        Game.Hold(Driver.ScreenPoint(Game.Find(GameSession.Strip + "1-SelectVol")), 1.1);
        // The walls at x 20, 21 and 22 share level 1. The one at x 23 is level 2, and the one at
        // (21, 21) lies outside the row.
        Assert.Equal(3, Home.selectVolList.Count);
    }

    [Fact]
    public void TheVillageComesBackFromAnotherModeAsItWasLeft()
    {
        QVBuilding barracks = Game.Select(BID_Barracks);
        Home.Train(AID_Footman);
        QVGameManager.instance.armyTrain.TrainFinishNow();
        // Leaves a blocked move open on purpose, so that leaving the village has to put the
        // barracks back by itself.
        Game.DragBy(barracks, -4, 0);

        Home.Exit();
        Home.Enter();
        Game.Run(5);

        Assert.Same(barracks, At(26, 20));
        Assert.Same(Home.townCenter, At(23, 20));
        Assert.Single(Home.mDictArmy);
        Assert.Equal(ArmyReadiness.Ready, Home.ReadyArmyState);
        int[] taken = [.. Home.GetBuildingList().Select(building => building.uID)];
        QVBuilding farm = Game.StartPlacing(BID_Farm, 20, 30);
        Game.ConfirmPlacing();
        // Ids have to go on after the highest one in use; a counter that began again on entering
        // would give the farm an id already taken.
        Assert.Equal(taken.Max() + 1, farm.uID);
    }

    /// <summary>
    /// Builds a row of four walls along y 20, the last of a higher level, with a fifth wall below
    /// the second. That one blocks a move downwards and must stay out of the row. The wall at (21,
    /// 20) is left selected.
    /// </summary>
    private void SelectWall()
    {
        Game.SetUpVillage(
            (BID_TownCenter, 5, 10, 20),
            (BID_Hut, 1, 30, 30),
            (BID_GoldStorage, 8, 10, 10),
            (BID_Wall, 1, 20, 20),
            (BID_Wall, 1, 21, 20),
            (BID_Wall, 1, 22, 20),
            (BID_Wall, 2, 23, 20),
            (BID_Wall, 1, 21, 21)
        );
        Game.Select(At(21, 20)!);
    }

    private void SelectRow()
    {
        SelectWall();
        Game.Operate("1-SelectVol");
    }
}
