using System.Buffers.Binary;
using System.Text;

namespace Vantor.Boot;

/// <summary>What the account server says about client versions.</summary>
public sealed record VersionCheckResult(bool Downloadable, int Latest, int Minimum, string dlUrl, string Notes)
{
    /// <summary>Reads flags, two versions and two texts with their lengths; null when the answer is cut short.</summary>
    public static VersionCheckResult? Read(ReadOnlySpan<byte> data)
    {
        int position = 5;
        return ReadText(data, ref position) is { } url && ReadText(data, ref position) is { } notes
            ? new((data[0] & 1) != 0, ToUInt16(data, 1), ToUInt16(data, 3), url, notes)
            : null;
    }

    private static int ToUInt16(ReadOnlySpan<byte> data, int position) =>
        BinaryPrimitives.ReadUInt16LittleEndian(data[position..]);

    private static string? ReadText(ReadOnlySpan<byte> data, ref int position)
    {
        int start = position + 2;
        if (start > data.Length || (position = start + ToUInt16(data, position)) > data.Length)
            return null;
        return Encoding.UTF8.GetString(data[start..position]);
    }
}
