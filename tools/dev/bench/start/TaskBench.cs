using Vantor.Playtest;
using static Vantor.Tasks.PredefTasks;
using Type = Vantor.Tasks.PredefTasks.Type;

namespace Vantor.Dev;

/// <summary>Building and opening the graph of a long task table, and an idle frame while a guide waits on a still target.</summary>
internal static class TaskBench
{
    private const int Tasks = 500;
    private const int Runs = 50;
    private const int Frames = 600;

    [Bench("tasks")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start();
        var table = LongTable();
        string finish = new('1', Tasks / 2);
        Figures.Time(Runs, () => RuntimeTask.Load(table, finish, []));
        figures.Add(
            "tasks.graph_ms",
            Figures.Percentile(Figures.Time(Runs, () => RuntimeTask.Load(table, finish, [])), 0.5)
        );

        game.Restart();
        TaskGuide.Run(RuntimeTask.G_Upgrade(game.Building(QVObjectID.BID_GoldMine)));
        game.Until(() => TaskGuide.Target != null);
        game.Run(2);
        figures.Add("tasks.alloc_bytes", Figures.Allocation(Frames, () => game.Step()) - Idle(game));
    }

    /// <summary>What the same frames allocate with no guide, so that the figure is the guide's own.</summary>
    private static double Idle(GameSession game)
    {
        TaskGuide.Cancel();
        game.Run(2);
        return Figures.Allocation(Frames, () => game.Step());
    }

    /// <summary>A chain with a side task hanging from every tenth link, and two predecessors on every fifth.</summary>
    private static PredefTasks LongTable() =>
        new()
        {
            m_Data2 =
            [
                .. Enumerable
                    .Range(1, Tasks)
                    .Select(id => new Task_2
                    {
                        m_Id = id,
                        m_PreviousIds =
                            id == 1 ? []
                            : id % 5 == 0 && id > 2 ? [id - 1, id - 2]
                            : [id % 10 == 0 ? id - 9 : id - 1],
                        m_Priority = id % 10 == 0 ? Priority.Optional : Priority.Required,
                        m_Type = Type.Build,
                        m_1 = (int)QVObjectID.BID_Farm,
                        m_2 = id,
                    }),
            ],
            m_Max = Tasks,
        };
}
