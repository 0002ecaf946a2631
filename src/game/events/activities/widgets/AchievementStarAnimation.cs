namespace Vantor.Events;

/// <summary>Pops a star in on an achievement card: it grows along its curve while it fades in, once per widget.</summary>
public sealed class AchievementStarAnimation : Component
{
    /// <summary>The zoom over the play, 0 to 1; the layout gives the one used.</summary>
    public Curve m_ZoomCurve = new(new Keyframe(0, 0), new Keyframe(1, 0));
    public float m_Duration = 0.3f;

    private Vector3 mTargetStarScale;
    private float mTime;
    private Image? mSprite;

    /// <summary>A pop that overshoots the star's size and settles on it.</summary>
    public static readonly Curve Pop = Curve.Through((0, 0), (0.6f, 1.35f), (0.8f, 0.9f), (1, 1));

    protected override void Wake() => Resting = true;

    public void Play()
    {
        if (mTime > 0)
            return;
        if (mSprite is null)
        {
            mSprite = Get<Image>();
            mTargetStarScale = Object.LocalScale;
        }
        mTime = 0;
        Step();
        Resting = false;
    }

    protected override void Update()
    {
        mTime += Time.Delta;
        Step();
    }

    private void Step()
    {
        if (mTime < m_Duration)
        {
            float zoom = m_ZoomCurve.Evaluate(mTime / m_Duration);
            Alpha(mTime / m_Duration);
            Object.LocalScale = new Vector3(zoom * mTargetStarScale.X, zoom * mTargetStarScale.Y, 1);
            return;
        }
        Alpha(1);
        Object.LocalScale = mTargetStarScale;
        Resting = true;
    }

    private void Alpha(float alpha)
    {
        if (mSprite is not null)
            mSprite.Alpha = alpha;
    }
}
