/*
 * Carries a troop's attack from its start to its end, and settles what an incoming attack does to
 * it. StateAttack turns the figure, starts the animation and hooks two delegates:
 * AttackDelegateWithCheck for the blow and AttackCompleteDelegate for the end, which may seek
 * anew. StateAttacked rolls CheckIsHit, then either applies the damage and its consequences or
 * shows a miss.
 */
namespace Vantor.Units;

// Dealing blows and taking them.
public partial class Army
{
    private const float DodgeTextLift = 0.6f;
    private static readonly Color DodgeColor = new(0.46f, 1, 0.33f);

    public virtual void StateAttack()
    {
        if (!target.Alive() || anim == null)
            return;
        anim.DirectChange(target.Position - Position);
        anim.ActionChange(AnimationType.Attack);
        // Hooked only if still empty, so repeated attacks keep the first delegate.
        anim.attackActionDelegate ??= AttackDelegateWithCheck;
        anim.attackCompleteDelegate ??= AttackCompleteDelegate;
        VZMusicManager.instance?.PlayAttackSE(objectID);
        attackComponent!.SetTarget(target);
    }

    /// <summary>The moment of the blow.</summary>
    public void AttackDelegateWithCheck()
    {
        // The target may have died, or this troop been disabled, since the animation began, so
        // both are checked again before the blow lands.
        if (!target.Alive())
            return;
        if (!IsActable)
        {
            anim?.ActionChange(AnimationType.Idle);
            return;
        }
        AttackDelegate();
        VZMusicManager.instance?.PlayFightHitSE(objectID);
    }

    public virtual void AttackDelegate() => attackComponent!.Attack(isCrt: false);

    public virtual void AttackCompleteDelegate()
    {
        if (needReseek || !TargetInRange)
            Reseek();
    }

    public override void StateAttacked(AttackMsg msg)
    {
        if (CheckIsHit(msg))
        {
            GetDamaged(msg);
            AfterDamaged(msg);
        }
        else if (VZHUDManager.Create(BubbleText.TemplateName) is BubbleText bubble)
        {
            bubble.Init(L.HM_Miss, DodgeColor, Position + new Vector3(0, mUIYOffset + DodgeTextLift, 0));
        }
    }

    /// <summary>Rolls on this troop's own stream. Heals, skills, spells and traps never miss.</summary>
    public bool CheckIsHit(AttackMsg msg)
    {
        int dodge = attackComponent!.dodgeRate;
        // These cases return before the roll and use up no number of the troop's stream.
        if (dodge == 0 || msg.damage < 0 || msg.hitRate == AttackMsg.SureHit)
            return true;
        int sum = msg.hitRate + dodge;
        // The chance is the hit rate's share of the sum: 100 against a dodge of 25 gives 100 * 100
        // / 125 = 80. A sum of zero is caught to avoid dividing by it.
        int chance = sum == 0 ? 0 : msg.hitRate * 100 / sum;
        return RandomManager.Rand(uID, 100) <= chance;
    }

    protected void AfterDamaged(AttackMsg msg)
    {
        if (msg.damage > 0 || isHealth)
            Scene.TellFlamenReseek(this);
        // Only a blow from an enemy troop calls for help against it; a building as sender doesn't
        // match the Army pattern.
        if (msg.damage > 0 && IsBusyWithBuilding && Scene.GetObjectFromIDFast(msg.sender) is Army { friend: false })
            Scene.TellArmyToAttackEnemy(Position);
        if (msg.source == QVObjectID.BID_IceTower)
        {
            float freezeTime = QVUtility.GetBuildingPredefinedData().iceTower.m_FrezzeTime;
            MessageRouter.instance.SendSetStateIceMessage(this, msg.sender, freezeTime);
        }
    }

    /// <summary>An attacker that would sooner fight back than go on.</summary>
    private bool IsBusyWithBuilding =>
        friend
        && target is QVBuilding { objectID: not QVObjectID.BID_Wall }
        && attackComponent!.favoriteTarget == FavoriteTarget.FTT_Any;
}
