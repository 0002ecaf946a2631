/*
 * Keeps the badge numbers on the main buttons. StartBadges fills the gift codes that UpdateBadges
 * later looks up, so it has to run first for gift boxes to be counted. Most counts pass through
 * ShowUnread, which swaps large ones for a mark.
 */
namespace Vantor.Village;

// The red counts on the main buttons.
public sealed partial class BuildUI
{
    private const int ManyUnread = 100;
    private const string Attention = "!";
    private const string LayoutHintName = "CornerTip";

    public Badge achievementTip = null!;
    public SceneObject achievementBtn = null!;
    public TaskPopBubbleUI taskPopup = null!;
    public Badge LogTips = null!;
    public Badge BagTips = null!;
    public Badge FortuneTips = null!;
    public Badge fedTips = null!;
    public Badge WelfareTips = null!;
    public Badge DailyTaskTip = null!;

    /// <summary>The codes of the gift boxes.</summary>
    private readonly HashSet<string> itemCode = [];

    public void UpdateAchievementAndTaskClaimable() =>
        achievementTip.Count =
            AchievementPreData.sClaimableCount + RuntimeTask.RewardableCount + EmpireTaskExtraData.sClaimableCount;

    /// <summary>Points out that the saved layouts lack something new.</summary>
    public void HintReLayout()
    {
        // An existing hint is reused, so repeated calls do not stack badges. Passing ManyUnread
        // makes it read "!" instead of a number.
        if (mBtnEditMode.ActiveSelf)
            ShowUnread(GetReLayoutHint()?.Get<Badge>() ?? mBtnEditMode.AddBadge(LayoutHintName, -26, 25), ManyUnread);
    }

    public SceneObject? GetReLayoutHint() => mBtnEditMode.FindChild(LayoutHintName);

    /// <summary>
    /// An unchanged count returns early and leaves the label alone. 99 stays a number, while 100
    /// and above show "!".
    /// </summary>
    private static void ShowUnread(Badge badge, int count)
    {
        if (badge.Count == count)
            return;
        badge.Count = count;
        if (count >= ManyUnread)
            badge.Label.Text = Attention;
    }

    private void StartBadges()
    {
        itemCode.UnionWith(ItemAssets.Instance.cnf_item_gifts.Select(gift => gift.item_code));
        UpdateAchievementAndTaskClaimable();
        DailyTaskTip.Count = VZPlayerManager.instance.eventDataList.Length;
        if (RuntimeTask.HeadTask is { } head)
            taskPopup.Show(head);
        else
            taskPopup.Hide(true);
    }

    private void UpdateBadges()
    {
        // New items count once per entry, gift boxes by stack: a new entry of 3 boxes adds 1 to
        // unseen and 3 to boxes.
        int unseen = 0;
        int boxes = 0;
        foreach (Item item in VZItemDataManager.Instance.SelfData.items)
        {
            unseen += item.isNew ? 1 : 0;
            boxes += itemCode.Contains(item.item_code) ? item.stack : 0;
        }
        ShowUnread(BagTips, unseen);
        ShowUnread(FortuneTips, boxes);
        ShowUnread(LogTips, VZPlayerManager.instance.CheckAllLogTipsCount());
        ShowUnread(WelfareTips, QVGlobal.instance.GetNewWelfare() ? ManyUnread : 0);
        fedTips.Count = VZPlayerManager.instance.unreadFeedbackCount;
        // Written out in full without ShowUnread, so 150 reads 150 here, not "!".
        fedTips.Label.Text = fedTips.Count.ToString();
    }
}
