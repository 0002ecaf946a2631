namespace Blo;

/// <summary>The server's deciphered answer: the key of a current cache, all the tables, or the changed ones.</summary>
internal sealed class GameDataReply
{
    private const int Current = 0;
    private const int Full = 1;
    private const int Changes = 2;

    private readonly byte[] _bytes;
    private int _position;

    public GameDataReply(byte[] bytes)
    {
        _bytes = bytes;
        int kind = ReadByte();
        if (kind is not (Current or Full or Changes))
            throw new InternalException("UR", kind);
        if (kind != Current)
            NewCache = (ReadBlock(), ReadKey());
        if (kind != Full)
            OldCacheKey = ReadKey();
        if (kind == Current)
            return;
        int packages = ReadByte();
        if (packages < 0)
            throw new InternalException("_LBP", _position);
        while (packages-- > 0)
            Merge(ReadPackage());
    }

    /// <summary>The label and key under which the cache is to be written anew.</summary>
    public (byte[] Label, CipherKey Key)? NewCache { get; }

    /// <summary>Opens the existing cache, when the answer builds on it.</summary>
    public CipherKey? OldCacheKey { get; }

    public SortedDictionary<string, PackageEntry> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>The first entry of a name stays, so the answer wins over the cache.</summary>
    public void Merge(byte[] package)
    {
        foreach (var entry in Package.Unpack(package))
            Entries.TryAdd(entry.Name, entry);
    }

    private int Left => _bytes.Length - _position;

    private int ReadByte() => Left > 0 ? _bytes[_position++] : -1;

    private CipherKey ReadKey() => new(ReadBlock(), ReadBlock());

    private byte[] ReadBlock() =>
        Left >= CipherKey.Size ? Take(CipherKey.Size) : throw new InternalException("_RBL", _bytes.Length);

    private byte[] ReadPackage()
    {
        if (Left < sizeof(int))
            throw new InternalException("_LBP", _bytes.Length);
        int length = BitConverter.ToInt32(Take(sizeof(int)));
        return length >= 0 && length <= Left
            ? Take(length)
            : throw new InternalException("_GB", $"{length}/{Left}/{_bytes.Length}");
    }

    private byte[] Take(int count) => _bytes[_position..(_position += count)];
}
