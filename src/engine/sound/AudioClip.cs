namespace Vantor.Engine;

/// <summary>A sound at <see cref="Mixer.SampleRate"/>. Its samples are made in the background when first wanted.</summary>
/// <param name="length">Seconds; known without making the samples.</param>
/// <param name="channels">1, or 2 with left and right interleaved.</param>
/// <param name="render">Makes the samples, from -1 to 1.</param>
public sealed class AudioClip(float length, int channels, Func<float[]> render) : Asset
{
    private readonly Lazy<Task<float[]>> _samples = new(() => Task.Run(render));

    public float Length => length;
    public int Channels => channels;

    /// <summary>Waits for the samples.</summary>
    public float[] Samples => _samples.Value.Result;

    /// <summary>Starts making the samples if need be; null until they are there.</summary>
    public float[]? Prepare() => _samples.Value is { IsCompletedSuccessfully: true } made ? made.Result : null;
}
