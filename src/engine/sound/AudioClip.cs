namespace Vantor.Engine;

/// <summary>
/// A sound. Most are made whole in the background at <see cref="Mixer.SampleRate"/> when first wanted; a pulled clip
/// takes its samples from a <see cref="ISampleSource"/> at a rate of its own, which the mixer converts.
/// </summary>
public sealed class AudioClip : Asset
{
    /// <summary>Samples are kept as 16-bit numbers; this is the one that stands for 1.</summary>
    internal const float FullScale = 32768;

    private readonly Lazy<Task<short[]>> _samples;
    private readonly float _length;

    /// <param name="length">Seconds; known without making the samples.</param>
    /// <param name="channels">1, or 2 with left and right interleaved.</param>
    /// <param name="render">Makes the samples, from -1 to 1.</param>
    public AudioClip(float length, int channels, Func<float[]> render)
        : this(length, channels, () => Array.ConvertAll(render(), Narrow), narrowed: true) { }

    private AudioClip(float length, int channels, Func<short[]> render, bool narrowed)
    {
        (_length, Channels, Frequency) = (length, channels, Mixer.SampleRate);
        _samples = new(() => Task.Run(render));
    }

    /// <summary>
    /// A clip whose maker narrows its own samples with <see cref="Narrow"/>, as a long one should: a copy of a minute
    /// of music in 32 bits would double what its making needs.
    /// </summary>
    public static AudioClip OfNarrowed(float length, int channels, Func<short[]> render) =>
        new(length, channels, render, narrowed: true);

    /// <summary>
    /// A mono clip of some frames at its own rate. Streamed, its samples are pulled while it plays, by the mixer's
    /// thread alone; otherwise they are all taken now, on the calling thread.
    /// </summary>
    public AudioClip(int frames, int frequency, ISampleSource source, bool stream)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        (_length, Channels, Frequency) = ((float)frames / frequency, 1, frequency);
        Frames = frames;
        Source = source;
        if (stream)
        {
            Stream = source;
            _samples = new(Task.FromResult<short[]>([]));
            return;
        }
        var samples = new float[frames];
        source.Seek(0);
        source.Read(samples);
        _samples = new(Task.FromResult(Array.ConvertAll(samples, Narrow)));
    }

    public float Length => _length;
    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }

    /// <summary>A copy of the samples, after waiting for them; empty for a streamed clip.</summary>
    public float[] Samples => Array.ConvertAll(_samples.Value.Result, sample => sample / FullScale);

    public bool IsStreamed => Stream != null;

    /// <summary>The source that a streamed clip pulls from while it plays.</summary>
    internal ISampleSource? Stream { get; }

    /// <summary>Frames in all, where the clip was given them; rendered clips count by their length.</summary>
    internal int? Frames { get; }

    private ISampleSource? Source { get; }

    public void Await() => _samples.Value.Wait();

    /// <summary>Stops the clip wherever it plays and lets its source go; it plays no more.</summary>
    public void Destroy() => Mixer.Release(this, () => (Source as IDisposable)?.Dispose());

    /// <summary>Starts making the samples if need be; null until they are there.</summary>
    internal short[]? Prepare() => _samples.Value is { IsCompletedSuccessfully: true } made ? made.Result : null;

    /// <summary>A sample from -1 to 1 as it is kept.</summary>
    public static short Narrow(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue);
}

/// <summary>Makes the samples of a pulled clip in order, from -1 to 1.</summary>
public interface ISampleSource
{
    /// <summary>Fills the next samples; what it cannot make it leaves as it is, silent.</summary>
    void Read(Span<float> samples);

    /// <summary>The next read starts at this frame.</summary>
    void Seek(int frame);
}
