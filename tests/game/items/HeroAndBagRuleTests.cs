/*
 * Checks single calculations behind the hero and bag screens by calling their static methods with
 * plain values, with no game session or server, so a failure points at the formula itself.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Items;

/// <summary>The hero screens' worked examples and rules that need no window.</summary>
public sealed class HeroAndBagRuleTests
{
    [Theory]
    [InlineData(1000, 10, 100, 150, 10, 5, 1490)]
    [InlineData(1000, 50, 200, 150, 20, 10, 2720)]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    public void PowerSumsThreeTermsEachCutTowardZero(
        int hp,
        int armour,
        int damage,
        int critD,
        int crit,
        int dodge,
        int power
    ) => Assert.Equal(power, QVUtility.GetGSValue(hp, armour, damage, critD, crit, dodge));

    /// <summary>
    /// A bag of 45 with 20 to a page gives 45 / 20 + 1 = 3 pages, and 39 gives 1 + 1 = 2. A full
    /// 200 would give 11 and is held to 200 / 20 = 10.
    /// </summary>
    [Theory]
    [InlineData(45, 20, 200, 3)]
    [InlineData(40, 20, 200, 3)]
    [InlineData(200, 20, 200, 10)]
    [InlineData(39, 20, 200, 2)]
    public void TheBagHasOnePageMoreThanItsCellsFillButNoMoreThanTheLargestBag(
        int capacity,
        int perPage,
        int max,
        int pages
    ) => Assert.Equal(pages, UIHerosAndBags.PageCount(capacity, perPage, max));

    [Theory]
    [InlineData(45, 10)]
    [InlineData(50, 50)]
    [InlineData(100, 100)]
    public void CellsCostTenDiamondsUntilTheStepThenFiftyMoreEachStep(int capacity, int price) =>
        Assert.Equal(price, UIHerosAndBags.CellPrice(capacity, 50));

    /// <summary>
    /// The middle is 144 / 2 = 72. Near the top it becomes 320 - v, so 260 gives 60, but not less
    /// than 20; near the bottom it grows, up to 144 - 20 = 124.
    /// </summary>
    [Theory]
    [InlineData(320f, 144f, 20f)]
    [InlineData(260f, 144f, 60f)]
    [InlineData(0f, 144f, 72f)]
    [InlineData(-280f, 144f, 144f - -280f - 320f)]
    [InlineData(-310f, 144f, 124f)]
    public void TheMenuStaysOnTheScreen(float v, float h, float y) => Assert.Equal(y, PopupItemMenu.BodyY(v, h));

    [Fact]
    public void AHeroKeepsItsShareOfHealthAtEachLevel()
    {
        var row = new HeroUpgradePredefinedData
        {
            hitPoints = 1000,
            upHitPoints = 100,
            recoverPercent = 2,
        };
        var state = new HeroState { curHp = 250, totalHp = 1000 };
        // Level 2 adds one step of 100 to the 1000, and a quarter of 1100 is 275.
        Shrine.LevelUpHealth(state, row, 2);
        Assert.Equal((275, 1100, 0.5f), (state.curHp, state.totalHp, state.recoverPercent));
    }

    [Fact]
    public void TheSkillCardGrowsWithItsDescription() => Assert.Equal(170, SkillExplainUI.CardHeight(3));
}
