/*
 * Writes the defender's village in the three parts from which a replay rebuilds it. PrepareWrite
 * has to sort the village first, because WriteMap and _WriteDefenderBuildingSP walk the same
 * PreData and the state's values are matched to heroes and buildings by order alone. _MapReader
 * reads the map and the state back and must change together with them. WriteHero stands apart and
 * takes every hero, posted or not.
 */
namespace Quorvane.Replay;

// The three blocks that describe the defender: the map, the heroes, and the state of both. See docs/replays.md.
public sealed partial class Manager
{
    private const int Absent = 0xFFFF;
    private const int UpgradingBit = 0x8000;
    /// <summary>
    /// A post packs slot and cell into 16 bits, which leaves the slot three bits (up to 7) and the
    /// cell twelve (up to 4095).
    /// </summary>
    private const int HeroSlotShift = 13;
    private const int HeroCellMask = 0xFFF;
    private const int LargestAmmunition = 0xFFFFFF;

    /// <exception cref="OverflowException">The village has more than a count byte can say.</exception>
    public static byte[] WriteMap(PreData village) =>
        Blocks.Write(output =>
        {
            // The header counts runs, not levels or kinds: 300 walls of one level give runs of 255
            // and 45, counted as 2.
            var (walls, kinds) = (Runs(village.mWalls), Runs(village.mObjects));
            foreach (int count in (int[])[walls.Count, village.mHeros.Count, kinds.Count, village.mOthers.Count])
                output.Write(checked((byte)count));
            // A missing building still takes its three bytes, since the reader knows these
            // buildings only by their place.
            foreach (BuildingData? building in FixedBuildings.Select(village.mFixed.GetValueOrDefault))
            {
                output.WriteBytes(building?.level ?? 0);
                output.Write(building == null ? (ushort)Absent : EncodePosition(building));
            }
            WriteRuns(output, walls);
            foreach (HeroData hero in village.mHeros)
            {
                output.Write(HID_C2S(hero.objectID));
                output.Write((ushort)((hero.slotIndex << HeroSlotShift) | (hero.defencePos & HeroCellMask)));
            }
            WriteRuns(output, kinds);
            foreach (BuildingData building in village.mOthers)
            {
                output.WriteBytes(BID_C2S(building.objectID), building.level);
                output.Write(EncodePosition(building));
            }
        });

    public static byte[] WriteHero(Dictionary<QVObjectID, HeroData> heroDict) =>
        Blocks.Write(output =>
        {
            output.WriteBytes(heroDict.Count);
            // Sorted by id, so that the bytes do not depend on the dictionary's order.
            foreach (HeroData hero in heroDict.Values.OrderBy(hero => hero.objectID))
            {
                output.WriteBytes(HID_C2S(hero.objectID), hero.level);
                WriteOutfit(output, hero);
            }
        });

    public static void _WriteDefenderBuildingSP(BinaryWriter output, PlayerData defender, PreData village)
    {
        // Built apart because its length goes in front. That length includes its own two bytes, so
        // a body of 40 is announced as 42.
        byte[] body = Blocks.Write(block =>
        {
            block.Write(defender.GetGold());
            block.Write(defender.GetFood());
            WriteTroops(block, village.mFixed.Values.OfType<GuildCastleData>().FirstOrDefault()?.militaryList ?? []);
            // Clamped, as a bare cast would turn -5 into 65531.
            foreach (HeroData hero in village.mHeros)
                block.Write((ushort)Math.Clamp(hero.hp, 0, ushort.MaxValue));
            foreach (BuildingData building in village.mOthers)
                WriteExtras(block, building, defender);
        });
        output.Write((ushort)(body.Length + sizeof(ushort)));
        output.Write(body);
    }

    /// <summary>
    /// Cell 300 under upgrade becomes 33068, which is 0x8000 + 300.
    /// </summary>
    private static ushort EncodePosition(BuildingData record) =>
        (ushort)(record.leftTopPos | (record.buildingState == QVStateID.STATE_Upgrade ? UpgradingBit : 0));

    /// <summary>Cuts the groups into runs whose length fits a byte.</summary>
    private static List<(int Key, BuildingData[] Members)> Runs(SortedDictionary<int, List<BuildingData>> groups) =>
        [.. from pair in groups from run in pair.Value.Chunk(byte.MaxValue) select (pair.Key, run)];

    private static void WriteRuns(BinaryWriter output, List<(int Key, BuildingData[] Members)> runs)
    {
        // The key is the level for walls and the kind's code for objects, whose level is not
        // stored.
        foreach ((int key, BuildingData[] members) in runs)
        {
            output.WriteBytes(key, members.Length);
            foreach (BuildingData member in members)
                output.Write(EncodePosition(member));
        }
    }

    private static void WriteExtras(BinaryWriter output, BuildingData building, PlayerData defender)
    {
        // Other classes write nothing. A case must write just the bytes that ReadExtras takes for
        // the same class.
        switch (building)
        {
            case ResourceCollectorData { ambushType: var troop } collector:
                bool hasAmbush = Ambsys.IsValidAmbushType(troop);
                output.Write((collector.plunderedResourceNum << 8) | (hasAmbush ? QVUtility.TID_C2S(troop) : 0));
                if (hasAmbush)
                    output.WriteBytes(defender.GetSoldierLevel(troop), collector.ambushCount);
                break;
            case BombTowerData tower:
                // The amount gets the 24 bits above the type. Without the cap a larger one would
                // lose its top bits, and without the cast a negative type would overwrite the
                // amount.
                output.Write((Math.Min(tower.resourceNum, LargestAmmunition) << 8) | (byte)tower.resourceType);
                break;
            case SpcDecorationData decoration:
                output.Write(decoration.leftResource);
                break;
            case TrapData trap:
                output.Write(trap.effectEndTime != 0);
                break;
        }
    }
}
