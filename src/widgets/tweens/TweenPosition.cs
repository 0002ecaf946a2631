namespace Vantor.Widgets;

/// <summary>Moves its object's local position.</summary>
public sealed class TweenPosition : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Object.LocalPosition;
        set => Object.LocalPosition = value;
    }

    public static TweenPosition Begin(SceneObject target, float seconds, Vector3 to, Ease ease = Ease.Linear) =>
        Begin<TweenPosition>(target, seconds, to, ease);

    protected override Vector3 Blend(float progress) => Vector3.Lerp(From, To, progress);
}
