/*
 * Draws one guild task as a card with an icon, description, rewards, progress and a button to
 * claim or to go. Layout builds the parts once for the template and notes where the rewards start;
 * Init then fills a card from a RuntimeTask, which the two click handlers read back from mData.
 * The description, rewards and progress are filled by TaskBriefBoxUI, and this class adds the icon
 * and the placing of the rewards.
 */
namespace Vantor.Guild;

/// <summary>One task of the standing list, with its claim or its way there.</summary>
public sealed class TaskCardUI : InboxCardUI
{
    public TaskBriefBoxUI.Common m_TaskCommon = null!;
    public SceneObject m_RootIconBattle = null!;
    public SceneObject m_RootIconBuilding = null!;
    public SceneObject m_RootIconOther = null!;
    public SceneObject m_RootIconSoldier = null!;
    public Image m_SprIconSoldier = null!;
    public RuntimeTask mData = null!;

    // The task page makes its cards itself.
    public override void Init(object data1, object? data2, int index) { }

    public void Init(RuntimeTask rt, ScrollPanel panel)
    {
        mData = rt;
        TaskBriefBoxUI.InitCommon(m_TaskCommon, rt);
        // Must follow InitCommon, since it measures the row by the reward cells that are active at
        // this moment.
        AlignRewardsLeft();
        // Everything is switched off first, so that a card initialised again doesn't keep the icon
        // of its former task.
        foreach (var icon in new[] { m_RootIconBattle, m_RootIconBuilding, m_RootIconOther, m_RootIconSoldier })
            icon.SetActive(false);
        switch (rt.Type)
        {
            case PredefTasks.Type.Build or PredefTasks.Type.Upgrade:
                m_RootIconBuilding.SetActive(true);
                // Clears the building picture of an earlier Init, which would otherwise stay under
                // the new one.
                m_RootIconBuilding.DestroyChildren();
                WyxUIUtility.CreateBuildingUI(rt.ObjectId, m_RootIconBuilding, Vector3.Zero, Vector3.One);
                break;
            case PredefTasks.Type.Single:
                m_RootIconBattle.SetActive(true);
                break;
            // An exchange of a pack that holds no troops has no troop to show.
            case PredefTasks.Type.Train
            or PredefTasks.Type.Research
            or PredefTasks.Type.Exchange when rt.ObjectId != QVObjectID.None:
                m_RootIconSoldier.SetActive(true);
                // The guard above covers Train and Research as well as Exchange: with no object id
                // they fall to the scroll icon, and this lookup isn't reached.
                m_SprIconSoldier.SpriteName = Trainables.RowOf(rt.ObjectId).iconName;
                break;
            default:
                m_RootIconOther.SetActive(true);
                break;
        }
    }

    // The grid centres its cells on its origin; the row starts under the description instead.
    private void AlignRewardsLeft()
    {
        var grid = m_TaskCommon.m_GridReward;
        int shown = grid.Object.Children.Count(child => child.ActiveSelf);
        var at = grid.Object.LocalPosition;
        // Moves the origin right by half the row's drawn width, which puts the row's left edge at
        // _rewardsLeft. Three cells of 110 at scale 0.6875 are about 227 wide, so the origin goes
        // about 113 to the right; with no rewards it stays on the edge itself.
        grid.Object.LocalPosition = new Vector3(_rewardsLeft + shown * grid.cellWidth * RewardScale / 2, at.Y, at.Z);
    }

    public void OnClaimClick() => _ = new RuntimeTask.RewardFlow(m_TaskCommon, mData, null);

    public void OnGoClick()
    {
        // The player chose this task: the list's closing must not press the bubble and lead him to the head task.
        RuntimeTask.ClearUpdateState();
        // The guide is started before the window is told to close.
        TaskGuide.Run(mData.Guide);
        EmpireAndRankUI.SendMsg("OnCloseClick", null);
    }

    private const float ItemSize = 96;
    private const float RewardSize = 66;
    private const float RewardScale = RewardSize / ItemSize;
    /// <summary>
    /// Left edge of the reward row in the card's coordinates, set by Layout and read by
    /// AlignRewardsLeft.
    /// </summary>
    private float _rewardsLeft;

    [Template("UI/Prefab/TaskCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<TaskCardUI>();
        Box room = card.AddSurface();
        Box icon = room.Left(130);
        card.m_RootIconBuilding = root.AddGroup("IconBuilding", icon.Center.X, icon.Center.Y);
        card.m_RootIconBattle = root.AddIcon("IconBattle", "swords", icon.Place(96, 96)).Object;
        card.m_RootIconOther = root.AddIcon("IconOther", "scroll", icon.Place(96, 96)).Object;
        card.m_RootIconSoldier = root.AddGroup("IconSoldier", icon);
        card.m_SprIconSoldier = card.m_RootIconSoldier.AddIcon("Sprite", null, icon.Local.Place(110, 110));

        var common = card.m_TaskCommon = new TaskBriefBoxUI.Common();
        // Leaves the 130 of the icon and the 170 of the buttons free, with 10 to spare at either
        // side.
        Box text = room.Trim(left: 140, right: 180);
        common.m_LblDescription = root.AddParagraph("Description", "", text.Top(56), Theme.Body, Pivot.Left);
        // The rewards are shrunk to fit between the description and the progress bar, a gap apart.
        Box rewards = text.Trim(top: 56).Top(RewardSize);
        card._rewardsLeft = rewards.MinX;
        // This x is provisional: AlignRewardsLeft replaces it on Init and keeps y and z.
        var grid = root.AddGroup("Rewards", rewards.MinX + RewardSize / 2, rewards.Y);
        grid.LocalScale = new Vector3(RewardScale, RewardScale, 1);
        common.m_GridReward = grid.Add<UICenterGrid>();
        (common.m_GridReward.cellWidth, common.m_GridReward.cellHeight) = (ItemSize + 14, ItemSize);
        common.m_GridReward.arrangement = UICenterGrid.Arrangement.Horizontal;
        common.m_RootProgress = root.AddGroup("Progress", text.Bottom(28));
        common.m_SldProgress = common.m_RootProgress.AddBar("Bar", text.Bottom(28).Local, Tint.Green);
        common.m_LblProgress = common.m_SldProgress.Label;

        Box button = room.Right(170).Place(160, 56);
        // Claim and Go share one box, so they would cover each other if both were active.
        common.m_RootBtnClaim = root.AddButton("Claim", nameof(L.TK_GetReward), button, card.OnClaimClick).Object;
        common.m_RootBtnGo = root.AddButton("Go", nameof(L.TK_GO), button, card.OnGoClick, Tint.Orange).Object;
    }
}
