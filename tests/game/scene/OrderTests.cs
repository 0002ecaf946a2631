/*
 * Checks the stable sorts, the cut to the first few by key, and the order in which Manger reuses
 * its slots. The sort tests pair each random key with its index, so that entries with equal keys
 * can still be told apart, and compare the result with LINQ or with another of the sorts.
 */
using CsCheck;

namespace Vantor.Tests.Scene;

public class OrderTests
{
    [Fact]
    public void TheSortKeepsTiesInOrderEvenWhenTheComparisonNeverAnswersZero() =>
        Gen.Int[0, 9]
            .List[0, 200]
            .Sample(keys =>
            {
                List<(int Index, int Item)> items = [.. keys.Index()];
                // Equal items answer 1 whichever way round they are asked, so the sort must keep
                // ties in order without ever seeing a zero. OrderBy, used below as the measure, is
                // stable.
                items.StableSort((a, b) => a.Item < b.Item ? -1 : 1);
                return items.SequenceEqual(keys.Index().OrderBy(entry => entry.Item));
            });

    [Fact]
    public void SortingByAKeyGivesTheOrderOfTheComparisonOnThatKey() =>
        Gen.Float[-3, 3]
            .Select(key => MathF.Round(key, 1))
            .List[0, 200]
            .Sample(keys =>
            {
                // Rounding to tenths leaves 61 possible keys from -3 to 3, so longer lists are
                // bound to hold ties.
                List<(int Index, float Item)> byKey = [.. keys.Index()];
                List<(int Index, float Item)> compared = [.. byKey];
                byKey.StableSortByKey(new ByItem());
                compared.StableSort((a, b) => a.Item < b.Item ? -1 : 1);
                return byKey.SequenceEqual(compared);
            });

    [Fact]
    public void KeepingTheFirstByAKeyKeepsTheHeadOfTheSortedList() =>
        Gen.Select(Gen.Float[-3, 3].Select(key => MathF.Round(key, 1)).List[0, 60], Gen.Int[1, 12])
            .Sample(
                (keys, count) =>
                {
                    List<(int Index, float Item)> kept = [.. keys.Index()];
                    List<(int Index, float Item)> sorted = [.. kept];
                    // The count may exceed the length; Take then yields the whole list, and so
                    // must this.
                    kept.KeepFirstByKey(new ByItem(), count);
                    sorted.StableSortByKey(new ByItem());
                    return kept.SequenceEqual(sorted.Take(count));
                }
            );

    private readonly struct ByItem : ISortKey<(int Index, float Item)>
    {
        public float KeyOf((int Index, float Item) entry) => entry.Item;
    }

    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 3, 1, 5 })]
    [InlineData(new[] { 4, 4 }, new[] { 4, 5, 6 })]
    [InlineData(new[] { 3, 4 }, new[] { 3, 4, 5 })]
    public void FreedSlotsAreReusedLastFirst(int[] freed, int[] next)
    {
        // Freeing 1 and 3 gives back 3, then 1, then the new slot 5. Freeing 4 twice gives it back
        // once. Freeing 3 and then the end slot 4 gives 3 before 4.
        Manger<string> slots = ["a", "b", "c", "d", "e"];
        Array.ForEach(freed, slots.RemoveAt);
        Assert.False(slots.Eat("z", 0));
        Assert.Equal(next, next.Select(_ => slots.Feed("new")).ToArray());
    }
}
