namespace Vantor.Harness;

/// <summary>
/// A recording device for tests: it writes its signal into the capture buffer at the pace of the game's real clock,
/// so that a second of frames records a second of sound.
/// </summary>
public sealed class TestMicrophone : IMicrophone
{
    public const string Name = "Test microphone";

    /// <summary>False stands for a machine without a recording device.</summary>
    public bool Present { get; set; } = true;

    /// <summary>False stands for a device that is listed but does not open.</summary>
    public bool Opens { get; set; } = true;

    /// <summary>What it hears: the sample at a time in seconds.</summary>
    public Func<double, float> Signal { get; set; } = Tone(440, 0.5f);

    public IReadOnlyList<string> Devices => Present ? [Name] : [];

    public int Recordings { get; private set; }

    public static Func<double, float> Tone(double hertz, float amplitude) =>
        t => amplitude * (float)Math.Sin(2 * Math.PI * hertz * t);

    public static Func<double, float> Silence { get; } = _ => 0;

    public IRecording? Open(string device, MicrophoneClip clip)
    {
        if (!Opens || device != Name)
            return null;
        Recordings++;
        return new Recording(this, clip, Time.Real);
    }

    private sealed class Recording(TestMicrophone microphone, MicrophoneClip clip, double began) : IRecording
    {
        private long _written;

        public void Pump()
        {
            long due = (long)((Time.Real - began) * clip.Frequency);
            if (due <= _written)
                return;
            // What the buffer cannot hold any more is never written, as when a reader falls behind a real device.
            long from = Math.Max(_written, due - clip.Frames);
            var samples = new float[due - from];
            for (int i = 0; i < samples.Length; i++)
                samples[i] = microphone.Signal((double)(from + i) / clip.Frequency);
            // Only where the skipped frames would leave the write position matters: all of the buffer is new.
            if (from > _written)
                clip.Write(new float[(from - _written) % clip.Frames]);
            clip.Write(samples);
            _written = due;
        }

        public void Dispose() { }
    }
}
