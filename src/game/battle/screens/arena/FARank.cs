namespace Vantor.Battle;

/// <summary>The rank segments of the arena: a badge and a title for each.</summary>
public static class FARank
{
    private const int Segments = 12;

    /// <summary>The first segment whose upper rank reaches the rank; beyond every segment, the last.</summary>
    public static int SegmentOf(int rank)
    {
        int[] limits = PvPPredefinedData.Instance.pvpRankSegmentMaxValues;
        int index = Array.FindIndex(limits, limit => limit >= rank);
        return index < 0 ? Segments - 1 : Math.Min(index, Segments - 1);
    }

    public static string Badge(int rank) => $"FARank{SegmentOf(rank) + 1:00}";

    public static string Title(int rank) => L.GetString($"IBT_FARank{SegmentOf(rank):00}") ?? "";
}
