/*
 * Begin borrows a display, keeps its bar and label, and stores the end time. Each frame Refresh
 * works out the time left from the server clock and redraws only when that whole number changes.
 * Clear lets go of the parts, because the display returns to the pool for others to borrow.
 */
namespace Vantor.Buildings;

/// <summary>A bar of the home village that fills until a server time.</summary>
public abstract class CountdownBar : QVObjectUI
{
    private ProgressBar? mSlider;
    private UILabelEx? mTime;
    private long mEndTime;
    private int mTotalTime;
    private int _shownTime;

    protected override float Reach => 35;

    protected override Vector2 Spread => new(80, 10);

    // Like a building's bubble, it stays near enough to be seen as the building's.
    protected override float Climb => Reach;

    /// <summary>
    /// Clamped at zero, so it stays 0 once the end time has passed.
    /// </summary>
    public int leftTime => (int)Math.Max(0, mEndTime - QVGlobal.ServerTimeStamp);
    public string timeText => mTime?.Text ?? "";

    public override void Clear()
    {
        base.Clear();
        (mSlider, mTime, mEndTime) = (null, null, 0);
    }

    protected static void Layout(SceneObject root, Tint tint, bool withIcon)
    {
        float x = withIcon ? 18 : 0;
        root.AddBar("Progress Bar", (x, 0, 108, 19), tint);
        root.AddText("Time", "", (x, 21, 130, 28), Theme.Light);
        if (!withIcon)
            return;
        root.AddImage("IconRoot/Frame", Theme.Sprite("slot", tint), (-56, 10, 46, 46));
        root.AddIcon("IconRoot/Icon", null, (-56, 10, 38, 38));
    }

    protected void Begin(ObjectUIType type, float yOffset, long endTime, int totalTime, QVObjectID? icon = null)
    {
        if (!InHome || !InitObjectUI(type, yOffset))
            return;
        (mSlider, mTime) = (Part<ProgressBar>("Progress Bar"), Part<UILabelEx>("Time"));
        (mEndTime, mTotalTime) = (endTime, totalTime);
        // Needs a layout built with withIcon, since the icon part is looked up by its path.
        if (icon is { } kind)
            Part<Image>("IconRoot/Icon").SpriteName = ThemeAtlas.IconOf(kind);
        // Drawn at once: Refresh would skip it if _shownTime still held the same number from an
        // earlier countdown.
        ShowTime(leftTime);
    }

    /// <summary>Called each frame from the end time on, until the bar is cleared.</summary>
    protected virtual void OnElapsed() { }

    protected override void Refresh(SceneObject display)
    {
        int left = leftTime;
        if (left != _shownTime)
            ShowTime(left);
        if (left == 0)
            OnElapsed();
    }

    private void ShowTime(int left)
    {
        _shownTime = left;
        // With 30 left of 120 the bar stands at 1 - 0.25 = 0.75; a total of zero shows it full
        // instead of dividing by zero.
        mSlider!.Value = mTotalTime > 0 ? 1 - (float)left / mTotalTime : 1;
        mTime!.Text = QVUtility.ConvertToString(left);
    }
}
