namespace Vantor.Server;

/// <summary>
/// The block in front of an empire raid's stream: a header that names nobody, each side's two technologies, and the
/// army used. The seed follows it, then the stream.
/// </summary>
internal static class EmpireReplayBlock
{
    private const int StarShift = 5;
    private const int EmpireType = 8;
    private const int ArmyOffset = 14;

    public static byte[] Write(BattleRecord battle, EmpireRaidRun run)
    {
        var bytes = new MemoryStream();
        var output = new BinaryWriter(bytes);
        output.Write((byte)(battle.Stars << StarShift));
        output.Write((byte)battle.Troops.Count);
        output.Write((byte)battle.Heroes.Count);
        output.Write((ushort)run.Version);
        output.Write((byte)EmpireType);
        output.Write([(byte)run.SkillAttack, (byte)run.SkillDefence, 0, 0]);
        output.Write(new byte[ArmyOffset - (int)bytes.Position]);
        foreach (var slot in battle.Troops)
            output.Write([slot.Id, slot.Level, slot.Count]);
        foreach (var slot in battle.Heroes)
            output.Write([slot.Id, slot.Level]);
        output.Write(run.Seed);
        return bytes.ToArray();
    }
}
