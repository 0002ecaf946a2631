namespace Vantor.Widgets;

/// <summary>Changes its object's local scale.</summary>
public sealed class TweenScale : TransformTween<TweenScale>
{
    public override Vector3 Value
    {
        get => Object.LocalScale;
        set => Object.LocalScale = value;
    }
}
