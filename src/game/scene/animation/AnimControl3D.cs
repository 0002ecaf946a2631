namespace Vantor.Scene;

/// <summary>Animates a unit drawn as a model: turns it freely and picks its clip by the number of the action.</summary>
public class AnimControl3D : AnimControl
{
    public WeaponTrail? weaponTrail;

    private int attackCount;

    /// <summary>Found below this object when it wakes; whoever swaps the model sets it again.</summary>
    public ModelAnimator? animControl { get; set; }

    private bool IsStriking => ActType is AnimationType.Attack or AnimationType.SAttack;

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        if (IsStriking)
            weaponTrail?.Extend();
    }

    /// <summary>An attack always starts afresh; any other action only when it is new.</summary>
    public override void ActionChange(AnimationType actType, bool needReset = false)
    {
        if (actType == ActType && !IsStriking)
            return;
        ActType = actType;
        SetAction3D(actType);
    }

    public void SetAction3D(AnimationType type)
    {
        if (type is AnimationType.Attack or AnimationType.SAttack)
        {
            weaponTrail?.BeginSwing();
            RestartCycle();
        }

        // Passing through idle lets a one-shot clip play again.
        if (type >= AnimationType.LevelUp)
            SetActionType(AnimationType.Idle);
        SetActionType(type);
        RandomAttackAction();
    }

    public void SetActionType(AnimationType type) => animControl?.State = (int)type;

    /// <summary>During an attack, picks the swing whose turn it is.</summary>
    public void RandomAttackAction()
    {
        if (ActType == AnimationType.Attack)
            animControl?.State = (int)(attackCount % 2 == 1 ? AttackChange.Attack1 : AttackChange.Attack2);
    }

    /// <summary>A clip event: the swing has ended.</summary>
    public void AttackAnimComplete() => weaponTrail?.Clear();

    /// <summary>A clip event: a one-shot clip has ended.</summary>
    public void SingleActComplete() => SetActionType(AnimationType.Idle);

    protected override void Wake() => animControl ??= Object.GetInChildren<ModelAnimator>();

    protected override void CalcDirect(float angle) => Object.LocalRotation = Rotations.Euler(0, angle, 0);

    protected override void ShowSpeed() => animControl?.Speed = SpeedScale;

    protected override void AttackComplete()
    {
        attackCount++;
        RandomAttackAction();
    }

    protected override void SAttackComplete() => SetActionType(AnimationType.Idle);
}
