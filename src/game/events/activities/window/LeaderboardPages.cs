/*
 * Chooses what to list for an activity: reward brackets, guilds or players. ViewLeaderboard
 * requests a board that is too old, and otherwise InitLeaderboard changes the page and sets a row
 * builder, which the window then drives through Step from LateUpdate. The page must change before
 * the builder is set, because leaving a page runs Close, which drops the builder and clears the
 * rows. The bottom bar is worked out from the rank data, the player's bracket and the reward flag
 * that the whole window shares.
 */
namespace Vantor.Events;

using Page = AcUI.Page;

/// <summary>
/// The activities window's pages of rows: the leaderboard of a running or finished activity, with the bottom bar that
/// offers the player's reward, and the members of a guild on a board ranked by guild. They ask for the board and the
/// members, take the reward, and build the rows one a frame.
/// </summary>
internal sealed class LeaderboardPages : IWindowPage<Page>
{
    /// <summary>
    /// Background, tip, take button and close button come first in the bar; InitBottomBar destroys
    /// every child from this index on, so a part added in the constructor must raise it.
    /// </summary>
    private const int FixedBarParts = 4;
    private const float BarBottom = -AcUI.PageHeight / 2 + 4;
    private const float BarCardPitch = 49;
    private const float BarCardScale = 0.55f;

    private readonly AcUI _window;
    private readonly ActivityRows _rows;
    /// <summary>
    /// Null when there are no more rows to add.
    /// </summary>
    private AcUI.LBC? _lbc;

    private readonly SceneObject m_BottomBar;
    private readonly Image m_BottomBarBg;
    private readonly UILabelEx m_BottomBarTip;
    private readonly SceneObject m_BottomBarClose;
    private readonly SceneObject m_BtnLeadRwd;
    private readonly SceneObject m_BtnBack;

    public LeaderboardPages(AcUI window, SceneObject page, ActivityRows rows, SceneObject back)
    {
        _window = window;
        m_BtnBack = back;
        _rows = rows;
        m_BottomBar = page.AddGroup("BottomBar", 0, BarBottom);
        m_BottomBarBg = m_BottomBar.AddImage("Bg", "panel", (0, 40, 634, 80));
        m_BottomBarTip = m_BottomBar.AddText("Tip", "", (0, 14, 560, 24), Theme.Body);
        m_BtnLeadRwd = m_BottomBar
            .AddButton("Get", nameof(L.DAILY_Accept), (240, 50, 120, 48), window.OnLeadReward)
            .Object;
        m_BottomBarClose = m_BottomBar
            .AddRoundButton("Close", "close", (300, 60, 30, 30), window.OnCloseBottomBar, Tint.Red)
            .Object;
        m_BottomBar.SetActive(false);
    }

    /// <summary>A board, and a guild's members, lead back to where they were opened from.</summary>
    public void Enter(Page page)
    {
        _rows.Show(true);
        // A finished activity's board is opened from the menu, so it has no page to go back to.
        if (page != Page.Past)
            m_BtnBack.SetActive(true);
    }

    /// <summary>Drops the rows and the builder at work, the bar and the way back.</summary>
    public void Close()
    {
        m_BtnBack.SetActive(false);
        // Dropped along with the rows, so that an old builder cannot go on filling the cleared
        // list.
        _lbc = null;
        _rows.Clear();
        _rows.Show(false);
        HideBar();
    }

    /// <summary>Adds the next row, if the builder has one left.</summary>
    public void Step()
    {
        if (_lbc != null && !_lbc.MoveNext(_window))
            _lbc = null;
    }

    private void SetLBC(AcUI.LBC? builder)
    {
        // This does not remove rows already in the list; they must have been cleared by the page
        // change or by the caller.
        _lbc = builder;
        _rows.ResetPosition();
    }

    public void ViewLeaderboard(ActivityData? act, Page page)
    {
        if (act == null)
            return;
        var rd = act.GetRankData();
        // A rank of NeverRequested goes straight to InitLeaderboard, however old its stamp.
        if (rd.Rank != ActivityRankData.NeverRequested && AcUI.Now - rd.LastRequestTime > Activities.MIR_Leaderboard)
        {
            // The target page stays in the base bits under the loading mark, so RefreshPage can
            // tell from them which board to draw when the reply comes.
            _window.ChangePage(page | Page.Loading);
            // A board closed before the request leaves is asked for again at the next look.
            rd.LastRequestTime = AcUI.Now;
            _window.DelaySendEvent(
                new EvtGetActivityLeaderboard(act, AcUI.OnReply),
                unsent: () => rd.LastRequestTime = 0
            );
            return;
        }
        InitLeaderboard(act, page);
    }

