namespace Vantor.Core;

/// <summary>
/// The game scene's side of the talk with the server: the periodic sync, the data of each mode, the start and end of
/// battles. This file holds the loop that runs every frame.
/// </summary>
[AutoRecycle]
public sealed partial class QVGameManager : Component
{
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

    /// <summary>Seconds since the last sync or keep-alive.</summary>
    private float deltaTime;
    private float BirdTime;
    private float SeaTime = 5;
    private bool IsSeaArea;
    private double mLastOpTime;

    public static QVGameManager instance { get; private set; } = null!;

    private static PlayerData Opponent => VZPlayerManager.instance.Opponent;
    private static VZSceneManager ActiveScene => QVCamera.instance.activeSceneManager;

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
        WorseAgent.AddListener(this, OnReply);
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
            GetNewsByLang();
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
            KeepBattleAlive();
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
            QuitSave(false);
            QVGlobal.instance.MessageNeedReset(QVGlobal.IdleCode, QVGlobal.IdleCode.ToString());
        }
    }

    private void UpdateVillage()
    {
        if (Elapse(ref deltaTime, BuildSendInterval))
            BindAllSendData(false);
        magicTrain.UpdateTrain();
        armyTrain.UpdateTrain();

        if (Elapse(ref BirdTime, BirdInterval))
            VZMusicManager.instance.PlayBirdSE();
        // Keeps counting inland, so that the waves are heard as soon as the view reaches the shore.
        if (Elapse(ref SeaTime, IsSeaArea ? SeaInterval : float.MaxValue))
            VZMusicManager.instance.PlaySeaSE();

        if (IsLoadDataComplete && NeedDailyAward && !NeedFastBattleLog && !NeedNews)
        {
            GetPreWelfares();
            NeedDailyAward = false;
        }
    }

    /// <summary>Adds this frame to a timer; past the interval it starts over and the answer is true.</summary>
    private static bool Elapse(ref float timer, float interval)
    {
        timer += Time.Delta;
        if (timer <= interval)
            return false;
        timer = 0;
        return true;
    }

    private static void Clear() => instance = null!;
}
