namespace Vantor.UI;

/// <summary>
/// What Escape does on a screen without a <see cref="WindowFrame"/>. The screen shown last gets it, though one on the
/// messages layer lies in front of any other.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed class BackAction : Component
{
    private static readonly List<BackAction> Shown = [];

    private Action _goBack = null!;
    private bool _inFront;

    public static void AddTo(SceneObject screen, Action goBack) =>
        screen.Add<BackAction>(back => back._goBack = goBack);

    /// <summary>
    /// For a pop-up that stands over a window which is not its parent, such as an item's menu over the bag: Escape
    /// closes it before any window, wherever it hangs in the tree.
    /// </summary>
    public static void AddInFront(SceneObject popup, Action close) =>
        popup.Add<BackAction>(back => (back._goBack, back._inFront) = (close, true));

    /// <summary>Closes the pop-up shown last in front of the windows; false when none is.</summary>
    public static bool RunInFront()
    {
        if (Shown.FindLast(back => back._inFront) is not { } popup)
            return false;
        popup._goBack();
        return true;
    }

    /// <summary>False when no such screen is shown.</summary>
    public static bool Run()
    {
        if (Front is not { } front)
            return false;
        front._goBack();
        return true;
    }

    /// <summary>Goes back on the screen shown last inside <paramref name="window"/>, such as a map in place of its content; false when none is.</summary>
    public static bool RunWithin(SceneObject window)
    {
        if (Shown.FindLast(back => back.Object.IsAtOrBelow(window)) is not { } inner)
            return false;
        inner._goBack();
        return true;
    }

    /// <summary>Whether a screen of the messages layer is shown, which lies in front of every window but that layer's.</summary>
    public static bool OnMessages => Front?.Object.Layer == UILayers.Messages;

    private static BackAction? Front =>
        Shown.FindLast(back => back.Object.Layer == UILayers.Messages) ?? Shown.LastOrDefault();

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    private static void Forget() => Shown.Clear();
}
