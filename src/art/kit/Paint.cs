namespace Vantor.Art;

/// <summary>The relief that the baker draws onto a surface.</summary>
internal enum Grain
{
    Smooth,
    Plaster,
    Masonry,
    Paving,
    Planks,
    Boards,
    Scales,
    Thatch,
    Rock,
    Leaves,
    Flutes,
}

/// <summary>What a surface is made of. The colour is sRGB; the other values run from 0 to 1.</summary>
internal readonly record struct Paint(Vector3 Colour, Grain Grain, float Gloss, float Metal, float Glow)
{
    public Paint(int rgb, Grain grain = Grain.Smooth, double gloss = 0, double metal = 0, double glow = 0)
        : this(Kit.Rgb(rgb), grain, (float)gloss, (float)metal, (float)glow) { }

    /// <summary>The same paint, darker below 1 and lighter above.</summary>
    public Paint Shade(double factor) => this with { Colour = Vector3.Min(Colour * (float)factor, Vector3.One) };

    public Paint Mix(Paint other, double share) =>
        this with
        {
            Colour = Vector3.Lerp(Colour, other.Colour, (float)share),
        };

    public Paint With(Grain grain) => this with { Grain = grain };
}
