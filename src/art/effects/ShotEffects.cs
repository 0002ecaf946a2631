/*
 * Builds the flying look of each shot from trails and sprites on a Lasting layout. Pointed shots
 * go through Missile, fireballs through Comet, and the rest chain their own layers. The order of
 * the Show calls matters, because the flight rolls the first sprite: put the part that must follow
 * the path first. Comet is public and also dresses the fire storm in SkillEffects.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>The looks of shots. The flight rolls the first sprite, so a missile comes before its glow.</summary>
internal static class ShotEffects
{
    [Template("Fx/ArcherShot")]
    private static void Arrow(SceneObject root) => Lasting(root).Show(Shape.Arrow, 0.95f);

    [Template("Fx/ArcherTowerShot")]
    private static void TowerArrow(SceneObject root) => Missile(root, Shape.Arrow, 1.15f, Hue.White.WithAlpha(0.5f));

    [Template("Fx/BallistaShot")]
    private static void Bolt(SceneObject root) => Missile(root, Shape.Bolt, 1.4f, Hue.White.WithAlpha(0.6f));

    [Template("Fx/ImperialShot")]
    private static void Javelin(SceneObject root) => Missile(root, Shape.Bolt, 1.1f, Hue.Ember);

    [Template("Fx/AthenaShot")]
    private static void SpearOfLight(SceneObject root) => Missile(root, Shape.Spear, 1.6f, Hue.Gold, Shape.Star);

    [Template("Fx/ArtemisShot")]
    private static void MoonArrow(SceneObject root) => Missile(root, Shape.Arrow, 1.3f, Hue.Frost, Shape.Star);

    [Template("Fx/IceTowerShot"), Template("Fx/IceQShot")]
    private static void Shard(SceneObject root) => Missile(root, Shape.Shard, 0.9f, Hue.Frost, Shape.Flake);

    /// <summary>
    /// The bomb is the one sprite here, so it is the one that rolls; its spin of 400 comes on top.
    /// </summary>
    [Template("Fx/CannonShot")]
    private static void Cannonball(SceneObject root) =>
        Lasting(root).Air(FireTrail(40, 0.7f, 0.4f)).Show(Shape.Bomb, 0.6f, spin: 400);

    [Template("Fx/FallBombShot")]
    private static void Bomb(SceneObject root) =>
        Lasting(root).Air(Trail(Shape.Star, 25, 0.35f, Hue.Gold).Up(0.3f)).Show(Shape.Bomb, 0.55f);

    [Template("Fx/FireMagicShot"), Template("Fx/JakiroShot")]
    private static void Fireball(SceneObject root) => Lasting(root).Comet(0.75f);

    [Template("Fx/DragonKShot")]
    private static void GreatFireball(SceneObject root) => Lasting(root).Comet(1.05f);

    /// <summary>
    /// The bolt is added before the glow, so keep that order when adding sprites.
    /// </summary>
    [Template("Fx/LightMagicShot")]
    private static void Lightning(SceneObject root) =>
        Lasting(root).Bolt(0.42f).Show(Shape.Glow, 1.3f, Hue.Frost).Air(Arcs(0, 1.3f, Hue.White).Always(25));

    [Template("Fx/BombTowerShot")]
    private static void Charge(SceneObject root) => Lasting(root).Show(Shape.Star, 1.4f, Hue.Frost, spin: 500);

    [Template("Fx/SailorTorpedo")]
    private static void Torpedo(SceneObject root) => Lasting(root).Show(Shape.Torpedo, 0.9f);

    /// <summary>
    /// The glow is shown first and the heart second, so the flight's roll falls on the round glow,
    /// where it cannot be seen, and not on the heart.
    /// </summary>
    [Template("Fx/AphroditeShot")]
    private static void Charm(SceneObject root) =>
        Lasting(root)
            .Air(Trail(Shape.Glow, 50, 0.5f, Hue.Rose), Trail(Shape.Star, 20, 0.4f, Hue.White, 0.4f))
            .Show(Shape.Glow, 1.1f, Hue.White)
            .Show(Shape.Heart, 0.65f, Hue.Rose, throb: 0.15f);

    /// <summary>
    /// As with the charm, the glow comes first and takes the roll. The swirl turns by its own spin
    /// of 900, faster than the 600 of the swirls left behind.
    /// </summary>
    [Template("Fx/SylphShot"), Template("Effect/WindShieldPass")]
    private static void Gust(SceneObject root) =>
        Lasting(root)
            .Air(Trail(Shape.Swirl, 35, 0.7f, Hue.White) with { Spin = 600 })
            .Show(Shape.Glow, 0.9f, Hue.Wind)
            .Show(Shape.Swirl, 1.1f, Hue.Wind, spin: 900);

    /// <summary>
    /// One size drives both the trail and the fireball, so they stay in proportion.
    /// </summary>
    public static EffectLayout Comet(this EffectLayout effect, float size) =>
        effect.Air(FireTrail(55, size)).Show(Shape.Fireball, size, spin: 300);

    /// <summary>
    /// Without a glitter the shot leaves only a glowing wake; with one, a second trail of white
    /// motes is added.
    /// </summary>
    private static void Missile(SceneObject root, Shape shape, float size, Color wake, Shape? glitter = null)
    {
        // The wake is 0.5 wide behind a glittering shot and 0.3 behind a plain one. Resetting
        // ShapeSize drops the emitter size that Trail sets, which keeps the wake narrow; the
        // glitter below keeps that size.
        var effect = Lasting(root)
            .Air(Trail(Shape.Glow, 130, glitter == null ? 0.3f : 0.5f, wake, 0.2f) with { ShapeSize = default });
        // Matches only when a glitter was passed. The result of Air is dropped, so this relies on
        // Air adding to the same layout.
        if (glitter is { } mote)
            effect.Air(Trail(mote, 22, 0.4f, Hue.White, 0.35f));
        effect.Show(shape, size);
    }
}
