/*
 * Pins down the arithmetic and ordering rules behind several item screens: listing and showing box
 * prizes, decoding museum records, costs and levels at the forge, the put-in count and the sorting
 * of the bag. Most tests call a static rule with small inputs, so no window has to be opened. Make
 * builds the items for the sorting and cost tests from their real codes, and the sorting tests
 * then read the new positions off those same objects.
 */
namespace Vantor.Tests.Items;

/// <summary>The worked examples of the item screens' rules.</summary>
public sealed class ItemScreenRuleTests : PlayerFixture
{
    /// <summary>
    /// The second argument is the position in the bag, not the level, which has to be named when it
    /// is not 0. Position, stack and place are written over whatever newDefaultItem has set.
    /// </summary>
    private static Item Make(string code, int position, int level = 0, int stack = 1, int place = Item.InTheBag)
    {
        var item = VZItemDataManager.Instance.newDefaultItem(code, level, 0);
        (item.position, item.stack, item.place) = (position, stack, place);
        return item;
    }

    [Fact]
    public void TheCommonBoxesAreListedLastAndClosedOnesNot()
    {
        // F is closed by its flag and drops out. The first three move behind the remaining two,
        // and both groups keep their own order.
        List<GiftConfig> gifts = [.. "ABCDEF".Select(code => new GiftConfig { item_code = $"{code}" })];
        gifts[5].CloseFlag = 1;
        Assert.Equal(["D", "E", "A", "B", "C"], UIFortuneMain.ListedCodes(gifts));
    }

    /// <summary>
    /// The sixth digit is the tier: 1000011 stays at level 18, turns into 1000021 at 19 and is
    /// 1000031 at 29. The other rows leave the prize as it is, because of the box (4010006), the
    /// prize's own code (1021111), a prize that is no equipment, or a code of eight characters.
    /// </summary>
    [Theory]
    [InlineData("1000011", "4010001", 18, "1000011")]
    [InlineData("1000011", "4010001", 19, "1000021")]
    [InlineData("1000011", "4010001", 29, "1000031")]
    [InlineData("1000011", "4010006", 19, "1000011")]
    [InlineData("1021111", "4010001", 40, "1021111")]
    [InlineData("2010001", "4010003", 40, "2010001")]
    [InlineData("10000111", "4010003", 40, "10000111")]
    public void ABoxShowsCommonEquipmentAtTheTierOfTheLevel(string prize, string box, int level, string shown) =>
        Assert.Equal(shown, UIFortuneLottery.CheckLevelLoot(prize, box, level));

    [Fact]
    public void MuseumRecordsAddUpByCodeAndMalformedTextIsRefused()
    {
        // A record is eight bytes, a code and a count, both little-endian. The code is written out
        // as at least seven hex digits, so 01 00 04 02 reads as 2040001. Both records share it,
        // and 5 + 3 gives 8.
        byte[] records = [0x01, 0, 0x04, 0x02, 5, 0, 0, 0, 0x01, 0, 0x04, 0x02, 3, 0, 0, 0];
        var entry = Assert.Single(EvtGetMuseum.Decode(Convert.ToBase64String(records), 0, false)!);
        Assert.Equal(("2040001", 8L), (entry.id, entry.count));

        // Twelve bytes are one and a half records, so the whole text is refused with null instead
        // of keeping the first record.
        Assert.Null(EvtGetMuseum.Decode(Convert.ToBase64String(new byte[12]), 0, true));
        Assert.Null(EvtGetMuseum.Decode("not base64!", 0, true));
        // Missing text is not malformed: it stands for no records, and the coins passed in still
        // make an entry of their own.
        var coins = Assert.Single(EvtGetMuseum.Decode(null, 77, true)!);
        Assert.Equal(("0000003", 77L), (coins.id, coins.count));

        // Counts are unsigned, so four 0xFF bytes give 4,294,967,295 and not −1. The second record
        // has the code of the coins; its 9 gives way to the 5 passed in, and the coins come last.
        byte[] odd = [1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 3, 0, 0, 0, 9, 0, 0, 0, 0x78, 0x56, 0x34, 0x12, 1, 0, 0, 0];
        var entries = EvtGetMuseum.Decode(Convert.ToBase64String(odd), 5, true)!;
        Assert.Equal(
            [("0000001", 4_294_967_295L), ("12345678", 1L), ("0000003", 5L)],
            entries.Select(item => (item.id, item.count))
        );
    }

