namespace Vantor.UI;

/// <summary>Fades the world sprite on its object.</summary>
public class TweenAlpha2d : Tween
{
    public float from = 1;
    public float to = 1;
    private SpriteRenderer? sprite;

    public float alpha
    {
        get => sprite?.Color.A ?? 0;
        set => sprite?.Color = sprite.Color with { A = value };
    }

    /// <summary>Fades the object's widget, not a world sprite.</summary>
    public static TweenAlpha Begin(SceneObject target, float duration, float alpha) =>
        TweenAlpha.Begin(target, duration, alpha);

    protected override void Wake() => sprite = Object.Get<SpriteRenderer>();

    protected override void Apply(float progress) => alpha = float.Lerp(from, to, Widget.Saturate(progress));
}
