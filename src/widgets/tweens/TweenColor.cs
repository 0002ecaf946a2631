/*
 * Blends between two colours and looks the widget up afresh on each access, holding no reference.
 */
namespace Vantor.Widgets;

/// <summary>Recolours the first widget on or under its object.</summary>
public sealed class TweenColor : Tween<Color>
{
    public override Color Value
    {
        // With no widget, Begin takes white as From, and writes do nothing.
        get => Object.GetInChildren<Widget>()?.Color ?? Color.White;
        set => Object.GetInChildren<Widget>()?.Color = value;
    }

    public static TweenColor Begin(SceneObject target, float seconds, Color to, Ease ease = Ease.Linear) =>
        Begin<TweenColor>(target, seconds, to, ease);

    protected override Color Blend(float progress) => Color.Lerp(From, To, progress);
}
