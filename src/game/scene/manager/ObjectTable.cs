using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantor.Scene;

/// <summary>
/// Map objects by uid. They are walked in the order added, except that a newcomer takes the place
/// of the object removed last. Targets are chosen in this order, so replays depend on it. Objects
/// may be added and removed during a walk.
/// </summary>
public sealed class ObjectTable : IReadOnlyCollection<QVObject>
{
    // Every message looks its receiver up here. A table's uids are counted up from a base (buildings from 1, troops
    // from 100,001), and an array finds their slots far quicker than a dictionary. It covers a window of uids from
    // the first one's round base, and holds each slot plus one, so that a zero means no object; uids outside the
    // window keep the dictionary.
    private const int DirectUids = 1 << 16;
    private int _firstDirectUid = int.MinValue;
    private int[] _slotAfterDirectUid = [];
    private readonly Dictionary<int, int> _slotOfOtherUid = [];
    private readonly List<QVObject?> _slots = [];
    private readonly Stack<int> _freed = new();

    public int Count { get; private set; }

    /// <summary>Changes whenever an object comes or goes, so that others can keep what they read of the slots.</summary>
    public int Version { get; private set; }

    public QVObject? Find(int uid) => SlotOf(uid) is >= 0 and var slot ? _slots[slot] : null;

    public bool TryGetValue(int uid, [NotNullWhen(true)] out QVObject? obj) => (obj = Find(uid)) != null;

    public bool ContainsKey(int uid) => SlotOf(uid) >= 0;

    /// <exception cref="ArgumentException">The uid is taken.</exception>
    public void Add(int uid, QVObject obj)
    {
        int next = _freed.Count > 0 ? _freed.Peek() : _slots.Count;
        if (_firstDirectUid == int.MinValue)
            _firstDirectUid = uid & ~(DirectUids - 1);
        if (DirectIndex(uid) is var direct and < DirectUids)
        {
            if (direct >= _slotAfterDirectUid.Length)
                Array.Resize(ref _slotAfterDirectUid, Math.Max(64, (int)BitOperations.RoundUpToPowerOf2(direct + 1)));
            if (_slotAfterDirectUid[direct] != 0)
                throw new ArgumentException($"The uid {uid} is taken.", nameof(uid));
            _slotAfterDirectUid[direct] = next + 1;
        }
        else
        {
            _slotOfOtherUid.Add(uid, next);
        }
        Count++;
        Version++;
        if (_freed.TryPop(out int slot))
            _slots[slot] = obj;
        else
            _slots.Add(obj);
    }

    public bool Remove(int uid)
    {
        int slot = SlotOf(uid);
        if (slot < 0)
            return false;
        if (DirectIndex(uid) is var direct and < DirectUids)
            _slotAfterDirectUid[direct] = 0;
        else
            _slotOfOtherUid.Remove(uid);
        Count--;
        Version++;
        _slots[slot] = null;
        _freed.Push(slot);
        return true;
    }

    public void Clear()
    {
        Version++;
        Count = 0;
        Array.Clear(_slotAfterDirectUid);
        _slotOfOtherUid.Clear();
        _slots.Clear();
        _freed.Clear();
    }

    public void AppendTo(List<QVObject> list)
    {
        foreach (QVObject obj in this)
            list.Add(obj);
    }

    public Enumerator GetEnumerator() => new(_slots);

    /// <summary>The slot of the uid's object, or -1.</summary>
    private int SlotOf(int uid)
    {
        uint direct = DirectIndex(uid);
        if (direct < DirectUids)
            return direct < (uint)_slotAfterDirectUid.Length ? _slotAfterDirectUid[direct] - 1 : -1;
        return _slotOfOtherUid.TryGetValue(uid, out int slot) ? slot : -1;
    }

    /// <summary>The uid's place in the array, which is past its end for a uid outside the window.</summary>
    private uint DirectIndex(int uid) =>
        _firstDirectUid == int.MinValue ? uint.MaxValue : unchecked((uint)(uid - _firstDirectUid));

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
