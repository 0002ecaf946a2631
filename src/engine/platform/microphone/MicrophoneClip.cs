namespace Vantor.Engine;

/// <summary>
/// A looping capture buffer: the device writes round and round it, and the reader follows the write position, reading
/// at least once per length of the buffer.
/// </summary>
public sealed class MicrophoneClip(int frames, int frequency, int channels = 1)
{
    private readonly float[] _samples = new float[frames * channels];
    private readonly Lock _gate = new();
    private int _position;

    public int Frames => frames;
    public int Frequency => frequency;
    public int Channels => channels;

    /// <summary>The frame that the device writes next.</summary>
    public int Position
    {
        get
        {
            lock (_gate)
                return _position;
        }
    }

    /// <summary>Adds interleaved frames at the write position, overwriting the oldest. Any thread may call it.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        int length = _samples.Length;
        // More than the buffer holds: only the newest part survives, but the position moves as far.
        int skipped = Math.Max(0, interleaved.Length - length) / channels * channels;
        lock (_gate)
        {
            int at = (_position * channels + skipped) % length;
            for (var rest = interleaved[skipped..]; !rest.IsEmpty; )
            {
                int run = Math.Min(rest.Length, length - at);
                rest[..run].CopyTo(_samples.AsSpan(at));
                rest = rest[run..];
                at = (at + run) % length;
            }
            _position = (_position + interleaved.Length / channels) % frames;
        }
    }

    /// <summary>Copies interleaved frames from a frame on, wrapping at the buffer's end.</summary>
    public void GetData(Span<float> into, int fromFrame)
    {
        int length = _samples.Length;
        lock (_gate)
            for (int i = 0, at = (fromFrame % frames + frames) % frames * channels; i < into.Length; i++)
            {
                into[i] = _samples[at];
                at = at + 1 == length ? 0 : at + 1;
            }
    }
}
