using System.Collections;

namespace Vantor.Scene;

/// <summary>
/// Numbered slots with constant-time add and remove. The slot freed last is reused first, and a
/// walk goes in slot order and tolerates changes, so the order of a tick is the same on every client.
/// </summary>
public sealed class Manger<T> : ICollection<T>
    where T : class
{
    private readonly Stack<int> _holes = new();
    private T?[] _items = new T?[4];

    /// <summary>The next fresh slot.</summary>
    private int _pi;

    public int Count => _pi - _holes.Count;

    public bool IsReadOnly => false;

    /// <summary>Registers the item and returns its slot.</summary>
    public int Feed(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_holes.TryPop(out int slot))
        {
            if (_pi == _items.Length)
                Array.Resize(ref _items, _pi * 2);
            slot = _pi++;
        }
        _items[slot] = item;
        return slot;
    }

    /// <summary>Frees the slot if it holds this very item.</summary>
    public bool Eat(T item, int p)
    {
        ArgumentNullException.ThrowIfNull(item);
        return ReferenceEquals(_items[p], item) && Eat(p) != null;
    }

    /// <summary>Frees the slot and returns what it held.</summary>
    public T? Eat(int p)
    {
        T? item = _items[p];
        if (item == null)
            return null;
        _items[p] = null;
        if (p + 1 == _pi)
            _pi--;
        else
            _holes.Push(p);
        return item;
    }

    /// <summary>Puts another item in the slot if it holds this very item.</summary>
    public void Replace(T item, int p, T replacement)
    {
        if ((uint)p < (uint)_pi && ReferenceEquals(_items[p], item))
            _items[p] = replacement;
    }

    public void Add(T item) => Feed(item);

    public int IndexOf(T? item)
    {
        for (int slot = 0; item != null && slot < _pi; slot++)
            if (ReferenceEquals(_items[slot], item))
                return slot;
        return -1;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void RemoveAt(int index) => Eat(index);

    public bool Remove(T item) => IndexOf(item) is >= 0 and int slot && Eat(item, slot);

    public void Clear()
    {
        Array.Clear(_items);
        _holes.Clear();
        _pi = 0;
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("The array is too short.", nameof(array));
        foreach (T item in this)
            array[arrayIndex++] = item;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(Manger<T> manger) : IEnumerator<T>
    {
        public int Slot { get; private set; } = -1;

        public readonly T Current => manger._items[Slot]!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++Slot < manger._pi)
                if (manger._items[Slot] != null)
                    return true;
            return false;
        }

        public void Reset() => Slot = -1;

        public readonly void Dispose() { }
    }
}
