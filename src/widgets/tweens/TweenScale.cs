namespace Vantor.Widgets;

/// <summary>Changes its object's local scale.</summary>
public sealed class TweenScale : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Object.LocalScale;
        set => Object.LocalScale = value;
    }

    public static TweenScale Begin(SceneObject target, float seconds, Vector3 to, Ease ease = Ease.Linear) =>
        Begin<TweenScale>(target, seconds, to, ease);

    protected override Vector3 Blend(float progress) => Vector3.Lerp(From, To, progress);
}
