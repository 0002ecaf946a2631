namespace Vantor.Battle;

/// <summary>
/// The challenge: the ranking with the tries left, and the challenges fought. It is made once and kept; the lists are
/// kept for half a minute.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class ChallengeBattleUI : WyxUIBase
{
    public enum InterfaceState
    {
        Undefined,
        Current,
        Leaderboard,
        RecentBattle,
    }

    private static ChallengeBattleUI? _instance;

    private ScrollList m_GridRoot = null!;
    private UILabelEx lblLeftTimes = null!;
    private UILabelEx lblCurrentRank = null!;
    private SceneObject m_BtnBackgroundLeaderboard = null!;
    private SceneObject m_BtnBackgroundRecentBattle = null!;
    private double mLastTimeGetChallenge;
    private double mLastTimeGetLog;
    private bool _rankingCame;
    private bool _logCame;
    private InterfaceState _interfaceState;
    private RowMenu _rowMenu = null!;

    public float m_GetDataInterval = 30;

    public static ChallengeBattleUI? instance => WyxUIUtility.GetWindow(ref _instance);
    public static bool IsOpened => IsOpenedUI(_instance);

    public InterfaceState Shown => _interfaceState;

    /// <summary>Opens the ranking; a reply that comes for a window never opened changes nothing.</summary>
    public static void Show(bool forceRefreshInterface)
    {
        if (instance is { } window)
            window.InitChallengeBattleUI();
    }

    public void InitChallengeBattleUI()
    {
        Open(closeOther: true);
        HidePopup();
        SetInterfaceStats(InterfaceState.Leaderboard);
        // Fetched until a ranking has come, and timed only from a request that really went; the answer shows it.
        if ((!_rankingCame || Due(mLastTimeGetChallenge)) && VZGuildManager.instance.GetChallengeList2(RankingArrived))
        {
            mLastTimeGetChallenge = Time.Real;
            return;
        }
        VZPlayerManager players = VZPlayerManager.instance;
        int mode = players.challengeFlag ? PlayerTopCardUI.CanChallenge : PlayerTopCardUI.NoChallenge;
        lblLeftTimes.Text = string.Format(L.IBT_ChallengeLeftTimes, players.challengeLeftTimes);
        lblCurrentRank.Text = "";
        if (!PaidBattleStart.IsChallengeAvailable(tip: false))
        {
            lblLeftTimes.Text = string.Format(L.IBT_ChallengeLeftTimes, 0);
            lblCurrentRank.Text = L.IET_ChallengeNoRank;
            mode = PlayerTopCardUI.NoChallenge;
        }
        RowsOf(PlayerTopCardUI.Height);
        m_GridRoot.Fill(players.playerRank, row => AddPlayer(row, mode));
    }

    /// <summary>The two tabs share one list, whose cards differ in height.</summary>
    private void RowsOf(float height) => m_GridRoot.Grid.CellSize = m_GridRoot.Grid.CellSize with { Y = height };

    public void InitRecentBattleUI()
    {
        HidePopup();
        SetInterfaceStats(InterfaceState.RecentBattle);
        if (
            (!_logCame || Due(mLastTimeGetLog))
            && VZGuildManager.instance.GetChallengeLogList(true, GetRecentBattleCallback)
        )
        {
            mLastTimeGetLog = Time.Real;
            return;
        }
        RowsOf(RowHeight);
        m_GridRoot.Fill(VZPlayerManager.instance.challengeLog, AddLog);
    }

    public void SetInterfaceStats(InterfaceState state)
    {
        _interfaceState = state;
        m_BtnBackgroundLeaderboard.SetActive(state != InterfaceState.Leaderboard);
        m_BtnBackgroundRecentBattle.SetActive(state != InterfaceState.RecentBattle);
    }

    /// <summary>The ranking's answer, before it is shown.</summary>
    /// <summary>A ranking that came is shown, in the window as it is now.</summary>
    private static void RankingArrived(bool came)
    {
        if (!came)
            return;
        if (_instance.OrNull() is { } window)
            window._rankingCame = true;
        Show(forceRefreshInterface: false);
    }

    public void GetRecentBattleCallback()
    {
        _logCame = true;
        if (this.Alive() && IsOpenedUI(this) && _interfaceState == InterfaceState.RecentBattle)
            InitRecentBattleUI();
    }

    /// <summary>A tap on a ranking row; a card left over from a closed window opens nothing.</summary>
    internal static void OnShowPopup(SceneObject owner, PlayerRankData row)
    {
        if (_instance.OrNull() is { } window && IsOpenedUI(window))
            window._rowMenu.At(owner).Init(row);
    }

    /// <summary>The menu of a listed player, made on the first tap of a row.</summary>
    public PopupMenu Menu => _rowMenu.Menu;

    public void HidePopup() => _rowMenu.Hide();

    public void OnClickLeaderboard()
    {
        if (_interfaceState == InterfaceState.RecentBattle)
            InitChallengeBattleUI();
    }

    public void OnClickRecentBattle()
    {
        if (_interfaceState == InterfaceState.Leaderboard)
            InitRecentBattleUI();
    }

    public void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.Challenge, keepCurrentWindow: true);

    public void OnCloseClick() => CloseUI();

    protected override void OnClose()
    {
        base.OnClose();
        HidePopup();
    }

    private bool Due(double last) => Time.Real - last >= m_GetDataInterval;

    private static void Forget() => _instance = null;
}
