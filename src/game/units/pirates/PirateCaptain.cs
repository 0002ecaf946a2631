/*
 * Prefers reviving a fallen pirate to fighting. FindTarget asks the scene for one and attacks or
 * walks to it, and only without one does it seek as other troops do. StateAttack then plays the
 * skill animation, whose delegates revive the pirate and seek anew.
 */
namespace Vantor.Units;

/// <summary>Fights only while there is no fallen pirate to bring back.</summary>
public sealed class PirateCaptain : Army
{
    public interface IInspirable
    {
        void Inspired();
    }

    public override bool ExtraTargetSeek => true;

    /// <summary>Nothing turns a captain away from a fallen pirate.</summary>
    public override bool needReseek
    {
        set
        {
            // A request to reseek is dropped while the target can still be revived; clearing the
            // flag goes through.
            if (!value || !Inspired(target))
                base.needReseek = value;
        }
    }

    /// <summary>Whether the object is a fallen pirate that can still be brought back.</summary>
    public static bool Inspired(QVObject? obj) =>
        obj is IInspirable && obj is { mCurState: QVStateID.STATE_Destroy, LogicState: LogicState.Running };

    public override void FindTarget()
    {
        if (Scene.GetTarget(this) is not { } fallen)
        {
            base.FindTarget();
            return;
        }
        target = fallen;
        if (TargetInRange)
            AttackFromHere();
        else
            AStarPath.instance.FindPath(this, fallen);
    }

    public override void StateAttack()
    {
        if (!Inspired(target) || anim == null)
        {
            base.StateAttack();
            return;
        }
        anim.ActionChange(AnimationType.SAttack);
        anim.AttackSDelayTime = anim.AttackDelayTime;
        anim.s_attackActionDelegate ??= SkillDelegate;
        anim.s_attackAllCompleteDelegate ??= SkillCompleteDelegate;
    }

    public void SkillDelegate()
    {
        // Time has passed since the animation began, so the target is checked again: it may be up
        // already or finally dead, and a captain frozen or knocked away by now revives nobody.
        if (target is not { } fallen || !Inspired(fallen) || mCurState is QVStateID.STATE_Ice or QVStateID.STATE_HitFly)
            return;
        ((IInspirable)fallen).Inspired();
        Scene.ShowEffect("Effect/Inspired", fallen.Position);
    }

    public void SkillCompleteDelegate() => Reseek();
}
