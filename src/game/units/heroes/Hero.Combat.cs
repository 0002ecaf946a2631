/*
 * Handles the hero's fighting states and the animation callbacks that drive them. StateAttack
 * starts either a swing or the skill; AttackDelegate lands the blow, and AttackCompleteDelegate
 * starts the next swing. StateSkill hooks SkillDelegate and SkillCompleteDelegate into the
 * animation, and the latter leads back to attacking or to a new search. Hits taken arrive in
 * StateAttacked, which ends by writing the wound into the hero's record.
 */
using Quorvane;
using static Vantor.Scene.QVStateID;

namespace Vantor.Units;

// Blows, skills, wounds and death.
public abstract partial class Hero
{
    private const float ReviveSeconds = 5;

    /// <summary>For a kind whose blows the music manager has no sound for.</summary>
    protected virtual string? BlowSound => null;

    /// <summary>Every swing tries the skill first.</summary>
    public override void StateAttack()
    {
        if (Skill.TriggerCheck())
            SwitchTo(STATE_Skill);
        else
            base.StateAttack();
    }

    public override void AttackDelegate()
    {
        AttackComponent attack = attackComponent!;
        // A critical rate of 0 short-circuits, so no random number is drawn for it.
        attack.Attack(isCrt: attack.crtRate > 0 && attack.crtRate >= RandomManager.Rand(uID, 100));
        VZMusicManager.instance?.PlaySE(BlowSound);
        if (mWeaponSprite != null)
            VZEffectManager.instance.WeaponHitSPEffect(this, mWeaponSprite);
    }

    public override void AttackCompleteDelegate()
    {
        base.AttackCompleteDelegate();
        // The base call may have moved the hero to another state, and then no new swing may start.
        if (mCurState == STATE_Attack)
            StateAttack();
    }

    public virtual void StateSkill()
    {
        if (anim == null)
            return;
        if (InArena)
            UpdataFightMessage(L.GetString($"HM_{Row.skillID}")!);
        Skill.UpdateSkillAnim();
        // A callback that is already set is kept, so the skill's own animation setup can supply a
        // different one.
        anim.s_attackActionDelegate ??= SkillDelegate;
        anim.s_attackAllCompleteDelegate ??= SkillCompleteDelegate;
        VZMusicManager.instance?.PlaySkillSE(objectID);
    }

    /// <summary>The moment at which the skill takes effect.</summary>
    public virtual void SkillDelegate()
    {
        if (!target.Alive())
            return;
        // A hero that cannot act at this moment loses the cast: neither the skill nor the task
        // tracker is triggered.
        if (!IsActable)
        {
            anim?.ActionChange(AnimationType.Idle);
            return;
        }
        Skill.Trigger();
        SptaskManager.Task.OnHeroSkill(this, Skill);
    }

    public virtual void SkillCompleteDelegate()
    {
        // The target may have left the range while the skill played, so attacking resumes only
        // when it is still in reach.
        if (needReseek || !TargetInRange)
            Reseek();
        else
            SwitchTo(STATE_Attack);
    }

    /// <summary>Carries out the player's order; false when nothing was cast.</summary>
    /// <param name="cell">On the building grid; none for a skill that is cast from the card.</param>
    public virtual bool CastActiveSkill(VZHighLimitSceneManger scene, MapPos? cell) => false;

    public override void StateAttacked(AttackMsg msg)
    {
        if (!CheckIsHit(msg))
        {
            mLevelSprite?.Hide();
            UpdataFightTips(HeroFightTips.FightTipType.miss, 0);
            SptaskManager.Task.OnDodge(this);
            return;
        }
        // When the shield's ReduceDamage returns true, the hit ends here, with no damage and no
        // new wound in the record.
        if (WindShield.HeldBy(this)?.ReduceDamage(msg) == true)
            return;
        GetDamaged(msg);
        AfterDamaged(msg);
        // A replay must not change the saved record.
        if (Scene is not VZReplaySceneManager)
            RecordWound();
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        ClearLevelUI();
        mRecall?.Stop();
        GetBattleCard()?.SetExtraUIState(false);
    }

    public virtual void StateRevive(QVMessage msg)
    {
        anim?.ActionChange(AnimationType.Idle);
        // The hero only idles until the cooldown object, added to the scene's logic, has run its
        // five seconds.
        Scene.AddLogicObject(new ReviveCooldown(this, ReviveSeconds));
    }

    public virtual void Revive() => SwitchTo(STATE_Seek);

    public virtual void StateTransform(QVMessage msg) { }

    /// <summary>Recovery counts from the last hit.</summary>
    private void RecordWound()
    {
        // The ratio is converted back to the scale without equipment. With 600 of 1200 points left
        // and a base total of 1000, the record gets 500.
        heroData.hp = Maths.RoundToInt(GetHpRatio() * mInitTotalHP);
        heroData.recoverStartTime = (int)QVGlobal.ServerTimeStamp;
        heroData.IsDirty = true;
    }
}