    [Fact]
    public void EnhancingRoundsEachPieceHalfToEvenBeforeTheSum()
    {
        // Both factors are exact in binary, so 2.5 is a true tie. The total of 4 leaves 2 for the
        // second piece as well; adding first and rounding afterwards would not show that each
        // piece is rounded alone.
        var assets = ItemAssets.Instance;
        (assets.enhLvFactor, assets.enhBsFactor) = (0.5f, 0.125f);
        // A white piece at level 0 costs 20 / 8 = 2.5, which goes to 2.
        Assert.Equal(4, UIEnhancement.CostOf(Make("1030011", 0)) + UIEnhancement.CostOf(Make("1050011", 1)));
        // An empty configuration gives the formula nothing to work on, and the piece costs 0
        // instead of failing.
        Assert.Equal(0, UIEnhancement.CostOf(new Equipment { item_code = "1030011", ItCf = new EquipmentConfig() }));
    }

    /// <summary>
    /// From level 3 with a base of 100, the next step costs 4 × 100 = 400 and the one after it 500.
    /// A budget of 450 pays the first and leaves 50 towards 500, exactly 400 pays it with nothing
    /// left, and 399 stays at level 3 with 399 of 400.
    /// </summary>
    [Theory]
    [InlineData(450, 4, 50, 500)]
    [InlineData(400, 4, 0, 500)]
    [InlineData(399, 3, 399, 400)]
    public void IronClimbsTheLevelsOneStepAtATime(int budget, int reached, int progress, int cost)
    {
        Assert.Equal(reached, UIIntegrate.getRequirements(3, 100, budget, out int left, out int step));
        Assert.Equal((progress, cost), (left, step));
    }

    /// <summary>
    /// The products are 1.5, 2.52, 1 and 2.5. Only the ties show the rule: 1.5 goes up to 2, while
    /// 2.5 goes down to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, 2)]
    [InlineData(3, 0.84f, 3)]
    [InlineData(1, 1f, 1)]
    [InlineData(5, 0.5f, 2)]
    public void ThePutInCountRoundsHalfToEven(int stack, float value, int count) =>
        Assert.Equal(count, MuseumPutInUI.CountAt(stack, value));

    [Fact]
    public void TheBagIsSortedByKindAndValueAndClosesItsGaps()
    {
        Item[] items =
        [
            Make("1030011", 0),
            Make("4010001", 5),
            Make("1050011", 3),
            Make("1050011", 7, level: 2),
            Make("2040003", 8, stack: 3),
            Make("2040003", 9, stack: 9),
            Make("1030011", 1, place: Item.InTheHero),
            Make("1030011", 10, place: Item.InTheBagAndLock),
        ];
        // The sorter gets a list of its own, but the items in it are the same objects, so the
        // array keeps its order and shows each item's new position.
        GameInvSort.sortBagRefs([.. items]);
        // The box comes first, then the 1050011 pieces by level, the two 1030011 pieces, and the
        // stacks of 9 and 3. The locked piece is sorted with the rest and gets 4. The worn one
        // keeps its position 1 and its mark, even though a bag item now has the same number.
        Assert.Equal([3, 0, 2, 1, 6, 5, 1, 4], items.Select(item => item.position));
        Assert.Equal(Item.CType.None, items[6].OpType);
        Assert.All(
            items.Where(item => item.place != Item.InTheHero),
            item => Assert.Equal(Item.CType.Moved, item.OpType)
        );
    }

    [Fact]
    public void ItemsInOrderKeepTheirMarksAndNewOnesComeFirst()
    {
        // The items already stand in the sorted order with gaps at 0, 3 and 7. The first does not
        // move and so keeps its mark None; the other two close up to 1 and 2.
        Item[] inOrder = [Make("4010001", 0), Make("1030011", 3), Make("2040003", 7)];
        GameInvSort.sortBagRefs([.. inOrder]);
        Assert.Equal([0, 1, 2], inOrder.Select(item => item.position));
        Assert.Equal(Item.CType.None, inOrder[0].OpType);

        // Being new outranks the kind: the material goes before the box.
        var material = Make("3010001", 0);
        material.isNew = true;
        Item[] mixed = [Make("4010001", 0), material];
        GameInvSort.sortBagRefs([.. mixed]);
        Assert.Equal([1, 0], mixed.Select(item => item.position));
    }

    [Fact]
    public void NewItemsCannotBeatEachOtherInACircle()
    {
        // A white helmet for level 20, an orange one for level 1, and a blue material.
        Item[] items = [Make("3020001", 0), Make("1050015", 1), Make("1050021", 2)];
        // With the mark on all three, it cannot decide between them, and the remaining criteria
        // must yield one consistent order whichever pair is compared. Here the level 20 helmet
        // leads, then the orange one, then the material.
        foreach (var item in items)
            item.isNew = true;
        GameInvSort.sortBagRefs([.. items]);
        Assert.Equal([2, 1, 0], items.Select(item => item.position));
    }
}
