/*
 * Stores an image as one packed integer per pixel, with the steps to fill, layer and crop it.
 * Paint goes through Fill, and Fill and Draw go through the indexer, where colours are clamped,
 * rounded and packed. Trimmed, ToBytes and ToTexture work on the packed values instead. Colours
 * are premultiplied throughout, except those Paint receives from its callback.
 */
using System.Runtime.InteropServices;

namespace Vantor.Art;

/// <summary>Premultiplied RGBA pixels, top row first, with a pivot in pixels from the top left.</summary>
internal sealed class Picture(int width, int height)
{
    private const int LargePixels = 500_000;

    public int Width => width;
    public int Height => height;
    public uint[] Pixels { get; } = new uint[width * height];
    public Vector2 Pivot { get; set; } = new(width / 2f, height / 2f);
    public float PixelsPerUnit { get; set; } = Shot.World.PixelsPerUnit;

    /// <summary>
    /// The indexer does not check x against the width: an x equal to width lands on the first pixel
    /// of the next row.
    /// </summary>
    public Vector4 this[int x, int y]
    {
        get
        {
            uint pixel = Pixels[y * width + x];
            return new Vector4(pixel & 255, (pixel >> 8) & 255, (pixel >> 16) & 255, pixel >> 24) / 255;
        }
        set
        {
            // The half turns truncation into rounding, so 0.5 becomes 127.5 + 0.5 = 128. Clamping
            // first keeps a channel from spilling into its neighbour's bits.
            var bytes = Vector4.ClampNative(value, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            Pixels[y * width + x] = (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
        }
    }

    /// <summary>Paints each pixel from its centre (0 to 1, y down) in straight, not premultiplied, colour.</summary>
    public static Picture Paint(int width, int height, Func<float, float, Vector4> colourAt)
    {
        var picture = new Picture(width, height);
        picture.Fill(
            (x, y) =>
            {
                // Alpha must be clamped before it multiplies the colour, or an alpha of 2 would
                // double it.
                var colour = Vector4.ClampNative(
                    colourAt((x + 0.5f) / width, (y + 0.5f) / height),
                    Vector4.Zero,
                    Vector4.One
                );
                return new Vector4(colour.AsVector3() * colour.W, colour.W);
            }
        );
        return picture;
    }

    /// <summary>Sets every pixel. Small pictures are made many at a time, so only a large one is shared among the cores.</summary>
    public void Fill(Func<int, int, Vector4> pixelAt) =>
        Parallel.For(
            0,
            height,
            new ParallelOptions
            {
                MaxDegreeOfParallelism = Pixels.Length > LargePixels ? Environment.ProcessorCount : 1,
            },
            y =>
            {
                // One call handles one row, so parallel calls write different pixels, but for a
                // large picture pixelAt itself must bear being called from several threads.
                for (int x = 0; x < width; x++)
                    this[x, y] = pixelAt(x, y);
            }
        );

    public byte[] ToBytes() => MemoryMarshal.AsBytes(Pixels.AsSpan()).ToArray();

    public Texture ToTexture() => Texture.FromPixels(width, height, ToBytes());

    /// <summary>Lays another picture over this one with its pivot on the point.</summary>
    public void Draw(Picture over, Vector2 at)
    {
        int left = (int)MathF.Round(at.X - over.Pivot.X),
            top = (int)MathF.Round(at.Y - over.Pivot.Y);
        for (int y = Math.Max(0, top); y < Math.Min(height, top + over.Height); y++)
        for (int x = Math.Max(0, left); x < Math.Min(width, left + over.Width); x++)
        {
            var colour = over[x - left, y - top];
            // With premultiplied colours, half-transparent red (0.5, 0, 0, 0.5) over opaque white
            // gives (1, 0.5, 0.5, 1).
            this[x, y] = colour + this[x, y] * (1 - colour.W);
        }
    }

    /// <summary>A copy without the empty border.</summary>
    public Picture Trimmed()
    {
        // The limits start inside out, so the first row with content replaces them, and right
        // stays at -1 if there is none.
        int left = width,
            right = -1,
            top = height,
            bottom = -1;
        for (int y = 0; y < height; y++)
        {
            var row = Pixels.AsSpan(y * width, width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                (left, right, top, bottom) = (
                    Math.Min(left, first),
                    Math.Max(right, row.LastIndexOfAnyExcept(0u)),
                    Math.Min(top, y),
                    y
                );
        }
        if (right < 0)
            return new Picture(1, 1);
        // The pivot moves with the crop to stay on the same spot: (50, 50) becomes (40, 30) when
        // 10 columns and 20 rows go.
        var trimmed = new Picture(right - left + 1, bottom - top + 1)
        {
            Pivot = Pivot - new Vector2(left, top),
            PixelsPerUnit = PixelsPerUnit,
        };
        for (int y = top; y <= bottom; y++)
            Array.Copy(Pixels, y * width + left, trimmed.Pixels, (y - top) * trimmed.Width, trimmed.Width);
        return trimmed;
    }
}
