/*
 * Drives the village layout editor through its windows and checks what is saved, what is applied
 * and what is left alone. A test opens a layout with EditLayout, moves buildings between map and
 * tray, and ends with Save, Apply or Leave. Apply makes the game load again, so buildings are
 * looked up anew after it. Several tests also reach into the server, to plant records or bad
 * replies or to read what was stored. They all build on the small village made in the constructor,
 * or replace it.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class EditorTests : VillageTest
{
    private const string Exit = "FormEditModeUI/TopLeft/Exit";

    /// <summary>
    /// Runs before every test. The tests count on these cells, above all the farm at (16, 20) and
    /// the three walls in a row.
    /// </summary>
    public EditorTests() =>
        Game.SetUpVillage(
            (BID_TownCenter, 4, 20, 20),
            (BID_Hut, 1, 26, 20),
            (BID_Farm, 2, 16, 20),
            (NID_OrangeTree, 1, 12, 12),
            (BID_Wall, 2, 20, 26),
            (BID_Wall, 2, 21, 26),
            (BID_Wall, 2, 22, 26)
        );

    /// <summary>
    /// Lists the cards in the order shown, each as its name, which ends in the level, and its
    /// count, such as BID_Wall02:3x. The orange tree is an obstacle and gets no card.
    /// </summary>
    private string Tray => string.Join(' ', Game.TrayCards.Select(card => $"{card.Object.Name}:{card.lblNumber.Text}"));

    [Fact]
    public void ALayoutIsLaidOutFromTheTraySavedAndApplied()
    {
        Game.EditLayout(2);
        Assert.Equal("BID_Farm02:1x BID_Hut01:1x BID_TownCenter04:1x BID_Wall02:3x", Tray);
        // Layout 2 starts empty with all buildings in the tray, and a layout can't be applied
        // until they are placed.
        Game.UseEditorTool("Apply");
        Assert.Contains(L.IBT_ApplyMapNotReady, Tips);

        // One click on the walls' card lays them all.
        Game.Click(Game.TrayCards[^1].Object);
        Game.ConfirmPlacing();
        Assert.EndsWith("BID_Wall02:2x", Tray);
        Assert.True(VZGameManager.instance.formEditUI.isDirty);
        Game.ConfirmPlacing();
        Game.ConfirmPlacing();
        // Layout 2 isn't in use, so it may be saved with buildings still in the tray. Saving also
        // settles the changes, which is why leaving asks nothing.
        Game.UseEditorTool("Save");
        Leave(asks: false);
        Game.EditLayout(2);
        Assert.Equal("BID_Farm02:1x BID_Hut01:1x BID_TownCenter04:1x", Tray);

        PlaceAll();
        // The planned cell has to be read before Apply, which leaves the editor and loads the
        // village again.
        MapPos planned = CellOf(Game.Building(BID_Farm));
        Apply();
        Assert.Equal(planned, CellOf(Game.Building(BID_Farm)));

        // The old arrangement is kept as the first layout.
        Game.EditLayout(1);
        // Layout numbers count from zero in the player's data, so 1 here means that the second
        // layout is in use.
        Assert.Equal((1, new MapPos(16, 20)), (Me.mCurMatchMapNo, CellOf(Game.Building(BID_Farm))));
    }

    [Fact]
    public void TheTrayFollowsTheWindowsWidthAndKeepsItsCards()
    {
        (int width, int height) = (Screen.Width, Screen.Height);
        Game.EditLayout(2);
        // With a card clicked, the resizing happens in the middle of an edit. The counts must stay
        // as they were and the cards must stay in the same grid.
        Game.Click(Game.TrayCards[0].Object);
        foreach ((int wide, int high) in new[] { (1680, 720), (960, 720) })
        {
            Screen.Resize(wide, high);
            Game.Run(0.1);
            SceneObject tray = Game.Find("FormEditModeUI/Bottom/Tray");
            Assert.Equal(UIScreen.Width - 16, tray.Get<BoxCollider>()!.Size.X, 0.01f);
            Assert.Equal("BID_Farm02:1x BID_Hut01:1x BID_TownCenter04:1x BID_Wall02:3x", Tray);
            Assert.All(Game.TrayCards, card => Assert.Same(tray.FindChild("List/Grid"), card.Object.Parent));
        }
        // The window's size is static and outlives this test's game, so it is put back.
        Screen.Resize(width, height);
    }

    [Fact]
    public void AnyEditIsAskedAboutAndLeavingChangesNothing()
    {
        Game.EditLayout(1);
        Game.DragBy(Game.Select(BID_Farm), 0, -5);
        // Moving one building is enough to make leaving ask. The answer given in Leave drops the
        // change.
        Leave(asks: true);

        Game.EditLayout(1);
        PutAway(BID_Wall);
        PutAway(BID_Wall);
        Assert.Equal("BID_Wall02:2x", Tray);
        // The layout in use can't be saved while buildings are in the tray, unlike a spare one.
        // The refused save leaves the edit unsettled, so leaving asks again.
        Game.UseEditorTool("Save");
        Assert.Contains(L.IBT_CurMapNotReady, Tips);
        Leave(asks: true);

        Game.SyncAndRestart();
        // After a fresh load from the server the farm is on its old cell and all three walls are
        // standing.
        Assert.Equal((new MapPos(16, 20), 3), (CellOf(Game.Building(BID_Farm)), Home.mDictWall.Count));
    }

    [Fact]
    public void ARefusedSaveOrApplySaysSoAndLeavesTheVillage()
    {
        Game.EditLayout(3);
        Game.UseEditorTool("Copy");
        Game.DragBy(Game.Select(BID_Farm), 0, -5);
        // The prepared answer stands in for the first reply only. The edit must stay marked as
        // unsaved and the server must hold no record of layouts; the next Apply reaches the real
        // handler.
        Game.Server.Faults.Answer("api.setLayout", new System.Text.Json.Nodes.JsonObject { ["code"] = -7 });
        Game.UseEditorTool("Apply");
        Assert.Contains(L.IBT_SaveEditMapFailure, Tips);
        Assert.True(VZGameManager.instance.formEditUI.isDirty);
        Game.OnServer((db, player) => Assert.Null(db.Find<Vantor.Server.SavedLayouts>(player.Id)));

        // A building that the layout knows nothing of makes the server refuse it.
        AddOnServer(BID_Wall, 30, 30);
        Game.UseEditorTool("Apply");
        Assert.True(WyxUIBase.IsOpenedUI(Game.Dialog));
        Assert.DoesNotContain(L.IBT_SaveEditMapSuccess, Tips);
        // The refusal must store no layout, and after a restart the first arrangement is still the
        // one in use.
        Game.OnServer((db, player) => Assert.Empty(db.Get<Vantor.Server.SavedLayouts>(player.Id).Saved));
        Game.Restart();
        Game.OpenLayouts();
        Assert.Equal((0, new MapPos(16, 20)), (Me.mCurMatchMapNo, CellOf(Game.Building(BID_Farm))));
    }

    [Fact]
    public void ALayoutAppliedForTheCityWarLeavesTheVillage()
    {
        Game.EditLayout(4, "Citywar");
        Game.UseEditorTool("Copy");
        Game.DragBy(Game.Select(BID_Farm), 0, -5);
        Apply();
        Assert.Equal(new MapPos(16, 20), CellOf(Game.Building(BID_Farm)));

        Game.EditLayout(4, "Citywar");
        // The city war keeps its own number, 3 for the fourth layout, while the village stays on
        // 0. The farm's move from (16, 20) to (16, 15) shows only inside that layout.
        Assert.Equal((0, 3), (Me.mCurMatchMapNo, Me.mCurCityWarMapNo));
        Assert.Equal(new MapPos(16, 15), CellOf(Game.Building(BID_Farm)));
    }

    [Fact]
    public void ABuildingOnANewObstacleGoesToTheTray()
    {
        Game.EditLayout(2);
        Game.UseEditorTool("Copy");
        // The hut moves from (26, 20) to (30, 20). The tree added below at (31, 21) falls on its
        // ground, so on reopening the hut is in the tray, its old corner is empty and the tree
        // stands.
        Game.DragBy(Game.Select(BID_Hut), 4, 0);
        Game.UseEditorTool("Save");
        Leave(asks: false);
        AddOnServer(NID_OrangeTree, 31, 21);

        Game.EditLayout(2);
        Assert.Equal(("BID_Hut01:1x", NID_OrangeTree, null), (Tray, At(31, 21)?.objectID, At(30, 20)));
    }

    [Fact]
    public void EveryKindAndEachHerosPostCanBeClearedAndPlacedAgain()
    {
        // Keeps one building of each kind, so the walk through the tray covers them all without
        // repeats.
        Game.SetUpVillage(FullVillage.Buildings().DistinctBy(building => building.Item1));
        Game.OnServer<Vantor.Server.HeroRoster>(roster =>
            roster.Heroes.AddRange(
                new Vantor.Server.Hero { Id = (int)HID_Centurion, Slot = 1 },
                new Vantor.Server.Hero { Id = (int)HID_Athena, Slot = 2 }
            )
        );
        // The heroes were written on the server only, and the restart makes the game load them.
        Game.Restart();
        int buildings = Home.GetBuildingList().Count;

        Game.EditLayout(2);
        PlaceAll();
        Game.UseEditorTool("Remove");
        Assert.DoesNotContain(Game.TrayCards, card => card.mObjectID == BID_RallyPoint);
        PlaceAll();
        // Read before Apply, because the reload replaces the player's data. The applied post must
        // equal it.
        int post = Me.heroDict[HID_Athena].defenceEditPos;
        Apply();
        Assert.True(post > 0);
        // The two extra entries are the rally points of the two heroes added above. Union drops
        // duplicates, so a building found in both collections counts once.
        Assert.Equal(
            (post, buildings + 2),
            (Me.heroDict[HID_Athena].defencePos, Home.GetBuildingList().Union(Home.mDictRallyPoint).Count())
        );
    }

    [Fact]
    public void AReplyForAClosedWindowIsIgnored()
    {
        var release = new TaskCompletionSource();
        Game.Server.Faults.DelayReply("api.getRoleVar", release.Task);
        // With no patience, Run goes on although the reply is held back, so the window can be
        // closed first. Patience is restored before the reply is released, so that Settle waits
        // for it to be dealt with.
        Game.NetworkPatience = TimeSpan.Zero;
        UIFormEditMode.Show();
        Game.Run(0.5);
        Game.Strike(Key.Escape);
        Game.Until(() => SceneObject.Find("UIFormEditMode") == null);
        Game.NetworkPatience = TimeSpan.FromSeconds(20);
        release.SetResult();
        Game.Settle();
        Assert.False(WyxUIBase.HasOpenedUI);
    }

    /// <summary>
    /// Writes a building straight into the server's village, so the game knows nothing of it until
    /// the server sends it.
    /// </summary>
    private void AddOnServer(QVObjectID kind, int x, int y) =>
        Game.OnServer(
            (db, player) =>
                new Vantor.Server.Village(db, player.Id).Put(
                    Vantor.Server.BuildingRecord.Create(90, (int)kind, 1, x, y, 0)
                )
        );

    private void PlaceAll()
    {
        // Goes on until the tray is empty. After a confirm the next piece of the same kind may
        // already be in hand, as with walls, and then the card must not be clicked again.
        while (Game.TrayCards is [var first, ..])
        {
            if (!Game.Editor.createBuildingFromUI)
                Game.Click(first.Object);
            // The piece is brought into view before it is confirmed.
            Game.LookAt(Game.Editor.SelectedBuilding!.Position);
            Game.ConfirmPlacing();
        }
    }

    private void PutAway(QVObjectID kind)
    {
        Game.Select(kind);
        Game.Click("FormEditCancel(Clone)/Cancel");
    }

    /// <summary>
    /// Accepts the question and follows the reload. Waiting for the login scene first matters: the
    /// old village is still there for a moment and could be taken for the new one.
    /// </summary>
    private void Apply()
    {
        Game.UseEditorTool("Apply");
        Game.AnswerDialog(true);
        Game.Until(() => Scenes.Current == SceneNames.Login);
        Game.AwaitVillage();
    }

    /// <summary>
    /// Leaves the editor and checks that it asks exactly when expected. If it does, the question is
    /// accepted, which gives up the changes.
    /// </summary>
    private void Leave(bool asks)
    {
        Game.Click(Exit);
        Assert.Equal(asks, WyxUIBase.IsOpenedUI(Game.Dialog));
        if (asks)
            Game.AnswerDialog(true);
        Game.AwaitMode(GameMode.MODE_Build);
    }
}
