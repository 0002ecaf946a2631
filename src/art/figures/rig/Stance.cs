/*
 * Holds the three key poses of each way of fighting, which Motions.Attack blends from Rest to
 * Wound to Struck and back to Rest. A value that a pose leaves out is 0, not the value of the pose
 * before it, so the blend brings it back to neutral. Static fields are set in the order they are
 * written, so Guard and Slash must stay above the stances that use them. Summon derives a new
 * stance that keeps Rest and replaces the other two, and Motions.Cheer borrows its struck pose.
 */
namespace Vantor.Art;

/// <summary>A way of fighting: the pose at rest, wound up, and at the blow.</summary>
internal sealed record Stance(Pose Rest, Pose Wound, Pose Struck)
{
    /// <summary>
    /// Being a struct, this would read as an arm hanging straight down, without any error, if a
    /// stance that uses it were moved above it.
    /// </summary>
    private static readonly Arm Guard = new(35, 32);

    /// <summary>
    /// The arm comes down by 103 degrees while Aim turns the weapon through 170, from behind the
    /// head to just past level. Twist changes sign, so the shoulders follow the blow, and Stride
    /// changes sign, so the right leg steps into it.
    /// </summary>
    public static readonly Stance Slash = new(
        new() { Right = new(35, 40, 32, 18), Left = Guard },
        new()
        {
            Right = new(165, 48, -65, 22),
            Left = new(70, 20),
            Lean = -14,
            Twist = 32,
            Advance = -0.05,
            Lift = 0.04,
            Stride = -15,
        },
        new()
        {
            Right = new(62, 8, 105),
            Left = new(-15, 45),
            Lean = 20,
            Twist = -32,
            Advance = 0.13,
            Stride = 32,
            Nod = -12,
            Billow = 30,
        }
    );

    /// <summary>
    /// Takes only Rest from Slash, and so must come after it; with Slash still null, the copy would
    /// throw while the type loads. The blow comes from the body, which twists through 140 degrees,
    /// with the arm held out wide at first.
    /// </summary>
    public static readonly Stance Swipe = Slash with
    {
        Wound = new()
        {
            Right = new(10, 85, -20, 75),
            Left = new(70, 15),
            Twist = 70,
            Lean = -6,
            Advance = -0.04,
            Stride = -20,
        },
        Struck = new()
        {
            Right = new(85, 25, 90, 20),
            Left = new(-20, 55),
            Twist = -70,
            Lean = 14,
            Advance = 0.13,
            Stride = 32,
            Billow = 35,
        },
    };

    /// <summary>
    /// Lift and Trail together make a jump with both legs swung back, and the blow lands slightly
    /// below the resting height. The body bends through 50 degrees, from -22 to 28. A negative Out
    /// brings the right hand across the middle.
    /// </summary>
    public static readonly Stance Smash = new(
        new() { Right = new(40, 42, 14, 24), Left = new(12, 30) },
        new()
        {
            Right = new(175, 36, -80, 8),
            Left = new(150, 45),
            Lean = -22,
            Twist = 14,
            Lift = 0.13,
            Trail = 25,
            Advance = -0.04,
            Jaw = 20,
        },
        new()
        {
            Right = new(78, -8, 84, -8),
            Left = new(55, 0),
            Lean = 28,
            Twist = -16,
            Advance = 0.1,
            Lift = -0.03,
            Stride = 34,
            Nod = -16,
            Billow = 40,
        }
    );

    /// <summary>
    /// Aim hardly changes, from 84 to 76, while Raise goes from -45 to 85: the weapon stays close
    /// to level and is driven forward instead of swinging. Rear moves no joint that Person sets up
    /// itself, so it matters to figures with other joints.
    /// </summary>
    public static readonly Stance Thrust = new(
        new() { Right = new(35, 48, 12, 10), Left = Guard },
        new()
        {
            Right = new(-45, 55, 84),
            Left = new(70, 20),
            Twist = 28,
            Lean = -12,
            Advance = -0.07,
            Stride = -18,
            Rear = 26,
        },
        new()
        {
            Right = new(85, 25, 76, 18),
            Left = new(-10, 45),
            Twist = -22,
            Lean = 16,
            Advance = 0.16,
            Stride = 34,
            Rear = -5,
            Billow = 35,
        }
    );

