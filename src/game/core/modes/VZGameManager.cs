/*
 * Brings up the village scene and then drives it frame by frame. Start calls ShowVillage at once
 * or, when a defence run is wanted, passes it to DefenceRun as the callback. ShowVillage loads the
 * buildings before it touches panels, socket, weather and training, and reports to QVGameManager
 * last. The ticks go to whichever scene manager the camera holds as active.
 */
namespace Vantor.Core;

/// <summary>Starts the game scene from the player's village, and ticks whichever scene manager is active.</summary>
[AutoRecycle]
public sealed partial class VZGameManager : Component
{
    public CommomUI commomUI = null!;
    public BuildUI buildUI = null!;
    public BattleUI battleUI = null!;
    public CityBattleUI cityBattleUI = null!;
    public PvPBattleUI pvpBattleUI = null!;
    public DefBattleUI defBattleUI = null!;
    public FormEditModeUI formEditUI = null!;
    public ReplayUI ReplayUI = null!;
    public SceneObject ChatUI = null!;
    public SceneObject FriendUI = null!;
    public SceneObject FastLogUI = null!;

    // Windows, made on first use; reached here by the screens that open them.
    public BuildingInfoUI buildingInfoUI => BuildingInfoUI.instance!;
    public GemPromptBox gemPrompUI => GemPromptBox.instance!;
    public TaskBriefBoxUI taskBriefBoxUI => TaskBriefBoxUI.instance!;

    public static VZGameManager instance { get; private set; } = null!;

    public void CheckChatUIStatus() => VZChatManager.instance?.SetGuildStatus(VZPlayerManager.Me.UnionInfo.HasGuild);

    public void StartTutorial()
    {
        // Step 0 still counts as being in the tutorial; only a negative value turns it off.
        TutRoot.sTutorialMode = VZPlayerManager.Me.Tutorial >= 0;
        if (TutRoot.sTutorialMode)
            taskBriefBoxUI.Init();
    }

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        SDKProxy.ExtraData("enterServer");
        ResourceManager.instance.Unload(TextureType.MainMenu);
        if (!DefenceRun.IsWanted)
        {
            ShowVillage();
            return;
        }
        // The raids that fell due meanwhile are fought behind the clouds, against the village they found.
        CloudFadeUI.instance.Cover();
        // Sets the camera alone: currentMode is not changed here and still holds its default,
        // MODE_Build.
        QVCamera.instance.SetGameMode(GameMode.MODE_Replay);
        DefenceRun.Begin(Object, ShowVillage);
    }

    private void ShowVillage()
    {
        QVCamera.instance.StartVillage();
        // When the load fails, nothing below runs, so neither the socket nor OnVillageShown
        // follows.
        if (!VZDataManager.instance.LoadFromString(VZPlayerManager.Me.BuildData))
            return;

        ShowVillagePanels();
        // ShowVillagePanels leaves this panel as it was, so it is hidden separately.
        FastLogUI.SetActive(false);
        QVCamera.instance.buildSceneManager.root.FindChild("Ship")?.SetActive(true);
        QVGlobal.instance.CreateSocket();
        ShowWeather(ConfigData.Flag.Snow, MapEffect.Snow);
        ShowWeather(ConfigData.Flag.Rain, MapEffect.Rain);
        ShowWeather(ConfigData.Flag.Water, MapEffect.Water);
        RuntimeTask.RefreshRewardableCount();
        RuntimeTask.ClearUpdateState();
        QVGameManager.instance.armyTrain.Validate();
        QVGameManager.instance.magicTrain.Validate();
        CloudFadeUI.instance.Uncover();
        // Restarts the idle clock, so time spent loading does not count as inactivity.
        QVGameManager.instance.OnVillageShown();
    }

    protected override void Update() => QVCamera.instance.activeSceneManager.UpdateLogic();

    protected override void FixedUpdate()
    {
        // A reset stops only the fixed step; Update keeps ticking the scene.
        if (!QVGlobal.isInResetMode)
            QVCamera.instance.activeSceneManager.FixedUpdateLogic();
    }

    /// <summary>
    /// Only switches an effect on; with the option off, the effect is left as it is.
    /// </summary>
    private static void ShowWeather(ConfigData.Flag option, MapEffect effect)
    {
        if (VZSaveDataManager.Data[option])
            MapEffectManager.SetActive(effect, true);
    }

    private static void Clear() => instance = null!;
}
