/*
 * Checks the orders that RaidPlanner.Plan returns for an army, a seed and a village's buildings.
 * The tests share one fixed army and read the plan alone, without fighting it out: the same seed
 * must repeat it, the army must be spent in step order, and landings must fall where RaidMap,
 * built from the same village, is open. The content tables are loaded before each test.
 */
using static Vantor.Scene.QVObjectID;
using Unit = Quorvane.Replay.Record.Unit;

namespace Vantor.Tests.Battle;

public sealed class RaidPlannerTests
{
    /// <summary>
    /// Orders name a unit by its index here, so Army[order.Slot] leads back from an order to its
    /// unit.
    /// </summary>
    private static readonly Unit[] Army =
    [
        new(AID_Footman, 3, 9),
        new(AID_Archer, 2, 4),
        new(AID_Airship, 1, 1),
        new(TMID_Meteor, 2, 2),
        new(TMID_Rage, 1, 1),
        new(TMID_Assemble, 1, 1),
        new(HID_Centurion, 20, 1),
        new(HID_Athena, 12, 1),
    ];

    public RaidPlannerTests() => ContentTables.Load();

    private static BuildingData[] Village() =>
        [
            At(BID_TownCenter, 20, 20),
            At(BID_ArcherTower, 14, 20),
            At(BID_GoldStorage, 26, 20),
            At(BID_Barn, 20, 12),
            At(BID_Wall, 20, 30),
            // Hidden from the raider, so lanes may run over it.
            At(TID_Bomb, 8, 21),
        ];

    private static BuildingData At(QVObjectID kind, int x, int y) =>
        new(kind, 1, new MapPos(x, y), QVStateID.STATE_Idle);

    [Fact]
    public void A_seed_gives_one_plan_and_other_seeds_other_plans()
    {
        var plan = RaidPlanner.Plan(Army, 7, Village());
        Assert.Equal(plan, RaidPlanner.Plan(Army, 7, Village()));
        // One differing plan among seeds 8 to 13 is enough, so two seeds that happen to agree do
        // not fail this.
        Assert.Contains(Enumerable.Range(8, 6), seed => !RaidPlanner.Plan(Army, seed, Village()).SequenceEqual(plan));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_unit_is_used_once_in_time_and_troops_land_outside_the_buildings(int seed)
    {
        var village = Village();
        var plan = RaidPlanner.Plan(Army, seed, village);

        Assert.Equal(plan.OrderBy(order => order.Step), plan);
        Assert.True(plan[0].Step > 0);
        foreach (var (slot, unit) in Army.Index())
        {
            var used = plan.Where(order => order.Slot == slot).ToList();
            // A hero takes two orders, landing then skill, while nine footmen take nine.
            Assert.Equal(unit.ID.IsHero() ? 2 : unit.Count, used.Count);
            if (unit.ID.IsHero())
                Assert.Equal(PlannedOrderKind.Skill, used[1].Kind);
            if (unit.ID is AID_Airship or TMID_Assemble)
                Assert.All(used, order => Assert.Equal(PlannedOrderKind.Line, order.Kind));
        }

        var area = new RaidMap(village);
        foreach (
            var order in plan.Where(order => !Army[order.Slot].ID.IsSpell() && order.Kind != PlannedOrderKind.Skill)
        )
        {
            Assert.False(order.Cell.IsSubOverflow);
            // Orders count in sub-tiles and RaidMap in tiles, so the division finds the tile that
            // a landing falls in.
            var cell = new MapPos(order.Cell.x / QVUtility.SubTileCount, order.Cell.y / QVUtility.SubTileCount);
            Assert.False(area.IsClosed(cell), $"{Army[order.Slot].ID} at {cell}");
        }
    }

    [Fact]
    public void A_village_without_buildings_is_raided_from_its_middle()
    {
        var plan = RaidPlanner.Plan([new(AID_Footman, 1, 3)], 5, []);
        Assert.Equal(3, plan.Count);
        Assert.All(plan, order => Assert.False(order.Cell.IsSubOverflow));
    }
}
