/*
 * Times a window filling itself with a 200-row leaderboard. Board makes up the finished activity,
 * Measure hands it to the open window, and a fixed number of frames then runs while the rows
 * appear. Each frame gives two timings, one for the game's step and one for composing the draw
 * list, so a slow frame can be traced to one or the other. The card counts are read last, from the
 * scene itself, and show how much was really built.
 */
using System.Diagnostics;
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>The activities window while it builds a long leaderboard, one bracket card a frame.</summary>
internal static class ActivitiesBench
{
    /// <summary>
    /// Sets the ranked players, the reward entries and, with ten more, the timed frames, so the
    /// three grow together.
    /// </summary>
    private const int Rows = 200;

    [Bench("activities")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        Screen.Resize(1280, 720);
        game.Run(2);
        AcUI.Show();
        // The window has to reach its present page first; only then is its content replaced with
        // the finished board.
        game.Until(() => AcUI.Instance?.CurrentPage == AcUI.Page.Present);
        var window = AcUI.Instance!;
        var board = Board();

        var frames = new List<double>();
        var composes = new List<double>();
        window.InitLeaderboard(board, AcUI.Page.Past);
        // At one card a frame, 200 rows need 200 frames, and the ten beyond them leave room for a
        // late start.
        for (int frame = 0; frame < Rows + 10; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            long composed = Stopwatch.GetTimestamp();
            Stage.Compose();
            composes.Add(Stopwatch.GetElapsedTime(composed).TotalMilliseconds);
        }
        figures.Add("activities.frame_p99_ms", Figures.Percentile(frames, 0.99));
        figures.Add("activities.compose_p99_ms", Figures.Percentile(composes, 0.99));
        var rowsRoot = SceneObject.Find("DailyTaskUI/Page/Rank/Rows")!;
        figures.Add("activities.cards", rowsRoot.ChildCount);
        // Counts only the children switched on themselves, so a gap to the figure above means
        // cards that exist but are hidden.
        figures.Add("activities.cards_shown", rowsRoot.Children.Count(child => child.ActiveSelf));
    }

    /// <summary>A finished board with a bracket for every rank, so that each row makes a card of its own.</summary>
    private static ActivityData Board()
    {
        var rows = new JsonList();
        for (int rank = 1; rank <= Rows; rank++)
            rows.Add(
                new JsonObject
                {
                    ["rank"] = rank,
                    ["score"] = 10 * (Rows - rank),
                    ["head"] = 3001 + rank % 8,
                    ["uid"] = $"bench-{rank}",
                    ["nickname"] = $"Rower {rank}",
                }
            );
        var ratable = new JsonList();
        // The gems fall from 200 at rank 1 to 1 at rank 200, so no two ranks share a reward.
        for (int rank = 1; rank <= Rows; rank++)
            ratable.Add(new JsonObject { ["gem"] = Rows - rank + 1, ["2010001"] = 1 });
        var act = new ActivityData
        {
            ID = "5011",
            Turn = 1,
            Time = 1,
        };
        act.GetRankData()
            .UpdateRankData(
                new JsonObject
                {
                    ["data"] = rows,
                    ["rs"] = (int)LeadBoxMode.InPast,
                    ["rr"] = ratable,
                    ["sr"] = new JsonList
                    {
                        new JsonList
                        {
                            1,
                            50,
                            2,
                            new JsonObject { ["gem"] = 10 },
                        },
                    },
                    ["ss"] = new JsonList { 100, 500, 1000 },
                }
            );
        return act;
    }
}
