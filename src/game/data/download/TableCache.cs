using System.Security.Cryptography;

namespace Blo;

/// <summary>
/// The file that keeps the tables between runs. Only the server has the key of its body, and its header is masked
/// with the body's digest, so that any damage turns the label into one that the server never issued.
/// </summary>
internal sealed class TableCache(string path)
{
    private const int Block = CipherKey.Size;
    private const int HeaderSize = 2 * Block;

    /// <summary>False when the file can neither be opened nor made.</summary>
    public bool IsUsable { get; private set; }

    /// <summary>Null while there is nothing in the cache.</summary>
    public byte[]? Label { get; private set; }
    public byte[] ClientValue { get; private set; } = RandomNumberGenerator.GetBytes(Block);
    public byte[] Body { get; private set; } = [];

    public bool Exists => File.Exists(path);

    /// <summary>Reads the file, or makes an empty one.</summary>
    public void Open()
    {
        bool existed = Exists;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        if (existed)
        {
            if (file.Length < HeaderSize)
                throw new InternalException(file.Length < Block ? "_HL" : "_SL", file.Length);
            if (file.Length > Zlib.MaxInflatedSize)
                throw new InvalidDataException("The cache is too large.");
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            Body = bytes[HeaderSize..];
            byte[] digest = MD5.HashData(Body);
            Label = Xor(bytes[..Block], digest);
            ClientValue = Xor(bytes[Block..HeaderSize].Reverse(), digest);
        }
        IsUsable = true;
    }

    public void Write(byte[] label, byte[] body)
    {
        byte[] digest = MD5.HashData(body);
        Paths.WriteAtomically(path, [.. Xor(label, digest), .. Xor(ClientValue, digest).Reverse(), .. body]);
    }

    public void Delete() => File.Delete(path);

    private static byte[] Xor(IEnumerable<byte> bytes, byte[] mask) => [.. bytes.Zip(mask, (a, b) => (byte)(a ^ b))];
}
