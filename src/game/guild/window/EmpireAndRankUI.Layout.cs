/*
 * Builds the window from its template: the frame, the tab rows, then the pages in the space below
 * them. The order matters, since the mail, task-list and empire-task pages take tab rows from
 * m_TabGroups, and the first two also share the card list made before them.
 */
namespace Vantor.Guild;

public sealed partial class EmpireAndRankUI
{
    [Template("UI/Prefab/EmpireAndRankUIRoot")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<EmpireAndRankUI>();
        window._frame = window.AddFrame(nameof(L.IET_TAB_BATTLELOG));
        window._frame.Back.Clicked = window.OnReturnClick;
        Box tabs = window._frame.Body.Top(Theme.TabHeight);
        // Strip positions match the TabGroup values, so a cast TabGroup indexes this array. The
        // strips share one box, as one shows at a time.
        window.m_TabGroups = [.. Enumerable.Range(0, Pages.RowCount).Select(group => window.AddTabGroup(group, tabs))];
        Box pages = window._frame.Body.Trim(top: Theme.TabHeight + Theme.Gap);
        window.AddCreatePage(pages);
        window._list = new CommonCardList(window.Object, pages);
        window._mail = new MailPages(window, window._list, window.m_TabGroups[(int)TabGroup.Mail]);
        window._briefs = new BriefListPages(window, pages);
        window.AddEmpirePage(pages);
        window.Object.Add<PendingGuildRequest>();
        window._rankings = new RankingPages(window, pages);
        window.mEmpireShopObjectRoot = EmpireShopObjectRoot.Add(window.Object, pages);
        window._teck = new EmpireTeckPage(window, pages);
        window._tasks = new TaskListPages(window, window._list, window.m_TabGroups[(int)TabGroup.Achievement]);
        window.m_EmpireTaskParams.Add(window, pages);
        window._popupPanel = root.AddGroup("PopupPanel");
    }

    /// <summary>
    /// Rows without a fixed path are named after their enum value, so Rank becomes Panel/TabsRank.
    /// </summary>
    private TabStrip AddTabGroup(int group, Box box)
    {
        // Guides point at two of the rows.
        string path = (TabGroup)group switch
        {
            TabGroup.Mail => "Panel/2-GO-Tabs_2_Log/2-GO-Tabs_2_Disabled",
            TabGroup.NoEmpire => "Panel/2-GO-Tabs_3_Join/2-GO-Tabs_3_Disabled",
            var other => $"Panel/Tabs{other}",
        };
        return Pages.AddTabs(Object, path, box, group, OnTabClick);
    }
}
