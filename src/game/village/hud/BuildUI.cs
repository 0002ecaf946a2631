/*
 * Keeps the village screen in step with the player's data by polling it each frame. Update redraws
 * at most one flagged widget, moves the clock and the experience on, and refreshes the shield, the
 * badges and the button grid on a slower timer. Game code asks for a redraw by setting a
 * NeedUpdate flag on the player, and RedrawOne clears the flag as it serves it.
 */
namespace Vantor.Village;

/// <summary>What the player sees around the home village: their level and counters, and the main buttons.</summary>
public sealed partial class BuildUI : Component
{
    /// <summary>Seconds between two refreshes of the shield and the badges.</summary>
    private const float updateTime = 3;

    public UILabelEx NameTxt = null!;
    public UILabelEx WorkerNumTxt = null!;
    public UILabelEx GemNumTxt = null!;
    public UILabelEx EventScoreNumTxt = null!;
    public UILabelEx ReputePointTxt = null!;
    public UILabelEx lblShieldTime = null!;
    public UILabelEx txtTime = null!;
    public Image logoIcon = null!;
    private TournamentIcon _tournament = null!;
    private int? _tournamentShown;

    public BuildSpeedUpUI mBuildSpeedUI => BuildSpeedUpUI.instance!;

    private CollectGemAnim _gemGain = null!;
    /// <summary>
    /// Null until the first amount has been shown, which keeps that first amount from counting as a
    /// gain.
    /// </summary>
    private int? _shownGems;
    private float deltaTime;
    private long _shownSecond = -1;

    private static MePlayerData Player => VZPlayerManager.Me;

    public void ShowName(string name) => NameTxt.Text = name;

    public void UpdateWorkerNum(int pre, int post) => WorkerNumTxt.Text = $"{pre}/{post}";

    public void ShowEventScore() => EventScoreNumTxt.Text = EmpireTaskExtraData.EventScoreText;

    /// <summary>Whatever happened while the village was away shows at once.</summary>
    protected override void OnEnable() => deltaTime = updateTime;

    protected override void Start()
    {
        StartExperience();
        ShowName(Player.GetNickName());
        ShowEventScore();
        StartBadges();
        if (VZSaveDataManager.Data[ConfigData.Flag.NotchMode])
            SetNotchMode(true);
    }

    protected override void Update()
    {
        RedrawOne();
        UpdateClock();
        UpdateExperience();
        if ((deltaTime += Time.Delta) <= updateTime)
            return;
        deltaTime = 0;
        UpdateShield();
        UpdateBadges();
        UpdateBtnGird();
    }

    /// <summary>
    /// Reads a flag and clears it in one step, so a request is served once. It takes the flag by
    /// reference to clear it on the player itself.
    /// </summary>
    private static bool Take(ref bool flag)
    {
        bool was = flag;
        flag = false;
        return was;
    }

    /// <summary>
    /// Serves one request a frame, in the order of the chain; the flags further down stay set for
    /// later frames. With experience and gems both flagged, experience is drawn now and gems in the
    /// next frame. The tournament icon is also redrawn when the rank differs from the one last
    /// shown.
    /// </summary>
    private void RedrawOne()
    {
        MePlayerData player = Player;
        if (Take(ref player.NeedUpdateExpUI))
            BeginAddExp();
        else if (Take(ref player.NeedUpdateGemUI))
            ShowGems(player.GetGem());
        else if (Take(ref player.NeedUpdateAcheivePointUI))
            ReputePointTxt.Text = player.GetAcheivePoint().ToString("N0");
        else if (Take(ref player.NeedUpdateLogoUI))
            logoIcon.SpriteName = LogoData.Instance.GetLogoData(player.CurLogo)?.spriteIcon ?? LogoData.UnknownSprite;
        else if (Take(ref player.NeedUpdateTourUI) || _tournamentShown != player.mTournamentRank)
        {
            _tournamentShown = player.mTournamentRank;
            _tournament.SetIcon(player.mTournamentRank);
        }
    }

    private void ShowGems(int gems)
    {
        // Comparing with null gives false, so the first call only writes the number. Going from
        // 100 to 150 plays 50; going down plays nothing.
        if (gems > _shownGems)
            _gemGain.Play(gems - _shownGems.Value);
        (GemNumTxt.Text, _shownGems) = (gems.ToString("N0"), gems);
    }

    private void UpdateClock()
    {
        bool shown = VZSaveDataManager.Data[ConfigData.Flag.Time];
        txtTime.Object.SetActive(shown);
        // The game's events run on the server's clock, which may stand ahead of the wall.
        long now = QVGlobal.ServerTimeStamp;
        // The text is built once a second instead of every frame.
        if (!shown || now == _shownSecond)
            return;
        _shownSecond = now;
        txtTime.Text = DateTimeOffset.FromUnixTimeSeconds(now).ToLocalTime().ToString("HH:mm:ss");
    }

    private void UpdateShield()
    {
        // Zero or less means that the shield has run out, and the text falls to L.IRT_NONE. The
        // time left is fixed here, while the waiting flag is read when the text function runs.
        int left = (int)(Player.ShieldEndTime - QVGlobal.ServerTimeStamp);
        lblShieldTime.SetText(() =>
            Player.WaitUpdateShieldEndTimeUI ? L.IRT_CHK_WAIT
            : left > 0 ? QVUtility.ConvertToString(left)
            : L.IRT_NONE
        );
    }
}
