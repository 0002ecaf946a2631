using static Vantor.Scene.QVStateID;

namespace Vantor.Buildings;

/// <summary>A tower or trap. It takes the nearest attacker in its range ring and fires on the beat of its animation.</summary>
public class Defence : QVBuilding
{
    /// <summary>Where shots leave: a child of the building, placed as for a target due north.</summary>
    public SceneObject? AttackPoint;

    /// <summary>The animation swings the attack point, so the defence leaves it alone.</summary>
    public bool IsAnimRotate;

    private Vector3 _muzzleAtRest;

    public override UIDClass uIDClass => UIDClass.Defense;

    protected AttackComponent Attack => attackComponent!;
    private TowerAnim? Beat => anim as TowerAnim;

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        var kind = KindRow<DefenceBasePredefinedData>();
        attackComponent = AttackComponent.Of<AttackComponent>(
            kind,
            LevelRow<DefenceUpgradePredefinedData>().attackValue,
            ((DefenceUpgradePredefinedData)kind.Levels[^1]).attackValue
        );
        Attack.Init(this, AttackComponent.AttackType.Shoot, AttackPoint);
        SetRange(kind.attackRange);
        Beat?.Init(this);
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        HideRange();
    }

    public override void Reset()
    {
        base.Reset();
        HideRange();
    }

    public override void Build(MapPos leftTop)
    {
        base.Build(leftTop);
        ShowRange();
    }

    public override void Select()
    {
        base.Select();
        AppearRange();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        DisappearRange();
    }

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        Beat?.UpdateLogic();
        Send(QVMessageID.MSG_RESERVED_Update);
    }

    public override void FindTarget() => target = ActiveScene.GetTarget(this);

    public override void StateSeek()
    {
        base.StateSeek();
        anim?.SetIdle();
        EngageFound();
    }

    public virtual void StateAttack()
    {
        mCurState = STATE_Attack;
        Beat?.SetAttack();
        if (target != null)
            Attack.SetTarget(target);
    }

    public virtual void AttackDelegate()
    {
        if (mCurState == STATE_Ice || !target.Alive())
            return;
        if (!IsAnimRotate)
            RotateAttackPoint(target.Position - Position);
        Beat?.ShowShot(target.Position - Position);
        Attack.Attack(isCrt: false);
    }

    public virtual void AttackCompleteDelegate()
    {
        // Seeking would thaw a frozen tower; it seeks anyway when the ice melts.
        if (mCurState == STATE_Ice || (!needReseek && target.Alive() && Reaches(target)))
            return;
        MessageRouter.instance.SendSetStateMessage(STATE_Seek, this);
        needReseek = false;
    }

    public virtual void StateIce(QVMessage msg)
    {
        if (!InBattle)
            return;
        ActiveScene.AddLogicObject(new FrozenCooldown(this, msg.FloatParam));
        SptaskManager.Task.OnObjectFrozen(msg, this);
    }

    protected override void Wake()
    {
        base.Wake();
        _muzzleAtRest = AttackPoint?.LocalPosition ?? default;
    }

    private bool Reaches(QVObject unit)
    {
        float distance = QVUtility.Distance(unit.Position, Position);
        return QVUtility.InAttackRange(distance, Attack.range)
            && !QVUtility.InAttackRange(distance, Attack.forbidRange);
    }

    /// <summary>Turns to whole degrees, and from the rest pose each time, so that earlier turns leave no rounding behind.</summary>
    private void RotateAttackPoint(Vector3 toTarget)
    {
        int heading = Maths.RoundToInt(AnimControl.FacingAngle(toTarget));
        AttackPoint?.LocalPosition = Rotations.Euler(0, heading, 0).Rotate(_muzzleAtRest);
    }
}
