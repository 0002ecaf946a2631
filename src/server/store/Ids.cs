using System.Security.Cryptography;

namespace Vantor.Server;

/// <summary>
/// Random ids for what the server keeps and hands out. Under a seeded server they come from the seed, since the
/// documents are listed in the order of their ids and a test's run must repeat.
/// </summary>
public static class Ids
{
    private static readonly Lock Drawing = new();
    private static Random? _seeded;

    /// <summary>Once a process: a later seeded server goes on with the same stream, so that no id comes twice.</summary>
    internal static void Seed(int seed)
    {
        lock (Drawing)
            _seeded ??= new Random(seed);
    }

    /// <summary>Lowercase hex digits.</summary>
    public static string Hex(int length)
    {
        if (_seeded is null)
            return RandomNumberGenerator.GetHexString(length, lowercase: true);
        var bytes = new byte[(length + 1) / 2];
        lock (Drawing)
            _seeded.NextBytes(bytes);
        return Convert.ToHexStringLower(bytes)[..length];
    }
}
