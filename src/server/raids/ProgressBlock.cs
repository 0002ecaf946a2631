namespace Vantor.Server;

/// <summary>Reads the "info" of a report: the loot so far, the slots used since the last one, and the next piece of the stream.</summary>
internal static class ProgressBlock
{
    /// <summary>With the map, it has to fit into one reply.</summary>
    private const int LongestStream = 40_000;

    /// <summary>A count of records and the frame that closes them.</summary>
    public const int ShortestPiece = 3;

    public static void ReadInto(BattleRecord battle, BattleTape tape, byte[] block)
    {
        try
        {
            Read(battle, tape, new BinaryReader(new MemoryStream(block)));
        }
        catch (EndOfStreamException)
        {
            throw new MalformedRequest("info");
        }
    }

    private static void Read(BattleRecord battle, BattleTape tape, BinaryReader block)
    {
        var (gold, food) = (block.ReadInt32(), block.ReadInt32());
        Args.Require(gold >= battle.Gold && food >= battle.Food, "info");
        (battle.Gold, battle.Food) = (gold, food);

        var (again, fresh, heroes, length) = (block.ReadByte(), block.ReadByte(), block.ReadByte(), block.ReadUInt16());
        for (var i = 0; i < again; i++)
        {
            var (number, id, count) = (block.ReadByte(), block.ReadByte(), block.ReadByte());
            Args.Require(number < battle.Troops.Count && battle.Troops[number].Id == id, "info");
            battle.Troops[number] = battle.Troops[number] with { Count = count };
        }
        for (var i = 0; i < fresh; i++)
            battle.Troops.Add(new(block.ReadByte(), block.ReadByte(), block.ReadByte()));
        for (var i = 0; i < heroes; i++)
            battle.Heroes.Add(new(block.ReadByte(), block.ReadByte(), Count: 1));

        var left = block.BaseStream.Length - block.BaseStream.Position;
        tape.Stream = [.. tape.Stream, .. block.ReadBytes(length)];
        Args.Require(
            length >= ShortestPiece
                && length == left
                && tape.Stream.Length <= LongestStream
                && battle.Troops.Count <= Kinds.TroopCount + Kinds.SpellCount
                && battle.Heroes.Count <= Kinds.LastHero - Kinds.FirstHero + 1,
            "info"
        );
    }
}
