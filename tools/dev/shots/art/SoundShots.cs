/*
 * Draws a spectrogram of each clip with one or two channels, on one sheet per channel count. Sheet
 * divides the picture into a grid of clips and computes pixel columns in parallel. For each pixel
 * it asks Strength how loud one pitch is at one moment, and turns the answer into a colour.
 */
namespace Vantor.Dev;

/// <summary>Spectrograms of the music and the sound effects, with pitch rising from 55 Hz to 14 kHz.</summary>
internal static class SoundShots
{
    private const int Width = 1600;
    private const int Window = 2048;
    private const double LowestPitch = 55;
    private const double Octaves = 8;
    private const double DecibelsShown = 60;

    [Shots("sounds", AnyLanguage = true)]
    private static void Spectrograms(Studio studio)
    {
        // Grouped by channel count: two channels go to the music sheet, one to the effects. A
        // lookup gives an empty group for a missing count instead of throwing.
        var clips = GameSound.All.Values.Select(sound => sound.Clip).ToLookup(clip => clip.Channels);
        studio.Save("sound-music", Sheet([.. clips[2]], columns: 1, height: 320));
        studio.Save("sound-effects", Sheet([.. clips[1]], columns: 10, height: 96));
    }

    private static byte[] Sheet(AudioClip[] clips, int columns, int height)
    {
        int rows = (clips.Length + columns - 1) / columns,
            width = Width / columns;
        // Each reading of a clip's samples converts the whole clip: once per clip, not once per pixel.
        float[][] samples = [.. clips.Select(clip => clip.Samples)];
        var pixels = new byte[Width * rows * height * 4];
        // One job is one pixel column of one clip. No two jobs write the same pixels, so the
        // shared array needs no lock.
        Parallel.For(
            0,
            clips.Length * width,
            job =>
            {
                var (i, x) = Math.DivRem(job, width);
                for (int y = 0; y < height; y++)
                {
                    // The top row, y = 0, is 55 * 2^8 = 14080 Hz; each eighth of the height below
                    // it is an octave lower.
                    double level = Strength(
                        samples[i],
                        clips[i].Channels,
                        (double)x / width,
                        LowestPitch * Math.Pow(2, Octaves * (height - y) / height)
                    );
                    var colour = new Color((float)level * 1.6f, (float)(level * level), x == 0 || y == 0 ? 1 : 0.15f);
                    int at = (i / columns * height + y) * Width + i % columns * width + x;
                    BitConverter.TryWriteBytes(pixels.AsSpan(at * 4), colour.Pack());
                }
            }
        );
        return Texture.FromPixels(Width, rows * height, pixels).EncodePng();
    }

    /// <summary>From 0 to 1: how strongly a pitch sounds at a share of the clip's length.</summary>
    private static double Strength(float[] samples, int channels, double share, double pitch)
    {
        // Centres the window on the moment asked for, counted in samples per channel. At share 0
        // it starts at -1024, so the loop begins at i = 1024; past the end it stops early.
        int start = (int)(share * samples.Length / channels) - Window / 2;
        var (sum, step) = (Complex.Zero, Complex.FromPolarCoordinates(1, Math.Tau * pitch / Mixer.SampleRate));
        // Turning the sum by one step per sample yields a single Fourier term without computing
        // powers. Only the first channel is read, and the weight fades to 0 at the window's edges
        // to limit leakage between pitches.
        for (int i = Math.Max(0, -start); i < Window && (start + i) * channels < samples.Length; i++)
            sum = sum * step + samples[(start + i) * channels] * Maths.SmoothStep(1 - Math.Abs(2f * i / Window - 1));
        // A steady tone of amplitude 1 sums to about Window / 4, hence the factor 4. From -15 dB
        // upwards the result is 1, at -75 dB it is 0, and silence gives minus infinity, which is
        // clamped to 0.
        return Math.Clamp(1 + (20 * Math.Log10(sum.Magnitude * 4 / Window) + 15) / DecibelsShown, 0, 1);
    }
}
