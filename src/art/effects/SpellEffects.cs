/*
 * Builds the temple's spells and the trapper's ground, mostly sized from Reach so that the look
 * matches the area covered. Circle draws the rune ring that marks most spells and fades by itself
 * near the end of the life it is given. Spells with a delayed effect gather until GatherSeconds
 * and start their second half with After. Those that the rules keep for a time pass that time to
 * Circle. Bog and Mist are shared builders for the two kinds of mud and the two layers of fog.
 */
using static Vantor.Art.EffectLayout;
using static Vantor.Art.Layers;

namespace Vantor.Art;

/// <summary>The temple's spells and the trapper's mud. Each has a colour and a sign of its own.</summary>
internal static class SpellEffects
{
    /// <summary>
    /// Twice Reach, for sizes that are given as a full width, such as the ring of flames in Rage
    /// and the splat in Bog.
    /// </summary>
    private const float Across = Reach * 2;

    /// <summary>When the freeze and the recovery take effect.</summary>
    private const float GatherSeconds = 2;

    /// <summary>How long the rules keep these spells, so that their circles fade just before.</summary>
    private const float RageSeconds = 15,
        FogSeconds = 12;

    /// <summary>
    /// The dark glow grows and deepens evenly through its life of 1, like a shadow of something
    /// coming down. The circle lasts 1.2 and so outlives it by 0.2.
    /// </summary>
    [Template("Fx/MeteorMark")]
    private static void MeteorMark(SceneObject root) =>
        Once(root, Reach)
            .Floor(
                Circle(Hue.Ember, 1.2f),
                Decal(Shape.Glow, Reach * 0.7f, Hue.Char.WithAlpha(0.6f), 1) with
                {
                    SizeOverLife = Curve.Linear,
                    AlphaOverLife = Curve.Linear,
                }
            );

    /// <summary>
    /// The fireball and the boulder turn in opposite directions, at 200 and -160.
    /// </summary>
    [Template("Fx/Meteor")]
    private static void Meteor(SceneObject root) =>
        Lasting(root)
            .Air(FireTrail(70, 2.2f, 0.35f))
            .Show(Shape.Fireball, 2.5f, spin: 200)
            .Show(Shape.Boulder, 1.6f, spin: -160);

    /// <summary>
    /// EndColor makes the cracks cool from Ember to Char during their life of 3. A radius of 2.7
    /// gives Explode a flash of 7.02, and the flames are fed from 0.3 to 1.9.
    /// </summary>
    [Template("Fx/MeteorBlast")]
    private static void MeteorBlast(SceneObject root) =>
        Once(root, Reach)
            .Floor(Decal(Shape.Cracks, Reach, Hue.Ember, 3) with { EndColor = Hue.Char })
            .Air(Skirt(12, 1.4f, 1.5f, Hue.Dust))
            .Explode(2.7f)
            .Air(Toss(Shape.Stone, 12, 0.55f, 13), Flames(18, 0.9f, 2).Over(1.6f).After(0.3f));

    /// <summary>
    /// Gathers for 2 seconds, then freezes. The inward waves are fed for 1.3 and live 0.7, so the
    /// last one closes at 2.0, and the negative Speed draws the flakes in as well. The circle lives
    /// 2.4 and Circle fades over the last 0.4, so it starts to go just as the wave, spikes, dust
    /// and flash appear. Timings here should stay tied to GatherSeconds.
    /// </summary>
    [Template("Fx/Frozen")]
    private static void Frozen(SceneObject root) =>
        Once(root, Reach)
            .Floor(
                Circle(Hue.Azure, GatherSeconds + 0.4f),
                Wave(Reach, Hue.White, 0.7f).Over(GatherSeconds - 0.7f) with
                {
                    Rate = 2.5f,
                    SizeOverLife = Inward,
                    AlphaOverLife = Breathe,
                },
                Wave(Reach * 1.2f, Hue.White).After(GatherSeconds)
            )
            .Air(
                Motes(Shape.Flake, 36, 0.6f, Reach, Hue.White).Up(3).Over(GatherSeconds) with
                {
                    Speed = (-3, -2),
                    Orbit = 140,
                },
                Emblem(Shape.Flake, 2, Hue.Frost, GatherSeconds).Up(2) with
                {
                    Spin = 90,
                },
                Skirt(12, 1.3f, Reach * 0.6f, Hue.Frost).After(GatherSeconds),
                Spikes(12, 1.5f, Reach * 0.9f, 2).After(GatherSeconds),
                Flash(6, Hue.White, 0.2f).Up(0.6f).After(GatherSeconds)
            );

