/*
 * Draws a line from the shot to its target while a countdown runs, then lands through the base
 * class's Hit. Shoot refills the countdown and empties the line, because a pooled shot still
 * carries both from its last use.
 */
namespace Vantor.Buildings;

/// <summary>A bolt that holds on to its target for a moment, and hurts when it lets go.</summary>
public sealed class BeamShootEffect : QVShootEffectBase
{
    public float beamLength = float.PositiveInfinity;
    public float duration = 0.7f;
    public LineRenderer? lineRenderer;
    private float mDuration;

    public override void Shoot(QVObject owner, bool isCrt)
    {
        base.Shoot(owner, isCrt);
        mDuration = duration;
        VZEffectManager.EffectCustom(shootEffect, Object.Position);
        if (mTarget.Alive())
            VZEffectManager.instance.HitEffect(mTarget.WorldCofG, QVObjectID.BID_JupiterStatue);
        lineRenderer?.Points.Clear();
    }

    protected override void Fly()
    {
        if (!mTarget.Alive() || mTarget.mCurState == QVStateID.STATE_Destroy || mDuration <= 0)
        {
            Hit(Object.Position);
            return;
        }
        // Lowered after the test above, so with 0.25 left and ticks of 0.1 the shot lands on the
        // fourth tick.
        mDuration -= Time.Delta;
        lineRenderer?.Points.Clear();
        lineRenderer?.Points.Add(Object.Position);
        lineRenderer?.Points.Add(Maths.MoveTowards(Object.Position, mTarget.WorldCofG, beamLength));
    }
}
