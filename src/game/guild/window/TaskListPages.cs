/*
 * Fills one shared card list with either the achievements or the tasks, depending on the page
 * given to Enter. Both routes pass through ShowListPage, which sets the title and clears the old
 * cards before the new tip and cards go in. The fill methods check the window's CurrentPage again,
 * so the window must have switched to the page before it calls Enter; otherwise the list stays
 * empty. The tab badges do not depend on the open page and take their counts from static totals.
 */
namespace Vantor.Guild;

using Page = EmpireAndRankUI.Page;

/// <summary>
/// The guild window's achievements and standing task list, in the common list, with the badges on their tabs that
/// count what can be claimed on each. The achievement cards raise <see cref="mCompleteCount"/> as they show.
/// </summary>
internal sealed class TaskListPages : IWindowPage<Page>
{
    private const float CardStep = 180;

    public readonly Badge m_AchievementRewardTip;
    public readonly Badge m_DailyTaskRewardTip;
    public int mCompleteCount;

    private readonly EmpireAndRankUI _window;
    private readonly CommonCardList _list;

    private Page CurrentPage => _window.CurrentPage;
    private SceneObject Cards => _list.Cards;

    public TaskListPages(EmpireAndRankUI window, CommonCardList list, TabStrip tabs)
    {
        (_window, _list) = (window, list);
        m_AchievementRewardTip = tabs.Tabs[0].Object.AddBadge("Claimable", 74, 10);
        m_DailyTaskRewardTip = tabs.Tabs[1].Object.AddBadge("Claimable", 74, 10);
    }

    /// <summary>The common list empties for the next page.</summary>
    public void Close() => _list.Close();

    public void Enter(Page page)
    {
        if (page == Page.Achievement)
            InitPageAchievement();
        else
            InitPageTask();
    }

    public void UpdateAchievementClaimableTip() => m_AchievementRewardTip.Count = AchievementPreData.sClaimableCount;

    public void UpdateTaskClaimableTip() => m_DailyTaskRewardTip.Count = RuntimeTask.RewardableCount;

    private void ShowListPage(string title)
    {
        _window.SetTitle(title);
        _list.Show(refresh: false);
        Cards.DestroyChildren();
        _window.UpdateBadges();
        VZGameManager.instance.OrNull()?.buildUI.taskPopup.HideForMoment();
    }

    private void InitPageAchievement()
    {
        ShowListPage(nameof(L.IET_TAB_ACHIEVEMENT));
        // Back to zero before the cards are built, because they raise it as they show; without
        // this, reopening the page would count on from the earlier cards.
        mCompleteCount = 0;
        UpdateAchievementUI();
        FillPageAchievement();
    }

    /// <summary>
    /// Reads the count as it stands, so the tip needs another call once the cards have raised it.
    /// The total is 0 while there is no table.
    /// </summary>
    public void UpdateAchievementUI() =>
        _list.Tip.Text = string.Format(
            L.IET_ACHIEVEMENTTIP,
            mCompleteCount,
            AchievementPreData.sInstance?.data.Length ?? 0
        );

    private void FillPageAchievement()
    {
        if (CurrentPage != Page.Achievement || AchievementPreData.sInstance is not { } table)
            return;
        // Sorts the table's own array in place, so other readers of it see the new order too.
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
        _list.Tip.Text = "";
        if (RuntimeTask.ActiveTaskCount > 0)
            FillPageTask();
    }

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
        // Complete tasks come first, then lower ids: ids 1, 2 and 3 with only 3 complete give 3,
        // 1, 2.
        tasks.Sort((a, b) => a.IsComplete != b.IsComplete ? (a.IsComplete ? -1 : 1) : a.Id.CompareTo(b.Id));
        foreach (var (task, i) in tasks.Select((task, i) => (task, i)))
        {
            var card = EmpireAndRankUI.Made<TaskCardUI>(Cards);
            card.Name = $"T{task.Id:D3}";
            // Cards stack downwards: index 2 sits at y = -360.
            card.LocalPosition = new Vector3(0, -CardStep * i, 0);
            card.Get<TaskCardUI>()!.Init(task, _list.Scroll);
        }
    }
}
