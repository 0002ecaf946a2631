/*
 * Exercises the item model without a screen: JSON turned into typed items and back, the benefits
 * and suits of equipment, and the bag's counting of stacks and cells. The tests call the shared
 * VZItemDataManager through Bag, while the player's own state is reached through Me of the
 * fixture. Bag tests first write SelfData, then call the manager and read the same data back, so
 * the order of calls inside a test matters. Equipment tests build items and configurations by
 * hand, which keeps their figures independent of the game's tables.
 */
using Quorvane;

namespace Vantor.Tests.Items;

public class ItemModelTests : PlayerFixture
{
    private static VZItemDataManager Bag => VZItemDataManager.Instance;

    [Fact]
    public void A_table_becomes_the_class_of_its_configuration_and_writes_back_its_keys()
    {
        // The rows mix numbers and text on purpose: a numeric item_code and a quoted rif are both
        // accepted. Stacks go to the nearest even number on a tie, so 2.5 gives 2 and 3.5 gives 4,
        // while the row without a stack gives 0. The isNew in the first row is not read, so the
        // item stays unmarked.
        var items = Bag.deserializeItems(
            Json.Decode(
                """[{"item_code":1030011,"stack":2.5,"rif":"7","isNew":true},{"item_code":"2070001","stack":3.5},{"item_code":"F000000"}]"""
            )
        );

        Assert.Equal([typeof(Equipment), typeof(Consumable), typeof(Item)], items.Select(item => item.GetType()));
        Assert.Equal([2, 4, 0], items.Select(item => item.stack));
        Assert.Equal((7, false, QVObjectID.None), (((Equipment)items[0]).rif, items[0].isNew, items[0].Owner));
        // An Equipment writes one key more than the other two, and the item of unknown
        // configuration still writes the same seven as the Consumable.
        Assert.Equal([8, 7, 7], items.Select(item => ItemReflector.getJsonDataFromObject(item).Count));
        Assert.IsType<UnknownConfig>(items[2].ItCf);
    }

    [Fact]
    public void The_mapper_follows_lists_and_leaves_marked_fields_out()
    {
        // A null dungeonId is read as empty text, and the loot row shows three outcomes: name is
        // in the input but not written back, item_code passes through, and rate, which the input
        // lacks, comes out as 100.
        var read = ItemReflector.getCustomObjectFromJsonData<DungeonConfig>(
            Table("""{"dungeonId":null,"lootCfgs":[{"name":"n","item_code":"c"}]}""")
        );
        Assert.Equal(
            """{"dungeonId":"","lootCfgs":[{"item_code":"c","rate":100}]}""",
            Json.Encode(ItemReflector.getJsonDataFromObject(read))
        );
    }

    /// <summary>
    /// The rows go one level deeper each time: a number instead of the list, a number instead of an
    /// element, text in a number field, and last a valid JSON number that is too large for the
    /// field. ThrowsAny accepts derived exceptions, so the rows need not fail with the same type.
    /// </summary>
    [Theory]
    [InlineData("""{"lootCfgs":5}""")]
    [InlineData("""{"lootCfgs":[5]}""")]
    [InlineData("""{"lootCfgs":[{"rate":"many"}]}""")]
    [InlineData("""{"lootCfgs":[{"rate":1e12}]}""")]
    public void A_value_of_the_wrong_shape_fails_the_mapping(string json) =>
        Assert.ThrowsAny<SystemException>(() => ItemReflector.getCustomObjectFromJsonData<DungeonConfig>(Table(json)));

    [Fact]
    public void A_running_enhancement_shows_two_levels_more()
    {
        // The shown value is 10 + 5 × 2 = 20, the base plus the gain of each level. With rif equal
        // to Now the enhancement counts as over, so enhanceVal is 0; one more on rif makes it run,
        // and two levels of 2 give 4. Benefits is read anew after the change because it follows
        // the current rif.
        var config = new EquipmentConfig { enhance_cfgs = [new() { val = 10, upgradeVal = 2 }] };
        var piece = new Equipment
        {
            ItCf = config,
            level = 5,
            rif = Now,
        };
        Assert.Equal((20, 0), (piece.Benefits[0].val, piece.Benefits[0].enhanceVal));
        piece.rif++;
        Assert.Equal(4, piece.Benefits[0].enhanceVal);
    }

