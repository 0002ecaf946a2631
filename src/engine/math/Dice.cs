namespace Vantor.Engine;

/// <summary>The general random source, for whatever no replay depends on.</summary>
public static class Dice
{
    private static Random _source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => _source.NextSingle();

    public static Vector3 InsideSphere
    {
        get
        {
            while (true)
                if (new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f)) is var v && v.LengthSquared() <= 1)
                    return v;
        }
    }

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives min.</summary>
    public static int Range(int min, int max) => max > min ? _source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
