/*
 * Fills three effect roots, for rain, snow and the sea, with looping particles that stay until
 * their owner removes them. Each method opens a Lasting layout and hands styles from Layers to Air
 * or Floor. Always runs before the "with" block, so setting Burst, Rate, Duration or Loops in that
 * block would undo the looping.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>The weather that the player can switch on.</summary>
internal static class WeatherEffects
{
    /// <summary>It hangs under the camera, which fits its size and rate to the view.</summary>
    [Template("Effect/Rain")]
    private static void Rain(SceneObject root) =>
        Lasting(root)
            .Air(
                Some(Shape.Streak, 0, 0.3f, 2, Hue.Frost).Always(150) with
                {
                    Shape = EmitterShape.Box,
                    ShapeSize = new(60, 36, 0),
                    Offset = new(2, 13, 30),
                    Velocity = new(-3, -15, 0),
                    Stretch = 0.05f,
                    MaxParticles = 500,
                }
            );

    /// <summary>
    /// A count of 0 spreads life from 4.2 to 6 seconds, so 170 births a second keep 714 to 1020
    /// flakes alive, which MaxParticles cuts off at 1000.
    /// </summary>
    [Template("Effect/Snow")]
    private static void Snow(SceneObject root) =>
        Lasting(root)
            .Air(
                Some(Shape.Flake, 0, 0.36f, 6).Always(170) with
                {
                    Shape = EmitterShape.Box,
                    ShapeSize = new(90, 4, 90),
                    Offset = new(0, 8, 0),
                    Speed = 0.6f,
                    Scatter = 2,
                    Velocity = new(0.4f, -1.5f, 0.3f),
                    Spin = (-70, 70),
                    MaxParticles = 1000,
                }
            );

    /// <summary>Glints and ripples on the two stretches of sea.</summary>
    [Template("Effect/Water")]
    private static void Water(SceneObject root)
    {
        var effect = Lasting(root);
        foreach (var (centre, size) in new[] { (V(42, 0, 0), V(20, 0, 80)), (V(-4, 0, -42), V(72, 0, 20)) })
        {
            // It wraps a finished style, so its box replaces whatever shape the layer had set.
            ParticleStyle AtSea(ParticleStyle style) =>
                style with
                {
                    Shape = EmitterShape.Box,
                    ShapeSize = size,
                    Offset = centre,
                };
            // Always swaps the single ring of Wave for ten a second. Speed 0 keeps the glints
            // where they are born.
            effect.Floor(
                AtSea(Wave(1.1f, Hue.White.WithAlpha(0.35f), 2).Always(10)),
                AtSea(Spray(Shape.Star, 0, 0.6f, 0, Hue.White).Always(60))
            );
        }
    }
}
