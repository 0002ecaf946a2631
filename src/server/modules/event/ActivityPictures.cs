using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Server;

/// <summary>
/// The banners behind the activities, painted from a short recipe per name: a sky, the sun, a sea and a row of
/// columns, each in the colours of its activity. Served as PNG under "/pictures/".
/// </summary>
public sealed partial class ActivityPictures(ServerContext server)
{
    public const int Width = 320;
    public const int Height = 120;
    private const string Prefix = "/pictures/";

    private readonly Dictionary<string, byte[]> _painted = [];

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PlainName();

    [Endpoint("GET", Prefix)]
    private static RawReply Serve(RawRequest request)
    {
        string name = request.Path[Prefix.Length..];
        return request.Server.Service<ActivityPictures>().Png(name) is { } png
            ? new RawReply(png, "image/png")
            : RawReply.Error(404);
    }

    /// <summary>Null for a name that is not plain or that no activity uses.</summary>
    public byte[]? Png(string name)
    {
        if (!PlainName().IsMatch(name) || !new ActivityCalendar(server.Content).All.Any(a => a.Picture == name))
            return null;
        lock (_painted)
        {
            if (!_painted.TryGetValue(name, out var png))
                _painted[name] = png = Encode(Paint(name));
            return png;
        }
    }

    private static byte[] Paint(string name)
    {
        var random = new Random(Collectors.SeedOf(name));
        var (sky, sea, stone) = (Hue(random, 0.55), Hue(random, 0.45), Hue(random, 0.85));
        var pixels = new byte[Width * Height * 4];
        double sunX = random.Between(0.2, 0.8) * Width;
        int columns = 4 + random.Next(4);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            double v = (double)y / Height;
            var colour = Mix(sky, (1, 0.93, 0.78), v);
            double sun = Math.Sqrt(Math.Pow(x - sunX, 2) + Math.Pow(y - Height * 0.42, 2));
            if (sun < 22)
                colour = Mix(colour, (1, 0.88, 0.45), 1 - sun / 30);
            if (v > 0.62)
                colour = Mix(sea, (0.1, 0.2, 0.35), (v - 0.62) * 1.6 + 0.08 * Math.Sin(x * 0.2 + y * 0.9));
            double pitch = (double)Width / columns;
            double inColumn = x % pitch / pitch;
            if (v > 0.28 && v < 0.66 && inColumn is > 0.42 and < 0.58)
                colour = Mix(stone, (0.45, 0.35, 0.28), Math.Abs(inColumn - 0.5) * 6);
            if (v is > 0.22 and < 0.29)
                colour = Mix(stone, (0.55, 0.3, 0.2), (v - 0.22) * 9);
            int at = (y * Width + x) * 4;
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (
                Byte(colour.R),
                Byte(colour.G),
                Byte(colour.B),
                255
            );
        }
        return pixels;
    }

    private static (double R, double G, double B) Hue(Random random, double light) =>
        (light * random.Between(0.5, 1), light * random.Between(0.5, 1), Math.Min(1, light * random.Between(0.7, 1.2)));

    private static (double R, double G, double B) Mix(
        (double R, double G, double B) a,
        (double R, double G, double B) b,
        double t
    )
    {
        t = Math.Clamp(t, 0, 1);
        return (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
    }

    private static byte Byte(double value) => (byte)Math.Clamp(value * 255, 0, 255);

    /// <summary>An RGBA image as PNG: one IDAT of filterless rows.</summary>
    public static byte[] Encode(byte[] rgba)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9]) = (8, 6);
        Chunk(output, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
                for (int y = 0; y < Height; y++)
                {
                    zlib.WriteByte(0);
                    zlib.Write(rgba, y * Width * 4, Width * 4);
                }
            Chunk(output, "IDAT", raw.ToArray());
        }
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typed));
        output.Write(word);
    }
}
