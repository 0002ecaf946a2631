/*
 * Turns pixels into 16-byte blocks and back, with no state kept between calls. Both encoders hand
 * each row of blocks to EncodeRow, which gathers 16 pixels and has EncodeAlpha fill the first 8
 * bytes and EncodeColour the last 8. Each of these picks two end values, gives each pixel the
 * index of its nearest level, and keeps a second attempt only if its squared error is smaller.
 * AlphaLevels and ColourLevels derive the levels for the encoder and for Decode alike, so the
 * errors measured are those Decode would show; a change to either alters both directions.
 */
using System.Buffers.Binary;

namespace Vantor.Engine;

/// <summary>
/// Packs pictures into blocks of 4 x 4 pixels of 16 bytes, the compressed form that graphics devices and the software
/// rasteriser alike sample as they stand: a quarter of the memory of four bytes a pixel. Colours are premultiplied, so a
/// clear pixel is black and lies on the line between the block's two colours like any dark one.
/// </summary>
public static class Dxt5
{
    /// <summary>
    /// Alpha takes two end bytes and 16 indices of 3 bits, 8 bytes in all; colour takes two 16-bit
    /// ends and 16 indices of 2 bits, another 8.
    /// </summary>
    public const int BlockBytes = 16;

    /// <summary>The bytes of a picture of that size, whose edge blocks may stand out past it.</summary>
    public static int Size(int width, int height) => Blocks(width) * Blocks(height) * BlockBytes;

    /// <summary>Packs pixels of four bytes, red first, one row after another.</summary>
    public static byte[] Encode(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var packed = new byte[Size(width, height)];
        var block = new uint[16];
        for (int by = 0; by < Blocks(height); by++)
            EncodeRow(pixels, width, height, by, packed, block);
        return packed;
    }

    /// <summary>The same, one row of blocks to a worker.</summary>
    public static byte[] EncodeParallel(uint[] pixels, int width, int height)
    {
        var packed = new byte[Size(width, height)];
        // Workers share the output without a lock because each row of blocks fills its own range
        // of bytes. The scratch block is overwritten for each block, so each worker needs its own.
        Parallel.For(
            0,
            Blocks(height),
            () => new uint[16],
            (by, _, block) =>
            {
                EncodeRow(pixels, width, height, by, packed, block);
                return block;
            },
            _ => { }
        );
        return packed;
    }

    /// <summary>Unpacks, as the device samples; for tests and tools.</summary>
    public static uint[] Decode(ReadOnlySpan<byte> packed, int width, int height)
    {
        var pixels = new uint[width * height];
        // Both buffers are allocated outside the loops, since stack memory is freed only on
        // return; each block overwrites them in full.
        Span<int> alphas = stackalloc int[8];
        Span<uint> colours = stackalloc uint[4];
        for (int by = 0; by < Blocks(height); by++)
        for (int bx = 0; bx < Blocks(width); bx++)
        {
            var block = packed.Slice((by * Blocks(width) + bx) * BlockBytes, BlockBytes);
            AlphaLevels(block[0], block[1], alphas);
            ColourLevels(
                BinaryPrimitives.ReadUInt16LittleEndian(block[8..]),
                BinaryPrimitives.ReadUInt16LittleEndian(block[10..]),
                colours
            );
            // The shift drops the two end bytes and leaves 48 bits of indices, with pixel 0 in the
            // lowest three.
            ulong alphaBits = BinaryPrimitives.ReadUInt64LittleEndian(block) >> 16;
            uint colourBits = BinaryPrimitives.ReadUInt32LittleEndian(block[12..]);
            for (int i = 0; i < 16; i++)
            {
                int x = bx * 4 + i % 4,
                    y = by * 4 + i / 4;
                // Edge blocks cover pixels past the picture, which are dropped here: at a width of
                // 5, the second block keeps only its first column.
                if (x < width && y < height)
                    pixels[y * width + x] =
                        colours[(int)(colourBits >> (2 * i)) & 3] | (uint)alphas[(int)(alphaBits >> (3 * i)) & 7] << 24;
            }
        }
        return pixels;
    }

