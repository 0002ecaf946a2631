namespace Vantor.Wars;

/// <summary>A panel that slides down from the top of the map; one is shown at a time.</summary>
[AutoRecycle]
public class CWUIPopup : Component
{
    private const float SlideSeconds = 0.2f;

    private static CWUIPopup? s_Current;

    public float m_ShownY;
    public float m_HiddenY = 480;

    /// <summary>The popup shown, or null once its map is gone.</summary>
    public static CWUIPopup? sCurrentPopupUI => s_Current.Alive() ? s_Current : null;

    public static void Clear() => s_Current = null;

    public static void Popup(CWUIPopup popup)
    {
        if (sCurrentPopupUI == popup)
            return;
        sCurrentPopupUI?.Pullback(false);
        s_Current = popup;
        popup.Popup();
    }

    public static void PullbackAll(bool immediate)
    {
        sCurrentPopupUI?.Pullback(immediate);
        s_Current = null;
    }

    public void Popup()
    {
        Object.SetActive(true);
        Object.LocalPosition = Object.LocalPosition with { Y = m_HiddenY };
        TweenPosition.Begin(Object, SlideSeconds, Object.LocalPosition with { Y = m_ShownY }, Ease.Out);
    }

    public void Pullback(bool immediate)
    {
        if (!Object.ActiveSelf)
            return;
        if (immediate)
        {
            Object.SetActive(false);
            return;
        }
        var slide = TweenPosition.Begin(Object, SlideSeconds, Object.LocalPosition with { Y = m_HiddenY });
        slide.Finished = _ => OnPullbackFinished();
    }

    /// <summary>Sizes the panel to its rows, and its tap with it, so that a tap anywhere on it brings the countdown back.</summary>
    protected void FitBorder(Image border, float width, float height)
    {
        var middle = new Vector3(0, -height / 2 + 30, 0);
        border.Size = new Vector2(width, height);
        border.Object.LocalPosition = middle;
        if (Object.Get<BoxCollider>() is { } tap)
            (tap.Center, tap.Size) = (middle, new Vector3(width, height, 1));
    }

    public void OnPullbackFinished()
    {
        if (sCurrentPopupUI != this)
            Object.SetActive(false);
    }
}
