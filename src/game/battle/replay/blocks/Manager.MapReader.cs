/*
 * Turns a map block back into the building table and the opponent's heroes. Two streams advance
 * side by side: the map gives kinds, levels and cells, while the state gives the garrison, the
 * heroes' hit points and the buildings' extras. Nothing in the state says what a value belongs to,
 * so the reads must keep the order of WriteMap and _WriteDefenderBuildingSP. After ReadAll,
 * IsCompleteRead tells whether the map was used up, and Flush hands over the table.
 */
namespace Quorvane.Replay;

public sealed partial class Manager
{
    /// <summary>Rebuilds the defending village from a map block and the rest of its defender block.</summary>
    /// <param name="state">At the castle's troops.</param>
    public sealed class _MapReader(byte[] map, BinaryReader state, PlayerData opponent)
    {
        /// <summary>The walls that a village could have when their extra groups went uncounted.</summary>
        private const int OldWallLimit = 280;

        /// <summary>A time that a replay never reaches.</summary>
        private const int Never = int.MaxValue;

        private readonly BinaryReader input = Blocks.Open(map);
        private readonly JsonList output = [];

        public bool IsCompleteRead => input.Remaining() == 0;

        public JsonObject Flush() => new() { ["map"] = output };

        /// <param name="tempFix">Allows for a second group of one wall level that the header has not counted.</param>
        public void ReadAll(bool tempFix)
        {
            byte[] counts = input.Take(4);
            opponent.heroDict.Clear();
            ReadFixedBuildings();
            ReadWalls(counts[0], tempFix);
            for (int place = 1; place <= counts[1]; place++)
                ReadHero(place);
            for (int i = 0; i < counts[2]; i++)
                ReadRun(OID_S2C(input.ReadByte()), level: 1);
            for (int i = 0; i < counts[3]; i++)
                Add(ReadExtras(Building(BID_S2C(input.ReadByte()), input.ReadByte(), input.ReadUInt16())));
        }

        private static BuildingData Building(QVObjectID kind, int level, int position)
        {
            // The kind decides the record's class, and with it how many state bytes ReadExtras
            // takes. Position 0x8123 means cell 0x123 with an upgrade running.
            BuildingData record = QVUtility.GetBuildingData(kind);
            (record.objectID, record.level, record.leftTopPos) = (kind, level, OnGrid(position & ~UpgradingBit));
            (record.buildingState, record.updateEndTime) =
                (position & UpgradingBit) != 0 ? (QVStateID.STATE_Upgrade, Never) : (QVStateID.STATE_Idle, 0);
            return record;
        }

        private static int OnGrid(int cell) =>
            cell < MapPos.BuildingGridSize * MapPos.BuildingGridSize ? cell : throw new InvalidDataException("cell");

        private void Add(BuildingData record)
        {
            // The table is made at once, so a record has to be complete when it gets here.
            JsonObject table = [];
            record.ToJson(table);
            output.Add(table);
        }

        private void ReadFixedBuildings()
        {
            // Read even when there is no castle, since the troops stand before the heroes' hit
            // points in the stream.
            List<ArmyData> garrison = ReadTroops(state);
            foreach (QVObjectID kind in FixedBuildings)
            {
                (int level, int position) = (input.ReadByte(), input.ReadUInt16());
                // Compared before the mask, as 0xFFFF would otherwise look like an upgrade in cell
                // 0x7FFF.
                if (position == Absent)
                    continue;
                BuildingData record = Building(kind, level, position);
                if (record is GuildCastleData castle)
                    (castle.militaryList, castle.isComplete) = (garrison, level > 0);
                Add(record);
            }
        }

        private void ReadWalls(int groups, bool tempFix)
        {
            for (int walls = 0; groups > 0; groups--)
            {
                int level = input.ReadByte();
                int count = ReadRun(QVObjectID.BID_Wall, level);
                walls += count;
                // Peeks at the next byte without moving on. With 260 walls of level 9 and a header
                // that says 1, the first run has 255 and the next byte is 9, so one more group is
                // read. That byte could also be a hero's code, hence the limits on count and
                // total.
                bool levelGoesOn = !IsCompleteRead && map[input.BaseStream.Position] == level;
                if (tempFix && count == byte.MaxValue && walls < OldWallLimit && levelGoesOn)
                    groups++;
            }
        }

        private int ReadRun(QVObjectID kind, int level)
        {
            List<BuildingData> run = input.ReadList(() => Building(kind, level, input.ReadUInt16() & ~UpgradingBit));
            run.ForEach(Add);
            return run.Count;
        }

        private void ReadHero(int place)
        {
            (QVObjectID id, int post) = (HID_S2C(input.ReadByte()), input.ReadUInt16());
            // The top three bits hold the slot and the low twelve the cell: 16684 is slot 2, cell
            // 300. Slot 0 falls back to the hero's place in the list.
            int cell = OnGrid(post & HeroCellMask);
            opponent.heroDict[id] = new HeroData
            {
                objectID = id,
                leftTopPos = cell,
                defencePos = cell,
                slotIndex = post >> HeroSlotShift is > 0 and int slot ? slot : place,
                recoverStartTime = Never,
                hp = state.ReadUInt16(),
            };
        }

        private BuildingData ReadExtras(BuildingData record)
        {
            switch (record)
            {
                case ResourceCollectorData collector:
                    // The low byte is the ambush troop and the rest the plundered amount: 128003
                    // is 500 plundered and troop code 3. Level and number follow only when the
                    // code is not 0.
                    int stock = state.ReadInt32();
                    (collector.lastClearTime, collector.plunderedResourceNum) = (Never, stock >> 8);
                    if ((byte)stock == 0)
                        break;
                    collector.ambushType = QVUtility.TID_S2C((byte)stock);
                    opponent.InitSoldierLevel(collector.ambushType, state.ReadByte());
                    collector.ambushCount = state.ReadByte();
                    break;
                case BombTowerData tower:
                    // The signed cast gives back a negative resource type, and the unsigned shift
                    // keeps amounts from 0x800000 up positive.
                    int load = state.ReadInt32();
                    (tower.resourceType, tower.resourceNum) = ((Resource)(sbyte)load, load >>> 8);
                    break;
                case SpcDecorationData decoration:
                    decoration.leftResource = state.ReadInt32();
                    break;
                case TrapData trap:
                    // Only 1 or 0 was written, so this is a flag and not a time. A trap under
                    // upgrade keeps its state even at 0.
                    trap.effectEndTime = state.ReadByte();
                    if (trap is { effectEndTime: 0, buildingState: QVStateID.STATE_Idle })
                        trap.buildingState = QVStateID.STATE_Failure;
                    break;
            }
            return record;
        }
    }
}
