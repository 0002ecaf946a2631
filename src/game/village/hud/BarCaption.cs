namespace Vantor.Village;

/// <summary>
/// A caption on the village bar that one line would shrink far takes two at the bar's size, and the symbol above it
/// steps up and shrinks to make room. The language can change while the bar stands, so it looks again on each change.
/// </summary>
public sealed class BarCaption : Component
{
    // Two lines of the caption's size, with a little room for the outline.
    private const float TwoLines = 2.4f;
    private const float WrappedIcon = 0.65f;

    // A caption a little too wide reads better shrunk on one line than broken over two.
    private const float Shrinkable = 1.15f;

    private UILabelEx _caption = null!;
    private SceneObject _icon = null!;
    private Vector3 _iconAt;
    private Vector3 _iconScale;
    private Vector2 _oneLine;
    private float _raise;
    private string? _seen;

    /// <summary>Lets the caption of a plaque button wrap, its last line standing where the one line stood.</summary>
    public static void AddTo(ThemeButton button)
    {
        UILabelEx caption = button.Caption;
        Vector2 box = caption.FitBox;
        caption.Object.LocalPosition -= new Vector3(0, box.Y / 2, 0);
        caption.Pivot = Pivot.Bottom;
        button.Object.Add<BarCaption>(bar =>
        {
            (bar._caption, bar._icon, bar._oneLine) = (caption, button.Icon.Object, box);
            (bar._iconAt, bar._iconScale) = (bar._icon.LocalPosition, bar._icon.LocalScale);
            // Its foot climbs as far as the caption's top does, and shrinking lifts the foot part of the way.
            float foot = bar._iconScale.Y / 2;
            bar._raise = caption.FontSize * TwoLines - box.Y - foot * (1 - WrappedIcon);
        });
    }

    protected override void LateUpdate()
    {
        if (ReferenceEquals(_caption.Text, _seen))
            return;
        _seen = _caption.Text;
        bool wrapped = _caption.Measure(_seen) > _oneLine.X * Shrinkable && _seen.Any(Breaks);
        _caption.LineWidth = wrapped ? _oneLine.X : 0;
        _caption.FitBox = wrapped ? new Vector2(_oneLine.X, _caption.FontSize * TwoLines) : _oneLine;
        _icon.LocalPosition = wrapped ? _iconAt + new Vector3(0, _raise, 0) : _iconAt;
        _icon.LocalScale = wrapped ? _iconScale * WrappedIcon : _iconScale;
    }

    // Words part at spaces; ideographs may part anywhere.
    private static bool Breaks(char c) => c == ' ' || c >= '\u2E80';
}