    /// <summary>
    /// Twist and Stride are the same in both poses, so the figure keeps its aim and its footing
    /// through the shot. What moves is mostly the left arm, which reaches across the body at -35
    /// and flies out to 80, with a small step back.
    /// </summary>
    public static readonly Stance Shoot = new(
        new() { Right = new(42, 42, 14, 16), Left = new(8, 28) },
        new()
        {
            Right = new(92, 42, 0, 8),
            Left = new(95, -35),
            Twist = -42,
            Lean = -8,
            Stride = 22,
            Tilt = 8,
        },
        new()
        {
            Right = new(100, 42, -12, 8),
            Left = new(60, 80),
            Twist = -42,
            Lean = -3,
            Stride = 22,
            Advance = -0.05,
            Rear = 12,
            Billow = 20,
        }
    );

    /// <summary>
    /// Flap goes from 35 to -25, so that a winged caster beats its wings down with the blow, while
    /// the body drops from its lift of 0.07 and leans in.
    /// </summary>
    public static readonly Stance Cast = new(
        new() { Right = new(45, 52, 6, 10), Left = new(15, 34) },
        new()
        {
            Right = new(140, 52, -24, 10),
            Left = new(70, 65),
            Lean = -14,
            Twist = 18,
            Lift = 0.07,
            Nod = -8,
            Flap = 35,
        },
        new()
        {
            Right = new(88, 28, 58, 10),
            Left = new(-25, 55),
            Lean = 15,
            Twist = -24,
            Advance = 0.07,
            Stride = 24,
            Billow = 30,
            Flap = -25,
        }
    );

    /// <summary>
    /// A Raise of 215 is past straight up, so the hand goes behind the head. Angles are blended as
    /// plain numbers, which brings the arm back over the top to 62; the equal angle of -145 would
    /// send it round underneath. The blow is the very pose of Slash, so a change there changes this
    /// too.
    /// </summary>
    public static readonly Stance Throw = new(
        new() { Right = new(110, 62, 70), Left = new(10, 30) },
        new()
        {
            Right = new(215, 50, 62),
            Left = new(85, 20),
            Lean = -20,
            Twist = 30,
            Advance = -0.06,
            Stride = -25,
        },
        Slash.Struck
    );

    /// <summary>
    /// The weapon is level at the end of the wind-up, with Raise and Aim both 90. The shot throws
    /// the arm up to 128 and tips the weapon back to 42, while Lean and Advance push the body
    /// backwards.
    /// </summary>
    public static readonly Stance Fire = new(
        new() { Right = new(45, 42, 20, 14), Left = new(10, 36) },
        new()
        {
            Right = new(90, 32, 90, 30),
            Left = new(-10, 45),
            Twist = -30,
            Stride = 20,
            Tilt = 8,
        },
        new()
        {
            Right = new(128, 36, 42, 30),
            Left = new(20, 65),
            Twist = -24,
            Lean = -14,
            Advance = -0.08,
            Stride = 26,
            Billow = 20,
        }
    );

    /// <summary>Teeth, beak, breath or a gust of the wings.</summary>
    public static readonly Stance Lunge = new(
        new() { Right = new(45, 35, 70), Left = new(45, 35, 70) },
        new()
        {
            Right = new(110, 60, 10),
            Left = new(110, 60, 10),
            Lean = -18,
            Nod = -22,
            Rear = 24,
            Lift = 0.08,
            Advance = -0.08,
            Flap = 55,
            Jaw = 8,
        },
        new()
        {
            Right = new(-10, 55, 110),
            Left = new(-10, 55, 110),
            Lean = 22,
            Nod = 4,
            Rear = -16,
            Advance = 0.14,
            Flap = -28,
            Jaw = 38,
            Reach = 35,
        }
    );

    /// <summary>An engine winds back, and is kicked back by its own shot.</summary>
    public static readonly Stance Launch = new(
        new(),
        new() { Lean = -26, Rear = -6 },
        new()
        {
            Lean = 20,
            Rear = 24,
            Advance = -0.1,
        }
    );

    /// <summary>Gathers itself low, then leaps with everything thrown wide.</summary>
    public Stance Summon =>
        this with
        {
            Wound = new()
            {
                Right = new(55, -5, 30),
                Left = new(55, -5),
                Lean = 22,
                Nod = 10,
                Lift = -0.04,
                Stride = 25,
                Flap = -20,
            },
            Struck = new()
            {
                Right = new(165, 52, 0, 16),
                Left = new(150, 60),
                Lean = -14,
                Nod = -12,
                Lift = 0.22,
                Trail = 25,
                Billow = 50,
                Flap = 50,
                Jaw = 35,
            },
        };
}
