namespace Vantor.Guild;

public sealed partial class EmpireAndRankUI
{
    private const float TipHeight = 34;

    /// <summary>Where the common list stands while it is scrolled to its top.</summary>
    private Vector2 _listHome;

    [Template("UI/Prefab/EmpireAndRankUIRoot")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<EmpireAndRankUI>();
        window._frame = window.AddFrame(nameof(L.IET_TAB_BATTLELOG));
        window._frame.Back.Clicked = window.OnReturnClick;
        Box tabs = window._frame.Body.Top(Theme.TabHeight);
        window.m_TabGroups = [.. Enumerable.Range(0, Tabs.Length).Select(group => window.AddTabGroup(group, tabs))];
        Box pages = window._frame.Body.Trim(top: Theme.TabHeight + Theme.Gap);
        window._pageArea = pages;
        window.AddMailPages(pages);
        window.AddGuildPages(pages);
        window._rankings = new RankingPages(window, pages);
        window.AddEmpireOwnPages(pages);
        window.AddTaskPages(pages);
        window._popupPanel = root.AddGroup("PopupPanel");
    }

    private TabStrip AddTabGroup(int group, Box box)
    {
        (string, string)[] captions = [.. Tabs[group].Select(tab => (tab.Name, tab.Text))];
        // Guides point at two of the rows.
        string path = (TabGroup)group switch
        {
            TabGroup.Mail => "Panel/2-GO-Tabs_2_Log/2-GO-Tabs_2_Disabled",
            TabGroup.NoEmpire => "Panel/2-GO-Tabs_3_Join/2-GO-Tabs_3_Disabled",
            var other => $"Panel/Tabs{other}",
        };
        TabStrip row = Object.AddTabs(path, box, null, captions);
        foreach ((int index, ThemeButton tab) in row.Tabs.Index())
            tab.Clicked = () => OnTabClick(group, index);
        return row;
    }

    private void AddMailPages(Box page)
    {
        Badge AddTabBadge(int tab) => m_TabGroups[(int)TabGroup.Mail].Tabs[tab].Object.AddBadge("Unread", 74, 10);
        (m_BattleLogTips, m_MailTips) = (AddTabBadge(0), AddTabBadge(2));

        Box list = page.Trim(top: TipHeight);
        m_BattleLogRoot = Object.AddGroup("BattleLog");
        m_BattleLogTip = m_BattleLogRoot.AddText("Tip", "", page.Top(TipHeight).Inset(Theme.Gap, 2));
        _emblem = m_BattleLogRoot.AddIcon("Emblem", null, list.Place(180, 180).Move(0, 20));
        _emblem.Alpha = 0.35f;
        _refresh = InboxRefreshButton.Add(m_BattleLogRoot, (page.MaxX - 30, page.MaxY + 32, 44, 46));

        _listHome = list.Center;
        m_NormalCardRoot = Object.AddScrollArea("List", list);
        Cards = m_NormalCardRoot.Object.AddGroup("Cards", list.Local.Top(InboxCardUI.RowHeight));
    }
}
