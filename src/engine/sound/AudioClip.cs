namespace Vantor.Engine;

/// <summary>A sound at <see cref="Mixer.SampleRate"/>. Its samples are made in the background when first wanted.</summary>
/// <param name="length">Seconds; known without making the samples.</param>
/// <param name="channels">1, or 2 with left and right interleaved.</param>
/// <param name="render">Makes the samples, from -1 to 1.</param>
public sealed class AudioClip(float length, int channels, Func<float[]> render) : Asset
{
    /// <summary>Samples are kept as 16-bit numbers; this is the one that stands for 1.</summary>
    internal const float FullScale = 32768;

    private readonly Lazy<Task<short[]>> _samples = new(() => Task.Run(() => Array.ConvertAll(render(), Narrow)));

    public float Length => length;
    public int Channels => channels;

    /// <summary>A copy of the samples, after waiting for them.</summary>
    public float[] Samples => Array.ConvertAll(_samples.Value.Result, sample => sample / FullScale);

    public void Await() => _samples.Value.Wait();

    /// <summary>Starts making the samples if need be; null until they are there.</summary>
    internal short[]? Prepare() => _samples.Value is { IsCompletedSuccessfully: true } made ? made.Result : null;

    private static short Narrow(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue);
}
