namespace Vantor.Server;

/// <summary>Writes the compact map format, in which the client reads the campaign's villages.</summary>
public static class CompactMap
{
    /// <summary>The form of entry that has one level, a count, and then that many objects.</summary>
    private const int RunForm = 1 << 14;
    private const int LongestRun = 256;
    private const int HasStarFlag = 0x80;
    private const int EquipmentSlots = 7;
    private const int EmptySlot = 255;

    public static byte[] Write(StagePlan plan, TownRules rules)
    {
        var bytes = new MemoryStream();
        var writer = new BinaryWriter(bytes);
        var heroes = new Queue<StagePlan.Champion>(plan.Heroes);
        foreach (var group in plan.Read(rules).GroupBy(it => (it.Site.Kind, it.Level), it => it.Site.Area))
        foreach (var run in group.Chunk(LongestRun))
        {
            var (kind, level) = group.Key;
            writer.Write((ushort)(kind | RunForm));
            Bytes(level, run.Length - 1);
            foreach (var area in run)
            {
                writer.Write((short)(area.X + area.Y * Area.Grid));
                Extras(kind, level);
            }
        }
        return bytes.ToArray();

        void Extras(int kind, int level)
        {
            switch (kind)
            {
                case Kinds.TownCenter:
                    Bytes(0); // no troop levels
                    break;
                case Kinds.GoldMine or Kinds.Farm:
                    Bytes(0, 0); // no ambush
                    break;
                case Kinds.Castle:
                    Bytes(plan.Garrison.Length);
                    foreach (var guard in plan.Garrison)
                        Bytes(guard.Id, guard.Count, guard.Level);
                    break;
                case Kinds.BombTower:
                    Bytes(0); // loaded with gold
                    writer.Write(rules.Value(kind, level, "m_LoadCapacityGold"));
                    break;
                case Kinds.HeroPost:
                    var hero =
                        heroes.Count > 0 ? heroes.Dequeue() : throw new InvalidDataException("A post has no hero.");
                    Bytes(hero.Id - Kinds.FirstHero + 1 | HasStarFlag, hero.Level);
                    Bytes([.. Enumerable.Repeat(EmptySlot, EquipmentSlots), hero.Star]);
                    break;
            }
        }

        void Bytes(params ReadOnlySpan<int> values)
        {
            foreach (var value in values)
                writer.Write(checked((byte)value));
        }
    }
}
