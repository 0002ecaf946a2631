namespace Vantor.Buildings;

/// <summary>A lobbed ball. Its arc is a parabola on the screen, whatever the direction of the throw.</summary>
public sealed class QVShootEffect2D : QVShootEffectBase
{
    public float m_HorizontalSpeed;

    /// <summary>How far the top of the arc lies above its higher end.</summary>
    public float m_AdditionalBulletHeight;

    private Vector3 _start;
    private Vector3 _end;
    private float mTime;
    private float mTotalTime;

    // On the screen, from the start: how much higher the end and the top are.
    private float _rise;
    private float _top;

    public override void Shoot(QVObject owner, bool isCrt)
    {
        base.Shoot(owner, isCrt);
        if (m_AdditionalBulletHeight <= 0)
            throw new InvalidOperationException("The value of property 'm_AdditionalBulletHeight' must be above zero");
        (_start, _end, mTime) = (Object.Position, AimPoint, 0);
        mTotalTime = MathF.Sqrt(QVUtility.Distance(_start, _end)) / m_HorizontalSpeed;
        _rise = Vector3.Dot(_end - _start, ViewUp);
        _top = Math.Max(_rise, 0) + m_AdditionalBulletHeight;
        VZEffectManager.instance.EffectBombStart(_start);
    }

    protected override void Fly()
    {
        mTime += Time.Delta;
        if (mTime >= mTotalTime)
        {
            Hit(Object.Position = _end);
            return;
        }

        // Written in the share flown, not in screen x, so that a throw straight up the screen has an arc too.
        float flown = mTime / mTotalTime;
        float fromTop = 1 - flown * (1 + MathF.Sqrt(1 - _rise / _top));
        float height = _top * (1 - fromTop * fromTop);
        Object.Position = Vector3.Lerp(_start, _end, flown) + ViewUp * (height - flown * _rise);
    }
}
