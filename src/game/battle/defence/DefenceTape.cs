using Quorvane.Replay;

namespace Vantor.Battle;

/// <summary>
/// A due raid written down as a raid of the raider on the village would be: the defender's blocks, the start block
/// and the stream of the planned orders. Fought and replayed, it is the same battle, because both play these bytes.
/// </summary>
public sealed class DefenceTape
{
    /// <summary>The fight lasts as long as a raid's, counted from the first order.</summary>
    public const int FightSteps = 180 * 50;

    private readonly List<PlannedOrder> _plan;
    private readonly VZHighLimitSceneManger.UnionTech? _defence;

    public DefenceTape(DueRaid raid, PlayerData defender, IReadOnlyList<BuildingData> village)
    {
        Raid = raid;
        Defender = DefenderBlocks.Of(village, defender);
        Start = Manager.WriteDefenceStart(raid, defender, Defender.State);
        _plan = RaidPlanner.Plan(raid.Army, raid.Seed, village);
        _defence = VZHighLimitSceneManger._FindUnionBattleTech(defender);
        Length = (_plan.Count == 0 ? 0 : _plan[0].Step) + FightSteps;
        LastDeploy = _plan
            .Where(order => order.Kind != PlannedOrderKind.Skill)
            .Select(order => order.Step)
            .DefaultIfEmpty()
            .Max();
    }

    public DueRaid Raid { get; }
    public DefenderBlocks Defender { get; }
    public byte[] Start { get; }

    /// <summary>The step of the last troop, hero or spell sent in.</summary>
    public int LastDeploy { get; }

    /// <summary>The steps of the fight; shortened when it ends early.</summary>
    public int Length { get; set; }

    /// <summary>The orders that fall before the end, by slot.</summary>
    public int[] Used()
    {
        int[] used = new int[Raid.Army.Length];
        foreach (
            PlannedOrder order in _plan.Where(order => order.Step < Length && order.Kind != PlannedOrderKind.Skill)
        )
            used[order.Slot]++;
        return used;
    }

    /// <summary>The orders as whole blocks, without the seed, closed by the last step.</summary>
    public byte[] Stream()
    {
        var stream = new Closed(Length);
        int firstHero = Raid.Army.Length - Raid.Heroes.Length;
        foreach (PlannedOrder order in _plan.Where(order => order.Step < Length))
        {
            int cell = order.Cell.IsNull ? ReplayStream.NoPosition : order.Cell.ToIndex(ObjectType.OT_Avatar);
            QVObjectID id = Raid.Army[order.Slot].ID;
            if (order.Kind == PlannedOrderKind.Skill)
                stream.Write(order.Step, cell, id);
            else if (id.IsHero())
                stream.Write(order.Step, Deployed(Raid.Heroes[order.Slot - firstHero], cell), airborne: false);
            else if (order.Kind == PlannedOrderKind.Line)
                stream.Write(order.Step, cell, order.Second.ToIndex(ObjectType.OT_Avatar), order.Slot);
            else
                stream.Write(order.Step, cell, order.Slot);
        }
        byte[] bytes = new byte[stream.Length + sizeof(ushort)];
        stream.Flush(bytes, 0);
        return bytes;
    }

    /// <summary>What a replay reads after the map: the defender's state, the seed and the stream.</summary>
    public byte[] ReplayData() => [.. Defender.State, .. BitConverter.GetBytes(Raid.Seed), .. Stream()];

    /// <summary>The entry that the replay plays from, as the defender's log will hold it.</summary>
    public Record Entry() =>
        new()
        {
            Id = Raid.Id,
            Class = ResultClass.Defence,
            Type = BattleType.Match,
            Version = Config.IntVersion,
            Time = Raid.Time,
            Army = Raid.Army,
            UTDefender = _defence,
        };

    private static HeroData Deployed(HeroData hero, int cell)
    {
        var copy = new HeroData
        {
            objectID = hero.objectID,
            level = hero.level,
            starValue = hero.starValue,
        };
        copy.leftTopPos = cell;
        return copy;
    }

    private sealed class Closed(int length) : ReplayStream
    {
        protected override void AppendTail(BinaryWriter output) => output.Write((ushort)length);
    }
}
