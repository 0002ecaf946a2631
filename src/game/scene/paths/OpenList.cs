namespace Vantor.Scene;

/// <summary>
/// The binary heap of cells waiting in a search, cheapest first. How it breaks ties decides which
/// of two equal routes is walked, so every comparison here is part of the replay format.
/// </summary>
internal sealed class OpenList(int cellCount)
{
    // Used from position 1, so that the children of p are 2p and 2p + 1.
    private readonly Entry[] _heap = new Entry[cellCount + 1];
    private readonly int[] _positionOf = new int[cellCount];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, int cost) => SiftUp(new Entry(cell, cost), ++Count);

    public void Cheapen(int cell, int saving)
    {
        int position = _positionOf[cell];
        SiftUp(new Entry(cell, _heap[position].Cost - saving), position);
    }

    /// <summary>Takes the top cell. The entry that replaces it sinks past equals, to the right where both children tie.</summary>
    public int Pop()
    {
        Entry[] heap = _heap;
        int top = heap[1].Cell;
        Entry moved = heap[Count];
        int count = --Count;
        int position = 1;
        for (int child = 2; child <= count; child = position * 2)
        {
            if (child < count && heap[child + 1].Cost <= heap[child].Cost)
                child++;
            if (heap[child].Cost > moved.Cost)
                break;
            Place(heap[child], position);
            position = child;
        }
        Place(moved, position);
        return top;
    }

    /// <summary>An entry rises past equals.</summary>
    private void SiftUp(Entry entry, int position)
    {
        for (; position > 1 && _heap[position / 2].Cost >= entry.Cost; position /= 2)
            Place(_heap[position / 2], position);
        Place(entry, position);
    }

    private void Place(Entry entry, int position)
    {
        _heap[position] = entry;
        _positionOf[entry.Cell] = position;
    }

    private readonly record struct Entry(int Cell, int Cost);
}
