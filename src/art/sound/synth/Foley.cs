/*
 * Builds sound effects as arrays of samples out of filtered noise, gliding tones and struck
 * overtones. Air supplies the noise, and Patter scatters small grains made by a function its
 * caller passes in; the effects mix these with Tone and Ringing from Instruments. The shaping
 * calls change the array they are given and return it, so the order of a chain decides what is
 * faded, mixed or rescaled.
 */
using static Vantor.Art.Dsp;
using static Vantor.Art.Instruments;

namespace Vantor.Art;

/// <summary>The two resonances of the mouth that make a vowel.</summary>
internal readonly record struct Vowel(double First, double Second)
{
    /// <summary>
    /// In hertz. Cry scales both by a head factor that is 1 when its first pitch is 150.
    /// </summary>
    public static readonly Vowel Ah = new(760, 1200);
    public static readonly Vowel Eh = new(540, 1850);
    public static readonly Vowel Ee = new(340, 2300);
    public static readonly Vowel Oh = new(500, 860);
    public static readonly Vowel Oo = new(340, 760);
    public static readonly Vowel Er = new(480, 1350);
}

/// <summary>The noises that sound effects are put together from. Each peaks at about 1.</summary>
internal static class Foley
{
    /// <summary>Samples between two tunings of a moving filter.</summary>
    private const int Retune = 32;

    /// <summary>Noise around a pitch that glides; the sharper, the more it whistles.</summary>
    public static float[] Air(double seconds, double sharpness, params ReadOnlySpan<double> pitches)
    {
        var wave = Silence(seconds);
        Filter band = default,
            top = default;
        for (int i = 0; i < wave.Length; i++)
        {
            // The first pass tunes both filters before any sample goes through; a default filter
            // has no gain and would give silence.
            if (i % Retune == 0)
            {
                double pitch = Along(pitches, (double)i / wave.Length);
                band.Tune(pitch, sharpness);
                // Takes off the hiss above the band; a pitch of 7000 would ask for 21000 and gets
                // 11000.
                top.Tune(Math.Min(pitch * 3, 11000), 0.7);
            }
            wave[i] = top.Pass(band.Pass(Hiss(i, wave.Length + (int)pitches[0])).Band).Low;
        }
        return wave.Full();
    }

    public static float[] Swish(double pitch, double seconds = 0.2) =>
        Air(seconds, 2.2, pitch * 0.5, pitch * 1.3, pitch * 0.6).Swelling(0.4);

    /// <summary>
    /// Six evenly spaced points make the drop quick: at 100 hertz and 0.2 seconds it falls from 170
    /// to 105 in the first 0.04, then sinks slowly to 90.
    /// </summary>
    public static float[] Thud(double pitch, double seconds = 0.2) =>
        Tone(seconds, pitch * 1.7, pitch * 1.05, pitch, pitch * 0.95, pitch * 0.9, pitch * 0.9).Struck();

    public static float[] Knock(double pitch, double seconds = 0.12) =>
        Ringing(pitch, seconds, [1, 2.3, 3.9]).Plus(Air(0.03, 1, pitch * 4).Struck(), 0.5).Full();

    public static float[] Clang(double pitch, double seconds = 0.3) =>
        Ringing(pitch, seconds, [1, 1.48, 2.09, 2.76, 3.53, 4.4]).Plus(Air(0.04, 1, 3200).Struck(), 0.6).Full();

    /// <summary>A bowstring let go, and the shaft flying off.</summary>
    public static float[] Twang(double pitch, double seconds = 0.25) =>
        Ringing(pitch, seconds, [1, 2, 3, 4, 5, 6])
            .Plus(Air(seconds, 3, pitch * 12, pitch * 6).Swelling(0.2), 0.7)
            .Full();

    public static float[] Boom(double pitch, double seconds) =>
        Air(seconds, 0.6, pitch * 12, pitch * 4, pitch * 2.5, pitch * 2, pitch)
            .Struck()
            .Plus(Thud(pitch, seconds * 0.7), 0.6)
            .Plus(Air(0.08, 0.7, 1800).Struck(), 0.4)
            .Full();

    /// <summary>
    /// The crackle joins after the swell, so only the hiss rises and sinks with it; the sum is not
    /// rescaled.
    /// </summary>
    public static float[] Flame(double seconds, double pitch = 500) =>
        Air(seconds, 0.7, pitch * 0.6, pitch * 1.5, pitch, pitch * 0.5)
            .Fluttering(23, 0.35f)
            .Swelling(0.2)
            .Plus(Patter(seconds, (int)(seconds * 24), 2600, pitch => Air(0.025, 2, pitch).Struck(0.001)), 0.3);

