/*
 * Runs a throw as a cycle of states: StartFly leaves flyWait, UpdateLogic climbs fast, climbs
 * slowly, falls and lands, and Land returns to flyWait. Height is applied to the root's local
 * position, while the figure is turned through the rotate table on each airborne step. StartFly
 * only stores the data, so nothing moves until UpdateLogic is called.
 */
namespace Vantor.Units;

/// <summary>Throws its unit into the air, spinning, and sets it seeking when it is down again.</summary>
public sealed class FlyHit : AbstractLogicBehaviour
{
    public enum FlyStatus
    {
        flyWait,
        flyUp,
        flyStay,
        flyDowm,
        flyEnd,
    }

    private const float RiseSpeed = 3;
    private const float HoverSpeed = 1;
    private const float FallSpeed = 5;

    // csharpier-ignore
    private static readonly Vector3[] rotate =
    [
        new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), new(-1, 0, 1),
        new(-1, 0, 0), new(-1, 0, -1), new(0, 0, -1), new(1, 0, -1),
    ];

    private AnimControl mAnim = null!;
    private SceneObject mRoot = null!;
    private Vector3 orgVector;
    private float time;
    private float lastTime;
    private int count;

    public FlyStatus flyStatus { get; private set; }

    /// <summary>A unit that is in the air already is not thrown again.</summary>
    public void StartFly(AnimControl anim, SceneObject root, float flyTime)
    {
        // The heading is saved before Spin turns the figure, so that Land can restore it.
        if (flyStatus == FlyStatus.flyWait)
            (mAnim, mRoot, lastTime, orgVector, time, flyStatus) = (
                anim,
                root,
                flyTime,
                anim.Forward,
                0,
                FlyStatus.flyUp
            );
    }

    public override void UpdateLogic()
    {
        switch (flyStatus)
        {
            case FlyStatus.flyUp:
                Climb(RiseSpeed, FlyStatus.flyStay);
                break;
            case FlyStatus.flyStay:
                Climb(HoverSpeed, FlyStatus.flyDowm);
                break;
            case FlyStatus.flyDowm:
                // Half the count holds each heading for two steps, which slows the spin: counts 40
                // and 41 both give 20, entry 4 of the table.
                Spin(-FallSpeed, count / 2);
                if (mRoot.LocalPosition.Y <= 0)
                    flyStatus = FlyStatus.flyEnd;
                break;
            case FlyStatus.flyEnd:
                Land();
                break;
        }
    }

    /// <summary>
    /// The flight time covers the two climbs only, half each: with 2 seconds, each lasts until time
    /// passes 1, and the fall comes on top.
    /// </summary>
    private void Climb(float speed, FlyStatus next)
    {
        time += Time.Delta;
        Spin(speed, count);
        if (time > lastTime / 2)
            (time, flyStatus) = (0, next);
    }

    private void Spin(float speed, int eighth)
    {
        mRoot.LocalPosition += new Vector3(0, speed * Time.FixedDelta, 0);
        mAnim.DirectChange(rotate[eighth % rotate.Length]);
        count++;
    }

    private void Land()
    {
        mAnim.DirectChange(orgVector);
        // The fall can end below zero, so the height is set exactly. Going back to flyWait is what
        // lets StartFly accept the next throw.
        mRoot.LocalPosition = Vector3.Zero;
        flyStatus = FlyStatus.flyWait;
        MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Seek, mAnim.owner!);
    }
}
