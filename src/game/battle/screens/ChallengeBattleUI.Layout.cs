/*
 * Builds the challenge window and the cards of its list. Layout fills the fields that the rest of
 * the class relies on, so it has to run before either view is opened. InitChallengeBattleUI and
 * InitRecentBattleUI then fill the one shared list, row by row, through AddPlayer and AddLog.
 */
namespace Vantor.Battle;

public sealed partial class ChallengeBattleUI
{
    /// <summary>
    /// Taken from the log card itself, so that the list's cells follow when the card's height
    /// changes.
    /// </summary>
    private const float RowHeight = Vantor.Guild.ChallengeLogCardUI.RowHeight;

    [Template("UI/Prefab/ChallengeBattleUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<ChallengeBattleUI>();
        var frame = window.AddFrame(nameof(L.IET_Challenge), 840, 590);
        var body = frame.Body;
        root.AddRoundButton(
            "Help",
            "question",
            (body.MinX + 24, body.MaxY + 44, 48, 50),
            window.OnHelpClick,
            Tint.Teal
        );
        Box tabs = body.Top(50);
        Box[] halves = tabs.Left(420).Columns(2, Theme.Gap);
        // Tab returns the covering face, not the tab. SetInterfaceStats switches that cover off
        // for the view being shown and on for the other.
        window.m_BtnBackgroundLeaderboard = Tab(
            root,
            "TabLeaderboard",
            nameof(L.IET_ChallengeRank),
            halves[0],
            window.OnClickLeaderboard
        );
        window.m_BtnBackgroundRecentBattle = Tab(
            root,
            "TabRecent",
            nameof(L.IET_TAB_BATTLELOG),
            halves[1],
            window.OnClickRecentBattle
        );
        window.lblLeftTimes = root.AddText("Panel/LeftTimes", "", tabs.Right(300), Theme.Heading, Pivot.Right);
        // The top trim of 58 clears the 50 of the tabs with 8 to spare, and the bottom trim of 36
        // clears the 30 of the rank label with 6.
        Box rows = body.Trim(top: 58, bottom: 36);
        // The cell height is only a starting value, as RowsOf sets it for the current view before
        // each fill.
        window.m_GridRoot = root.AddList("Panel/Grid", rows, cell: new(rows.Width, RowHeight));
        window.m_GridRoot.EmptyNote.SetText(nameof(L.TK_NODATA));
        window.lblCurrentRank = root.AddText("Panel/CurrentRank", "", body.Bottom(30), Theme.Small);
        // Opening a view begins with HidePopup, which goes through this field, so it must be set
        // here even though no row has been tapped.
        window._rowMenu = new RowMenu(root, root.AddGroup("PopupPanel"), new(-90, 0, 0));
    }

    /// <summary>A tab in the theme's tab faces, whose plain face covers the selected one while its view is not shown.</summary>
    private static SceneObject Tab(SceneObject root, string name, string caption, Box box, Action clicked)
    {
        SceneObject tab = root.AddCard(name, box, "tab-selected", clicked);
        SceneObject raised = tab.AddImage("Raised", "tab", box.Local).Object;
        tab.AddText("Caption", caption, box.Local.Inset(8, 4), Theme.Light);
        return raised;
    }

    /// <summary>
    /// The mode is chosen once per fill, so the whole ranking shares it. A null row keeps its place
    /// as a gap.
    /// </summary>
    private void AddPlayer(PlayerRankData? row, int mode)
    {
        if (row is null)
        {
            m_GridRoot.AddGap();
            return;
        }
        var card = WyxUIUtility.CreateUI<PlayerTopCardUI>(null, m_GridRoot.Content);
        card.Object.Name = "PlayerTopCardUI";
        // The count is read after the card is created in Content, so moving the creation below it
        // would change the number that the card gets.
        card.Init(row, mode, m_GridRoot.Content.ChildCount);
    }

    private void AddLog(ChallengeLogData row)
    {
        var card = WyxUIUtility.CreateUI<ChallengeLogCardUI>(null, m_GridRoot.Content);
        card.Init(row, null, m_GridRoot.Content.ChildCount);
    }
}
