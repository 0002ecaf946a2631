/*
 * Spins an icon on a click and, if NeedEvent is set, redraws or fetches the mail. Enabled doubles
 * as the spinning flag: OnClick sets it, and Update turns the icon and clears it after m_Duration.
 */
namespace Vantor.Guild;

/// <summary>Spins, and fetches the mail again unless it has just done so.</summary>
public sealed class InboxRefreshButton : Component
{
    /// <summary>
    /// Three full turns, so the reset to 0 at the end shows no jump; after half a second the icon
    /// stands at 270 degrees.
    /// </summary>
    private const float m_RotateAngle = 1080;
    private const float m_Duration = 2;
    private const float m_Interval = 15;

    /// <summary>With so many waiting, a click only redraws the page.</summary>
    private const int EnoughMails = 10;

    /// <summary>False for a button that only spins.</summary>
    public bool NeedEvent = true;

    private SceneObject mTransform = null!;
    private float mTime;
    /// <summary>
    /// Starts one interval back, so that even a click at time 0 may fetch.
    /// </summary>
    private double mLastRefreshTime = -m_Interval;

    public static InboxRefreshButton Add(SceneObject parent, Box box)
    {
        ThemeButton button = parent.AddRoundButton("Refresh", "refresh", box, null);
        var refresh = button.Object.Add<InboxRefreshButton>();
        (refresh.mTransform, refresh.Enabled, button.Clicked) = (button.Icon.Object, false, refresh.OnClick);
        return refresh;
    }

    public void OnClick()
    {
        // A button that fetches ignores clicks while it spins; one that only spins starts over.
        if (NeedEvent && Enabled)
            return;
        (mTime, Enabled) = (0, true);
        if (!NeedEvent)
            return;
        if (VZPlayerManager.instance.mails.Count >= EnoughMails)
            EmpireAndRankUI.Existing?.InboxRefreshed();
        else if (Time.Real - mLastRefreshTime >= m_Interval)
        {
            mLastRefreshTime = Time.Real;
            QVGameManager.instance.UpdateAllMails(false);
        }
    }

    protected override void Update()
    {
        mTime += Time.Delta;
        Enabled = mTime < m_Duration;
        float degrees = Enabled ? m_RotateAngle * mTime / m_Duration : 0;
        mTransform.LocalRotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, float.DegreesToRadians(degrees));
    }
}
