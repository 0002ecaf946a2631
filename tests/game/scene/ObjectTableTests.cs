/*
 * Checks ObjectTable by driving it beside a plain model: a dictionary from uid to slot, a list of
 * slots and a stack of freed slots. Random adds and removes go to both, and count, walk order and
 * lookups must agree, which pins down which slot a newcomer takes as well as what is held. A
 * second test covers clearing and filling again. Both put in pieces made without running a
 * constructor.
 */
using System.Runtime.CompilerServices;
using CsCheck;

namespace Vantor.Tests.Scene;

public class ObjectTableTests
{
    /// <summary>
    /// Uids picks from here with Gen.Int[0, 8], whose bounds are both inclusive, so a change in the
    /// number of entries needs a change there too.
    /// </summary>
    private static readonly int[] Edges =
    [
        0,
        -7,
        65_535,
        65_536,
        131_071,
        131_072,
        170_000,
        int.MaxValue,
        int.MinValue,
    ];

    // Buildings' small uids, troops' from 100,001, and uids on both sides of and far from the array's window.
    private static readonly Gen<int> Uids = Gen.OneOf(
        Gen.Int[1, 40],
        Gen.Int[100_001, 100_040],
        Gen.Int[0, 8].Select(i => Edges[i])
    );

    [Fact]
    public void FindsCountsAndWalksAsAPlainDictionaryOfSlotsWould() =>
        Gen.Select(Gen.Bool, Uids)
            .List[1, 120]
            .Sample(steps =>
            {
                var table = new ObjectTable();
                var slotOf = new Dictionary<int, int>();
                var slots = new List<QVObject?>();
                var freed = new Stack<int>();
                foreach ((bool add, int uid) in steps)
                {
                    if (add)
                    {
                        QVObject obj = Piece();
                        // Read before Add, because the answer decides whether the table has to
                        // throw.
                        bool taken = slotOf.ContainsKey(uid);
                        Exception? refused = Record.Exception(() => table.Add(uid, obj));
                        // The type test binds tighter than the inequality, so this compares taken
                        // with whether an ArgumentException came.
                        if (taken != refused is ArgumentException)
                            return false;
                        if (taken)
                            continue;
                        // Peek names the slot that TryPop takes just below. After adds to slots 0,
                        // 1 and 2 and removals of 1 and then 0, the next uid gets slot 0.
                        slotOf[uid] = freed.Count > 0 ? freed.Peek() : slots.Count;
                        if (freed.TryPop(out int slot))
                            slots[slot] = obj;
                        else
                            slots.Add(obj);
                    }
                    else
                    {
                        bool held = slotOf.Remove(uid, out int slot);
                        if (table.Remove(uid) != held)
                            return false;
                        if (held)
                        {
                            slots[slot] = null;
                            freed.Push(slot);
                        }
                    }
                    // Freed slots are null in the model and OfType drops them, so the walk has to
                    // follow slot order, not the order of adding.
                    if (table.Count != slotOf.Count || !table.SequenceEqual(slots.OfType<QVObject>()))
                        return false;
                }
                return steps.All(step =>
                    table.ContainsKey(step.Item2) == slotOf.ContainsKey(step.Item2)
                    && table.Find(step.Item2) == (slotOf.TryGetValue(step.Item2, out int at) ? slots[at] : null)
                );
            });

    [Fact]
    public void AClearedTableHoldsNothingAndTakesTheSameUidsAgain()
    {
        var table = new ObjectTable();
        int[] uids = [3, 100_001, 170_000];
        foreach (int uid in uids)
            table.Add(uid, Piece());
        table.Clear();
        Assert.Empty(table);
        Assert.All(uids, uid => Assert.Null(table.Find(uid)));
        QVObject again = Piece();
        // A uid still held would be refused with an ArgumentException, so this also shows that
        // Clear forgot it.
        table.Add(100_001, again);
        Assert.Same(again, Assert.Single(table));
        Assert.Same(again, table.Find(100_001));
    }

    // The table only keeps references, so a wall that never woke serves.
    private static Wall Piece() => (Wall)RuntimeHelpers.GetUninitializedObject(typeof(Wall));
}
