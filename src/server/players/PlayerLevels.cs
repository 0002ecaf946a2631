namespace Vantor.Server;

/// <summary>
/// The player's level curve, worked in 32-bit floats as the client works it, so that both sides agree on a level.
/// </summary>
public static class PlayerLevels
{
    private const int Levels = 166;
    private static readonly int[] Starts = BuildStarts();

    /// <summary>The level that an experience total has reached, from 1.</summary>
    public static int Of(int exp)
    {
        var found = Array.BinarySearch(Starts, exp);
        return Math.Max(1, found >= 0 ? found + 1 : ~found);
    }

    /// <summary>The experience at which a level begins.</summary>
    public static int StartOf(int level) => Starts[Math.Clamp(level, 1, Levels) - 1];

    private static int ExpOfLevel(int level) =>
        10 * (int)MathF.Ceiling((3 * (float)Math.Pow(level, 1.8f) + 2 * level + 18) / 10);

    private static int[] BuildStarts()
    {
        var starts = new int[Levels];
        for (var level = 1; level < Levels; level++)
            starts[level] = starts[level - 1] + ExpOfLevel(level);
        return starts;
    }
}
