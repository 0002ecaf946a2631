namespace Vantor.Game.Tests.Tiles;

/// <summary>Plays the tile screen with the mouse.</summary>
internal static class TilePlay
{
    public static QVTileUI Screen(GameSession game)
    {
        game.Until(() => Scenes.Find<QVTileUI>() is { TileCount: > 0 }, seconds: 10);
        game.Run(0.2);
        return Scenes.Find<QVTileUI>()!;
    }

    /// <summary>Taps every tile in the reverse of its creation, which always clears a level.</summary>
    public static void Win(GameSession game, QVTileUI ui)
    {
        var tiles = ui.m_CreateRoot.Children.ToList();
        for (int i = tiles.Count - 1; i >= 0; i--)
        {
            game.Click(tiles[i]);
            game.Run(0.1);
        }
        game.Until(() => ui.resultUI.Object.ActiveSelf, seconds: 10);
        Assert.True(ui.resultUI.IsWin);
        Assert.Equal(ui.TileCount, ui.RemovedTileCount);
    }
}
