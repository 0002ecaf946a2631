/*
 * Finds the arena's opponents, shows them as cards and starts attacks on them. The window calls in
 * from its state changes, its clicks and its once-a-second update. Search either sends a request
 * or redraws what FAData holds; the answer goes to the window's SetupInterface, which calls Fill
 * while this page is the one shown. The time of the last request decides both the button's look
 * and whether a search may go. Searches and attacks take their turn from the same lock in the
 * window, so one waits for the other's answer.
 */
namespace Vantor.Battle;

/// <summary>
/// The colosseum's opponents: a card for each one found with its attack, the chances left and the time to the next,
/// and the ready-or-refresh button, which may search again 20 s after a search and searches by itself after 50 s.
/// </summary>
internal sealed class ArenaOpponentsPage : IWindowPage<FALeaderboard.InterfaceState>
{
    private const float kManualRefreshOpponentInterval = 20;
    private const float kAutoRefreshOpponentInterval = 50;
    /// <summary>
    /// Seconds put on the server's time when Tick gives a chance back, so the next is due an hour
    /// later.
    /// </summary>
    private const long RefillSeconds = 3600;

    private readonly FALeaderboard _window;
    private readonly ThemeButton m_BtnReadyOrRefresh;
    private readonly SceneObject m_ReadyChallengeRoot;
    private readonly ScrollList _opponents;
    private readonly UILabelEx _chances;
    private readonly UILabelEx _refill;
    /// <summary>
    /// Time.Real of the last search that got its turn. A search that finds the lock taken leaves it
    /// as it was.
    /// </summary>
    private double _opponentRequestTime;
    /// <summary>
    /// True once the yellow refresh look has been set, so that the call made each second need not
    /// set it again.
    /// </summary>
    private bool _refreshLook;

    /// <param name="button">The button in the window's head that leads here, and then searches again.</param>
    public ArenaOpponentsPage(FALeaderboard window, ThemeButton button, SceneObject root, Box middle)
    {
        (_window, m_BtnReadyOrRefresh) = (window, button);
        var ready = m_ReadyChallengeRoot = root.AddGroup("Panel/ReadyChallenge", middle);
        // The 40 kept free below the cards hold the 36 high line of chances and refill time. A
        // cell is a third of the width, so three cards fit side by side.
        var cards = middle.Local.Trim(bottom: 40);
        _opponents = ready.AddList("Opponents", cards, new(cards.Width / 3, cards.Height), horizontal: true);
        _opponents.EmptyNote.SetText(nameof(L.IRT_NO_OPPONENT));
        var counts = middle.Local.Bottom(36).Columns(2, gap: 0);
        _chances = ready.AddText("Chances", "", counts[0], Theme.Heading, Pivot.Left);
        _refill = ready.AddText("Refill", "", counts[1], Theme.Body, Pivot.Right);
    }

    /// <summary>Shown, the button counts down to the next search; hidden, it leads here.</summary>
    public void Enter(FALeaderboard.InterfaceState page) => Show(true);

    public void Close() => Show(false);

    private void Show(bool shown)
    {
        m_ReadyChallengeRoot.SetActive(shown);
        if (!shown)
            SetBtnReadyOrRefreshStateReady();
        else if (kManualRefreshOpponentInterval - (Time.Real - _opponentRequestTime) is var left and > 0)
            SetBtnReadyOrRefreshStateRefreshCooldown((float)left);
        else
            SetBtnReadyOrRefreshStateRefresh();
    }

    /// <summary>After an arena battle the search is due at once.</summary>
    public void ForgetRequest() => _opponentRequestTime = double.MinValue;

