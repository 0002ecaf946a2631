/*
 * Decodes a compact village map in one forward pass. LoadMap expands each entry into levels and
 * counts and hands every object to _LoadOne, which takes its position and lets LoadRecord take the
 * extra bytes that its kind carries. A single Reader holds the cursor and the id counters for the
 * whole pass, so the order of the reads is the format itself.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Battle;

// The compact map format; docs/campaign.md describes it.
public static partial class RuntimeSingle
{
    private const int KindBits = 14;

    /// <summary>
    /// The order gives the stored values 0 to 3. Run shares one level among many positions,
    /// OwnLevels gives each object its level, and Groups holds several levels, each with its own
    /// count.
    /// </summary>
    private enum Form
    {
        One,
        Run,
        OwnLevels,
        Groups,
    }

    private static PlayerData Opponent => VZPlayerManager.instance.Opponent;

    /// <summary>Appends the map's buildings to the list. Its heroes and troop levels go to the opponent.</summary>
    /// <exception cref="InvalidDataException">The map is damaged. What was read before the fault stays.</exception>
    public static void LoadMap(List<ObjectData> output, byte[]? raw)
    {
        var reader = new Reader(raw ?? []);
        while (!reader.IsEnd)
        {
            // The low 14 bits are the id and the top two the form: 0x8005 is id 5 in the form
            // OwnLevels.
            int head = reader.NextShort();
            var (id, form) = ((QVObjectID)(head & ((1 << KindBits) - 1)), (Form)(head >> KindBits));
            for (int runs = form is Form.OwnLevels or Form.Groups ? reader.NextCount() : 1; runs > 0; runs--)
            {
                int level = reader.NextByte();
                for (int count = form is Form.Run or Form.Groups ? reader.NextCount() : 1; count > 0; count--)
                    _LoadOne(output, reader, id, level);
            }
        }
    }

    private static void _LoadOne(List<ObjectData> output, Reader reader, QVObjectID id, int level)
    {
        // The cast brings back the sign that NextShort drops: 0xFFFF becomes -1, which StageCheck
        // would refuse.
        int position = (short)reader.NextShort();
        if (id == BID_RallyPoint)
        {
            LoadHero(reader, position);
            return;
        }
        BuildingData record = LoadRecord(reader, id, level);
        (record.objectID, record.level, record.leftTopPos) = (id, level, position);
        (record.uniqueID, record.buildingState) = (reader.UID(), QVStateID.STATE_Idle);
        output.Add(record);
    }

    /// <summary>
    /// An unknown id has to end the load: without knowing how many bytes it carries, the cursor
    /// could not find the next entry.
    /// </summary>
    private static BuildingData LoadRecord(Reader reader, QVObjectID id, int level) =>
        id switch
        {
            BID_TownCenter => LoadTownCenter(reader),
            BID_Hut => new HutData(),
            BID_GoldMine or BID_Farm => new ResourceCollectorData
            {
                lastClearTime = int.MaxValue,
                ambushType = (QVObjectID)reader.NextByte(),
                ambushCount = reader.NextByte(),
            },
            BID_Laboratory => new LaboratoryData(),
            BID_EmpireCastle => LoadCastle(reader, level),
            BID_BombTower => new BombTowerData
            {
                resourceType = (Resource)reader.NextByte(),
                resourceNum = reader.NextInt(),
            },
            DID_Build01 or DID_Build03 => new SpcDecorationData(),
            >= TID_Trapper and <= TID_GFireworkBomb and not TID_GoldenBomb => new TrapData { effectEndTime = 1 },
            >= BID_GoldStorage
            and <= BID_Temple
            and not (BID_Tavern or BID_TreasureHouse or BID_RocketDefence or BID_IceBombard or BID_Smithy) => new(),
            >= NID_CopperMineSmall and <= NID_SnowMan => new(),
            >= DID_Tree01 and <= DID_Build04 and not DID_Tree04 => new(),
            _ => throw new InvalidDataException($"undefined:{(int)id}"),
        };

    private static BuildingData LoadTownCenter(Reader reader)
    {
        // Levels start at 1 and the listed ones then overwrite them from AID_Footman on, so a list
        // shorter than the troops leaves the rest at 1.
        for (QVObjectID troop = ObjectKinds.FirstTroop; troop <= ObjectKinds.LastTroop; troop++)
            Opponent.InitSoldierLevel(troop, 1);
        for (int i = 0, count = reader.NextByte(); i < count; i++)
            Opponent.InitSoldierLevel(AID_Footman + i, reader.NextByte());
        return new();
    }

    private static GuildCastleData LoadCastle(Reader reader, int level)
    {
        var castle = new GuildCastleData { isComplete = level > 0 };
        for (int count = reader.NextByte(); count > 0; count--)
            castle.militaryList.Add(
                new()
                {
                    avatar_id = (QVObjectID)reader.NextByte(),
                    num = reader.NextByte(),
                    level = reader.NextByte(),
                }
            );
        return castle;
    }

    /// <summary>The cursor of one read. Numbers are little-endian.</summary>
    private sealed class Reader(byte[] data)
    {
        private int p;
        private int uid;
        private int hsi;

        public bool IsEnd => p >= data.Length;

        public int NextByte() => IsEnd ? throw new InvalidDataException("The map ends inside an entry.") : data[p++];

        /// <summary>
        /// Stored as one less than the count, so 0 means 1 and 255 means 256.
        /// </summary>
        public int NextCount() => NextByte() + 1;

        /// <summary>
        /// Operands are evaluated from left to right, so the low byte is read first: 34 12 gives
        /// 0x1234.
        /// </summary>
        public int NextShort() => NextByte() | NextByte() << 8;

        public int NextInt() => NextShort() | NextShort() << 16;

        /// <summary>
        /// Counts from 1 over the buildings alone, as heroes draw no id. A second LoadMap into the
        /// same list would repeat the ids.
        /// </summary>
        public int UID() => ++uid;

        public int HeroSlotIndex() => ++hsi;
    }
}
