/*
 * Joins a guild and takes a picture of four pages of its window. The join list, the join and the
 * task data each arrive later, so each is awaited before the next step reads it.
 */
namespace Vantor.Dev;

/// <summary>The guild window's achievements, task list and empire tasks.</summary>
internal static class TaskPageShots
{
    [Shots("taskpages")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.OnServer((_, player) => player.CastleRepaired = true);
        var manager = VZGuildManager.instance;
        game.AwaitGuild(manager.GetCanJoinGuildList, "the join list");
        // Takes the first guild whose RequirementId is -1, and throws if the list has none.
        var open = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
        game.AwaitGuild(done => manager.JoinGuild(open.UnionID!, done), "the join");
        game.Until(() => EmpireTaskExtraData.Instance.m_TaskData != null, what: "the tasks");
        // Raises the first task to its complete value, so that the page shows a finished one.
        EmpireTaskExtraData.Instance.m_TaskData![0].Value = EmpireTaskExtraData.Instance.m_TaskData[0].mCompleteValue;

        foreach (
            var (page, name) in new[]
            {
                (EmpireAndRankUI.Page.Achievement, "tasks-achievements"),
                (EmpireAndRankUI.Page.Task, "tasks-list"),
                (EmpireAndRankUI.Page.EmpireTask, "tasks-empire"),
                (EmpireAndRankUI.Page.EmpireTaskHelp, "tasks-empire-help"),
            }
        )
        {
            // Init switches the existing window, so an instance must be there already.
            EmpireAndRankUI.instance!.Init(page);
            game.Settle();
            // Cards are still being created after Init, and an earlier picture could lack some.
            game.Until(() => !CardCreator.IsRunning(), what: "the cards");
            game.Run(0.6);
            studio.Shoot(name);
        }
    }
}
