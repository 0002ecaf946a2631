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

    /// <summary>The empire task page's parts.</summary>
    public sealed class CEmpireTaskParams
    {
        public SceneObject m_EmpireTaskRoot = null!;
        public SceneObject m_EmpireTaskHelpRoot = null!;
        public SceneObject m_EmpireTaskCardGrid = null!;
        public Badge m_EmpireTaskTipRoot1 = null!;
        public Badge m_EmpireTaskTipRoot2 = null!;
        public SceneObject?[] m_CreatedCards = new SceneObject?[EmpireTaskExtraData.TaskCount];
    }

    partial void AddTaskPages(Box page)
    {
        var achievementRow = m_TabGroups[(int)TabGroup.Achievement].Tabs;
        m_AchievementRewardTip = achievementRow[0].Object.AddBadge("Claimable", 74, 10);
        m_DailyTaskRewardTip = achievementRow[1].Object.AddBadge("Claimable", 74, 10);
        var tasks = m_EmpireTaskParams;
        tasks.m_EmpireTaskTipRoot1 = achievementRow[2].Object.AddBadge("Claimable", 74, 10);
        tasks.m_EmpireTaskTipRoot2 = m_TabGroups[(int)TabGroup.Joined].Tabs[3].Object.AddBadge("Claimable", 74, 10);

        tasks.m_EmpireTaskRoot = Object.AddGroup("EmpireTask");
        var size = EmpireTaskCard.Size;
        Box grid = page.Trim(top: 48).Place(2 * size.Width + Theme.Gap, 2 * size.Height + Theme.Gap, Pivot.Top);
        tasks.m_EmpireTaskCardGrid = tasks.m_EmpireTaskRoot.AddGroup("Grid", grid);
        tasks.m_EmpireTaskRoot.AddRoundButton(
            "Help",
            "question",
            page.Top(44).Right(48),
            () => SwitchPage(Page.EmpireTaskHelp, Page.EmpireTask),
            Tint.Blue
        );
        tasks.m_EmpireTaskHelpRoot = tasks.m_EmpireTaskRoot.AddGroup("Help");
        tasks.m_EmpireTaskHelpRoot.AddCard("Back", page.Inset(40, 20), "inset");
        tasks.m_EmpireTaskHelpRoot.AddParagraph(
            "Text",
            nameof(L.IET_ET_TIP_HELP),
            page.Inset(60, 40),
            Theme.Body,
            Pivot.TopLeft
        );
        tasks.m_EmpireTaskRoot.SetActive(false);
    }

    partial void CloseTaskPages() => m_EmpireTaskParams.m_EmpireTaskRoot.SetActive(false);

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
                InitPageEmpireTask(page == Page.EmpireTask);
                break;
        }
    }

    public void UpdateAchievementClaimableTip() => m_AchievementRewardTip.Count = AchievementPreData.sClaimableCount;

    public void UpdateTaskClaimableTip() => m_DailyTaskRewardTip.Count = RuntimeTask.RewardableCount;

    public void UpdateEmpireTaskClaimableTip()
    {
        int count = EmpireTaskExtraData.sClaimableCount;
        m_EmpireTaskParams.m_EmpireTaskTipRoot1.Count = count;
        m_EmpireTaskParams.m_EmpireTaskTipRoot2.Count = count;
    }

    private void UpdateBadges()
    {
        UpdateAchievementClaimableTip();
        UpdateTaskClaimableTip();
        UpdateEmpireTaskClaimableTip();
    }

    private void ShowListPage(string title)
    {
        _frame.Title.SetText(title);
        m_BattleLogRoot.SetActive(true);
        _refresh.Object.SetActive(false);
        _emblem.SpriteName = null;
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
            m_NormalCardRoot,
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
            card.Get<TaskCardUI>()!.Init(task, m_NormalCardRoot);
        }
    }

    private void InitPageEmpireTask(bool isTaskPage)
    {
        var tasks = m_EmpireTaskParams;
        _frame.Title.SetText(nameof(L.IET_TAB_EMPIRETASK));
        tasks.m_EmpireTaskRoot.SetActive(true);
        tasks.m_EmpireTaskHelpRoot.SetActive(!isTaskPage);
        tasks.m_EmpireTaskCardGrid.SetActive(isTaskPage);
        if (!isTaskPage)
            return;
        foreach (var card in tasks.m_CreatedCards)
            card?.Destroy();
        Array.Clear(tasks.m_CreatedCards);
        UpdateBadges();
        if (EmpireTaskExtraData.Instance.m_NeedRequest && VZPlayerManager.Me.UnionInfo.HasGuild)
            _ = new EvtEmpireTaskRequest(ProcessingMask.Until(FillPageEmpireTask));
        else
            FillPageEmpireTask();
    }

    private void FillPageEmpireTask()
    {
        if (!this.Alive() || CurrentPage != Page.EmpireTask)
            return;
        var tasks = m_EmpireTaskParams;
        foreach (var card in tasks.m_CreatedCards)
            card?.Destroy();
        var slots = VZPlayerManager.Me.UnionInfo.HasGuild ? EmpireTaskExtraData.Instance.m_TaskData : null;
        bool firstLock = true;
        for (int index = 0; index < EmpireTaskExtraData.TaskCount; index++)
        {
            SceneObject card;
            if (slots is null)
                card = Locked(index, L.IET_ET_E_NOEMPIRE);
            else
            {
                var slot = slots[index];
                switch (slot.mState)
                {
                    case EmpireTaskSingleData.State.Begin:
                        card = Open(index, task => task.InitUnclaimed(slot, index));
                        break;
                    case EmpireTaskSingleData.State.Claimed:
                        card = Open(index, task => task.InitClaimed(slot));
                        break;
                    case EmpireTaskSingleData.State.Lock when firstLock:
                        firstLock = false;
                        card = CardAt<EmpireTaskCardLock>(index);
                        card.Get<EmpireTaskCardLock>()!.Init(VZPlayerManager.Me, index);
                        break;
                    case EmpireTaskSingleData.State.Lock:
                        card = Locked(index, L.IET_ET_E_PREVIOUS_UNP);
                        break;
                    case EmpireTaskSingleData.State.Disable:
                        card = Locked(index, L.IET_ET_E_DISABLE);
                        break;
                    default:
                        card = Locked(index, L.IET_ET_E_CHANGE);
                        break;
                }
            }
            tasks.m_CreatedCards[index] = card;
        }
    }

    private SceneObject Open(int index, Action<EmpireTaskCard> init)
    {
        var card = CardAt<EmpireTaskCard>(index);
        init(card.Get<EmpireTaskCard>()!);
        return card;
    }

    private SceneObject Locked(int index, string warning)
    {
        var card = CardAt<EmpireTaskCardLock>(index);
        card.Get<EmpireTaskCardLock>()!.InitWithWarning(warning);
        return card;
    }

    /// <summary>Two by two, in slot order.</summary>
    private SceneObject CardAt<T>(int index)
        where T : Component
    {
        var card = Made<T>(m_EmpireTaskParams.m_EmpireTaskCardGrid);
        card.Name = $"Slot{index}";
        var size = EmpireTaskCard.Size;
        card.LocalPosition = new Vector3(
            (index % 2 - 0.5f) * (size.Width + Theme.Gap),
            (0.5f - index / 2) * (size.Height + Theme.Gap),
            0
        );
        return card;
    }

    private static SceneObject Made<T>(SceneObject parent)
        where T : Component => Resources.Require<Template>("UI/Prefab/" + typeof(T).Name).Create(parent);
}
