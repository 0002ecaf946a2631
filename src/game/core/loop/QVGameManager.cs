namespace Vantor.Core;

/// <summary>
/// The game scene's side of the talk with the server: the periodic sync, the data of each mode, the start and end of
/// battles. It runs the loop of every frame and holds a type for each of its jobs; this file holds the loop.
/// </summary>
[AutoRecycle]
public sealed partial class QVGameManager : Component
{
    public enum BattleType
    {
        NormalBattle,
        AppointBattle,
        LocalBattle,
        CityBattle,
        PvPBattle,
        ChallengeBattle,
        WarBattle,
        TryBattle,
        DefmodBattle,
        LeagueBattle,
        BossBattle,
        EmpireBattle,
        SuperRevenge,
    }

    public const float BuildSendInterval = 15;
    public const float BattleSendInterval = 40;
    private const float BirdInterval = 15;
    private const float SeaInterval = 4;

    /// <summary>A new account comes with a generated name that is longer than any a player may choose.</summary>
    private const int LongestChosenName = 10;

    /// <summary>Seconds without input after which the game lets go of the server.</summary>
    public float m_NoOpInterval = 20;
    public float BattleViewTime = 5;
    public float BattleTime = 30;
    public Training armyTrain = null!;
    public Training magicTrain = null!;
    public float mLastGetSellTime = -30;
    public float mLastGetCollectionSellTime = -30;

    private float BirdTime;
    private float SeaTime = 5;
    private bool IsSeaArea;
    private double mLastOpTime;

    public static QVGameManager instance { get; private set; } = null!;

    /// <summary>Which mode is on or on its way, its lock, and the loading of the modes that are not battles.</summary>
    public GameModes Modes { get; }

    /// <summary>The start of a battle from the village, and the answer of a search.</summary>
    public BattleLaunch Launch { get; }

    /// <summary>The opponent of a battle mode, as it loads.</summary>
    public BattleLoading Loading { get; }

    /// <summary>The kind of the battle, and its reports to the server.</summary>
    public BattleReporter Battles { get; }

    /// <summary>What the village fetches in the background once entered.</summary>
    public EntryChain Entry { get; }

    public VillageSync Sync { get; }

    public ScreenRequests Requests { get; } = new();

    private readonly ReplyRouter replies;

    internal static PlayerData Opponent => VZPlayerManager.instance.Opponent;
    internal static VZSceneManager ActiveScene => QVCamera.instance.activeSceneManager;

    public QVGameManager()
    {
        Modes = new GameModes(this);
        Launch = new BattleLaunch(this);
        Loading = new BattleLoading(this);
        Battles = new BattleReporter(this);
        Entry = new EntryChain();
        Sync = new VillageSync(this);
        replies = new ReplyRouter(this);
    }

    public void PlaySeaMusicDelegate(bool play) => IsSeaArea = play;

    protected override void Wake()
    {
        if (instance.Alive())
            return;
        instance = this;
        magicTrain = new Training.Magic();
        armyTrain = new Training.Army();
    }

    protected override void Start()
    {
        WorseAgent.AddListener(this, replies.OnReply);
        TutRoot.sTutorialMode = VZPlayerManager.Me.Tutorial >= 0;
        QVCamera.instance.playSeaMusic = PlaySeaMusicDelegate;
        mLastOpTime = Time.Real;
    }

    /// <summary>A new account comes with a generated name, and chooses one before anything else.</summary>
    public static bool HasChosenName => VZPlayerManager.Me.NickName?.Length <= LongestChosenName;

    /// <summary>The village shows for the first time since login: the guide and the news, or the choice of a name.</summary>
    public void OnVillageShown()
    {
        mLastOpTime = Time.Real;
        if (HasChosenName)
        {
            VZGameManager.instance.StartTutorial();
            Entry.GetNewsByLang();
        }
        else
            InputNameUI.instance?.Display(InputNameUI.Mode.InitName);
    }

    protected override void Update()
    {
        if (QVGlobal.isInResetMode)
            return;
        CheckIdle();
        if (VZGameManager.instance.currentMode == GameMode.MODE_Build)
            UpdateVillage();
        else if (VZGameManager.instance.currentMode is GameMode.MODE_Battle or GameMode.MODE_CITY_Battle)
            Battles.KeepBattleAlive();
    }

    protected override void OnDestroy()
    {
        if (WorseAgent.IsCreated)
            WorseAgent.RemoveListener(this);
        if (instance == this)
            Clear();
    }

    private void CheckIdle()
    {
        if (Input.AnyActivity)
            mLastOpTime = Time.Real;
        // While the server does not answer, what the player did waits in the queue, which the reset would drop.
        else if (Time.Real - mLastOpTime >= m_NoOpInterval && !WorseAgent.HasQueued)
        {
            // The reset drops whatever has not been sent.
            Sync.QuitSave(false);
            QVGlobal.instance.MessageNeedReset(QVGlobal.IdleCode, QVGlobal.IdleCode.ToString());
        }
    }

    private void UpdateVillage()
    {
        if (Sync.Due(BuildSendInterval))
            Sync.BindAllSendData(false);
        magicTrain.UpdateTrain();
        armyTrain.UpdateTrain();

        if (Elapse(ref BirdTime, BirdInterval))
            VZMusicManager.instance.PlayBirdSE();
        // Keeps counting inland, so that the waves are heard as soon as the view reaches the shore.
        if (Elapse(ref SeaTime, IsSeaArea ? SeaInterval : float.MaxValue))
            VZMusicManager.instance.PlaySeaSE();
        Entry.OfferDailyAward();
    }

    /// <summary>Adds this frame to a timer; past the interval it starts over and the answer is true.</summary>
    internal static bool Elapse(ref float timer, float interval)
    {
        timer += Time.Delta;
        if (timer <= interval)
            return false;
        timer = 0;
        return true;
    }

    private static void Clear() => instance = null!;
}
