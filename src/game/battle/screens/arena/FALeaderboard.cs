namespace Vantor.Battle;

/// <summary>
/// The colosseum: the board, the player's recent arena battles and the opponents. It sends one request at a time and
/// asks again only when what it holds is old; <see cref="FAData"/> keeps what it fetched between openings.
/// </summary>
public sealed partial class FALeaderboard : WyxUIBase
{
    private const float kAutoRequestColosseoDataInterval = 60;
    private const float kManualRefreshOpponentInterval = 20;
    private const float kAutoRefreshOpponentInterval = 50;
    private const long RefillSeconds = 3600;

    private static FALeaderboard? _instance;

    private double _updateTime = double.MinValue;
    private double _leaderboardRequestTime;
    private double _opponentRequestTime;
    private bool _messageSendUnlocked = true;
    private InterfaceState _interfaceState;

    public enum InterfaceState
    {
        Undefined,
        Current,
        Leaderboard,
        RecentBattle,
        ReadyChallenge,
    }

    public static FALeaderboard? instance => WyxUIUtility.GetWindow(ref _instance);

    public InterfaceState Shown => _interfaceState;

    public static void Show(bool forceRefreshInterface) =>
        instance?.SetInterfaceState(InterfaceState.Current, forceRefreshInterface);

    /// <summary>After an arena battle every request is due, and the next opening starts at the board.</summary>
    public static void OnBattleFinished()
    {
        if (_instance.OrNull() is not { } window)
            return;
        window._interfaceState = InterfaceState.Undefined;
        window._leaderboardRequestTime = window._opponentRequestTime = double.MinValue;
    }

    /// <summary>A report that the server had never heard of, or had taken already, says so; either way the arena starts afresh.</summary>
    public static void OnBattleReported(int code)
    {
        if (code is EvtColosseoChallengeComplete.NeverSent or EvtColosseoChallengeComplete.SentAlready)
            QVGlobal.instance.dialogUI.InitSimple(L.FA_BATTLEERROR);
        OnBattleFinished();
    }

    public static void Unlock()
    {
        if (_instance.OrNull() is { } window)
            window._messageSendUnlocked = true;
    }

    public void SetInterfaceState(InterfaceState newState, bool forceRefreshInterface)
    {
        if (!IsOpenedUI(this))
            Open(closeOther: true);
        HidePopup();
        var old = _interfaceState;
        bool refresh;
        if (newState == InterfaceState.Current)
            (newState, refresh) = old == InterfaceState.Undefined ? (InterfaceState.Leaderboard, true) : (old, false);
        else
            refresh = newState != old;
        _interfaceState = newState;
        refresh |= forceRefreshInterface;
        if (newState == InterfaceState.ReadyChallenge)
        {
            if (refresh)
                ShowView(board: false);
            SearchOpponents(refresh);
            return;
        }
        if (refresh)
            ShowView(board: true);
        RequestColosseoData(refresh);
    }

    public void RequestColosseoData(bool refreshInterface)
    {
        if (FAData.sLeaderboardData is null || Time.Real - _leaderboardRequestTime >= kAutoRequestColosseoDataInterval)
        {
            _list.Fill(Array.Empty<int>(), _ => { });
            if (TakeTurn(ref _leaderboardRequestTime))
                _ = new EvtRequireColosseoData(code =>
                {
                    Unlock();
                    if (code == 0)
                        SetupInterface();
                });
        }
        else if (refreshInterface)
            SetupInterface();
    }

    public void SearchOpponents(bool refreshInterface)
    {
        if (FAData.sOpponentsData is null || Time.Real - _opponentRequestTime > kManualRefreshOpponentInterval)
        {
            _opponents.Fill(Array.Empty<int>(), _ => { });
            SetBtnReadyOrRefreshStateRefreshCooldown(kManualRefreshOpponentInterval);
            if (TakeTurn(ref _opponentRequestTime))
                _ = new EvtGetColosseoOpponents(code =>
                {
                    Unlock();
                    if (code != 0)
                        return;
                    if (FAData.sOpponentsData is [])
                        QVGlobal.instance.dialogUI.InitSimple(L.IRT_NO_OPPONENT);
                    SetupInterface();
                });
        }
        else if (refreshInterface)
            SetupInterface();
    }

    /// <summary>One request at a time: its answer lets the next go. Stamps the time of one that may go.</summary>
    private bool TakeTurn(ref double sentAt)
    {
        if (!_messageSendUnlocked)
            return false;
        _messageSendUnlocked = false;
        sentAt = Time.Real;
        return true;
    }

    public void SetupInterface()
    {
        if (!this.Alive())
            return;
        if (FAData.sAwardTime == -1)
            _awardCountdown.SetText(nameof(L.WM_EVENTNOTSTART));
        // The rows are made anew, so the one the menu stands at is gone.
        HidePopup();
        if (_interfaceState == InterfaceState.ReadyChallenge)
        {
            _opponents.Fill(FAData.sOpponentsData ?? [], AddOpponentCard);
            ShowChances();
            return;
        }
        if (_interfaceState == InterfaceState.Leaderboard)
            FillBoard();
        else
            _list.Fill(FAData.sRecentBattleData ?? [], AddRecentCard);
    }

