namespace Vantor.Engine;

/// <summary>A value drawn anew for each particle; a single number converts to one.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Roll() => Dice.Range(Min, Max);
}

public enum EmitterShape
{
    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From inside a box, upwards.</summary>
    Box,

    /// <summary>From inside a level disc, upwards.</summary>
    Disc,

    /// <summary>From the rim of a level disc, outwards.</summary>
    Ring,
}

/// <summary>How particles are born, move and look. Curves and frames run over a particle's life.</summary>
public sealed record ParticleStyle
{
    private static readonly Curve FadeOut = Curve.Through((0, 0), (0.08f, 1), (0.6f, 1), (1, 0));

    /// <summary>Each particle takes one at random, or plays them all in turn when <see cref="Animated"/>.</summary>
    public Sprite[] Sprites { get; init; } = [];
    public bool Animated { get; init; }
    public bool Additive { get; init; }
    public SpriteFacing Facing { get; init; }

    public float Delay { get; init; }

    /// <summary>Seconds of emission, repeated when it <see cref="Loops"/>.</summary>
    public float Duration { get; init; } = 1;
    public bool Loops { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }
    public int MaxParticles { get; init; } = 200;

    public EmitterShape Shape { get; init; }

    /// <summary>The shape's centre, from the emitter.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>The shape's full extent.</summary>
    public Vector3 ShapeSize { get; init; }

    /// <summary>0 keeps the shape's direction; 1 scatters by up to a right angle.</summary>
    public float Scatter { get; init; }

    /// <summary>Particles stay where they were born when the emitter moves on.</summary>
    public bool InWorldSpace { get; init; }

    public Spread Life { get; init; } = 1;
    public Spread Speed { get; init; }

    /// <summary>Added to every particle's start velocity.</summary>
    public Vector3 Velocity { get; init; }
    public float Gravity { get; init; }

    /// <summary>When set, a particle that falls to height 0 rebounds with this share of its speed.</summary>
    public float? Bounce { get; init; }

    /// <summary>The share of its speed that a particle loses a second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second around the emitter's upright axis.</summary>
    public float Orbit { get; init; }

    public Spread Size { get; init; } = 1;
    public Curve SizeOverLife { get; init; } = Curve.One;
    public Spread Angle { get; init; }
    public Spread Spin { get; init; }

    /// <summary>Above 0, the sprite's x axis follows the motion and grows by this much per unit of speed.</summary>
    public float Stretch { get; init; }

    public Color Color { get; init; } = Color.White;
    public Color? EndColor { get; init; }
    public Curve AlphaOverLife { get; init; } = FadeOut;
}