    public void InitLeaderboard(ActivityData act, Page page)
    {
        var rd = act.GetRankData();
        if (rd.HasRewards)
        {
            _window.ChangePage(page);
            // The ratable rewards are taken to be in rank order, so the last one's End is enough,
            // while the special ones are searched in full. Ends of 100 for the last ratable and 1
            // and 500 for the special ones give 500; with neither list it is 0.
            int maxRank = Math.Max(
                rd.RatableRankRewards is { Length: > 0 } rr ? rr[^1].End : 0,
                rd.SpecialRankRewards is { Length: > 0 } sr ? sr.Max(entry => entry.End) : 0
            );
            var brackets = AcUI.LBH.CreateList(rd, maxRank);
            SetLBC(new AcUI.LBCNormal(rd, brackets));
            // The bar gets the same brackets as the rows, to find the player's own among them.
            InitBottomBar(act, brackets);
        }
        else if (rd.RankPlayers.Length > 0)
        {
            _window.ChangePage(page);
            SetLBC(IsGuildRanked(act) ? new AcUI.LBCEmpire(rd.RankPlayers) : new AcUI.LBCPlayer(rd.RankPlayers));
        }
        else
            _window.ShowNoData(page, L.TK_NODATA);
    }

    /// <summary>
    /// Activities with these ids get guild rows, whose members can be viewed; a board without
    /// rewards and with another id gets player rows.
    /// </summary>
    private static bool IsGuildRanked(ActivityData act) => (int)act.GetID() is 5014 or 5027 or 5030 or 5031;

    public void RefreshBottomBar(ActivityData act)
    {
        // The page is compared whole, so a board that is loading or empty does not get a bar.
        if (act == _window.GetSeletedActivity() && _window.CurrentPage is Page.Past or Page.Leaderboard)
            InitBottomBar(act, null);
    }

    /// <summary>
    /// Null brackets mean that only the status is to be redrawn: no cards are built, and with no
    /// tip to show the bar is hidden.
    /// </summary>
    public void InitBottomBar(ActivityData act, List<AcUI.LBH>? brackets)
    {
        m_BottomBar.SetActive(true);
        // Removes the cards of the last drawing, from the end so that the indices still to visit
        // do not shift.
        for (int i = m_BottomBar.ChildCount - 1; i >= FixedBarParts; i--)
            m_BottomBar.GetChild(i).Destroy();
        var rd = act.GetRankData();
        bool running = act is PresentActivity;
        // A tip is the reason why nothing can be taken now; null lets the cards be tried. A
        // request under way comes before the mode, InPresent allows taking only while the activity
        // runs, and InPast only once it is over.
        string? tip = AcUI.Lists is { GettingRewards: true }
            ? L.MSG_WAITING
            : rd.LeadBoxMode switch
            {
                LeadBoxMode.Auto => L.TK_RWDAUTO,
                LeadBoxMode.InPresent => running ? null : L.TK_RWDOVER,
                LeadBoxMode.InPast => running ? L.TK_RWDWAIT : null,
                LeadBoxMode.Got => L.TK_RWDGOT,
                _ => null,
            };
        if (tip == null && brackets != null)
        {
            var my = AcUI.LBH.FindMe(brackets);
            if (my is { step: > 0 })
            {
                var bar = m_BottomBar.AddGroup("Rewards");
                int cards = 0;
                // An rrIdx past the end adds no ratable reward; special rewards may still give
                // cards.
                if (rd.RatableRankRewards is { } rr && my.rrIdx < rr.Length)
                    cards += AcUI.CreateGettableRewards(bar, rr[my.rrIdx].LeadBox, my.step);
                foreach (int j in my.srIdxes)
                    if (rd.SpecialRankRewards![j] is { } special && special.Step <= my.step)
                        cards += AcUI.CreateGettableRewards(bar, special.LeadBox, 1);
                if (cards > 0)
                {
                    // Starts half a pitch to the left per card, and 51 more to make room for the
                    // button. Two cards stand at -100 and -51; the loop leaves x one pitch too
                    // far, at -2, so the button goes to -2 - 49 + 92 = 41, which is 92 past the
                    // last card.
                    float x = -24.5f * cards - 51;
                    foreach (var card in bar.Children)
                    {
                        (card.LocalPosition, card.LocalScale) = (new(x, 62, 0), new(BarCardScale, BarCardScale, 1));
                        x += BarCardPitch;
                    }
                    ShowBar(large: true);
                    m_BtnLeadRwd.SetActive(true);
                    m_BtnLeadRwd.LocalPosition = new(x - BarCardPitch + 92, 62, 0);
                    m_BottomBarTip.Text = L.TK_RWDAVAIL;
                    return;
                }
                // The group was made before it was known whether any card would go in it.
                bar.Destroy();
                tip = L.TK_RWDMORESCORE;
            }
            else
                tip = L.TK_RWDNOTHING;
        }
        // Only a call without brackets gets here with no tip.
        if (tip == null)
        {
            HideBar();
            return;
        }
        ShowBar(large: false);
        m_BottomBarTip.Text = tip;
        m_BtnLeadRwd.SetActive(false);
    }

