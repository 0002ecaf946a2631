/*
 * Assembles a two-legged figure from paints and shape callbacks, and gives its joints functions
 * that read their angles from a Pose. Standing makes legs and boots, then calls Seat, which hangs
 * the body on a given parent and everything else on the body; called directly, Seat puts the same
 * upper half on some other figure. Broad, OnNeck and Scaled wrap the shapes to fit this person's
 * size, and pass a missing shape on as null.
 */
namespace Vantor.Art;

/// <summary>
/// Anyone who stands on two legs. Head and helmet are modelled on the unit sphere, clothes about the hips of a body of
/// ordinary bulk, and things held along +y from the fist.
/// </summary>
internal sealed record Person
{
    public const string Body = "Body";

    /// <summary>
    /// Boots are placed this far below the hips, which brings them level with the base. The leg
    /// itself stops at 0.19, and the boot takes up the rest.
    /// </summary>
    private const double HipHeight = 0.29,
        ArmLength = 0.23;

    /// <summary>Chins are up, so that a camera overhead sees faces.</summary>
    private const double ChinUp = -11;

    public Paint Skin { get; init; } = Tones.Fair;
    /// <summary>
    /// Without a paint of their own, sleeves and hose take the colour of the skin.
    /// </summary>
    public Paint? Sleeves { get; init; }
    public Paint? Hose { get; init; }
    /// <summary>
    /// Widens the body in x and z but leaves its height alone; 1 is the ordinary build.
    /// </summary>
    public double Bulk { get; init; } = 1;
    public double HeadSize { get; init; } = 0.275;
    /// <summary>
    /// When false there are no hands either, so Weapon and Shield are not added, and the wings move
    /// from the back to the middle of the body.
    /// </summary>
    public bool HasArms { get; init; } = true;

    public required Action<Sculpt> Head { get; init; }
    public required Action<Sculpt> Clothes { get; init; }
    public Action<Sculpt>? Jaw { get; init; }
    public Paint? Cape { get; init; }
    public Action<Sculpt>? Wing { get; init; }
    public Action<Sculpt>? Tail { get; init; }

    public Action<Sculpt>? Boot { get; init; } = m => m.Boot(Leather);
    public Action<Sculpt>? Armour { get; init; }
    public Action<Sculpt>? Shield { get; init; }
    public Action<Sculpt>? Weapon { get; init; }
    public Action<Sculpt>? Necklace { get; init; }
    public Action<Sculpt>? Helmet { get; init; }

    /// <summary>
    /// Arms thicken a little faster than the body widens: a Bulk of 1.5 gives about 1.59.
    /// </summary>
    private double Brawn => Math.Pow(Bulk, 1.15);

    public Figure Standing(double scale)
    {
        // Side is 1 for the right and -1 for the left, and a negative angle swings a leg forward.
        // Stride therefore parts the legs, while Trail moves both the same way.
        var figure = new Figure(scale).Pair(
            "Leg",
            Figure.Base,
            V(0.095 * Bulk, HipHeight, 0),
            Broad(m => m.Sweep(Hose ?? Skin, 0.072, 0.058, V(0, 0, 0), V(0, -0.19, 0))),
            (p, side) => new(p.Trail - side * p.Stride, side * 10, side * 3)
        );
        foreach (int side in Sides)
            figure.Add(Figure.On(side, "Boot"), Figure.On(side, "Leg"), V(0, -HipHeight, 0), Broad(Boot));
        return Seat(figure, Figure.Base, V(0, HipHeight, 0));
    }

