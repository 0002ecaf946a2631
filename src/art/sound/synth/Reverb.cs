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

    /// <summary>
    /// Adds the echo to a wave, in place. Another <paramref name="side"/> gives another room, for the other ear.
    /// </summary>
    public static float[] Echoing(this float[] wave, double share, double seconds, int side = 0)
    {
        // Every line reads the dry sample before the wet one is added to it, so one pass needs no copy of the wave:
        // a minute of music would otherwise need another of the same size while it is made.
        var lines = new DelayLine[Echoes.Length];
        for (int e = 0; e < lines.Length; e++)
            lines[e] = new DelayLine(Echoes[e] + side * 29, seconds);
        var smears = new float[Smears.Length][];
        var smearSlots = new int[Smears.Length];
        for (int s = 0; s < smears.Length; s++)
            smears[s] = new float[Smears[s] + side * 12];
        float gain = (float)(share / Echoes.Length * 1.6);

        for (int i = 0; i < wave.Length; i++)
        {
            float dry = wave[i],
                wet = 0;
            for (int e = 0; e < lines.Length; e++)
                wet += lines[e].Pass(dry);
            for (int s = 0; s < smears.Length; s++)
            {
                var line = smears[s];
                ref int slot = ref smearSlots[s];
                float held = line[slot];
                line[slot] = wet + held * Smear;
                wet = held - line[slot] * Smear;
                slot = slot + 1 == line.Length ? 0 : slot + 1;
            }
            wave[i] = dry + wet * gain;
        }
        return wave;
    }

    /// <summary>One damped line, whose echo dies by a thousandth in some seconds.</summary>
    private sealed class DelayLine(int length, double seconds)
    {
        private readonly float[] _line = new float[length];
        private readonly float _feedback = (float)Math.Pow(0.001, length / (seconds * Dsp.Rate));

        // An echoing bass only muddies the sound.
        private Filter _thin = new(LowestPitch);
        private float _dull;
        private int _slot;

        public float Pass(float dry)
        {
            _dull += (_line[_slot] - _dull) * (1 - Damping);
            _line[_slot] = _thin.Pass(dry + Floor).High + _dull * _feedback + Floor;
            _slot = _slot + 1 == _line.Length ? 0 : _slot + 1;
            return _dull;
        }
    }
}
