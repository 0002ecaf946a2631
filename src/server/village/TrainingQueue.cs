namespace Vantor.Server;

/// <summary>
/// The server's copy of a troop or spell queue. The client names entries by position, so both sides follow the same
/// rules: an emptied entry keeps its place until the end of the sync.
/// </summary>
public sealed class TrainingQueue
{
    public List<Entry> Training { get; set; } = [];
    public List<Entry> Buffer { get; set; } = [];
    public int StartTime { get; set; }
    public long BoostEndTime { get; set; }

    /// <summary>The units of an id that are training or waiting for room.</summary>
    internal int Queued(int id) => Training.Concat(Buffer).Where(entry => entry.Id == id).Sum(entry => entry.Count);

    internal static void Append(List<Entry> list, int id, int count)
    {
        if (list.FindLast(entry => entry.Count > 0) is { } last && last.Id == id)
            last.Count += count;
        else
            list.Add(new Entry { Id = id, Count = count });
    }

    /// <summary>Takes units from the front. False when the list has too few.</summary>
    internal static bool Take(List<Entry> list, int id, int count)
    {
        foreach (var entry in list.Where(entry => entry.Id == id))
        {
            var taken = Math.Min(entry.Count, count);
            entry.Count -= taken;
            count -= taken;
        }
        return count == 0;
    }

    internal static bool TakeAt(List<Entry> list, int position, int id, int count) =>
        position >= 0 && position < list.Count && Take([list[position]], id, count);

    internal void Compact() => (Training, Buffer) = (Compacted(Training), Compacted(Buffer));

    private static List<Entry> Compacted(List<Entry> list)
    {
        List<Entry> result = [];
        foreach (var entry in list.Where(entry => entry.Count > 0))
            Append(result, entry.Id, entry.Count);
        return result;
    }

    public sealed class Entry
    {
        public int Id { get; set; }
        public int Count { get; set; }
    }
}
