using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Scene;

/// <summary>
/// The binary heap of cells waiting in a search, cheapest first. How it breaks ties decides which
/// of two equal routes is walked, so every comparison here is part of the replay format.
/// </summary>
internal sealed class OpenList(int cellCount)
{
    // Used from position 1, so that the children of p are 2p and 2p + 1. Positions stay within the arrays, which
    // have room for every cell, so they are read without bounds checks.
    private readonly Entry[] _heap = new Entry[cellCount + 1];
    private readonly int[] _positionOf = new int[cellCount];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(int cell, int cost) => SiftUp(cell, cost, ++Count);

    public void Cheapen(int cell, int saving)
    {
        int position = _positionOf[cell];
        SiftUp(cell, _heap[position].Cost - saving, position);
    }

    /// <summary>Takes the top cell. The entry that replaces it sinks past equals, to the right where both children tie.</summary>
    public int Pop()
    {
        ref Entry heap = ref MemoryMarshal.GetArrayDataReference(_heap);
        ref int positionOf = ref MemoryMarshal.GetArrayDataReference(_positionOf);
        int top = Unsafe.Add(ref heap, 1).Cell;
        Entry moved = Unsafe.Add(ref heap, Count);
        int count = --Count;
        int position = 1;
        for (int child = 2; child <= count; child = position * 2)
        {
            ref Entry left = ref Unsafe.Add(ref heap, child);
            if (child < count && Unsafe.Add(ref left, 1).Cost <= left.Cost)
                child++;
            Entry lesser = Unsafe.Add(ref heap, child);
            if (lesser.Cost > moved.Cost)
                break;
            Unsafe.Add(ref heap, position) = lesser;
            Unsafe.Add(ref positionOf, lesser.Cell) = position;
            position = child;
        }
        Unsafe.Add(ref heap, position) = moved;
        Unsafe.Add(ref positionOf, moved.Cell) = position;
        return top;
    }

    /// <summary>An entry rises past equals.</summary>
    private void SiftUp(int cell, int cost, int position)
    {
        ref Entry heap = ref MemoryMarshal.GetArrayDataReference(_heap);
        ref int positionOf = ref MemoryMarshal.GetArrayDataReference(_positionOf);
        while (position > 1)
        {
            int parent = (int)((uint)position >> 1);
            Entry above = Unsafe.Add(ref heap, parent);
            if (above.Cost < cost)
                break;
            Unsafe.Add(ref heap, position) = above;
            Unsafe.Add(ref positionOf, above.Cell) = position;
            position = parent;
        }
        Unsafe.Add(ref heap, position) = new Entry(cell, cost);
        Unsafe.Add(ref positionOf, cell) = position;
    }

    private readonly record struct Entry(int Cell, int Cost);
}
