/*
 * Turns a time into the pose that a figure holds at that moment, starting from the poses of its
 * Stance. The looping motions, such as Walk, add sines of t * 360 to the rest pose, so that t = 1
 * leads back into t = 0. The one-off motions go through Blend: Attack runs through the stance's
 * three poses, Fall ends lying down, and Visit goes out to a pose and returns. Nothing is kept
 * between calls, so the same arguments give an equal pose.
 */
namespace Vantor.Art;

/// <summary>The movements that all figures share. Time runs from 0 to 1.</summary>
internal static class Motions
{
    /// <summary>When an attack is fully wound up, and when its blow falls.</summary>
    public const double WindUp = 0.27,
        Blow = 0.38;

    /// <summary>
    /// From Blow until this time Attack holds the struck pose unchanged; the rest of the time is
    /// the return to rest.
    /// </summary>
    private const double Recover = 0.55;

    public static Pose Idle(this Stance stance, double t)
    {
        // Runs from -1 at t = 0 to 1 at t = 0.5 and back, so the loop starts breathed out and has
        // no jump at its seam.
        double breath = -Cos(t * 360);
        return stance.Rest with
        {
            Breath = breath * 0.012,
            Nod = -breath * 2.5,
            Right = stance.Rest.Right.Swung(breath * 5),
            Left = stance.Rest.Left.Swung(breath * 5),
            Stride = 8,
            Flap = 14 + breath * 8,
            Wag = breath * 12,
            Billow = 3 + breath * 3,
        };
    }

    public static Pose Walk(this Stance stance, double t)
    {
        // The two are a quarter of a cycle apart: lag is at its extremes as the legs pass each
        // other, when swing is 0.
        double swing = Sin(t * 360),
            lag = Cos(t * 360);
        // Squaring swing lifts the body twice in a cycle, once for each step, and never below 0. A
        // positive Stride puts the right leg forward, so the right arm takes the opposite sign and
        // swings back with it.
        return stance.Rest with
        {
            Lift = 0.055 * swing * swing,
            Tip = 3.5 * lag,
            Lean = 8,
            Twist = 11 * swing,
            Nod = -6,
            Tilt = -3 * lag,
            Right = stance.Rest.Right.Swung(-24 * swing),
            Left = stance.Rest.Left.Swung(38 * swing),
            Stride = 48 * swing,
            Flap = 18 + 12 * lag,
            Wag = 20 * lag,
            Billow = 24 + 9 * Sin(t * 720),
        };
    }

    /// <summary>
    /// Lift and Reach share a sine: at t = 0.25 the figure is 0.08 up with its legs stretched, at
    /// 0.75 it is at 0 with them gathered. Wheel gains only 90 degrees in a cycle, so it alone does
    /// not return to its first value.
    /// </summary>
    public static Pose Gallop(this Stance stance, double t) =>
        stance.Rest with
        {
            Lift = 0.04 + 0.04 * Sin(t * 360),
            Reach = 42 * Sin(t * 360),
            Stride = 14 * Cos(t * 360),
            Rear = 7 * Cos(t * 360),
            Lean = 6 + 9 * Cos(t * 360),
            Right = stance.Rest.Right.Swung(-12 * Cos(t * 360)),
            Wag = 14 * Cos(t * 360),
            Billow = 32 + 12 * Sin(t * 360),
            Wheel = t * 90,
        };

    /// <summary>Takes a pose into the air, with one beat of the wings in each unit of time.</summary>
    public static Pose Aloft(this Pose pose, double t) =>
        pose with
        {
            Lift = pose.Lift + 0.05 - 0.05 * Sin(t * 360),
            Flap = 10 + 38 * Cos(t * 360),
            Stride = 10,
            Trail = 28 + 8 * Sin(t * 360),
            Wag = 14 * Sin(t * 360),
            Wheel = t * 90,
        };

    /// <summary>
    /// The cases are tried in order, so each relies on the ones above it having failed. Every phase
    /// starts from the pose where the last one ended, which keeps the joins smooth. The blow is
    /// squared rather than eased so that it gathers speed and lands at its fastest: halfway, at t =
    /// 0.325, it has covered only a quarter of the way.
    /// </summary>
    public static Pose Attack(this Stance stance, double t) =>
        t switch
        {
            < WindUp => Blend(stance.Rest, stance.Wound, Ease(t / WindUp)),
            < Blow => Blend(stance.Wound, stance.Struck, Math.Pow((t - WindUp) / (Blow - WindUp), 2)),
            < Recover => stance.Struck,
            _ => Blend(stance.Struck, stance.Rest, Ease((t - Recover) / (1 - Recover))),
        };

