using System.Buffers;
using System.Runtime.InteropServices;

namespace Vantor.Scene;

/// <summary>
/// The one sort that rules may use: a merge sort that keeps equal items in their order, gives the
/// same result on every client and makes no garbage. It only asks whether a later item goes
/// strictly before an earlier one, so it also suits comparisons that answer 1 for a tie.
/// </summary>
public static class StableSorting
{
    private const int InsertionLimit = 12;

    public static void StableSort<T>(this List<T> list, Comparison<T> comparison) =>
        CollectionsMarshal.AsSpan(list).StableSort(new ByComparison<T>(comparison));

    public static void StableSort<T, TComparer>(this List<T> list, TComparer comparer)
        where TComparer : IComparer<T> => CollectionsMarshal.AsSpan(list).StableSort(comparer);

    /// <summary>
    /// Sorts by a key worked out once for each item, smallest first and equal keys in their order:
    /// the order that a comparer answering "a's key is smaller" gives, at far fewer key look-ups.
    /// </summary>
    public static void StableSortByKey<T, TKey>(this List<T> list, TKey key)
        where TKey : ISortKey<T>
    {
        Span<T> items = CollectionsMarshal.AsSpan(list);
        Keyed<T>[] keyed = ArrayPool<Keyed<T>>.Shared.Rent(items.Length);
        Span<Keyed<T>> pairs = keyed.AsSpan(0, items.Length);
        for (int i = 0; i < items.Length; i++)
            pairs[i] = new(key.KeyOf(items[i]), items[i]);
        pairs.StableSort(new ByKey<T>());
        for (int i = 0; i < items.Length; i++)
            items[i] = pairs[i].Item;
        ArrayPool<Keyed<T>>.Shared.Return(keyed, clearArray: true);
    }

    /// <summary>
    /// Keeps the <paramref name="count"/> items that <see cref="StableSortByKey"/> would put first, in that order,
    /// and drops the rest. A troop ranks every building to go for the nearest few, so sorting them all is waste.
    /// </summary>
    public static void KeepFirstByKey<T, TKey>(this List<T> list, TKey key, int count)
        where TKey : ISortKey<T>
    {
        if (count >= list.Count)
        {
            list.StableSortByKey(key);
            return;
        }
        Span<T> items = CollectionsMarshal.AsSpan(list);
        Keyed<T>[] rented = ArrayPool<Keyed<T>>.Shared.Rent(count);
        Span<Keyed<T>> best = rented.AsSpan(0, count);
        int kept = 0;
        foreach (T item in items)
        {
            float itemKey = key.KeyOf(item);
            // A later item goes after equal keys, as the stable sort leaves it.
            if (kept == count && !(itemKey < best[kept - 1].Key))
                continue;
            int place = kept < count ? kept++ : kept - 1;
            for (; place > 0 && itemKey < best[place - 1].Key; place--)
                best[place] = best[place - 1];
            best[place] = new(itemKey, item);
        }
        for (int i = 0; i < kept; i++)
            items[i] = best[i].Item;
        list.RemoveRange(kept, list.Count - kept);
        ArrayPool<Keyed<T>>.Shared.Return(rented, clearArray: true);
    }

    public static void StableSort<T, TComparer>(this Span<T> items, TComparer comparer)
        where TComparer : IComparer<T>
    {
        if (items.Length <= InsertionLimit)
        {
            InsertionSort(items, comparer);
            return;
        }
        T[] scratch = ArrayPool<T>.Shared.Rent(items.Length / 2);
        MergeSort(items, scratch, comparer);
        ArrayPool<T>.Shared.Return(scratch, clearArray: true);
    }

    private static void MergeSort<T, TComparer>(Span<T> items, Span<T> scratch, TComparer comparer)
        where TComparer : IComparer<T>
    {
        if (items.Length <= InsertionLimit)
        {
            InsertionSort(items, comparer);
            return;
        }
        int half = items.Length / 2;
        MergeSort(items[..half], scratch, comparer);
        MergeSort(items[half..], scratch, comparer);
        if (comparer.Compare(items[half], items[half - 1]) >= 0)
            return;

        items[..half].CopyTo(scratch);
        for (int left = 0, right = half, next = 0; left < half; next++)
        {
            bool takeRight = right < items.Length && comparer.Compare(items[right], scratch[left]) < 0;
            items[next] = takeRight ? items[right++] : scratch[left++];
        }
    }

    private static void InsertionSort<T, TComparer>(Span<T> items, TComparer comparer)
        where TComparer : IComparer<T>
    {
        for (int i = 1; i < items.Length; i++)
        {
            T item = items[i];
            int place = i;
            for (; place > 0 && comparer.Compare(item, items[place - 1]) < 0; place--)
                items[place] = items[place - 1];
            items[place] = item;
        }
    }

    private readonly record struct Keyed<T>(float Key, T Item);

    private readonly struct ByKey<T> : IComparer<Keyed<T>>
    {
        public int Compare(Keyed<T> x, Keyed<T> y) => x.Key < y.Key ? -1 : 1;
    }

    private readonly struct ByComparison<T>(Comparison<T> comparison) : IComparer<T>
    {
        public int Compare(T? x, T? y) => comparison(x!, y!);
    }
}

/// <summary>What <see cref="StableSorting.StableSortByKey"/> ranks items by.</summary>
public interface ISortKey<in T>
{
    float KeyOf(T item);
}
