namespace Vantor.Widgets;

/// <summary>Turns its object in the screen's plane, in degrees anticlockwise; whole turns count.</summary>
public sealed class TweenRotation : Tween<float>
{
    public override float Value
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(Object.LocalRotation.Z, Object.LocalRotation.W));
        set => Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    public static TweenRotation Begin(SceneObject target, float seconds, float to, Ease ease = Ease.Linear) =>
        Begin<TweenRotation>(target, seconds, to, ease);

    protected override float Blend(float progress) => float.Lerp(From, To, progress);
}
