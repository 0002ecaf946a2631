namespace Vantor.Buildings;

/// <summary>A shot in flight, which deals its shooter's damage where it lands. Shots are pooled: <see cref="Shoot"/> must set all their state.</summary>
public abstract class QVShootEffectBase : AbstractLogicBehaviour
{
    /// <summary>The world directions that point right and up on the screen.</summary>
    protected static readonly Vector3 ViewRight = new(0.7071068f, 0, 0.7071068f);
    protected static readonly Vector3 ViewUp = new(-0.5f, 0.7071068f, 0.5f);

    /// <summary>Templates of the effects where the shot starts and where it lands.</summary>
    public SceneObject? shootEffect;
    public SceneObject? hitEffect;

    /// <summary>For a shot whose shooter has no sound for a hit.</summary>
    public string? hitSound;

    protected QVObject mOwner = null!;
    protected QVObject? mTarget;
    protected bool mHitted;
    private bool mIsCrt;

    /// <summary>Where the target is now; the shot's own place when there is none.</summary>
    protected Vector3 AimPoint => mTarget.Alive() ? mTarget.HitTrans.Position : Object.Position;

    public virtual void Shoot(QVObject owner, bool isCrt) =>
        (mOwner, mTarget, mHitted, mIsCrt) = (owner, owner.target, false, isCrt);

    public sealed override void UpdateLogic()
    {
        if (!mHitted)
            Fly();
    }

    public override void OnLogicClear()
    {
        if (!IsDestroyed)
            ObjectPoolManager.Unspawn(Object);
    }

    /// <summary>One tick of the flight.</summary>
    protected abstract void Fly();

    protected override void Wake()
    {
        foreach (SceneObject? effect in (ReadOnlySpan<SceneObject?>)[shootEffect, hitEffect])
            if (effect != null)
                ObjectPoolManager.New(effect, 1, cumulative: false);
    }

    protected void Hit(Vector3 pos)
    {
        mHitted = true;
        if (mOwner.attackComponent is { } attack)
        {
            // Fliers count as standing on the ground, so a blast among them is measured there.
            attack.Damage(pos with { Y = 0 }, mIsCrt);
            if (attack.shakeCamera)
                QVCamera.instance.OrNull()?.Shake();
            VZMusicManager.instance?.PlayShootHitSE(mOwner.objectID);
            VZMusicManager.instance?.PlaySE(hitSound);
        }

        if (hitEffect != null)
            VZEffectManager.EffectCustom(hitEffect, pos);
        else if (mOwner.objectID == QVObjectID.BID_FireBombard)
            VZEffectManager.instance.EffectBombHit(pos);
        else if (mOwner.objectID == QVObjectID.BID_IceTower)
            VZEffectManager.instance.HitEffect(pos, mOwner.objectID);

        VZSceneManager.Active!.RemoveLogicObject(this);
        OnLogicClear();
    }
}
