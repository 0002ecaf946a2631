/*
 * Checks the village screen by driving a running game: a test sets up buildings, moves the camera
 * or clicks, lets game time pass, then compares what is drawn. Most layout tests turn controls
 * into pixel rectangles with PixelsOf and assert that these do or don't overlap. Others follow
 * counters, the task bubble, the clock and the builders list through Hud and Me. Positions are
 * read only after Game.Step, Run or Until, since the UI settles over frames. IdleLaboratoryInView
 * and SelectedHouseAt build the scenes that several tests share, and each replaces the village
 * that stood before.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class ScreenTests : VillageTest
{
    private const string Builders = "BuildUI/Panel/AnchorTop/Worker";

    [Theory]
    [InlineData(500, 700)]
    [InlineData(640, 680)]
    [InlineData(900, 600)]
    public void AWindowNarrowerThanTheLayoutGetsItWholeFittedToItsWidth(int wide, int high)
    {
        (int width, int height) = (Screen.Width, Screen.Height);
        // The size belongs to the static Screen and not to this test's session, so the old one is
        // kept above and put back in the finally block, even when an assertion fails.
        Screen.Resize(wide, high);
        try
        {
            Game.Step(2);
            Assert.False(
                PixelsOf(Game.Find(Builders)).Overlaps(PixelsOf(Hud.NameTxt.Object)),
                $"{PixelsOf(Game.Find(Builders))} {PixelsOf(Hud.NameTxt.Object)} {Hud.NameTxt.Text}"
            );
            Game.OpenTraining();
            Game.Run(0.3);
            // The window runs from pixel (0, 0) to (wide, high), so Contains fails for a control
            // that sticks out past any edge.
            var screen = Extent.Between(default, new Vector2(wide, high));
            foreach (string control in (string[])["ArmyUIRoot/Frame/Close", "ArmyUIRoot/Tabs/TopQTrain"])
                Assert.True(screen.Contains(PixelsOf(Game.Find(control))), $"{control} {PixelsOf(Game.Find(control))}");
            Game.Click("ArmyUIRoot/Frame/Close");
            Game.Until(() => !WyxUIBase.HasOpenedUI);
        }
        finally
        {
            Screen.Resize(width, height);
        }
    }

    [Fact]
    public void TheTaskBubbleStepsAsideForAMomentAndComesBackForTheOpenTask()
    {
        var bubble = Hud.taskPopup;
        Game.Until(() => bubble.CurrentState == TaskPopBubbleUI.State.Opened, what: "the task bubble");
        bubble.HideForMoment();
        // The bubble must still be closed after 14 and open again after 2 more, so its return has
        // to fall between 14 and 16. Changing the length of the pause in the game means moving
        // both numbers.
        Game.Run(14);
        Assert.Equal(TaskPopBubbleUI.State.Closed, bubble.CurrentState);
        Game.Run(2);
        Assert.Equal((TaskPopBubbleUI.State.Opened, RuntimeTask.HeadTask), (bubble.CurrentState, bubble.Data));
    }

    /// <summary>
    /// The samples at 0.1 and 10.1 are both lit, which pins the period of ten. The one at 0.3 is
    /// dark although it lies inside the first second, so the light is not steady through that
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.3, 0)]
    [InlineData(1.1, 0)]
    [InlineData(5, 0)]
    [InlineData(10.1, 1)]
    public void TheTaskBubbleLightsUpForOneSecondInTen(float seconds, float brightness) =>
        Assert.Equal(brightness, TaskPopBubbleUI.Pulse(seconds), 0.01);

    [Fact]
    public void TheCornerButtonsStepAsideForTheOperationsOfASelectedBuilding()
    {
        var row = VZGameManager.instance.buildUI.mGridBtn.Object;
        Game.Select(Game.Building(BID_TownCenter));
        Game.Run(1);
        var bar = VZGameManager.instance.commomUI;
        SceneObject[] operations = [bar.m_SelectionName.Object, .. bar.Listed.Select(operation => operation.Object)];
        // The selection's name is in the array from the start, so a length above one proves that
        // at least one operation is listed and the overlap loop has something real to compare.
        Assert.True(operations.Length > 1);
        // Hidden buttons are left out, because a rectangle can still be worked out for a control
        // that nobody sees. A row that hides altogether therefore passes here, and the last
        // assertion shows that it returns.
        foreach (var corner in row.Children.Where(button => button.ActiveInTree))
        foreach (var operation in operations)
            Assert.False(
                PixelsOf(corner).Overlaps(PixelsOf(operation)),
                $"{corner.Name} {PixelsOf(corner)} {operation.Name} {PixelsOf(operation)}"
            );

        // The corner's arrow lets go of the building, and the row comes back once the operations have gone.
        Game.Click(Game.Find("BuildUI/PanelAdv/AnchorButtomRight/Stretch"));
        Game.Run(1);
        Assert.True(row.FindChild("Friends")!.ActiveInTree);
    }

    /// <summary>
    /// Waits until the hint is active before returning, which lets callers dereference OperateHint
    /// without a null check. The pattern also copes with the time before the hint exists, when Get
    /// gives null.
    /// </summary>
    private Laboratory IdleLaboratoryInView()
    {
        Game.SetUpVillage((BID_TownCenter, 3, 10, 10), (BID_Laboratory, 1, 20, 26));
        var laboratory = Game.Building<Laboratory>(BID_Laboratory);
        QVCamera.instance.SetTargetPosition(laboratory.Position);
        Game.Until(() => laboratory.Get<OperateHint>() is { active: true });
        return laboratory;
    }

    [Fact]
    public void TheClockTellsTheServersTimeWhenItRunsAheadOfTheWall()
    {
        VZSaveDataManager.Data[ConfigData.Flag.Time] = true;
        // Five hours and 17 minutes make 19,020 seconds. A clock that still read the wall time
        // would be 317 minutes out, and the odd 17 minutes keep a whole-hour zone error from
        // passing as the right answer.
        long ahead = QVGlobal.ServerTimeStamp + 5 * 3600 + 17 * 60;
        QVGlobal.SetServerTime(ahead);
        Game.Step(2);
        string expected = DateTimeOffset.FromUnixTimeSeconds(ahead).ToLocalTime().ToString("HH:mm");
        // Only the start is compared, so the label may carry more text after the minutes.
        Assert.StartsWith(expected, Hud.txtTime.Text);
    }

    [Fact]
    public void TheBubbleOverAnIdleLaboratoryTakesAClickForTheBuilding()
    {
        var laboratory = IdleLaboratoryInView();
        Game.Click(laboratory.Get<OperateHint>()!.objectUI!.ui.FindChild("Button")!);
        Assert.Same(laboratory.Object, Home.Selected);
    }

    /// <summary>
    /// Two different widgets can put a bubble over the mine: CollectResource when there is gold to
    /// fetch, and OperateHint when a hint is shown by hand. The flag decides which one is set up,
    /// and later which one is measured.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNameOfASelectedCollectorStandsAboveTheBubbleThatItKeeps(bool ambushHint)
    {
        Game.SetUpVillage((BID_TownCenter, 3, 10, 10), (BID_GoldMine, 1, 20, 20));
        if (!ambushHint)
        {
            // With the stores full the mine keeps its bubble while it is selected.
            Game.SyncAndRestart(away: TimeSpan.FromMinutes(30));
            SetGold(Home.GetResourceNumMax(Resource.RESOURCE_Gold));
        }
        // Looked up only after the restart in the branch above, so that the test holds the
        // building of the village now running.
        var mine = Game.Building(BID_GoldMine);
        if (ambushHint)
            mine.ShowOperateHint(nameof(L.AMB_TITLE));
        QVCamera.instance.SetTargetPosition(mine.Position);
        Game.Select(mine);
        Game.Run(0.5);

        QVObjectUI kept = ambushHint ? mine.Get<OperateHint>()! : mine.Get<CollectResource>()!;
        Extent bubble = PixelsOf(kept.objectUI!.ui.FindChild("Button")!);
        SceneObject brief = mine.Get<BriefInfo>()!.objectUI!.ui;
        foreach (string part in (string[])["Name", "Level"])
        {
            Extent drawn = PixelsOf(brief.FindChild(part)!);
            Assert.False(drawn.Overlaps(bubble), $"{part} {drawn} {bubble}");
        }
    }

    [Fact]
    public void ABuildingsHintThatIsUpWidensWithItsWordWhenTheLanguageChanges()
    {
        Game.ChooseLanguage("CN");
        // The hint is fetched once, under CN, and the same object is measured after the switch to
        // EN. That proves a bubble already on show is resized, and not merely that a new one is
        // made wide enough.
        var hint = IdleLaboratoryInView().Get<OperateHint>()!.objectUI!.ui;
        Game.ChooseLanguage("EN");
        Game.Run(0.2);
        Extent word = PixelsOf(hint.FindChild("Name")!);
        Extent bubble = PixelsOf(hint.FindChild("Button")!);
        // Only the horizontal edges count: the word has to lie strictly inside the bubble on the
        // left and on the right.
        Assert.True(bubble.Min.X < word.Min.X && word.Max.X < bubble.Max.X, $"{word} {bubble}");
    }

    /// <summary>A long caption on the bar, "Triple Tiles" above all, takes two lines rather than shrinking.</summary>
    [Fact]
    public void EveryCaptionOnTheVillageBarReadsAtTheBarsSizeInEitherLanguage()
    {
        SceneObject grid = Game.Find("BuildUI/PanelAdv/AnchorButtomRight/Grid");
        // Buttons that a new player does not have yet are switched on too, so that their captions
        // are measured with the rest.
        foreach (SceneObject button in grid.Children)
            button.SetActive(true);
        foreach (string language in (string[])["CN", "EN"])
        {
            Game.ChooseLanguage(language);
            Game.Step(2);
            // Font size times fit scale is the size that is really drawn. A caption of size 16
            // shrunk to 0.75 comes to 12 and passes, while at 0.5 it comes to 8 and fails. Empty
            // captions and the OnlineBonus button are passed over.
            foreach (ThemeButton button in grid.GetAllInChildren<ThemeButton>())
                if (button.Caption.Text != "" && button.Object.Name != "OnlineBonus")
                    Assert.True(
                        button.Caption.FontSize * button.Caption.FitScale >= 12,
                        $"{language} {button.Object.Name} \"{button.Caption.Text}\" at {button.Caption.FitScale}"
                    );
        }
    }

    [Fact]
    public void ABuildingsHintUnderTheResourceBarsStepsDownClearOfThem()
    {
        var laboratory = IdleLaboratoryInView();
        SceneObject bar = Game.Find("AnchorTopRight/Food/Bar/Label");
        Vector2 from = Driver.ScreenPoint(laboratory.Object);
        // Pixels count upwards: the laboratory goes just under the bar, where its hint would reach into it or past the top.
        Game.Drag(from, PixelsOf(bar).Center - new Vector2(0, 50));
        Game.Run(0.5);
        SceneObject hint = laboratory.Get<OperateHint>()!.objectUI!.ui.FindChild("Button")!;
        var screen = Extent.Between(default, new Vector2(Screen.Width, Screen.Height));
        // Both checks are needed. A hint pushed upwards could clear the bar by leaving the window,
        // and one held inside the window could still lie across the bar.
        Assert.True(screen.Contains(PixelsOf(hint)), $"{PixelsOf(hint)}");
        Assert.False(PixelsOf(hint).Overlaps(PixelsOf(bar)), $"{PixelsOf(hint)} {PixelsOf(bar)}");
    }

    [Fact]
    public void ACollectBubbleUnderTheBottomBarsKeepsOffItsNeighboursBubble()
    {
        // The two stand one above the other on the screen.
        Game.SetUpVillage((BID_TownCenter, 3, 10, 10), (BID_GoldMine, 1, 20, 20), (BID_Farm, 1, 23, 23));
        var (upper, lower) = (Game.Building(BID_GoldMine), Game.Building(BID_Farm));
        // Half an hour of production gives both collectors something to collect, which is what
        // brings up their bubbles.
        Game.Skip(TimeSpan.FromMinutes(30));
        Camera view = QVCamera.instance.camera;
        // Finds the ground point under a pixel by following the camera's ray down to height zero.
        // The answer holds for the camera's present position only, so it is worked out afresh for
        // each move.
        Vector3 Ground(Vector2 pixel) => view.ScreenToRay(pixel).AtHeight(0) with { Y = 0 };
        SceneObject Bubble(QVBuilding collector) => collector.Get<CollectResource>()!.objectUI!.ui.FindChild("Button")!;

        // Pixels count upwards: the lower collector goes ever deeper under the buttons at the left, which stand tall.
        Extent column = PixelsOf(Game.Find("BuildUI/PanelAdv/AnchorButtomLeft/Achievement"));
        // The step is 15 pixels, and the collector's foot stays more than 60 above the bottom
        // edge. With a column top at 200 the depths run 0, 15, up to 135, which puts the foot at
        // 200 down to 65.
        for (float depth = 0; depth < column.Max.Y - 60; depth += 15)
        {
            Vector2 want = new(column.Center.X, column.Max.Y - depth);
            Vector2 centre = new Vector2(Screen.Width, Screen.Height) / 2;
            // The camera's target shows at the middle pixel, so the target is the building's
            // position less the ground offset from the middle to the wanted pixel. If the middle
            // shows (0, 0, 0), the wanted pixel (3, 0, 0) and the building stands at (10, 0, 10),
            // the target becomes (7, 0, 10).
            QVCamera.instance.SetTargetPosition(Ground(centre) + lower.Position - Ground(want));
            Game.Run(0.3);
            // Both bubbles must be up at this depth, or the overlap check would compare rectangles
            // that are not on show.
            Assert.True(
                upper.Get<CollectResource>() is { active: true } && lower.Get<CollectResource>() is { active: true }
            );
            Assert.False(
                PixelsOf(Bubble(lower)).Overlaps(PixelsOf(Bubble(upper))),
                $"{depth}: {Driver.ScreenPoint(lower.Object)} {PixelsOf(Bubble(lower))} {PixelsOf(Bubble(upper))}"
            );
        }
    }

    [Theory]
    [InlineData(BID_GoldMine)]
    [InlineData(BID_Laboratory)]
    public void ABubbleClimbsOverTheBottomButtonsOnlyWhereItClearsThemWithinItsHeight(QVObjectID kind)
    {
        Game.SetUpVillage((BID_TownCenter, 3, 10, 10), (kind, 1, 20, 26));
        QVBuilding building = Game.Building(kind);
        Game.Skip(TimeSpan.FromMinutes(30));
        // Of the kinds listed above, only the gold mine shows a collect bubble. A kind added to
        // the theory falls through to OperateHint and needs a change here if it uses another
        // widget.
        QVObjectUI widget = kind == BID_GoldMine ? building.Get<CollectResource>()! : building.Get<OperateHint>()!;
        Camera view = QVCamera.instance.camera;
        Vector3 Ground(Vector2 pixel) => view.ScreenToRay(pixel).AtHeight(0) with { Y = 0 };
        Vector2 centre = new Vector2(Screen.Width, Screen.Height) / 2;
        // Pixels count upwards: how far the bubble's middle stands over the building's foot.
        float RiseAt(Vector2 foot)
        {
            QVCamera.instance.SetTargetPosition(Ground(centre) + building.Position - Ground(foot));
            Game.Run(0.3);
            Assert.True(widget.active);
            return PixelsOf(widget.objectUI!.ui.FindChild("Button")!).Center.Y - Driver.ScreenPoint(building.Object).Y;
        }

        // The rise in the open middle of the screen, away from the buttons, is the baseline from
        // which lifting is measured below.
        float open = RiseAt(centre);
        Extent button = PixelsOf(Game.Find("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends"));
        // Where it would stand, in UI units under the buttons' top: deep under them it goes under with its building,
        // rather than part way up and off it; a little under them it climbs clear.
        foreach ((float under, bool climbs) in ((float, bool)[])[(90, false), (18, true)])
        {
            // The distances are given in UI units while positions are in pixels. At 0.5 units to a
            // pixel, 18 units would be 36 pixels.
            float depth = under / UIScreen.UnitsPerPixel;
            // The foot is set lower by the open rise, so that an unlifted bubble would have its
            // middle exactly depth below the buttons' top. With a top at 100, a depth of 18 and an
            // open rise of 60, the foot goes to 22 and the middle would stand at 82. Only a lift
            // of more than 18 brings it over the top.
            float lifted = RiseAt(new(button.Center.X, button.Max.Y - depth - open)) - open;
            // A collect bubble bobs by a few pixels.
            Assert.True(climbs ? lifted > depth : MathF.Abs(lifted) < 8, $"{under}: lifted {lifted}");
        }
    }

    [Fact]
    public void TheNameOfASelectedBuildingLowOnTheScreenClimbsClearOfItsOperations()
    {
        // Pixels count upwards: the house stands just over the operations, in the middle.
        var house = SelectedHouseAt(width => new(width / 2, 90));

        var bar = VZGameManager.instance.commomUI;
        SceneObject[] operations = [bar.m_SelectionName.Object, .. bar.Listed.Select(operation => operation.Object)];
        var info = house.Get<BriefInfo>()!.objectUI!.ui;
        foreach (var text in (string[])["Name", "Level"])
        foreach (var operation in operations)
            Assert.False(
                PixelsOf(info.FindChild(text)!).Overlaps(PixelsOf(operation)),
                $"{text} {PixelsOf(info.FindChild(text)!)} {operation.Name} {PixelsOf(operation)}"
            );
    }

    [Fact]
    public void TheNameOfASelectedBuildingPannedOffTheTopGoesWithIt()
    {
        // Far above the top edge, over the tall column at the left.
        float column = PixelsOf(Game.Find("BuildUI/PanelAdv/AnchorButtomLeft/Achievement")).Center.X;
        var house = SelectedHouseAt(_ => new(column, Screen.Height + 300));

        var name = house.Get<BriefInfo>()!.objectUI!.ui.FindChild("Name")!;
        // The lower edge of the name is compared with the top of the window, so no part of it may
        // be left in view.
        Assert.True(PixelsOf(name).Min.Y > Screen.Height, $"{PixelsOf(name)}");
    }

    [Fact]
    public void TheBubbleOfAFullCampPannedOffTheBottomGoesWithItRatherThanOverTheButtons()
    {
        Game.SetUpVillage((BID_TownCenter, 3, 10, 10), (BID_MilitaryCamp, 1, 26, 14));
        QVBuilding camp = Game.Building(BID_MilitaryCamp);
        camp.ShowOperateHint(nameof(L.OH_FULL));
        Camera view = QVCamera.instance.camera;
        Vector3 Ground(Vector2 at) => view.ScreenToRay(at).AtHeight(0) with { Y = 0 };
        Vector2 centre = new Vector2(Screen.Width, Screen.Height) / 2;
        // Pixels count upwards: the camp goes under the bottom edge, in the middle above which the buttons stand.
        QVCamera.instance.SetTargetPosition(Ground(centre) + camp.Position - Ground(new(centre.X, -200)));
        Game.Run(1);

        // Makes sure that the camera really carried the camp well below the edge. Had it stopped
        // short, the bubble's place would say nothing about a building out of sight.
        Assert.True(Driver.ScreenPoint(camp.Object).Y < -100, $"{Driver.ScreenPoint(camp.Object)}");
        var bubble = PixelsOf(camp.Get<OperateHint>()!.objectUI!.ui.FindChild("Button")!);
        Assert.True(bubble.Max.Y < 0, $"{bubble}");
    }

    [Fact]
    public void TheNameOfASelectedBuildingStepsDownClearOfTheBuildersList()
    {
        // Pixels count upwards: the house stands under the builder counter, where the list would hang over its name.
        var house = SelectedHouseAt(_ => new(PixelsOf(Game.Find(Builders)).Center.X, Screen.Height - 170));
        Game.Click(Builders);
        Game.Run(0.5);

        var name = PixelsOf(house.Get<BriefInfo>()!.objectUI!.ui.FindChild("Name")!);
        var rows = Game.Find("WorkerTips").GetAllInChildren<Label>().Select(label => PixelsOf(label.Object)).ToList();
        // Assert.All passes on an empty list, so the rows have to be shown to exist first.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.False(row.Overlaps(name), $"{row} {name}"));
    }

    [Fact]
    public void TheRepairHintsOfNeighbouringTrapsKeepClearOfOneAnother()
    {
        Game.SetUpVillage(
            (BID_TownCenter, 4, 10, 10),
            (TID_Bomb, 1, 20, 20),
            (TID_Bomb, 1, 21, 20),
            (TID_Bomb, 1, 20, 21),
            (TID_Bomb, 1, 21, 21),
            (TID_Bomb, 1, 22, 22)
        );
        // An end time of 0 leaves each bomb's effect already run out, and Dirty is set along with
        // it before SyncAndRestart. The village that comes back is then expected to show the
        // repair hints.
        foreach (TrapBase trap in Home.mDictTrap.Cast<TrapBase>())
            (((TrapData)trap.BuildingData).effectEndTime, trap.Dirty) = (0, true);
        Game.SyncAndRestart();
        Game.Run(1);

        var bubbles = Home
            .mDictTrap.Select(trap => PixelsOf(trap.Get<OperateHint>()!.objectUI!.ui.FindChild("Button")!))
            .ToList();
        // One bubble for each of the five bombs. The loops below start j at i + 1, so they compare
        // the ten distinct pairs once and never a bubble with itself.
        Assert.Equal(5, bubbles.Count);
        for (int i = 0; i < bubbles.Count; i++)
        for (int j = i + 1; j < bubbles.Count; j++)
            Assert.False(bubbles[i].Overlaps(bubbles[j]), $"{bubbles[i]} {bubbles[j]}");
    }

    [Fact]
    public void TheNameOfASelectedTrapClimbsClearOfItsNeighboursRepairBubbles()
    {
        Game.SetUpVillage(
            (BID_TownCenter, 4, 10, 10),
            (TID_Bomb, 2, 20, 20),
            (TID_Bomb, 2, 21, 21),
            (TID_Bomb, 2, 22, 20),
            (TID_Bomb, 2, 20, 22)
        );
        foreach (TrapBase trap in Home.mDictTrap.Cast<TrapBase>())
            (((TrapData)trap.BuildingData).effectEndTime, trap.Dirty) = (0, true);
        Game.SyncAndRestart();
        Game.Run(1);

        // Each trap takes its turn as the selected one, since its neighbours lie on different
        // sides. ToList walks a copy, so the loop does not depend on the live collection while the
        // game runs.
        foreach (QVBuilding selected in Home.mDictTrap.ToList())
        {
            Game.Select(selected);
            Game.Run(0.5);
            var info = selected.Get<BriefInfo>()!.objectUI!.ui;
            // The selected trap's own bubble is left out and so are inactive ones, because the
            // name only has to clear what the neighbours show. The bubbles are measured again for
            // each selection, as they may have moved.
            var bubbles = Home
                .mDictTrap.Where(trap => trap != selected && trap.Get<OperateHint>() is { active: true })
                .Select(trap => PixelsOf(trap.Get<OperateHint>()!.objectUI!.ui.FindChild("Button")!))
                .ToList();
            Assert.NotEmpty(bubbles);
            foreach (var text in (string[])["Name", "Level"])
                Assert.All(
                    bubbles,
                    bubble => Assert.False(bubble.Overlaps(PixelsOf(info.FindChild(text)!)), $"{text} {bubble}")
                );
        }
    }

    [Fact]
    public void ABubbleDrawsOverABannerMadeAfterIt()
    {
        Game.SetUpVillage((BID_TownCenter, 4, 10, 10), (BID_MilitaryCamp, 1, 20, 14), (BID_EmpireCastle, 1, 16, 20));
        QVBuilding camp = Game.Building(BID_MilitaryCamp);
        camp.ShowOperateHint(nameof(L.OH_FULL));
        var castle = (EmpireCastle)Game.Building(BID_EmpireCastle);
        castle.UpdateEmpireBadge(1, "Iron Legion");
        // A second badge in the scene takes a new one from the pool, made after the bubble.
        Game.Building(BID_TownCenter).Object.Add<EmpireBadge>().Init(2, "ES2", "Sea Wolves");
        Game.Run(0.5);

        var hint = camp.Get<OperateHint>()!.objectUI!.ui;
        // Siblings with a lower index are drawn first and so lie underneath. The search takes in
        // the castle's badge as well as the one added to the town centre.
        foreach (EmpireBadge badge in Scenes.FindAll<EmpireBadge>())
            Assert.True(badge.objectUI!.ui.SiblingIndex < hint.SiblingIndex, $"{badge.Object.Name} over the bubble");
    }

    /// <summary>A house, selected, with the camera moved so that it stands at a pixel of the screen's width.</summary>
    private QVBuilding SelectedHouseAt(Func<float, Vector2> pixel)
    {
        Game.SetUpVillage((BID_TownCenter, 3, 10, 10), (BID_GoldMine, 1, 22, 22));
        var house = Game.Building(BID_GoldMine);
        Camera view = QVCamera.instance.camera;
        Vector3 Ground(Vector2 at) => view.ScreenToRay(at).AtHeight(0) with { Y = 0 };
        Vector2 centre = new Vector2(Screen.Width, Screen.Height) / 2;
        // Selecting comes first and gets time to finish, so the camera move below is the last
        // thing to decide where the house stands.
        Game.Select(house);
        Game.Run(1);
        // The pixel is asked for only now, with the current screen width, so the callback can
        // measure controls of the village just built.
        QVCamera.instance.SetTargetPosition(Ground(centre) + house.Position - Ground(pixel(Screen.Width)));
        Game.Run(1);
        return house;
    }

    [Fact]
    public void TheCountersCatchUpAndANewLevelIsCelebrated()
    {
        SetGold(1234);
        // The server's ledger is given the same sum that the client adds next, so that both sides
        // agree on the experience. The sum covers levels 1 and 2 with one point over: if those
        // took 10 and 20, it would be 31, and the player lands on level 3.
        Game.OnServer<Vantor.Server.SyncLedger>(ledger =>
            ledger.ExpDue = QVUtility.CalcExp(1) + QVUtility.CalcExp(2) + 1
        );
        Me.AddExp(QVUtility.CalcExp(1) + QVUtility.CalcExp(2) + 1);
        Game.Until(() => QVGlobal.instance.levelupAnimation.Object.ActiveSelf);
        // The counters run up gradually, so they get time to reach their final values before the
        // labels are read.
        Game.Run(8);

        Assert.Equal("1,234", VZGameManager.instance.commomUI.GoldBar.Bar.Label.Text);
        Assert.Equal((Utility.ToLevelString(3), Me.ExpRatio, 0f), (Hud.LevelTxt.Text, Hud.ExpBar.Value, Me.ExpBK));
        Assert.Equal(L.IRT_NONE, Hud.lblShieldTime.Text);
    }

    [Fact]
    public void ANewLevelWaitsForTheTaskBoxToCloseBeforeItsBadgeRisesOverTheMiddle()
    {
        var box = TaskBriefBoxUI.instance!;
        box.Init();
        Game.OnServer<Vantor.Server.SyncLedger>(ledger => ledger.ExpDue = QVUtility.CalcExp(1) + 1);
        Me.AddExp(QVUtility.CalcExp(1) + 1);
        var badge = QVGlobal.instance.levelupAnimation.Object;
        Game.Run(4);
        // The level label already shows 2 while the badge is still held back, so it is only the
        // celebration that waits for the box and not the level itself.
        Assert.Equal((false, Utility.ToLevelString(2)), (badge.ActiveSelf, Hud.LevelTxt.Text));

        box.CloseUI();
        Game.Until(() => badge.ActiveSelf, what: "the badge");
    }

    [Fact]
    public void TheBuildersListFollowsTheWorkAndLeadsToASuggestion()
    {
        QVBuilding bush = Game.Select(NID_Bush1);
        Game.Operate("3-Remove");
        Game.Click(Builders);
        // A new village has two builders: the first row is the one at work on the bush, the second
        // is an idle one with a suggestion.
        Assert.Equal([true, false], Listed().Select(tip => tip is WorkerTips.WorkingTip));

        Game.Until(() => !bush.Alive());
        Game.Step(2);
        // The list has stayed open since the click above, so this shows that it refreshes itself
        // when the work ends.
        Assert.Equal([false, false], Listed().Select(tip => tip is WorkerTips.WorkingTip));
        // Taken before the click, because picking a suggestion closes the list. The cast also
        // demands that the first suggestion is an upgrade and not a new building.
        QVBuilding suggested = ((WorkerTips.UpgradeTip)Listed()[0]).m_Building;
        Game.Click("WorkerTips/idle");
        Assert.Same(suggested, Home.SelectedBuilding);
        Assert.Null(SceneObject.Find("WorkerTips"));
    }

    [Fact]
    public void WithEmptyStoresTheDearestJobsThatFitThemAreSuggested()
    {
        SetGold(0);
        Home.ChangeResource(Resource.RESOURCE_Food, -Me.GetFood(), ChangeReason.Train);
        Me.AddGem(-Me.GetGem(), ChangeReason.FinishUpgrade);
        Game.Click(Builders);

        int[] costs =
        [
            .. Game.Find("WorkerTips")
                .GetAllInChildren<PriceTag>()
                .Select(tag => int.Parse(tag.Label.Text.Replace(",", ""))),
        ];
        // The first price must be no lower than the second and no higher than the gold store can
        // hold. With room for 1,000, prices of 900 and 400 pass, while 400 and 900 fail.
        Assert.InRange(costs[0], costs[1], Me.GetGoldMax());
        ClickCell(21, 21);
        Assert.Null(Home.Selected);
        Assert.Null(SceneObject.Find("WorkerTips"));

        // Crystals buy spells: a job priced in them comes after every other, however dear.
        var allowed = QVUtility.GetTownCenterLevelPreData();
        // Picks a decoration that the town centre's level still allows one more of, so that it
        // could be suggested at all. A kind without an entry gives null, and a comparison with
        // null is false, so it is skipped.
        var kind = ShopItemDatabase
            .GetShopItemsByCatalog(ShopUI.Catalog.Decoration)!
            .Select(item => QVUtility.GetDecorationPreData().GetData(item.Id))
            .OfType<DecorationBasePreData>()
            .First(kind =>
                allowed.GetData(kind.id)?.GetCount(VZBuildSceneManager.MyTowncenterLevel)
                > Home.GetBuildingCount(kind.id)
            );
        // This price data is shared by whatever reads the database, so the old values are kept for
        // the finally block. Half of int.MaxValue is an enormous price that can still be doubled
        // without overflow.
        var (resource, cost) = (kind.buildResource, kind.mBuildCost);
        (kind.buildResource, kind.mBuildCost) = (Resource.RESOUECE_Red, int.MaxValue / 2);
        try
        {
            Game.Click(Builders);
            Assert.DoesNotContain(Listed(), tip => tip is WorkerTips.BuildTip { m_Id: var id } && id == kind.id);
        }
        finally
        {
            (kind.buildResource, kind.mBuildCost) = (resource, cost);
        }
    }

    [Fact]
    public void DiamondsThatAreGainedShowBesideTheCounterForAMoment()
    {
        int gems = Me.GetGem();
        Me.AddGem(-5, ChangeReason.FinishUpgrade);
        Game.Step(3);
        Assert.Null(SceneObject.Find("CollectGem"));
        // The gain shown is counted from the balance before the spending. Starting from 100, 5 are
        // spent and InitGem is given 125, and the label has to read 25 and not 30.
        Me.InitGem(gems + 25);
        Assert.Equal("25", Game.Find("CollectGem").Get<CollectGemAnim>()!.txtNumber.Text);
        Game.Until(() => SceneObject.Find("CollectGem") == null, seconds: 3);
    }

    [Fact]
    public void TheLogButtonStillTakesItsClickWhereTheNotchOptionPutsIt()
    {
        const string Log = "BuildUI/PanelAdv/AnchorButtomLeft/Log";
        Vector2 usual = Driver.ScreenPoint(Game.Find(Log));
        BuildUI.SetNotchMode(true);
        Game.Step();
        Vector2 moved = Driver.ScreenPoint(Game.Find(Log));
        // Picking at the new place must hit the button itself, which shows that its click area
        // moved along with its picture. The next line rules out an option that did nothing.
        Assert.Same(Game.Find(Log), UIPointer.Pick(moved).Object);
        Assert.NotEqual(usual, moved);
        BuildUI.SetNotchMode(false);
        Assert.Equal(usual, Driver.ScreenPoint(Game.Find(Log)));
    }

    /// <summary>
    /// Reads the open list afresh on each call, so the list has to be open and an array from an
    /// earlier call may be out of date.
    /// </summary>
    private WorkerTips.ITip[] Listed() => Game.Find("WorkerTips").Get<WorkerTips>()!.Tips;
}