    public static float[] Zap(double seconds) =>
        Air(seconds, 1.2, 4200, 2200, 1500)
            .Fluttering(67, 1)
            .Fluttering(19, 0.6f)
            .Plus(Tone(seconds, 1500, 420, 240, 160).Fluttering(110, 1), 0.45)
            .Struck()
            .Full();

    /// <summary>Many small sounds at chance times and pitches, thinning out.</summary>
    public static float[] Patter(double seconds, int count, double pitch, Func<double, float[]> grain)
    {
        var wave = Silence(seconds);
        for (int i = 0; i < count; i++)
        {
            // With a hash of 0.5, grain 3 of 10 has share 0.34: it starts at 0.255 of the length
            // with gain 0.762.
            double share = (i + 0.8 * Noise.Hash(i, count)) / count;
            wave.Plus(grain(pitch * (1 + 0.3 * Noise.Signed(i, (int)pitch))), 1 - 0.7 * share, share * seconds * 0.75);
        }
        // Plus cuts grains that run past the end, and the fade softens that edge. Full comes last
        // because overlapping grains add up.
        return wave.Faded(0, seconds * 0.15).Full();
    }

    /// <summary>
    /// The inner pitch is the varied one that Patter hands over, not this method's own.
    /// </summary>
    public static float[] Rubble(double seconds, double pitch = 700) =>
        Patter(seconds, (int)(seconds * 22), pitch, pitch => Air(0.09, 2.5, pitch).Struck());

    public static float[] Splinters(double seconds) => Patter(seconds, (int)(seconds * 16), 380, pitch => Knock(pitch));

    public static float[] Coins(double seconds, int count) =>
        Patter(seconds, count, 2900, pitch => Ringing(pitch, 0.22, [1, 1.51, 2.3]));

    public static float[] Tinkle(double seconds) =>
        Patter(seconds, (int)(seconds * 16), 3000, pitch => Ringing(pitch, 0.3, [1, 2.76]));

    public static float[] Bubbles(double seconds, int count, double pitch) =>
        Patter(seconds, count, pitch, pitch => Tone(0.1, pitch, pitch * 2.2).Struck(0.004));

    /// <summary>Notes one after another, as "C5 E5 G5".</summary>
    public static float[] Run(Instrument instrument, double step, string notes)
    {
        var phrase = Notation.Notes(notes).ToArray();
        // One second more than the last note's end leaves room for its ring; an empty phrase
        // throws here.
        var wave = Silence((phrase[^1].Start + phrase[^1].Length) * step + 1);
        foreach (var note in phrase)
            wave.Plus(instrument(Notation.Hertz(note.Key), note.Length * step * 0.9), 1, note.Start * step);
        return wave.Full();
    }

    /// <summary>A throat that glides through the pitches while the mouth moves between two vowels. Rasp is 0 to 1.</summary>
    public static float[] Cry(double seconds, Vowel from, Vowel to, double rasp, params ReadOnlySpan<double> pitches)
    {
        var wave = Silence(seconds);

        // A higher voice comes from a smaller head.
        double head = Math.Pow(pitches[0] / 150, 0.2);
        Filter first = default,
            second = default,
            third = new(2700 * head, 7);
        var (phase, step) = (0.0, 0.0);
        for (int i = 0; i < wave.Length; i++)
        {
            if (i % Retune == 0)
            {
                double share = (double)i / wave.Length;
                // Turns per sample, with a wobble whose factor rasp widens from 0.03 to 0.28.
                step = Along(pitches, share) * (1 + (0.03 + 0.25 * rasp) * (Noise.Smooth(i / 350f, 1) - 0.5)) / Rate;
                first.Tune(double.Lerp(from.First, to.First, share) * head, 5);
                second.Tune(double.Lerp(from.Second, to.Second, share) * head, 7);
            }
            // Summing the steps keeps the phase unbroken when the pitch changes.
            phase += step;
            // The same closed form as in Blown, with a ratio of 0.9: 1 + 0.81 and 2 * 0.9 give
            // 1.81 and 1.8, so the divisor stays above zero. The sine at half speed weakens one
            // cycle and strengthens the next as rasp grows.
            float pulse =
                0.2f * Sine(phase) / (1.81f - 1.8f * Sine(phase + 0.25)) * (1 - (float)rasp * 0.7f * Sine(phase / 2));
            float source = pulse + Hiss(i, 7) * (float)(0.08 + 0.5 * rasp);
            wave[i] = first.Pass(source).Band + 0.8f * second.Pass(source).Band + 0.4f * third.Pass(source).Band;
        }
        return wave.Faded(0.025, seconds * 0.45).Full();
    }
}