    /// <summary>Knocked off its feet and on to its back, or for a beast its side.</summary>
    public static Pose Fall(this Stance stance, double t, bool sideways = false)
    {
        // Whatever is not set here is 0, so the blend also takes out any lean or twist of the rest
        // pose.
        var down = new Pose
        {
            Tumble = sideways ? 0 : -84,
            Tip = sideways ? 80 : 0,
            Lift = 0.17,
            Advance = sideways ? 0 : 0.35,
            Right = new(10, 85, 0, 70),
            Left = new(10, 80),
            Look = 25,
            Nod = 18,
            Stride = 14,
            Trail = -22,
            Jaw = 20,
            Billow = -12,
        };
        // The 0.15 starts the fall already about 6% of the way down, and the clamp ends it near t
        // = 0.71, after which the figure lies still.
        var pose = Blend(stance.Rest, down, Ease(Math.Min(1, 0.15 + t * 1.2)));
        // A hop on top of the blend, highest near t = 0.36. The clamp holds the sine at 180
        // degrees afterwards, so the body stays at its lying height.
        return pose with { Lift = pose.Lift + 0.25 * Sin(Math.Min(1, t * 1.4) * 180) };
    }

    /// <summary>Shades its eyes and looks both ways.</summary>
    public static Pose LookAbout(this Stance stance, double t) =>
        Visit(
            stance,
            t,
            stance.Rest with
            {
                Left = new(140, 22),
                Look = 42 * Sin(t * 360),
                Twist = 14 * Sin(t * 360),
                Lean = 6,
                Flap = 45,
            }
        );

    /// <summary>Strikes an attitude for a portrait.</summary>
    public static Pose Swagger(this Stance stance) =>
        stance.Rest with
        {
            Right = stance.Rest.Right with
            {
                Raise = 72,
                Out = 62,
                Aim = Math.Min(stance.Rest.Right.Aim, 20),
                Splay = 20,
            },
            Stride = 24,
            Lean = 5,
            Twist = 8,
            Tip = 3,
            Nod = 2,
            Tilt = -6,
            Flap = 30,
            Billow = 22,
            Wag = -25,
        };

    /// <summary>
    /// Spin is set after Visit, because the blend would turn the figure back again on its way to
    /// rest. A whole 360 degrees ends facing as it began.
    /// </summary>
    public static Pose Cheer(this Stance stance, double t) =>
        Visit(stance, t, stance.Summon.Struck with { Lift = 0.32 * Sin(t * 180) }) with
        {
            Spin = 360 * Ease(t),
        };

    /// <summary>
    /// Visit reaches the full pose at t = 0.2 and leaves it at 0.8, and the turn to each side peaks
    /// between those times, at 0.25 and 0.75.
    /// </summary>
    public static Pose AdmireClothes(this Stance stance, double t) =>
        Visit(
            stance,
            t,
            new()
            {
                Right = new(15, 75, 0, 40),
                Left = new(15, 75),
                Nod = 26,
                Spin = 38 * Sin(t * 360),
                Billow = 25,
            }
        );

    /// <summary>
    /// At 720 degrees the head tilts to each side twice within the visit.
    /// </summary>
    public static Pose AdmireHelmet(this Stance stance, double t) =>
        Visit(stance, t, stance.Rest with { Left = new(165, 40), Tilt = 15 * Sin(t * 720), Nod = -8, Lean = -5 });

    /// <summary>
    /// The last value of the arm, its Splay, swings between -2 and 42 degrees, which rocks the
    /// weapon while the arm stays up.
    /// </summary>
    public static Pose AdmireWeapon(this Stance stance, double t) =>
        Visit(
            stance,
            t,
            stance.Rest with
            {
                Right = new(115, 42, 10, 20 + 22 * Sin(t * 720)),
                Look = 32,
                Nod = -12,
                Twist = -14,
            }
        );

    /// <summary>From rest into a pose and back.</summary>
    private static Pose Visit(Stance stance, double t, Pose pose) =>
        Blend(stance.Rest, pose, Ease(Math.Min(1, Math.Min(t, 1 - t) * 5)));

    /// <summary>
    /// Flat at both ends, so motions start and stop gently: 0.25 gives about 0.16 and 0.5 gives
    /// 0.5. It needs t from 0 to 1, since beyond 1 the curve turns down again.
    /// </summary>
    private static double Ease(double t) => t * t * (3 - 2 * t);

    /// <summary>
    /// Builds a new pose property by property. Breath, Wag and Wheel are not mixed and come out as
    /// 0, as they are in the stances; a property added to Pose is lost here unless it gets its own
    /// line.
    /// </summary>
    private static Pose Blend(Pose a, Pose b, double t)
    {
        // Captures a, b and t, so each line below names only the property to mix.
        double Mix(Func<Pose, double> value) => double.Lerp(value(a), value(b), t);
        return new()
        {
            Lift = Mix(p => p.Lift),
            Advance = Mix(p => p.Advance),
            Spin = Mix(p => p.Spin),
            Tumble = Mix(p => p.Tumble),
            Tip = Mix(p => p.Tip),
            Lean = Mix(p => p.Lean),
            Twist = Mix(p => p.Twist),
            Nod = Mix(p => p.Nod),
            Look = Mix(p => p.Look),
            Tilt = Mix(p => p.Tilt),
            Jaw = Mix(p => p.Jaw),
            Right = Arm.Lerp(a.Right, b.Right, t),
            Left = Arm.Lerp(a.Left, b.Left, t),
            Stride = Mix(p => p.Stride),
            Trail = Mix(p => p.Trail),
            Reach = Mix(p => p.Reach),
            Rear = Mix(p => p.Rear),
            Flap = Mix(p => p.Flap),
            Billow = Mix(p => p.Billow),
        };
    }
}
