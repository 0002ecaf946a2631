/*
 * Aims the weapon on entering the attack state and again before each shot, so that it follows a
 * moving target; a frozen tower keeps its direction.
 */
namespace Vantor.Buildings;

/// <summary>A tower whose weapon turns toward its target.</summary>
public class RotateDefence : Defence
{
    public override void StateAttack()
    {
        base.StateAttack();
        Aim();
    }

    public override void AttackDelegate()
    {
        Aim();
        base.AttackDelegate();
    }

    private void Aim()
    {
        if (target.Alive() && mCurState != QVStateID.STATE_Ice)
            (anim as BallistaAnim)?.SetDirect(target.Position - Position);
    }
}