    private void ShowBar(bool large)
    {
        // The large bar holds a row of cards above the tip, clear of the frame.
        float height = large ? 100 : 36;
        m_BottomBarBg.Object.LocalScale = new(634, height, 1);
        // The centre is at half the height, so the bar grows upward from a fixed bottom edge.
        m_BottomBarBg.Object.LocalPosition = new(0, height / 2, 0);
        m_BottomBarTip.Object.LocalPosition = new(0, large ? 22 : height / 2, 0);
        // The close button stays on the bar, inside its frame, whichever its height.
        m_BottomBarClose.LocalPosition = new(292, large ? 60 : height / 2, 0);
        // The list runs on past the bar's top, so that its last row scrolls up into sight.
        var list = ActivityRows.Area;
        // The bar's top less the list's bottom edge, which is 35 - 245 = -210. If BarBottom were
        // -250, the large bar would cover 60 of the list, and the small one, ending at -214, none.
        float covered = BarBottom + height - (list.Y - list.Height / 2);
        _rows.LeaveRoom(covered > 0 ? covered + Theme.Gap : 0);
    }

    public void HideBar()
    {
        m_BottomBar.SetActive(false);
        // Without this the list would still scroll past its last row into the space kept for the
        // bar.
        _rows.LeaveRoom(0);
    }

    public void OnLeadReward()
    {
        if (_window.GetSeletedActivity() is not { RankData: { } rd } act)
            return;
        bool running = act is PresentActivity;
        // Applies the same rules as the bar's tips, as a click can come after the mode or the
        // activity's state has changed. Modes not listed do nothing.
        switch (rd.LeadBoxMode)
        {
            case LeadBoxMode.Auto:
                PopupTips.PushRed(L.TK_RWDAUTO);
                return;
            case LeadBoxMode.InPresent when !running:
                PopupTips.PushRed(L.TK_RWDOVER);
                return;
            case LeadBoxMode.InPast when running:
                PopupTips.PushRed(L.TK_RWDWAIT);
                return;
            case LeadBoxMode.Got:
                PopupTips.PushRed(L.TK_RWDGOT);
                return;
            // Reached only when the time fits the mode, since the guarded cases above have taken
            // the others.
            case LeadBoxMode.InPresent or LeadBoxMode.InPast:
                if (AcUI.IsGettingRewards(true))
                    return;
                // Must follow the call that raises the flag: the bar then finds a reward under
                // way, shows the waiting text and hides the button.
                InitBottomBar(act, null);
                _ = new EvtGetActivityLeadBox(act, ProcessingMask.Until<ActivityReply>(AcUI.OnReply));
                return;
        }
    }

    /// <summary>A click on a guild row asks for its members; the reply shows them if that board is still shown.</summary>
    public void OnViewEmpireDetail(ActivityData? act, ActivityRankPlayer guild, ActivityRankPlayer[]? rows)
    {
        var selected = _window.GetSeletedActivity();
        // Null rows are a click, which sends the request; rows that are given are its reply, or
        // members already at hand.
        if (rows == null)
        {
            if (selected == null)
                return;
            _window.ChangePage(Page.EmpireDetail | Page.Loading);
            // The activity selected now is kept in the callback, so that the reply can be matched
            // against the selection at that time.
            _window.DelaySendEvent(
                new EvtGetActivityEmpireDetail(selected, guild, members => AcUI.ShowMembers(selected, guild, members))
            );
            return;
        }
        // With an activity given, it must still be the selected one. Without one, the guild must
        // be among the selected board's players; a missing selection or missing rank data also
        // ends here.
        if (act != null ? act != selected : selected?.RankData?.RankPlayers.Contains(guild) != true)
            return;
        ViewEmpireDetail(rows);
    }

    public void ViewEmpireDetail(ActivityRankPlayer[] rows)
    {
        if (rows.Length == 0)
        {
            // The empty page keeps EmpireDetail as its base, so the back button stays and leads to
            // the board.
            _window.ShowNoData(Page.EmpireDetail, L.TK_NODATA);
            return;
        }
        _window.ChangePage(Page.EmpireDetail);
        SetLBC(new AcUI.LBCPlayer(rows));
    }
}
