/*
 * Plays the stars and numbers of a result screen on one clock, mTime. A screen calls
 * InternalInitStars, then InitAnimation; Update then moves the clock until mTotalTime, and
 * FinishAnimation jumps to the end. Either way OnAnimComplete runs at the end.
 */
namespace Vantor.Battle;

// The stars land one after another, while the numbers count up over the whole time.
public abstract partial class BaseResultUI
{
    /// <summary>
    /// Time for one star. Three take 1.65 seconds, which ShortestAnimation raises to 2; four would
    /// take 2.2.
    /// </summary>
    private const float m_AnimationDuration = 0.55f;
    private const float ShortestAnimation = 2;
    private static readonly Curve m_StarAnimation = Curve.Through((0, 3.2f), (0.6f, 0.86f), (0.8f, 1.1f), (1, 1));

    protected Image[] m_ArrSprStar = [];
    protected int mStarCount;

    /// <summary>
    /// The stars' full sizes, by the same index as m_ArrSprStar.
    /// </summary>
    private Vector2[]? mStars;
    private INumAnim[] mAnims = [];
    /// <summary>
    /// The star now landing; those before it have landed.
    /// </summary>
    private int mPlayStarIndex;
    private float mTime;
    private float mTotalTime;

    public interface INumAnim
    {
        /// <param name="t">The share of the whole animation that has passed.</param>
        void AnimUpdate(float t);
    }

    /// <summary>
    /// Cuts fractions on the way but returns the exact target from t = 1 on.
    /// </summary>
    public static string LerpInt(int to, float t) => (t >= 1 ? to : (int)(to * t)).ToString("N0");

    public static float LerpFloat(float org, float to, float t) => t >= 1 ? to : org + (to - org) * t;

    protected void InternalInitStars()
    {
        // Taken only once, because AnimateStars changes Size and a later reading could catch a
        // star in mid-flight.
        mStars ??= Array.ConvertAll(m_ArrSprStar, star => star.Size);
        foreach (Image star in m_ArrSprStar)
            star.Object.SetActive(false);
    }

    protected void InitAnimation(bool autoStart, params INumAnim[] anims)
    {
        // Keeps the index inside the array. A screen without stars ends up with 0 here, so the
        // verdict must be drawn from mStarCount beforehand.
        mStarCount = Math.Min(mStarCount, m_ArrSprStar.Length);
        (mTime, mTotalTime) = (0, Math.Max(ShortestAnimation, m_AnimationDuration * mStarCount));
        (mAnims, mPlayStarIndex) = (anims, 0);
        InitStar();
        Enabled = autoStart;
    }

    protected virtual void OnStarLanded(Image star) => VZMusicManager.instance.PlaySE(BattleStarAnimation.LandingSound);

    protected virtual void OnAnimComplete() { }

    protected override void Update()
    {
        if (mTime >= mTotalTime || _state2 is not (Progress.Filled or Progress.Answered))
            return;
        mTime += Time.Delta;
        AnimateStars();
        foreach (INumAnim number in mAnims)
            number.AnimUpdate(mTime / mTotalTime);
        if (mTime >= mTotalTime)
            OnAnimComplete();
    }

    /// <summary>Lands every star and number at once, so that a screen left early never rests on a partial figure.</summary>
    protected void FinishAnimation()
    {
        // An animation that has run out has already called OnAnimComplete.
        if (!Enabled || mTime >= mTotalTime)
            return;
        mTime = mTotalTime;
        AnimateStars();
        foreach (INumAnim number in mAnims)
            number.AnimUpdate(1);
        OnAnimComplete();
    }

    private void InitStar()
    {
        if (mPlayStarIndex >= mStarCount)
            return;
        m_ArrSprStar[mPlayStarIndex].Object.SetActive(true);
        // Keeps the star from flashing at full size before its first step.
        m_ArrSprStar[mPlayStarIndex].Alpha = 0;
    }

    private void AnimateStars()
    {
        // Loops because a long frame, or FinishAnimation, can land several stars at once.
        while (mPlayStarIndex < mStarCount)
        {
            Image star = m_ArrSprStar[mPlayStarIndex];
            // Each star starts when the one before it lands: at 0.825 seconds star 1 has a share
            // of 1.5 - 1 = 0.5 and is already opaque.
            float share = Maths.Clamp01(mTime / m_AnimationDuration - mPlayStarIndex);
            (star.Alpha, star.Size) = (
                Maths.Clamp01(2 * share),
                mStars![mPlayStarIndex] * m_StarAnimation.Evaluate(share)
            );
            if (share < 1)
                return;
            OnStarLanded(star);
            mPlayStarIndex++;
            InitStar();
        }
    }

    /// <summary>Counts a label up from 0, between two fixed texts.</summary>
    protected sealed class IntAnimData(Label label, int value, string prefix = "", string suffix = "") : INumAnim
    {
        public void AnimUpdate(float t) => label.Text = prefix + LerpInt(value, t) + suffix;
    }
}
