/*
 * Builds the ParticleStyle values from which EffectLayout makes emitters. Each factory starts from
 * Some, directly or through another factory, and overrides fields with a "with" expression, so the
 * last one to set a field wins. The extension methods at the end change a finished style in the
 * same way and return a copy. Their order matters where they touch the same fields: Over reads
 * Burst, so it has to run before Always, which sets Burst to 0.
 */
namespace Vantor.Art;

/// <summary>The particle layers that effects are stacked from. Sizes are in cells and times in seconds.</summary>
internal static class Layers
{
    /// <summary>
    /// The keys are pairs of share of life and factor. Growth is quick at first, with 0.92 reached
    /// by half of life, and it ends at full size, so a layer that uses it needs its alpha or its
    /// frames to make it vanish.
    /// </summary>
    public static readonly Curve Swell = Curve.Through((0, 0.25f), (0.2f, 0.7f), (0.5f, 0.92f), (1, 1));
    /// <summary>
    /// Overshoots to 1.12 at a tenth of life, holds 1 from 0.2 to 0.8 and then shrinks to nothing.
    /// A life of 2 seconds thus stands at full size for 1.2 seconds.
    /// </summary>
    public static readonly Curve Pop = Curve.Through((0, 0.3f), (0.1f, 1.12f), (0.2f, 1), (0.8f, 1), (1, 0));
    /// <summary>
    /// Peaks at a fifth of life and ends at 0. The size alone takes the particle away, so Spray and
    /// Motes can keep their alpha at Curve.One.
    /// </summary>
    public static readonly Curve Twinkle = Curve.Through((0, 0.2f), (0.2f, 1), (1, 0));
    public static readonly Curve Shrink = Curve.Through((0, 1), (0.5f, 0.7f), (1, 0));
    public static readonly Curve Fade = Curve.Through((0, 1), (0.5f, 0.9f), (1, 0));
    /// <summary>
    /// Starts and ends at 0, so that a Column neither snaps on nor cuts off.
    /// </summary>
    public static readonly Curve Breathe = Curve.Through((0, 0), (0.3f, 1), (0.7f, 1), (1, 0));
    public static readonly Curve Inward = Curve.Through((0, 1), (0.6f, 0.65f), (1, 0.1f));

    /// <summary>
    /// A full turn in degrees, so that repeated sprites do not all lie the same way.
    /// </summary>
    private static readonly Spread AnyAngle = new(0, 360);

    /// <summary>A burst of particles that stand still; the base of the other layers.</summary>
    public static ParticleStyle Some(Shape shape, int count, float size, float life, Color? color = null) =>
        new()
        {
            Sprites = shape.Frames(),
            Burst = count,
            Duration = 0,
            Size = count == 1 ? size : new Spread(size * 0.7f, size * 1.15f),
            Life = count == 1 ? life : new Spread(life * 0.7f, life),
            Color = color ?? Color.White,
        };

    /// <summary>
    /// One particle, so Some takes size and life as they are, without a spread. The size is reached
    /// only as the light dies: halfway through, it has 0.92 of its size at 0.9 of its alpha.
    /// </summary>
    public static ParticleStyle Flash(float size, Color color, float life = 0.16f) =>
        Some(Shape.Burst, 1, size, life, color) with
        {
            Angle = AnyAngle,
            SizeOverLife = Swell,
            AlphaOverLife = Fade,
        };

    /// <summary>
    /// Sets no angle, because a round glow looks the same however it is turned.
    /// </summary>
    public static ParticleStyle Halo(float size, Color color, float life = 0.35f) =>
        Some(Shape.Glow, 1, size, life, color) with
        {
            SizeOverLife = Swell,
        };

    /// <summary>A ring that races outwards over the ground.</summary>
    public static ParticleStyle Wave(float radius, Color color, float life = 0.45f) =>
        Decal(Shape.Ring, radius, color, life) with
        {
            SizeOverLife = Swell,
            AlphaOverLife = Fade,
        };

    /// <summary>
    /// Size is a width, so the radius is doubled: a radius of 1.1 gives 2.2. The count must stay 1,
    /// or Some would spread the size and the mark would no longer match the radius asked for.
    /// </summary>
    public static ParticleStyle Decal(Shape shape, float radius, Color color, float life) =>
        Some(shape, 1, radius * 2, life, color) with
        {
            Facing = SpriteFacing.Ground,
            Angle = AnyAngle,
        };

