using System.Buffers.Binary;

namespace Quorvane.Replay;

// Reading. A stream that is shorter than its counts promise raises an EndOfStreamException.
public partial class ReplayStream
{
    /// <summary>From <see cref="Read"/>: no record is left.</summary>
    public const int End = -1;

    private const int SeedSize = 4;

    private readonly BinaryReader? _reader;
    private readonly int _seed;
    private readonly int _totalFrame;

    public ReplayStream(byte[] data)
    {
        if (data.Length <= SeedSize + TailSize)
            throw new EndOfStreamException();
        _seed = BinaryPrimitives.ReadInt32LittleEndian(data);
        _totalFrame = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(^TailSize));
        // Without the last tail, so that no record can run into it.
        _ss = new MemoryStream(data, 0, data.Length - TailSize, writable: false);
        _reader = new BinaryReader(_ss);
        _ResetRead();
    }

    public int RandomSeed => _reader != null ? _seed : throw new InvalidOperationException("Read mode");

    public int TotalFrame => _reader != null ? _totalFrame : throw new InvalidOperationException("Read mode");

    private BinaryReader Reader => _reader ?? throw new InvalidOperationException("Write mode");

    public void _ResetRead()
    {
        Reader.BaseStream.Position = SeedSize;
        _pss = Reader.ReadByte();
    }

    /// <summary>Returns the next record's frame. The caller then reads the extra bytes that its index has.</summary>
    public int Read(out int index, out int pos)
    {
        BinaryReader reader = Reader;
        (index, pos) = (0, 0);
        while (_pss == 0)
        {
            if (_ss.Position == _ss.Length)
                return End;
            _ss.Position += TailSize;
            _pss = reader.ReadByte();
        }
        _pss--;
        int frame = reader.ReadUInt16();
        (pos, index) = (reader.ReadUInt16(), reader.ReadByte());
        return frame;
    }

    public int ReadExtra() => Reader.ReadByte();

    public void ReadExtra(out int pos2, out int index) => (pos2, index) = (Reader.ReadUInt16(), Reader.ReadByte());

    public void ReadExtra(HeroData hero) => Manager.ReadOutfit(Reader, hero);

    public void ReadExtra(List<ArmyData> reinforcements)
    {
        reinforcements.Clear();
        reinforcements.AddRange(Manager.ReadTroops(Reader));
    }
}