    public void Search(bool refreshInterface)
    {
        // A missing list is searched for even within the 20 s. An empty one counts as an answer
        // and waits like any other.
        if (FAData.sOpponentsData is null || Time.Real - _opponentRequestTime > kManualRefreshOpponentInterval)
        {
            _opponents.Fill(Array.Empty<int>(), _ => { });
            SetBtnReadyOrRefreshStateRefreshCooldown(kManualRefreshOpponentInterval);
            // If another request is still out, nothing is sent and the old time stays; once that
            // is more than 50 s ago, Tick tries again each second.
            if (_window.TakeTurn(ref _opponentRequestTime))
                _ = new EvtGetColosseoOpponents(code =>
                {
                    // Comes before the code is looked at, so a failed search frees the lock too.
                    // The cards cleared above then stay away until the next fill.
                    FALeaderboard.Unlock();
                    if (code != 0)
                        return;
                    // Matches an empty list only; null does not raise the message.
                    if (FAData.sOpponentsData is [])
                        QVGlobal.instance.dialogUI.InitSimple(L.IRT_NO_OPPONENT);
                    // Does nothing if the window is gone, and fills whichever page is shown by
                    // now, so a late answer cannot put opponents over the board.
                    _window.SetupInterface();
                });
        }
        else if (refreshInterface)
            _window.SetupInterface();
    }

    public void Fill()
    {
        _opponents.Fill(FAData.sOpponentsData ?? [], AddOpponentCard);
        ShowChances();
    }

    /// <summary>
    /// Called after a fill, a refill and a purchase, as each can change the count or the cards. It
    /// writes the refill line only when the chances are full; below that, Tick writes it.
    /// </summary>
    public void ShowChances()
    {
        int cap = PvPPredefinedData.Instance.buyChallengeCount;
        _chances.Text = $"{L.IBT_ATTACKCHANCES} {FAData.sChallengeCount}";
        // Out of chances an attack cannot start, though its click still offers more.
        foreach (var attack in _opponents.Content.GetAllInChildren<ThemeButton>())
            attack.Greyed = FAData.sChallengeCount <= 0;
        // With every chance back no refill is under way, which is what the line beside them says.
        if (FAData.sChallengeCount >= cap)
            _refill.Text = L.IBT_CHANCESFULL;
    }

    /// <summary>Once a second while shown. True when a chance has come back, and the ranking's count is due.</summary>
    public bool Tick(long now)
    {
        double since = Time.Real - _opponentRequestTime;
        if (since > kAutoRefreshOpponentInterval)
        {
            // With the list gone, no redraw can bring the old opponents back while the new search
            // is out: Fill takes null as empty.
            FAData.sOpponentsData = null;
            Search(false);
        }
        else if (kManualRefreshOpponentInterval - since > 0)
            SetBtnReadyOrRefreshStateRefreshCooldown((float)(kManualRefreshOpponentInterval - since));
        else
            SetBtnReadyOrRefreshStateRefresh();
        // At the cap there is nothing to count down, and the line set by ShowChances stays.
        if (FAData.sChallengeCount >= PvPPredefinedData.Instance.buyChallengeCount)
            return false;
        // A chance comes back only when this is below 0. Due at 1000, the line shows zero at 1000
        // and the count rises at 1001, with the next due at 4601.
        long left = FAData.sChallengeCountRefreshTime - now;
        _refill.Text = string.Format(L.IBT_CHANCERECOVER, QVUtility.ConvertToString((int)Math.Max(0, left)));
        if (left >= 0)
            return false;
        FAData.sChallengeCount++;
        // Counted from now and not from the missed due time, so a long gap gives one chance and
        // then a whole new hour.
        FAData.sChallengeCountRefreshTime = now + RefillSeconds;
        ShowChances();
        return true;
    }

    /// <summary>
    /// The checks that need no server come before the turn is taken, because a turn once taken is
    /// given back only by the answer.
    /// </summary>
    public void Attack(string guid)
    {
        var home = QVCamera.instance.buildSceneManager;
        if (home.shrine is null)
            return;
        if (string.IsNullOrEmpty(guid))
        {
            QVGlobal.instance.dialogUI.InitSimple(L.IRT_NO_OPPONENT);
            return;
        }
        if (!home.CheckPVPInit())
        {
            AskForLineUp();
            return;
        }
        // Ends without a message while a search or another request awaits its answer.
        if (!_window.TakeTurn())
            return;
        // The server lets only a line-up that it holds fight, so one arranged a moment ago goes first.
        QVGameManager.instance.UseGemCheck();
        _ = new EvtColosseoChallenge(
            code =>
            {
                // Neither this case nor the next returns: they go on to the test for 0, which
                // frees the lock for every failure.
                if (code == EvtColosseoChallenge.OfferPurchase)
                    _window.OfferChances(refresh: false);
                if (code == EvtColosseoChallenge.NoLineUp)
                    AskForLineUp();
                if (code != 0)
                {
                    FALeaderboard.Unlock();
                    return;
                }
                // Reached with code 0 only. The window closes first, then the opponent is looked
                // up by the guid that was challenged.
                _window.Close(false);
                QVCamera.instance.buildSceneManager.FindPvPOpponent(guid);
            },
            guid
        );
    }

