/*
 * Checks every game sound by its samples: length, peak, loudness against its declared level, and a
 * smooth join when it is looped.
 */
namespace Vantor.Art.Tests;

public class SoundTests
{
    [Fact]
    public void Every_sound_is_as_long_and_loud_as_it_says_and_neither_clips_nor_clicks()
    {
        Assert.All(
            GameSound.All,
            sound =>
            {
                var (clip, level) = sound.Value;
                // Channels are interleaved, so every Channels-th sample gives the first one.
                float[] left = [.. clip.Samples.Where((_, i) => i % clip.Channels == 0)];
                Assert.Equal(clip.Length, (double)left.Length / Mixer.SampleRate, tolerance: 0.001);
                Assert.InRange(clip.Samples.Peak(), 0.02, Loudness.Ceiling + 0.001);
                Assert.InRange(Loudness.Of(left), (int)level - 3, (int)level + 0.1);
                // An average away from zero would make a jump, heard as a click, where the sound
                // starts and stops.
                Assert.InRange(left.Average(), -0.002, 0.002);

                // Played round, the step from the last sample to the first is no larger than those beside it.
                float steepest = Enumerable.Range(1, 60).Max(i => Math.Abs(left[^i] - left[^(i + 1)]));
                Assert.InRange(Math.Abs(left[0] - left[^1]), 0, steepest * 1.5 + 0.001);
            }
        );
    }
}
