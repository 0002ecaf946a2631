/*
 * Draws several boards, the reward table and two logs into a single scrolling list under a header
 * that changes with the page. Enter picks the header, title and hint, then hands Board the request
 * and the fill method of the page; Board either asks the server or draws the data already held.
 * Each fill method checks that its page still shows, since it may run on a late answer, and then
 * clears the list and starts its cards. The reward table takes its own way through
 * ShowRewardTable, because two boards also show its totals in their headers.
 */
namespace Vantor.Guild;

using Page = EmpireAndRankUI.Page;

/// <summary>
/// The guild window's leaderboards, the weekly reward table and the two challenge logs. A board asks the server at
/// most every 30 s in one opening of the window, and starts that pause only when its request went; one entered while
/// another request is out asks as soon as the manager is free.
/// </summary>
internal sealed class RankingPages : IWindowPage<Page>
{
    private readonly EmpireAndRankUI _window;

    /// <summary>
    /// Read from the window each time, so a late answer is checked against the page that shows now
    /// and not the one that asked.
    /// </summary>
    private Page CurrentPage => _window.CurrentPage;

    private const float RefreshSeconds = 30;
    private const float RankHeaderHeight = 56;
    private const float AwardTimeHeight = 22;

    private UILabelEx _rankTip = null!;
    public UILabelEx m_TopEmpireTotalAwardTip = null!;
    public UILabelEx m_TopPlayerAwardTip = null!;
    public UILabelEx lblChallengeLeftTimes = null!;
    public UILabelEx lblChallengeSingleLeftTimes = null!;

    private SceneObject m_TopListUIRoot = null!;
    private SceneObject m_TopEmpiresUIRoot = null!;
    private SceneObject m_TopAvtieveUIRoot = null!;
    private SceneObject m_TopPlayerUIRoot = null!;
    private SceneObject m_TopChallengeUIRoot = null!;
    private SceneObject m_TopGloryUIRoot = null!;
    private ThemeButton _awardsButton = null!;
    private ThemeButton _singleLogButton = null!;
    private ThemeButton _globalLogButton = null!;
    private ScrollPanel _rankScroll = null!;
    private SceneObject _rankCards = null!;
    /// <summary>
    /// The list's centre on the page, to which ClearBoard returns the scroll area.
    /// </summary>
    private Vector2 _topListHome;
    /// <summary>
    /// The list's upper edge in its own coordinates, half its height above the centre; ClearBoard
    /// places the first row from it.
    /// </summary>
    private float _rankListTop;

    /// <summary>When each board last asked, in real time.</summary>
    private readonly Dictionary<Page, double> _askedAt = [];

