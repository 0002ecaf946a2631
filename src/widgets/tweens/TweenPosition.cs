/*
 * Exposes the local position, which Begin reads as From and each sample overwrites.
 */
namespace Vantor.Widgets;

/// <summary>Moves its object's local position.</summary>
public sealed class TweenPosition : TransformTween<TweenPosition>
{
    public override Vector3 Value
    {
        get => Object.LocalPosition;
        set => Object.LocalPosition = value;
    }
}
