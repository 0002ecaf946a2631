/*
 * Drives the login as a state machine stepped by Update, from the network check to the activation
 * of the game scene. Start requests the game data, SelectServer then opens the choice of server,
 * and StartLogin sends the device login. From LoginGetItems on, statuses come in pairs: TakeStep
 * sends a request and moves to the wait, and the reply sets the next request's status. The loading
 * bar follows the status, and the game scene is released once the bar is full, the scene is loaded
 * and no Hold remains.
 */
namespace Vantor.Boot;

/// <summary>The login scene: game data, server choice, the device login and the chain of requests behind the loading bar.</summary>
public sealed partial class LoginMode : Component
{
    private const int TipCount = 38;
    /// <summary>
    /// A full bar takes at least 25 frames, however fast the replies come.
    /// </summary>
    private const int PercentPerFrame = 4;

    public LoginStatus loginStatus;
    public SelectServerUI selectServerUI = null!;

    private int percentMax;
    private int loginPercent;
    private Hold _state;
    /// <summary>
    /// Seconds left of either wait, set by OnDeviceLogin and lowered by CountDown.
    /// </summary>
    private float underAttackTime;
    /// <summary>
    /// Null until the device login succeeds, and again once the scene is released.
    /// </summary>
    private SceneLoad? mainSceneLoader;

    /// <summary>
    /// The order carries meaning: Update compares against LoginInit, TakeStep increments to reach
    /// the next status, and Targets is indexed by the value. A new status needs its own entry in
    /// Targets at the same position.
    /// </summary>
    public enum LoginStatus
    {
        LoginNone,
        LoginSelectServer,
        LoginInit,
        LoginWaiting,
        LoginWaitSocket,
        LoginGetItems,
        LoginWaitGetItems,
        LoginGetUserData,
        LoginWaitGetUserData,
        LoginGetMapData,
        LoginWaitGetMapData,
        LoginGetMissionData,
        LoginWaitMissionData,
        LoginGetNewerMissionData,
        LoginWaitNewerMissionData,
        LoginGetSinglePlayData,
        LoginWaitSinglePlayData,
        LoginComplete,
    }

    /// <summary>What keeps the game scene back.</summary>
    [Flags]
    private enum Hold
    {
        None = 0,
        AttackWait = 1,
        RestWait = 2,
        /// <summary>
        /// Not a wait but an open feedback window, which is why clearing the waits masks with this
        /// flag instead of assigning None.
        /// </summary>
        Feedback = 4,
    }

    /// <summary>Where the bar is heading in each status.</summary>
    private static ReadOnlySpan<byte> Targets => [0, 0, 0, 10, 20, 25, 30, 40, 50, 60, 70, 75, 81, 83, 86, 88, 90, 100];

    public static void OnStartCapda() => MakerPages.OpenAgeRating();

    public static void Login(int originalServerId)
    {
        var request = new EvtDTLogin();
        request.setData(originalServerId);
        WorseAgent.PushMessage(request);
    }

    public void StartLogin(int originalServerId)
    {
        _loading.SetActive(true);
        barLogin.Value = 0;
        // This starts the stepping in Update, which does nothing in earlier statuses.
        loginStatus = LoginStatus.LoginInit;
        selectServerUI.Object.SetActive(false);
        EvtDTLogin.IsLogined = true;
        Login(originalServerId);
    }

    public void OnClickFeedback()
    {
        if (_state.HasFlag(Hold.Feedback))
            return;
        _state |= Hold.Feedback;
        FeedBackUI.CreateInstance();
    }

    /// <summary>
    /// Until this is called the game scene is held back, even with a full bar.
    /// </summary>
    public void OnFeecbackClosed() => _state &= ~Hold.Feedback;

    protected override void Start()
    {
        _loading.SetActive(false);
        if (!Utility.DetectNetwork())
        {
            QVGlobal.instance.MessageNeedReset(L.VC_NONETWORK);
            return;
        }
        // Reached only with a network; otherwise the status stays LoginNone and Update does
        // nothing.
        WorseAgent.AddListener(this, snsReceived);
        WorseAgent.ResetSequencedNumber();
        ProcessingMask.Show();
        GameDataLoader.RequestGameData(SelectServer);
        if (VZSaveDataManager.Data[ConfigData.Flag.Music])
            VZMusicManager.instance.PlaySE("01-Load");
    }