    public RankingPages(EmpireAndRankUI window, Box page)
    {
        _window = window;
        m_TopListUIRoot = window.Object.AddGroup("TopList");
        Box header = page.Top(RankHeaderHeight).Inset(Theme.Gap, 2);
        // The header is split 45 to 55: hint and award time on the left, notes and button on the
        // right.
        Box left = header.Left(header.Width * 0.45f);
        // The hint leaves the bottom 22 of the left part to the award time, on pages that have
        // none as well.
        _rankTip = m_TopListUIRoot.AddParagraph(
            "Tip",
            "",
            left.Top(left.Height - AwardTimeHeight),
            Theme.Small,
            Pivot.Left
        );
        Box side = header.Right(header.Width * 0.55f);
        Box button = side.Right(120).Inset(0, 4);
        // The button's 120 and a gap of 8 make the 128 trimmed off.
        Box note = side.Trim(right: 128);

        m_TopEmpiresUIRoot = m_TopListUIRoot.AddGroup("TopEmpires");
        m_TopEmpireTotalAwardTip = m_TopEmpiresUIRoot.AddParagraph("TotalAward", "", note, Theme.Small, Pivot.Right);
        AddAwardTime(m_TopEmpiresUIRoot, left.Bottom(AwardTimeHeight), UpdateRankTime.RankType.EmpireRank);
        _awardsButton = PageButton(m_TopEmpiresUIRoot, "Awards", nameof(L.IET_AWARD_BTN_TEXT), Page.EmpireAwardsDetail);
        m_TopAvtieveUIRoot = m_TopListUIRoot.AddGroup("TopActive");

        m_TopPlayerUIRoot = m_TopListUIRoot.AddGroup("TopPlayers");
        // This header shows two notes, so they take the top and the bottom 24 of the space that a
        // single note fills elsewhere.
        m_TopPlayerAwardTip = m_TopPlayerUIRoot.AddText("PlayerAward", "", note.Top(24), Theme.Small, Pivot.Right);
        AddAwardTime(m_TopPlayerUIRoot, left.Bottom(AwardTimeHeight), UpdateRankTime.RankType.PlayerRank);
        lblChallengeSingleLeftTimes = m_TopPlayerUIRoot.AddText(
            "LeftTimes",
            "",
            note.Bottom(24),
            Theme.Small,
            Pivot.Right
        );
        _singleLogButton = PageButton(
            m_TopPlayerUIRoot,
            "Log",
            nameof(L.IET_RankChallengeLog),
            Page.ChallengeLogSingle
        );

        m_TopChallengeUIRoot = m_TopListUIRoot.AddGroup("TopChallenge");
        _globalLogButton = PageButton(m_TopChallengeUIRoot, "Log", nameof(L.IET_RankChallengeLog), Page.ChallengeLog);
        m_TopGloryUIRoot = m_TopListUIRoot.AddGroup("TopGlory");
        // One label serves the global, glory and log pages: each shows it where its header has room.
        lblChallengeLeftTimes = m_TopListUIRoot.AddText("LeftTimes", "", note, Theme.Small, Pivot.Right);

        Box list = page.Trim(top: RankHeaderHeight);
        _topListHome = list.Center;
        _rankScroll = m_TopListUIRoot.AddScrollArea("List", list);
        _rankCards = _rankScroll.Object.AddGroup("Cards", list.Local.Top(EmpireTopCardUI.Height));
        _rankListTop = list.Height / 2;
        // Nothing shows until Enter turns the root on.
        m_TopListUIRoot.SetActive(false);

        // A header's button opens the page that goes with its board, and the page's back returns to the board.
        ThemeButton PageButton(SceneObject group, string name, string text, Page to) =>
            group.AddButton(name, text, button, () => _window.SwitchPage(to, CurrentPage), Tint.Blue);
    }

    /// <summary>A clock and the time until the board's next award.</summary>
    private static void AddAwardTime(SceneObject group, Box box, UpdateRankTime.RankType type)
    {
        // The label starts empty and its text is left to UpdateRankTime, which is told here whose
        // award it counts down to.
        group.AddIcon("AwardClock", "clock", box.Left(AwardTimeHeight));
        var time = group.AddText("AwardTime", "", box.Trim(left: AwardTimeHeight + 4), Theme.Small, Pivot.Left);
        UpdateRankTime.AddTo(time, type);
    }

    public void Close()
    {
        // All headers hang under this root, so hiding it hides them too; Enter sets each one anew.
        m_TopListUIRoot.SetActive(false);
        _rankCards.DestroyChildren();
    }

    public void Enter(Page page)
    {
        m_TopListUIRoot.SetActive(true);
        _window.SetTitle(Title(page));
        // The reward table and the logs have no header of their own and borrow that of the board
        // they are opened from.
        Page header = page switch
        {
            Page.EmpireAwardsDetail => Page.TopEmpires,
            Page.ChallengeLog => Page.TopGlobalPlayers,
            Page.ChallengeLogSingle => Page.TopPlayers,
            _ => page,
        };
        m_TopEmpiresUIRoot.SetActive(header == Page.TopEmpires);
        m_TopAvtieveUIRoot.SetActive(header == Page.TopEmpiresActieve);
        m_TopPlayerUIRoot.SetActive(header == Page.TopPlayers);
        m_TopChallengeUIRoot.SetActive(header == Page.TopGlobalPlayers);
        m_TopGloryUIRoot.SetActive(header == Page.Glory);
        // The buttons go by the page and not by the borrowed header; otherwise the reward table
        // and the logs would offer a button to themselves.
        _awardsButton.Object.SetActive(page == Page.TopEmpires);
        _singleLogButton.Object.SetActive(page == Page.TopPlayers);
        _globalLogButton.Object.SetActive(page == Page.TopGlobalPlayers);
        // The pages share this label, so the last page's text must go before the new page fills
        // it. It shows on the global log too, whose header is that of the global board.
        lblChallengeLeftTimes.Text = "";
        lblChallengeLeftTimes.Object.SetActive(header is Page.TopGlobalPlayers or Page.Glory);
        _rankTip.SetText(Hint(page));

        var manager = VZGuildManager.instance;
        switch (page)
        {
            case Page.TopEmpires:
                // On this page and on the players' board this only fills the header's totals; the
                // rows come from Board.
                ShowRewardTable();
                Board(page, manager.GetGuildList, FillPageTopEmpires);
                break;
            case Page.TopEmpiresActieve:
                Board(page, manager.GetActieveList, FillPageTopActive);
                break;
            case Page.TopPlayers:
                ShowRewardTable();
                Board(page, manager.GetPlayerList, FillPageTopPlayers);
                break;
            case Page.TopGlobalPlayers:
                Board(page, manager.GetChallengeList, FillPageTopChallenge);
                break;
            case Page.Glory:
                Board(page, manager.GetGloryList, FillPageGlory);
                break;
            case Page.EmpireAwardsDetail:
                // No Board call here: the rows are drawn by FillPageEmpiresAwardsDetail, at once
                // if the table is loaded, else when it arrives.
                ShowRewardTable();
                break;
            case Page.ChallengeLog or Page.ChallengeLogSingle:
                bool single = page == Page.ChallengeLogSingle;
                // This request takes a callback without an argument, so it is wrapped to fit the
                // form Board expects. The flag single is fixed now, so a request that has to wait
                // still asks for the right log.
                Board(page, done => manager.GetChallengeLogList(single, () => done(true)), FillPageChallengeLog);
                break;
        }
    }