    /// <summary>
    /// The callback ignores the prompt's answer and opens the line-up screen whenever it is called.
    /// </summary>
    private static void AskForLineUp() =>
        QVGlobal.instance.dialogUI.InitSimple(_ => PvPArrangeUI.Show(PvPArrangeUI.FromColosseum), L.IBT_PVPNotInit);

    public void SetBtnReadyOrRefreshStateReady()
    {
        _refreshLook = false;
        m_BtnReadyOrRefresh.Tint = Tint.Green;
        m_BtnReadyOrRefresh.Greyed = false;
        m_BtnReadyOrRefresh.Caption.SetText(nameof(L.FA_READYCHALLENGE));
    }

    public void SetBtnReadyOrRefreshStateRefresh()
    {
        // A cooldown greys the button without clearing the flag, so the flag alone does not prove
        // that the look is in place. Without the second test the button would stay grey with its
        // last countdown.
        if (_refreshLook && !m_BtnReadyOrRefresh.Greyed)
            return;
        _refreshLook = true;
        m_BtnReadyOrRefresh.Tint = Tint.Yellow;
        m_BtnReadyOrRefresh.Greyed = false;
        m_BtnReadyOrRefresh.Caption.SetText(nameof(L.FA_REFRESHOPPONENT));
    }

    /// <summary>
    /// Tint and flag are left alone, so the button keeps its colour while greyed. Fractions are cut
    /// off: 19.6 is shown as 19 seconds.
    /// </summary>
    public void SetBtnReadyOrRefreshStateRefreshCooldown(float cooldown)
    {
        m_BtnReadyOrRefresh.Greyed = true;
        m_BtnReadyOrRefresh.Caption.Text = $"{L.FA_REFRESHOPPONENT} {QVUtility.ConvertToString((int)cooldown)}";
    }

    private void AddOpponentCard(FALeaderboardData row)
    {
        var cell = _opponents.Cell;
        // Declared before it is made because the click handler refers to it; by the time of a
        // click it is set.
        SceneObject? card = null;
        card = _opponents.Content.AddCard(
            $"FAOpponentCard{_opponents.Content.ChildCount}",
            cell,
            clicked: () => _window.MenuAt(card!).Init(row)
        );
        var inner = cell.Inset(12);
        card.AddIcon("RankIcon", FARank.Badge(row.mRank), inner.Top(96));
        // Ranks 1 to 3 get a medal in the badge's corner as well; any other, 0 included, has the
        // badge alone.
        if (row.mRank is >= 1 and <= 3)
            card.AddIcon("RankMedal", $"V2-IconMedal{row.mRank}", inner.Top(96).Left(44).Top(44));
        // The four lines lie between the badge, 96 high with 4 below it, and the button, 56 high
        // with 8 above it.
        var lines = inner.Trim(top: 100, bottom: 64).Rows(4, 2).ToArray();
        card.AddText("RankDesp", FARank.Title(row.mRank), lines[0], Theme.Small);
        card.AddText("PlayerName", "", lines[1], Theme.Heading).Text = row.mPlayerName;
        card.AddText("Rank", $"#{row.mRank}", lines[2], Theme.Body);
        card.AddPrice("Score", lines[3], Pivot.Center, Theme.Body).Set("trophy", $"{row.mScore}");
        card.AddButton(
            "Btn-Attack",
            nameof(L.IBT_ATTACK),
            inner.Bottom(56),
            () => _window.OnAttackClick(row.mPlayerGUID),
            Tint.Red,
            "swords"
        );
    }
}
