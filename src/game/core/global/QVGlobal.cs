using Vantor.Tasks;

namespace Vantor.Core;

/// <summary>The application object, which outlives every scene: it holds the shared panels and the server's clock.</summary>
[AutoRecycle]
public sealed partial class QVGlobal : Component
{
    private const float FlameStep = 0.1f;
    private const int LastFlamePhase = 88;

    public DialogUI dialogUI = null!;
    public PopupTips popupTips = null!;
    public PopupItems popupItems = null!;
    public PopupAchievementUI popupAchievement = null!;
    public LevelupAnimation levelupAnimation = null!;

    /// <summary>A line at the top of every scene, hidden until a screen has something to put in it.</summary>
    public Label PimeTime = null!;

    /// <summary>The server time at which the server will make the player rest.</summary>
    public long offLineTS;
    public Quorvane.VerifyIdState verifyIdState;

    /// <summary>The device has just been switched to another account.</summary>
    public bool HasChangedUT;

    private static long ServerTime;
    private static double StartTime;

    private float flameCount;
    private bool inPhase;

    public static QVGlobal instance { get; private set; } = null!;

    /// <summary>Server time in whole seconds. It runs on real time, so setting the device's clock does not move it.</summary>
    public static long ServerTimeStamp => ServerTime + (long)(Time.Real - StartTime);

    /// <summary>Sweeps to and fro, so that the flames of all walls move together.</summary>
    public int WallEffectIndex => (int)flameCount;

    public static void SetServerTime(long time) => (ServerTime, StartTime) = (time, Time.Real);

    public static void Clear() => (ServerTime, StartTime, instance) = (0, 0, null!);

    protected override void Wake()
    {
        if (instance.Alive())
        {
            Object.Destroy();
            return;
        }
        instance = this;
        GameResetUtility.MarkAsGlobal(Object);
        WorseAgent.Init();
    }

    protected override void Start()
    {
        WorseAgent.AddListener(this, snsReceived, top: true);
        ClearAllNotification();
        Scenes.Load(SceneNames.Login);
    }

    protected override void Update()
    {
        flameCount += inPhase ? FlameStep : -FlameStep;
        if (flameCount is < 0 or > LastFlamePhase)
            inPhase = flameCount < 0;
        if (Input.WentDown(Key.Escape))
            GoBack();
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        if (WorseAgent.IsCreated)
            WorseAgent.RemoveListener(this);
        CloseSocket();
    }

    /// <summary>Windows have had their turn at Escape. It asks to quit only when nothing else is left to go back from.</summary>
    private static void GoBack()
    {
        if (ProcessingMask.IsActive || CloudFadeUI.IsActive || BackAction.Run())
            return;
        if (VZSceneManager.Active is ArrangingSceneManager village && village.LetGo())
            return;
        // The guide's shade would lie over the question; Escape lets the guide go, as a touch beside its control does.
        if (TaskGuide.Shading)
            TaskGuide.Cancel();
        else
            SDKProxy.Exit(true);
    }
}