    /// <summary>
    /// Rounds up, so that 4 pixels need one block and 5 need two; 0 needs none.
    /// </summary>
    private static int Blocks(int pixels) => (pixels + 3) / 4;

    private static void EncodeRow(ReadOnlySpan<uint> pixels, int width, int height, int by, byte[] packed, uint[] block)
    {
        for (int bx = 0; bx < Blocks(width); bx++)
        {
            // Edge blocks repeat the last row and column, which no sample reads.
            for (int i = 0; i < 16; i++)
                block[i] = pixels[Math.Min(by * 4 + i / 4, height - 1) * width + Math.Min(bx * 4 + i % 4, width - 1)];
            var target = packed.AsSpan((by * Blocks(width) + bx) * BlockBytes, BlockBytes);
            EncodeAlpha(block, target);
            EncodeColour(block, target[8..]);
        }
    }

    /// <summary>The two ways to spread eight levels between the block's extremes, whichever is nearer.</summary>
    private static void EncodeAlpha(uint[] block, Span<byte> target)
    {
        // The last two ignore alphas of 0 and 255 respectively. If the block holds nothing else,
        // they keep their starting values and lowAbove0 stays above highBelow255.
        int low = 255,
            high = 0,
            lowAbove0 = 255,
            highBelow255 = 0;
        foreach (uint pixel in block)
        {
            int alpha = (int)(pixel >> 24);
            (low, high) = (Math.Min(low, alpha), Math.Max(high, alpha));
            if (alpha > 0)
                lowAbove0 = Math.Min(lowAbove0, alpha);
            if (alpha < 255)
                highBelow255 = Math.Max(highBelow255, alpha);
        }
        Span<int> levels = stackalloc int[8];
        (ulong bits, int error) = low == high ? (0UL, 0) : AlphaIndices(block, (byte)high, (byte)low, levels);
        // A block of one alpha needs no search: index 0 throughout reads back the first end, which
        // is exact.
        if (low != high)
        {
            // Levels of 0 and 255 come free in the other way: the rest spread between what lies inside them.
            (int from, int to) = lowAbove0 <= highBelow255 ? (lowAbove0, highBelow255) : (low, low);
            // Here from is never above to, which makes AlphaLevels choose its set with 0 and 255
            // built in. For alphas 0, 100, 120 and 255 the ends 100 and 120 hit all four exactly,
            // while 255 and 0 offer only 109 as the nearest to both middle ones.
            var (otherBits, otherError) = AlphaIndices(block, (byte)from, (byte)to, levels);
            if (otherError < error)
                (bits, high, low) = (otherBits, from, to);
        }
        // The order of these bytes is what tells the reader which set of levels applies, so they
        // must not be sorted: when the second way won, high holds the smaller value.
        target[0] = (byte)high;
        target[1] = (byte)low;
        for (int i = 0; i < 6; i++)
            target[2 + i] = (byte)(bits >> (8 * i));
    }

    /// <summary>
    /// Picks the nearest level for each pixel and sums the squared misses; a tie goes to the lower
    /// index. The levels buffer is the caller's scratch and is overwritten.
    /// </summary>
    private static (ulong Bits, int Error) AlphaIndices(uint[] block, byte first, byte second, Span<int> levels)
    {
        AlphaLevels(first, second, levels);
        (ulong bits, int error) = (0, 0);
        for (int i = 0; i < 16; i++)
        {
            int alpha = (int)(block[i] >> 24);
            (int best, int bestError) = (0, int.MaxValue);
            for (int level = 0; level < 8; level++)
            {
                int miss = Math.Abs(levels[level] - alpha);
                if (miss < bestError)
                    (best, bestError) = (level, miss);
            }
            bits |= (ulong)best << (3 * i);
            error += bestError * bestError;
        }
        return (bits, error);
    }

    private static void AlphaLevels(int first, int second, Span<int> levels)
    {
        (levels[0], levels[1]) = (first, second);
        // A larger first end gives six steps between the ends; otherwise there are four steps,
        // plus fixed 0 and 255. Division truncates: ends 255 and 0 give 1530 / 7 = 218 for level
        // 2.
        if (first > second)
            for (int i = 2; i < 8; i++)
                levels[i] = ((8 - i) * first + (i - 1) * second) / 7;
        else
        {
            for (int i = 2; i < 6; i++)
                levels[i] = ((6 - i) * first + (i - 1) * second) / 5;
            (levels[6], levels[7]) = (0, 255);
        }
    }

