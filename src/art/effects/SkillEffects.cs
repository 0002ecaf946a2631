/*
 * Builds the looks of the heroes' skills: flying balls, whirlwinds, ice, breath and shields. Most
 * methods chain layers on a layout opened with Once or Lasting, and borrow Comet and Explode from
 * the shot and hit effects. Whirl is the shared whirlwind, which the temple's tornado and the
 * harpy's also use, so its proportions affect all of them. DragonBreath is the one that builds its
 * layers in a loop.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>The heroes' skills.</summary>
internal static class SkillEffects
{
    /// <summary>A whirlwind of a width, with dust at its foot.</summary>
    public static EffectLayout Whirl(this EffectLayout effect, float width, Color color) =>
        effect
            .Floor(Decal(Shape.Glow, width * 0.4f, Hue.Char.WithAlpha(0.15f), 0.5f).Always(5))
            .Air(
                Skirt(0, width * 0.3f, width * 0.1f, Hue.Dust).Always(9) with
                {
                    InWorldSpace = true,
                },
                Funnel(width, width * 1.5f, color),
                Motes(Shape.Stone, 0, width * 0.09f, width * 0.45f, Hue.White).Always(7) with
                {
                    Orbit = 500,
                    Speed = (width * 0.6f, width * 1.3f),
                }
            );

    [Template("Fx/Aurora")]
    private static void Aurora(SceneObject root)
    {
        // This replaces the root's local position and does not add to it, so an earlier x or z is
        // lost.
        root.LocalPosition = new(0, 0.9f, 0);
        // The first trail starts in Wind and ends in Violet because EndColor is set over Trail's
        // own value. The star trail keeps its single white.
        Lasting(root)
            .Air(
                Trail(Shape.Glow, 26, 1.7f, Hue.Wind, 0.5f) with
                {
                    EndColor = Hue.Violet,
                },
                Trail(Shape.Star, 22, 0.6f, Hue.White, 0.6f).Within(0.9f)
            )
            .Show(Shape.Swirl, 2.6f, Hue.Wind, spin: 600)
            .Show(Shape.Bubble, 1.3f, Hue.White, throb: 0.08f)
            .Show(Shape.Glow, 1.4f, Hue.White);
    }

    [Template("Fx/FireStorm")]
    private static void FireStorm(SceneObject root) => Lasting(root).Comet(1.3f);

    /// <summary>
    /// A radius of 1.5 gives a flash of 3.9. The flames start at 0.2 and are fed until 0.8, so fire
    /// lingers after the blast.
    /// </summary>
    [Template("Fx/FireStormBlast")]
    private static void FireStormBlast(SceneObject root) =>
        Once(root).Explode(1.5f).Air(Flames(7, 0.8f, 1).Over(0.6f).After(0.2f));

    /// <summary>
    /// At a width of 2.3 the stones are about 0.21 in size and move at 1.38 to 2.99, as Whirl
    /// derives both from the width.
    /// </summary>
    [Template("Fx/SpiralTornado")]
    private static void SpiralTornado(SceneObject root) => Lasting(root).Whirl(2.3f, Color.Hex(0xFFC878));

    /// <summary>
    /// Show and Air alternate so that the arcs are added between the large violet glow and the
    /// small white core.
    /// </summary>
    [Template("Fx/ThunderBall")]
    private static void ThunderBall(SceneObject root) =>
        Lasting(root)
            .Air(Trail(Shape.Glow, 35, 0.9f, Hue.Violet, 0.3f))
            .Show(Shape.Glow, 1.5f, Hue.Violet)
            .Air(Arcs(0, 1.7f, Hue.White).Always(30))
            .Show(Shape.Glow, 0.8f, Hue.White, throb: 0.2f);

    /// <summary>
    /// The body is an assignment: the bolt is built first, then the layout's Player gets 0.3 as its
    /// Seconds.
    /// </summary>
    [Template("Fx/ChainLightning")]
    private static void ChainLightning(SceneObject root) => Once(root).Bolt(0.55f).Player.Seconds = 0.3f;

    /// <summary>Jets of fire, one after the other, across the quarter circle ahead.</summary>
    [Template("Fx/DragonBreath")]
    private static void DragonBreath(SceneObject root)
    {
        const int Jets = 8;
        const float JetSeconds = 0.09f;
        // Kept in a local because the loop adds one layer per jet to the same layout.
        var effect = Once(root);
        foreach (var (i, yaw) in Spread(Jets, -42, 42).Index())
        {
            // At yaw 0 this is (0, -0.12, 1), which is straight ahead along z and slightly down.
            var way = V(Sin(yaw), -0.12, Cos(yaw));
            // Jet i starts at i * 0.09 and is fed for 0.135, so it overlaps the next by 0.045 and
            // the sweep has no gaps. The last of the eight starts at 0.63 and stops at 0.765.
            // Offset puts the source 0.8 along the jet and 1.2 up, so jets leave from an arc and
            // not from one point.
            effect.Air(
                Blaze(5, 1.6f, 1.2f, 0.6f).Over(JetSeconds * 1.5f).After(i * JetSeconds) with
                {
                    Offset = way * 0.8f + Vector3.UnitY * 1.2f,
                    Velocity = way * 11,
                    Drag = 2,
                    Gravity = -1,
                }
            );
        }
    }

    /// <summary>
    /// The spike's spread is 0, so the single spike stands at the centre.
    /// </summary>
    [Template("Fx/IcePiece")]
    private static void IcePiece(SceneObject root) =>
        Once(root)
            .Floor(Decal(Shape.Rime, 0.9f, Hue.Frost, 1.5f))
            .Air(
                Skirt(4, 0.6f, 0.2f, Hue.Frost),
                Spikes(1, 1.7f, 0, 1.3f),
                Spray(Shape.Star, 3, 0.5f, 4, Hue.White).Up(0.9f)
            );

    /// <summary>
    /// The shards fall by numbers that must agree. From (-1.4, 7, -1.4), a velocity of (3.5, -17.5,
    /// 3.5) over a life of 0.4 moves them by (1.4, -7, 1.4), so they vanish at ground level,
    /// centred on the root. The puffs start at 0.4, when the first shards land, and use the same
    /// disc and the same 0.9 of feeding. Change the height, speed or life together, and the puffs'
    /// delay with them.
    /// </summary>
    [Template("Fx/Hail")]
    private static void Hail(SceneObject root) =>
        Once(root, Reach)
            .Floor(
                Decal(Shape.Rime, Reach, Hue.Frost, 1.9f) with
                {
                    AlphaOverLife = Breathe,
                },
                Wave(Reach, Hue.White).After(0.5f)
            )
            .Air(
                Some(Shape.Shard, 30, 1, 0.4f).Over(0.9f) with
                {
                    Shape = EmitterShape.Disc,
                    ShapeSize = new(Reach * 1.7f),
                    Offset = new(-1.4f, 7, -1.4f),
                    Velocity = new(3.5f, -17.5f, 3.5f),
                    Life = 0.4f,
                    Stretch = 0.02f,
                    AlphaOverLife = Curve.Through((0, 0), (0.3f, 1)),
                },
                Puffs(16, 1, 1, Hue.Frost, 0.5f).Over(0.9f).After(0.4f) with
                {
                    Shape = EmitterShape.Disc,
                    ShapeSize = new(Reach * 1.7f),
                },
                Spikes(8, 1.2f, Reach * 0.8f, 1.2f).After(0.5f)
            );

    [Template("Effect/WindShield")]
    private static void WindShield(SceneObject root) => Shield(root, Hue.Wind);

    [Template("Effect/WindShieldX")]
    private static void ChargedWindShield(SceneObject root) => Shield(root, Hue.Gold);

    /// <summary>
    /// The bubble is a single particle that swells, so the shield seems to burst outwards; at 4.2
    /// it is larger than the 2.6 shown by Shield.
    /// </summary>
    [Template("Effect/WindShieldExpl")]
    private static void WindShieldBurst(SceneObject root) =>
        Once(root)
            .Floor(Wave(2.3f, Hue.Wind))
            .Air(
                Some(Shape.Bubble, 1, 4.2f, 0.3f, Hue.Wind) with
                {
                    SizeOverLife = Swell,
                },
                Spray(Shape.Swirl, 8, 1, 10, Hue.White) with
                {
                    Spin = 700,
                },
                Flash(2.8f, Hue.White)
            );

    /// <summary>
    /// The colour tints only the bubble, and the turning swirl stays white. That lets both shields
    /// share one build.
    /// </summary>
    private static void Shield(SceneObject root, Color color) =>
        Lasting(root)
            .Show(Shape.Bubble, 2.6f, color, throb: 0.03f)
            .Air(
                Decal(Shape.Swirl, 1.35f, Hue.White.WithAlpha(0.4f), 1).Always(1.5f) with
                {
                    Spin = 400,
                    AlphaOverLife = Breathe,
                }
            );
}
