namespace Vantor.Battle;

/// <summary>
/// The colosseum: the board, the player's recent arena battles and the opponents. It sends one request at a time and
/// asks again only when what it holds is old; <see cref="FAData"/> keeps what it fetched between openings.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class FALeaderboard : WyxUIBase
{
    private static FALeaderboard? _instance;

    private double _updateTime = double.MinValue;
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

    [GameScenePart]
    private static void FollowBattles(GameScene scene) =>
        scene.Loop.Battles.CalledOff += mode =>
        {
            if (mode == GameMode.MODE_PVP)
                OnBattleFinished();
        };

    /// <summary>After an arena battle every request is due, and the next opening starts at the board.</summary>
    public static void OnBattleFinished()
    {
        if (_instance.OrNull() is not { } window)
            return;
        window._interfaceState = InterfaceState.Undefined;
        window._boards.ForgetRequest();
        window._opponents.ForgetRequest();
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
                ShowView();
            SearchOpponents(refresh);
            return;
        }
        if (refresh)
            ShowView();
        RequestColosseoData(refresh);
    }

    public void RequestColosseoData(bool refreshInterface) => _boards.Request(refreshInterface);

    public void SearchOpponents(bool refreshInterface) => _opponents.Search(refreshInterface);

    /// <summary>One request at a time: its answer lets the next go.</summary>
    internal bool TakeTurn()
    {
        if (!_messageSendUnlocked)
            return false;
        _messageSendUnlocked = false;
        return true;
    }

    /// <summary>Stamps the time of a request that may go.</summary>
    internal bool TakeTurn(ref double sentAt)
    {
        if (!TakeTurn())
            return false;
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
            _opponents.Fill();
        else if (_interfaceState == InterfaceState.Leaderboard)
            _boards.FillBoard();
        else
            _boards.FillRecent();
    }

    /// <summary>Whether ranks are missing between a row and the one before it (0 before the first).</summary>
    public static bool Jumps(int last, int rank) => ArenaBoardPages.Jumps(last, rank);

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
        if (_opponents.Tick(now))
            RequestColosseoData(true);
    }

    public void OnAttackClick(string guid) => _opponents.Attack(guid);

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        _instance = null;
        Object.Destroy();
    }

    private void OnLeaderboardClick() => SetInterfaceState(InterfaceState.Leaderboard, false);

    private void OnRecentBattleClick() => SetInterfaceState(InterfaceState.RecentBattle, false);

    private void OnReadyOrRefreshClick() => SetInterfaceState(InterfaceState.ReadyChallenge, false);

    private void OnBuyTicketsClick() => OfferChances(refresh: true);

    internal void OfferChances(bool refresh) => FA_CConfirmUseDiamond_BuyEnergy.Ask(_ => OnChancesBought(refresh));

    /// <summary>The prompt stood over this window, which counts the chances bought and lights the attacks again.</summary>
    private void OnChancesBought(bool refresh)
    {
        Show(refresh);
        if (this.Alive())
            _opponents.ShowChances();
    }

    private void OnEditLayoutClick() => PvPArrangeUI.Show(PvPArrangeUI.FromColosseum);

    private void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.PVP, keepCurrentWindow: true);

    // The daily award comes by mail; the question stays, and the answer changes nothing.
    private void OnGetRewardClick() => DialogUI.InitComplexR(_ => { }, L.FA_GetRewardTips);

    private void OnCloseClick() => Close(false);

    private static void Forget() => _instance = null;
}
