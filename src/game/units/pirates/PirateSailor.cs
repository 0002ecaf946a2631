/*
 * Alternates between two modes that _reload selects. At 0 or below the sailor is armed, seeks
 * ground targets and attacks; a throw sets _reload to the attack interval, and until UpdateLogic
 * has counted that down FindTarget only wanders. ShowWeapon must follow each change of mode, since
 * it picks the animations from Armed.
 */
namespace Vantor.Units;

/// <summary>Throws a torpedo, then wanders toward the middle of the map until it has another.</summary>
public sealed class PirateSailor : PirateBase
{
    private const int WanderSteps = 30;
    private const int Middle = MapPos.WalkingGridSize / 2;
    private const float FollowThroughSeconds = 1;

    private static readonly AnimationStat[] WithTorpedo = [AnimationStat.Of("Sailor")];
    private static readonly AnimationStat[] EmptyHanded =
    [
        WithTorpedo[0] with
        {
            Idle = "SailorBareIdle",
            Walk = "SailorBareWalk",
        },
    ];

    /// <summary>Seconds until the sailor is armed again.</summary>
    private float _reload;

    protected override AttackComponent.AttackType AttackKind => AttackComponent.AttackType.Shoot;
    private bool Armed => _reload <= 0;

    public override void UpdateLogic()
    {
        // The count runs only while unarmed, so ShowWeapon is called once, on the tick that
        // reaches 0.
        if (!Armed && (_reload -= Time.Delta) <= 0)
            ShowWeapon();
        base.UpdateLogic();
    }

    public override void FindTarget()
    {
        if (!Armed)
        {
            FindRandomTarget();
            return;
        }
        // The search reads the component's targets, so they are narrowed to ground for its length
        // and then put back.
        Targets reach = attackComponent!.targets;
        attackComponent.targets = Targets.TARGETS_Ground;
        base.FindTarget();
        attackComponent.targets = reach;
    }

    public override void StateAttack()
    {
        // Without a torpedo or a living target there is nothing to throw at, so the sailor returns
        // to seeking, which wanders or searches as _reload demands.
        if (!Armed || !target.Alive())
        {
            SwitchTo(QVStateID.STATE_Seek);
            return;
        }
        anim?.AttackActionCompleteTime = anim.AttackDelayTime + FollowThroughSeconds;
        base.StateAttack();
    }

    public override void AttackDelegate()
    {
        base.AttackDelegate();
        _reload = attackComponent!.interval;
        ShowWeapon();
    }

    public override void AttackCompleteDelegate() => Reseek();

    /// <summary>Walks along one axis, and takes the other where something is in the way.</summary>
    public void FindRandomTarget()
    {
        List<Vector3> path = BeginPath(0);
        target = null;
        MapPos cell = QVUtility.WorldPosToMapPos(Position, ObjectType.OT_Avatar);
        var ahead = new MapPos(0, cell.y < Middle ? 1 : -1);
        var aside = new MapPos(cell.x < Middle ? 1 : -1, 0);
        // The walk starts on the axis where the sailor is nearer to the middle. At 5 cells off in
        // x and 12 in y, 12 > 5 swaps the pair and it walks along x first.
        if (Math.Abs(cell.y - Middle) > Math.Abs(cell.x - Middle))
            (ahead, aside) = (aside, ahead);

        for (int step = 1; step <= WanderSteps; step++)
        {
            if (AStarPath.instance.IsWalkable(cell + ahead))
            {
                cell += ahead;
                continue;
            }
            if (!AStarPath.instance.IsWalkable(cell + aside))
                break;
            cell += aside;
            (ahead, aside) = (aside, ahead);
            // A sidestep makes a waypoint. On the last step it is left to the line after the loop,
            // which adds the same cell.
            if (step < WanderSteps)
                path.Add(QVUtility.MapPosToWorldPos(cell, ObjectType.OT_Avatar));
        }
        path.Add(QVUtility.MapPosToWorldPos(cell, ObjectType.OT_Avatar));
        Send(QVMessageID.MSG_ChangeState);
    }

    private void ShowWeapon() => (anim as AnimControl2D)?.animStatus = Armed ? WithTorpedo : EmptyHanded;
}
