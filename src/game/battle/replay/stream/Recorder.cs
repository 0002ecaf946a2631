namespace Quorvane.Replay;

/// <summary>Writes a raid's orders, each with the step in which it was carried out.</summary>
public sealed class Recorder : ReplayStream
{
    private bool _running;
    private int _frame;

    /// <summary>The frames would no longer fit their 16 bits, so the battle has to end.</summary>
    public bool IsFull => _frame >= ushort.MaxValue;

    public void StartRecord()
    {
        _ResetWrite();
        (_running, _frame) = (true, 0);
    }

    public void EndRecord() => _running = false;

    public void NextFrame() => _frame += _running ? 1 : 0;

    public void Record(int index, int pos) => Write(_frame, pos, index);

    public void Record(int index, int pos, int pos2) => Write(_frame, pos, pos2, index);

    public void Record(HeroData hero, bool airborne) => Write(_frame, hero, airborne);

    public void Record(int pos, List<ArmyData> reinforcements) => Write(_frame, pos, reinforcements);

    public void RecordHeroActiveSkill(QVObjectID heroId, int pos) => Write(_frame, pos, heroId);

    public void RecordAirborne(int index, int pos) => WriteAirborne(_frame, pos, index);

    protected override void AppendTail(BinaryWriter output) => output.Write((ushort)_frame);
}
