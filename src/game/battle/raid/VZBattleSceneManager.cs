using static Vantor.Core.QVGameManager;

namespace Vantor.Battle;

/// <summary>
/// Every battle in which the player attacks a village with the army from home. This file holds its course: entering,
/// the clock, the end, and the search for another opponent.
/// </summary>
public sealed partial class VZBattleSceneManager : VZHighLimitSceneManger
{
    /// <summary>The <see cref="_startTime"/> of a battle that may last as long as it likes.</summary>
    private const long NoTimeLimit = 0;

    /// <summary>The screen enters itself here when it is shown.</summary>
    public BattleUI? mUI;

    /// <summary>An opponent is being searched for, so the view time does not run.</summary>
    private bool mFinding;

    /// <summary>There is a village to attack, and the player has not paid to leave it.</summary>
    private bool _hasTarget;

    /// <summary>The server time at which the current phase began.</summary>
    private long _startTime;
    private AmbsysBattle? _ambsysBattle;

    /// <summary>Seconds of the current phase.</summary>
    public long PassedTime => QVGlobal.ServerTimeStamp - _startTime;

    public override AmbsysBattle? ambsysBattle
    {
        get
        {
            _ambsysBattle?.Init();
            return _ambsysBattle;
        }
    }

    private static BattleType Kind => QVGameManager.instance.battleType;
    private static VZBuildSceneManager Home => QVCamera.instance.buildSceneManager;

    public override void Enter()
    {
        base.Enter();
        ResetRecording();
        ResetLoot();
        (mFinding, _hasTarget, mPutState) = (true, false, PutState.Idle);
        SetReadyStartTime();
        BuildSlots();
        bool hasAmbushes = GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.Ambuse);
        _ambsysBattle = hasAmbushes ? new AmbsysBattle(this) : null;
    }

    public override void Exit()
    {
        base.Exit();
        military = [];
        mBattleOrders.Clear();
        ResetRecording();
        ResetLoot();
        VZBuildingAreaManager.instance.Clear();
        (_ambsysBattle, mUI, _hasTarget) = (null, null, false);
    }

    public override void OnCreate(IReadOnlyList<ObjectData?> records)
    {
        if (mRecorder != null)
            MatchReplay(records);
        // Each village has a budget of its own.
        _ambsysBattle = _ambsysBattle == null ? null : new AmbsysBattle(this);
        base.OnCreate(records);
        mBuildingNum = GetBattleBuildingCountExceptWall();
        mOpponentData.InitLevel();
        InitRobResource();
        VZBuildingAreaManager.instance.UpdateGraphBattle();
        QVCamera.instance.Survey();
        _hasTarget = true;
    }

    public override void OnObjectNotDefined(ObjectNotDefinedException error) => error.DealExceptionInBattle();

    public override void StartBattle()
    {
        if (BattleState != State.Ready)
            return;
        base.StartBattle();
        if (Kind == BattleType.BossBattle)
            VZPlayerManager.instance.CityBattleHP = overallDamageRatio;
        _startTime = Kind is BattleType.LocalBattle or BattleType.TryBattle ? NoTimeLimit : QVGlobal.ServerTimeStamp;
        mUI?.OnBattleStart(this);
        // Until now a wounded hero could still be healed or exchanged.
        mTotalArmyCount -= military.Count(slot => slot is HeroAgent && slot.IsEmpty);
    }

    public override void EndBattle()
    {
        if (BattleState == State.Ended)
            return;
        base.EndBattle();
        // The result is shown when two seconds have passed; one who gives up need not wait as long.
        _startTime = QVGlobal.ServerTimeStamp - (IsAbandon ? 1 : 0);
        mUI?.OnBattleEnd();
        QVGameManager.instance.EndBattle(this);
    }

    public override void UpdateStarCount(int star)
    {
        if (Kind == BattleType.CityBattle)
            return;
        // The third star ends the battle, which is reported anyway.
        if (star is 1 or 2)
            ForceSync();
        mUI?.UpdateOverallDamageStars(star);
    }

    public override void UpdateDamagePercent(int percent)
    {
        if (Kind == BattleType.CityBattle)
            VZGameManager.instance.cityBattleUI.UpdateHPBar(percent / 100f);
        else
            mUI?.UpdateOverallDamagePercent(percent);
    }

    /// <summary>The honour that the stars won so far are worth.</summary>
    public int CalcAcheivementPoint() =>
        HasBattleStarted && Kind is not (BattleType.LocalBattle or BattleType.TryBattle)
            ? VZPlayerManager.instance.battleData.AttackPoints.ElementAtOrDefault(star)
            : 0;

    /// <summary>Pays to look at another village.</summary>
    public override void FindOpponent()
    {
        if (mFinding || BattleState != State.Ready)
            return;
        int cost = QVUtility.GetMatchCost(mPlayerData.GetTownCenterLevel());
        if (!Home.HasEnoughResource(Resource.RESOURCE_Gold, -cost))
        {
            GemPromptBox.SetExchangeCallback(new GemExchangeHandler(this));
            return;
        }
        Home.ChangeResource(Resource.RESOURCE_Gold, -cost, ChangeReason.FindOpponent);
        (mFinding, _hasTarget) = (true, false);
        mBattleOrders.Clear();
        CloudFadeUI.FadeIn(BeginFindOpponent);
    }

    public void BeginFindOpponent()
    {
        LeaveDrawnPositions();
        Clear();
        refUID_Avatar = AVATAR_UID_MIN;
        mUI?.Hide();
        RandomManager.instance.Reset();
        QVGameManager.instance.SearchNextOpponent();
    }

    public void OnOpponentFound()
    {
        SetReadyStartTime();
        mFinding = false;
    }

    /// <summary>Runs the clock. True when the rules are to run in this step.</summary>
    public bool CheckBattleState(QVGameManager game)
    {
        if (BattleState == State.Ready)
        {
            if (!mFinding && PassedTime > game.BattleViewTime)
                StartBattle();
            return true;
        }
        bool timeIsUp = _startTime > NoTimeLimit && PassedTime > game.BattleTime;
        if (BattleState == State.Started && !timeIsUp && mRecorder is not { IsFull: true })
            return true;
        LeaveDrawnPositions();
        EndBattle();
        MessageRouter.instance.UpdateLogic();
        return false;
    }

    private void SetReadyStartTime()
    {
        if (BattleState == State.Ready)
            _startTime = QVGlobal.ServerTimeStamp;
    }

    /// <summary>Buys the gold that a search lacked, and searches.</summary>
    private sealed class GemExchangeHandler(VZBattleSceneManager scene) : GemPromptBox.IExchangeResource
    {
        public void Exchange(Resource resource, int gemNum, int resourceNum)
        {
            if (mPlayerData.GetGem() < gemNum)
                PopupTips.Push(L.SCM_NOTENOUGHDIOMAND);
            else
            {
                Home.ChangeResource(Resource.RESOURCE_Diamond, -gemNum, QVUtility.EXR(resource));
                Home.ChangeResource(resource, resourceNum, ChangeReason.Bought);
                scene.FindOpponent();
            }
            VZGameManager.instance.gemPrompUI.OnClickClose();
        }
    }
}
