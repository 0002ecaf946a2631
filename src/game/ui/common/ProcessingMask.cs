/*
 * Keeps one shared mask that is switched on and off rather than made anew. Show activates the
 * object, whose blocker works at once, and a timer reveals the other children a second later.
 * Until ties the mask to a reply by wrapping its handler. Wake must have registered the instance
 * first, or Show does nothing.
 */
namespace Vantor.UI;

/// <summary>Blocks input while the player must wait. Its spinner comes late, so quick replies cause no flicker.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class ProcessingMask : Component
{
    const string BlockerName = "Col";
    const float RevealSeconds = 1;
    const float StepSeconds = 0.1f;
    const float StepDegrees = -30;

    static ProcessingMask? _inst;

    public SceneObject m_LoadingSign = null!;
    public Label m_Label = null!;
    double _time;

    public static bool IsActive => _inst.Alive() && _inst.Object.ActiveSelf;

    /// <summary>Shows the mask; while it is shown the first message stays. One <see cref="Hide"/> ends any number of calls.</summary>
    public static void Show(string? msg = null)
    {
        // Returning while active also keeps the running reveal timer from being joined by a second
        // one.
        if (!_inst.Alive() || IsActive)
            return;
        var mask = _inst;
        mask.Object.SetActive(true);
        mask.After(RevealSeconds, () => mask.SetElementVisible(true));
        mask.m_Label.Text = msg ?? L.MSG_WAITING;
    }

    public static void Hide()
    {
        if (!IsActive)
            return;
        // Hides the visible parts again, so that the next Show starts with the blocker alone.
        _inst!.SetElementVisible(false);
        _inst.Object.SetActive(false);
    }

    /// <summary>Shows the mask until the answer comes; the answer hides it before the caller's handler runs.</summary>
    public static Action Until(Action answered)
    {
        // The mask goes up when Until is called, not when the returned action runs, so call it as
        // the request is sent. It stays up until that action runs or something else calls Hide.
        Show();
        return () =>
        {
            // Hiding first lets the handler show the mask again for a request of its own; the
            // other way round, this would take that one down.
            Hide();
            answered();
        };
    }

    /// <inheritdoc cref="Until(Action)"/>
    public static Action<T> Until<T>(Action<T> answered)
    {
        Show();
        return result =>
        {
            Hide();
            answered(result);
        };
    }

    /// <inheritdoc cref="Until(Action)"/>
    public static Action<T1, T2> Until<T1, T2>(Action<T1, T2> answered)
    {
        Show();
        return (first, second) =>
        {
            Hide();
            answered(first, second);
        };
    }

    /// <inheritdoc cref="Until(Action)"/>
    public static Action<T1, T2, T3> Until<T1, T2, T3>(Action<T1, T2, T3> answered)
    {
        Show();
        return (first, second, third) =>
        {
            Hide();
            answered(first, second, third);
        };
    }

    protected override void Wake()
    {
        // The first living mask keeps the role; a later one destroys its own object and leaves
        // _inst alone.
        if (_inst.Alive())
        {
            Object.Destroy();
            return;
        }
        _inst = this;
        // Needs _inst set just before, since Hide does nothing without a living instance.
        Hide();
    }

    protected override void Update()
    {
        if (Time.Real - _time <= StepSeconds)
            return;
        // Twelve steps of 30 degrees make a full turn, in a little over 1.2 seconds.
        m_LoadingSign.LocalRotation *= Rotations.Euler(0, 0, StepDegrees);
        _time = Time.Real;
    }

    [Template("UI/Prefab/ProcessingMask")]
    static void Layout(SceneObject root)
    {
        root.Add<Panel>().Depth = UIRoots.MaskDepth;
        var mask = root.Add<ProcessingMask>();
        root.AddBlocker(BlockerName);
        root.AddBlocker("Veil", Theme.Dim.WithAlpha(0.35f));
        root.AddImage("Background", "panel-dark", (0, 0, 300, 170));
        mask.m_LoadingSign = root.AddImage("Spinner", "spinner", (0, 26, 80, 80)).Object;
        mask.m_Label = root.AddParagraph("Label", "", (0, -46, 270, 54), Theme.Light, Pivot.Center);
    }

    void SetElementVisible(bool v)
    {
        // Goes by name, so a child added in Layout comes late with the spinner unless it is named
        // BlockerName.
        foreach (var child in Object.Children)
            if (child.Name != BlockerName)
                child.SetActive(v);
    }

    private static void Forget() => _inst = null;
}
