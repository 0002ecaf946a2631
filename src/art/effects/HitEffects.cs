/*
 * Builds explosions, shattering ice and the impacts of shots. Explode and Shatter are extension
 * methods that add a group of layers, sized from a radius, to a layout that is already open, and
 * return it so that a template can chain its own debris before or after. Strike does the same job
 * for plain shot hits that differ only in shape and colour. The templated methods open a layout
 * with Once and keep no state. Explode also serves the fire storm and meteor blasts, so a change
 * to its proportions shows there too.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>Blasts and blows.</summary>
internal static class HitEffects
{
    /// <summary>A fiery explosion that covers about the radius.</summary>
    public static EffectLayout Explode(this EffectLayout effect, float radius) =>
        effect
            .Floor(Scorch(radius * 0.75f), Wave(radius * 1.3f, Hue.Cream, 0.35f))
            .Air(
                Puffs(3, radius * 0.9f, radius * 2, Hue.Soot, 1.1f).Up(radius * 0.6f).After(0.15f),
                Blaze(7, radius * 1.05f, radius * 3).Within(radius * 0.25f).Up(radius * 0.3f),
                Sparks(10, radius * 9, Hue.Ember, 0.4f).Up(0.3f),
                Flash(radius * 2.6f, Hue.Cream).Up(radius * 0.3f)
            );

    /// <summary>
    /// Puffs, flakes and flash follow the radius, while the shards keep fixed numbers. A radius of
    /// 0.6 gives a flash of 1.2 and a radius of 1 gives 2, with the same six shards in both.
    /// </summary>
    public static EffectLayout Shatter(this EffectLayout effect, float radius) =>
        effect.Air(
            Puffs(4, radius * 0.9f, radius * 3, Hue.Frost, 0.55f),
            Toss(Shape.Shard, 6, 0.4f, 6) with
            {
                Bounce = null,
                Life = 0.55f,
                Scatter = 1,
            },
            Spray(Shape.Flake, 5, 0.5f, radius * 6, Hue.White),
            Flash(radius * 2, Hue.White)
        );

    [Template("Effect/BombStart")]
    private static void BombStart(SceneObject root) =>
        Once(root)
            .Air(
                Puffs(4, 0.8f, 2, Hue.Mist).Up(0.3f),
                Sparks(12, 5, Hue.Ember).Up(0.3f).Over(0.35f),
                Flash(1.3f, Hue.Gold).Up(0.3f)
            );

    /// <summary>
    /// With a radius of 1.4, Explode makes a scorch of 1.05, a wave of 1.82 and a flash of 3.64.
    /// </summary>
    [Template("Effect/BombHit")]
    private static void BombHit(SceneObject root) => Once(root).Explode(1.4f).Air(Toss(Shape.Stone, 5, 0.28f, 8));

    /// <summary>
    /// The larger radius of 1.7 lifts the flash to 4.42, and timber takes the place of stone.
    /// </summary>
    [Template("Effect/TrojanExplosion")]
    private static void TrojanExplosion(SceneObject root) =>
        Once(root).Explode(1.7f).Air(Toss(Shape.Timber, 8, 0.6f, 10));

    /// <summary>
    /// The dust is chained before the explosion and the timber after it. The flames start at 0.3
    /// and are fed for 1.2, so they go on until 1.5, after the flash and wave have gone.
    /// </summary>
    [Template("Effect/AirshipCrash")]
    private static void AirshipCrash(SceneObject root) =>
        Once(root)
            .Air(Skirt(10, 1.3f, 1.2f, Hue.Dust))
            .Explode(2.3f)
            .Air(Toss(Shape.Timber, 12, 0.8f, 12), Flames(14, 0.9f, 1.1f).Over(1.2f).After(0.3f));

    /// <summary>
    /// Sparks receives Blood, but the initializer runs on the finished style, so Color ends as gold
    /// and Life as 0.7. The second star spray starts at 0.2 and is fed until 0.5, which fills the
    /// middle after the first burst has left it.
    /// </summary>
    [Template("Effect/FireworkExplo")]
    private static void Firework(SceneObject root) =>
        Once(root)
            .Air(
                Halo(3.5f, Hue.Rose.WithAlpha(0.7f)),
                Sparks(22, 10, Hue.Blood, 0.5f) with
                {
                    Life = 0.7f,
                    Color = Hue.Gold,
                },
                Spray(Shape.Star, 12, 0.7f, 8, Hue.Rose),
                Spray(Shape.Star, 12, 0.6f, 3, Hue.Gold).Within(1.5f).Over(0.3f).After(0.2f),
                Flash(2.4f, Hue.White)
            );

    [Template("Effect/BombTowerStep1")]
    private static void Charge(SceneObject root) =>
        Once(root).Air(Halo(2.4f, Hue.Azure), Arcs(8, 2.2f, Hue.White).Over(0.2f), Flash(1.4f, Hue.White, 0.25f));

    /// <summary>
    /// The first arcs are limited to 6 either side of 90, so the long bolts run nearly parallel,
    /// like the column they surround. The second arcs keep the angles that Arcs gives them and
    /// scatter around the strike.
    /// </summary>
    [Template("Effect/BombTowerStep2")]
    private static void Thunderclap(SceneObject root) =>
        Once(root)
            .Floor(Scorch(1), Wave(2, Hue.Frost, 0.35f))
            .Air(
                Column(1.5f, Hue.Azure, 0.3f),
                Arcs(3, 8, Hue.White).Over(0.15f) with
                {
                    Angle = (84, 96),
                },
                Halo(3, Hue.Azure),
                Arcs(6, 3, Hue.White).Over(0.25f),
                Sparks(10, 10, Hue.Azure),
                Flash(2.6f, Hue.White)
            );

    /// <summary>
    /// Two template names share this look, so an edit changes both.
    /// </summary>
    [Template("Effect/LightHit"), Template("Fx/ChainHit")]
    private static void Shock(SceneObject root) =>
        Once(root)
            .Air(
                Halo(1.8f, Hue.Azure),
                Arcs(7, 1.8f, Hue.White).Over(0.25f),
                Sparks(6, 7, Hue.Azure),
                Flash(1.2f, Hue.White)
            );

    /// <summary>
    /// Radius 1 leaves Shatter's factors as they stand. The rime on the floor is what sets this hit
    /// apart from ShardHit, besides its size.
    /// </summary>
    [Template("Effect/IceTowerHit")]
    private static void FrostHit(SceneObject root) =>
        Once(root).Floor(Decal(Shape.Rime, 1.1f, Hue.Frost, 1)).Shatter(1);

    [Template("Effect/IceQShotHit")]
    private static void ShardHit(SceneObject root) => Once(root).Shatter(0.6f);

    /// <summary>
    /// The cracks last 1.4 and the wave 0.35, so the mark stays on the ground after the blow has
    /// passed.
    /// </summary>
    [Template("Effect/MinotaurAttack"), Template("Fx/Quake")]
    private static void Quake(SceneObject root) =>
        Once(root)
            .Floor(Decal(Shape.Cracks, 1.6f, Hue.Char.WithAlpha(0.8f), 1.4f), Wave(1.9f, Hue.Dust, 0.35f))
            .Air(Skirt(8, 0.8f, 0.5f, Hue.Dust), Toss(Shape.Stone, 7, 0.4f, 8), Flash(1.8f, Hue.Gold));

    /// <summary>
    /// Serves three shots. The flames wait 0.1 so that the blaze is seen first.
    /// </summary>
    [Template("Effect/FireMagicShotHit"), Template("Effect/JakiroShotHit"), Template("Effect/DragonKShotHit")]
    private static void FireHit(SceneObject root) =>
        Once(root).Air(Blaze(4, 1.1f, 3.5f, 0.55f), Flames(4, 0.7f, 0.6f).After(0.1f), Sparks(5, 7, Hue.Ember));

    /// <summary>
    /// Serves two shots; the four hits below pass other shapes or colours to Strike or, for the
    /// sweets, build their own layers.
    /// </summary>
    [Template("Effect/BallistaShotHit"), Template("Effect/ImperialShotHit")]
    private static void HeavyHit(SceneObject root) => Strike(root, Shape.Star, Hue.Cream);

    [Template("Effect/AthenaShotHit")]
    private static void HolyHit(SceneObject root) => Strike(root, Shape.Star, Hue.Gold);

    [Template("Effect/AphroditeShotHit")]
    private static void CharmHit(SceneObject root) => Strike(root, Shape.Heart, Hue.Rose);

    [Template("Effect/ArtemisShotHit")]
    private static void MoonHit(SceneObject root) => Strike(root, Shape.Star, Hue.Frost);

    [Template("Effect/SylphShotHit")]
    private static void GustHit(SceneObject root) => Strike(root, Shape.Swirl, Hue.Wind);

    [Template("Effect/LollipopHit")]
    private static void Sweets(SceneObject root) =>
        Once(root).Air(Toss(Shape.Sweet, 8, 0.5f, 7).Up(1), Spray(Shape.Star, 6, 0.5f, 5, Hue.Rose).Up(1));

    /// <summary>
    /// The shortened Life belongs to the spray alone, as the initializer binds to that argument.
    /// The flash takes the same colour, so a caller tints the whole hit with one value.
    /// </summary>
    private static void Strike(SceneObject root, Shape shape, Color color) =>
        Once(root).Air(Spray(shape, 5, 0.5f, 5, color) with { Life = 0.45f }, Flash(1.2f, color));
}
