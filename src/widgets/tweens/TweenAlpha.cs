namespace Vantor.Widgets;

/// <summary>Fades the panel on its object, or else the first widget on or under it.</summary>
public sealed class TweenAlpha : Tween<float>
{
    public override float Value
    {
        get => Object.Get<Panel>()?.Alpha ?? Object.GetInChildren<Widget>()?.Alpha ?? 1;
        set
        {
            if (Object.Get<Panel>() is { } panel)
                panel.Alpha = value;
            else
                Object.GetInChildren<Widget>()?.Alpha = value;
        }
    }

    public static TweenAlpha Begin(SceneObject target, float seconds, float to, Ease ease = Ease.Linear) =>
        Begin<TweenAlpha>(target, seconds, to, ease);

    protected override float Blend(float progress) => float.Lerp(From, To, progress);
}
