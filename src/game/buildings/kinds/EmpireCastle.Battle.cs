/*
 * Lets the housed troops out in battle. FindTarget looks for an attacker within the castle's
 * range, StateAttack starts a release over militaryList, and UpdateLogic creates each troop that
 * the release yields at birthPoint. StateIdle drops the release, which ends the sending.
 */
namespace Vantor.Buildings;

// In battle the castle wakes when an attacker comes near, and lets its troops out.
public partial class EmpireCastle
{
    private static readonly MapPos Gate = new(6, 3);

    private TroopRelease? _release;

    public bool sendArmy => _release is { IsOver: false };

    /// <summary>The walking cell at which its troops appear.</summary>
    public MapPos birthPoint => ColliderRect.leftTop + Gate;

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        Send(QVMessageID.MSG_RESERVED_Update);
        // Nothing is created when there is no release or when its tick yields no troop, and one
        // step creates at most one.
        if (_release?.Tick() is not { } army)
            return;
        if (ActiveScene.OnCreate(new AvatarData(army.avatar_id, army.level, birthPoint, friend: false)) is Army troop)
            troop.source = ArmySource.Reinforce;
    }

    public override void FindTarget() => target = ActiveScene.GetTarget(Position, mAttackRange);

    public override void StateIdle()
    {
        base.StateIdle();
        _release = null;
        if (level == 0)
            anim?.SetInUpdate();
    }

    public override void StateSeek()
    {
        base.StateSeek();
        EngageFound();
    }

    public void StateAttack()
    {
        mCurState = QVStateID.STATE_Attack;
        // Entering the state again replaces the earlier release with a new one.
        _release = new TroopRelease(militaryList);
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        mEmpireBadge?.Clear();
    }
}
