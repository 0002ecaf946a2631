namespace Quorvane.Replay;

/// <summary>
/// The binary record of an attacker's orders: a seed, then blocks of a count, up to 255 records and a closing frame.
/// A record is its frame, a cell and an index, which is a slot's number or one of the marks below. This file writes.
/// </summary>
public partial class ReplayStream
{
    public const int AirborneHero = 250;
    public const int AirborneTroop = 251;
    public const int TwoPoints = 252;
    public const int HeroSkill = 253;
    public const int HeroDeployed = 254;
    public const int CastleDeployed = 255;

    /// <summary>The cell (-1, -1) in 16 bits: a skill that has no target.</summary>
    public const int NoPosition = 65403;

    private const int TailSize = 2;

    private readonly MemoryStream _ss;
    private readonly BinaryWriter? _writer;

    /// <summary>Writing: where the count of the open block is. Reading: the records left in the block.</summary>
    private int _pss;

    public ReplayStream()
    {
        _ss = new MemoryStream(capacity: 256);
        _writer = new BinaryWriter(_ss);
        _ResetWrite();
    }

    /// <summary>The bytes written since the last flush, without the closing tail.</summary>
    public int Length => (int)_ss.Length;

    private BinaryWriter Writer => _writer ?? throw new InvalidOperationException("Read mode");

    public void Write(int frame, int pos, int index)
    {
        _CheckSizeAndBlock();
        Writer.Write((ushort)frame);
        Writer.Write((ushort)pos);
        Writer.Write((byte)index);
    }

    public void Write(int frame, int pos, int pos2, int index)
    {
        Write(frame, pos, TwoPoints);
        Writer.Write((ushort)pos2);
        Writer.Write((byte)index);
    }

    public void Write(int frame, HeroData hero, bool airborne)
    {
        Write(frame, hero.leftTopPos, airborne ? AirborneHero : HeroDeployed);
        Manager.WriteOutfit(Writer, hero);
    }

    public void Write(int frame, int pos, List<ArmyData> reinforcements)
    {
        Write(frame, pos, CastleDeployed);
        Manager.WriteTroops(Writer, reinforcements);
    }

    public void Write(int frame, int pos, QVObjectID heroId)
    {
        Write(frame, pos, HeroSkill);
        Writer.Write(Manager.HID_C2S(heroId));
    }

    public void WriteAirborne(int frame, int pos, int index)
    {
        Write(frame, pos, AirborneTroop);
        Writer.Write((byte)index);
    }

    /// <summary>Hands over what was written as whole blocks, so that the pieces of a battle can simply be joined.</summary>
    public void Flush(byte[] output, int at)
    {
        if (output.Length < at + Length + TailSize)
            throw new ArgumentException("Small buffer");
        AppendTail(Writer);
        _ss.GetBuffer().AsSpan(0, Length).CopyTo(output.AsSpan(at));
        _ResetWrite();
    }

    /// <summary>What <see cref="Flush"/> would hand over now, leaving the stream as it is.</summary>
    public byte[] Peek()
    {
        using var tail = new MemoryStream();
        AppendTail(new BinaryWriter(tail));
        return [.. _ss.GetBuffer().AsSpan(0, Length), .. tail.ToArray()];
    }

    protected virtual void AppendTail(BinaryWriter output) =>
        throw new NotSupportedException("Only a recorder knows the frame.");

    protected void _ResetWrite()
    {
        _ss.SetLength(0);
        OpenBlock();
    }

    private void OpenBlock()
    {
        _pss = Length;
        Writer.Write((byte)0);
    }

    private void _CheckSizeAndBlock()
    {
        BinaryWriter writer = Writer;
        if (_ss.GetBuffer()[_pss] == byte.MaxValue)
        {
            AppendTail(writer);
            OpenBlock();
        }
        _ss.GetBuffer()[_pss]++;
    }
}
