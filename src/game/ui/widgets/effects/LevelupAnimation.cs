/*
 * Runs the banner's move, shine and fade from a single clock. Play shows the object, resets the
 * looks and the clock and works out the total length; Update then advances the clock, applies
 * whichever effects are due and hides the object at the end. Calling Play during a run starts it
 * over.
 */
namespace Vantor.UI;

/// <summary>The banner of a new player level: its icon spins upward, shines and fades.</summary>
public partial class LevelupAnimation : Component
{
    private const float SpinsPerMove = 2;

    public SceneObject m_IconRoot = null!;
    public Image m_LevelIconBig = null!;
    public Image m_Background_1 = null!;
    public Image m_Background_2 = null!;
    public Label m_LevelText = null!;
    public Label m_LevelPrefix = null!;
    public Curve m_MoveCurve = Flat;
    public Curve m_ShineCurve = Flat;
    public Curve m_FadeCurve = Flat;
    public float m_MoveDuration;
    public float m_ShineDuration;
    public float m_ShineOffset;
    public float m_FadeDuration;
    public float m_FadeOffset;
    private float mTime;
    private float mTotalTime;

    private static Curve Flat => Curve.Through((0, 0), (1, 0));

    public void Play(int level)
    {
        Object.SetActive(true);
        m_IconRoot.LocalPosition = Vector3.Zero;
        Shine(0);
        Fade(1);
        m_LevelText.Text = level.ToString();
        mTime = 0;
        // The effect that ends last sets the length: ends at 0.6, 2.1 and 2.6 seconds give 2.6.
        mTotalTime = MathF.Max(
            m_MoveDuration,
            MathF.Max(m_ShineOffset + m_ShineDuration, m_FadeOffset + m_FadeDuration)
        );
        SDKProxy.ExtraData("levelUp");
    }

    protected override void Update()
    {
        // Tested before the clock advances, so the frame that passes the end still runs with u
        // held at 1 and leaves the icon at the curve's last point.
        var moving = mTime <= m_MoveDuration;
        mTime += Time.Delta;
        if (moving)
        {
            // With two turns, u = 1/8 gives a cosine of 0, an edge-on badge, and u = 1 gives 1, so
            // the spin ends at full width.
            var u = Widget.Saturate(mTime / m_MoveDuration);
            // The badge turns edge-on and back rather than over, so that its words never read mirrored.
            m_IconRoot.LocalScale = new Vector3(MathF.Abs(MathF.Cos(u * SpinsPerMove * MathF.Tau)), 1, 1);
            m_IconRoot.LocalPosition = new Vector3(0, m_MoveCurve.Evaluate(u), 0);
        }
        if (Phase(m_ShineOffset, m_ShineDuration) is { } shine)
            Shine(m_ShineCurve.Evaluate(shine));
        if (Phase(m_FadeOffset, m_FadeDuration) is { } fade)
            Fade(m_FadeCurve.Evaluate(fade));
        if (mTime >= mTotalTime)
            Object.SetActive(false);
    }

    /// <summary>
    /// Progress from 0 to 1 inside the window, or null outside it, where the caller leaves the last
    /// value: offset 0.5 and duration 1.6 give 0.5 at 1.3 seconds.
    /// </summary>
    private float? Phase(float offset, float duration) =>
        mTime >= offset && mTime <= offset + duration ? Widget.Saturate((mTime - offset) / duration) : null;

    private void Shine(float amount) =>
        m_Background_1.Alpha = m_Background_2.Alpha = m_LevelIconBig.brightness = amount;

    private void Fade(float alpha) => m_LevelIconBig.Alpha = m_LevelText.Alpha = m_LevelPrefix.Alpha = alpha;
}
