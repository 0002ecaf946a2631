namespace Vantor.Events;

/// <summary>The player's activities: those running, those finished with a leaderboard, and those announced.</summary>
public sealed class Activities
{
    /// <summary>Seconds that an activity list stays fresh.</summary>
    public const int MIR_Activites = 600;

    /// <summary>Seconds before a running activity's detail may be asked for again.</summary>
    public const int MIR_Activity = 10;

    /// <summary>Seconds before a leaderboard may be asked for again.</summary>
    public const int MIR_Leaderboard = 30;

    public long LastRequestTime;
    public bool GettingRewards;
    public ActivityData[]? Past;
    public ActivityData[]? Present;
    public ActivityData[]? Coming;

    public static ActivityData? FindActivity(ActivityData[]? array, string id) =>
        array == null ? null : Array.Find(array, act => act.ID == id);

    public ActivityData? FindPastActivity(string id) => FindActivity(Past, id);

    public PresentActivity? FindPresentActivity(string id) => FindActivity(Present, id) as PresentActivity;

    /// <summary>The running activity seen last, else the finished one whose leaderboard was read last.</summary>
    public ActivityData? FindLatestActivity()
    {
        ActivityData? latest = null;
        foreach (var act in Present ?? [])
            if (latest == null || ((PresentActivity)act).LastRequestTime > ((PresentActivity)latest).LastRequestTime)
                latest = act;
        if (latest is PresentActivity { LastRequestTime: > 0 })
            return latest;
        latest = null;
        foreach (var act in Past ?? [])
            if (
                act.RankData is { LastRequestTime: > 0 } rd
                && (latest == null || rd.LastRequestTime > latest.RankData!.LastRequestTime)
            )
                latest = act;
        return latest;
    }

    public static void RemoveActivity(ref ActivityData[]? array, ActivityData act)
    {
        if (array == null || Array.IndexOf(array, act) < 0)
            return;
        array = [.. array.Where(other => other != act)];
        if (array.Length == 0)
            array = null;
    }

    public void RemovePresentActivity(ActivityData act) => RemoveActivity(ref Present, act);

    public void RemovePastActivity(ActivityData act) => RemoveActivity(ref Past, act);

    public void RemoveComingActivity(ActivityData act) => RemoveActivity(ref Coming, act);
}
