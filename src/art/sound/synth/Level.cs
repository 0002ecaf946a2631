namespace Vantor.Art;

/// <summary>How loud a sound is meant to be, in decibels below full scale.</summary>
public enum Level
{
    Ambient = -29,

    /// <summary>Blows and shots, many of which sound at once.</summary>
    Fray = -22,
    Normal = -19,
    Loud = -15,
    Music = -20,
}

/// <summary>Measures loudness, and sets it.</summary>
public static class Loudness
{
    public const float Ceiling = 0.89f;
    private const int Window = Dsp.Rate / 10;

    /// <summary>The decibels of the loudest tenth of a second, leaving out the bass, which the ear weighs less.</summary>
    public static double Of(ReadOnlySpan<float> wave)
    {
        var ear = new Filter(120, 0.5);
        var (power, loudest) = (0f, 1e-12f);
        foreach (float sample in wave)
        {
            float heard = ear.Pass(sample).High;
            power += (heard * heard - power) * (2f / Window);
            loudest = power > loudest ? power : loudest;
        }
        return 10 * Math.Log10(loudest);
    }

    /// <summary>Brings channels to a level together, or as near as they come without clipping.</summary>
    internal static void Match(Level level, params float[][] channels) => Match(level, channels[0].Length, channels);

    /// <summary>The same, over the first <paramref name="length"/> samples of each channel.</summary>
    internal static void Match(Level level, int length, params float[][] channels)
    {
        double wanted = Math.Pow(10, ((int)level - channels.Max(channel => Of(channel.AsSpan(0, length)))) / 20);
        float peak = channels.Max(channel => Dsp.Peak(channel.AsSpan(0, length)));
        float gain = Math.Min((float)wanted, Ceiling / peak);
        foreach (float[] channel in channels)
        foreach (ref float sample in channel.AsSpan(0, length))
            sample *= gain;
    }
}
