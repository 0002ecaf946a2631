namespace Vantor.Battle;

/// <summary>
/// The full-screen window from which every attack leaves the village. It is made anew for each opening. It holds the
/// campaign's side (<see cref="CampaignPage"/>), the multiplayer side (<see cref="MultiplayerPage"/>) and the war maps
/// shown in their place (<see cref="WarMaps"/>); its own files keep its life, the ways to a battle and what others ask.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class BattleChooseUI : WyxUIBase
{
    /// <summary>A camera that draws none of these layers is hidden behind the window, and may rest.</summary>
    private const int LayersInFront =
        1 << UILayers.Messages | 1 << UILayers.Popups | 1 << UILayers.Chat | 1 << UILayers.Curtain;

    private static BattleChooseUI? _inst;

    private readonly List<Camera> _disabledCameras = [];
    private CampaignPage _campaign = null!;
    private MultiplayerPage _multiplayer = null!;
    private WarMaps _wars = null!;
    private SceneObject m_MultipAndSinglePlayRoot = null!;
    private float _fittedWidth;

    public static BattleChooseUI? instance => WyxUIUtility.GetWindow(ref _inst);
    public static bool IsOpened => IsOpenedUI(_inst);
    public static bool isNull => !_inst.Alive();

    public bool IsInit { get; private set; }

    [GameScenePart]
    private static void FollowModes(GameScene scene)
    {
        scene.Loop.Battles.StageReported += (code, _) =>
        {
            if (code == 0)
                RefreshEnergyString(true);
        };
        scene.Loop.Modes.WarMapLeft += UnLoad;
    }

    public static void UnLoad()
    {
        if (IsOpenedUI(_inst))
            _inst.Close(immediately: true);
    }

    public void Init()
    {
        if (!IsInit)
        {
            _campaign.BuildStageCards();
            _multiplayer.AddEntrances();
        }
        IsInit = true;
        Open(closeOther: true);
        FitToScreen();
        _campaign.Show();
        _multiplayer.Show();
        _wars.Restore();
    }

    public void RefreshModes() => _multiplayer.RefreshModes();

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