    /// <summary>Two colours along the block's main axis of spread, then refitted to the pixels that chose each level.</summary>
    private static void EncodeColour(uint[] block, Span<byte> target)
    {
        Span<Vector3> points = stackalloc Vector3[16];
        Vector3 mean = default;
        for (int i = 0; i < 16; i++)
            mean += points[i] = new Vector3(block[i] & 255, (block[i] >> 8) & 255, (block[i] >> 16) & 255);
        mean /= 16;

        // A zero axis puts both ends at the mean, as happens for a block of one colour.
        Vector3 axis = MainAxis(points, mean);
        (float least, float most) = (float.MaxValue, float.MinValue);
        foreach (Vector3 point in points)
        {
            // The signed distance from the mean along the axis; the extremes over the block become
            // the two ends.
            float along = Vector3.Dot(point - mean, axis);
            (least, most) = (Math.Min(least, along), Math.Max(most, along));
        }
        (ushort first, ushort second) = (To565(mean + axis * most), To565(mean + axis * least));
        (uint bits, float error) = ColourIndices(points, first, second);

        // One least-squares fit of the two colours to the levels chosen.
        if (error > 0 && Refit(points, bits) is ({ } a, { } b))
        {
            (ushort refitFirst, ushort refitSecond) = (To565(a), To565(b));
            // Rounding to 16 bits can undo what the fit gained, so the new pair is measured again
            // and taken only if it is better.
            var (refitBits, refitError) = ColourIndices(points, refitFirst, refitSecond);
            if (refitError < error)
                (first, second, bits) = (refitFirst, refitSecond, refitBits);
        }
        // Unlike the alpha ends, these may stand in either order, as ColourLevels mixes the same
        // way whichever is larger.
        BinaryPrimitives.WriteUInt16LittleEndian(target, first);
        BinaryPrimitives.WriteUInt16LittleEndian(target[2..], second);
        BinaryPrimitives.WriteUInt32LittleEndian(target[4..], bits);
    }

    /// <summary>
    /// Finds the direction of greatest spread by power iteration: a vector multiplied repeatedly by
    /// the covariance matrix turns towards its main eigenvector. The sums are not divided by 16, as
    /// only the direction matters.
    /// </summary>
    private static Vector3 MainAxis(ReadOnlySpan<Vector3> points, Vector3 mean)
    {
        (float xx, float xy, float xz, float yy, float yz, float zz) = (0, 0, 0, 0, 0, 0);
        Vector3 low = new(float.MaxValue),
            high = new(float.MinValue);
        foreach (Vector3 point in points)
        {
            Vector3 d = point - mean;
            (xx, xy, xz) = (xx + d.X * d.X, xy + d.X * d.Y, xz + d.X * d.Z);
            (yy, yz, zz) = (yy + d.Y * d.Y, yz + d.Y * d.Z, zz + d.Z * d.Z);
            (low, high) = (Vector3.Min(low, point), Vector3.Max(high, point));
        }
        // The diagonal of the block's bounding box is the starting guess; it is zero when all
        // pixels are equal, and the loop is then skipped.
        Vector3 axis = high - low;
        for (int i = 0; i < 6 && axis != Vector3.Zero; i++)
        {
            axis = new Vector3(
                xx * axis.X + xy * axis.Y + xz * axis.Z,
                xy * axis.X + yy * axis.Y + yz * axis.Z,
                xz * axis.X + yz * axis.Y + zz * axis.Z
            );
            float length = axis.Length();
            // Scaling to length 1 each round keeps the numbers from growing, and the threshold
            // avoids dividing by almost nothing.
            axis = length > 1e-6f ? axis / length : Vector3.Zero;
        }
        return axis == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(axis);
    }

