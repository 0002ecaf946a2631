using static Vantor.Art.Dsp;

namespace Vantor.Art;

/// <summary>Plays one note, whose ring may outlast the time given.</summary>
internal delegate float[] Instrument(double pitch, double seconds);

/// <summary>The band.</summary>
internal static class Instruments
{
    /// <summary>A gut string plucked near its end: the higher an overtone, the sooner it dies.</summary>
    public static float[] Lyre(double pitch, double seconds)
    {
        const double PluckedAt = 0.21;
        double ring = Math.Min(seconds + 0.9, 2.2);
        var note = Silence(ring);
        using var overtone = new Scratch(note.Length);
        for (int n = 1; n <= 9 && pitch * n < 7000; n++)
        {
            var tone = overtone.Wave(ring / (0.65 + 0.35 * n));
            Tone(tone, pitch * n * (1 + 0.0002 * n * n));
            Struck(tone);
            note.Plus(tone, Math.Sin(Math.PI * n * PluckedAt) / Math.Pow(n, 1.35));
        }
        return note.Full();
    }

    public static float[] Flute(double pitch, double seconds)
    {
        var note = Blown(pitch, seconds + 0.08, vibrato: 0.005, scoop: 0.012, brightness: 0.26f, attack: 0.04);
        return note.Plus(Foley.Air(seconds + 0.08, 6, pitch * 2).Swelling(0.1), 0.06).Faded(0.035, 0.1);
    }

    /// <summary>Two players, not quite in tune.</summary>
    public static float[] Horn(double pitch, double seconds) =>
        Blown(pitch * 1.002, seconds + 0.08, vibrato: 0.002, scoop: 0.025, brightness: 0.68f, attack: 0.06)
            .Plus(
                Blown(pitch * 0.997, seconds + 0.08, vibrato: 0.003, scoop: 0.015, brightness: 0.6f, attack: 0.08),
                0.45
            )
            .Faded(0.025, 0.11)
            .Full();

    /// <summary>Horns far off, for long chords.</summary>
    public static float[] Drone(double pitch, double seconds) =>
        Blown(pitch, seconds + 0.4, vibrato: 0.002, scoop: 0, brightness: 0.45f, attack: 0.5).Faded(0.35, 0.5);

    public static float[] Chime(double pitch, double seconds) => Ringing(pitch, seconds + 0.5, [1, 2, 2.76, 4.07]);

    /// <summary>A frame drum, struck in the middle.</summary>
    public static float[] Drum(double pitch, double seconds) =>
        Foley
            .Thud(pitch, seconds)
            .Plus(Ringing(pitch * 1.59, seconds * 0.7, [1, 1.34, 1.67, 1.83]), 0.45)
            .Plus(Foley.Air(0.05, 1, 900).Struck(), 0.2)
            .Full();

    /// <summary>The same drum, struck at the rim.</summary>
    public static float[] Rim() =>
        Ringing(380, 0.13, [1, 1.59, 2.14, 2.65]).Plus(Foley.Air(0.06, 1, 2200).Struck(), 0.5).Full();

    public static float[] Jingles() =>
        Foley.Air(0.16, 3, 7000).Struck(0.006).Plus(Ringing(5200, 0.16, [1, 1.21, 1.47]), 0.25);

    /// <summary>A pure tone that glides through the pitches.</summary>
    public static float[] Tone(double seconds, params ReadOnlySpan<double> pitches)
    {
        var wave = Silence(seconds);
        Tone(wave, pitches);
        return wave;
    }

    private static void Tone(Span<float> wave, params ReadOnlySpan<double> pitches)
    {
        double phase = 0;
        for (int i = 0; i < wave.Length; i++)
            wave[i] = Sine(
                phase += (pitches.Length == 1 ? pitches[0] : Along(pitches, (double)i / wave.Length)) / Rate
            );
    }

    /// <summary>A struck body with overtones at these ratios.</summary>
    public static float[] Ringing(double pitch, double seconds, ReadOnlySpan<double> ratios)
    {
        var wave = Silence(seconds);
        using var overtone = new Scratch(wave.Length);
        for (int i = 0; i < ratios.Length && pitch * ratios[i] < 12000; i++)
        {
            var tone = overtone.Wave(seconds / (1 + 0.5 * i));
            Tone(tone, pitch * ratios[i]);
            Struck(tone, 0.001);
            wave.Plus(tone, 1 / (1 + 1.2 * i));
        }
        return wave.Full();
    }

    /// <summary>A wind instrument: each overtone is <paramref name="brightness"/> times the one below, once it speaks.</summary>
    private static float[] Blown(
        double pitch,
        double seconds,
        double vibrato,
        double scoop,
        float brightness,
        double attack
    )
    {
        const double VibratoRate = 5.2;
        var wave = Silence(seconds);
        double phase = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            double time = (double)i / Rate;
            float speaking = (float)Math.Min(1, time / attack);
            float waver = Sine(time * VibratoRate) * (float)Math.Min(1, time * 2.5);
            phase += pitch * (1 + vibrato * waver - scoop * (1 - speaking)) / Rate;

            // The closed form of that endless sum of overtones.
            float ratio = brightness * (0.5f + 0.5f * speaking) * (1 - 0.12f * i / wave.Length);
            wave[i] = Sine(phase) / (1 + ratio * ratio - 2 * ratio * Sine(phase + 0.25)) * (1 + 0.07f * waver);
        }
        return wave.Full();
    }

    /// <summary>
    /// One buffer for the overtones of a note, each shorter than the note: a minute of music plays hundreds of notes,
    /// and an array for every overtone would be many times the music's size in garbage.
    /// </summary>
    private readonly struct Scratch(int length) : IDisposable
    {
        private readonly float[] _buffer = System.Buffers.ArrayPool<float>.Shared.Rent(length);

        /// <summary>A wave of some seconds, as long as <see cref="Silence"/> makes it; written whole by its maker.</summary>
        public Span<float> Wave(double seconds) => _buffer.AsSpan(0, (int)(seconds * Rate));

        public void Dispose() => System.Buffers.ArrayPool<float>.Shared.Return(_buffer);
    }
}
