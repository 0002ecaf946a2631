/*
 * Moves a unit along a list of waypoints, one step for each StateMove call. TakePath chooses the
 * way: a forced move first, then a straight line to a living target in the arena, then the path in
 * hand or a newly found one. StepTowards walks it, handles wall jumps and asks for a new path when
 * the prey strays. Arrival ends any jump and hands over to the next state by message. A null
 * mPathList means that a path has still to be fetched.
 */
namespace Vantor.Units;

// Following a path, chasing a unit and jumping walls.
public abstract partial class QVAvatar
{
    public const float JUMP_DIS = 1.5f;

    /// <summary>How far ahead a wall is felt for.</summary>
    public const float JUMP_DECTECT_DIS = 0.1f;

    /// <summary>A chased unit that strays more degrees than this from the heading is worth a new path.</summary>
    private const float ChaseTolerance = 30;
    private const float NoDirection = 0.00001f;

    /// <summary>Cells a second.</summary>
    protected float mMovementSpeed;

    /// <summary>None until the first step after a seek.</summary>
    protected List<Vector3>? mPathList;
    protected int mPathIndex;
    protected Vector3 mDir;

    /// <summary>A straight move to <see cref="mMoveTarget"/> replaces the path to the target.</summary>
    protected bool mInTargetMove;
    protected Vector3 mMoveTarget;

    /// <summary>
    /// Reused by each path, so a list taken from BeginPath is overwritten by the next call.
    /// </summary>
    private readonly List<Vector3> _points = [];
    /// <summary>
    /// Starts far off the map, so that the first path found counts as a new heading.
    /// </summary>
    private Vector3 mNextPos = new(10000);
    private bool mNeedTrace;
    private bool mStartJump;
    private float mJumpDis;

    public virtual float moveSpeed => mMovementSpeed;

    /// <summary>
    /// A parabola that is 0 at the start and at JUMP_DIS, and highest halfway: 0.75 gives 1.5, and
    /// 1.5 gives 6 - 6 = 0.
    /// </summary>
    public static float JumpHeight(float distance) => 4 * distance - 2.666667f * distance * distance;

    /// <summary>
    /// Only stores the request; TakePath acts on it when StateMove runs.
    /// </summary>
    public void SetMoveDest(Vector3 point) => (mMoveTarget, mInTargetMove) = (point, true);

    public void SetMoveDest(int distance) => SetMoveDest(Position + Object.Forward * distance);

    public virtual void StateMove()
    {
        // A path walked to its end stays in mPathList with the index at Count, so the second test
        // keeps a later call from reading past it.
        if (!TakePath())
            ArriveAtDestination();
        else if (mPathIndex < mPathList!.Count)
            StepTowards(mPathList[mPathIndex] with { Y = Position.Y });
    }

    public virtual void ArriveAtDestination()
    {
        StopJump();
        FaceTarget();
        // The flag must be cleared, or TakePath would go on heading for the old point.
        if (mInTargetMove)
        {
            mInTargetMove = false;
            SwitchTo(QVStateID.STATE_Seek);
        }
        else
        {
            Send(QVMessageID.MSG_ChangeState);
        }
    }

    /// <summary>Asks for a new path to the same target, and stands until it comes.</summary>
    public virtual void TraceSeek()
    {
        mCurState = QVStateID.STATE_Seek;
        // Dropping the old path is what makes TakePath look for the new one.
        mPathList = null;
        AStarPath.instance.FindPath(this, target);
    }

    public void TraceSeek(QVObject newTarget)
    {
        target = newTarget;
        TraceSeek();
    }

    /// <summary>
    /// A jump starts only if there is a wall just ahead and the next waypoint is itself a wall, so
    /// walking beside one does not set it off. It then lasts for JUMP_DIS of travel.
    /// </summary>
    public void JumpThroughWall(float moveStep)
    {
        if (mStartJump)
        {
            mJumpDis += moveStep;
            mStartJump = mJumpDis <= JUMP_DIS;
            LiftRoot(mStartJump ? JumpHeight(mJumpDis) : 0);
        }
        else if (IsWall(Position + JUMP_DECTECT_DIS * mDir) && IsWall(mPathList![mPathIndex]))
        {
            (mStartJump, mJumpDis) = (true, 0);
        }
    }

    public void StopJump()
    {
        if (mStartJump)
            LiftRoot(0);
        mStartJump = false;
    }

    /// <summary>Starts an empty path for the caller to fill.</summary>
    protected List<Vector3> BeginPath(int firstPoint)
    {
        _points.Clear();
        mPathIndex = firstPoint;
        return mPathList = _points;
    }

    protected void HeadStraightFor(Vector3 point) => BeginPath(0).Add(point);

    private static bool IsWall(Vector3 point) =>
        VZMapManager.instance.BuildingAt(QVUtility.WorldPosToMapPos(point, ObjectType.OT_Building))
            is { objectID: QVObjectID.BID_Wall };

    /// <summary>False when there is no way left to go.</summary>
    private bool TakePath()
    {
        if (mInTargetMove)
            HeadStraightFor(mMoveTarget);
        else if (InArena && target.Alive())
            HeadStraightFor(target.GetAttackPosition(this, MapPos.Null));
        return mPathList != null || FetchPath();
    }

    private bool FetchPath()
    {
        // The first point is where the path starts and the unit is put there, so walking begins at
        // index 1 and needs at least two points.
        if (AStarPath.instance.GetPath(uID) is not { Count: >= 2 } found)
            return false;
        BeginPath(1).AddRange(found);
        Position = found[0];
        // A new path with the same next point does not by itself allow another search.
        mNeedTrace |= found[1] != mNextPos;
        mNextPos = found[1];
        return true;
    }

    private void StepTowards(Vector3 point)
    {
        float step = moveSpeed * Time.Delta;
        Vector3 from = Position;
        // Distance is used as a squared length here, hence the comparison with step * step and the
        // root below.
        float squared = QVUtility.Distance(point, from);
        // Lands on the point instead of overshooting: at speed 2 and 0.05 seconds, anything nearer
        // than 0.1 is reached.
        if (squared < step * step)
        {
            Position = point;
            if (++mPathIndex >= mPathList!.Count)
                ArriveAtDestination();
            else
                mNeedTrace = true;
            return;
        }

        float distance = MathF.Sqrt(squared);
        // A zero step while standing on the point gets this far with distance 0, and dividing by
        // it would give NaN.
        mDir = distance > NoDirection ? (point - from) / distance : Vector3.Zero;
        anim?.DirectChange(mDir);
        anim?.ActionChange(AnimationType.Walk);
        Position = from + step * mDir;

        // Must come before TraceSeek, which drops the path that the jump test reads.
        if (throughWall && armyType == ArmyType.AT_Ground)
            JumpThroughWall(step);
        if (mNeedTrace && target is QVAvatar prey && Maths.Angle(prey.Position - Position, mDir) > ChaseTolerance)
        {
            TraceSeek();
            mNeedTrace = false;
        }
    }

    private void LiftRoot(float height) => mRoot.Position = mRoot.Position with { Y = height };
}
