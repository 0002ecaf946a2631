/*
 * Photographs the tile game in two separate sessions, one played through the online chooser to its
 * result and one in the offline scene. Both wait on what the scene holds, such as three rows or a
 * filled board, before they touch it.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>The tile game: the chooser, the board, the result, and the two offline panels.</summary>
internal static class TileShots
{
    [Shots("tiles")]
    private static void Online(Studio studio)
    {
        using var game = studio.Play();
        game.Click(VZGameManager.instance.buildUI.mBtnTiles);
        // The rows can exist while the cloud fade still covers them, so both conditions must hold
        // before the picture.
        game.Until(() => Scenes.Find<QVTileDiffChoose>() is { Rows.Count: 3 } && !CloudFadeUI.IsActive, seconds: 10);
        game.Run(0.5);
        studio.Shoot("tiles-chooser");
        game.Click(Scenes.Find<QVTileDiffChoose>()!.Rows[2].Object);
        game.Until(() => Scenes.Find<QVTileUI>() is { TileCount: > 0 } && !CloudFadeUI.IsActive, seconds: 10);
        game.Run(0.5);
        studio.Shoot("tiles-screen");
        var ui = Scenes.Find<QVTileUI>()!;
        // ToList takes a snapshot, so the indices stay valid even if the board's children change
        // as tiles are clicked from last to first.
        var tiles = ui.m_CreateRoot.Children.ToList();
        for (int i = tiles.Count - 1; i >= 0; i--)
        {
            game.Click(tiles[i]);
            game.Run(0.05);
        }
        game.Run(1);
        studio.Shoot("tiles-result");
    }

    [Shots("tiles")]
    private static void Offline(Studio studio)
    {
        using var game = studio.Play();
        Scenes.Load(SceneNames.Offline);
        game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
        game.Run(0.5);
        studio.Shoot("tiles-offline-difficulties");
        game.Click(OfflineMode.FindInstance()!.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        studio.Shoot("tiles-offline-levels");
    }
}
