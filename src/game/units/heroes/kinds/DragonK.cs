/*
 * Runs a hero with two forms, flying and grounded, whose speed, armour, attack and path finding
 * all depend on tranStatus. The player's order only enters STATE_Transform; StateTransform then
 * moves his height over one second and calls DoTransform, which flips the form and rewrites the
 * attack values. In flight he heads straight for his target, while on the ground the base class
 * finds his way. Init must run first, as it sets the _row that the grounded values are read from.
 */
using static Vantor.Scene.AttackComponent;
using static Vantor.Scene.QVStateID;

namespace Vantor.Units;

/// <summary>The dragon king, who lands and takes off at the player's order.</summary>
public sealed class DragonK : Hero
{
    public const float flightHeight = 1.8f;

    private const float TransformSeconds = 1;
    private const float GroundCentre = 0.9f;

    private readonly Apocalypto m_Apocalypto = new();
    private DragonBasePredefinedData _row = null!;
    private float transDur;

    public enum TransStatus
    {
        /// <summary>
        /// Being first, this is the value of tranStatus in a new object, so he counts as flying
        /// until Init decides otherwise.
        /// </summary>
        fly,
        ground,
    }

    public TransStatus tranStatus { get; private set; }
    public override QVSkill Skill => m_Apocalypto;
    public override float moveSpeed => Flies ? base.moveSpeed : _row.movementSpeedGround * mMoveSpeedMod;
    public override int armor => Flies ? base.armor : base.armor + _row.enhanceArmorGround;
    /// <summary>
    /// In flight this is half the sum of the health bar offset and the flight height: an offset of
    /// 2.2 gives (2.2 + 1.8) / 2 = 2.
    /// </summary>
    public override float LocalCH => Flies ? (mUIYOffset + flightHeight) / 2 : GroundCentre;
    protected override AttackType AttackKind => AttackType.Shoot;

    private bool Flies => tranStatus == TransStatus.fly;

    public override void Init(ObjectData data)
    {
        // Set before base.Init, because the moveSpeed and armor overrides read it as soon as he is
        // grounded.
        _row = (DragonBasePredefinedData)Row;
        base.Init(data);
        (mIdleTimeMin, mIdleTimeMax) = (10, 20);
        // In these scenes only the look and height are set, and the attack values stay as
        // base.Init left them.
        if (!InBattle || Scene is VZDefmodSceneManager)
        {
            ShowForm();
            return;
        }
        // Taking off gives him the bonuses of flight.
        tranStatus = TransStatus.ground;
        // Starting from the ground makes this flip end in flight and adds the dodge bonus once,
        // which the next landing then takes away.
        DoTransform(changeState: false, updateAI: false);
    }

    public override bool CastActiveSkill(VZHighLimitSceneManger scene, MapPos? cell)
    {
        if (!IsActable)
            return false;
        // The form does not change here; StateTransform does that when the time runs out or the
        // state is left early.
        SwitchTo(STATE_Transform);
        return true;
    }

    public override void StateTransform(QVMessage msg)
    {
        switch (msg.messageID)
        {
            case QVMessageID.MSG_RESERVED_Enter:
                PlayStandByAnim();
                Fx.Show("Transform", Position);
                transDur = TransformSeconds;
                break;
            case QVMessageID.MSG_RESERVED_Update:
                transDur -= Time.Delta;
                // Flies still tells the old form here, so left is the share of height remaining
                // for a landing and the share still to climb for a take-off. With left at 0.25 a
                // landing dragon is at 0.45 and a rising one at 1.35.
                float left = Maths.SmoothStep(transDur / TransformSeconds);
                InitHeight(flightHeight * (Flies ? left : 1 - left));
                if (transDur <= 0)
                    DoTransform(changeState: true, updateAI: true);
                break;
            // Something else has ended the state midway, so the flip is completed at once, but
            // without a switch to STATE_Seek that would override the state he is going to.
            case QVMessageID.MSG_RESERVED_Exit when transDur > 0:
                DoTransform(changeState: false, updateAI: true);
                break;
        }
    }

    public void DoTransform(bool changeState, bool updateAI)
    {
        // Cleared before the switch to STATE_Seek below, or the exit message of the transform
        // state would find time left and flip him back.
        transDur = 0;
        tranStatus = Flies ? TransStatus.ground : TransStatus.fly;
        AttackComponent attack = attackComponent!;
        (armyType, attack.damageType, attack.mAttackType) = Flies
            ? (ArmyType.AT_Air, DamageType.DAMAGE_Area, AttackType.Shoot)
            : (ArmyType.AT_Ground, DamageType.DAMAGE_Single, AttackType.Fight);
        (attack.range, attack.interval, attack.triggerTime) = Flies
            ? (_row.attackRange, _row.attackInterval, _row.attackTriggerTime)
            : (_row.attackRangeGround, _row.attackIntervalGround, _row.attackTriggerTimeGround);
        // The other values are overwritten, but this one is adjusted, so each landing must follow
        // a take-off for the sums to cancel out.
        attack.dodgeRate += Flies ? _row.enhanceDodgeFly : -_row.enhanceDodgeFly;
        anim?.UpdateAttackTime();
        ShowForm();
        // He can fly over cells that he cannot stand on, so only a landing needs the check.
        if (!Flies)
            CheckWalkable();

        if (changeState)
            SwitchTo(STATE_Seek);
        if (updateAI)
            (Scene as VZHighLimitSceneManger)?.UpdateAI();
        AttackListReset();
    }

    /// <summary>Steps off whatever he has landed on.</summary>
    public void CheckWalkable()
    {
        MapPos cell = QVUtility.WorldPosToMapPos(Position, ObjectType.OT_Avatar);
        if (!AStarPath.instance.IsWalkable(cell))
            Position = QVUtility.MapPosToWorldPos(AStarPath.instance.GetWalkableSurround(cell), ObjectType.OT_Avatar);
    }

    public override void StateMove()
    {
        // With no path left he takes a straight course to the point from which he can attack, with
        // no search for walkable cells.
        if (Flies && mPathList == null && target.Alive())
            HeadStraightFor(target.GetAttackPosition(this, MapPos.Null));
        base.StateMove();

        // A unit moves, so the course is set anew at each step.
        if (Flies && target is QVAvatar)
            mPathList = null;
    }

    public override void TraceSeek()
    {
        if (!Flies)
        {
            base.TraceSeek();
            return;
        }
        (mCurState, mPathList) = (STATE_Seek, null);
        SetOff();
    }

    public override void FindTarget()
    {
        // Flying, he takes the camp as target outside battle and the first entry of the scene's
        // list in battle, attacking on the spot if it is in range. With an empty list the patrol
        // setting clears the target, so SetOff sends nothing; without it he keeps the target he
        // had.
        if (!Flies || Strolls)
        {
            base.FindTarget();
            return;
        }

        if (!InBattle)
        {
            target = Camp;
        }
        else if (Scene.GetPotentialTargetList(this) is [var nearest, ..])
        {
            target = nearest;
            if (TargetInRange)
            {
                AttackFromHere();
                return;
            }
        }
        else if (GameSettingAssets.HasToggleS(GameSettingAssets.STCheroPatrol))
        {
            target = null;
        }
        SetOff();
    }

    private void SetOff()
    {
        if (target.Alive() && target.mCurState != STATE_Destroy)
            Send(QVMessageID.MSG_ChangeState);
    }

    private void ShowForm()
    {
        UseController(Flies ? HeroLayout.FlyController : HeroLayout.GroundController);
        InitHeight(Flies ? flightHeight : 0);
    }
}
