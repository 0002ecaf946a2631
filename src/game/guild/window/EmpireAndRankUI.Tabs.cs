namespace Vantor.Guild;

// The pages, and the rows of tabs that lead to them. One row is visible at a time.
public sealed partial class EmpireAndRankUI
{
    private const int NoTab = -1;

    private static readonly Tab[] Rankings =
    [
        new("TopEmpire2", nameof(L.IET_TAB_TOPEMPIRES), Page.TopEmpires),
        new("TopEmpireAvtiev2", nameof(L.IET_TAB_TOPACTIEVE), Page.TopEmpiresActieve),
        new("TopPlayer2", nameof(L.IET_TAB_TOPPLAYERS), Page.TopPlayers),
    ];

    /// <summary>By <see cref="TabGroup"/>.</summary>
    private static readonly Tab[][] Tabs =
    [
        [.. Rankings, new("TopChallenge2", nameof(L.IET_TAB_TOPPLAYERSAll), Page.TopGlobalPlayers)],
        [
            new("MyEmpire2", nameof(L.IET_TAB_MYEMPIRE), Page.MyEmpire),
            new("EmpireShop", nameof(L.IET_TAB_EMPIRESHOP), Page.EmpireShop),
            new("EmpireTeck", nameof(L.IET_TAB_EMPIRETECK), Page.EmpireTeck),
            new("EmpireTask3", nameof(L.IET_TAB_EMPIRETASK), Page.EmpireTask),
        ],
        [
            new("JoinEmpire3", nameof(L.IET_TAB_JOINEMPIRE), Page.JoinEmpire),
            new("CreateEmpire3", nameof(L.IET_TAB_CREATEEMPIRE), Page.CreateEmpire),
            new("SearchEmpire3", nameof(L.IET_TAB_SEARCHEMPIRES), Page.SearchEmpires),
        ],
        [
            new("0-BattleLogD", nameof(L.IET_TAB_BATTLELOGD), Page.BattleLogD),
            new("1-BattleLogA", nameof(L.IET_TAB_BATTLELOGA), Page.BattleLogA),
            new("2-Inbox2", nameof(L.IET_TAB_INBOX), Page.Inbox),
        ],
        [
            new("Achievement3", nameof(L.IET_TAB_ACHIEVEMENT), Page.Achievement),
            new("DailyTask3", nameof(L.IET_TAB_DAILYTASK), Page.Task),
            new("EmpireTask3", nameof(L.IET_TAB_EMPIRETASK), Page.EmpireTask),
        ],
        [.. Rankings, new("TopGlory2", nameof(L.IET_TAB_GLORY), Page.Glory)],
    ];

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
        int IndexIn(Tab[] row) => Array.FindIndex(row, tab => tab.Page == tabbed);
        // The row on show keeps its place when it holds the page too, as the glory row holds the rankings.
        int shown = Array.FindIndex(m_TabGroups, row => row.Object.ActiveSelf);
        int group =
            shown >= 0 && IndexIn(Tabs[shown]) != NoTab ? shown : Array.FindIndex(Tabs, row => IndexIn(row) != NoTab);
        ShowTabGroup((TabGroup)group);
        m_TabGroups[group].Show(page == Page.EmpireDetail ? NoTab : IndexIn(Tabs[group]));
    }

    /// <summary>Whether the page on show is one of the own empire's, which a player out of it may not see.</summary>
    public bool ShowsOwnEmpire => Tabs[(int)TabGroup.Joined].Any(tab => tab.Page == Under(CurrentPage));

    /// <summary>The page whose tab a page stands under; null for none.</summary>
    private static Page? Under(Page page) =>
        page switch
        {
            Page.Empty or Page.Glory => null,
            Page.InvitePlayer => Page.MyEmpire,
            Page.EmpireDetail or Page.EmpireAwardsDetail => Page.TopEmpires,
            Page.EmpireTaskHelp => Page.EmpireTask,
            Page.ChallengeLog => Page.TopGlobalPlayers,
            Page.ChallengeLogSingle => Page.TopPlayers,
            _ => page,
        };

    private void ShowTabGroup(TabGroup? shown)
    {
        foreach ((int group, TabStrip row) in m_TabGroups.Index())
            row.Object.SetActive((TabGroup)group == shown);
    }

    private void OnTabClick(int group, int index)
    {
        if (m_TabGroups[group].Index == index)
            return;
        m_TabGroups[group].Show(index);
        SwitchPage(Tabs[group][index].Page, Page.Empty);
    }

    private readonly record struct Tab(string Name, string Text, Page Page);
}
