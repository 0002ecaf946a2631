/*
 * Plays the offline scene from outside with clicks, drags and keys, and checks its difficulties,
 * level strip, quit question and save file. Most tests start with OpenOffline, which launches the
 * game, sizes the window, loads the scene and waits for its three records; they then click child
 * "0" of the button panel to open the strip of the first difficulty. Records[0] holds that
 * difficulty's progress, so a test that wants another starting point sets topLevel before this
 * click. Layout takes running time, hence the short Run after each click. State is read through
 * Mode, and TilePlay takes over once a level is open.
 */
namespace Vantor.Game.Tests.Tiles;

public sealed class OfflineModeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a realm or
    /// its save file. Dispose runs after the test method has ended, and so after its own "using"
    /// has closed the game.
    /// </summary>
    private readonly Realm _realm = new();

    public void Dispose() => _realm.Dispose();

    /// <summary>
    /// Looked up afresh at each use, since loading the scene again may put another instance in
    /// place of the one a test saw before.
    /// </summary>
    private static OfflineMode Mode => OfflineMode.FindInstance()!;

    /// <summary>The game started, then the offline scene with its three difficulties' records.</summary>
    private GameSession OpenOffline(int width = 1280, int height = 720)
    {
        var game = _realm.Launch();
        // The window gets its size before the scene is loaded, so the scene's first layout is
        // already made for it.
        Screen.Resize(width, height);
        game.Run(0.5);
        EnterOffline(game);
        return game;
    }

    private static void EnterOffline(GameSession game)
    {
        Scenes.Load(SceneNames.Offline);
        // The pattern fails on null as well as on a wrong count, so the wait covers both the scene
        // coming up and its records being filled.
        game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
    }

    [Fact]
    public void WithNoServerLevelOneIsWonOfflineAndTheRecordSurvivesARestart()
    {
        // The configuration has to be gone before the launch, as that is when the game looks for
        // its server; the notice offering Retry and Offline then comes up. OpenOffline launches by
        // itself, so it can't be used here.
        File.Delete(_realm.Server.ConfigPath);
        using var game = _realm.Launch();
        game.Find("Notice/Retry");
        game.Click("Notice/Offline");
        game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
        Assert.Equal(new byte[OfflineMode.FileLength], File.ReadAllBytes(OfflineMode.SavePath));

        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        game.Click(Mode.m_LevelColumns.Button(1)!.Object);
        var ui = TilePlay.Screen(game);
        // A game counts as played and as failed from the moment it starts. Winning takes the
        // failure back, which is why the counts go from (1, 1) here to (1, 0) after the win.
        Assert.Equal((1, 1), (Mode.Records[0].playCount, Mode.Records[0].failCount));
        TilePlay.Win(game, ui);
        string stopped = ui.lblTime.Text;
        // The wait is longer than two seconds, so a clock that was still running would show
        // another time.
        game.Run(2.5);
        Assert.Equal(stopped, ui.lblTime.Text);
        game.Click(ui.resultUI.Object.FindChild("Panel/Ok")!);
        game.Run(0.5);
        // One level more than the highest won is open: with topLevel 1 that is level 2, and level
        // 3 stays locked.
        Assert.False(Mode.m_LevelColumns.Button(2)!.Locked);
        Assert.True(Mode.m_LevelColumns.Button(3)!.Locked);

        // The game is not launched again; loading the scene a second time plays the part of the
        // restart, and the saved bytes are checked beside the records.
        EnterOffline(game);
        var record = Mode.Records[0];
        Assert.Equal((1, 1, 0), (record.topLevel, record.playCount, record.failCount));
        Assert.Equal("100.0%", record.WinRatioText);
        var bytes = File.ReadAllBytes(OfflineMode.SavePath);
        Assert.Equal(OfflineMode.FileLength, bytes.Length);
        // The number is read from offset 2, so it starts right after the first two bytes.
        // BitConverter uses the machine's own byte order.
        Assert.Equal(1, BitConverter.ToInt32(bytes, 2));
        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        Assert.False(Mode.m_LevelColumns.Button(2)!.Locked);
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Frame/Close")]
    public void TheQuitQuestionTurnedDownLeavesTheGameInPlayAndAQuitLeadsBackToTheLevels(string no)
    {
        using var game = OpenOffline();
        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        game.Click(Mode.m_LevelColumns.Button(1)!.Object);
        var ui = TilePlay.Screen(game);
        var close = ui.Object.FindChild("AnchorTR/Close")!;

        game.Click(close);
        game.Run(0.5);
        game.Click(Mode.m_Dialog.Object.FindChild(no)!);
        game.Run(0.5);
        Assert.True(ui.Object.ActiveInTree);
        // The tile created last has no other on top of it, so this click must count. A filled
        // first slot then proves that the board takes input again once the question is closed.
        game.Click(ui.m_CreateRoot.Children.Last());
        game.Run(0.5);
        Assert.NotNull(ui.Slots[0]);

        game.Click(close);
        game.Run(0.5);
        game.Click(Mode.m_Dialog.Object.FindChild("OK")!);
        game.Run(0.5);
        Assert.False(ui.Alive());
        // Quitting changes no count: the failure entered at the start of the game simply stays.
        Assert.Equal((1, 1), (Mode.Records[0].playCount, Mode.Records[0].failCount));
        game.Click(Mode.m_LevelActBtns.FindChild("BottomLeft/Return")!);
        game.Run(0.5);
        Assert.True(Mode.m_GameBtnsPanel.ActiveInTree);
    }

    [Fact]
    public void EscapeTakesTheWayBackThatThePageShows()
    {
        using var game = OpenOffline();
        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);

        game.Strike(Key.Escape);
        game.Run(0.5);
        Assert.True(Mode.m_GameBtnsPanel.ActiveInTree);
        Assert.False(Mode.m_LevelColumns.Object.ActiveInTree);
        // The first Escape led from the levels to the difficulties; from there the second one
        // leaves the scene altogether.
        game.Strike(Key.Escape);
        game.Run(0.5);
        Assert.Equal(SceneNames.Init, Scenes.Current);
    }

    /// <summary>
    /// The first three rows open and stay at one width. The last two change it on the open scene,
    /// once wider and once narrower, so a layout made only at loading would fail them.
    /// </summary>
    [Theory]
    [InlineData(960, 960)]
    [InlineData(1280, 1280)]
    [InlineData(1680, 1680)]
    [InlineData(1280, 1680)]
    [InlineData(1680, 960)]
    public void TheDifficultiesStandWholeOnTheScreenAndTheLevelStripShowsWholeColumnsOnly(int opened, int width)
    {
        using var game = OpenOffline(opened);
        // A window resized on the scene lays the board out again for its new width.
        Screen.Resize(width, 720);
        game.Run(0.5);
        var screen = Extent.Between(default, new Vector2(width, 720));
        foreach (SceneObject card in Mode.m_GameBtnsPanel.Children)
        {
            Camera camera = Camera.ForLayer(card.Layer)!;
            Extent drawn = card.WidgetBounds().Transform(card.Matrix);
            // Two opposite corners are enough: both the card's extent and the screen are upright
            // rectangles, so if these two points lie inside, the whole card does.
            foreach (Vector2 corner in (Vector2[])[drawn.Min, drawn.Max])
                Assert.True(screen.Contains(camera.WorldToScreen(new(corner, 0)).XY()), $"{card.Name} {drawn}");
        }

        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        var panel = Mode.m_LevelColumns.panel;
        var clip = panel.Panel!.Clip;
        // The clip holds its centre in X and its width in Z, in the panel's own space. Both edges
        // are taken to world space, where the buttons' extents are measured too.
        float left = panel.Object.TransformPoint(new(clip.X - clip.Z / 2, 0, 0)).X;
        float right = panel.Object.TransformPoint(new(clip.X + clip.Z / 2, 0, 0)).X;
        var shown = Extent.Empty;
        foreach (var column in Mode.m_LevelColumns.Columns)
        {
            var button = column.Children.First().Get<OfflineLevelBtn>()!.m_Bd;
            var drawn = button.LocalBounds.Transform(button.Object.Matrix);
            bool whole = drawn.Min.X >= left && drawn.Max.X <= right;
            // A column passes if it is wholly inside the clip or wholly outside it; one cut by
            // either edge fails. Only the whole ones are joined for the check of the middle below.
            Assert.True(whole || drawn.Max.X <= left || drawn.Min.X >= right, $"{drawn} across {left}..{right}");
            if (whole)
                shown = shown.Join(drawn);
        }
        // The columns in view stand in the middle of the screen, and fill it but for a margin.
        Assert.InRange(shown.Center.X, -2, 2);
        Assert.InRange(UIScreen.Width - shown.Size.X, 60, 2 * OfflineColumns.ColumnPitch + 100);
    }

    [Fact]
    public void ALockStandsClearOfTheLevelNumberItCloses()
    {
        using var game = OpenOffline();
        Mode.Records[0].topLevel = 100;
        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        // These are levels 102 to 120. With 100 won, level 101 is the one still open, so the locks
        // begin at 102; at six to a column, 120 is the last of its column.
        var locked = Enumerable.Range(102, 19).Select(level => Mode.m_LevelColumns.Button(level)!).ToList();
        foreach (var button in locked)
        {
            Assert.True(button.Locked);
            var title = button.m_Title;
            // The line is taller than its digits, as the shots' proofreader allows too.
            float size = title.Object.WorldScale.Y * title.FitScale;
            Extent line = title.LocalBounds.Transform(title.Object.Matrix);
            Extent digits = Extent.Around(line.Center, line.Size - new Vector2(0, 0.4f * size));
            Extent padlock = button.m_Lock.LocalBounds.Transform(button.m_Lock.Object.Matrix);
            Assert.False(digits.Overlaps(padlock), $"{button.Level}: {digits} and {padlock}");
        }
    }

    [Fact]
    public void TheLevelStripMovesItsFewColumnsToWhereverItIsDragged()
    {
        using var game = OpenOffline();
        Mode.Records[0].topLevel = 40;
        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        var strip = Mode.m_LevelColumns;
        int n = strip.Columns.Count;
        // The cast comes before the division, so this is whole-number division: a width of 1280
        // would give 1180 / 100 = 11, and 14 columns with the three extra.
        Assert.Equal((int)(UIScreen.Width - 100) / 100 + 3, n);
        // The next level to play stands in the middle.
        Assert.Equal(40 / 6 - n / 2, strip.LeftColumn);
        Assert.Equal((false, true), (strip.Button(41)!.Locked, strip.Button(42)!.Locked));

        // Taken once, while level 41 is in the middle. Later drags all start from this same point,
        // whatever column has moved there since.
        Vector2 middle = Driver.ScreenPoint(strip.Button(41)!.Object);
        void DragBy(float pixels)
        {
            game.Drag(middle, middle + new Vector2(pixels, 0), frames: 10);
            game.Run(1);
        }
        void AssertInOrder()
        {
            // The list need not run from left to right after a drag, so the columns are sorted by
            // position first. Their levels must then follow one another without a gap or a repeat,
            // while the number of columns stays n.
            var shown = strip
                .Columns.OrderBy(column => column.LocalPosition.X)
                .SelectMany(column => column.Children.Select(child => child.Get<OfflineLevelBtn>()!.Level))
                .ToList();
            Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);
            Assert.Equal(n, strip.Columns.Count);
        }

        // Twelve drags make 7200 pixels, enough to reach the end from level 41. The last level
        // then has a button, while level 1 has none because its column is no longer among those
        // kept.
        for (int i = 0; i < 12; i++)
            DragBy(-600);
        AssertInOrder();
        Assert.NotNull(strip.Button(OfflineLevels.Levels));
        Assert.Null(strip.Button(1));
        // Let go between the ends, the strip settles on whole columns.
        float end = strip.panel.Object.LocalPosition.X;
        DragBy(250);
        game.Run(1.5);
        game.Until(() => !strip.panel.IsMoving, seconds: 10);
        float x = strip.panel.Object.LocalPosition.X;
        Assert.True(x > end);
        // The resting place must be a whole number of column pitches, give or take half a unit. It
        // is read only once the panel has stopped, as it would still be gliding before.
        Assert.Equal(MathF.Round(x / OfflineColumns.ColumnPitch) * OfflineColumns.ColumnPitch, x, 0.5f);
        AssertInOrder();
        for (int i = 0; i < 30; i++)
            DragBy(600);
        AssertInOrder();
        Assert.Equal(-1, strip.LeftColumn);
        // Level 2 is below the topLevel of 40, so it is open, and a plain click still starts it
        // after all the dragging.
        game.Click(strip.Button(2)!.Object);
        Assert.NotNull(TilePlay.Screen(game));
    }

    /// <summary>A level's tiles stand in the middle of the screen, clear of the slots at its left.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1680, 720)]
    public void ALevelsBoardStandsInTheMiddleOfTheScreen(int width, int height)
    {
        using var game = OpenOffline(width, height);
        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        game.Click(Mode.m_LevelColumns.Button(1)!.Object);
        var ui = TilePlay.Screen(game);
        static Extent Drawn(SceneObject part) => part.WidgetBounds().Transform(part.Matrix);
        // Joins the backgrounds of all tiles into one extent. Aggregate has no start value and
        // would throw on an empty board, but TilePlay.Screen has already waited for tiles.
        var board = ui
            .m_CreateRoot.Children.Select(tile => Drawn(tile.FindChild("Bg")!))
            .Aggregate((all, one) => all.Join(one));
        Assert.InRange(board.Center.X, -2, 2);
        Assert.True(board.Min.X >= Drawn(ui.Object.FindChild("Slots")!).Max.X);
    }

    /// <summary>The strip opens on the column of the next level, in the middle where the strip's start allows it.</summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(40, 0)]
    [InlineData(150, 19)]
    [InlineData(299, null)]
    public void TheStripOpensWithTheNextLevelInView(int topLevel, int? left)
    {
        using var game = OpenOffline();
        Mode.Records[0].topLevel = topLevel;
        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        var strip = Mode.m_LevelColumns;
        // The next level's column is topLevel / 6, and the left one is six before it: 150 gives 25
        // - 6 = 19 and 40 gives 6 - 6 = 0. For 0 the result would be -6, but the strip starts at
        // -1. For 299 no left column is stated.
        if (left is not null)
            Assert.Equal(left, strip.LeftColumn);
        var panel = strip.panel;
        var clip = panel.Panel!.Clip;
        float from = panel.Object.TransformPoint(new(clip.X - clip.Z / 2, 0, 0)).X;
        float to = panel.Object.TransformPoint(new(clip.X + clip.Z / 2, 0, 0)).X;
        var next = strip.Button(topLevel + 1)!;
        Assert.False(next.Locked);
        Assert.InRange(next.Object.Position.X, from, to);
        // Numbers run down a column of six, then on in the next one to the right.
        if (topLevel % 6 < 5)
        {
            var below = strip.Button(topLevel + 2)!.Object;
            Assert.Same(next.Object.Parent, below.Parent);
            Assert.Equal(next.Object.LocalPosition.Y - OfflineColumns.RowPitch, below.LocalPosition.Y);
        }
    }

    [Theory]
    [InlineData(new byte[] { 1, 0, 0, 0 }, true)]
    [InlineData(new byte[] { 0, 0, 5 }, false)]
    public void ADamagedFileIsLeftAloneAndAShortOneWrittenWhole(byte[] content, bool unreadable)
    {
        using var game = _realm.Launch();
        game.Run(0.5);
        // The file must be in place before the scene is entered, because that is when it is read.
        // CreateDirectory does nothing if the folder is already there.
        Directory.CreateDirectory(Paths.Data);
        File.WriteAllBytes(OfflineMode.SavePath, content);
        EnterOffline(game);
        game.Run(0.5);
        Assert.Equal(unreadable, Mode.m_Dialog.Object.ActiveSelf);
        Assert.Equal(!unreadable, Mode.Saving);
        // The refused content stays byte for byte, with the dialog open and saving off. The
        // three-byte file is replaced by a full-length one of zeros, so its 5 is not kept.
        Assert.Equal(unreadable ? content : new byte[OfflineMode.FileLength], File.ReadAllBytes(OfflineMode.SavePath));
    }

    /// <summary>
    /// Four played and one failed give (4 - 1) / 4 = 75.0%. With nothing played there is nothing to
    /// divide by, and two played with five failed would fall below zero; these and negative counts
    /// show a plain 0% without a decimal.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "75.0%")]
    [InlineData(0, 0, "0%")]
    [InlineData(2, 5, "0%")]
    [InlineData(-3, -1, "0%")]
    public void TheWinRatioCountsStartedGamesNotWon(int played, int failed, string shown) =>
        Assert.Equal(shown, new QVTileSaveData(0) { playCount = played, failCount = failed }.WinRatioText);
}
