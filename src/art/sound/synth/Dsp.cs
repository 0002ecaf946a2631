namespace Vantor.Art;

/// <summary>The small parts that instruments are made of. Times are seconds and pitches hertz.</summary>
internal static class Dsp
{
    public const int Rate = Mixer.SampleRate;

    /// <summary>How much a ringing sound has decayed by its end, as a natural logarithm.</summary>
    private const float RingOut = 5.5f;
    private const int TableSize = 4096;

    private static readonly float[] SineTable =
    [
        .. Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(i * MathF.Tau / TableSize)),
    ];

    public static float[] Silence(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>The sine of a phase that counts whole turns and is not negative.</summary>
    public static float Sine(double turns)
    {
        float place = (float)(turns - (long)turns) * (TableSize - 0.001f);
        return float.Lerp(SineTable[(int)place], SineTable[(int)place + 1], place - (int)place);
    }

    public static float Hiss(int sample, int seed) => Noise.Signed(sample, seed);

    /// <summary>The value at a share of the way through evenly spaced points.</summary>
    public static double Along(ReadOnlySpan<double> points, double share)
    {
        double place = share * (points.Length - 1);
        return double.Lerp(points[(int)place], points[Math.Min((int)place + 1, points.Length - 1)], place - (int)place);
    }

    /// <summary>A sharp start that dies away.</summary>
    public static float[] Struck(this float[] wave, double attack = 0.002)
    {
        Struck(wave.AsSpan(), attack);
        return wave;
    }

    public static void Struck(Span<float> wave, double attack = 0.002)
    {
        float keep = MathF.Exp(-RingOut / wave.Length),
            level = 1;
        for (int i = 0; i < wave.Length; i++, level *= keep)
            wave[i] *= level;
        Faded(wave, attack, 0.02);
    }

    /// <summary>Swells to its loudest at a share of its length, and sinks again.</summary>
    public static float[] Swelling(this float[] wave, double peak) =>
        wave.Faded(peak * wave.Length / Rate, (1 - peak) * wave.Length / Rate);

    public static float[] Faded(this float[] wave, double fadeIn, double fadeOut)
    {
        Faded(wave.AsSpan(), fadeIn, fadeOut);
        return wave;
    }

    public static void Faded(Span<float> wave, double fadeIn, double fadeOut)
    {
        int rise = Math.Min(wave.Length, (int)(fadeIn * Rate)),
            fall = Math.Min(wave.Length, (int)(fadeOut * Rate));
        for (int i = 0; i < rise; i++)
            wave[i] *= Maths.SmoothStep((float)i / rise);
        for (int i = 0; i < fall; i++)
            wave[^(i + 1)] *= Maths.SmoothStep((float)i / fall);
    }

    /// <summary>Makes it throb so many times a second.</summary>
    public static float[] Fluttering(this float[] wave, double rate, float depth = 0.7f)
    {
        for (int i = 0; i < wave.Length; i++)
            wave[i] *= 1 - depth * (0.5f + 0.5f * Sine(i * rate / Rate));
        return wave;
    }

    public static float Peak(this float[] wave) => Peak(wave.AsSpan());

    public static float Peak(ReadOnlySpan<float> wave)
    {
        float peak = 1e-9f;
        foreach (float sample in wave)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static float[] Times(this float[] wave, float gain)
    {
        foreach (ref float sample in wave.AsSpan())
            sample *= gain;
        return wave;
    }

    /// <summary>Brings the peak to 1, so that a recipe's gains mean the same for every instrument.</summary>
    public static float[] Full(this float[] wave) => wave.Times(1 / wave.Peak());

    /// <summary>Adds another wave, cut off at this one's end.</summary>
    public static float[] Plus(this float[] wave, float[] other, double gain = 1, double at = 0) =>
        wave.Plus(other.AsSpan(), gain, at);

    public static float[] Plus(this float[] wave, ReadOnlySpan<float> other, double gain = 1, double at = 0)
    {
        int start = (int)(at * Rate);
        for (int i = 0; i < other.Length && start + i < wave.Length; i++)
            wave[start + i] += other[i] * (float)gain;
        return wave;
    }
}
