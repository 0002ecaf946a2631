namespace Vantor.Units;

/// <summary>A pirate does not die at once. It lies for a while, and a captain who comes in time brings it back.</summary>
public abstract class PirateBase : Army, PirateCaptain.IInspirable
{
    private const float DyingSeconds = 15;

    /// <summary>A fallen pirate stays among the logic units.</summary>
    public override LogicState LogicState =>
        this.Alive() && Object.ActiveInTree ? LogicState.Running : LogicState.Finished;

    public override void StateDestory(int senderID)
    {
        curHP = 1;
        anim?.ActionChange(AnimationType.Dead);
        mHealthBar.OrNull()?.Clear();
        mCurState = QVStateID.STATE_Destroy;
        AttackListReset();
        ClearExStates();
        Scene.TellCaptainReseek(this);
        Scene.AddLogicObject(new DyingCooldown(this, senderID));
    }

    /// <summary>The final death.</summary>
    public void BaseStateDestory(int senderID)
    {
        base.StateDestory(senderID);
        Scene.TellCaptainReseek(this);
    }

    public void Inspired()
    {
        curHP = totalHP;
        ResetSpeedMod();
        mCurState = QVStateID.STATE_Idle;
        AttackListReset();
        anim?.ActionChange(AnimationType.Idle);
        (Scene as VZHighLimitSceneManger)?.UpdateAI();
        HealthBar.UpdateHP(curHP);
        SwitchTo(QVStateID.STATE_Seek);
    }

    private sealed class DyingCooldown(PirateBase pirate, int sender) : UnsafeCooldownLogicObject(DyingSeconds)
    {
        public override LogicState LogicState =>
            pirate.mCurState == QVStateID.STATE_Destroy ? base.LogicState : LogicState.Finished;

        protected override void OnTimeout() => pirate.OrNull()?.BaseStateDestory(sender);
    }
}
