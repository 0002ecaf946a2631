/*
 * Turns lists of short waves into AudioClips, kept by name until GameSound gathers them. Add and
 * AddLoop wrap a recipe in a function and pass it to Keep, which stores a clip that calls it
 * later. The recipe's parts are then summed by Mix, faded or blended into a loop, and matched in
 * loudness.
 */
namespace Vantor.Art;

/// <summary>One noise of a recipe, with its gain and the second at which it starts.</summary>
internal readonly record struct Ingredient(float[] Wave, double Gain = 1, double At = 0)
{
    public static implicit operator Ingredient(float[] wave) => new(wave);

    public static implicit operator Ingredient((float[] Wave, double Gain) part) => new(part.Wave, part.Gain);

    public static implicit operator Ingredient((float[] Wave, double Gain, double At) part) =>
        new(part.Wave, part.Gain, part.At);
}

/// <summary>Collects the recipes of the sound effects. Nothing is synthesised until a clip's samples are wanted.</summary>
internal sealed class SoundBook
{
    private const double OverlapSeconds = 0.4;
    private const double LowestPitch = 35;

    public Dictionary<string, (AudioClip Clip, Level Level)> Sounds { get; } = [];

    public void Add(string name, double seconds, Level level, Func<Ingredient[]> recipe) =>
        Keep(name, seconds, level, () => Mix(seconds, recipe()).Faded(0.001, seconds * 0.2));

    /// <summary>Adds a sound whose end runs into its start. The recipe is given the length to fill.</summary>
    public void AddLoop(string name, double seconds, Level level, Func<double, Ingredient[]> recipe) =>
        Keep(
            name,
            seconds,
            level,
            () =>
            {
                float[] wave = Mix(seconds + OverlapSeconds, recipe(seconds + OverlapSeconds));
                int length = Dsp.Silence(seconds).Length,
                    overlap = wave.Length - length;
                for (int i = 0; i < overlap; i++)
                {
                    // Sine and cosine keep the combined power steady through the blend. At i = 0
                    // the weights are 0 and 1, so the first sample becomes wave[length], the one
                    // that follows the last sample kept, and the loop joins without a step.
                    var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
                    wave[i] = wave[i] * rising + wave[length + i] * falling;
                }
                return wave[..length];
            }
        );

    private void Keep(string name, double seconds, Level level, Func<float[]> make)
    {
        var clip = new AudioClip(
            (float)seconds,
            channels: 1,
            () =>
            {
                float[] wave = make();
                // Matching comes last, so a recipe's gains set the balance between its parts, not
                // the final level.
                Loudness.Match(level, wave);
                return wave;
            }
        );
        // Throws on a name already taken, even by another class that fills the same book.
        Sounds.Add(name, (clip, level));
    }

    private static float[] Mix(double seconds, Ingredient[] ingredients)
    {
        float[] wave = Dsp.Silence(seconds);
        foreach (var part in ingredients)
            wave.Plus(part.Wave, part.Gain, part.At);
        var rumble = new Filter(LowestPitch);
        // The filter writes through the ref into the array that Echoing returns, while the method
        // returns wave, so this relies on both being the same array.
        foreach (ref float sample in wave.Echoing(0.16, Math.Min(seconds, 1.4)).AsSpan())
            sample = rumble.Pass(sample).High;
        return wave;
    }
}
