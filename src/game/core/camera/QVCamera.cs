namespace Vantor.Core;

/// <summary>The rig of the world camera. It also decides which scene manager serves the game mode.</summary>
[AutoRecycle]
public sealed partial class QVCamera : Component
{
    private static readonly Vector3 Home = new(20, RigHeight, -20);

    /// <summary>Parent of what the layout editor and the defence mode create.</summary>
    public SceneObject otherRoot = null!;

    private CameraShake? mShake;

    public static QVCamera instance { get; private set; } = null!;

    /// <summary>The direction in which the rig lies from anything it looks at.</summary>
    public static Vector3 s_VectorBack { get; private set; }

    public Camera camera { get; private set; } = null!;
    public VZBuildSceneManager buildSceneManager { get; set; } = null!;
    public VZSceneManager activeSceneManager => VZSceneManager.Active!;

    public void SetGameMode(GameMode mode) =>
        // At the start of the game the village is simply there; it has nothing to come back from.
        Switch(mode, enter: activeSceneManager.Alive() || mode != GameMode.MODE_Build);

    /// <summary>Shows the village for the first time, after whatever ran before it at the start.</summary>
    public void StartVillage()
    {
        Switch(GameMode.MODE_Build, enter: false);
        Reset();
    }

    private void Switch(GameMode mode, bool enter)
    {
        if (activeSceneManager.Alive())
            activeSceneManager.Exit();
        VZSceneManager.Active = ManagerFor(mode);
        bool peaceful = activeSceneManager is VZLowLimitSceneManager;
        VZMusicManager.instance.PlayBGM(peaceful ? BGMIndex.BGM_BUILD : BGMIndex.BGM_WAR);
        // A battle needs the most memory of anything, so the art of the windows closed on the way goes first.
        GameArt.MemoryIsShort = !peaceful;
        if (enter)
            activeSceneManager.Enter();
    }

    public void Reset()
    {
        StopTween();
        mMomentum = default;
        Size = DEFAULT_SIZE;
        Object.LocalPosition = Home;
    }

    /// <summary>Shakes the picture, unless the player is holding it.</summary>
    public void Shake()
    {
        if (touchCount == 0)
            mShake?.Shake();
    }

    protected override void Wake()
    {
        instance = this;
        camera = Object.GetInChildren<Camera>()!;
        mShake = Object.GetInChildren<CameraShake>();
        s_VectorBack = -Object.Forward;
    }

    protected override void Start()
    {
        Reset();
        ConstrainToBounds();
    }

    protected override void Update()
    {
        FollowWindow();
        ReadInput();
        Coast();
        AdvanceTween();
    }

    private VZSceneManager ManagerFor(GameMode mode) =>
        mode switch
        {
            GameMode.MODE_Build => buildSceneManager,
            GameMode.MODE_Battle or GameMode.MODE_CITY_Battle => buildSceneManager.Get<VZBattleSceneManager>()!,
            GameMode.MODE_Friend => buildSceneManager.Get<VZFriendSceneManager>()!,
            GameMode.MODE_Replay => buildSceneManager.Get<VZReplaySceneManager>()!,
            GameMode.MODE_PVP or GameMode.MODE_WAR => buildSceneManager.Get<VZPVPSceneManager>()!,
            GameMode.MODE_FORMEDIT => Fresh<VZEditSceneManager>(),
            GameMode.MODE_DEF => Fresh<VZDefmodSceneManager>(),
            _ => activeSceneManager,
        };

    /// <summary>A new manager, in place of the one left from the last time.</summary>
    private T Fresh<T>()
        where T : VZSceneManager, new()
    {
        buildSceneManager.Get<T>()?.Remove();
        return buildSceneManager.Object.Add<T>(manager => manager.root = otherRoot);
    }

    private static void Clear() => instance = null!;
}
