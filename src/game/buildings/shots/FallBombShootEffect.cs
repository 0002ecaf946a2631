/*
 * Drops a bomb at constant speed from where it was released to the height of its target. Shoot
 * fixes the landing point once, so a target that moves later does not change it.
 */
namespace Vantor.Buildings;

/// <summary>A bomb that drops straight down from a flier.</summary>
public sealed class FallBombShootEffect : QVShootEffectBase
{
    /// <summary>The speed of the fall.</summary>
    public float FallBombWeight = 0.1f;
    private Vector3 mTargetPos;

    public override void Shoot(QVObject owner, bool isCrt)
    {
        base.Shoot(owner, isCrt);
        mTargetPos = Object.Position with { Y = mTarget.OrNull()?.GetAttackPosition(owner, MapPos.Null).Y ?? 0 };
        Object.LookAt(mTargetPos);
        VZEffectManager.EffectCustom(shootEffect, Object.Position);
    }

    protected override void Fly()
    {
        // The bomb may sink below the landing height by part of a tick; Hit gets the stored point,
        // so the overshoot does not show.
        if (Object.Position.Y < mTargetPos.Y)
            Hit(mTargetPos);
        else
            Object.Position -= new Vector3(0, FallBombWeight * Time.Delta, 0);
    }
}
