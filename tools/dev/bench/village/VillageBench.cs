/*
 * Measures a full village at the largest camera size, centred on the default position. Both
 * actions advance the game by one step, then either compose the frame, for the CPU, allocation and
 * draw call figures, or draw it, for the frame rate. The compose runs come first, after 1800
 * discarded frames.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>An idle frame of a full top-level village, with all of it in view.</summary>
internal static class VillageBench
{
    private const int Frames = 600;
    private const int DrawnFrames = 60;

    [Bench("village")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        game.SetUpFullVillage();
        QVCamera.instance.Zoom(QVCamera.REF_SIZE_MAX);
        QVCamera.instance.SetTargetPosition(default);

        Action compose = () =>
        {
            game.Step();
            Stage.Compose();
        };
        Action draw = () =>
        {
            game.Step();
            Stage.Draw();
        };
        Figures.Time(3 * Frames, compose);
        figures.Add("village.cpu_p99_ms", Figures.Percentile(Figures.Time(Frames, compose), 0.99));
        figures.Add("village.alloc_bytes", Figures.Allocation(Frames, compose));
        figures.Add("village.draw_calls", Stage.Compose().Calls.Length);
        // Turns the median milliseconds of a drawn frame into a rate: 8 ms gives 125.
        figures.Add("village.fps", 1000 / Figures.Percentile(Figures.Time(DrawnFrames, draw), 0.5));
    }
}
