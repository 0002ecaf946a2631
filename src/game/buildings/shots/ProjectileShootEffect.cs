namespace Vantor.Buildings;

/// <summary>An arrow or bolt. It leaves nose up and levels onto the point where its target stood.</summary>
public class ProjectileShootEffect : QVShootEffectBase
{
    private const float SteepestAngle = 42;

    /// <summary>A shot lands once it is within this many ticks of flight.</summary>
    private const float LandingTicks = 3;

    public float ProjectileSpeed = 10;
    public float maxShootAngle = 20;

    protected Vector3 mTargetPos;
    private float mInitRotX;
    private float mTotalDist;
    private SpriteRenderer? _sprite;

    private float DistanceLeft => MathF.Sqrt(QVUtility.Distance(Object.Position, mTargetPos));

    public override void Shoot(QVObject owner, bool isCrt)
    {
        base.Shoot(owner, isCrt);
        mTargetPos = AimPoint;
        mTotalDist = DistanceLeft;
        (float pitch, float yaw) = Bearing();
        mInitRotX = pitch - Math.Min(maxShootAngle, SteepestAngle);
        Turn(mInitRotX, yaw);
    }

    protected override void Wake()
    {
        base.Wake();
        _sprite = Object.GetInChildren<SpriteRenderer>();
    }

    protected override void Fly()
    {
        float step = ProjectileSpeed * Time.Delta;
        float left = DistanceLeft;
        if (left < LandingTicks * step)
        {
            Arrive();
            return;
        }
        (float pitch, float yaw) = Bearing();
        Object.Position += step * Turn(Maths.Lerp(mInitRotX, pitch, 1 - left / mTotalDist), yaw);
    }

    protected virtual void Arrive() => Hit(mTargetPos);

    /// <summary>The way to the aim in degrees; a positive pitch points down.</summary>
    private (float Pitch, float Yaw) Bearing()
    {
        Vector3 way = mTargetPos - Object.Position;
        float level = MathF.Sqrt(way.X * way.X + way.Z * way.Z);
        return (-MathF.Atan2(way.Y, level) * Maths.RadToDeg, MathF.Atan2(way.X, way.Z) * Maths.RadToDeg);
    }

    /// <summary>Points the shot and returns its heading. A sprite faces the camera, so it is rolled to match.</summary>
    private Vector3 Turn(float pitch, float yaw)
    {
        Object.Rotation = Rotations.Euler(pitch, yaw, 0);
        Vector3 heading = Object.Forward;
        if (_sprite is { Facing: SpriteFacing.Camera })
            _sprite.Roll = MathF.Atan2(Vector3.Dot(heading, ViewUp), Vector3.Dot(heading, ViewRight)) * Maths.RadToDeg;
        return heading;
    }
}
