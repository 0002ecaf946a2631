namespace Vantor.Data;

/// <summary>The lists of a leaderboard, where an empty entry stands for a jump in the ranks.</summary>
public static class RankGaps
{
    /// <summary>
    /// The rows in the given order, with a null before each whose rank does not follow on from the row before; with
    /// <paramref name="rankBefore"/>, the first row must follow on from it too.
    /// </summary>
    public static List<T?> Insert<T>(IEnumerable<T> rows, Func<T, int> rank, int? rankBefore = null)
        where T : class
    {
        var list = new List<T?>();
        int? last = rankBefore;
        foreach (T row in rows)
        {
            if (last is { } previous && rank(row) != previous + 1)
                list.Add(null);
            list.Add(row);
            last = rank(row);
        }
        return list;
    }
}