    /// <summary>Adds everything from the hips up to a figure.</summary>
    public Figure Seat(Figure figure, string parent, Vector3 hips)
    {
        // The head hangs from the body and would turn with it, so it takes back 0.8 of the twist:
        // at a twist of 70 it still looks only about 14 degrees aside.
        figure
            .Add(Body, parent, hips, Broad(Clothes), p => new(p.Lean, p.Twist, 0, V(0, p.Breath, 0)))
            .Add("Armour", Body, default, Broad(Armour))
            .Add("Necklace", Body, default, Broad(Necklace))
            .Add(
                "Head",
                Body,
                V(0, 0.36, 0.12 * (Bulk - 1)),
                OnNeck(Head),
                p => new(ChinUp + p.Nod, p.Look - p.Twist * 0.8, p.Tilt)
            )
            .Add("Helmet", "Head", default, OnNeck(Helmet));
        if (Jaw != null)
            figure.Add("Jaw", "Head", default, OnNeck(Jaw), p => new(p.Jaw));
        if (Cape is { } cloth)
            figure.Add(
                "Cape",
                Body,
                V(0, 0.34, -0.1 * Bulk),
                Broad(m => m.Cape(cloth)),
                p => new(14 + p.Billow * 0.7, 0, p.Wag * 0.3)
            );
        if (Wing != null)
            figure.Wings(Body, V(0.1 * Bulk, 0.27, HasArms ? -0.13 * Bulk : 0), Wing, HasArms ? 20 : 22);
        // Subtracting Lean cancels the tilt that the tail would inherit from the body.
        if (Tail != null)
            figure.Add("Tail", Body, V(0, 0.02, -0.12 * Bulk), Tail, p => new(-p.Lean, p.Wag));
        if (HasArms)
            AddArms(figure);
        return figure;
    }

    // The hands hang from the body and are carried to the ends of the arms, so that a pose aims a weapon directly.
    private void AddArms(Figure figure)
    {
        var shoulder = V(0.175 * Bulk, 0.27, 0);
        // Length grows with the root of Brawn, so heavy arms get thicker faster than they get
        // longer.
        var wrist = V(0, -ArmLength * Math.Sqrt(Brawn), 0);
        Vector3 Swing(Pose p, int side) => V(-p.ArmOn(side).Raise, 0, side * p.ArmOn(side).Out);
        // A palm rests at shoulder + wrist, so its offset is the swung wrist less the resting one.
        // With Raise at 90 and an arm of 0.23, the wrist moves from (0, -0.23, 0) to (0, 0, 0.23),
        // an offset of (0, 0.23, 0.23). Arm and palm must share Swing and wrist, or the hand comes
        // away from the arm.
        figure
            .Pair(
                "Arm",
                Body,
                shoulder,
                m => m.Sweep(Sleeves ?? Skin, 0.07 * Brawn, 0.052 * Brawn, default, wrist),
                (p, side) => new(Swing(p, side))
            )
            .Pair(
                "Palm",
                Body,
                shoulder + wrist,
                m => m.Egg(Skin, 0, 0, 0, 0.076 * Brawn),
                (p, side) =>
                    new(
                        p.ArmOn(side).Aim,
                        0,
                        -side * p.ArmOn(side).Splay,
                        Rotations.Euler(Swing(p, side)).Rotate(wrist) - wrist
                    )
            )
            .Add("Weapon", "RPalm", default, Weapon)
            .Add("Shield", "LPalm", default, Scaled(Shield, V(1, 1, 1) * (float)Brawn));
    }

    private Action<Sculpt>? Broad(Action<Sculpt>? shape) => Scaled(shape, V(Bulk, 1, Bulk));

    /// <summary>
    /// Head, jaw and helmet go through the same scale and rise, so they stay fitted together. At
    /// the default size the sphere's centre is 0.22 above the neck and its underside slightly below
    /// it.
    /// </summary>
    private Action<Sculpt>? OnNeck(Action<Sculpt>? shape) =>
        Scaled(shape, V(1.05, 0.96, 1) * (float)HeadSize, HeadSize * 0.8);

    private static Action<Sculpt>? Scaled(Action<Sculpt>? shape, Vector3 scale, double rise = 0) =>
        shape == null
            ? null
            : m =>
            {
                // The rise comes before the stretch, so that it is not scaled itself.
                using (m.At(0, rise, 0))
                using (m.Stretch(scale.X, scale.Y, scale.Z))
                    shape(m);
            };
}
