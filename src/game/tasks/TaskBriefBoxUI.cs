/*
 * Runs one dialog in two forms on the same widgets, so each form sets every shared button anew,
 * whichever was shown last. Claiming starts a RewardFlow, which calls _Complete with the next head
 * task; that folds the page, and the end of the fold swaps in the new content. While
 * TutRoot.sTutorialMode is set, Go, No and close answer the welcome question through
 * CompleteWelcomeUI; otherwise Go runs the task's guide and the other two just close.
 */
namespace Vantor.Tasks;

/// <summary>
/// The task box. Its welcome form asks a new player whether to be shown around; its task form shows a finished task's
/// rewards with the claim, and flips to the next task after it.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class TaskBriefBoxUI : WyxUIBase
{
    /// <summary>
    /// A width between the tween's ends of 0.01 and 1, which tells a finished fold from a finished
    /// unfold.
    /// </summary>
    private const float Folded = 0.2f;

    private static TaskBriefBoxUI? _instance;

    public Common m_TaskCommon = null!;
    public SceneObject m_RootBtnNo = null!;
    public SceneObject m_RootBtnAll = null!;
    public SceneObject m_RootBtnHelp = null!;
    public TweenScale m_TsfDialog = null!;
    public SceneObject m_RootRewardTip = null!;
    /// <summary>
    /// The task on show, set by the task form and _Complete. The welcome form does not set it, so
    /// the click handlers allow for null.
    /// </summary>
    public RuntimeTask? mData;

    /// <summary>Null outside the game scene.</summary>
    public static TaskBriefBoxUI? instance => WyxUIUtility.GetWindow(ref _instance);

    /// <summary>
    /// Reads only the field, without going through GetWindow as instance does.
    /// </summary>
    public static TaskBriefBoxUI? Existing => _instance.OrNull();

    /// <summary>The description, progress and rewards of one task; the guild hub's task cards carry one too.</summary>
    public sealed class Common
    {
        public UILabelEx m_LblDescription = null!;
        public UICenterGrid m_GridReward = null!;
        public SceneObject m_RootBtnClaim = null!;
        public SceneObject m_RootBtnGo = null!;
        public SceneObject m_RootProgress = null!;
        public UILabelEx m_LblProgress = null!;
        public ProgressBar m_SldProgress = null!;
        /// <summary>
        /// Cells are hidden and reused, not destroyed. _rewardIndex counts those in use and runs
        /// from 0 to the list's count.
        /// </summary>
        private readonly List<UIUniItem> _rewards = [];
        private int _rewardIndex;

        public void ClearRewards()
        {
            foreach (var reward in _rewards)
                reward.Object.SetActive(false);
            _rewardIndex = 0;
        }

        /// <summary>
        /// Hands out the next cell and creates one only when the list is used up. If a task with
        /// two rewards follows one with three, ClearRewards hides all three, cells 0 and 1 come
        /// back and cell 2 stays hidden.
        /// </summary>
        public UIUniItem GetUIUniItem()
        {
            UIUniItem reward;
            if (_rewardIndex == _rewards.Count)
                _rewards.Add(reward = UIUniItem.Create(m_GridReward.Object));
            else
                (reward = _rewards[_rewardIndex]).Object.SetActive(true);
            _rewardIndex++;
            return reward;
        }
    }

    /// <summary>The welcome form, at the start of the tutorial.</summary>
    public void Init()
    {
        var common = m_TaskCommon;
        common.m_RootBtnClaim.SetActive(false);
        common.m_RootProgress.SetActive(false);
        common.ClearRewards();
        common.m_RootBtnGo.SetActive(true);
        m_RootBtnAll.SetActive(false);
        m_RootBtnNo.SetActive(true);
        m_RootBtnHelp.SetActive(false);
        m_RootRewardTip.SetActive(false);
        common.m_LblDescription.SetText(nameof(L.TUT_TIP_WELCOME));
        common.m_LblDescription.Object.LocalPosition = _welcomeQuestionAt;
        Open(true);
    }

    /// <summary>The task form for a finished task (the head task when none is named); an unfinished one runs its guide.</summary>
    public void Init(RuntimeTask? rt)
    {
        // Comes before the early returns, so the change counts as seen even when only a guide runs
        // or there is no task.
        RuntimeTask.ClearUpdateState();
        rt ??= RuntimeTask.HeadTask;
        if (!this.Alive() || rt == null)
            return;
        if (!rt.IsComplete)
        {
            TaskGuide.Run(rt.Guide);
            return;
        }
        mData = rt;
        m_RootBtnAll.SetActive(true);
        m_RootBtnNo.SetActive(false);
        m_RootBtnHelp.SetActive(true);
        m_RootRewardTip.SetActive(true);
        m_TaskCommon.m_LblDescription.Object.LocalPosition = _taskQuestionAt;
        InitCommon(m_TaskCommon, rt);
        Open(true);
    }

    /// <summary>
    /// Needs a task that overrides GetReward and GetItems, since the base versions throw.
    /// </summary>
    public static void InitCommon(Common common, RuntimeTask rt)
    {
        common.m_LblDescription.SetText(() => rt.Desc);
        bool complete = rt.IsComplete;
        common.m_RootBtnClaim.SetActive(complete);
        common.m_RootBtnGo.SetActive(!complete);
        bool progress = !complete && rt.HasProgress;
        if (progress)
        {
            common.m_LblProgress.Text = $"{rt.Progress} / {rt.MaxProgress}";
            // The cast keeps the fraction: 3 of 4 gives 0.75, where whole-number division would
            // give 0. A maximum of 0 shows an empty bar instead of dividing by it.
            common.m_SldProgress.Value = rt.MaxProgress > 0 ? (float)rt.Progress / rt.MaxProgress : 0;
        }
        common.m_RootProgress.SetActive(progress);
        common.ClearRewards();
        foreach (var resource in (ReadOnlySpan<Resource>)Rewarded)
            if (rt.GetReward(resource) is > 0 and var amount)
                common.GetUIUniItem().Setup(resource, amount);
        foreach (var item in rt.GetItems() ?? [])
            common.GetUIUniItem().Setup(item);
        common.m_GridReward.Reposition(false);
    }

    /// <summary>
    /// The order here is the order of the cells, with items after them; RewardFlow.Gifts lists the
    /// same four in the same order.
    /// </summary>
    private static readonly Resource[] Rewarded =
    [
        Resource.RESOURCE_Gold,
        Resource.RESOURCE_Food,
        Resource.RESOURCE_Diamond,
        Resource.RESOUECE_Red,
    ];

    public void OnClaimClick()
    {
        // The constructor itself starts the claim, so the flow need not be stored. _Complete runs
        // only after a paid reply.
        if (mData != null)
            _ = new RuntimeTask.RewardFlow(m_TaskCommon, mData, _Complete);
    }

    public void OnGoClick()
    {
        // Closed first, because CompleteWelcomeUI(true) may open the box again for the head task,
        // and closing after it would shut that form.
        Close(false);
        if (TutRoot.sTutorialMode)
            CompleteWelcomeUI(true);
        else
            TaskGuide.Run(mData?.Guide);
    }

    public void OnNoClick()
    {
        Close(false);
        if (TutRoot.sTutorialMode)
            CompleteWelcomeUI(false);
    }

    // Closing the welcome form counts as taking the offer.
    public void OnCloseClick()
    {
        Close(false);
        if (TutRoot.sTutorialMode)
            CompleteWelcomeUI(true);
    }

    public void OnAllClick()
    {
        Close(false);
        // The task list, the second tab of the achievement group.
        EmpireAndRankUI.instance?.Init(EmpireAndRankUI.Page.Task);
    }

    public void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.Strategy);

    private void _Complete(RuntimeTask? headTask)
    {
        if (headTask == null)
        {
            OnCloseClick();
            return;
        }
        // Set before the tween plays, since OnDialogFinished reads it when the page is narrow;
        // until then the old content stays in view.
        mData = headTask;
        m_TsfDialog.Play(true);
    }

    /// <summary>
    /// Runs at the end of both halves of the flip. After the fold the width is 0.01, below 0.2, so
    /// the page is filled with the new task and played back; after the unfold it is 1, so the flip
    /// ends.
    /// </summary>
    private void OnDialogFinished(Tween twScale)
    {
        if (mData != null)
            InitCommon(m_TaskCommon, mData);
        if (twScale.Object.LocalScale.X < Folded)
            m_TsfDialog.Play(false);
    }

    public void CompleteWelcomeUI(bool startTutorial)
    {
        // Cleared before the box can open again, or the next click on Go or close would be taken
        // as another answer to the welcome.
        TutRoot.sTutorialMode = false;
        VZSaveDataManager.instance.SaveTutorialData(-2);
        var options = VZSaveDataManager.Data;
        options[ConfigData.Flag.TaskGuildNonCancel] = startTutorial;
        options[ConfigData.Flag.TaskAutoShowComplete] = startTutorial;
        options.SaveFlags();
        // The bubble held back while the question stood.
        if (RuntimeTask.HeadTask is { } head)
            VZGameManager.instance.buildUI.taskPopup.Show(head);
        if (startTutorial)
        {
            // With null, Init picks the head task and shows it if it is complete, or else runs its
            // guide.
            Init(null);
            QVGameManager.instance.Entry.LoadEntryData();
        }
        else
            QVGameManager.instance.GetNewsByLang();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // OnClose shows the button again, so the two overrides must stay a pair.
        VZGameManager.instance.buildUI.achievementBtn.SetActive(false);
    }

    protected override void OnClose()
    {
        base.OnClose();
        VZGameManager.instance.buildUI.achievementBtn.SetActive(true);
    }

    private static void Forget() => _instance = null;
}
