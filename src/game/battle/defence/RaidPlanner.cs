using Quorvane.Replay;

namespace Vantor.Battle;

/// <summary>
/// How a raider lays out an attack on a village it has looked at: it comes from one side, drops its troops in two
/// waves along lanes that stop at the edge of the buildings' area, sends its heroes with the first wave, then casts
/// its spells into the fight and lets the heroes use their skills. The plan is a function of the army, the seed and
/// the village alone, so a raid planned again is the same raid.
/// </summary>
public static class RaidPlanner
{
    private const int StepsPerSecond = 50;

    /// <summary>A raider looks a little before the first drop, and then taps about ten times a second.</summary>
    private const int FirstStep = 2 * StepsPerSecond;
    private const int TapSteps = 5;
    private const int WaveSteps = 12 * StepsPerSecond;
    private const int SpellDelay = 4 * StepsPerSecond;
    private const int SkillDelay = 9 * StepsPerSecond;
    private const int LaneCount = 5;
    private const int LaneSpacing = 3;

    /// <summary>The timed orders of a raid by the army (troops, spells and heroes, by slot) on the village's buildings.</summary>
    public static List<PlannedOrder> Plan(IReadOnlyList<Record.Unit> army, int seed, IEnumerable<BuildingData> map)
    {
        var dice = new QVRandom(seed);
        var village = new RaidMap(map);
        int side = dice.Rand(4);
        MapPos[] lanes = [.. Enumerable.Range(0, LaneCount).Select(lane => village.Landing(side, Along(lane, dice)))];
        MapPos inward = village.Inward(side);
        List<PlannedOrder> orders = [];
        int fightStep = FirstStep + WaveSteps + dice.Rand(3 * StepsPerSecond);

        for (int wave = 0; wave < 2; wave++)
        {
            int step = wave == 0 ? FirstStep + dice.Rand(StepsPerSecond) : fightStep;
            int lane = dice.Rand(LaneCount);
            foreach ((int slot, Record.Unit unit) in army.Index().Where(it => it.Item.ID.IsTroop()))
                for (int count = WaveShare(unit.Count, wave); count > 0; count--, step += TapSteps)
                {
                    MapPos cell = Walking(lanes[lane++ % LaneCount]);
                    orders.Add(
                        IsLine(unit.ID) ? Line(step, slot, cell, Walking(village.Target)) : Put(step, slot, cell)
                    );
                }
            if (wave == 0)
                foreach ((int slot, _) in army.Index().Where(it => it.Item.ID.IsHero()))
                    orders.Add(Put(step += TapSteps, slot, Walking(lanes[LaneCount / 2])));
        }

        int spellStep = fightStep + SpellDelay;
        MapPos front = lanes[LaneCount / 2] + new MapPos(inward.x * 3, inward.y * 3);
        foreach ((int slot, Record.Unit unit) in army.Index().Where(it => it.Item.ID.IsSpell()))
            for (int count = unit.Count; count > 0; count--, spellStep += 2 * TapSteps)
            {
                MapPos aim = HelpsFriends(unit.ID) ? front : village.NearestDefence(front);
                MapPos cell = Walking(Jitter(aim, dice));
                orders.Add(IsLine(unit.ID) ? Line(spellStep, slot, Walking(front), cell) : Put(spellStep, slot, cell));
            }

        int skillStep = fightStep + SkillDelay;
        foreach ((int slot, _) in army.Index().Where(it => it.Item.ID.IsHero()))
            orders.Add(new(skillStep += TapSteps, slot, PlannedOrderKind.Skill, MapPos.Null, MapPos.Null));
        orders.StableSort((a, b) => a.Step.CompareTo(b.Step));
        return orders;
    }

    /// <summary>The first wave takes the larger half.</summary>
    private static int WaveShare(int count, int wave) => wave == 0 ? (count + 1) / 2 : count / 2;

    private static int Along(int lane, QVRandom dice) => (lane - LaneCount / 2) * LaneSpacing + dice.Rand(2, -1);

    private static MapPos Jitter(MapPos cell, QVRandom dice) =>
        new(cell.x + dice.Rand(2, -1), cell.y + dice.Rand(2, -1));

    private static PlannedOrder Put(int step, int slot, MapPos cell) =>
        new(step, slot, PlannedOrderKind.Put, cell, MapPos.Null);

    private static PlannedOrder Line(int step, int slot, MapPos from, MapPos to) =>
        new(step, slot, PlannedOrderKind.Line, from, to);

    private static bool IsLine(QVObjectID id) => Row(id)?.PutMode == PutMode.Directional;

    private static bool HelpsFriends(QVObjectID id) => Row(id)?.PutTarget == PutTarget.Friend;

    private static IBattleEntityBaseConfig? Row(QVObjectID id) =>
        id.IsSpell() ? QVUtility.GetTemplePreData().GetData(id) : QVUtility.GetAvatarPredefinedData().GetData(id);

    /// <summary>The middle sub-cell of a cell of the building grid, kept on the map.</summary>
    private static MapPos Walking(MapPos cell)
    {
        const int Sub = QVUtility.SubTileCount;
        var sub = new MapPos(Sub * cell.x + Sub / 2, Sub * cell.y + Sub / 2);
        sub.SubClamp();
        return sub;
    }
}
