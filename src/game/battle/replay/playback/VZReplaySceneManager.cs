using Quorvane.Replay;

namespace Vantor.Battle;

/// <summary>The replay of a recorded battle: the same rules as a raid's, with the orders coming from a <see cref="Replayer"/>.</summary>
public sealed class VZReplaySceneManager : VZHighLimitSceneManger
{
    private readonly Dictionary<QVObjectID, Hero> _heros = [];
    private Replayer? _replayer;
    private AmbsysBattle? _ambsys;

    /// <summary>The map stands, and nothing has gone wrong.</summary>
    public bool IsPlaying { get; private set; }

    public override AmbsysBattle? ambsysBattle => _ambsys;

    private static ReplayUI Controls => VZGameManager.instance.ReplayUI;

    /// <param name="replayer">None plays the present one again.</param>
    public static void StartReplay(Replayer? replayer)
    {
        if (Active is not VZReplaySceneManager scene || (scene._replayer = replayer ?? scene._replayer) == null)
            return;
        scene._InitUTAttacker();
        scene._replayer.StartReplay();
        scene.IsPlaying = VZDataManager.instance.LoadFromString(mOpponentData.BuildData);
        if (scene.IsPlaying)
            scene._ambsys?.Init();
    }

    /// <summary>Says that the battle cannot be shown, and leads back to the village.</summary>
    public static void Refuse()
    {
        (Active as VZReplaySceneManager)?.Reset(clearReplayer: true);
        CloudFadeUI.instance.FadeOut();
        DialogUI.InitSimpleA(VZGameManager.instance.ReplayToBuild, L.IET_NOBATTLELOG2);
    }

    public override void Enter()
    {
        _ambsys = Record.IsLegacyId(VZPlayerManager.instance.battleData.BattleID) ? null : new AmbsysBattle(this);
        base.Enter();
    }

    public override void Exit() => Reset(clearReplayer: true);

    public void Reset(bool clearReplayer)
    {
        (_ambsys, IsPlaying) = (null, false);
        _replayer?.Exit();
        if (clearReplayer)
            _replayer = null;
        _heros.Clear();
        base.Exit();
    }

    public override void OnCreate(IReadOnlyList<ObjectData?> records)
    {
        if (_replayer is { Version: > 1 })
            ForgetUids(records);
        base.OnCreate(records);
        mBuildingNum = GetBattleBuildingCountExceptWall();
        AssignResourceToStorages(Resource.RESOURCE_Gold, mOpponentData.GetGold());
        AssignResourceToStorages(Resource.RESOURCE_Food, mOpponentData.GetFood());
        QVCamera.instance.Survey();
    }

    public override void FixedUpdateLogic()
    {
        if (!IsPlaying || _replayer == null)
            return;
        try
        {
            Step(_replayer);
        }
        // A log can be well formed and still ask for the impossible, which only the rules find out.
        catch (Exception error)
        {
            Log.Warning($"The replay broke off: {error}");
            if (error is ObjectNotDefinedException unknown)
                OnObjectNotDefined(unknown);
            else
                Refuse();
        }
    }

    public override void StartBattle()
    {
        if (BattleState != State.Ready)
            return;
        base.StartBattle();
        AlarmVillagers();
    }

    public void EndReplay() => EndBattle();

    /// <summary>Ends the battle with the next step, as though its orders had run out after the steps played.</summary>
    public void Shorten(int steps) => _replayer?.EndAfter(steps);

    public void BindHero(Hero hero) => _heros[hero.objectID] = hero;

    public Hero? TryGetHero(QVObjectID id) => _heros.GetValueOrDefault(id).OrNull();

    public override void OnSupportCall(QVObjectID id, int level, bool friend, QVObject refTarget, QVObject?[] slots)
    {
        if (_replayer is { Version: > 1 })
            VZBattleSceneManager.SummonAround(this, refTarget, id, level, friend, slots);
    }

    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void OnObjectNotDefined(ObjectNotDefinedException error)
    {
        IsPlaying = false;
        error.ActOK = VZGameManager.instance.ReplayToBuild;
        CloudFadeUI.instance.FadeOut();
        DialogUI.InitComplexR(error.DialogAction, L.WM_ONDE_Replay, L.DC_ISEE, L.VC_CHK_NEW);
    }

    public override void UpdateStarCount(int star) => Controls.UpdateOverallDamageStars(star);

    public override void UpdateDamagePercent(int percent) => Controls.UpdateOverallDamagePercent(percent);

    protected override void _InitUTAttacker() => _UTAttacker = _replayer?.GetRecord()?.UTAttacker;

    protected override void _InitUTDefender() => _UTDefender = _replayer?.GetRecord()?.UTDefender;

    private void Step(Replayer replayer)
    {
        if (!replayer.IsOver)
        {
            base.FixedUpdateLogic();
            replayer.UpdateFrame(this);
            DoUpdateAI();
            return;
        }
        // The raid ran no rules after its last frame, and one more step could bring down one more building.
        LeaveDrawnPositions();
        if (BattleState != State.Ended)
            replayer.UpdateFrame(this);
        MessageRouter.instance.UpdateLogic();
    }
}
