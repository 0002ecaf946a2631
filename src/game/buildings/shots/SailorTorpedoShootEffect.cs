namespace Vantor.Buildings;

/// <summary>A torpedo that lies blinking where it fell before it goes off.</summary>
public sealed class SailorTorpedoShootEffect : ProjectileShootEffect
{
    private const int FuseTicks = 40;

    /// <summary>Ticks left on the fuse; 0 in flight.</summary>
    private int _cd;
    private Renderer? _body;

    public override void Shoot(QVObject owner, bool isCrt)
    {
        base.Shoot(owner, isCrt);
        _cd = 0;
        _body?.Color = Color.White;
    }

    protected override void Wake()
    {
        base.Wake();
        _body = (Object.FindDescendant("Torpedo") ?? Object).GetInChildren<Renderer>();
    }

    protected override void Arrive() => _cd = FuseTicks;

    protected override void Fly()
    {
        if (_cd == 0)
            base.Fly();
        else if (--_cd == 0)
            Hit(mTargetPos);
        else if (_cd % 2 == 0)
            _body?.Color = _cd % 4 == 0 ? Color.White : Color.Red;
    }
}
