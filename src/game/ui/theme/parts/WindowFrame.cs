namespace Vantor.UI;

/// <summary>The frame around a window. The window shown last is in front, and Escape goes back in it or closes it.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class WindowFrame : Component
{
    static readonly List<WindowFrame> Shown = [];

    public UILabelEx Title = null!;
    public ThemeButton Close = null!;

    /// <summary>Hidden until a window with several pages shows it and sets its handler.</summary>
    public ThemeButton Back = null!;

    /// <summary>What Escape presses in place of the close button.</summary>
    public ThemeButton? Dismiss;
    public SceneObject Backdrop = null!;

    /// <summary>The room for content.</summary>
    public Box Body;

    /// <summary>The entablature and the title's ribbon.</summary>
    internal Widget[] TitleBarParts = [];

    /// <summary>What a notice must not cover in the content besides the title bar, such as the name of what is worked on.</summary>
    public readonly List<Widget> KeptClear = [];

    /// <summary>
    /// Where the title bars of the shown windows are drawn, and the parts they keep clear of notices, from the
    /// highest down.
    /// </summary>
    public static IEnumerable<Extent> TitleBars() =>
        Shown
            .SelectMany(frame =>
                frame
                    .KeptClear.Where(part => part.Object.ActiveInTree)
                    .Select(part => part.LocalBounds.Transform(part.Object.Matrix))
                    .Append(
                        frame
                            .TitleBarParts.Where(part => part.Object.ActiveInTree)
                            .Aggregate(
                                Extent.Empty,
                                (bar, part) => bar.Join(part.LocalBounds.Transform(part.Object.Matrix))
                            )
                    )
            )
            .Where(bar => !bar.IsEmpty)
            .OrderByDescending(bar => bar.Max.Y);

    /// <summary>Whether a window of the layer dims the whole screen behind it.</summary>
    public static bool DimsBehind(int layer)
    {
        foreach (var frame in Shown)
            if (frame.Object.Layer == layer && frame.Backdrop.ActiveInTree)
                return true;
        return false;
    }

    static WindowFrame Front => Shown.FindLast(frame => frame.Object.Layer == UILayers.Messages) ?? Shown[^1];

    protected override void OnEnable()
    {
        if (Shown.Count == 0)
            Runtime.InputPhase += OnInput;
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        if (Shown.Count == 0)
            Runtime.InputPhase -= OnInput;
    }

    static void OnInput()
    {
        if (Shown.Count == 0 || !Input.WentDown(Key.Escape))
            return;
        var frame = Front;
        // An item dialog over a window is closed first; it has no frame of its own.
        if (frame.Object.Layer != UILayers.Messages && BackAction.OnMessages)
            return;
        Input.Consume(Key.Escape);
        var button = frame.Back.IsRunning ? frame.Back : frame.Dismiss ?? frame.Close;
        bool blocked = ProcessingMask.IsActive || CloudFadeUI.IsActive;
        bool reachable = !blocked || frame.Object.Layer == UILayers.Messages;
        // A screen shown in the window's place goes back one step before the window closes.
        bool ownPages = frame.Back != frame.Close && frame.Back.IsRunning;
        if (reachable && (BackAction.RunInFront() || !ownPages && BackAction.RunWithin(frame.Object)))
            return;
        if (reachable && button.IsRunning && (frame.Get<WyxUIBase>() is not { } window || WyxUIBase.IsOpenedUI(window)))
            button.OnClick();
    }

    private static void Forget() => Shown.Clear();
}
