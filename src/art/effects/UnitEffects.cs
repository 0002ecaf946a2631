/*
 * Builds the looks for troops and heroes: healing, death, recall, levelling, and the marks and
 * smoke they carry. Passing events open a layout with Once, while states that stay on a unit use
 * Lasting. The airship's smoke and fire skip the layout and emit a single style on the root. The
 * halo and the veteran mark are left white so that a tint can colour them.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>What happens to troops and heroes.</summary>
internal static class UnitEffects
{
    /// <summary>
    /// Used both as the scale given to Once and as the size of the wave, so the two move together.
    /// </summary>
    private const float HealRadius = 2;
    private const float BurningScale = 1.5f;

    [Template("Effect/Heal")]
    private static void Heal(SceneObject root) =>
        Once(root, HealRadius)
            .Floor(Wave(HealRadius, Hue.Life.WithAlpha(0.7f), 0.6f))
            .Air(
                Motes(Shape.Plus, 6, 0.65f, 1.4f, Hue.Life).Up(0.4f).Over(0.3f),
                Motes(Shape.Star, 5, 0.4f, 1.6f, Hue.Cream)
            );

    /// <summary>
    /// The wings start 0.1 late, at a height of 0.7, and rise at 1.8 through a life of 1, which
    /// takes them to about 2.5.
    /// </summary>
    [Template("Effect/Dead")]
    private static void Dead(SceneObject root) =>
        Once(root)
            .Air(
                Puffs(5, 1.05f, 3.2f, Hue.White, 0.6f).Up(0.4f),
                Emblem(Shape.Wings, 1.1f, Hue.White, 1).Up(0.7f).After(0.1f) with
                {
                    Velocity = new(0, 1.8f, 0),
                }
            );

    /// <summary>
    /// A narrow white column stands inside a wider violet one and ends 0.2 sooner, so the light
    /// closes from the middle.
    /// </summary>
    [Template("Effect/Recall")]
    private static void Recall(SceneObject root) =>
        Once(root)
            .Floor(Decal(Shape.Runes, 0.9f, Hue.Violet, 1) with { Spin = 180, SizeOverLife = Pop })
            .Air(
                Column(1.2f, Hue.Violet, 0.8f),
                Column(0.6f, Hue.White, 0.6f),
                Motes(Shape.Star, 8, 0.45f, 0.5f, Hue.White).Over(0.4f)
            );

    /// <summary>
    /// The amount is 0 and Always does the feeding, so the fire burns as long as the object plays.
    /// </summary>
    [Template("Effect/DragonKHit")]
    private static void Burning(SceneObject root) =>
        Lasting(root, BurningScale).Air(Flames(0, 0.85f, 0.4f).Up(0.5f).Always(12));

    [Template("Effect/Inspired")]
    private static void Inspired(SceneObject root) =>
        Once(root)
            .Floor(Wave(2.5f, Hue.Blood, 0.6f))
            .Air(Motes(Shape.Chevron, 6, 0.6f, 1.2f, Hue.Blood).Up(0.5f).Over(0.3f));

    /// <summary>
    /// In world space the smoke stays where it was released, so a moving airship leaves it behind
    /// as a trail.
    /// </summary>
    [Template("Fx/AirshipSmoke")]
    private static void AirshipSmoke(SceneObject root) =>
        Emit(
            root,
            Puffs(0, 0.8f, 1, Hue.Soot, 1.1f).Up(1).Within(0.4f).Always(8) with
            {
                InWorldSpace = true,
                Gravity = -6,
            }
        );

    /// <summary>
    /// Both Flames and Always get 0, so this template sets no feed of its own; the rate has to come
    /// from its user.
    /// </summary>
    [Template("Fx/AirshipFire")]
    private static void AirshipFire(SceneObject root) => Emit(root, Flames(0, 0.8f, 0.6f).Up(0.9f).Always(0));

    /// <summary>
    /// The layout is put on the ground before Whirl adds its layers, so the dust at the foot meets
    /// the floor.
    /// </summary>
    [Template("Fx/HarpyTornado")]
    private static void HarpyTornado(SceneObject root) => Lasting(root).OnGround().Whirl(1.7f, Hue.Wind);

    /// <summary>White, to be tinted by the suit.</summary>
    [Template("Fx/HeroHalo")]
    private static void SuitHalo(SceneObject root) =>
        Lasting(root)
            .Mark(Shape.Runes, 2, Hue.White, spin: 40, throb: 0.03f)
            .Air(Motes(Shape.Star, 0, 0.35f, 0.8f, Hue.White).Always(4));

    /// <summary>White, to be tinted by the troop's level.</summary>
    [Template("Fx/Veteran")]
    private static void Veteran(SceneObject root) => Lasting(root).Mark(Shape.Runes, 1.15f, Hue.White);

    /// <summary>
    /// The wave runs inward and the stars circle at 360, so the charge reads as power being drawn
    /// in.
    /// </summary>
    [Template("Fx/HeroCharge")]
    private static void Charge(SceneObject root) =>
        Once(root)
            .Floor(Wave(1.6f, Hue.Gold, 0.5f) with { SizeOverLife = Inward, AlphaOverLife = Breathe })
            .Air(Motes(Shape.Star, 10, 0.5f, 0.8f, Hue.Gold).Over(0.3f) with { Orbit = 360 });

    /// <summary>
    /// The stars are fed for 0.6 and the chevrons for 0.5, both within the column's life of 1.
    /// </summary>
    [Template("Fx/HeroLevelUp")]
    private static void LevelUp(SceneObject root) =>
        Once(root)
            .Air(
                Column(1.6f, Hue.Gold.WithAlpha(0.7f), 1),
                Motes(Shape.Chevron, 6, 0.5f, 0.8f, Hue.Gold).Over(0.5f),
                Motes(Shape.Star, 14, 0.5f, 0.9f, Hue.Cream).Over(0.6f)
            );

    /// <summary>
    /// The runes and the column share a life of 2. The wings start at 0.3 and live 1.6, so they are
    /// gone at 1.9, just before the light ends.
    /// </summary>
    [Template("Fx/Revive")]
    private static void Revive(SceneObject root) =>
        Once(root)
            .Floor(Decal(Shape.Runes, 1.6f, Hue.Gold, 2) with { Spin = 90, SizeOverLife = Pop })
            .Air(
                Column(2, Hue.Cream.WithAlpha(0.7f), 2),
                Emblem(Shape.Wings, 3, Hue.Gold, 1.6f).Up(1.8f).After(0.3f),
                Motes(Shape.Star, 20, 0.55f, 1.2f, Hue.White).Over(1.3f) with
                {
                    Orbit = 180,
                }
            );

    /// <summary>
    /// Puffs, stars and flash are all raised by 1, so they cover the body while its look changes,
    /// and only the wave stays on the floor.
    /// </summary>
    [Template("Fx/Transform")]
    private static void Transform(SceneObject root) =>
        Once(root)
            .Floor(Wave(2.2f, Hue.Gold))
            .Air(
                Puffs(8, 1.5f, 4, Hue.White).Within(0.6f).Up(1),
                Spray(Shape.Star, 12, 0.7f, 9, Hue.Gold).Up(1),
                Flash(3.2f, Hue.Cream).Up(1)
            );
}
