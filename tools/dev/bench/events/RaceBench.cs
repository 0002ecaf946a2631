/*
 * Measures the race board while its units are on the move. Measure opens the board by a click,
 * sends every unit towards a far target and runs half the frames untimed as a warm-up. The same
 * step-and-draw action then serves both the frame rate and the allocation figure.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>The dice race's board with all eight racers walking, drawn at 1280x720.</summary>
internal static class RaceBench
{
    private const int Frames = 120;

    [Bench("race")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        Screen.Resize(1280, 720);
        game.Click(VZGameManager.instance.buildUI.mBtnMonopoly);
        game.Until(() => MonopolyUI.instanceIfOpen is { mCardList.Count: 8 }, seconds: 20);
        game.Settle();
        var board = MonopolyUI.instanceIfOpen!.mMonopoly!;
        // A target 1000 points further on keeps the units walking during the measurement; the
        // racers figure counts those still short of theirs.
        foreach (var (id, unit) in board.Units)
            board.UpdateUnit(id, unit.pointTo + 1000);
        game.Run(1);

        Action frame = () =>
        {
            game.Step();
            Stage.Draw();
        };
        Figures.Time(Frames / 2, frame);
        figures.Add("race.racers", board.Units.Count(pair => pair.Value.point != pair.Value.pointTo));
        // The median frame time turned into a rate: 20 ms gives 50 frames a second.
        figures.Add("race.fps", 1000 / Figures.Percentile(Figures.Time(Frames, frame), 0.5));
        figures.Add("race.draw_calls", Stage.Compose().Calls.Length);
        figures.Add("race.alloc_bytes", Figures.Allocation(Frames, frame));
        figures.Add($"memory.area_mb.{ArtAreas.Race}", GameArt.Area(ArtAreas.Race).PeakBytes / 1e6);
    }
}