    [Template("Fx/FrozenGround")]
    private static void FrozenGround(SceneObject root) => Lasting(root).Mark(Shape.Rime, 2.15f, Hue.Frost);

    /// <summary>
    /// Always would feed waves steadily, so Burst 1 and Rate 0 turn that into one wave per cycle.
    /// The flames have no Speed of their own and rise straight up by Velocity, which keeps them on
    /// the ring just inside the circle.
    /// </summary>
    [Template("Fx/Rage")]
    private static void Rage(SceneObject root) =>
        Lasting(root, Reach)
            .Floor(
                Circle(Hue.Blood, RageSeconds),
                Wave(Reach * 0.8f, Hue.Ember, 0.8f).Always(1) with
                {
                    Burst = 1,
                    Rate = 0,
                }
            )
            .Air(
                Flames(0, 0.6f, 0).Always(16) with
                {
                    Shape = EmitterShape.Ring,
                    ShapeSize = new(Across * 0.96f),
                    Speed = 0,
                    Velocity = Vector3.UnitY,
                },
                Motes(Shape.Chevron, 0, 0.6f, Reach * 0.85f, Hue.Blood).Always(7)
            );

    /// <summary>
    /// The burst fills the area at once and the other layer keeps it filled. Feeding stops at 12 -
    /// 2.5 = 9.5, and as a cloud lives 2.2 to 3, the last ones go between 11.7 and 12.5, about when
    /// the circle ends.
    /// </summary>
    [Template("Fx/Fog")]
    private static void Fog(SceneObject root) =>
        Lasting(root, Reach)
            .Floor(Circle(Hue.Mist.WithAlpha(0.7f), FogSeconds))
            .Air(Mist() with { Rate = 4, Duration = FogSeconds - 2.5f }, Mist() with { Burst = 9 });

    [Template("Fx/Tornado")]
    private static void Tornado(SceneObject root) => Lasting(root, Reach / 2).Whirl(3.6f, Hue.Mist);

    /// <summary>
    /// The waves are fed for 0.45 and live 0.5, so the last is gone by 0.95, inside the circle's
    /// life of 1.
    /// </summary>
    [Template("Fx/Scout")]
    private static void Scout(SceneObject root) =>
        Once(root, Reach)
            .Floor(Circle(Hue.Violet, 1), Wave(Reach, Hue.White, 0.5f).Over(0.45f) with { Rate = 5 })
            .Air(Halo(2.6f, Hue.Violet, 1).Up(1.8f), Emblem(Shape.Eye, 1.8f, Hue.White, 1).Up(1.5f));

    [Template("Fx/Recover")]
    private static void Recover(SceneObject root)
    {
        // Comes to 2.9, so the figure and the circle are still there for 0.9 after the recovery.
        const float Stay = GatherSeconds + 0.9f;
        // Wings and angel get the same fall and drag, so the 0.3 between their starting heights is
        // kept on the way down.
        static ParticleStyle Descending(ParticleStyle style, float height) =>
            style.Up(height) with
            {
                Velocity = new(0, -3, 0),
                Drag = 1.4f,
                SizeOverLife = Pop,
            };
        Once(root, Reach)
            .Floor(Circle(Hue.Life, Stay), Wave(Reach * 1.1f, Hue.White, 0.6f).After(GatherSeconds))
            .Air(
                Column(2.4f, Hue.Cream.WithAlpha(0.6f), Stay),
                Descending(Some(Shape.Wings, 1, 3.2f, Stay), 4.9f),
                Descending(Some(Shape.Angel, 1, 2, Stay), 4.6f),
                Motes(Shape.Star, 24, 0.5f, Reach * 0.9f, Hue.Cream).Over(GatherSeconds),
                Motes(Shape.Plus, 20, 0.75f, Reach * 0.9f, Hue.Life).After(GatherSeconds)
            );
    }

