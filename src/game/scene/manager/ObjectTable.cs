using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Vantor.Scene;

/// <summary>
/// Map objects by uid. They are walked in the order added, except that a newcomer takes the place
/// of the object removed last. Targets are chosen in this order, so replays depend on it. Objects
/// may be added and removed during a walk.
/// </summary>
public sealed class ObjectTable : IReadOnlyCollection<QVObject>
{
    private readonly Dictionary<int, int> _slotOfUid = [];
    private readonly List<QVObject?> _slots = [];
    private readonly Stack<int> _freed = new();

    public int Count => _slotOfUid.Count;

    /// <summary>Changes whenever an object comes or goes, so that others can keep what they read of the slots.</summary>
    public int Version { get; private set; }

    public QVObject? Find(int uid) => _slotOfUid.TryGetValue(uid, out int slot) ? _slots[slot] : null;

    public bool TryGetValue(int uid, [NotNullWhen(true)] out QVObject? obj) => (obj = Find(uid)) != null;

    public bool ContainsKey(int uid) => _slotOfUid.ContainsKey(uid);

    /// <exception cref="ArgumentException">The uid is taken.</exception>
    public void Add(int uid, QVObject obj)
    {
        _slotOfUid.Add(uid, _freed.Count > 0 ? _freed.Peek() : _slots.Count);
        Version++;
        if (_freed.TryPop(out int slot))
            _slots[slot] = obj;
        else
            _slots.Add(obj);
    }

    public bool Remove(int uid)
    {
        if (!_slotOfUid.Remove(uid, out int slot))
            return false;
        Version++;
        _slots[slot] = null;
        _freed.Push(slot);
        return true;
    }

    public void Clear()
    {
        Version++;
        _slotOfUid.Clear();
        _slots.Clear();
        _freed.Clear();
    }

    public void AppendTo(List<QVObject> list)
    {
        foreach (QVObject obj in this)
            list.Add(obj);
    }

    public Enumerator GetEnumerator() => new(_slots);

    /// <summary>The slots in walking order, a removed object's as null, for a walk that adds and removes nothing.</summary>
    public ReadOnlySpan<QVObject?> Slots => CollectionsMarshal.AsSpan(_slots);

    IEnumerator<QVObject> IEnumerable<QVObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<QVObject?> slots) : IEnumerator<QVObject>
    {
        private int _next;

        public QVObject Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (_next < slots.Count)
            {
                if (slots[_next++] is { } obj)
                {
                    Current = obj;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => _next = 0;

        public readonly void Dispose() { }
    }
}
