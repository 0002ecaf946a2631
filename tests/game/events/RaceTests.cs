/*
 * Plays the dice race through its window: opening it, sliding a row open, rolling, watching the
 * racers and reading the leaderboard. OpenRace comes first and Slide next, since a row's dice and
 * ranking buttons lie in its slide; Roll then waits for the die and gives the face for the later
 * sums. A red die moves a racer forwards and a black one back. The window polls the server every
 * UpdateTime seconds, so tests that change the race on the server run past that time before
 * looking. Delayed replies expose what happens while an answer is awaited.
 */
namespace Vantor.Tests.Events;

public sealed class RaceTests : Village.VillageTest
{
    /// <summary>
    /// Read anew at each use, as closing and reopening may change it; usable only while the window
    /// is open.
    /// </summary>
    private static MonopolyUI Window => MonopolyUI.instanceIfOpen!;
    private static Monopoly Board => Window.mMonopoly!;

    /// <summary>
    /// A point over the track, left of the rows, where the pointer does not hold them in place.
    /// </summary>
    private static Vector2 OnBoard => new(Screen.Width * 0.3f, Screen.Height / 2f);

    /// <summary>
    /// The client's count of the dice, not the server's.
    /// </summary>
    private int Dice(string code) => VZItemDataManager.Instance.GetItemCount(code);

    private void OpenRace()
    {
        Game.Click(Hud.mBtnMonopoly);
        // The race has eight racers, so eight rows mean that the first state has arrived.
        Game.Until(() => MonopolyUI.instanceIfOpen is { mCardList.Count: 8 }, what: "the race's rows");
        Game.Settle();
        Game.Run(0.6);
    }

    private void Slide(MonopolyRankCard row)
    {
        // The same part of the row opens it; the run after it lets the slide finish, so that the
        // buttons can be hit.
        Game.Click(row.Object.FindChild("Slide/Lap")!);
        Game.Run(0.8);
    }

    private void ShowLeaderboard(MonopolyRankCard row)
    {
        // The row has to be open already, since the button lies in its slide.
        Game.Click(row.Object.FindChild("Slide/Ranking")!);
        Game.Settle();
        Game.Until(() => Window.rankUI.Object.ActiveSelf, what: "the leaderboard");
    }

    /// <summary>Rolls by the row's button and waits for the die to land; gives the face.</summary>
    private int Roll(MonopolyRankCard row, bool red)
    {
        Game.Click(row.Object.FindChild(red ? "Slide/Red" : "Slide/Black")!);
        Game.Settle();
        Game.Until(() => Board.modelDice.Landed, what: "the die to land");
        var die = Board.modelDice;
        Assert.True(die.Object.ActiveInTree);
        // The die has to show the face and the colour that were rolled, and the picture drawn has
        // to be that face's own.
        Assert.Equal((RaceDie.FaceName(die.Face, red), red), (die.Shown, die.IsRed));
        Assert.InRange(die.Face, 1, 6);
        Assert.Same(Resources.Load<SpriteLibrary>(RaceBoardArt.DicePath)!.Find(die.Shown)!.Frames[0], die.face.Sprite);
        return die.Face;
    }

    private int ServerPosition(QVObjectID id)
    {
        int position = 0;
        // The race is one record under a fixed key, not one for each player.
        Game.OnServer(
            (db, _) => position = db.Get<Server.Race>(Server.Race.Key).Racers.Single(r => r.Id == (int)id).Position
        );
        return position;
    }

