namespace Vantor.Server;

/// <summary>Reads the "info" of a report: the loot so far, the slots used since the last one, and the next piece of the stream.</summary>
internal static class ProgressBlock
{
    /// <summary>With the map, it has to fit into one reply.</summary>
    private const int LongestStream = 40_000;

    /// <summary>A count of records and the frame that closes them.</summary>
    public const int ShortestPiece = 3;

    /// <param name="whole">The block carries the whole battle so far, as the game keeps it, not what is new since the last report.</param>
    public static void ReadInto(BattleRecord battle, BattleTape tape, byte[] block, bool whole = false)
    {
        try
        {
            var reader = new BinaryReader(new MemoryStream(block));
            if (whole)
                ReadWhole(battle, tape, reader);
            else
                Read(battle, tape, reader);
        }
        catch (EndOfStreamException)
        {
            throw new MalformedRequest("info");
        }
    }

    private static void Read(BattleRecord battle, BattleTape tape, BinaryReader block)
    {
        ReadLoot(battle, block);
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
        var piece = ReadPiece(block, length);
        ReadStream(battle, tape, [.. tape.Stream, .. piece]);
    }

    /// <summary>
    /// Every slot used and the stream from the start. What the reports before it brought must be where it was, so the
    /// block may only add to the battle, as a report does.
    /// </summary>
    private static void ReadWhole(BattleRecord battle, BattleTape tape, BinaryReader block)
    {
        ReadLoot(battle, block);
        var (again, fresh, heroes, length) = (block.ReadByte(), block.ReadByte(), block.ReadByte(), block.ReadUInt16());
        Args.Require(again == 0 && fresh >= battle.Troops.Count && heroes >= battle.Heroes.Count, "info");
        var troops = Enumerable
            .Range(0, fresh)
            .Select(_ => new BattleRecord.UsedSlot(block.ReadByte(), block.ReadByte(), block.ReadByte()))
            .ToList();
        var used = Enumerable
            .Range(0, heroes)
            .Select(_ => new BattleRecord.UsedSlot(block.ReadByte(), block.ReadByte(), 1))
            .ToList();
        Args.Require(
            battle
                .Troops.Select(
                    (slot, i) =>
                        slot.Id == troops[i].Id && slot.Level == troops[i].Level && slot.Count <= troops[i].Count
                )
                .All(same => same) && battle.Heroes.SequenceEqual(used.Take(battle.Heroes.Count)),
            "info"
        );
        var stream = ReadPiece(block, length);
        Args.Require(stream.AsSpan().StartsWith(tape.Stream), "info");
        (battle.Troops, battle.Heroes) = (troops, used);
        ReadStream(battle, tape, stream);
    }

    private static void ReadLoot(BattleRecord battle, BinaryReader block)
    {
        var (gold, food) = (block.ReadInt32(), block.ReadInt32());
        Args.Require(gold >= battle.Gold && food >= battle.Food, "info");
        (battle.Gold, battle.Food) = (gold, food);
    }

    /// <summary>The rest of the block, which must be the stream's piece of the length given.</summary>
    private static byte[] ReadPiece(BinaryReader block, int length)
    {
        var left = block.BaseStream.Length - block.BaseStream.Position;
        Args.Require(length >= ShortestPiece && length == left, "info");
        return block.ReadBytes(length);
    }

    private static void ReadStream(BattleRecord battle, BattleTape tape, byte[] stream)
    {
        Args.Require(
            stream.Length <= LongestStream
                && battle.Troops.Count <= Kinds.TroopCount + Kinds.SpellCount
                && battle.Heroes.Count <= Kinds.LastHero - Kinds.FirstHero + 1,
            "info"
        );
        tape.Stream = stream;
    }
}
