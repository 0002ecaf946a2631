namespace Vantor.Server;

/// <summary>
/// The compact map format, in which the client reads a village that it has no layout of: runs of one kind and level,
/// each object's cell, and what its kind adds. The campaign's villages and the bosses' are written with it.
/// </summary>
public sealed class CompactMapWriter
{
    /// <summary>The form of entry that has one level, a count, and then that many objects.</summary>
    private const int RunForm = 1 << 14;
    private const int LongestRun = 256;
    private const int HasStarFlag = 0x80;
    private const int EquipmentSlots = 7;
    private const int EmptySlot = 255;

    private readonly MemoryStream _bytes = new();
    private readonly BinaryWriter _writer;

    public CompactMapWriter() => _writer = new BinaryWriter(_bytes);

    public byte[] ToArray() => _bytes.ToArray();

    /// <summary>Writes each group as runs of the longest that the format allows, and after each object's cell what
    /// <paramref name="extras"/> writes for its kind and level.</summary>
    public void Runs<T>(
        IEnumerable<IGrouping<(int Kind, int Level), T>> groups,
        Func<T, int> cell,
        Action<int, int, T> extras
    )
    {
        foreach (var group in groups)
        foreach (var run in group.Chunk(LongestRun))
        {
            var (kind, level) = group.Key;
            Run(kind, level, run.Length);
            foreach (var item in run)
            {
                _writer.Write((short)cell(item));
                extras(kind, level, item);
            }
        }
    }

    /// <summary>A rally point of its own, with the hero who stands at it.</summary>
    public void HeroPost(int cell, int id, int level, int star)
    {
        Run(Kinds.HeroPost, 1, 1);
        _writer.Write((short)cell);
        Hero(id, level, star);
    }

    /// <summary>What a rally point adds: its hero, with no equipment.</summary>
    public void Hero(int id, int level, int star)
    {
        Bytes(id - Kinds.FirstHero + 1 | HasStarFlag, level);
        Bytes([.. Enumerable.Repeat(EmptySlot, EquipmentSlots), Math.Min(star, byte.MaxValue)]);
    }

    /// <summary>What a town centre adds: the levels of the troops that defend it.</summary>
    public void TroopLevels(IReadOnlyCollection<int> levels) => Bytes([levels.Count, .. levels]);

    /// <summary>What a collector adds: the kind and count of the troops hidden in it.</summary>
    public void Ambush(int troop, int count) => Bytes(troop, count);

    /// <summary>What a castle adds: its troops, each kind with its count and level.</summary>
    public void Garrison(IReadOnlyCollection<(int Id, int Count, int Level)> guards)
    {
        Bytes(guards.Count);
        foreach (var (id, count, level) in guards)
            Bytes(id, Math.Min(count, byte.MaxValue), level);
    }

    /// <summary>What a bomb tower adds: the gold that it is loaded with.</summary>
    public void BombLoad(int gold)
    {
        Bytes(Kinds.GoldResource);
        _writer.Write(gold);
    }

    private void Run(int kind, int level, int count)
    {
        _writer.Write((ushort)(kind | RunForm));
        Bytes(level, count - 1);
    }

    private void Bytes(params ReadOnlySpan<int> values)
    {
        foreach (var value in values)
            _writer.Write(checked((byte)value));
    }
}
