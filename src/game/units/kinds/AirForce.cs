/*
 * Steers a unit that flies straight at its target instead of searching for a path. FindTarget
 * picks a target and either attacks at once or asks for a state change through SetOff; StateMove
 * then supplies the heading before the base class moves the unit. A null mPathList is the sign
 * that a heading is needed, so clearing it forces a fresh aim.
 */
namespace Vantor.Units;

/// <summary>A flier. It needs no path: it goes straight at its target.</summary>
public abstract class AirForce : Army
{
    protected float mFlightHeight;

    public override float LocalCH => mFlightHeight + (mUIYOffset - mFlightHeight) * 0.5f;

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        mFlightHeight = QVUtility.GetAvatarPredefinedData().GetData(objectID).flightHeight;
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        InitHeight(mFlightHeight);
    }

    public override void FindTarget()
    {
        if (!InBattle)
        {
            target = Camp;
        }
        else if (Scene.GetPotentialTargetList(this) is [var best, ..])
        {
            target = best;
            if (TargetInRange)
            {
                SwitchTo(QVStateID.STATE_Attack);
                return;
            }
        }
        // With an empty candidate list the former target stands, so SetOff checks that it is still
        // alive.
        SetOff();
    }

    public override void StateMove()
    {
        if (mPathList == null && !mInTargetMove)
        {
            if (!target.Alive())
                return;
            HeadStraightFor(target.GetAttackPosition(this, MapPos.Null));
        }
        base.StateMove();

        // A unit moves on, so the next step aims afresh.
        if (target is QVAvatar)
            mPathList = null;
    }

    public override void TraceSeek()
    {
        mCurState = QVStateID.STATE_Seek;
        mPathList = null;
        SetOff();
    }

    private void SetOff()
    {
        if (target.Alive() && target.mCurState != QVStateID.STATE_Destroy)
            Send(QVMessageID.MSG_ChangeState);
    }
}
