namespace Quorvane.Replay;

/// <summary>Shorthands for writing and reading binary blocks. No read goes past the end unnoticed.</summary>
internal static class Blocks
{
    public static byte[] Write(Action<BinaryWriter> write)
    {
        var block = new MemoryStream();
        write(new BinaryWriter(block));
        return block.ToArray();
    }

    public static BinaryReader Open(byte[] block, int offset = 0) => new(new MemoryStream(block) { Position = offset });

    /// <summary>Writes the low byte of each value.</summary>
    public static void WriteBytes(this BinaryWriter output, params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
            output.Write((byte)value);
    }

    public static long Remaining(this BinaryReader input) => input.BaseStream.Length - input.BaseStream.Position;

    /// <summary>Checks the length before anything is allocated for it.</summary>
    public static byte[] Take(this BinaryReader input, int count) =>
        count <= input.Remaining() ? input.ReadBytes(count) : throw new EndOfStreamException();

    /// <summary>Reads a count byte and that many elements.</summary>
    public static List<T> ReadList<T>(this BinaryReader input, Func<T> read) =>
        [.. Enumerable.Range(0, input.ReadByte()).Select(_ => read())];

    /// <summary>Whether an error is one that reading damaged data gives.</summary>
    public static bool IsDamage(Exception error) =>
        error
            is IOException
                or InvalidDataException
                or FormatException
                or ArgumentException
                or InvalidCastException
                or JsonException
                or System.Security.Cryptography.CryptographicException;
}
