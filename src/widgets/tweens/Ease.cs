namespace Vantor.Widgets;

/// <summary>How a tween's speed varies along its way.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots the end a little and settles back.</summary>
    Back,
    Bounce,
}

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;

    public static float Apply(this Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Back => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
            Ease.Bounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t),
            _ => t,
        };

    /// <summary>The share of the way left that a spring covers in a frame, the same at any frame rate.</summary>
    public static float Spring(float strength, float seconds) => 1 - MathF.Exp(-strength * seconds);
}