    [Template("Fx/Assemble")]
    private static void Assemble(SceneObject root)
    {
        // The moment the standard touches the ground. It starts at 4 and falls at 4 / 0.2 = 20, so
        // it lands after 0.2, when the wave, dust and flash begin. The 4 appears in both Up and
        // Velocity and must change in both. Bounce 0 keeps it down, and it stands for the
        // remaining 0.45 of its life.
        const float Lands = 0.2f;
        Once(root)
            .Floor(
                Decal(Shape.Runes, 1.6f, Hue.Gold, 0.65f) with
                {
                    SizeOverLife = Swell,
                },
                Wave(2.4f, Hue.Blood).After(Lands)
            )
            .Air(
                Some(Shape.Standard, 1, 2.4f, 0.65f).Up(4) with
                {
                    Velocity = new(0, -4 / Lands, 0),
                    Bounce = 0,
                    AlphaOverLife = Curve.One,
                },
                Skirt(6, 0.7f, 0.2f, Hue.Dust).After(Lands),
                Flash(2, Hue.Cream).After(Lands)
            );
    }

    [Template("Fx/TrapperAura")]
    private static void Mud(SceneObject root) => Bog(root, Hue.Mud);

    [Template("Fx/TrapperPoison")]
    private static void Poison(SceneObject root) => Bog(root, Hue.Venom.Shade(0.75f));

    /// <summary>
    /// Darker or lighter shades of one colour make the splat, ripples and bubbles, so a caller sets
    /// just the base. Ripples come from a disc 0.7 of the full width, which keeps them away from
    /// the rim.
    /// </summary>
    private static void Bog(SceneObject root, Color color) =>
        Lasting(root, Reach)
            .Mark(Shape.Splat, Across * 1.1f, color.WithAlpha(0.9f), throb: 0.01f)
            .Floor(
                Wave(0.5f, color.Shade(1.5f), 0.8f).Always(5) with
                {
                    Shape = EmitterShape.Disc,
                    ShapeSize = new(Across * 0.7f),
                }
            )
            .Air(
                Motes(Shape.Bubble, 0, 0.5f, Reach * 0.8f, color.Shade(1.6f)).Always(7) with
                {
                    Speed = (0.2f, 0.7f),
                    SizeOverLife = Swell,
                }
            );

    /// <summary>
    /// Curve points are shares of the life, so dividing by life turns seconds into shares. For 15
    /// seconds, the circle reaches full size at 0.01, which is 0.15 s, and fades from about 0.973,
    /// which is 14.6 s. The life must be above 0.4, or the fade would start before 0.
    /// </summary>
    internal static ParticleStyle Circle(Color color, float life) =>
        Decal(Shape.Runes, Reach, color, life) with
        {
            Spin = 25,
            SizeOverLife = Curve.Through((0, 0.4f), (0.15f / life, 1)),
            AlphaOverLife = Curve.Through((1 - 0.4f / life, 1), (1, 0)),
        };

    /// <summary>
    /// Passes 0 as the amount, so each caller must set Rate or Burst. Breathe handles the fading,
    /// and the size stays constant.
    /// </summary>
    private static ParticleStyle Mist() =>
        Motes(Shape.Cloud, 0, 2.8f, Reach * 0.75f, Hue.White.WithAlpha(0.45f)).Up(0.4f) with
        {
            Life = (2.2f, 3),
            Speed = 0.1f,
            Orbit = 18,
            SizeOverLife = Curve.One,
            AlphaOverLife = Breathe,
        };
}
