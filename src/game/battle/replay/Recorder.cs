namespace Quorvane.Replay;

// TODO(replay): write the records; this only counts the frames and flushes empty blocks.
/// <summary>Writes a raid's orders, each with the step in which it was carried out.</summary>
public class Recorder
{
    private bool _running;
    private int _frame;

    public int Length => 1;

    /// <summary>The frames would no longer fit their 16 bits, so the battle has to end.</summary>
    public bool IsFull => _frame >= ushort.MaxValue;

    public void StartRecord() => (_running, _frame) = (true, 0);

    public void EndRecord() => _running = false;

    public void NextFrame() => _frame += _running ? 1 : 0;

    public void Record(int index, int pos) { }

    public void Record(int index, int pos, int pos2) { }

    public void Record(HeroData hero, bool airborne) { }

    public void Record(int pos, List<ArmyData> reinforcements) { }

    public void RecordHeroActiveSkill(QVObjectID heroId, int pos) { }

    public void RecordAirborne(int index, int pos) { }

    public void Flush(byte[] output, int at) => BitConverter.TryWriteBytes(output.AsSpan(at + Length), (ushort)_frame);
}
