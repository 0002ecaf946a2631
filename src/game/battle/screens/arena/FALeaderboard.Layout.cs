/*
 * Builds the colosseum window and ties its states to its pages. Layout divides the frame into
 * head, middle and foot; the board and the opponents share the middle, and the opponents' page
 * also takes over the head's button. Pages names the page object behind each state, two of them
 * under tabs, and ShowView uses it to switch. The remaining members hand calls on to the
 * opponents' page or to the row menu, so callers need to know only the window.
 */
namespace Vantor.Battle;

public sealed partial class FALeaderboard
{
    /// <summary>
    /// Layout sets all of these, and the window then uses them without a null check, so each must
    /// be made there before the window is opened.
    /// </summary>
    private TabStrip _tabs = null!;
    private ArenaBoardPages _boards = null!;
    private ArenaOpponentsPage _opponents = null!;
    private UILabelEx _awardCountdown = null!;
    private RowMenu _rowMenu = null!;

    [Template("UI/Prefab/FALeaderboard")]
    private static void Layout(SceneObject root)
    {
        root.UseArt(ArtAreas.Arena);
        var window = root.Add<FALeaderboard>();
        ArenaHallPicture.AddHall(root);
        var frame = window.AddFrame(nameof(L.FA_NAME), 840, 604);
        frame.Close.Clicked = window.OnCloseClick;
        var body = frame.Body;
        var head = body.Top(Theme.TabHeight);
        // Only two states have a tab, so any page other than the board means the recent battles.
        // The 270 kept free on the right hold the 200 wide button, a gap of 10 and the 48 wide
        // help button.
        window._tabs = Pages.AddTabs(
            root,
            "Tabs",
            head.Trim(right: 270),
            0,
            page =>
                (page == InterfaceState.Leaderboard ? (Action)window.OnLeaderboardClick : window.OnRecentBattleClick)()
        );
        // Made here with its first caption; afterwards the opponents' page changes its look, while
        // its click always comes to the window.
        var readyOrRefresh = root.AddButton(
            "Panel/Btn-ReadyOrRefresh",
            nameof(L.FA_READYCHALLENGE),
            head.Right(200),
            window.OnReadyOrRefreshClick
        );
        root.AddRoundButton(
            "Panel/Btn-Help",
            "question",
            head.Trim(right: 210).Right(48).Place(44, 44),
            window.OnHelpClick,
            Tint.Blue
        );
        // The 120 left at the bottom are the foot's 110 and a gap of 10.
        var middle = body.Trim(top: Theme.TabHeight + 8, bottom: 120);
        window._boards = new ArenaBoardPages(window, root, middle);
        window._opponents = new ArenaOpponentsPage(window, readyOrRefresh, root, middle);

        var foot = body.Bottom(110);
        var award = foot.Top(40);
        root.AddText("Panel/AwardTitle", nameof(L.FA_RewardDay), award.Left(200), Theme.Heading, Pivot.Left);
        window._awardCountdown = root.AddText(
            "Panel/AwardCountdown",
            "",
            award.Trim(left: 210, right: 200),
            Theme.Body,
            Pivot.Left
        );
        var reward = root.AddButton(
            "Panel/Btn-GetReward",
            nameof(L.FA_GetRewardDay),
            award.Right(180),
            window.OnGetRewardClick,
            Tint.Orange
        );
        // Greyed for good, as nothing here lights it again; its click still opens the text about
        // the daily award.
        reward.Greyed = true;
        var buttons = foot.Bottom(60).Columns(2, 20).ToArray();
        var buy = root.AddPriceButton(
            "Panel/Btn-BuyTickets",
            nameof(L.IBT_ATTACKCHANCES),
            buttons[0],
            window.OnBuyTicketsClick
        );
        buy.Price.Set(Resource.RESOURCE_Diamond, PvPPredefinedData.Instance.buyDiamondCount);
        root.AddButton(
            "Panel/Btn-EditLayout",
            nameof(L.IBT_PVPArrange),
            buttons[1],
            window.OnEditLayoutClick,
            Tint.Blue,
            "swords"
        );
        window._rowMenu = new RowMenu(root, root.AddGroup("PopupPanel"), new(-90, 0, 0));
    }

    /// <summary>The two lists under their tabs, and the opponents, under neither.</summary>
    private static readonly PageList<FALeaderboard, InterfaceState> Pages = new()
    {
        { InterfaceState.Leaderboard, w => w._boards, new PageTab("Btn-Leaderboard", nameof(L.IET_TAB_TOPPLAYERS)) },
        { InterfaceState.RecentBattle, w => w._boards, new PageTab("Btn-RecentBattle", nameof(L.IET_TAB_BATTLELOG)) },
        { InterfaceState.ReadyChallenge, w => w._opponents },
    };

    /// <summary>
    /// Closing has to come first. When the opponents are shown again, Close hides them and gives
    /// the button its green look, and Enter then brings back the page with its countdown or refresh
    /// look.
    /// </summary>
    private void ShowView()
    {
        Pages.Close(this);
        Pages.Enter(this, _interfaceState);
        _tabs.Show(Pages.IndexIn(0, _interfaceState));
    }

    public void SetBtnReadyOrRefreshStateReady() => _opponents.SetBtnReadyOrRefreshStateReady();

    public void SetBtnReadyOrRefreshStateRefresh() => _opponents.SetBtnReadyOrRefreshStateRefresh();

    public void SetBtnReadyOrRefreshStateRefreshCooldown(float cooldown) =>
        _opponents.SetBtnReadyOrRefreshStateRefreshCooldown(cooldown);

    /// <summary>The menu beside a tapped row of either page.</summary>
    internal PopupMenu MenuAt(SceneObject row) => _rowMenu.At(row);

    /// <summary>The menu of a listed player, made on the first tap of a row.</summary>
    public PopupMenu Menu => _rowMenu.Menu;

    public void HidePopup() => _rowMenu.Hide();
}