    /// <summary>
    /// Measures against the colours as they unpack, so the error includes the loss from 16-bit
    /// rounding. Each index takes two bits, pixel 0 lowest, as Decode expects.
    /// </summary>
    private static (uint Bits, float Error) ColourIndices(ReadOnlySpan<Vector3> points, ushort first, ushort second)
    {
        Span<uint> levels = stackalloc uint[4];
        ColourLevels(first, second, levels);
        Span<Vector3> colours = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++)
            colours[i] = new Vector3(levels[i] & 255, (levels[i] >> 8) & 255, (levels[i] >> 16) & 255);
        (uint bits, float error) = (0, 0);
        for (int i = 0; i < 16; i++)
        {
            (int best, float bestError) = (0, float.MaxValue);
            for (int level = 0; level < 4; level++)
            {
                float miss = Vector3.DistanceSquared(colours[level], points[i]);
                if (miss < bestError)
                    (best, bestError) = (level, miss);
            }
            bits |= (uint)best << (2 * i);
            error += bestError;
        }
        return (bits, error);
    }

    /// <summary>The two colours that best fit the pixels at the weights of their levels: 1, 0, 2/3 and 1/3.</summary>
    private static (Vector3?, Vector3?) Refit(ReadOnlySpan<Vector3> points, uint bits)
    {
        // The share of the first colour at each index; the order must match the levels that
        // ColourLevels builds.
        ReadOnlySpan<float> weights = [1, 0, 2 / 3f, 1 / 3f];
        (float aa, float ab, float bb) = (0, 0, 0);
        Vector3 ax = default,
            bx = default;
        for (int i = 0; i < 16; i++)
        {
            float w = weights[(int)(bits >> (2 * i)) & 3];
            (aa, ab, bb) = (aa + w * w, ab + w * (1 - w), bb + (1 - w) * (1 - w));
            (ax, bx) = (ax + w * points[i], bx + (1 - w) * points[i]);
        }
        // The sums form two equations in two unknowns, solved by Cramer's rule. If all pixels
        // chose level 0, aa is 16 while ab and bb are 0, so the determinant is 0 and there is no
        // single answer.
        float determinant = aa * bb - ab * ab;
        if (Math.Abs(determinant) < 1e-6f)
            return (null, null);
        return ((ax * bb - bx * ab) / determinant, (bx * aa - ax * ab) / determinant);
    }

    private static ushort To565(Vector3 colour)
    {
        // Ends taken along the axis or from the fit can fall outside 0 to 255, and would spill
        // into the neighbouring bit fields if not clamped.
        Vector3 c = Vector3.Clamp(colour, Vector3.Zero, new Vector3(255));
        int r = (int)MathF.Round(c.X * 31 / 255),
            g = (int)MathF.Round(c.Y * 63 / 255),
            b = (int)MathF.Round(c.Z * 31 / 255);
        return (ushort)(r << 11 | g << 5 | b);
    }

    /// <summary>The block's four colours, red first, as the rasteriser expands and mixes them.</summary>
    private static void ColourLevels(ushort first, ushort second, Span<uint> levels)
    {
        (int r0, int g0, int b0) = Expand(first);
        (int r1, int g1, int b1) = Expand(second);
        // Pack leaves the top byte 0, which lets Decode combine the alpha with a plain OR.
        levels[0] = Pack(r0, g0, b0);
        levels[1] = Pack(r1, g1, b1);
        levels[2] = Pack((2 * r0 + r1) / 3, (2 * g0 + g1) / 3, (2 * b0 + b1) / 3);
        levels[3] = Pack((r0 + 2 * r1) / 3, (g0 + 2 * g1) / 3, (b0 + 2 * b1) / 3);
    }

    private static (int R, int G, int B) Expand(ushort colour)
    {
        int r = colour >> 11,
            g = (colour >> 5) & 63,
            b = colour & 31;
        // Repeating the top bits at the bottom stretches the range to its full width: 31 becomes
        // 248 + 7 = 255, and 16 becomes 128 + 4 = 132.
        return (r << 3 | r >> 2, g << 2 | g >> 4, b << 3 | b >> 2);
    }

    private static uint Pack(int r, int g, int b) => (uint)(r | g << 8 | b << 16);
}
