namespace Vantor.Art;

/// <summary>An arm and what it holds, in degrees.</summary>
/// <param name="Raise">0 hangs, 90 reaches forward, 180 up.</param>
/// <param name="Out">Away from the body.</param>
/// <param name="Aim">The thing held: 0 upright, 90 pointing forward.</param>
/// <param name="Splay">The thing held leans away from the body.</param>
internal readonly record struct Arm(double Raise, double Out, double Aim = 0, double Splay = 0)
{
    public static Arm Lerp(Arm a, Arm b, double t) =>
        new(
            double.Lerp(a.Raise, b.Raise, t),
            double.Lerp(a.Out, b.Out, t),
            double.Lerp(a.Aim, b.Aim, t),
            double.Lerp(a.Splay, b.Splay, t)
        );

    public Arm Swung(double degrees) => this with { Raise = Raise + degrees, Aim = Aim - degrees * 0.4 };
}

/// <summary>One moment of any figure; each joint reads what concerns it. Lengths are figure units, angles degrees.</summary>
internal sealed record Pose
{
    // The whole figure.
    public double Lift { get; init; }
    public double Advance { get; init; }
    public double Spin { get; init; }
    public double Tumble { get; init; }
    public double Tip { get; init; }

    // Chest and head; forward and down are positive.
    public double Breath { get; init; }
    public double Lean { get; init; }
    public double Twist { get; init; }
    public double Nod { get; init; }
    public double Look { get; init; }
    public double Tilt { get; init; }
    public double Jaw { get; init; }

    public Arm Right { get; init; }
    public Arm Left { get; init; }

    /// <summary>The right leg forward and the left back; for a beast, the forelegs.</summary>
    public double Stride { get; init; }

    /// <summary>Both legs swung back.</summary>
    public double Trail { get; init; }

    /// <summary>A beast's gallop: its legs stretched out, or gathered when negative.</summary>
    public double Reach { get; init; }
    public double Rear { get; init; }

    public double Flap { get; init; }
    public double Wag { get; init; }
    public double Billow { get; init; }
    public double Wheel { get; init; }

    public Arm ArmOn(int side) => side > 0 ? Right : Left;
}