    /// <summary>Separators stand where the ranks jump, and the list opens at the player's own row.</summary>
    private void FillBoard()
    {
        SceneObject? own = null;
        int last = 0;
        _list.Content.DestroyChildren();
        foreach (var row in FAData.sLeaderboardData ?? [])
        {
            if (Jumps(last, row.mRank))
                AddInterval();
            bool self = row.mPlayerGUID == VZPlayerManager.Me.GUID;
            var card = AddBoardCard(row, self);
            own = self ? card : own;
            last = row.mRank;
        }
        _list.Refresh();
        if (own is not null)
            _list.Scroll.CenterOn(own);
    }

    /// <summary>Whether ranks are missing between a row and the one before it (0 before the first).</summary>
    public static bool Jumps(int last, int rank) => rank != last + 1;

    private void ShowChances()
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

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_interfaceState == InterfaceState.Undefined || Time.Real - _updateTime < 1)
            return;
        _updateTime = Time.Real;
        long now = QVGlobal.ServerTimeStamp;
        if (FAData.sAwardTime > 0)
        {
            long untilAward = FAData.sAwardTime - now;
            // Once the award is paid the next one's time is asked for, as the rankings' countdowns do.
            if (untilAward <= 0)
                QVGameManager.instance.NeedUpdateAwardTime();
            _awardCountdown.Text = QVUtility.ConvertToString((int)Math.Max(0, untilAward));
        }
        if (_interfaceState != InterfaceState.ReadyChallenge)
        {
            RequestColosseoData(false);
            return;
        }
        double since = Time.Real - _opponentRequestTime;
        if (since > kAutoRefreshOpponentInterval)
        {
            FAData.sOpponentsData = null;
            SearchOpponents(false);
        }
        else if (kManualRefreshOpponentInterval - since > 0)
            SetBtnReadyOrRefreshStateRefreshCooldown((float)(kManualRefreshOpponentInterval - since));
        else
            SetBtnReadyOrRefreshStateRefresh();
        if (FAData.sChallengeCount >= PvPPredefinedData.Instance.buyChallengeCount)
            return;
        long left = FAData.sChallengeCountRefreshTime - now;
        _refill.Text = string.Format(L.IBT_CHANCERECOVER, QVUtility.ConvertToString((int)Math.Max(0, left)));
        if (left >= 0)
            return;
        FAData.sChallengeCount++;
        FAData.sChallengeCountRefreshTime = now + RefillSeconds;
        ShowChances();
        RequestColosseoData(true);
    }

    public void OnAttackClick(string guid)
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
        if (!_messageSendUnlocked)
            return;
        _messageSendUnlocked = false;
        // The server lets only a line-up that it holds fight, so one arranged a moment ago goes first.
        QVGameManager.instance.UseGemCheck();
        _ = new EvtColosseoChallenge(
            code =>
            {
                if (code == EvtColosseoChallenge.OfferPurchase)
                    FA_CConfirmUseDiamond_BuyEnergy.Ask(_ => OnChancesBought(refresh: false));
                if (code == EvtColosseoChallenge.NoLineUp)
                    AskForLineUp();
                if (code != 0)
                {
                    Unlock();
                    return;
                }
                Close(false);
                QVCamera.instance.buildSceneManager.FindPvPOpponent(guid);
            },
            guid
        );
    }

    private static void AskForLineUp() =>
        QVGlobal.instance.dialogUI.InitSimple(_ => PvPArrangeUI.Show(PvPArrangeUI.FromColosseum), L.IBT_PVPNotInit);

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        _instance = null;
        Object.Destroy();
    }

    private void OnLeaderboardClick() => SetInterfaceState(InterfaceState.Leaderboard, false);

    private void OnRecentBattleClick() => SetInterfaceState(InterfaceState.RecentBattle, false);

    private void OnReadyOrRefreshClick() => SetInterfaceState(InterfaceState.ReadyChallenge, false);

    private void OnBuyTicketsClick() => FA_CConfirmUseDiamond_BuyEnergy.Ask(_ => OnChancesBought(refresh: true));

    /// <summary>The prompt stood over this window, which counts the chances bought and lights the attacks again.</summary>
    private void OnChancesBought(bool refresh)
    {
        Show(refresh);
        if (this.Alive())
            ShowChances();
    }

    private void OnEditLayoutClick() => PvPArrangeUI.Show(PvPArrangeUI.FromColosseum);

    private void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.PVP, keepCurrentWindow: true);

    // The daily award comes by mail; the question stays, and the answer changes nothing.
    private void OnGetRewardClick() => DialogUI.InitComplexR(_ => { }, L.FA_GetRewardTips);

    private void OnCloseClick() => Close(false);
}
