namespace Vantor.Art;

/// <summary>The echo of a stone courtyard: damped delay lines side by side, then smeared.</summary>
internal static class Reverb
{
    private const float Damping = 0.35f;
    private const float Smear = 0.5f;
    private const double LowestPitch = 220;

    /// <summary>Keeps a dying echo out of the range of tiny numbers, where sums are very slow.</summary>
    private const float Floor = 1e-12f;

    private static readonly int[] Echoes = [1201, 1381, 1567, 1759, 1931, 2113];
    private static readonly int[] Smears = [541, 347, 131];

    /// <summary>Adds the echo to a wave. Another <paramref name="side"/> gives another room, for the other ear.</summary>
    public static float[] Echoing(this float[] wave, double share, double seconds, int side = 0)
    {
        var wet = new float[wave.Length];
        foreach (int echo in Echoes)
        {
            // An echoing bass only muddies the sound. Filtered again for each line, so that a long wave needs no
            // filtered copy.
            var thin = new Filter(LowestPitch);
            var line = new float[echo + side * 29];
            float feedback = (float)Math.Pow(0.001, line.Length / (seconds * Dsp.Rate)),
                dull = 0;
            for (int i = 0, slot = 0; i < wave.Length; i++, slot = slot + 1 == line.Length ? 0 : slot + 1)
            {
                wet[i] += dull += (line[slot] - dull) * (1 - Damping);
                line[slot] = thin.Pass(wave[i] + Floor).High + dull * feedback + Floor;
            }
        }
        foreach (int smear in Smears)
        {
            var line = new float[smear + side * 12];
            for (int i = 0, slot = 0; i < wet.Length; i++, slot = slot + 1 == line.Length ? 0 : slot + 1)
            {
                float held = line[slot];
                line[slot] = wet[i] + held * Smear;
                wet[i] = held - line[slot] * Smear;
            }
        }
        return wave.Plus(wet, share / Echoes.Length * 1.6);
    }
}
