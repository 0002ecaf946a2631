namespace Vantor.UI;

/// <summary>Short notices above the screens. They gather as lines of one label, wait, and fade out together.</summary>
public sealed class PopupTips : Component
{
    const float FadeSeconds = 0.6f;
    const float BackdropOpacity = 0.95f;
    static readonly Vector2 BackdropMargin = new(48, 22);
    const float HomeY = 160;
    const float TitleBarGap = 6;

    public int m_MaxTipCount = 4;
    public float m_TipShowDuration = 2.2f;
    public Color m_DefaultColor = Color.White;
    readonly Queue<string> mTips = [];
    Label mLabel = null!;
    TweenColor mTweenColor = null!;
    Image _backdrop = null!;

    /// <summary>The lines shown, oldest first, with their colour tags.</summary>
    public IReadOnlyCollection<string> Lines => mTips;

    public static void Push(string tip) => QVGlobal.instance.popupTips.PushTip(tip);

    public static void Push(string tip, Color color) => QVGlobal.instance.popupTips.PushTip(tip, color);

    public static void PushRed(string tip) => Push(tip, Color.Red);

    /// <summary>A tip for a tap that may come again: a second tap while it shows adds no copy.</summary>
    public static void PushAlone(string tip) => QVGlobal.instance.popupTips.PushTipAlone(tip);

    public static void PushRedAlone(string tip) => QVGlobal.instance.popupTips.PushTipDefaultAlone(tip);

    public void PushTip(string tip, float? dur = null) => InternalPushTip(tip, alone: false, dur);

    public void PushTip(string tip, Color color, float? dur = null) => PushTip(ColorTags.Open(color) + tip, dur);

    /// <summary>In red.</summary>
    public void PushTipDefault(string tip, float? dur = null) => PushTip(tip, Color.Red, dur);

    /// <summary>Left out while the same line is fully shown.</summary>
    public void PushTipAlone(string tip, float? dur = null) => InternalPushTip(tip, alone: true, dur);

    public void PushTipAlone(string tip, Color color, float? dur = null) =>
        PushTipAlone(ColorTags.Open(color) + tip, dur);

    public void PushTipDefaultAlone(string tip, float? dur = null) => PushTipAlone(tip, Color.Red, dur);

    protected override void LateUpdate()
    {
        Object.LocalPosition = Object.LocalPosition with { Y = ClearOfTitleBars() };
        _backdrop.Object.LocalPosition = Object.LocalPosition;
        _backdrop.Size = mLabel.PrintedSize + BackdropMargin;
        _backdrop.Color = Color.White.WithAlpha(mLabel.Alpha * BackdropOpacity);
    }

    protected override void OnDisable() => _backdrop.Alpha = 0;

    // A notice speaks of the screen it was raised on: a scene that replaces it starts without it.
    // Wakes with the first notice, and there is nothing to clear before that.
    protected override void Wake() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(string scene)
    {
        if (scene != Scenes.Current || mTips.Count == 0)
            return;
        StopAllRoutines();
        mTweenColor.Enabled = false;
        OnFinished(mTweenColor);
    }

    /// <summary>
    /// Where the notice stands: in its place, or clear of the title bars of the windows it would cover, above them
    /// where the screen has room and below them where it has not. It never rises into the bars along the screen's top
    /// (the trophies, the storage), which a narrow screen brings in under a wide notice.
    /// </summary>
    float ClearOfTitleBars()
    {
        var size = mLabel.PrintedSize + BackdropMargin;
        float x = Object.LocalPosition.X;
        float ceiling = ScreenBars.Below(x - size.X / 2, x + size.X / 2) - TitleBarGap;
        float y = MathF.Min(HomeY, ceiling - size.Y / 2);
        if (!Matrix4x4.Invert(Object.Parent!.Matrix, out var toLocal))
            return y;
        var bars = WindowFrame.TitleBars().Select(bar => bar.Transform(toLocal)).ToList();
        foreach (var bar in bars.Where(bar => At(y).Overlaps(bar)))
        {
            float above = bar.Max.Y + size.Y / 2 + TitleBarGap;
            bool fits = above + size.Y / 2 <= ceiling && !bars.Exists(other => At(above).Overlaps(other));
            y = fits ? above : bar.Min.Y - size.Y / 2 - TitleBarGap;
        }
        return y;

        Extent At(float height) => Extent.Around(new Vector2(Object.LocalPosition.X, height), size);
    }

    [Template("UI/Prefab/PopupTips")]
    static void Layout(SceneObject root)
    {
        root.Add<Panel>().Depth = UIRoots.TipsDepth;
        var backdrop = root.AddImage("Backdrop", "panel-dark", default, Color.Clear);
        var label = root.AddParagraph("Tips", "", (0, HomeY, 780, 240), Theme.Light with { Size = 24 }, Pivot.Center);
        var tips = label.Object.Add<PopupTips>();
        var fade = label.Object.Add<TweenColor>();
        (fade.From, fade.To) = (tips.m_DefaultColor, tips.m_DefaultColor.WithAlpha(0));
        (fade.Duration, fade.Finished, fade.Enabled) = (FadeSeconds, tips.OnFinished, false);
        (tips.mLabel, tips.mTweenColor, tips._backdrop) = (label, fade, backdrop);
        label.Object.SetActive(false);
    }

    void InternalPushTip(string tip, bool alone, float? duration)
    {
        if (alone && mLabel.Alpha == m_DefaultColor.A && mTips.Contains(tip))
            return;
        mTips.Enqueue(tip);
        if (mTips.Count > m_MaxTipCount)
            mTips.Dequeue();

        mTweenColor.Enabled = false;
        Object.SetActive(true);
        mLabel.Color = m_DefaultColor;
        mLabel.Text = string.Join('\n', mTips.Select(line => line + CloseTags(line)));
        StopAllRoutines();
        After(Math.Max(duration ?? m_TipShowDuration, ReadingSeconds(mTips)), () => mTweenColor.Restart());
    }

    /// <summary>
    /// Long enough to read what is shown: a few seconds at least, and more for more words. A Chinese character says
    /// about as much as a short English word.
    /// </summary>
    public static float ReadingSeconds(IEnumerable<string> lines)
    {
        float weight = 0;
        foreach (string line in lines)
        foreach (char c in ColorTags.Strip(line))
            weight += c >= CjkStart ? CjkWeight : 1;
        return Math.Clamp(FirstSeconds + weight / LettersPerSecond, ShortestSeconds, LongestSeconds);
    }

    const float FirstSeconds = 1.5f;
    const float LettersPerSecond = 14;
    const float ShortestSeconds = 3.5f;
    const float LongestSeconds = 10;
    const char CjkStart = '\u2E80';
    const float CjkWeight = 4;

    // Otherwise a plain notice would take the colour of the line above it.
    static string CloseTags(string line) => string.Concat(Enumerable.Repeat(ColorTags.Close, line.Count('[')));

    void OnFinished(Tween tween)
    {
        Object.SetActive(false);
        mTips.Clear();
    }
}
