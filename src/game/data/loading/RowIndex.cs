namespace Vantor.Data;

/// <summary>Helps a table whose rows are named fields to index them by kind.</summary>
internal static class RowIndex
{
    /// <summary>Adds rows under consecutive ids.</summary>
    public static Dictionary<QVObjectID, T> AddRun<T>(this Dictionary<QVObjectID, T> index, QVObjectID first, T[] rows)
    {
        for (int i = 0; i < rows.Length; i++)
            index.Add(first + i, rows[i]);
        return index;
    }
}
