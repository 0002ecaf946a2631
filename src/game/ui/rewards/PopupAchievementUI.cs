using System.Collections;

namespace Vantor.UI;

/// <summary>The banner that slides in for a newly reached achievement. Of those that wait, the latest shows next.</summary>
public sealed partial class PopupAchievementUI : Component
{
    // Seconds: parked out of sight, the flight in or out, each star's landing, and the stay before it leaves.
    private const float m_WakeupDuration = 0.5f;
    private const float m_FlyDuration = 0.3f;
    private const float m_StarFadeDuration = 0.35f;
    private const float m_WaitingDuration = 2;

    /// <summary>A star lands from this many times its size.</summary>
    private const float m_StarEnlargeFactor = 3;

    private readonly Stack<AchievementBasePreData> mStack = [];

    public void Play(AchievementBasePreData data)
    {
        if (Object.ActiveSelf)
        {
            mStack.Push(data);
            return;
        }
        Object.SetActive(true);
        StartRoutine(ShowAll(data));
    }

    private static IEnumerator Over(float seconds, Action<float> show)
    {
        for (float start = Time.Now; Time.Now - start < seconds; )
        {
            show((Time.Now - start) / seconds);
            yield return null;
        }
        show(1);
    }

    private IEnumerator ShowAll(AchievementBasePreData first)
    {
        yield return Show(first);
        while (mStack.TryPop(out var next))
            yield return Show(next);
        Object.SetActive(false);
    }

    private IEnumerator Show(AchievementBasePreData data)
    {
        m_Title.Text = data.Name;
        Image[] earned = [.. m_Stars.Take(data.TouchedStep)];
        foreach (Image star in m_Stars)
            star.Object.SetActive(false);
        // Parked beyond the edge while it waits, where nothing of it should count as shown.
        Panel panel = Get<Panel>()!;
        panel.Alpha = 0;
        yield return Wait.Seconds(m_WakeupDuration);
        panel.Alpha = 1;
        yield return Over(m_FlyDuration, Slide);
        foreach (Image star in earned)
        {
            star.Object.SetActive(true);
            yield return Over(m_StarFadeDuration, t => Land(star, t));
            m_PS.Object.LocalPosition = star.Object.LocalPosition;
            m_PS.Play();
        }
        yield return Wait.Seconds(m_WaitingDuration);
        yield return Over(m_FlyDuration, t => Slide(1 - t));
    }

    private static void Land(Image star, float t) =>
        (star.Alpha, star.Size) = (t, new Vector2(StarSize * Maths.Lerp(m_StarEnlargeFactor, 1, t)));

    private void Slide(float t) => _banner.LocalPosition = new Vector3(m_FlyinPositionX * t, 0, 0);
}