    protected override void Update()
    {
        if (loginStatus < LoginStatus.LoginInit)
            return;
        // Read before TakeStep changes the status, so a request's status sets the target for its
        // one frame: LoginGetItems gives 25, and the wait after it 30.
        percentMax = Targets[(int)loginStatus];
        if (loginStatus == LoginStatus.LoginWaiting)
            CountDown();
        else
            TakeStep();

        // The bar climbs by 4 and stops at the target, so 28 goes to 30 under a target of 30.
        // LoginInit's target of 0 also brings it back to the start for a new login.
        loginPercent = Math.Min(percentMax, loginPercent + PercentPerFrame);
        barLogin.Value = loginPercent / 100f;
        // The left side's loader is evaluated before the assignments, so activation is set on it
        // before the field becomes null. The null keeps this from running again.
        if (loginPercent == 100 && _state == Hold.None && mainSceneLoader is { Progress: SceneLoad.HeldProgress })
            (mainSceneLoader.AllowActivation, mainSceneLoader) = (true, null);
    }

    protected override void OnDestroy()
    {
        if (WorseAgent.IsCreated)
            WorseAgent.RemoveListener(this);
    }

    private void SelectServer()
    {
        // The game data may arrive after the scene has been left.
        if (IsDestroyed)
            return;
        QVGlobal.instance.SetFliterWord();
        loginStatus = LoginStatus.LoginSelectServer;
        selectServerUI.Init(this);
    }

    /// <summary>Does what a status of one frame asks for and moves on to the wait that follows it.</summary>
    private void TakeStep()
    {
        // The status advances before the request goes out, so a reply handled at once, such as
        // onLoadItemComplete setting LoginGetUserData, is not overwritten.
        var status = loginStatus++;
        switch (status)
        {
            case LoginStatus.LoginInit:
                _state &= Hold.Feedback;
                // The number is padded to two digits, so a draw of 7 reads TUT_TIP_07.
                loadingTip.Text = L.GetString($"TUT_TIP_{Dice.Range(1, TipCount + 1):00}");
                if (GameSettingAssets.HasFlurry)
                    FlurryManager.Init();
                VZSingletonManager.Init();
                break;
            case LoginStatus.LoginGetItems:
                VZItemDataManager.Instance.getItemsFromServerByUID(VZPlayerManager.Me.GUID, onLoadItemComplete);
                break;
            case LoginStatus.LoginGetUserData:
                _ = new EvtGetRoleVarM();
                break;
            case LoginStatus.LoginGetMapData:
                var village = new EvtGetAllBuildData();
                village.setData(true, EvtGetAllBuildData.LayoutType.Match);
                WorseAgent.PushMessage(village);
                break;
            case LoginStatus.LoginGetMissionData:
                var achievements = new EvtGetAllMissions();
                achievements.setData();
                WorseAgent.PushMessage(achievements);
                break;
            case LoginStatus.LoginGetNewerMissionData:
                _ = new RuntimeTask.EvtGetTaskData();
                break;
            case LoginStatus.LoginGetSinglePlayData:
                _ = new EvtRequestAllData();
                break;
            default:
                // Waits and LoginComplete have nothing to send, so the increment is undone. For
                // LoginComplete this also keeps the index within Targets.
                loginStatus = status;
                break;
        }
    }

    /// <summary>
    /// The items answer through this callback rather than snsReceived. On failure the status stays
    /// at LoginWaitGetItems and the chain goes no further.
    /// </summary>
    private void onLoadItemComplete(int code)
    {
        // Playing on without the bag would show, and later save, heroes without their equipment.
        if (code != 0)
        {
            QVGlobal.instance.MessageNeedReset(string.Format(L.WM_LOGIN_ERROR, code));
            return;
        }
        VZPlayerManager.Me.itemData = VZItemDataManager.Instance.SelfData;
        loginStatus = LoginStatus.LoginGetUserData;
    }
}