    private static string Title(Page page) =>
        page switch
        {
            Page.TopEmpires => nameof(L.IET_TAB_TOPEMPIRES),
            Page.TopEmpiresActieve => nameof(L.IET_TAB_TOPACTIEVE),
            Page.TopPlayers => nameof(L.IET_TAB_TOPPLAYERS),
            Page.TopGlobalPlayers => nameof(L.IET_TAB_TOPPLAYERSAll),
            Page.Glory => nameof(L.IET_TAB_GLORY),
            Page.EmpireAwardsDetail => nameof(L.IET_AWARD_BTN_TEXT),
            _ => nameof(L.IET_RankChallengeLog),
        };

    /// <summary>
    /// When the global rank limit is 0 or less, the guarded arm does not match and the global board
    /// falls through to the general tip.
    /// </summary>
    private static string Hint(Page page) =>
        page switch
        {
            Page.TopPlayers or Page.ChallengeLog or Page.ChallengeLogSingle => nameof(L.IET_ChallengeTips),
            Page.TopGlobalPlayers when GameSettingAssets.Instance.ChallengeGlobalRank > 0 => nameof(
                L.IET_ChallengeTips
            ),
            Page.Glory => nameof(L.IET_GloryTips),
            Page.EmpireAwardsDetail => nameof(L.IET_AWARD_RULES),
            _ => nameof(L.IET_TIP),
        };

    /// <summary>
    /// Asks when the page's pause is over, as soon as the manager takes the request; else draws what is held. The
    /// answer draws the page while it still shows, whether or not the list was rebuilt.
    /// </summary>
    private void Board(Page page, Func<Action<bool>, bool> ask, Action fill)
    {
        // A page not yet asked for is due at once. Asked at second 100, it draws the held data at
        // 120 and asks again from 130 on. The times live in this object, so a new window starts
        // without any.
        bool due = !_askedAt.TryGetValue(page, out double at) || Time.Real - at >= RefreshSeconds;
        // The time is noted in the second callback, which runs only after the request was taken;
        // noted earlier, a refused request would block the board for 30 s. When the page is due,
        // drawing is left to the answer.
        if (due)
            _window.Request(() => ask(_window.Redraw(page, fill)), () => _askedAt[page] = Time.Real);
        else
            fill();
    }

    private void FillPageTopEmpires()
    {
        // The last argument reaches the cards as their extra value: true here and false on the
        // active board, which uses the same card.
        if (CurrentPage == Page.TopEmpires)
            FillBoard(CardCreator.Prefab<EmpireTopCardUI>(), VZPlayerManager.instance.guildRank, true);
    }

    private void FillPageTopActive()
    {
        if (CurrentPage == Page.TopEmpiresActieve)
            FillBoard(CardCreator.Prefab<EmpireTopCardUI>(), VZPlayerManager.instance.actieveRank, false);
    }

