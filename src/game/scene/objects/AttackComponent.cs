namespace Vantor.Scene;

/// <summary>The attack of a defence, trap, troop or hero: its settings, and the dealing of one hit.</summary>
public class AttackComponent
{
    public enum AttackType
    {
        /// <summary>Damage at once.</summary>
        Fight = 0,

        /// <summary>A projectile that deals the damage when it lands.</summary>
        Shoot = 1,
    }

    private const int BaseHitRate = 100;
    private const int TrapperDamage = 9_999_999;

    /// <summary>Kinds from here up, the heroes among them, are too strong for the trapper.</summary>
    private const QVObjectID FirstUntrappable = (QVObjectID)220;

    public FavoriteTarget favoriteTarget { get; set; }
    public Targets targets { get; set; }
    public DamageType damageType { get; set; }
    public float range { get; set; }

    /// <summary>The inner radius within which the owner cannot attack.</summary>
    public float forbidRange { get; set; }
    public float areaRange { get; set; }
    public float interval { get; set; }

    /// <summary>Seconds from the start of an attack to its hit.</summary>
    public float triggerTime { get; set; }
    public int damage { get; set; }

    /// <summary>The damage at the top level, for information bars.</summary>
    public int damageMax { get; set; }

    /// <summary>The damage factor against the favourite target.</summary>
    public int additionalEffect { get; set; }
    public bool shakeCamera { get; set; }
    public QVObject mOwner { get; private set; } = null!;
    public QVObject? mTarget { get; set; }
    public AttackType mAttackType { get; set; }

    /// <summary>Where projectiles start; the owner itself when there is none.</summary>
    public SceneObject? mAttackTrans { get; set; }

    // Only the advanced component stores ratings.
    public virtual int hitRate
    {
        get => BaseHitRate;
        set { }
    }
    public virtual int dodgeRate
    {
        get => 0;
        set { }
    }
    public virtual int crtRate
    {
        get => 0;
        set { }
    }
    public virtual int crtDamagePercent
    {
        get => 0;
        set { }
    }
    public virtual int skillValue
    {
        get => 0;
        set { }
    }

    /// <summary>A component with the attack of a kind's row, at the given damage and the damage of the top level.</summary>
    public static T Of<T>(IAttackRow row, int damage = 0, int damageMax = 0)
        where T : AttackComponent, new() =>
        new()
        {
            favoriteTarget = row.favoriteTarget,
            targets = row.targets,
            damageType = row.damageType,
            range = row.attackRange,
            forbidRange = row.forbidRange,
            areaRange = row.areaAttackRange,
            interval = row.attackInterval,
            triggerTime = row.attackTriggerTime,
            damage = damage,
            damageMax = damageMax,
            additionalEffect = row.additionalEffect,
            shakeCamera = row.shakeCamera,
        };

    public void Init(QVObject owner, AttackType type, SceneObject? attackTrans) =>
        (mOwner, mAttackType, mAttackTrans) = (owner, type, attackTrans);

    public void SetTarget(QVObject? target) => mTarget = target;

    /// <summary>A component with the same attack that also stores hit, dodge and critical ratings.</summary>
    public virtual AdvAttackComponent Upgrade()
    {
        var upgraded = new AdvAttackComponent
        {
            favoriteTarget = favoriteTarget,
            targets = targets,
            damageType = damageType,
            range = range,
            forbidRange = forbidRange,
            areaRange = areaRange,
            interval = interval,
            triggerTime = triggerTime,
            damage = damage,
            damageMax = damageMax,
            additionalEffect = additionalEffect,
            shakeCamera = shakeCamera,
            mTarget = mTarget,
            hitRate = BaseHitRate,
        };
        upgraded.Init(mOwner, mAttackType, mAttackTrans);
        return upgraded;
    }

    public void Attack(bool isCrt)
    {
        if (mAttackType == AttackType.Shoot)
        {
            Shoot(isCrt);
        }
        else if (mTarget.Alive())
        {
            Damage(mTarget.Position, isCrt);
            if (shakeCamera)
                QVCamera.instance.OrNull()?.Shake();
        }
    }

    /// <summary>Deals one hit: to the target, or with area damage to everything around the point.</summary>
    public void Damage(Vector3 pos, bool isCrt)
    {
        bool isTrapper = mOwner.objectID == QVObjectID.TID_Trapper;
        if (damageType != DamageType.DAMAGE_Area)
        {
            if (!isTrapper && mTarget.Alive())
                Hit(mTarget, isCrt);
            return;
        }

        List<QVObject> victims = VZSceneManager.GetTargetListInArea(mOwner, pos, areaRange, ListPool<QVObject>.Rent());
        if (isTrapper)
            _DoTrapperDamage(victims);
        else
            foreach (QVObject victim in victims)
                Hit(victim, isCrt);
        ListPool<QVObject>.Return(victims);
    }

    public int _GetDamage(QVObject target) =>
        QVUtility.IsFavoriteType(favoriteTarget, target.objectID) ? damage * additionalEffect : damage;

    private void Hit(QVObject target, bool isCrt) =>
        MessageRouter.instance.SendAttackMessageCrt(_GetDamage(target), mOwner, target, isCrt);

    private void Shoot(bool isCrt)
    {
        Vector3 muzzle = mAttackTrans?.Position ?? mOwner.Position;
        if (VZEffectManager.instance.NewArrow(muzzle, mOwner.objectID)?.Get<QVShootEffectBase>() is not { } shot)
            return;
        shot.Shoot(mOwner, isCrt);
        VZSceneManager.Active!.AddLogicObject(shot);
    }

    /// <summary>Kills troops in list order until the trap is full, passing over those too large for the space left.</summary>
    private void _DoTrapperDamage(List<QVObject> targetList)
    {
        int space = Trapper.GetMaxAttackSpace(mOwner.level);
        foreach (QVObject target in targetList)
        {
            int size = (target as QVAvatar)?.housingSpace ?? 0;
            if (target.objectID >= FirstUntrappable || size > space)
                continue;
            space -= size;
            MessageRouter.instance.SendAttackMessage(
                TrapperDamage,
                target,
                mOwner,
                ignoreArmor: true,
                QVObjectID.TID_Trapper
            );
        }
    }
}
