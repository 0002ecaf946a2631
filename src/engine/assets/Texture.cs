using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantor.Engine;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel, premultiplied.</summary>
    Rgba,

    /// <summary>One byte a pixel, which shaders see in all four channels.</summary>
    Alpha,

    /// <summary>Premultiplied too, packed by <see cref="Dxt5"/> into a byte a pixel; written a whole page at a time.</summary>
    Dxt5,
}

/// <summary>A block of pixels on its way to the graphics device.</summary>
public readonly record struct TextureUpload(int Page, int X, int Y, int Width, int Height, Array Block)
{
    /// <summary>Above 0, one of the halved copies, which the device then does not make itself.</summary>
    public int Level { get; init; }

    public ReadOnlySpan<byte> Pixels =>
        MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(Block), Buffer.ByteLength(Block));
}

/// <summary>
/// A picture of one or more pages of one size; sprites of all its pages draw in one batch. Row 0 and v = 0 are the top.
/// The pixels live on the graphics device only.
/// </summary>
public sealed class Texture(int width, int height, int pages = 1, TextureFormat format = TextureFormat.Rgba)
    : Asset,
        IDisposable
{
    private readonly List<TextureUpload> _uploads = [];

    /// <summary>One white pixel, for plain colour.</summary>
    public static Texture White { get; } = FromPixels(1, 1, [255, 255, 255, 255]);

    public int Width => width;
    public int Height => height;
    public int Pages => pages;
    public TextureFormat Format => format;

    /// <summary>How many halved copies to keep for drawing it small. Sprites need 2^n pixels between them.</summary>
    public int MipLevels { get; init; }
    public bool Repeats { get; init; }
    public bool IsDisposed { get; private set; }

    /// <summary>True after <see cref="Empty"/>, until pixels are written again: the device holds no copy and draws nothing.</summary>
    public bool IsEmpty { get; private set; }

    /// <summary>Memory on the device.</summary>
    public long Bytes =>
        Enumerable.Range(0, MipLevels + 1).Sum(level => BytesOf(width >> level, height >> level)) * pages;

    /// <summary>The pixels of a picture made by <see cref="FromPixels"/>, which keeps them for saving.</summary>
    public byte[]? Pixels { get; private init; }

    /// <summary>What a block of pixels takes in this format.</summary>
    public long BytesOf(int blockWidth, int blockHeight) =>
        format switch
        {
            TextureFormat.Rgba => 4L * blockWidth * blockHeight,
            TextureFormat.Dxt5 => Dxt5.Size(blockWidth, blockHeight),
            _ => (long)blockWidth * blockHeight,
        };

    /// <param name="keep">False when nothing will save it, so that the device's copy is the only one.</param>
    public static Texture FromPixels(int width, int height, byte[] rgba, bool keep = true)
    {
        var texture = new Texture(width, height) { Pixels = keep ? rgba : null };
        texture.Write(0, rgba);
        return texture;
    }

    /// <summary>Replaces a whole page. Safe from any thread; the array must not change until it has been drawn.</summary>
    public void Write(int page, byte[] pixels) => Write(page, 0, 0, width, height, pixels);

    /// <summary>
    /// Replaces a halved copy of a whole page, made by the caller: the device's own making of them is slow on a software
    /// rasteriser. Write them after the page; a texture that gets them for one page gets them for all.
    /// </summary>
    public void WriteLevel(int page, int level, byte[] pixels)
    {
        if (level < 1 || level > MipLevels)
            throw new ArgumentOutOfRangeException(nameof(level), $"{Name} has no level {level}.");
        var (levelWidth, levelHeight) = (width >> level, height >> level);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, BytesOf(levelWidth, levelHeight));
        lock (_uploads)
        {
            _uploads.RemoveAll(upload => upload.Page == page && upload.Level == level);
            _uploads.Add(new TextureUpload(page, 0, 0, levelWidth, levelHeight, pixels) { Level = level });
        }
    }

    /// <summary>Replaces a block with an array of bytes or of whole pixels.</summary>
    public void Write(int page, int x, int y, int blockWidth, int blockHeight, Array pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(Buffer.ByteLength(pixels), BytesOf(blockWidth, blockHeight));
        if (page < 0 || page >= pages || x < 0 || y < 0 || x + blockWidth > width || y + blockHeight > height)
            throw new ArgumentOutOfRangeException(nameof(page), $"The block lies outside {Name}.");
        if (format == TextureFormat.Dxt5 && (blockWidth, blockHeight) != (width, height))
            throw new ArgumentException($"{Name} is packed, so it is written a whole page at a time.", nameof(pixels));
        lock (_uploads)
        {
            IsEmpty = false;
            if (blockWidth == width && blockHeight == height)
                _uploads.RemoveAll(upload => upload.Page == page);
            _uploads.Add(new TextureUpload(page, x, y, blockWidth, blockHeight, pixels));
        }
    }

    /// <summary>For the device: hands over what was written since the last call.</summary>
    public TextureUpload[] TakeUploads()
    {
        lock (_uploads)
        {
            var taken = _uploads.ToArray();
            _uploads.Clear();
            return taken;
        }
    }

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(
            info,
            Pixels ?? throw new InvalidOperationException($"{Name} keeps no pixels.")
        );
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A PNG as a texture; null when it does not decode or is larger than <paramref name="maxSide"/> a side.</summary>
    public static Texture? DecodePng(byte[] png, int maxSide, bool repeats = false)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png)
            return null;
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > maxSide || height > maxSide)
            return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* at = pixels)
                if (codec.GetPixels(info, (IntPtr)at) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                    return null;
        }
        // Nothing saves a picture that came as a file, so the device's copy is the only one.
        var texture = new Texture(width, height) { Repeats = repeats };
        texture.Write(0, pixels);
        return texture;
    }

    /// <summary>Lets the device free its copy but keeps the texture, so that writing it again brings it back.</summary>
    public void Empty()
    {
        lock (_uploads)
        {
            _uploads.Clear();
            IsEmpty = true;
        }
    }

    /// <summary>Lets the device free it.</summary>
    public void Dispose() => IsDisposed = true;
}
