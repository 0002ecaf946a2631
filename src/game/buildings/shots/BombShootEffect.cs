namespace Vantor.Buildings;

/// <summary>A strike in two steps: a flash on the tower, and a moment later a blast on the target.</summary>
public sealed class BombShootEffect : QVShootEffectBase
{
    private const float Delay = 0.2f;
    private const float FlashHeight = 2.4f;

    private float mDuration;
    private Vector3 _lastSeen;

    public override void Shoot(QVObject owner, bool isCrt)
    {
        base.Shoot(owner, isCrt);
        (mDuration, _lastSeen) = (Delay, (mTarget.OrNull() ?? owner).Position);
        VZEffectManager.instance.EffectBombStep1(owner.Position + new Vector3(0, FlashHeight, 0));
    }

    protected override void Fly()
    {
        if (mTarget.Alive())
        {
            _lastSeen = mTarget.Position;
            if ((mDuration -= Time.Delta) > 0)
                return;
        }
        VZEffectManager.instance.EffectBombStep2(_lastSeen);
        Hit(_lastSeen);
    }
}
