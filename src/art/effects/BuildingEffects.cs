/*
 * Builds the particle looks for buildings by stacking layers on a scene object. Each method tagged
 * with a template name receives the root, opens a layout on it with Once or Lasting, and chains
 * floor and air layers to it. The gold and food pickups go through Collect, which takes the goods
 * as a ready-made style and adds the shared surroundings. WallFire works without a layout and
 * emits one style on the root. No state is held between calls.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>What happens to buildings: finishing, moving, collecting, looting and falling.</summary>
internal static class BuildingEffects
{
    /// <summary>The scale that a building three cells wide gives its effects.</summary>
    private const float ThreeCells = 1.5f;
    /// <summary>
    /// Passed to Once by Collect, so both pickups change size together.
    /// </summary>
    private const float CollectScale = 2;

    /// <summary>
    /// The second wave is smaller and starts 0.2 later, so it follows the first as a separate ring.
    /// The initializer after Motes applies to the result of the whole chain, so its Speed and Orbit
    /// win over what Motes and Over set.
    /// </summary>
    [Template("Effect/UpdateComplete")]
    private static void UpdateComplete(SceneObject root) =>
        Once(root, ThreeCells)
            .Floor(
                Decal(Shape.Glow, 3, Hue.Gold, 1.2f),
                Wave(3, Hue.Cream, 0.6f),
                Wave(2.6f, Hue.Gold, 0.6f).After(0.2f)
            )
            .Air(
                Column(3, Hue.Cream.WithAlpha(0.6f), 1),
                Motes(Shape.Star, 24, 0.8f, 1.8f, Hue.Gold).Over(0.7f) with
                {
                    Speed = (2.5f, 5),
                    Orbit = 120,
                },
                Spray(Shape.Star, 12, 0.9f, 10, Hue.White).Up(2).After(0.15f)
            );

    /// <summary>
    /// Only the puffs are delayed, by 0.05, so the flash, debris and ground dust appear before the
    /// cloud covers them.
    /// </summary>
    [Template("Effect/BuildBroke")]
    private static void BuildBroke(SceneObject root) =>
        Once(root, ThreeCells)
            .Floor(Wave(3.2f, Hue.Dust))
            .Air(
                Skirt(11, 1.4f, 1, Hue.Dust),
                Puffs(6, 2.2f, 3, Hue.Dust.Shade(0.85f), 1.3f).Within(0.9f).Up(0.9f).After(0.05f),
                Blaze(5, 2, 4).Within(0.6f).Up(1),
                Toss(Shape.Rubble, 12, 0.5f, 11).Up(0.8f),
                Toss(Shape.Timber, 4, 0.8f, 10).Up(0.8f),
                Flash(4, Hue.Cream).Up(1)
            );

    [Template("Effect/PutDown")]
    private static void PutDown(SceneObject root) =>
        Once(root, ThreeCells).Floor(Wave(2.7f, Hue.White.WithAlpha(0.6f), 0.35f), Skirt(22, 0.9f, 1.6f, Hue.Dust));

    [Template("Effect/SelectGold")]
    private static void SelectGold(SceneObject root) => Collect(root, Coins(16, 0.55f, 10));

    [Template("Effect/SelectFood")]
    private static void SelectFood(SceneObject root) => Collect(root, Toss(Shape.Fruit, 14, 0.6f, 10));

    /// <summary>
    /// A lesser version of SelectGold: 7 against 16 and 0.45 against 0.55 for the coins. It skips
    /// Collect, so it has no halo or stars and takes the default scale of Once.
    /// </summary>
    [Template("Effect/LootGold")]
    private static void LootGold(SceneObject root) => Once(root).Air(Coins(7, 0.45f, 8).Up(1.3f).Over(0.3f));

    [Template("Effect/LootFood")]
    private static void LootFood(SceneObject root) => Once(root).Air(Toss(Shape.Fruit, 6, 0.5f, 8).Up(1.3f).Over(0.3f));

    /// <summary>
    /// Clearing Bounce and setting Life to 0.55 replaces what Toss chose for the rubble. The other
    /// layers keep their own values.
    /// </summary>
    [Template("Effect/HitBuilding")]
    private static void HitBuilding(SceneObject root) =>
        Once(root)
            .Air(
                Puffs(2, 0.7f, 2, Hue.Dust, 0.45f),
                Toss(Shape.Rubble, 3, 0.22f, 5) with
                {
                    Bounce = null,
                    Life = 0.55f,
                },
                Sparks(4, 6, Hue.Gold),
                Flash(1, Hue.Cream, 0.12f)
            );

    [Template("Effect/BuildingBoost")]
    private static void BuildingBoost(SceneObject root) =>
        Lasting(root)
            .Mark(Shape.Runes, 4.6f, Hue.Gold, spin: 30)
            .Air(
                Motes(Shape.Chevron, 0, 0.6f, 1.5f, Hue.Gold).Up(0.8f).Always(4),
                Motes(Shape.Star, 0, 0.45f, 1.6f, Hue.Cream).Always(6)
            );

    /// <summary>The wall gives the shape's size in the ground plane, so the emitter lies on its back.</summary>
    [Template("Fx/WallFire")]
    private static void WallFire(SceneObject root)
    {
        // A quarter turn about x lays the local y axis flat, so a box sized in x and y covers
        // ground.
        root.Euler = new(90, 0, 0);
        var flames = Flames(4, 0.6f, 0.25f).Over(0.5f);
        // Speed is zero, so the motion comes from Gravity alone. ShapeSize is left for the wall to
        // give, and PlayOnEnable is turned off so that enabling the object does not light the
        // fire.
        Emit(
            root,
            flames with
            {
                Shape = EmitterShape.Box,
                InWorldSpace = true,
                Speed = 0,
                Gravity = -4,
            }
        ).PlayOnEnable = false;
    }

    /// <summary>
    /// The initializer is applied last, so Scatter is 0.4 whatever the caller's goods carried.
    /// </summary>
    private static void Collect(SceneObject root, ParticleStyle goods) =>
        Once(root, CollectScale)
            .OnGround()
            .Air(
                Halo(3, Hue.Cream.WithAlpha(0.6f)).Up(1.6f),
                goods.Up(1.5f).Over(0.25f) with
                {
                    Scatter = 0.4f,
                },
                Spray(Shape.Star, 7, 0.7f, 7, Hue.Cream).Up(2)
            );
}
