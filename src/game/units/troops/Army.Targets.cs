using static Vantor.Scene.QVStateID;

namespace Vantor.Units;

// Choosing a target and going to it.
public partial class Army
{
    /// <summary>Taken off the squared distance of a defending troop, so that attackers turn to it before a building.</summary>
    private const float DefenderPull = 25;
    private const float CloseEnough = 1;

    /// <summary>Targets imposed from outside; they serve the next search only.</summary>
    public List<QVObject>? mPointTarget;

    /// <summary>What an assemble order has told the troop to destroy, in turn.</summary>
    private List<QVObject>? _ordered;
    private bool mFirstTimeSeek = true;

    /// <summary>When no candidate can be reached, the path search tries the current target again.</summary>
    public virtual bool ExtraTargetSeek => false;

    /// <summary>A troop finishes its blow before it looks for another target.</summary>
    public override bool needReseek
    {
        get => mNeedReseek;
        set
        {
            mNeedReseek = value;
            if (value && mCurState is not (STATE_Attack or STATE_Skill))
                Reseek();
        }
    }

    /// <summary>How many of the nearest candidates are worth a path search.</summary>
    protected virtual int Shortlist => 3;

    protected bool TargetInRange =>
        target.Alive()
        && QVUtility.InAttackRange(Position, target.GetAttackPosition(this, MapPos.Null), attackComponent!.range);

    public override void StateSeek()
    {
        if (Scene is VZLowLimitSceneManager { reachMoveBurden: true } && !moveRightNow)
        {
            Send(QVMessageID.MSG_RESERVED_Enter, delay: 1);
            return;
        }
        base.StateSeek();
        moveRightNow = false;
    }

    public void TakeOrder(List<QVObject> targets)
    {
        // A healer would mend them.
        if (attackComponent!.damage > 0)
            _ordered = targets;
        SwitchTo(STATE_Seek);
    }

    public override void FindTarget()
    {
        if (Strolls)
        {
            AStarPath.instance.FindPath(this, Camp);
            return;
        }

        List<QVObject> candidates = TakeCandidates();
        if (candidates.Count == 0)
        {
            if (GameSettingAssets.HasToggleS(GameSettingAssets.STCheroPatrol))
                target = null;
            return;
        }

        subTarget = null;
        target = candidates[0];
        if (TargetInRange)
            AttackFromHere();
        else if (InArena)
            Send(QVMessageID.MSG_ChangeState);
        else
            AStarPath.instance.FindPath(this, candidates);
    }

    /// <summary>Nearest first. It never answers 0, so sort with <see cref="StableSorting"/>. Overriders also override <see cref="Rank"/>.</summary>
    public virtual int Compare(QVObject? target1, QVObject? target2) =>
        Remoteness(target1!) < Remoteness(target2!) ? -1 : 1;

    /// <summary>
    /// Sorts candidates as <see cref="Compare"/> does, working out each one's remoteness only once. It may drop those
    /// past the <see cref="Shortlist"/>, which <see cref="FilterTargets"/> drops anyway.
    /// </summary>
    public virtual void Rank(List<QVObject> list) => list.KeepFirstByKey(new ByRemoteness(this), Shortlist);

    public virtual void FilterTargets(List<QVObject> list)
    {
        if (list.Count > Shortlist)
            list.RemoveRange(Shortlist, list.Count - Shortlist);
    }

    public virtual void StateEnterMove()
    {
        if (mInTargetMove ? QVUtility.InAttackRange(Position, mMoveTarget, CloseEnough) : TargetInRange)
            ArriveAtDestination();
    }

    public override void StateMove()
    {
        base.StateMove();
        if (!InBattle || mInTargetMove)
            return;

        if (mFirstTimeSeek && target is QVBuilding { objectID: not QVObjectID.BID_RallyPoint } building)
        {
            building.Aimed();
            mFirstTimeSeek = false;
        }

        // The step itself may have ended the walk, and a troop arrives only once.
        if (mCurState is STATE_Move or STATE_Seek && !Strolls && TargetInRange)
            ArriveAtDestination();
    }

    public override void ArriveAtDestination()
    {
        base.ArriveAtDestination();
        if (Strolls)
            anim?.DirectChange(Vector3.UnitX);
    }

    protected void AttackFromHere()
    {
        (mInTargetMove, mPointTarget) = (false, null);
        SwitchTo(STATE_Attack);
    }

    protected void Reseek()
    {
        SwitchTo(STATE_Seek);
        mNeedReseek = false;
    }

    private List<QVObject> TakeCandidates()
    {
        if (_ordered?.Find(static obj => obj.mCurState != STATE_Destroy) is { } next)
            return [next];
        if (mPointTarget is not { } imposed)
            return Scene.GetPotentialTargetList(this);
        if (InArena)
            return Scene.GetPotentialTargetSimple(imposed, this) is { } best
                ? [best]
                : Scene.GetPotentialTargetList(this);
        mPointTarget = null;
        return imposed;
    }

    private readonly struct ByRemoteness(Army army) : ISortKey<QVObject>
    {
        public float KeyOf(QVObject item) => army.Remoteness(item);
    }

    private float Remoteness(QVObject candidate) =>
        QVUtility.Distance(candidate.Position, Position)
        - (mFriend && candidate is Army { mFriend: false } ? DefenderPull : 0);
}
