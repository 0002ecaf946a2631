using SkiaSharp;

namespace Vantor.Widgets;

/// <summary>
/// Turns a glyph's outline into a signed distance field. One byte to a pixel then carries both the fill and the
/// outline, and both stay sharp however far the text is magnified.
/// </summary>
internal static class DistanceField
{
    /// <summary>How far the field reaches outside the glyph, in font units.</summary>
    public const float Reach = 4.5f;

    /// <summary>The distance, in font units, between the stored values 0 and 1.</summary>
    public const float Range = 6.5f;

    private const int Samples = 3;
    private const float Far = 1e10f;

    /// <summary>The field of a path, lowest row first.</summary>
    /// <param name="path">The outline in font units, y down.</param>
    /// <param name="corner">The top left of the block in the path's space.</param>
    /// <param name="width">The block's width in pixels.</param>
    /// <param name="height">The block's height in pixels.</param>
    /// <param name="density">Pixels to a font unit.</param>
    /// <param name="weight">Font units by which every stroke is widened on each side.</param>
    public static byte[] Bake(SKPath path, Vector2 corner, int width, int height, float density, float weight)
    {
        var (w, h) = (width * Samples, height * Samples);
        using var bitmap = new SKBitmap(w, h, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Scale(density * Samples);
            canvas.Translate(-corner.X, -corner.Y);
            canvas.DrawPath(path, paint);
        }

        var outside = SquaredDistances(bitmap, invert: false);
        var inside = SquaredDistances(bitmap, invert: true);
        var pixels = new byte[width * height];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var sum = 0f;
            for (var s = 0; s < Samples * Samples; s++)
            {
                var i = (y * Samples + s / Samples) * w + x * Samples + s % Samples;
                sum += MathF.Sqrt(inside[i]) - MathF.Sqrt(outside[i]);
            }
            var depth = sum / (Samples * Samples * Samples * density) + weight;
            pixels[(height - 1 - y) * width + x] = (byte)(Math.Clamp((depth + Reach) / Range, 0, 1) * 255 + 0.5f);
        }
        return pixels;
    }

    /// <summary>For every sample, the squared distance to the nearest ink (or, inverted, to the nearest gap).</summary>
    private static float[] SquaredDistances(SKBitmap bitmap, bool invert)
    {
        var (w, h, stride) = (bitmap.Width, bitmap.Height, bitmap.RowBytes);
        var coverage = bitmap.GetPixelSpan();
        var grid = new float[w * h];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var ink = invert ? 255 - coverage[y * stride + x] : coverage[y * stride + x];
            var gap = MathF.Max(0, 0.5f - ink / 255f);
            grid[y * w + x] = ink == 0 ? Far : gap * gap;
        }
        for (var x = 0; x < w; x++)
            Sweep(grid, x, w, h);
        for (var y = 0; y < h; y++)
            Sweep(grid, y * w, 1, w);
        return grid;
    }

    /// <summary>Replaces one row or column by the lower envelope of the parabolas standing on its samples.</summary>
    private static void Sweep(float[] grid, int start, int step, int count)
    {
        Span<float> heights = stackalloc float[count];
        Span<int> apexes = stackalloc int[count];
        Span<float> borders = stackalloc float[count + 1];
        for (var i = 0; i < count; i++)
            heights[i] = grid[start + i * step];

        (borders[0], borders[1]) = (float.NegativeInfinity, float.PositiveInfinity);
        for (int i = 1, k = 0; i < count; i++)
        {
            float crossing;
            do
            {
                var j = apexes[k];
                crossing = (heights[i] - heights[j] + (i * i - j * j)) / (2 * (i - j));
            } while (crossing <= borders[k] && --k >= 0);
            k++;
            (apexes[k], borders[k], borders[k + 1]) = (i, crossing, float.PositiveInfinity);
        }
        for (int i = 0, k = 0; i < count; i++)
        {
            while (borders[k + 1] < i)
                k++;
            var offset = i - apexes[k];
            grid[start + i * step] = heights[apexes[k]] + offset * offset;
        }
    }
}
