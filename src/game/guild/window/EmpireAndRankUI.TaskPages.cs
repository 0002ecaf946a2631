namespace Vantor.Guild;

// The achievements and the standing task list (TaskListPages), and the empire's four tasks with their help
// (CEmpireTaskParams). Three badges count what can be claimed on them.
public sealed partial class EmpireAndRankUI
{
    public CEmpireTaskParams m_EmpireTaskParams = new();

    private TaskListPages _tasks = null!;

    /// <summary>Raised by the achievement cards as they show a completed achievement.</summary>
    public int mCompleteCount
    {
        get => _tasks.mCompleteCount;
        set => _tasks.mCompleteCount = value;
    }

    // The three below are also called by name.
    public void UpdateAchievementClaimableTip() => _tasks.UpdateAchievementClaimableTip();

    public void UpdateTaskClaimableTip() => _tasks.UpdateTaskClaimableTip();

    public void UpdateEmpireTaskClaimableTip() => m_EmpireTaskParams.ShowClaimable(EmpireTaskExtraData.sClaimableCount);

    internal void UpdateBadges()
    {
        UpdateAchievementClaimableTip();
        UpdateTaskClaimableTip();
        UpdateEmpireTaskClaimableTip();
    }

    public void UpdateAchievementUI() => _tasks.UpdateAchievementUI();

    /// <summary>Opens the task list with a task's card in view.</summary>
    public void ShowTask(RuntimeTask task)
    {
        Init(Page.Task);
        if (Cards.FindChild($"T{task.Id:D3}") is { } card)
            card.GetInParents<ScrollPanel>()?.CenterOn(card);
    }

    /// <summary>The first page of the achievement row whose claim waits, if any.</summary>
    public static Page? Claimable =>
        AchievementPreData.sClaimableCount > 0 ? Page.Achievement
        : RuntimeTask.RewardableCount > 0 ? Page.Task
        : EmpireTaskExtraData.sClaimableCount > 0 ? Page.EmpireTask
        : null;

    /// <summary>The task reward flow asks for this once a reward is paid.</summary>
    public void RefreshTaskUI() => _tasks.RefreshTaskUI();

    internal static SceneObject Made<T>(SceneObject parent)
        where T : Component => Resources.Require<Template>("UI/Prefab/" + typeof(T).Name).Create(parent);
}
