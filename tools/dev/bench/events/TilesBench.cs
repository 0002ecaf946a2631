/*
 * Finds the level with most tiles, then measures it in two ways. Five short-lived screens give the
 * building time, and one that stays open gives the frame rate, draw calls, allocation and art
 * memory. Both use the same configuration and seed, so they play the same level.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>The tile game's largest offline level: building it, and drawing it on screen.</summary>
internal static class TilesBench
{
    private const int Frames = 120;

    [Bench("tiles")]
    private static void Measure(Figures figures)
    {
        // Generates every level's configuration just to compare tile counts; on a tie the lowest
        // level wins.
        int level = Enumerable
            .Range(1, OfflineLevels.Levels)
            .MaxBy(n => (int)OfflineLevels.GenerateConfig(2, n, out _)["tiles"]!)!;
        // The search kept only the level number, so its configuration is generated again, this
        // time with the seed.
        var ht = OfflineLevels.GenerateConfig(2, level, out int mySeed);

        using var realm = new Realm();
        using var game = realm.Launch(graphics: Stage.Graphics);
        Screen.Resize(1280, 720);
        Scenes.Load(SceneNames.Offline);
        game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
        var parent = OfflineMode.FindInstance()!.m_ScreenParent;

        // Creating, starting and destroying the screen are all timed; generating the configuration
        // is not.
        var build = Figures.Time(
            5,
            () =>
            {
                var ui = QVTileUI.Create(parent);
                ui.StartGame(ht, mySeed);
                ui.Object.Destroy();
            }
        );
        figures.Add("tiles.generate_ms", Figures.Percentile(build, 0.5));
        figures.Add("tiles.tiles", (int)ht["tiles"]!);

        var screen = QVTileUI.Create(parent);
        screen.StartGame(ht, mySeed);
        game.Run(3);
        Action frame = () =>
        {
            game.Step();
            Stage.Draw();
        };
        Figures.Time(Frames / 2, frame);
        figures.Add("tiles.fps", 1000 / Figures.Percentile(Figures.Time(Frames, frame), 0.5));
        figures.Add("tiles.draw_calls", Stage.Compose().Calls.Length);
        figures.Add("tiles.alloc_bytes", Figures.Allocation(Frames, frame));
        figures.Add($"memory.area_mb.{ArtAreas.Tiles}", GameArt.Area(ArtAreas.Tiles).PeakBytes / 1e6);
    }
}