    [Fact]
    public void A_piece_of_two_suits_counts_for_the_one_already_worn()
    {
        // The shared piece belongs to both suits. Worn alone it counts for the first in its list;
        // with the other piece beside it, it counts for the second, which then has two pieces. Two
        // pieces pick the entry 50 of reduce_percent, so 40 becomes 20, whereas one piece would
        // pick 0.
        SuitConfig first = new(),
            second = new() { att_bonus = [new() { val = 40 }], reduce_percent = [0, 50, 100] };
        Item shared = Piece("shared", first, second),
            other = Piece("other", second);
        Assert.Equal([first], VZItemDataManager.GetSuitsMatches(new() { equipment_list = { shared } }).Keys);

        var benefits = new List<Item.Benefit>();
        VZItemDataManager.GetSuitBenefitConfig(new() { equipment_list = { shared, other } }, benefits);
        Assert.Equal(20, Assert.Single(benefits).val);
        // The search weighs the suits by how many of the given pieces they hold: the second has
        // both and the first only the shared one, so the second comes out with two items.
        Assert.Equal(2, ((EquipmentConfig)shared.ItCf).FindFittestSuitItems([shared, other], out var fittest).Count);
        Assert.Same(second, fittest);

        static Item Piece(string code, params SuitConfig[] suits) =>
            new Equipment
            {
                item_code = code,
                ItCf = new EquipmentConfig { suit = suits },
            };
    }

    [Theory]
    [InlineData(QVObjectID.HID_Zeus, 25, 12, true)]
    [InlineData(QVObjectID.HID_Athena, 25, 12, false)]
    [InlineData(QVObjectID.HID_Zeus, 24, 12, false)]
    [InlineData(QVObjectID.HID_Zeus, 25, 11, false)]
    public void Wearing_needs_the_class_and_both_levels(QVObjectID hero, int heroLevel, int playerLevel, bool wears)
    {
        // The one number holds both levels: 25012 is 25 × 1000 + 12, hero level 25 and player
        // level 12. The first row meets each condition exactly, and the other rows miss one
        // apiece: class, hero level, player level.
        var config = new EquipmentConfig
        {
            level_requirement = 25012,
            occupation_requirements = [EConfig.HeroClass.Zeus],
        };
        // The player's level is taken from Me, not from an argument, so it must be set before
        // IsEquippable is called.
        Me.Level = playerLevel;
        Assert.Equal(wears, config.IsEquippable(new() { objectID = hero, level = heroLevel }, false));
    }

    [Fact]
    public void Stacks_are_taken_from_the_front_and_received_as_new_totals()
    {
        Item Stack(string guid, int stack) =>
            new Consumable
            {
                item_guid = guid,
                item_code = "2070001",
                stack = stack,
            };
        Bag.SelfData.items = [Stack("a", 3), Stack("b", 4)];
        List<int> counts = [];
        // The two stacks hold 3 + 4 = 7, so a request for 8 fails. The request for 5 empties the
        // first stack and takes 2 from the second, and the counts show just those two figures
        // although both calls were given the same list.
        Assert.False(Bag.GetItemByCode("2070001", 8, [], counts));
        Assert.True(Bag.GetItemByCode("2070001", 5, [], counts));
        Assert.Equal([3, 2], counts);

        List<int> left = [];
        // The items are passed as a copy, because the call takes emptied stacks out of
        // SelfData.items. The callback reports what remains of each stack: 3 − 3 = 0, then 4 − 2 =
        // 2, so only "b" is still stored.
        Bag.removeItems([.. Bag.SelfData.items], 5, item => left.Add(item.stack));
        Assert.Equal([0, 2], left);

        var stored = Assert.Single(Bag.SelfData.items);
        // The received stack is matched by its guid and its number is a total, so 2 becomes 9 and
        // not 11. The object already in the bag is updated and marked new, which is why the
        // reference taken before the call sees the change.
        Bag.setRecvItem(Stack("b", 9));
        Assert.Equal((9, true, 9), (stored.stack, stored.isNew, Bag.GetSpeedUpItemAllCount()));
    }

    [Fact]
    public void Locked_items_hold_their_cells_and_worn_ones_do_not()
    {
        // The locked item sits at position 0 and takes that cell. The worn one has position 1, yet
        // cell 1 is still the first empty one, which leaves two of the three cells free.
        Bag.SelfData = new()
        {
            capacity = 3,
            items = [new() { place = Item.InTheBagAndLock }, new() { place = Item.InTheHero, position = 1 }],
        };
        Item[] Reward(string code, int stack) => [new() { item_code = code, stack = stack }];
        Assert.Equal(1, Bag.getEmptyCell());
        Assert.Equal(VZItemDataManager.NoHero, VZItemDataManager.CheckBagCapacity(Reward(ItemCodes.Bugle, 1), false));

        Me.heroDict[QVObjectID.HID_Centurion] = new();
        // A thousand bugles fit into the two free cells because they stack, while three weapons
        // need a cell each and do not fit. The hero has to be added first, since without one the
        // check answers NoHero before it looks at the cells.
        Assert.Equal(VZItemDataManager.Fits, VZItemDataManager.CheckBagCapacity(Reward(ItemCodes.Bugle, 1000), false));
        Assert.Equal(
            VZItemDataManager.TooFewCells,
            VZItemDataManager.CheckBagCapacity(Reward(ItemCodes.TutorialWeapon, 3), false)
        );
    }
}
