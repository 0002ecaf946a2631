using System.Numerics;

namespace Quorvane;

/// <summary>The tile game's own seeded stream: levels must come out the same on every client and on the server.</summary>
public sealed class QVTileRandomGenerator(int seed)
{
    uint _rand = unchecked((uint)seed);

    public uint State => _rand;

    public uint LCG() => _rand = unchecked(_rand * 65537u + 2047483639u);

    /// <summary>One step of the state, seen through a rotation that spreads the low bits.</summary>
    public uint Next() => BitOperations.RotateLeft(LCG(), 9);

    public int Random(int max) => (int)(((long)Next() * max) >> 32);

    /// <summary>min .. max − 1; with max = min it still spends a step, so the draws after it stay in place.</summary>
    public int Random(int min, int max) => min + (int)(((long)Next() * (max - min)) >> 32);

    public bool Half => Next() >> 31 == 0;

    public static void Exchange<T>(IList<T> arr, int i, int j)
    {
        if (i != j)
            (arr[i], arr[j]) = (arr[j], arr[i]);
    }

    public void Shuffle<T>(IList<T> arr, int min, int max)
    {
        for (int m = max; m > min; m--)
            Exchange(arr, m, Random(min, m + 1));
    }

    public void Shuffle<T>(IList<T> arr) => Shuffle(arr, 0, arr.Count - 1);
}

/// <summary>Base of the level generators: they all draw from one shared stream, in a fixed order.</summary>
public abstract class QVTileGenerator(QVTileRandomGenerator g)
{
    protected readonly QVTileRandomGenerator _g = g;

    protected int Random(int max) => _g.Random(max);

    protected int Random(int min, int max) => _g.Random(min, max);

    protected bool Half => _g.Half;

    protected void Shuffle<T>(IList<T> arr, int min, int max) => _g.Shuffle(arr, min, max);

    protected void Shuffle<T>(IList<T> arr) => _g.Shuffle(arr);

    protected static void InitByteSequence(byte[] arr, int maxIndex)
    {
        for (int i = 0; i <= maxIndex; i++)
            arr[i] = (byte)i;
    }

    protected static void InitByteSequence(byte[] arr) => InitByteSequence(arr, arr.Length - 1);
}