    [Fact]
    public void ARedAndABlackRollMoveTheRacerFromWhereItIsBound()
    {
        OpenRace();
        // The village's camera and screen are off while the race covers them.
        Assert.DoesNotContain(Camera.All, camera => camera == QVCamera.instance.camera);
        Assert.False(Hud.Object.ActiveInTree);
        var row = Window.mCardList[^1];
        var id = row.mData.id;
        int start = row.mData.position;
        var (red, black) = (Dice(Monopoly.RedDie), Dice(Monopoly.BlackDie));

        Slide(row);
        int up = Roll(row, red: true);
        Assert.Equal(red - 1, Dice(Monopoly.RedDie));
        Assert.Equal($"x{red - 1}", Window.redRollCount.Text);
        // The second roll comes while the racer still walks: it counts from where the racer is bound.
        Game.Until(() => Board.Units[id].pointTo == start + up, what: "the racer sent on");
        // pointTo is where the racer is bound and point is where it stands. It has not left yet,
        // which is what makes the second roll a test.
        Assert.Equal(start, Board.Units[id].point);
        int down = Roll(row, red: false);
        Game.Run(2.2);
        // With a start of 5, a red 4 and a black 2 the racer is first bound for 9, then for 7.
        // Counting the black die from where it stands would give 3.
        Assert.Equal(start + up - down, Board.Units[id].pointTo);
        Assert.Equal(black - 1, Dice(Monopoly.BlackDie));
        Assert.Equal(ServerPosition(id), Board.Units[id].pointTo);
        // Allows a second for each cell of both rolls and one more.
        Game.Run(up + down + 1);
        Assert.Equal(Board.Units[id].pointTo, Board.Units[id].point);
        // The column reads from the leader down, whatever the order the rows were made in.
        Assert.All(
            Window.mCardList,
            card => Assert.Equal(-(card.mRank - 1) * Window.grid.CellSize.Y, card.Object.LocalPosition.Y)
        );
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    [InlineData(1680)]
    public void EveryRacerStandsOnTheScreenLeftOfTheRowsAndClearOfTheHint(int width)
    {
        // The height stays the same, so the three widths give a narrow, a common and a very wide
        // screen.
        Screen.Resize(width, 720);
        OpenRace();
        // The camera that draws a part sits on it or on one of its ancestors; the climb relies on
        // there being one.
        static Camera CameraOver(SceneObject part)
        {
            var above = part;
            while (above.Get<Camera>() == null)
                above = above.Parent!;
            return above.Get<Camera>()!;
        }
        var rows = Window.mCardList.Select(card => card.Object.GetInChildren<Widget>()!).ToList();
        // The leftmost edge of the rows in screen pixels, so that it can be compared with racers
        // drawn by another camera.
        float rowsLeft = rows.Min(row =>
            CameraOver(row.Object).WorldToScreen(new(row.LocalBounds.Transform(row.Object.Matrix).Min, 0)).X
        );
        // Sixteen pixels are kept free at the screen's edge and beside the rows.
        foreach (var unit in Board.Units.Values)
            Assert.InRange(Board.mainCamera.WorldToScreen(unit.avatar.Position).X, 16, rowsLeft - 16);

        // Nothing of the track, which reaches a little past its middle line, stands within the hint or the counts.
        foreach (var name in (string[])["Hint", "RedCount/Background", "BlackCount/Background"])
        {
            var part = Window.Object.FindChild("AnchorTL/" + name)!.Get<Widget>()!;
            var drawn = part.LocalBounds.Transform(part.Object.Matrix);
            Vector2 OnScreen(Vector2 corner) => CameraOver(part.Object).WorldToScreen(new(corner, 0)).XY();
            var (a, b) = (OnScreen(drawn.Min), OnScreen(drawn.Max));
            // The corners are sorted on the screen, as an axis may run the other way there. The 36
            // pixels above and below stand for the breadth of the track, whose points mark its
            // middle line only.
            var (low, high) = (Vector2.Min(a, b) - new Vector2(0, 36), Vector2.Max(a, b) + new Vector2(0, 36));
            foreach (var point in Board.points)
            {
                // Board points are flat: their Y is the depth on the ground, at height 0.
                var at = Board.mainCamera.WorldToScreen(new(point.X, 0, point.Y)).XY();
                bool within = at.X > low.X && at.X < high.X && at.Y > low.Y && at.Y < high.Y;
                Assert.False(within, $"{at} in {name} {low}..{high}");
            }
        }
        var hint = Window.Object.FindChild("AnchorTL/Hint")!.Get<Widget>()!;

        // Zoomed in, the track comes down onto the hint, which stands aside until the board is zoomed out again.
        var board = new Vector2(Screen.Width * 0.3f, Screen.Height / 2f);
        Game.Scroll(board, 10);
        Game.Run(0.2);
        // The scroll has to have reached zoom 2, or the hint's absence would prove nothing.
        Assert.Equal(2, Board.Zoom);
        Assert.False(hint.Object.ActiveSelf);
        Game.Scroll(board, -10);
        Game.Run(0.2);
        Assert.True(hint.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void TheDiceAtTheTopRollForTheOpenRowAndNeitherTheyNorTheHintAreCoveredByIt(int width)
    {
        Screen.Resize(width, 720);
        OpenRace();
        Assert.True(Window.Object.FindChild("AnchorTL/Hint")!.ActiveInTree);
        int red = Dice(Monopoly.RedDie);
        var count = Window.Object.FindChild("AnchorTL/RedCount")!;
        // With no row open there is no racer to roll for, so the click must neither lock the
        // window nor spend a die.
        Game.Click(count);
        Game.Settle();
        Assert.False(Window.rollLock);
        Assert.Equal(red, Dice(Monopoly.RedDie));

        var row = Window.mCardList[0];
        Slide(row);
        static Extent Drawn(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);
        // Measured after the slide has opened, when the row reaches furthest to the left.
        Extent open = Drawn(row.Object.FindChild("Slide/Background")!.Get<Widget>()!);
        foreach (var name in (string[])["RedCount/Background", "BlackCount/Background", "Hint"])
        {
            var covered = Window.Object.FindChild("AnchorTL/" + name)!.Get<Widget>()!;
            Assert.False(Drawn(covered).Overlaps(open), $"{name} {Drawn(covered)} {open}");
        }
        // The same click now rolls for the open row and spends one red die.
        Game.Click(count);
        Game.Settle();
        Game.Until(() => Board.modelDice.Landed, what: "the die to land");
        Assert.True(Board.modelDice.IsRed);
        Assert.Equal(red - 1, Dice(Monopoly.RedDie));
    }

    [Fact]
    public void NothingOfTheBoardShowsThroughTheWindowOverIt()
    {
        OpenRace();
        Slide(Window.mCardList[0]);
        // The board draws beneath the window; a surface that lets it through would seem to have racers walk on it.
        var drawings = Vantor
            .Art.UiDrawing.All.Where(drawing => !drawing.IsSymbol)
            .ToDictionary(drawing => drawing.Name);
        // Only images that are showing, not fully tinted away and drawn from a known drawing are
        // examined.
        var surfaces = Window
            .Object.GetAllInChildren<Image>()
            .Where(image => image.Object.ActiveInTree && image.Color.A > 0 && drawings.ContainsKey(image.SpriteName!))
            .ToList();
        // These two surfaces have to be among those found, so that the loop cannot pass for want
        // of anything to check.
        Assert.Contains(surfaces, image => image.Object.Path.EndsWith("RedCount/Background"));
        Assert.Contains(surfaces, image => image.Object.Path.EndsWith("Slide/Tray"));
        foreach (var surface in surfaces)
        {
            using var pixels = Vantor.Art.UiPainter.Paint(drawings[surface.SpriteName!]);
            // The middle pixel stands for the whole surface. Both the drawing and the tint laid
            // over it have to be opaque.
            byte middle = pixels.GetPixel(pixels.Width / 2, pixels.Height / 2).Alpha;
            Assert.True(middle == 255 && surface.Color.A >= 1, $"{surface.Object.Path} on {surface.SpriteName}");
        }
    }

    [Fact]
    public void TheNewsLineGoesWithTheVillagesScreenAndComesBackWithIt()
    {
        OpenRace();
        Vantor.Social.UIAssistedText.addGmText("over the board", 1);
        Game.Step(2);
        var strip = Vantor.Social.UIAssistedText.sInstance!.bg;
        // The line was added while the race was open, so it is held back rather than shown over
        // the board.
        Assert.False(strip.ActiveInTree);
        Game.Click(Window.Object.FindChild("AnchorTL/Close")!);
        Game.Until(() => Hud.Object.ActiveInTree, what: "the village's screen");
        Game.Step(2);
        Assert.True(strip.ActiveInTree);
    }

    [Fact]
    public void AnOpenRowFollowsItsRacerToANewRankAndRollsForIt()
    {
        OpenRace();
        // The last row has the longest way to go once its racer leads.
        var row = Window.mCardList[^1];
        var id = row.mData.id;
        Slide(row);
        // The player watches the board meanwhile: rows under the pointer would keep their places.
        Game.MoveMouse(OnBoard);
        Game.OnServer(
            (db, _) =>
            {
                var race = db.Get<Server.Race>(Server.Race.Key);
                // Forty past the leader makes this racer first beyond doubt.
                race.Racers.Single(r => r.Id == (int)id).Position = race.Racers.Max(r => r.Position) + 40;
            }
        );
        // One second longer than the polling interval, so that a fresh state has been asked for.
        Game.Run(MonopolyUI.UpdateTime + 1);
        Game.Settle();

        // One row is open, and it is still this racer's, now at rank 1 and at the top of the
        // column.
        var open = Assert.Single(Window.mCardList, card => !card.isForward);
        Assert.Equal((id, 1, 0f), (open.mData.id, open.mRank, open.Object.LocalPosition.Y));
        Assert.True(open.bteRed.Object.ActiveSelf);
        int face = Roll(open, red: true);
        int voted = 0;
        Game.OnServer(
            (db, player) =>
                voted = db.Get<Server.Race>(Server.Race.Key).Racers.Single(r => r.Id == (int)id).Red[player.Id]
        );
        // The server keeps the red roll under this racer and this player, so the die was thrown
        // for the right one.
        Assert.Equal(face, voted);
    }

    [Fact]
    public void RowsHoldTheirPlacesUnderThePointerAndTakeTheirRanksWhenItLeaves()
    {
        OpenRace();
        var aimed = Window.mCardList.Single(card => card.mRank == 2);
        var last = Window.mCardList.Single(card => card.mRank == Window.mCardList.Count);
        // Fixed before anything moves: the later click goes to this spot on the screen, not to
        // wherever the row may have gone.
        var point = Driver.ScreenPoint(aimed.Object.FindChild("Slide/Lap")!);
        Game.MoveMouse(point);
        Game.OnServer(
            (db, _) =>
            {
                var race = db.Get<Server.Race>(Server.Race.Key);
                race.Racers.Single(r => r.Id == (int)last.mData.id).Position = race.Racers.Max(r => r.Position) + 40;
            }
        );
        Game.Run(MonopolyUI.UpdateTime + 1);
        Game.Settle();
        // The next poll's busy mask covers the rows while its answer is awaited; the pointer is still on them.
        var answer = new TaskCompletionSource();
        Game.Server.Faults.DelayReply("event.getRaceState", answer.Task);
        // Without patience the harness does not wait for the reply, so the game runs on with the
        // poll unanswered.
        Game.NetworkPatience = TimeSpan.Zero;
        Game.Run(MonopolyUI.UpdateTime + 1);
        Game.NetworkPatience = TimeSpan.FromSeconds(20);
        answer.SetResult();
        Game.Settle();
        Game.Click(point);
        Game.Run(0.8);
        // The click has opened the row that was aimed at, though the racers' order has changed on
        // the server meanwhile.
        Assert.Same(aimed, Assert.Single(Window.mCardList, card => !card.isForward));

        // With the pointer gone the rows may take their new ranks, and two frames are enough for
        // it.
        Game.MoveMouse(OnBoard);
        Game.Step(2);
        Assert.Equal((1, 0f), (last.mRank, last.Object.LocalPosition.Y));
        Assert.All(
            Window.mCardList,
            card => Assert.Equal(-(card.mRank - 1) * Window.grid.CellSize.Y, card.Object.LocalPosition.Y)
        );
    }

    [Fact]
    public void ADieClickedWhileAPollIsAwaitedRolls()
    {
        OpenRace();
        var row = Window.mCardList[0];
        Slide(row);
        int red = Dice(Monopoly.RedDie);
        // The player did not ask for the poll, so nothing of it may stand between his click and the die.
        var answer = new TaskCompletionSource();
        // The poll's reply is held back until the die has been clicked.
        Game.Server.Faults.DelayReply("event.getRaceState", answer.Task);
        Game.NetworkPatience = TimeSpan.Zero;
        Game.Run(MonopolyUI.UpdateTime + 1);
        Assert.False(ProcessingMask.IsActive);
        Game.Click(row.Object.FindChild("Slide/Red")!);
        // The lock is set by the click itself, while the poll is still unanswered.
        Assert.True(Window.rollLock);
        Game.NetworkPatience = TimeSpan.FromSeconds(20);
        answer.SetResult();
        Game.Settle();
        Game.Until(() => Board.modelDice.Landed, what: "the die to land");
        Assert.Equal(red - 1, Dice(Monopoly.RedDie));
    }

    [Fact]
    public void ClosingDuringARollLetsTheReopenedWindowRollAgain()
    {
        OpenRace();
        var row = Window.mCardList[0];
        Slide(row);
        Game.Click(row.Object.FindChild("Slide/Red")!);
        Game.Settle();
        // The lock is still held when the window closes, which is the state that reopening has to
        // clear.
        Assert.True(Window.rollLock);
        Game.Click(Window.Object.FindChild("AnchorTL/Close")!);
        Game.Until(() => !MonopolyUI.instance!.Object.ActiveSelf, what: "the window to close");
        // Closing gives the village its camera and its screen back.
        Assert.True(QVCamera.instance.camera.Enabled && Hud.Object.ActiveInTree);

        // Counted after the first roll, so the difference below belongs to the second one alone.
        int red = Dice(Monopoly.RedDie);
        OpenRace();
        Assert.False(Window.rollLock);
        row = Window.mCardList[0];
        Slide(row);
        Roll(row, red: true);
        Assert.Equal(red - 1, Dice(Monopoly.RedDie));
    }

    [Fact]
    public void WithoutRedDiceTheRedButtonsAreGreyAndDeaf()
    {
        Game.OnServer(
            (db, player) => db.Get<Server.Bag>(player.Id).Items.RemoveAll(item => item.Code == Monopoly.RedDie)
        );
        // The dice were taken away on the server, and the restart makes the client read the bag
        // again.
        Game.Restart();
        OpenRace();
        Assert.All(Window.mCardList, card => Assert.False(card.bteRed.Interactable));
        Assert.All(Window.mCardList, card => Assert.True(card.bteBlack.Interactable));
        Assert.Equal("x0", Window.redRollCount.Text);
    }

    [Fact]
    public void TheLeaderboardShowsTheRollerInABracketAndIsKeptForHalfAMinute()
    {
        OpenRace();
        var row = Window.mCardList[0];
        Slide(row);
        int face = Roll(row, red: true);
        ShowLeaderboard(row);
        Game.Step();
        var hint = Window.Object.FindChild("AnchorTL/Hint")!;
        // The leaderboard takes the place of both the rows and the hint.
        Assert.False(Window.grid.Object.ActiveSelf || hint.ActiveSelf);
        var panel = Window.rankUI.Object.FindChild("Background")!.Get<Widget>()!;
        // The panel is centred across the window, to one decimal.
        Assert.Equal(0, panel.LocalBounds.Transform(panel.Object.Matrix).Center.X, 1);
        // The player cards are named after the player's ID, which is how the roller is found in a
        // bracket.
        Assert.Contains(
            Window.rankUI.mRank.Children.SelectMany(card => card.FindChild("Players")!.Children),
            player => player.Name == Me.GUID
        );
        var data = Board.Units[row.mData.id].rankData;
        // This is the player's first roll, so his score is the face itself.
        Assert.Equal(face, Array.Find(data.RankPlayers, player => player.UID == Me.GUID)!.Score);
        Assert.NotEmpty(data.SpecialRankRewards!);

        Game.Click(Window.rankUI.Object.FindChild("Close")!);
        Game.Run(0.5);
        Assert.True(Window.grid.Object.ActiveSelf && hint.ActiveSelf);
        // Opening the leaderboard again so soon has to be served from what is kept, so the count
        // of requests must not rise.
        int asked = Game.Server.Faults.Seen("event.getRaceLeaderboard");
        Game.Click(row.Object.FindChild("Slide/Ranking")!);
        Game.Settle();
        Assert.True(Window.rankUI.Object.ActiveSelf);
        Assert.Equal(asked, Game.Server.Faults.Seen("event.getRaceLeaderboard"));

        // Escape steps back from the leaderboard to the rows, and only then leaves the race.
        Game.Strike(Key.Escape);
        Game.Run(0.5);
        Assert.NotNull(MonopolyUI.instanceIfOpen);
        Assert.True(Window.grid.Object.ActiveSelf && !Window.rankUI.Object.ActiveSelf);
        Game.Strike(Key.Escape);
        Game.Run(0.5);
        Assert.Null(MonopolyUI.instanceIfOpen);
    }

    [Fact]
    public void ADieRolledFromTheTopOverTheLeaderboardPutsTheRowsBackSoThatItsThrowShows()
    {
        OpenRace();
        var row = Window.mCardList[0];
        Slide(row);
        ShowLeaderboard(row);
        int red = Dice(Monopoly.RedDie);

        Game.Click(Window.Object.FindChild("AnchorTL/RedCount")!);
        Game.Settle();
        // The roll itself brings the rows back; nothing closes the leaderboard by hand.
        Assert.True(Window.grid.Object.ActiveSelf && !Window.rankUI.Object.ActiveSelf);
        Game.Until(() => Board.modelDice.Landed, what: "the die to land");
        Assert.Equal(red - 1, Dice(Monopoly.RedDie));
    }

    [Fact]
    public void AStateWithoutRacersShowsAnEmptyRaceAndPollingGoesOn()
    {
        // A successful reply without any units. OpenRace cannot be used here, as it waits for
        // eight rows.
        Game.Server.Faults.Answer("event.getRaceState", new System.Text.Json.Nodes.JsonObject { ["code"] = 0 });
        Game.Click(Hud.mBtnMonopoly);
        Game.Settle();
        Assert.Empty(Window.mCardList);
        Assert.Empty(Board.Units);
        Game.Run(MonopolyUI.UpdateTime + 1);
        Game.Settle();
        // The first request came with opening the window, so a second proves that the empty state
        // did not stop the polling.
        Assert.True(Game.Server.Faults.Seen("event.getRaceState") >= 2);
        // The countdown to the next poll has been set again within its normal range.
        Assert.True(Window.UpdateLeftTime <= MonopolyUI.UpdateTime);
    }

    [Fact]
    public void RacersWithoutAModelAndEntriesThatAreNoRacersAreLeftOffTheBoard()
    {
        // An unknown ID, a bare string, a proper racer and a building: just the third may get a
        // row and a unit on the board.
        var units = new System.Text.Json.Nodes.JsonArray(
            new System.Text.Json.Nodes.JsonObject { ["id"] = 9999, ["pos"] = 4 },
            "junk",
            new System.Text.Json.Nodes.JsonObject { ["id"] = (int)QVObjectID.AID_Footman, ["pos"] = 2 },
            new System.Text.Json.Nodes.JsonObject { ["id"] = (int)QVObjectID.BID_TownCenter, ["pos"] = 9 }
        );
        Game.Server.Faults.Answer(
            "event.getRaceState",
            new System.Text.Json.Nodes.JsonObject { ["code"] = 0, ["units"] = units }
        );
        Game.Click(Hud.mBtnMonopoly);
        Game.Settle();
        Assert.Equal([QVObjectID.AID_Footman], Window.mCardList.Select(card => card.mData.id));
        Assert.Equal([QVObjectID.AID_Footman], Board.Units.Keys);
    }

    [Fact]
    public void ADieInTheBagOpensTheRace()
    {
        // A hero is needed for HeroUI, through which the die in the bag is clicked.
        Game.GiveHeroes(3, QVObjectID.HID_Centurion);
        HeroUI.Init(QVObjectID.HID_Centurion);
        Game.Click(Game.BagItem(Monopoly.BlackDie));
        Game.Click(GameSession.ItemMenu + "1");
        Game.Until(() => MonopolyUI.instanceIfOpen is { mCardList.Count: 8 }, what: "the race's rows");
        // Using the die closes the hero's window, so that it does not lie over the race.
        Assert.False(WyxUIBase.IsOpenedUI(HeroUI.instance));
    }
}
