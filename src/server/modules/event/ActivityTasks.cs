namespace Vantor.Server;

// An activity's special task is fought in raids: while one is open, a raid carries it in place of the raid task, and
// what the raid counts goes to it.
public static class ActivityTasks
{
    /// <summary>Adds the open activity task to a search's reply. Returns its activity, or null when none is open.</summary>
    internal static string? OfferTask(Call call, JsonObject reply)
    {
        if (OpenTask(call) is not var (activity, standing, row))
            return null;
        foreach (var (key, value) in row)
            if (key is not ("town" or "diamonds"))
                reply[key] = value!.DeepClone();
        reply["spc"] = standing.TaskProgress;
        return activity.Id;
    }

    /// <summary>
    /// Counts a raid's last report toward the task that it carried, as far as the raid could have done it. Returns the
    /// diamonds paid, once, when done.
    /// </summary>
    internal static int SettleTask(Call call, string activityId, RaidTaskBound bound)
    {
        if (OpenTask(call) is not var (activity, standing, row) || activity.Id != activityId)
            return 0;
        var goal = (int)row["sptt"]!;
        var counted = bound.Counted(call, row);
        standing.TaskProgress = (int)Math.Min(goal, (long)standing.TaskProgress + counted);
        if (standing.TaskProgress < goal)
            return 0;
        NextTask(call, standing);
        var diamonds = (int)row["diamonds"]!;
        call.Player.Gem += diamonds;
        return diamonds;
    }

    /// <summary>The tasks that the player's town is ready for, in the order in which they come.</summary>
    internal static List<JsonNode?> TaskRows(Call call) =>
        call.Content.Json("server/raid-tasks.json")["tasks"]!
            .AsArray()
            .Where(task => (int)task!["town"]! <= Math.Max(2, call.Player.TownLevel))
            .ToList();

    internal static void NextTask(Call call, ActivityStanding standing) =>
        (standing.Task, standing.TaskStart, standing.TaskProgress) = (standing.Task + 1, call.Now, 0);

    /// <summary>The task under way in a running activity: one that has neither run out nor run past the list.</summary>
    private static (Activity Activity, ActivityStanding Standing, JsonObject Row)? OpenTask(Call call)
    {
        foreach (var activity in Activities.Calendar(call).All)
        {
            if (!activity.HasTask || activity.Shows != "present")
                continue;
            var standing = Activities.CatchUp(call, activity);
            var tasks = TaskRows(call);
            if (standing.Task < tasks.Count && call.Now < standing.TaskStart + Activities.TaskSeconds)
                return (activity, standing, tasks[standing.Task]!.AsObject());
        }
        return null;
    }
}
