namespace Vantor.Battle;

/// <summary>The full-screen window from which every attack leaves the village. It is made anew for each opening.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class BattleChooseUI : WyxUIBase
{
    /// <summary>A camera that draws none of these layers is hidden behind the window, and may rest.</summary>
    private const int LayersInFront =
        1 << UILayers.Messages | 1 << UILayers.Popups | 1 << UILayers.Chat | 1 << UILayers.Curtain;

    private static BattleChooseUI? _inst;

    private readonly List<Camera> _disabledCameras = [];
    private PriceTag m_LblSearchCost = null!;
    private UILabelEx _honour = null!;
    private Grid m_MultiplayButtonsGrid = null!;
    private BCLockableButton[] _modes = [];
    private SceneObject m_MultipAndSinglePlayRoot = null!;
    private float _fittedWidth;

    public static BattleChooseUI? instance => WyxUIUtility.GetWindow(ref _inst);
    public static bool IsOpened => IsOpenedUI(_inst);
    public static bool isNull => !_inst.Alive();

    public bool IsInit { get; private set; }

    public static void UnLoad()
    {
        if (IsOpenedUI(_inst))
            _inst.Close(immediately: true);
    }

    public void Init()
    {
        if (!IsInit)
        {
            BuildStageCards();
            AddForceWarEntrances();
            AddCityWarEntrances();
        }
        IsInit = true;
        Open(closeOther: true);
        FitToScreen();
        RefreshStages();
        CenterOnStage(LastStage(out _));
        RefreshEnergyString(refreshCD: false);

        MePlayerData me = VZPlayerManager.Me;
        int cost = QVUtility.GetMatchCost(VZBuildSceneManager.MyTowncenterLevel);
        m_LblSearchCost.Set(Resource.RESOURCE_Gold, cost, me.GetGold() >= cost);
        _honour.Text = me.GetAcheivePoint().ToString("N0");
        RefreshModes();
        AskEmpireWarAttacks(me);
        RestoreWarMap();
    }

    /// <summary>The attacks left in the empire war change while the game runs: the badge asks each time it shows.</summary>
    private void AskEmpireWarAttacks(MePlayerData me)
    {
        if (!me.UnionInfo.HasGuild || !GameSettingAssets.HasToggleS(GameSettingAssets.STCempireWar))
            return;
        _ = new Wars.EvtGetEmpireWarInfo(
            new Wars.EmpireWarData(),
            null,
            _ =>
            {
                if (IsOpenedUI(this))
                    RefreshModes();
            }
        );
    }

    public void RefreshModes()
    {
        foreach (BCLockableButton mode in _modes)
        {
            mode.Object.SetActive(true);
            mode.Init(VZPlayerManager.Me);
        }
        int townLevel = VZBuildSceneManager.MyTowncenterLevel;
        foreach (CWWorldEnteranceButton entrance in mCityWarEntranceButtons)
            entrance.RefreshState(townLevel);
        ArrangeModes();
    }

    public void OnCloseClick() => CloseUI();

    protected override void OnOpenComplete()
    {
        foreach (Camera camera in Camera.All)
            if ((camera.LayerMask & LayersInFront) == 0)
                _disabledCameras.Add(camera);
        _disabledCameras.ForEach(camera => camera.Enabled = false);
    }

    protected override void OnClose()
    {
        // A stage's window stands on the chooser and must not outlive it into a fight or a drill.
        SinglePlayDetail.CloseNow();
        _disabledCameras.ForEach(camera => camera.Enabled = true);
        _disabledCameras.Clear();
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (!IsOpenedUI(this))
            Object.Destroy();
    }

    protected override void LateUpdate()
    {
        if (_fittedWidth != UIScreen.Width)
            FitToScreen();
    }

    private static void Forget() => _inst = null;
}
