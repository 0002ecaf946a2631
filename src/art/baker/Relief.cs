/*
 * Works out the grain of a surface at a point from its coordinates and Noise alone, so the same
 * point gives the same result each time. Of picks the pattern; brickwork, paving and timber share
 * Blocks, and Mottle lays soft variation over several patterns. A Shade of 1 with no lean leaves
 * the surface plain.
 */
namespace Vantor.Art;

/// <summary>A grain at one spot: how much lighter it is, and which way the surface leans along u and v.</summary>
internal readonly record struct Relief(float Shade, float LeanU = 0, float LeanV = 0)
{
    /// <summary>
    /// Boards swaps u and v on the way into Timber, then swaps the leans back so that they refer to
    /// the caller's axes.
    /// </summary>
    public static Relief Of(Grain grain, float u, float v) =>
        grain switch
        {
            Grain.Plaster => new(Mottle(u, v, 5, 0.07f)),
            Grain.Masonry => Blocks(u, v, 0.42f, 0.22f, 0.13f),
            Grain.Paving => Blocks(u, v, 0.46f, 0.4f, 0.1f),
            Grain.Planks => Timber(u, v),
            Grain.Boards => Timber(v, u) is var board ? new(board.Shade, board.LeanV, board.LeanU) : default,
            Grain.Scales => Shingles(u, v),
            Grain.Thatch => Thatch(u, v),
            Grain.Rock => new(Mottle(u, v, 3, 0.16f) * Mottle(u, v * 2, 11, 0.1f)),
            Grain.Leaves => Leaves(u, v),
            Grain.Flutes => new(0.96f + 0.05f * MathF.Cos(u * 62), MathF.Sin(u * 62) * 0.35f),
            _ => new(1),
        };

    /// <summary>
    /// The result stays within half the strength of 1: a strength of 0.16 gives 0.92 to 1.08.
    /// </summary>
    private static float Mottle(float u, float v, float frequency, float strength) =>
        1 + (Noise.Smooth(u * frequency, v * frequency) - 0.5f) * strength;

    /// <summary>Staggered courses of pillowed blocks, each in its own tone.</summary>
    private static Relief Blocks(float u, float v, float width, float height, float variety)
    {
        const float Joint = 0.012f,
            Rounding = 0.04f;
        float row = MathF.Floor(v / height);
        // The shift must come before the column is taken, so that the tone and the edges follow
        // the same staggered block.
        u += (row * 0.5f + Noise.Hash((int)row) * 0.25f) * width;
        float column = MathF.Floor(u / width);
        float x = u - (column + 0.5f) * width,
            y = v - (row + 0.5f) * height;
        float insideX = width / 2 - MathF.Abs(x),
            insideY = height / 2 - MathF.Abs(y);
        float tone = (1 + (Noise.Hash((int)column, (int)row) - 0.55f) * variety) * Mottle(u, v, 9, 0.06f);
        // The lean grows from 0 at 0.04 inside an edge to 0.8 on it, outward from the middle; 0.01
        // inside, it is 0.75 * 0.8 = 0.6.
        return new(
            float.MinNative(insideX, insideY) < Joint ? 0.74f : tone,
            MathF.CopySign(Noise.Saturate(1 - insideX / Rounding), x) * 0.8f,
            MathF.CopySign(Noise.Saturate(1 - insideY / Rounding), y) * 0.8f
        );
    }

    private static Relief Timber(float along, float across)
    {
        var plank = Blocks(along, across, 2.3f, 0.19f, 0.2f);
        // Squaring deepens the contrast: a joint of 0.74 falls to about 0.55. Stretching across by
        // 12 draws the mottling into streaks along the plank.
        return plank with { Shade = plank.Shade * plank.Shade * Mottle(along, across * 12, 3, 0.14f) };
    }

    private static Relief Shingles(float u, float v)
    {
        const float Size = 0.2f;
        float row = MathF.Floor(v / Size),
            across = u / Size + row * 0.5f,
            column = MathF.Floor(across);
        // The curve rounds the shingle's edge: the dark part ends at y = 0.04 in the middle, but
        // at 0.54 on either side.
        float x = across - column - 0.5f,
            y = v / Size - row,
            rim = y - x * x * 2;
        return rim < 0.04f
            ? new(0.7f)
            : new(1.08f - 0.22f * y + Noise.Signed((int)column, (int)row) * 0.05f, x * 0.7f, -0.15f);
    }

    private static Relief Thatch(float u, float v)
    {
        // Noise fifteen times finer along u than along v makes long, thin stalks.
        float stalk = Noise.Smooth(u * 30, v * 2),
            layer = v / 0.3f + Noise.Smooth(u * 14, 0) * 0.4f;
        return new((0.86f + 0.22f * stalk) * (1.08f - 0.22f * (layer - MathF.Floor(layer))), stalk - 0.5f);
    }

    private static Relief Leaves(float u, float v)
    {
        // One noise value sets both the shade and the lean along v, while the lean along u samples
        // 40 cells away to vary separately.
        float clump = Noise.Smooth(u * 10, v * 12);
        return new(
            0.92f + 0.16f * Noise.Step(0.35f, 0.65f, clump),
            (Noise.Smooth(u * 10 + 40, v * 12) - 0.5f) * 0.6f,
            (clump - 0.5f) * 0.8f
        );
    }
}
