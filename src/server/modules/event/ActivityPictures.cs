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
        // A day sky or a sunset one, the sun off to one side, and a temple of a few columns on the shore.
        double dusk = random.NextDouble();
        var sky = Mix((0.42, 0.68, 0.95), (0.55, 0.45, 0.75), dusk);
        var horizon = Mix((1, 0.93, 0.75), (1, 0.7, 0.45), dusk);
        var sea = Mix((0.1, 0.45, 0.75), (0.2, 0.3, 0.55), dusk);
        var marble = (0.97, 0.93, 0.84);
        var roof = Mix((0.8, 0.38, 0.22), (0.75, 0.55, 0.2), random.NextDouble());
        double sunX = random.Between(0.08, 0.25) * Width + (random.Next(2) == 0 ? 0 : 0.65 * Width);
        int columns = 4 + random.Next(4);
        double left = random.Between(0.3, 0.45) * Width;
        double right = left + columns * 22;
        double middle = (left + right) / 2,
            half = (right - left) / 2 + 6;
        double peak = Height * 0.16,
            eave = Height * 0.34;
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            double v = (double)y / Height;
            var colour = Mix(sky, horizon, v / 0.62);
            double sun = Math.Sqrt(Math.Pow(x - sunX, 2) + Math.Pow(y - Height * 0.35, 2));
            colour = Mix(colour, (1, 0.95, 0.7), 1.4 - sun / 18);
            if (v > 0.62)
                colour = Mix(sea, (0.05, 0.2, 0.4), (v - 0.62) * 1.5 + 0.06 * Math.Sin(x * 0.25 + y * 1.3));
            if (v > 0.78 && x > left - 30 && x < right + 30)
                colour = Mix((0.93, 0.85, 0.65), (0.75, 0.65, 0.45), (v - 0.78) * 4);
            if (x >= left && x < right)
            {
                double cell = (x - left) % 22 / 22;
                if (v is > 0.4 and < 0.8 && cell is > 0.3 and < 0.7)
                    colour = Mix(marble, (0.7, 0.64, 0.56), Math.Abs(cell - 0.5) * 4);
                if (v is > 0.34 and < 0.4)
                    colour = Mix(marble, (0.8, 0.74, 0.64), (v - 0.34) * 12);
            }
            if (y > peak && y < eave && Math.Abs(x - middle) < half * (y - peak) / (eave - peak))
                colour = Mix(roof, (0.55, 0.25, 0.15), (y - peak) / (eave - peak) * 0.5);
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
