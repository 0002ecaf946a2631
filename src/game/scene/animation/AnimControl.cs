namespace Vantor.Scene;

/// <summary>
/// Shows a map object's action and facing, and times its attacks. The timing is a rule: it runs on
/// the logic tick and never looks at what is drawn.
/// </summary>
public abstract class AnimControl : Component
{
    /// <summary>A special attack returns to the idle pose this long before it ends.</summary>
    private const float SpecialWindDown = 0.5f;

    /// <summary>Where shots leave.</summary>
    public SceneObject? AttackPoint;

    /// <summary>Seconds from the start of an attack to its hit, and to its end.</summary>
    public float AttackDelayTime,
        AttackActionCompleteTime;

    /// <summary>The same for the special attack; set by the template.</summary>
    public float AttackSDelayTime,
        AttackSCompleteTime;

    public Action? attackActionDelegate;
    public Action? attackCompleteDelegate;
    public Action? s_attackActionDelegate;
    public Action? s_attackAllCompleteDelegate;

    private ActionState mActionState;
    private float mTimer;

    /// <summary>The facing angle of <see cref="Forward"/>, once it has been given.</summary>
    private float _forwardAngle = float.NaN;

    public QVObject? owner { get; set; }
    public AnimationType ActType { get; protected set; }

    /// <summary>The direction given last to <see cref="DirectChange"/>.</summary>
    public Vector3 Forward { get; private set; }

    /// <summary>How fast the unit acts; writing it also rescales the attack times.</summary>
    public float SpeedScale
    {
        get;
        set
        {
            field = value;
            ShowSpeed();
            UpdateAttackTime();
        }
    } = 1;

    /// <summary>Degrees clockwise from world +z seen from above, from 0 up to 360.</summary>
    public static float FacingAngle(Vector3 dir)
    {
        float length = MathF.Sqrt(dir.X * dir.X + dir.Z * dir.Z);
        if (length < 1e-15f)
            return 0;
        float angle = MathF.Acos(Math.Clamp(dir.Z / length, -1, 1)) * Maths.RadToDeg;
        return dir.X < 0 ? 360 - angle : angle;
    }

    public virtual void UpdateLogic()
    {
        if (ActType == AnimationType.Attack)
            AdvanceAttack();
        else if (ActType == AnimationType.SAttack)
            AdvanceSpecialAttack();
    }

    public abstract void ActionChange(AnimationType actType, bool needReset = false);

    /// <summary>Faces the horizontal part of a direction.</summary>
    public void DirectChange(Vector3 dir)
    {
        // A walking unit keeps its heading for many steps, and an arc cosine for each costs more than the rest.
        if (dir != Forward || float.IsNaN(_forwardAngle))
            _forwardAngle = FacingAngle(dir);
        Forward = dir;
        CalcDirect(_forwardAngle);
    }

    public void LevelChange(int level) => ActionChange(AnimationType.Idle, true);

    public void UpdateAttackTime(AttackComponent ac, float scale) =>
        (AttackDelayTime, AttackActionCompleteTime) = (ac.triggerTime / scale, ac.interval / scale);

    public void UpdateAttackTime()
    {
        if (owner?.attackComponent is { } attack)
            UpdateAttackTime(attack, SpeedScale);
    }

    protected abstract void CalcDirect(float angle);

    protected abstract void ShowSpeed();

    protected abstract void AttackComplete();

    protected virtual void SAttackComplete() { }

    protected void RestartCycle() => (mActionState, mTimer) = (ActionState.Pre, 0);

    private void AdvanceAttack()
    {
        if (AdvanceToHit(AttackDelayTime, attackActionDelegate) || mTimer <= AttackActionCompleteTime)
            return;
        AttackComplete();
        attackCompleteDelegate?.Invoke();
        RestartCycle();
    }

    private void AdvanceSpecialAttack()
    {
        if (AdvanceToHit(AttackSDelayTime, s_attackActionDelegate))
            return;
        if (mTimer > AttackSCompleteTime)
        {
            s_attackAllCompleteDelegate?.Invoke();
            RestartCycle();
        }
        else if (mTimer > AttackSCompleteTime - SpecialWindDown && mTimer < AttackSCompleteTime)
        {
            SAttackComplete();
        }
    }

    /// <summary>Runs the clock and deals the hit when it is due; true when this tick lay in the first half of the cycle.</summary>
    private bool AdvanceToHit(float delay, Action? hit)
    {
        mTimer += Time.Delta;
        if (mActionState == ActionState.Post)
            return false;
        if (mTimer > delay)
        {
            hit?.Invoke();
            mActionState = ActionState.Post;
        }
        return true;
    }
}
