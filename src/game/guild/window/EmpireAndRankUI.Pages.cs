namespace Vantor.Guild;

// The pages, and the rows of tabs that lead to them. One row is visible at a time.
public sealed partial class EmpireAndRankUI
{
    private const int NoTab = -1;
    private const int Rank = (int)TabGroup.Rank;
    private const int Joined = (int)TabGroup.Joined;
    private const int NoEmpire = (int)TabGroup.NoEmpire;
    private const int Mail = (int)TabGroup.Mail;
    private const int Achievements = (int)TabGroup.Achievement;
    private const int GloryRow = (int)TabGroup.Glory;

    private static PageTab Tab(string name, string text, params int[] rows) => new(name, text, rows);

    /// <summary>Every page, with the tab that leads to it in each row of <see cref="TabGroup"/>, in the tabs' order.</summary>
    private static readonly PageList<EmpireAndRankUI, Page> Pages = new()
    {
        { Page.TopEmpires, w => w._rankings, Tab("TopEmpire2", nameof(L.IET_TAB_TOPEMPIRES), Rank, GloryRow) },
        {
            Page.TopEmpiresActieve,
            w => w._rankings,
            Tab("TopEmpireAvtiev2", nameof(L.IET_TAB_TOPACTIEVE), Rank, GloryRow)
        },
        { Page.TopPlayers, w => w._rankings, Tab("TopPlayer2", nameof(L.IET_TAB_TOPPLAYERS), Rank, GloryRow) },
        { Page.TopGlobalPlayers, w => w._rankings, Tab("TopChallenge2", nameof(L.IET_TAB_TOPPLAYERSAll), Rank) },
        { Page.Glory, w => w._rankings, Tab("TopGlory2", nameof(L.IET_TAB_GLORY), GloryRow) },
        { Page.EmpireAwardsDetail, w => w._rankings, Page.TopEmpires },
        { Page.ChallengeLog, w => w._rankings, Page.TopGlobalPlayers },
        { Page.ChallengeLogSingle, w => w._rankings, Page.TopPlayers },
        { Page.MyEmpire, w => w._empire, Tab("MyEmpire2", nameof(L.IET_TAB_MYEMPIRE), Joined) },
        { Page.EmpireShop, w => w.mEmpireShopObjectRoot, Tab("EmpireShop", nameof(L.IET_TAB_EMPIRESHOP), Joined) },
        { Page.EmpireTeck, w => w._teck, Tab("EmpireTeck", nameof(L.IET_TAB_EMPIRETECK), Joined) },
        { Page.EmpireDetail, w => w._empire, Page.TopEmpires },
        { Page.JoinEmpire, w => w._briefs, Tab("JoinEmpire3", nameof(L.IET_TAB_JOINEMPIRE), NoEmpire) },
        { Page.CreateEmpire, w => w._create, Tab("CreateEmpire3", nameof(L.IET_TAB_CREATEEMPIRE), NoEmpire) },
        { Page.SearchEmpires, w => w._briefs, Tab("SearchEmpire3", nameof(L.IET_TAB_SEARCHEMPIRES), NoEmpire) },
        { Page.InvitePlayer, w => w._briefs, Page.MyEmpire },
        { Page.BattleLogD, w => w._mail, Tab("0-BattleLogD", nameof(L.IET_TAB_BATTLELOGD), Mail) },
        { Page.BattleLogA, w => w._mail, Tab("1-BattleLogA", nameof(L.IET_TAB_BATTLELOGA), Mail) },
        { Page.Inbox, w => w._mail, Tab("2-Inbox2", nameof(L.IET_TAB_INBOX), Mail) },
        { Page.Achievement, w => w._tasks, Tab("Achievement3", nameof(L.IET_TAB_ACHIEVEMENT), Achievements) },
        { Page.Task, w => w._tasks, Tab("DailyTask3", nameof(L.IET_TAB_DAILYTASK), Achievements) },
        {
            Page.EmpireTask,
            w => w.m_EmpireTaskParams,
            Tab("EmpireTask3", nameof(L.IET_TAB_EMPIRETASK), Joined, Achievements)
        },
        { Page.EmpireTaskHelp, w => w.m_EmpireTaskParams, Page.EmpireTask },
    };

    private TabStrip[] m_TabGroups = null!;

    public enum TabGroup
    {
        Rank,
        Joined,
        NoEmpire,
        Mail,
        Achievement,
        Glory,
    }

    public enum Page
    {
        Empty,
        TopEmpires,
        TopEmpiresActieve,
        TopPlayers,
        TopGlobalPlayers,
        JoinEmpire,
        CreateEmpire,
        SearchEmpires,
        MyEmpire,
        InvitePlayer,
        EmpireDetail,
        BattleLogD,
        BattleLogA,
        Inbox,
        Achievement,
        Task,
        EmpireAwardsDetail,
        EmpireTask,
        EmpireTaskHelp,
        ChallengeLog,
        ChallengeLogSingle,
        EmpireTeck,
        EmpireShop,
        Glory,
    }

    /// <summary>
    /// Shows the row and selects the tab under which a page stands. The glory page has no row of its own; an empire's
    /// detail stands under the row of the page it was opened from, with no tab selected.
    /// </summary>
    public void RefreshTabByPage(Page page, Page cameFrom = Page.Empty)
    {
        if (page is Page.Empty or Page.Glory)
        {
            ShowTabGroup(null);
            return;
        }
        Page tabbed = page == Page.EmpireDetail && Under(cameFrom) is { } origin ? origin : Under(page)!.Value;
        // The row on show keeps its place when it holds the page too, as the glory row holds the rankings.
        int shown = Array.FindIndex(m_TabGroups, row => row.Object.ActiveSelf);
        int group =
            shown >= 0 && Pages.IndexIn(shown, tabbed) != NoTab
                ? shown
                : Enumerable.Range(0, m_TabGroups.Length).First(row => Pages.IndexIn(row, tabbed) != NoTab);
        ShowTabGroup((TabGroup)group);
        m_TabGroups[group].Show(page == Page.EmpireDetail ? NoTab : Pages.IndexIn(group, tabbed));
    }

    /// <summary>Whether the page on show is one of the own empire's, which a player out of it may not see.</summary>
    public bool ShowsOwnEmpire => Pages.Row(Joined).Any(tab => tab.Page == Under(CurrentPage));

    /// <summary>The page whose tab a page stands under; null for none. The glory page shows no row.</summary>
    private static Page? Under(Page page) => page == Page.Glory ? null : Pages.TabOf(page);

    private void ShowTabGroup(TabGroup? shown)
    {
        foreach ((int group, TabStrip row) in m_TabGroups.Index())
            row.Object.SetActive((TabGroup)group == shown);
    }

    private void OnTabClick(Page page) => SwitchPage(page, Page.Empty);
}
