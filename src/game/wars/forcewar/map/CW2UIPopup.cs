/*
 * Slides panels in and out while the static _popped holds the one on show. Popup pulls back the
 * previous panel, then tweens the new one from its pulled-back height to its popped height.
 * Pullback reverses that and deactivates the panel.
 */
namespace Vantor.Wars;

/// <summary>A panel that slides in from an edge. One is popped at a time.</summary>
[AutoRecycle(nameof(Forget))]
public class CW2UIPopup : Component
{
    private static CW2UIPopup? _popped;

    public float m_PullbackVerticlePosition;
    public float m_PopupVerticlePosition;

    public static CW2UIPopup? Popped => _popped.Alive() ? _popped : null;

    public static void Popup(CW2UIPopup panel)
    {
        if (Popped == panel)
            return;
        // Must precede the assignment below, or the new panel would be the one pulled back.
        Popped?.Pullback(immediate: false);
        _popped = panel;
        panel.Object.SetActive(true);
        panel.Object.LocalPosition = new Vector3(0, panel.m_PullbackVerticlePosition, 0);
        TweenPosition.Begin(panel.Object, 0.2f, new Vector3(0, panel.m_PopupVerticlePosition, 0));
    }

    public static void PullbackAll(bool immediate) => Popped?.Pullback(immediate);

    public void Pullback(bool immediate)
    {
        if (!Object.ActiveSelf)
            return;
        if (_popped == this)
            _popped = null;
        if (immediate)
        {
            Object.SetActive(false);
            return;
        }
        var tween = TweenPosition.Begin(Object, 0.2f, new Vector3(0, m_PullbackVerticlePosition, 0));
        // Deactivated only once the slide ends, so it stays visible on its way out.
        tween.Finished = _ => Object.SetActive(false);
    }

    private static void Forget() => _popped = null;
}
