using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>
/// The item skills of the hero fight: healing, kill and ice fields that stay until the rules end them. The healing
/// field's ring is stretched by the rules to the field's time.
/// </summary>
internal static class ArenaEffects
{
    /// <summary>Longer than any field lasts, since the rules take the field away.</summary>
    private const float Stay = 30;

    [Template("Fx/ArenaCure")]
    private static void Cure(SceneObject root) =>
        Lasting(root, Reach)
            .Span(SpellEffects.Circle(Hue.Life, 1))
            .Floor(Wave(Reach * 0.9f, Hue.Cream, 0.8f).Always(1) with { Burst = 1, Rate = 0 })
            .Air(
                Motes(Shape.Plus, 0, 0.7f, Reach * 0.85f, Hue.Life).Always(8),
                Motes(Shape.Heart, 0, 0.5f, Reach * 0.6f, Hue.Rose).Always(3)
            );

    [Template("Fx/ArenaKill")]
    private static void Kill(SceneObject root) =>
        Lasting(root, Reach)
            .Floor(
                SpellEffects.Circle(Hue.Blood, Stay),
                Decal(Shape.Runes, Reach * 1.6f, Hue.Soot.WithAlpha(0.8f), Stay)
            )
            .Air(
                Emblem(Shape.Eye, 2.2f, Hue.Blood, Stay).Up(2.4f),
                Motes(Shape.Smoke, 0, 0.9f, Reach * 0.8f, Hue.Soot).Always(6)
            );

    [Template("Fx/ArenaIce")]
    private static void Ice(SceneObject root) =>
        Lasting(root, Reach)
            .Floor(SpellEffects.Circle(Hue.Azure, Stay), Decal(Shape.Rime, Reach * 2, Hue.Frost, Stay))
            .Air(
                Motes(Shape.Flake, 0, 0.6f, Reach * 0.9f, Hue.White).Always(10) with
                {
                    Orbit = 90,
                },
                Spikes(10, 1.3f, Reach * 0.8f, Stay)
            );
}