    private void FillPageTopPlayers()
    {
        // The three player boards share one method and differ in their list, the lowest rank that
        // may challenge, the label for the attempts left and the card.
        if (CurrentPage == Page.TopPlayers)
            _FillPageTopPlayers(
                VZPlayerManager.instance.playerRank,
                GameSettingAssets.Instance.ChallengeSingleRank,
                lblChallengeSingleLeftTimes,
                Prefab<PlayerTopCardUI>(PlayerTopCardUI.EmpireTemplate)
            );
    }

    private void FillPageTopChallenge()
    {
        if (CurrentPage == Page.TopGlobalPlayers)
            _FillPageTopPlayers(
                VZPlayerManager.instance.challengeRank,
                GameSettingAssets.Instance.ChallengeGlobalRank,
                lblChallengeLeftTimes,
                CardCreator.Prefab<EmpireChallengeCard>()
            );
    }

    private void FillPageGlory()
    {
        // Uses the global board's label and card, but its own list and rank limit.
        if (CurrentPage == Page.Glory)
            _FillPageTopPlayers(
                VZPlayerManager.instance.gloryRank,
                GameSettingAssets.Instance.ChallengeMax,
                lblChallengeLeftTimes,
                CardCreator.Prefab<EmpireChallengeCard>()
            );
    }

    /// <summary>
    /// Takes the template by name, for components that have more than one: the reward table's title
    /// and its rows are the same type. The template must carry a T.
    /// </summary>
    private static T Prefab<T>(string template)
        where T : Component => Resources.Require<Template>(template).Prototype.Get<T>()!;

    /// <summary>The list's challenge mode comes from the player's own row, when he stands within the ranks that may challenge.</summary>
    private void _FillPageTopPlayers(List<PlayerRankData?> list, int maxRank, UILabelEx leftTimes, Component card)
    {
        var players = VZPlayerManager.instance;
        string me = VZPlayerManager.Me.GUID;
        int mode = PlayerTopCardUI.NoChallenge;
        // The list can hold null rows, which are skipped. The limit itself counts as within: with
        // maxRank 100, rank 100 may challenge and 101 may not. Without such a row the label is
        // hidden and the mode stays NoChallenge.
        if (list.Find(row => row != null && row.UID == me && row.Rank <= maxRank) is null)
            leftTimes.Object.SetActive(false);
        else
        {
            leftTimes.Object.SetActive(true);
            leftTimes.Text = string.Format(L.IBT_ChallengeLeftTimes, players.challengeLeftTimes);
            // The player's flag is asked first, so ChallengeClosed appears only for one who could
            // otherwise challenge.
            mode =
                !players.challengeFlag ? PlayerTopCardUI.NoChallenge
                : PaidBattleStart.IsChallengeAvailable(tip: false) ? PlayerTopCardUI.CanChallenge
                : PlayerTopCardUI.ChallengeClosed;
        }
        // One mode goes to all cards of the list, as it depends on the viewer and not on the row.
        FillBoard(card, list, mode);
    }

    private void FillPageChallengeLog()
    {
        // Serves both logs, which draw from the same held list.
        if (CurrentPage is not (Page.ChallengeLog or Page.ChallengeLogSingle))
            return;
        // The own realm's log keeps the players' header, whose award line leaves room only below it.
        var leftTimes = CurrentPage == Page.ChallengeLogSingle ? lblChallengeSingleLeftTimes : lblChallengeLeftTimes;
        // Needed because the board visited before may have hidden this label for a player outside
        // the ranks, and Enter does not turn the single one back on.
        leftTimes.Object.SetActive(true);
        leftTimes.Text = string.Format(L.IBT_ChallengeLeftTimes, VZPlayerManager.instance.challengeLeftTimes);
        // Log rows have their own height, and the first row's place depends on it, so the same
        // height must go to ClearBoard and to the card creation.
        ClearBoard(ChallengeLogCardUI.RowHeight);
        CardCreator.Begin(
            CardCreator.Prefab<ChallengeLogCardUI>(),
            VZPlayerManager.instance.challengeLog.ToArray(),
            _rankCards,
            InboxCardUI.RowWidth,
            ChallengeLogCardUI.RowHeight,
            _rankScroll,
            null
        );
    }

