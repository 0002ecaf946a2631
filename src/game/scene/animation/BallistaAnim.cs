/*
 * Passes the tower's level, direction, action and logic tick to the bow's sprite control, whose
 * attack cycle calls back into the defence. Init must come before SetAttack, or the swings would
 * have no callbacks to run.
 */
namespace Vantor.Scene;

/// <summary>A tower whose bow turns like a sprite unit; the bow's attack cycle times the shots.</summary>
public sealed class BallistaAnim : TowerAnim
{
    public AnimControl2D attackAnimControl = null!;

    public override void Init(Defence defence)
    {
        base.Init(defence);
        attackAnimControl.owner = defence;
        attackAnimControl.attackActionDelegate = defence.AttackDelegate;
        attackAnimControl.attackCompleteDelegate = defence.AttackCompleteDelegate;
    }

    public override void UpdateLogic() => attackAnimControl.UpdateLogic();

    public override void SetAttack()
    {
        base.SetAttack();
        // The hit test is strict, so a zero delay fires on the first tick that moves the clock,
        // not within this call.
        attackAnimControl.AttackDelayTime = 0;
        attackAnimControl.AttackActionCompleteTime = _defence!.attackComponent!.interval;
        attackAnimControl.ActionChange(AnimationType.Attack);
    }

    public override void SetLevel(int level)
    {
        base.SetLevel(level);
        attackAnimControl.LevelChange(level);
    }

    public void SetDirect(Vector3 dir) => attackAnimControl.DirectChange(dir);

    protected override void Wake()
    {
        // This mode also keeps the bow from switching to an idle clip between swings.
        attackAnimControl.animControlType = AnimationControlType.RandomRound;
        base.Wake();
    }

    protected override void OnStatus(BuildStatus status)
    {
        base.OnStatus(status);
        attackAnimControl.ActionChange(AnimationType.Idle);
    }
}