    /// <summary>
    /// Neither size nor alpha gets a curve here, unlike in Wave, so what Some and Decal set is all
    /// that shapes it.
    /// </summary>
    public static ParticleStyle Scorch(float radius, float life = 2) =>
        Decal(Shape.Splat, radius, Hue.Char.WithAlpha(0.38f), life);

    /// <summary>
    /// The Beam picture is one unit wide and three high with its pivot at the foot, so the column
    /// grows upwards from its point, and a width of 2 also makes it about 6 high.
    /// </summary>
    public static ParticleStyle Column(float width, Color color, float life) =>
        Some(Shape.Beam, 1, width, life, color) with
        {
            SizeOverLife = Swell,
            AlphaOverLife = Breathe,
        };

    /// <summary>A sign that floats up and tells what has happened.</summary>
    public static ParticleStyle Emblem(Shape shape, float size, Color color, float life) =>
        Some(shape, 1, size, life, color) with
        {
            SizeOverLife = Pop,
            Velocity = new(0, 0.6f, 0),
        };

    /// <summary>
    /// Sparks are born cream and end in the given colour. A speed of 6 launches them at 3 to 6, and
    /// drag and gravity then slow them and pull them down while they shrink to nothing.
    /// </summary>
    public static ParticleStyle Sparks(int count, float speed, Color color, float size = 0.3f) =>
        Some(Shape.Streak, count, size, 0.45f, Hue.Cream) with
        {
            EndColor = color,
            Speed = (speed * 0.5f, speed),
            Drag = 3.5f,
            Gravity = 5,
            Stretch = 0.07f,
            SizeOverLife = Shrink,
            AlphaOverLife = Curve.One,
        };

    /// <summary>Small shapes that fly apart and wink out.</summary>
    public static ParticleStyle Spray(Shape shape, int count, float size, float speed, Color color) =>
        Some(shape, count, size, 0.8f, color) with
        {
            Speed = (speed * 0.5f, speed),
            Drag = 4,
            Spin = (-90, 90),
            SizeOverLife = Twinkle,
            AlphaOverLife = Curve.One,
        };

    /// <summary>Shapes that rise from a patch of ground.</summary>
    public static ParticleStyle Motes(Shape shape, int count, float size, float radius, Color color) =>
        Some(shape, count, size, 1.1f, color) with
        {
            Shape = EmitterShape.Disc,
            ShapeSize = new(radius * 2),
            Speed = (1.2f, 2.6f),
            SizeOverLife = Twinkle,
            AlphaOverLife = Curve.One,
        };

    /// <summary>Round clouds that billow and break up.</summary>
    public static ParticleStyle Puffs(int count, float size, float speed, Color color, float life = 0.8f) =>
        Some(Shape.Smoke, count, size, life, color) with
        {
            Animated = true,
            Angle = (-35, 35),
            Speed = (speed * 0.5f, speed),
            Drag = 4,
            Gravity = -2.5f,
            SizeOverLife = Swell,
            AlphaOverLife = Curve.One,
        };

    /// <summary>Clouds that roll outwards from a circle on the ground.</summary>
    public static ParticleStyle Skirt(int count, float size, float radius, Color color) =>
        Puffs(count, size, size * 3, color, 0.7f) with
        {
            Shape = EmitterShape.Ring,
            ShapeSize = new(radius * 2),
            Gravity = -0.8f,
        };

    /// <summary>Balls of fire that cool to smoke.</summary>
    public static ParticleStyle Blaze(int count, float size, float speed, float life = 0.7f) =>
        Puffs(count, size, speed, Hue.White, life) with
        {
            Sprites = Shape.Fireball.Frames(),
            Gravity = -5,
        };

    /// <summary>
    /// Replaces the longer life and higher speed of Motes to keep the fire low: at launch speed a
    /// flame covers at most 1.6 * 0.65, about 1 cell, against 2.6 * 1.1, nearly 3. The fixed Life
    /// also holds when count is 1.
    /// </summary>
    public static ParticleStyle Flames(int count, float size, float radius) =>
        Motes(Shape.Flame, count, size, radius, Hue.White) with
        {
            Life = (0.4f, 0.65f),
            Speed = (0.8f, 1.6f),
        };

