namespace Vantor.Core;

/// <summary>A seeded stream of numbers. Its constants are part of the replay format.</summary>
public sealed class QVRandom(int seed = 0)
{
    private int mSeed = seed;

    /// <summary>Draws the next value, 0 to 32767.</summary>
    public int number
    {
        get
        {
            mSeed = unchecked(mSeed * 214013 + 2531011);
            return (mSeed >> 16) & 0x7FFF;
        }
    }

    /// <summary>Draws from <paramref name="min"/> up to but without <paramref name="max"/>. Mind the order.</summary>
    public int Rand(int max, int min = 0)
    {
        int value = number;
        return max > min ? min + value % (max - min) : min;
    }

    public void SetSeed(int seed) => mSeed = seed;
}
