/*
 * Gives a hero a single revival, tracked by _reviveState, which goes from Unused to Reviving to
 * Used and never back. The first death is caught in StateDestory and turned into STATE_Revive;
 * StateRevive then hides him and makes him count as destroyed, and Revive brings him back with a
 * new health bar. Separately, a benefit can turn his blow into an area attack.
 */
using static Vantor.Scene.QVStateID;

namespace Vantor.Units;

/// <summary>The minotaur king, who rises again once in each battle.</summary>
public sealed class MinotaurK : Hero
{
    private const float CrackLift = 0.01f;

    private readonly Revive m_Revive = new();
    private ReviveState _reviveState;
    private float _baseAttackArea;

    private enum ReviveState
    {
        Unused,
        Reviving,
        Used,
    }

    public override QVSkill Skill => m_Revive;

    protected override string BlowSound => "87-HitGladiator";

    /// <summary>While he lies he counts as destroyed, but the scene must not drop him.</summary>
    public override LogicState LogicState => _reviveState == ReviveState.Reviving ? LogicState.Paused : base.LogicState;

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        // Kept so that a benefit is added to the plain radius. With a base of 1, a benefit of 2
        // followed by one of 3 gives 4, not 6.
        _baseAttackArea = attackComponent!.areaRange;
    }

    public override void StateAttacked(AttackMsg msg)
    {
        // Blows that arrive while he lies or is destroyed are dropped, so they cannot kill him a
        // second time.
        if (mCurState is not (STATE_Destroy or STATE_Revive))
            base.StateAttacked(msg);
    }

    public override void StateDestory(int senderID)
    {
        // He dies for good when the revival is spent, or when the message comes from himself, by
        // either of his two IDs.
        if (_reviveState != ReviveState.Unused || senderID == ClassifiedUID || senderID == uID)
        {
            base.StateDestory(senderID);
            return;
        }
        (_reviveState, mCurState) = (ReviveState.Reviving, STATE_Revive);
        // Both fields are set before the switch, so LogicState already reads Paused when the
        // state's handlers run.
        SwitchTo(STATE_Revive);
        m_Revive.ShowEffect();
        curHP = 1;
    }

    public override void StateRevive(QVMessage msg)
    {
        // A slowing state that outlived him would be taken back from a speed that has been reset.
        ClearExStates();
        Clear();
        Object.SetActive(false);
        // He lies hidden in this state so that others treat him as gone, and AttackListReset
        // follows it for that reason. Revive later puts him back to idle and resets the list
        // again.
        mCurState = STATE_Destroy;
        AttackListReset();
        base.StateRevive(msg);
    }

    public override void Revive()
    {
        Object.SetActive(true);
        m_Revive.OnRevive();
        VZMusicManager.instance?.PlayPutSE(objectID);
        m_Revive.ShowEffect();
        (_reviveState, mCurState) = (ReviveState.Used, STATE_Idle);
        AttackListReset();
        (Scene as VZHighLimitSceneManger)?.UpdateAI();

        HealthBar.Init(mUIYOffset, this);
        if (friend)
            HealthBar.ChangeType(HealthBar.Type.FriendArmy);
        UpdateHP(curHP);
        UpdateLevel();
        base.Revive();
    }

    public override void AttackDelegate()
    {
        // Read before the blow, so the effect does not depend on what the attack does to the
        // target.
        Vector3 struck = target!.Position;
        base.AttackDelegate();
        if (attackComponent!.damageType == DamageType.DAMAGE_Area)
            VZEffectManager.instance.EffectMinotaurAttack(struck with { Y = CrackLift });
    }

    protected override void UnknownBenefit(EConfig.Attrs attribute, float value)
    {
        if (attribute == EConfig.Attrs.AreaAttackRange && value > 0)
            (attackComponent!.damageType, attackComponent.areaRange) = (
                DamageType.DAMAGE_Area,
                _baseAttackArea + value
            );
    }
}