    /// <summary>Solid things that are thrown up, fall and bounce.</summary>
    public static ParticleStyle Toss(Shape shape, int count, float size, float speed, Color? color = null) =>
        Some(shape, count, size, 1.2f, color) with
        {
            Shape = EmitterShape.Disc,
            ShapeSize = new(size),
            Scatter = 0.6f,
            Speed = (speed * 0.65f, speed),
            Gravity = 20,
            Bounce = 0.4f,
            Angle = AnyAngle,
            Spin = (-400, 400),
            SizeOverLife = Pop,
            AlphaOverLife = Curve.One,
        };

    /// <summary>
    /// The six frames of the coin cover half a turn, after which it looks the same again. Four runs
    /// in a row make 24 frames, or two full turns, without a jump.
    /// </summary>
    public static ParticleStyle Coins(int count, float size, float speed) =>
        Toss(Shape.Coin, count, size, speed) with
        {
            Sprites = [.. Enumerable.Repeat(Shape.Coin.Frames(), 4).SelectMany(turn => turn)],
            Animated = true,
        };

    /// <summary>Ice that shoots out of the ground, stands and sinks again.</summary>
    public static ParticleStyle Spikes(int count, float size, float radius, float life) =>
        Some(Shape.Crystal, count, size, life) with
        {
            Shape = EmitterShape.Disc,
            ShapeSize = new(radius * 2),
            SizeOverLife = Pop,
            AlphaOverLife = Curve.One,
        };

    /// <summary>
    /// Full alpha for its whole short life makes it flicker instead of fade.
    /// </summary>
    public static ParticleStyle Arcs(int count, float size, Color color) =>
        Some(Shape.Zap, count, size, 0.14f, color) with
        {
            Angle = AnyAngle,
            AlphaOverLife = Curve.One,
        };

    /// <summary>A whirlwind: spinning rings that widen as they rise.</summary>
    public static ParticleStyle Funnel(float width, float height, Color color) =>
        Decal(Shape.Swirl, width / 2, color, 0.6f).Always(30) with
        {
            Velocity = new(0, height / 0.6f, 0),
            Speed = width * 0.15f,
            Spin = (700, 900),
            SizeOverLife = Curve.Through((0, 0.2f), (0.5f, 0.5f), (1, 1.1f)),
            AlphaOverLife = Curve.Through((0, 1), (0.8f, 1), (1, 0)),
        };

    /// <summary>Particles that stay behind a moving thing.</summary>
    public static ParticleStyle Trail(Shape shape, float rate, float size, Color color, float life = 0.25f) =>
        Some(shape, 0, size, life, color).Always(rate) with
        {
            InWorldSpace = true,
            ShapeSize = new(size * 0.4f),
            SizeOverLife = Shrink,
            AlphaOverLife = Fade,
        };

    /// <summary>
    /// The size stays at 1 because the fireball frames dwindle by themselves; the Fade of Trail
    /// still applies.
    /// </summary>
    public static ParticleStyle FireTrail(float rate, float size, float life = 0.28f) =>
        Trail(Shape.Fireball, rate, size, Hue.White, life) with
        {
            Animated = true,
            Angle = (-40, 40),
            SizeOverLife = Curve.One,
        };

    /// <summary>
    /// Replaces the whole offset, X and Z included, so a second call does not add to the first.
    /// </summary>
    public static ParticleStyle Up(this ParticleStyle style, float height) => style with { Offset = new(0, height, 0) };

    /// <summary>
    /// Sets the delay and does not add to one that is already there.
    /// </summary>
    public static ParticleStyle After(this ParticleStyle style, float delay) => style with { Delay = delay };

    /// <summary>Scatters the births through a ball.</summary>
    public static ParticleStyle Within(this ParticleStyle style, float radius) =>
        style with
        {
            ShapeSize = new(radius * 2),
        };

    /// <summary>Spreads the burst over some time.</summary>
    public static ParticleStyle Over(this ParticleStyle style, float seconds) =>
        style with
        {
            Burst = 1,
            Rate = style.Burst / seconds,
            Duration = seconds,
        };

    /// <summary>Emits for ever, so many a second.</summary>
    public static ParticleStyle Always(this ParticleStyle style, float rate) =>
        style with
        {
            Burst = 0,
            Rate = rate,
            Duration = 1,
            Loops = true,
        };
}
