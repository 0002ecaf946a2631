/*
 * Plays the daily tile game through its screens, from the button in the main view to the board and
 * back. Open picks a row in the difficulty window and checks the marks of the rows already won,
 * and TilePlay finds and wins the board. The first test uses up a day's three games in order, each
 * step relying on what the server recorded for the one before. The second checks the layout of the
 * largest board at two screen widths.
 */
using Vantor.Server;

namespace Vantor.Game.Tests.Tiles;

public sealed class DailyTileTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThreeGamesADayAWinAQuitAndThenARefusal()
    {
        // Taken before the game so that the prize can be measured as a difference.
        int gems = VZPlayerManager.Me.GetGem();
        Open(row: 0);
        var ui = TilePlay.Screen(_game);
        int tiles = ui.TileCount;
        Assert.True(tiles <= 90);
        // While the board is open, no enabled camera may draw without at least one of the layers
        // in this mask. Once the board closes, such a camera must be back, which is checked
        // further down.
        Assert.DoesNotContain(Camera.All, camera => camera.Enabled && (camera.LayerMask & 0x9800) == 0);
        TilePlay.Win(_game, ui);
        _game.Settle();
        // The win pays at once and says what it gave.
        Assert.Equal(gems + 5, VZPlayerManager.Me.GetGem());
        var shown = QVGlobal.instance.popupItems.Object.GetInChildren<PopupTipsCard>();
        var texts = shown!.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.True(texts.Any(text => text.Contains('5')), string.Join(",", texts));
        _game.Click(ui.resultUI.Object.FindChild("Panel/Ok")!);
        _game.Settle();
        Assert.False(ui.Alive());
        Assert.Contains(Camera.All, camera => camera.Enabled && (camera.LayerMask & 0x9800) == 0);
        _game.OnServer<TileRecord>(player =>
            Assert.Equal((1, 0, tiles), (player.TileGames, player.TilePending, player.TileBestTiles))
        );

        Open(row: 1, won: [true, false, false]);
        ui = TilePlay.Screen(_game);
        Assert.InRange(ui.TileCount, 91, 150);
        _game.Click(ui.Object.FindChild("AnchorTR/Close")!);
        _game.AnswerDialog(true);
        _game.Settle();
        Assert.False(ui.Alive());
        // Quitting uses up a game, so the count goes to 2. Nothing is left pending, and the best
        // tile count is still that of the win.
        _game.OnServer<TileRecord>(player =>
            Assert.Equal((2, 0, tiles), (player.TileGames, player.TilePending, player.TileBestTiles))
        );

        // The second row was quit, not won, so the first row alone carries the mark.
        Open(row: 2, won: [true, false, false]);
        ui = TilePlay.Screen(_game);
        Assert.True(ui.TileCount > 150);
        _game.Click(ui.Object.FindChild("AnchorTR/Close")!);
        _game.AnswerDialog(true);
        _game.Settle();

        _game.Click(VZGameManager.instance.buildUI.mBtnTiles);
        _game.Until(
            () => WyxUIBase.IsOpenedUI(_game.Dialog) && _game.Dialog.m_Message.Text == L.TILE_NO_GAME,
            seconds: 10
        );
        // Waits for the clouds to clear, so that a board still on its way in is not missed by the
        // check.
        _game.Until(() => !CloudFadeUI.IsActive, seconds: 10);
        Assert.Null(Scenes.Find<QVTileUI>());
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1680)]
    public void TheHardBoardStandsBelowTheCountersAndRightOfTheSlotsAndStillClears(int width)
    {
        // Resized before the board opens, so that the board is laid out for this width.
        Screen.Resize(width, 720);
        _game.Run(0.5);
        Open(row: 2);
        var ui = TilePlay.Screen(_game);
        // Moves a part's bounds by its own matrix, so that parts under different parents can be
        // compared in one space.
        static Extent Drawn(SceneObject part) => part.WidgetBounds().Transform(part.Matrix);
        // Y grows upwards, so the lower edge of the counters is the ceiling for the tiles, and the
        // right edge of the slots is their left limit.
        float top = Drawn(ui.Object.FindChild("Time")!).Min.Y;
        float left = Drawn(ui.Object.FindChild("Slots")!).Max.X;
        foreach (var tile in ui.m_CreateRoot.Children)
        {
            var body = Drawn(tile.FindChild("Bg")!);
            Assert.True(body.Max.Y <= top && body.Min.X >= left, $"{tile.Name} at {body}");
        }
        TilePlay.Win(_game, ui);
    }

    /// <param name="won">The rows that must show as won; a tap on the first of them must do nothing.</param>
    private void Open(int row, bool[]? won = null)
    {
        _game.Click(VZGameManager.instance.buildUI.mBtnTiles);
        // The rows can be tapped once all three exist and the clouds are gone.
        _game.Until(() => Scenes.Find<QVTileDiffChoose>() is { Rows.Count: 3 } && !CloudFadeUI.IsActive, seconds: 10);
        _game.Run(0.5);
        var rows = Scenes.Find<QVTileDiffChoose>()!.Rows;
        won ??= [false, false, false];
        // A row counts as won when both its flag is set and its mark is visible, so the two cannot
        // drift apart.
        Assert.Equal(won, rows.Select(r => r.Won && r.wonMark.Object.ActiveSelf));
        // The tick fills the row's box, drawn over it, rather than standing apart from it.
        foreach (var r in rows)
        {
            var (box, tick) = (r.Object.FindChild("Tiles")!, r.wonMark.Object);
            var drawn = tick.WidgetBounds().Transform(tick.Matrix);
            Assert.True(box.WidgetBounds().Transform(box.Matrix).Contains(drawn.Center), r.Object.Name);
            Assert.True(tick.SiblingIndex > box.SiblingIndex, r.Object.Name);
        }
        // IndexOf gives -1 when no row is won, and the tap is then skipped. Otherwise the window
        // must stay as it is, because the chosen row is tapped in it next.
        if (Array.IndexOf(won, true) is var done and >= 0)
        {
            _game.Click(rows[done].Object);
            _game.Run(0.5);
            Assert.Null(Scenes.Find<QVTileUI>());
        }
        _game.Click(rows[row].Object);
    }
}
