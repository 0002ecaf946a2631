/*
 * Plays the stars of a row in order, using one set of pictures again for each. Play raises the
 * highest star wanted, PlayNext starts the one after the last played, and Update moves it, counts
 * it in the row on landing and goes on after the fade. The object is active only while a star
 * plays, so its active state tells Play whether to start or just to extend the run.
 */
namespace Vantor.Battle;

/// <summary>A star that bursts out over the field and flies into its place in a row. Several play one after another.</summary>
public sealed class BattleStarAnimation : Component
{
    public const string LandingSound = "Star-Land";

    private const float m_ZoomDuration = 0.85f;
    private const float m_FadeDuration = 0.3f;
    private const float StarSize = 42;
    private const int None = -1;

    /// <summary>Where the star appears, seen from the row.</summary>
    private static readonly Vector3 Origin = new(50, -190, 0);
    /// <summary>
    /// Read over the zoom time, not in seconds. The scale holds near 3.5 until 0.6, where Pose
    /// starts the flight, so the two must be changed together.
    /// </summary>
    private static readonly Curve m_ZoomCurve = Curve.Through(
        (0, 0.01f),
        (0.2f, 4.2f),
        (0.32f, 3.5f),
        (0.6f, 3.6f),
        (1, 1)
    );
    private static readonly Curve m_ShineCurve = Curve.Through((0, 0), (0.2f, 1), (0.6f, 1), (1, 0.2f));

    private StarRow _row = null!;
    private Image m_Star = null!;
    private Image m_Shine = null!;
    private Image m_Shine2 = null!;
    private float mTime;
    private int mMaxStar = None;
    private int mPlayStar = None;

    public static BattleStarAnimation Add(StarRow row)
    {
        SceneObject root = row.Object.AddGroup("Effect");
        root.SetActive(false);
        var effect = root.Add<BattleStarAnimation>();
        effect._row = row;
        effect.m_Shine = root.AddRays("Rays", (0, 0, StarSize * 2.4f, StarSize * 2.4f));
        effect.m_Shine2 = root.AddImage("Ring", "ring", (0, 0, StarSize, StarSize), Theme.Gold);
        effect.m_Star = root.AddIcon("Star", "star", (0, 0, StarSize, StarSize));
        return effect;
    }

    /// <summary>Plays the star with that index now, or when those before it are done.</summary>
    public void Play(int star)
    {
        // Earlier stars are never skipped: after a reset, Play(2) shows 0, 1 and 2. Asking for a
        // star already played does nothing.
        mMaxStar = Math.Max(mMaxStar, star);
        if (!Object.ActiveSelf)
            PlayNext();
    }

    public void Reset()
    {
        mMaxStar = mPlayStar = None;
        Object.SetActive(false);
    }

    protected override void Update()
    {
        mTime += Time.Delta;
        Pose();
        // The test on Earned makes the landing happen once: star 0 raises it to 1, and 1 <= 0 then
        // fails in later frames.
        if (mTime >= m_ZoomDuration && _row.Earned <= mPlayStar)
        {
            _row.Earned = mPlayStar + 1;
            VZMusicManager.instance.PlaySE(LandingSound);
        }
        if (mTime >= m_ZoomDuration + m_FadeDuration)
            PlayNext();
    }

    private void PlayNext()
    {
        // mPlayStar is kept when the run ends, so a later call to Play goes on with the next star.
        Object.SetActive(mPlayStar < mMaxStar);
        if (!Object.ActiveSelf)
            return;
        (mPlayStar, mTime) = (mPlayStar + 1, 0);
        // Posed at once, or the new star could first appear where the last one landed.
        Pose();
    }

    private void Pose()
    {
        // Stays at 1 during the fade, which holds the star in its place in the row.
        float zoom = Maths.Clamp01(mTime / m_ZoomDuration);
        float flight = Ease.In.Apply(Maths.InverseLerp(0.6f, 1, zoom));
        float fade = Maths.Clamp01((mTime - m_ZoomDuration) / m_FadeDuration);
        Object.LocalPosition = Maths.Lerp(Origin, _row.Stars[mPlayStar].Object.LocalPosition, flight);
        Object.LocalScale = new Vector3(m_ZoomCurve.Evaluate(zoom));
        m_Star.Object.LocalRotation = Rotations.Euler(0, 0, -144 * flight * (zoom < 1 ? 1 : 0));
        m_Star.Alpha = 1 - fade;
        // The ring appears only after landing and grows from 42 to 42 * 2.6 = 109.2 as it fades.
        m_Shine.Alpha = m_ShineCurve.Evaluate(zoom) * (1 - fade);
        (m_Shine2.Alpha, m_Shine2.Size) = (fade > 0 ? 1 - fade : 0, new Vector2(StarSize * (1 + 1.6f * fade)));
    }
}