    /// <summary>
    /// Takes the untyped IList so that guild and player lists can both pass through; extra is
    /// handed on to the cards unchanged.
    /// </summary>
    private void FillBoard(Component card, System.Collections.IList list, object extra)
    {
        ClearBoard(EmpireTopCardUI.Height);
        CardCreator.Begin(card, list, _rankCards, EmpireTopCardUI.Width, EmpireTopCardUI.Height, _rankScroll, extra);
    }

    /// <summary>Empties the list, scrolled to its top, with its first row of that height at the top.</summary>
    private void ClearBoard(float rowHeight)
    {
        // Creation must stop before the cards are destroyed, or a run still going could add its
        // cards to the emptied list.
        CardCreator.Stop();
        _rankCards.DestroyChildren();
        // The group's origin is the centre of the first row. In a list 400 high the top is at 200,
        // so rows of 80 put it at 160 and rows of 60 at 170.
        _rankCards.LocalPosition = _rankCards.LocalPosition with { Y = _rankListTop - rowHeight / 2 };
        WyxUIUtility.RepositionDraggablePanel(_rankScroll, _topListHome.X, _topListHome.Y);
    }

    /// <summary>Shows the reward total when the table is held, else asks for it; the answer fills the page.</summary>
    private void ShowRewardTable()
    {
        // A count of 0 is taken to mean that no figure has come yet, so the waiting text stands in
        // for it.
        m_TopPlayerAwardTip.SetText(
            EvtGetTopUnionsAwardsDetail.sEffectPlayerCount == 0
                ? nameof(L.MSG_WAITING)
                : string.Format(L.WM_TOPPLAYERREWARD, EvtGetTopUnionsAwardsDetail.sEffectPlayerCount)
        );
        // The table is kept in static members, so a window opened later can find it loaded and
        // need not ask.
        if (EvtGetTopUnionsAwardsDetail.Loaded)
        {
            FillPageEmpiresAwardsDetail();
            return;
        }
        m_TopEmpireTotalAwardTip.SetText(nameof(L.MSG_WAITING));
        _ = new EvtGetTopUnionsAwardsDetail(() =>
        {
            // The window may have been closed, and so destroyed, before the answer comes; its
            // labels must not be touched then.
            if (_window.Alive() && WyxUIBase.IsOpenedUI(_window))
                FillPageEmpiresAwardsDetail();
        });
    }

    private void FillPageEmpiresAwardsDetail()
    {
        // Also reached from the answer, which may come without a table; past this check awards is
        // taken as not null.
        if (!EvtGetTopUnionsAwardsDetail.Loaded)
            return;
        var awards = EvtGetTopUnionsAwardsDetail.mTopEmpiresAwardsDetail!;
        m_TopEmpireTotalAwardTip.Text = string.Format(L.WM_TOPEMPIREREWARD, EvtGetTopUnionsAwardsDetail.mTotalCount);
        m_TopPlayerAwardTip.Text = string.Format(L.WM_TOPPLAYERREWARD, EvtGetTopUnionsAwardsDetail.sEffectPlayerCount);
        // The totals above belong to the headers of both boards as well, but the rows only to the
        // reward page. Without this check an answer would wipe the board the player is looking at.
        if (CurrentPage != Page.EmpireAwardsDetail)
            return;
        ClearBoard(EmpireAwardDetailCardUI.Height);
        // The title row takes position zero, which is why the rows below count from 1.
        WyxUIUtility.CreateInstance(
            Prefab<EmpireAwardDetailCardUI>(EmpireAwardDetailCardUI.TitleTemplate),
            _rankCards,
            Vector3.Zero
        );
        var tens = EvtGetTopUnionsAwardsDetail.mTopEmpiresAwards10pDetail;
        // Each row covers the next Places awards, and a last, partly filled row is still made. If
        // Places were 3, 7 awards would give rows starting at 0, 3 and 6, and the loop would end
        // at k = 4, as 9 is not below 7. An empty table leaves only the title.
        for (int k = 1; EmpireAwardDetailCardUI.Places * (k - 1) < awards.Length; k++)
        {
            var row = (EmpireAwardDetailCardUI)
                WyxUIUtility.CreateInstance(
                    CardCreator.Prefab<EmpireAwardDetailCardUI>(),
                    _rankCards,
                    new Vector3(0, -EmpireAwardDetailCardUI.Height * k, 0)
                );
            // The third argument is the index of the row's first award, while k is its number
            // below the title.
            row.Init(awards, tens, EmpireAwardDetailCardUI.Places * (k - 1), k, _rankScroll);
        }
    }
}
