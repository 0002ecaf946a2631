using static Vantor.Scene.QVStateID;

namespace Vantor.Battle;

/// <summary>
/// The base of every battle and of the replay. Its rules run in the fixed step alone, so that a battle depends on
/// nothing but its map, its seed and its orders. This file holds the phases and the stars.
/// </summary>
public abstract partial class VZHighLimitSceneManger : VZSceneManager
{
    private const int HalfDestroyed = 50;
    private const int WhollyDestroyed = 100;
    private const int TownCenterScore = 1000;

    /// <summary>The buildings that count for the percentage; the concrete scene sets it once its map stands.</summary>
    protected int mBuildingNum;
    protected int mDestroyedNum;

    private State _phase;

    public enum State
    {
        /// <summary>Looking at the opponent.</summary>
        Ready,
        Started,

        /// <summary>The end is decided, and comes with the next step.</summary>
        Ending,
        Ended,
    }

    /// <summary>Only ever moves forward.</summary>
    public State BattleState
    {
        get => _phase;
        set => _phase = value > _phase ? value : _phase;
    }

    /// <summary>The end has not been decided yet.</summary>
    public bool IsUndecided => _phase < State.Ending;

    /// <summary>An order has been carried out. A battle whose view time ran out is started, but not fought.</summary>
    public bool HasBattleStarted { get; protected set; }
    public bool HasHalfDestroyed { get; private set; }
    public bool HasWholeDestroyed { get; private set; }
    public bool HasTownCenterDestroyed { get; private set; }
    public bool IsAbandon { get; private set; }
    public bool IsHeroExchangeable { get; protected set; }
    public int star { get; private set; }

    /// <summary>The percentage of the buildings destroyed, rounded down.</summary>
    public int overallDamageRatio => mBuildingNum > 0 ? mDestroyedNum * WhollyDestroyed / mBuildingNum : 0;

    public int score => overallDamageRatio + (HasTownCenterDestroyed ? TownCenterScore : 0);

    /// <summary>The defender's budget for ambushes, in the scenes that have them.</summary>
    public virtual AmbsysBattle? ambsysBattle => null;

    public override void Enter()
    {
        ExtraStates.Manager.Construct();
        base.Enter();
        _phase = State.Ready;
        HasBattleStarted = IsAbandon = IsHeroExchangeable = false;
        mBuildingNum = 0;
        ResetProgress();
        _InitUTAttacker();
    }

    public override void Exit()
    {
        _smoother.Forget();
        base.Exit();
        SptaskManager.Reset();
        _UTAttacker = _UTDefender = null;
        foreach (MagicBaseData spell in QVUtility.GetTemplePreData().GetDict().Values)
            spell.Clean();
        ExtraStates.Manager.Destruct();
    }

    public virtual void StartBattle() => BattleState = State.Started;

    /// <summary>Turns looking into fighting. The concrete scene calls it for the first order that it carries out.</summary>
    public void FirstOrder(QVGameManager game)
    {
        if (_phase == State.Ready)
            StartBattle();
        HasBattleStarted = true;
        game.BattleRealStart();
        VZBuildingAreaManager.instance.AnimGraphBattle();
        AlarmVillagers();
    }

    /// <summary>Decides the end, unless it is decided already.</summary>
    public void EndingBattle(bool isAbandon)
    {
        if (!IsUndecided)
            return;
        IsAbandon = isAbandon;
        BattleState = State.Ending;
    }

    /// <summary>Stops the fight at once.</summary>
    public virtual void EndBattle()
    {
        if (_phase == State.Ended)
            return;
        BattleState = State.Ended;
        foreach (QVObject unit in mDictArmy.Concat(mDictEnemyArmy).Where(unit => unit.mCurState != STATE_Destroy))
        {
            unit.ClearAttackerList();
            SetState(unit, STATE_Idle);
        }
        foreach (QVObject defence in mDictDefense)
            if (defence.mCurState is not (STATE_Destroy or STATE_Upgrade))
                SetState(defence, STATE_Idle);
        if (empireCastle is { mCurState: not STATE_Destroy } castle)
            SetState(castle, STATE_Idle);
        ClearLogicUnits();
    }

    /// <summary>Counts a fallen building. Stars come in the order town centre, half, all.</summary>
    public void ObjectDestroyed(QVObject obj)
    {
        // A blow that lands after the end comes too late for the report.
        if (obj.objectID == QVObjectID.BID_Wall || _phase == State.Ended)
            return;
        mDestroyedNum++;
        if (obj.objectID == QVObjectID.BID_TownCenter)
        {
            UpdateAchievementState();
            UpdateStarCount(++star);
            HasTownCenterDestroyed = true;
        }

        int percent = overallDamageRatio;
        UpdateDamagePercent(percent);
        if (percent >= HalfDestroyed && !HasHalfDestroyed)
        {
            UpdateAchievementState();
            UpdateStarCount(++star);
            HasHalfDestroyed = true;
        }
        if (percent == WhollyDestroyed && !HasWholeDestroyed)
        {
            UpdateStarCount(++star);
            HasWholeDestroyed = true;
            BattleState = State.Ending;
        }
    }

    /// <summary>Called before the star for the town centre, and before the one for half the village.</summary>
    public virtual void UpdateAchievementState() { }

    public abstract void UpdateStarCount(int star);

    public abstract void UpdateDamagePercent(int percent);

    protected static void SetState(QVObject obj, QVStateID state) =>
        MessageRouter.instance.SendSetStateMessage(state, obj);

    private void ResetProgress()
    {
        star = mDestroyedNum = 0;
        HasHalfDestroyed = HasWholeDestroyed = HasTownCenterDestroyed = false;
        NeedUpdateAI = NeedFlamenReseekA = NeedFlamenReseekD = false;
    }
}
