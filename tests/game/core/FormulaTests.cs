/*
 * Pins the game's number rules to literal results: levels from experience, gem prices, texts for
 * durations and numbers, server ids and the seeded random stream. Inputs sit mostly on both sides
 * of a point where the result changes, so a shifted threshold shows up at once.
 */
using static Vantor.Core.QVUtility;

namespace Vantor.Tests.Core;

public class FormulaTests
{
    /// <summary>
    /// The price returned where nothing can be bought, as for a negative time or a match cost
    /// outside 1 to 15.
    /// </summary>
    private const int Never = int.MaxValue;

    [Fact]
    public void LevelsFollowTheCurves()
    {
        int[] totals = [-5, 29, 30, 5219, 5220, 5940, 1779469, 1779470, 1809470];
        Assert.Equal([1, 1, 2, 19, 20, 21, 165, 166, 167], totals.Select(PlayerExp2Level));
        // Tuple elements are evaluated left to right, so ratio is already set when it is read. A
        // total of 40 is 10 past the level 2 threshold of 30, a quarter of the way to level 3.
        Assert.Equal((2, 0.25f), (PlayerExp2Level(40, out float ratio), ratio));
        Assert.Equal((3, 0.4f), (SkillExp2Level(9, out ratio), ratio));
        Assert.Equal([5, 1861, 3913], new[] { 1, 30, 31 }.Select(CalcHeroExp));
    }

    [Fact]
    public void PricesJoinWithoutJumps()
    {
        // One second past an hour or a day costs the same as the full hour or day, so neighbouring
        // price segments meet.
        Assert.Equal(
            [Never, 0, 1, 20, 20, 260, 260],
            new[] { -1, 0, 61, 3600, 3601, 86400, 86401 }.Select(ConvertTimeToGem)
        );
        Assert.Equal([Never, 1, 24], new[] { -1, 61, 3600 }.Select(ConvertTrainTimeToGem));
        int[] amounts = [1, 1000, 10_000, 100_000, 1_000_000, 8_001_000, 16_002_000];
        Assert.Equal([1, 10, 35, 145, 640, 2558, 5116], amounts.Select(ConvertResourceToGem));
        Assert.Equal([Never, 10, 2100, Never], new[] { 0, 1, 15, 16 }.Select(GetMatchCost));
    }

    [Fact]
    public void DurationsRead()
    {
        // By default two units are written and zero units are skipped: 3661 loses its second,
        // while 86401 reads as a day and a second.
        Assert.Equal(["None", "", "1H1M", "1D1S"], new[] { -1, 0, 3661, 86401 }.Select(s => ConvertToString(s)));
        Assert.Equal(["1H1M1S", "None"], [ConvertToString(3661, 0), ConvertToString(0, 0, 0, 0)]);
        // The clock form lasts until 25 hours, where days take over.
        Assert.Equal(
            ["00:59", "1:00:00", "24:59:59", "1D1H"],
            new[] { 59, 3600, 89999, 90000 }.Select(ConvertToStringShort)
        );
    }

    [Theory]
    [InlineData(999, 3, "999")]
    [InlineData(1_234_567, 3, "1M,234K,567")]
    [InlineData(1_000_000, 2, "1M,0")]
    [InlineData(long.MaxValue, 1, "9ab")]
    public void LargeNumbersRead(long n, int depth, string text) => Assert.Equal(text, ConvertLargeNumber(n, depth));

    /// <summary>
    /// Digits are cut, not rounded: 9.99 percent with one digit reads 9.9%.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0, "12%")]
    [InlineData(0.756f, 1, "75.6%")]
    [InlineData(0.0999f, 1, "9.9%")]
    [InlineData(0.05f, 2, "5.00%")]
    public void PercentagesRead(float share, int digits, string text) =>
        Assert.Equal(text, Utility.ToPercentString(share, digits));

    [Theory]
    [InlineData(QVObjectID.AID_Footman, 2)]
    [InlineData(QVObjectID.TMID_Meteor, 129)]
    public void TroopsAndSpellsHaveServerNumbers(QVObjectID id, int number) =>
        Assert.Equal((number, id), (TID_C2S(id), TID_S2C(number)));

    [Fact]
    public void TheSeededStreamIsTheOneReplaysRelyOn()
    {
        var random = new QVRandom(0);
        Assert.Equal([38, 7719, 21238], [random.number, random.number, random.number]);
        random.SetSeed(0);
        // Rand(7, 7) still uses up a draw, so the next call works on 7719. Swapped bounds are
        // accepted and the upper one is excluded: 5 and 2 give 2 + 7719 % 3, which is 2.
        Assert.Equal([7, 2 + 7719 % 3], [random.Rand(7, 7), random.Rand(5, 2)]);
    }
}
