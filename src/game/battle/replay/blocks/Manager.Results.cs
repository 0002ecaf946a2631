using System.Buffers.Binary;

namespace Quorvane.Replay;

// The block that says who fights whom. The attacker sends it with the outcome blank, and the log gets it back filled in.
public sealed partial class Manager
{
    private const int EmpireArmyOffset = 14;
    private const int StreamLengthOffset = 11;
    private const int TroopEntrySize = 3;
    private const int HeroEntrySize = 2;

    /// <summary>From here on honour could pass 16 bits during the battle, and is written as the most that they hold.</summary>
    private const int SaturatedPoints = 65433;

    /// <summary>The start block of the running raid; empty in any other scene.</summary>
    public static byte[] WriteResult(BattleData battle) =>
        Blocks.Write(output =>
        {
            if (VZSceneManager.Active is not VZBattleSceneManager raid)
                return;
            _WriteResult(output, battle, raid);
            output.Write(raid.Defender?.State ?? []);
            output.Write(battle.RandSeed);
        });

    /// <summary>Writes the loot so far and the length of the stream into a report's block.</summary>
    public static void WriteInfo(byte[] block, VZBattleSceneManager raid, int streamLength)
    {
        BinaryPrimitives.WriteInt32LittleEndian(block, raid.goldPlundered);
        BinaryPrimitives.WriteInt32LittleEndian(block.AsSpan(sizeof(int)), raid.foodPlundered);
        BinaryPrimitives.WriteUInt16LittleEndian(block.AsSpan(StreamLengthOffset), (ushort)streamLength);
    }

    /// <summary>Fills an entry from a result block, and returns the offset behind its army.</summary>
    public static int ParseResult2(Record record, byte[] block, bool isRevenged)
    {
        BinaryReader input = Blocks.Open(block);
        record.Flag = input.ReadByte();
        (int troops, int heroes) = ParseHeader(record, input);
        if (isRevenged && record.Type == BattleType.Match)
            record.Type = BattleType.Revenged;
        record.UTAttacker = ParseUnionTech(record.AttackerHasUnion, input.ReadByte());
        record.UTDefender = ParseUnionTech(record.DefenderHasUnion, input.ReadByte());
        input.ReadByte();
        record.Time = input.ReadUInt32() + Record.TS_BASE;
        record.Destroy = input.ReadByte();
        ParseSides(record, input);
        (record.Gold, record.Food) = (input.ReadInt32(), input.ReadInt32());
        ParseEntitiesData(record, input, troops, heroes);
        return (int)input.BaseStream.Position;
    }

    /// <summary>The same for the block of a guild war, which names nobody and gives each technology a byte.</summary>
    public static int ParseResultEW(Record record, byte[] block)
    {
        BinaryReader input = Blocks.Open(block, offset: 1);
        (int troops, int heroes) = ParseHeader(record, input);
        record.UTAttacker = new() { Attack = input.ReadByte(), Defence = input.ReadByte() };
        record.UTDefender = new() { Attack = input.ReadByte(), Defence = input.ReadByte() };
        input.BaseStream.Position = EmpireArmyOffset;
        ParseEntitiesData(record, input, troops, heroes);
        return (int)input.BaseStream.Position;
    }

    private static void _WriteResult(BinaryWriter output, BattleData battle, VZBattleSceneManager raid)
    {
        int heroes = raid.military.Count(slot => slot.Id.IsHero());
        int troops = raid.military.Count(slot => slot.Id != QVObjectID.BID_SmallCastle) - heroes;
        byte[] techs = new byte[3];
        VZHighLimitSceneManger.SerializeUnionTechs(techs, 0);

        output.WriteBytes(SidesFlag(battle), troops, heroes);
        output.Write((ushort)Config.IntVersion);
        output.Write((byte)CurrentBattleType);
        output.Write(techs);
        output.Write((uint)(QVGlobal.ServerTimeStamp - Record.TS_BASE));
        output.WriteBytes(0);
        output.Write(GUID_S2BA(Opponent.GUID));
        output.Write(GUID_S2BA(VZPlayerManager.Me.GUID));
        if (!battle.IsNPC)
            WriteStanding(output, Opponent);
        WriteStanding(output, VZPlayerManager.Me);
        output.Write(new byte[2 * sizeof(int) + troops * TroopEntrySize + heroes * HeroEntrySize]);
    }

    private static byte SidesFlag(BattleData battle) =>
        new Record
        {
            AttackerHasUnion = VZPlayerManager.Me.UnionInfo.HasGuild,
            DefenderHasUnion = !battle.IsNPC && Opponent.UnionInfo.HasGuild,
            IsNPC = battle.IsNPC,
        }.Flag;

    private static void WriteStanding(BinaryWriter output, PlayerData player)
    {
        if (player.UnionInfo.HasGuild)
            output.Write(GUID_S2BA(player.UnionInfo.UnionID));
        int points = player.GetAcheivePoint();
        output.Write(points >= SaturatedPoints ? ushort.MaxValue : (ushort)points);
        output.WriteBytes(0);
    }

    private static (int Troops, int Heroes) ParseHeader(Record record, BinaryReader input)
    {
        (int, int) slots = (input.ReadByte(), input.ReadByte());
        (record.Version, record.Type) = (input.ReadUInt16(), (BattleType)input.ReadByte());
        return slots;
    }

    private static Record.UnionTech? ParseUnionTech(bool hasUnion, byte levels) =>
        hasUnion ? Record.UnionTech.Unpack(levels) : null;

    /// <summary>
    /// In the player's own entries, the opponent carries the change of the defender's honour, and the other player is
    /// the player himself as the battle found him.
    /// </summary>
    private static void ParseSides(Record record, BinaryReader input)
    {
        (Record.Player defender, Record.Player attacker) = record.Class switch
        {
            ResultClass.Attack => (record.Opponent, record.AnotherPlayer),
            ResultClass.Defence => (record.AnotherPlayer, record.Opponent),
            _ => (record.AnotherPlayer, record.Opponent),
        };
        (defender.ID, attacker.ID) = (input.Take(GuidSize), input.Take(GuidSize));
        if (!record.IsNPC)
            ParsePlayer(defender, input, record.DefenderHasUnion);
        ParsePlayer(attacker, input, record.AttackerHasUnion);
        if (record.Class == ResultClass.Defence)
            attacker.APChange = defender.APChange;
    }

    private static void ParsePlayer(Record.Player player, BinaryReader input, bool hasUnion)
    {
        if (hasUnion)
            player.Union.ID = input.Take(GuidSize);
        (player.AP, player.APChange) = (input.ReadUInt16(), input.ReadSByte());
    }

    /// <summary>There is room for every slot; the first id of 0 marks the end of those that were used.</summary>
    private static void ParseEntitiesData(Record record, BinaryReader input, int troops, int heroes)
    {
        record.Army =
        [
            .. Used(troops, TroopEntrySize).Select(it => new Record.Unit(QVUtility.TID_S2C(it[0]), it[1], it[2])),
            .. Used(heroes, HeroEntrySize).Select(it => new Record.Unit(HID_S2C(it[0]), it[1], 1)),
        ];

        IEnumerable<byte[]> Used(int slots, int size) =>
            input.Take(slots * size).Chunk(size).TakeWhile(it => it[0] != 0);
    }
}
