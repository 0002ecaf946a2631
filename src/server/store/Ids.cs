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

    /// <summary>
    /// Once a process: a later seeded server goes on with the same stream, so that no id comes twice. A store that
    /// holds documents already was filled by a process of its own, whose stream began at the same seed, so the first
    /// server to open one draws from a stream that its count picks: the seed's would hand out the ids in it again, a
    /// new player's among them, on top of the stored one.
    /// </summary>
    internal static void Seed(int seed, long held)
    {
        lock (Drawing)
            _seeded ??= new Random(held == 0 ? seed : unchecked(seed * 31 + (int)held));
    }

    /// <summary>Runs <paramref name="work"/> as a process of its own would, with no stream drawn from yet.</summary>
    internal static void AsNewProcess(Action work)
    {
        Random? kept;
        lock (Drawing)
            (kept, _seeded) = (_seeded, null);
        try
        {
            work();
        }
        finally
        {
            lock (Drawing)
                _seeded = kept;
        }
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
