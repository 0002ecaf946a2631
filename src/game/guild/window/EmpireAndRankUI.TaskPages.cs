namespace Vantor.Guild;

// The achievements, the standing task list, and the empire's four tasks with their help. Three badges count what
// can be claimed on them.
public sealed partial class EmpireAndRankUI
{
    private const float CardStep = 180;

    public Badge m_AchievementRewardTip = null!;
    public Badge m_DailyTaskRewardTip = null!;
    public int mCompleteCount;
    public CEmpireTaskParams m_EmpireTaskParams = new();

    partial void AddTaskPages(Box page)
    {
        var achievementRow = m_TabGroups[(int)TabGroup.Achievement].Tabs;
        m_AchievementRewardTip = achievementRow[0].Object.AddBadge("Claimable", 74, 10);
        m_DailyTaskRewardTip = achievementRow[1].Object.AddBadge("Claimable", 74, 10);
        var tasks = m_EmpireTaskParams;
        tasks.m_EmpireTaskTipRoot1 = achievementRow[2].Object.AddBadge("Claimable", 74, 10);
        tasks.m_EmpireTaskTipRoot2 = m_TabGroups[(int)TabGroup.Joined].Tabs[3].Object.AddBadge("Claimable", 74, 10);
        tasks.Add(this, page);
    }

    partial void CloseTaskPages() => m_EmpireTaskParams.Close();

    partial void InitTaskPage(Page page)
    {
        switch (page)
        {
            case Page.Achievement:
                InitPageAchievement();
                break;
            case Page.Task:
                InitPageTask();
                break;
            case Page.EmpireTask or Page.EmpireTaskHelp:
                m_EmpireTaskParams.Enter(page == Page.EmpireTask);
                break;
        }
    }

    public void UpdateAchievementClaimableTip() => m_AchievementRewardTip.Count = AchievementPreData.sClaimableCount;

    public void UpdateTaskClaimableTip() => m_DailyTaskRewardTip.Count = RuntimeTask.RewardableCount;

    public void UpdateEmpireTaskClaimableTip() => m_EmpireTaskParams.ShowClaimable(EmpireTaskExtraData.sClaimableCount);

    internal void UpdateBadges()
    {
        UpdateAchievementClaimableTip();
        UpdateTaskClaimableTip();
        UpdateEmpireTaskClaimableTip();
    }

    private void ShowListPage(string title)
    {
        _frame.Title.SetText(title);
        _list.Show(refresh: false);
        Cards.DestroyChildren();
        UpdateBadges();
        VZGameManager.instance.OrNull()?.buildUI.taskPopup.HideForMoment();
    }

    private void InitPageAchievement()
    {
        ShowListPage(nameof(L.IET_TAB_ACHIEVEMENT));
        mCompleteCount = 0;
        UpdateAchievementUI();
        FillPageAchievement();
    }

    public void UpdateAchievementUI() =>
        m_BattleLogTip.Text = string.Format(
            L.IET_ACHIEVEMENTTIP,
            mCompleteCount,
            AchievementPreData.sInstance?.data.Length ?? 0
        );

    private void FillPageAchievement()
    {
        if (CurrentPage != Page.Achievement || AchievementPreData.sInstance is not { } table)
            return;
        Array.Sort(table.data, AchievementPreData.AchievementComparer);
        CardCreator.Begin(
            CardCreator.Prefab<AchievementCardUI>(),
            table.data,
            Cards,
            InboxCardUI.RowWidth,
            CardStep,
            _list.Scroll,
            null
        );
    }

    private void InitPageTask()
    {
        ShowListPage(nameof(L.IET_TAB_DAILYTASK));
        m_BattleLogTip.Text = "";
        if (RuntimeTask.ActiveTaskCount > 0)
            FillPageTask();
    }

    /// <summary>The task reward flow asks for this once a reward is paid.</summary>
    public void RefreshTaskUI()
    {
        if (CurrentPage == Page.Task)
            InitPageTask();
    }

    private void FillPageTask()
    {
        if (CurrentPage != Page.Task)
            return;
        var tasks = new List<RuntimeTask>();
        RuntimeTask.GetActiveTasks(tasks);
        tasks.Sort((a, b) => a.IsComplete != b.IsComplete ? (a.IsComplete ? -1 : 1) : a.Id.CompareTo(b.Id));
        foreach (var (task, i) in tasks.Select((task, i) => (task, i)))
        {
            var card = Made<TaskCardUI>(Cards);
            card.Name = $"T{task.Id:D3}";
            card.LocalPosition = new Vector3(0, -CardStep * i, 0);
            card.Get<TaskCardUI>()!.Init(task, _list.Scroll);
        }
    }

    internal static SceneObject Made<T>(SceneObject parent)
        where T : Component => Resources.Require<Template>("UI/Prefab/" + typeof(T).Name).Create(parent);
}
