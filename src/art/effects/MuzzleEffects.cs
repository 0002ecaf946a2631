/*
 * Gives each kind of tower the burst at its muzzle. Every method opens its layout with Lasting,
 * not Once, because the tower keeps the object and replays it. The layers are short bursts with no
 * Always among them, so each replay shows one shot.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>What a tower's muzzle shows at each shot. The tower keeps it and plays it again.</summary>
internal static class MuzzleEffects
{
    [Template("Fx/FireBombardMuzzle")]
    private static void Powder(SceneObject root) =>
        Lasting(root).Air(Puffs(5, 1.1f, 3, Hue.White, 0.9f), Flash(2.2f, Hue.Gold));

    [Template("Fx/AntiAirTowerMuzzle")]
    private static void Launch(SceneObject root) =>
        Lasting(root).Air(Puffs(3, 0.7f, 2.5f, Hue.White, 0.5f), Flash(1.2f, Hue.Cream));

    [Template("Fx/VulcanStatueMuzzle")]
    private static void Flare(SceneObject root) => Lasting(root).Air(Blaze(3, 0.9f, 2, 0.45f), Sparks(5, 6, Hue.Ember));

    [Template("Fx/IceTowerMuzzle")]
    private static void Rime(SceneObject root) =>
        Lasting(root).Air(Halo(2.2f, Hue.Frost), Spray(Shape.Flake, 6, 0.45f, 5, Hue.White));

    /// <summary>
    /// Two towers share this discharge, so an edit changes both.
    /// </summary>
    [Template("Fx/JupiterStatueMuzzle"), Template("Fx/BombTowerMuzzle")]
    private static void Discharge(SceneObject root) => Lasting(root).Air(Halo(2, Hue.Azure), Arcs(3, 1.5f, Hue.White));
}
