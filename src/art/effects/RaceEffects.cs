/*
 * Shows a racer's push as a coloured wave with moving chevrons. Forward and Back mirror each other
 * in colour and direction, and each builds its layout anew on the root.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>What a racer shows when a die pushes it on or back.</summary>
internal static class RaceEffects
{
    /// <summary>
    /// The chevrons start low, at 0.3, and climb at 1.6.
    /// </summary>
    [Template("Effect/RaceForward")]
    private static void Forward(SceneObject root) =>
        Once(root)
            .Floor(Wave(1.2f, Hue.Life.WithAlpha(0.8f), 0.5f))
            .Air(
                Motes(Shape.Chevron, 6, 0.45f, 0.6f, Hue.Life).Up(0.3f).Over(0.3f) with
                {
                    Velocity = new(0, 1.6f, 0),
                },
                Motes(Shape.Star, 4, 0.3f, 0.7f, Hue.Gold)
            );

    /// <summary>
    /// The chevrons start high, at 1.4, and sink at 1.6; Angle turns them by 180 so that they point
    /// down.
    /// </summary>
    [Template("Effect/RaceBack")]
    private static void Back(SceneObject root) =>
        Once(root)
            .Floor(Wave(1.2f, Hue.Blood.WithAlpha(0.7f), 0.5f))
            .Air(
                Puffs(5, 0.6f, 1.4f, Hue.Soot, 0.6f).Up(0.3f),
                Motes(Shape.Chevron, 5, 0.45f, 0.6f, Hue.Blood).Up(1.4f).Over(0.3f) with
                {
                    Velocity = new(0, -1.6f, 0),
                    Angle = 180,
                }
            );
}
