/*
 * Sends a three-second 440 Hz tone through AacEncoding and back through AacDecoding, then measures
 * how much of it survived. The samples go in block by block, the encoder is drained, and the bytes
 * collect in one ADTS stream. That stream is first walked by its own headers to count frames, then
 * decoded frame by frame. Since the codecs delay the sound, the two signals are lined up before
 * the noise is measured.
 */
using Vantor.Codecs;

namespace Vantor.Engine.Tests;

public sealed class AacCodecTests
{
    [Fact]
    public void ATonePassesThroughTheSystemCodecsAtEightKilohertzInAdtsFrames()
    {
        Assert.True(AacEncoding.IsAvailable && AacDecoding.IsAvailable, "libvo-aacenc0 and libfaad2 are installed");
        const int rate = 8000;
        var tone = new short[3 * rate];
        for (int i = 0; i < tone.Length; i++)
            tone[i] = (short)(12000 * Math.Sin(2 * Math.PI * 440 * i / rate));

        nint encoder = AacEncoding.Open(rate, 1, out int block, out int most);
        Assert.NotEqual(0, encoder);
        var configuration = AacEncoding.GetConfiguration(encoder) with
        {
            ObjectType = AacEncoderConfiguration.LowComplexity,
            InputFormat = AacEncoderConfiguration.Input16Bit,
        };
        Assert.True(AacEncoding.SetConfiguration(encoder, configuration));
        var stream = new List<byte>();
        var output = new byte[most];
        for (int at = 0; at < tone.Length; at += block)
            stream.AddRange(
                output[..AacEncoding.Encode(encoder, tone.AsSpan(at, Math.Min(block, tone.Length - at)), output)]
            );
        int flushes = 0;
        // Empty input drains what the encoder still holds; a result of 0 bytes ends the loop.
        for (int made; (made = AacEncoding.Encode(encoder, [], output)) > 0; flushes++)
            stream.AddRange(output[..made]);
        AacEncoding.Close(encoder);
        byte[] clip = [.. stream];

        var frames = new List<int>();
        // An ADTS header gives the whole frame's length in 13 bits: the low two of byte 3, all of
        // byte 4 and the top three of byte 5. Adding it leads to the next header.
        for (
            int at = 0;
            at + 7 < clip.Length;
            at += ((clip[at + 3] & 3) << 11) | (clip[at + 4] << 3) | (clip[at + 5] >> 5)
        )
        {
            Assert.Equal((0xFF, true), (clip[at], clip[at + 1] >= 0xF0));
            frames.Add(at);
        }
        // 24 blocks, the last one padded, and two of silence.
        Assert.Equal((2, 26), (flushes, frames.Count));

        nint decoder = AacDecoding.Open();
        var settings = AacDecoding.GetConfiguration(decoder) with
        {
            DefaultSampleRate = rate,
            DontUpsampleImplicitSbr = 1,
        };
        AacDecoding.SetConfiguration(decoder, settings);
        Assert.Equal(rate, (int)AacDecoding.GetConfiguration(decoder).DefaultSampleRate);
        Assert.True(AacDecoding.Init(decoder, clip, out int streamRate, out _) >= 0);
        Assert.Equal(rate, streamRate);
        var heard = new List<short>();
        for (int at = 0; at < clip.Length; )
        {
            var frame = AacDecoding.Decode(decoder, clip.AsSpan(at));
            Assert.Equal(0, frame.Error);
            // Keeps the first channel alone, so the comparison holds whether the decoder gives out
            // one channel or two.
            for (int i = 0; i < frame.Samples.Length; i += frame.Channels)
                heard.Add(frame.Samples[i]);
            at += frame.BytesConsumed;
        }
        AacDecoding.Close(decoder);

        // One frame yields no samples: 26 frames give 25 * 1024 = 25600.
        Assert.Equal((frames.Count - 1) * 1024, heard.Count);
        // The delay is the shift at which the tone and the decoded sound correlate best over 2000
        // samples.
        int delay = Enumerable
            .Range(0, 1500)
            .MaxBy(d => Enumerable.Range(1000, 2000).Sum(i => (double)tone[i] * heard[i + d]));
        double signal = 0,
            noise = 0;
        for (int i = 1000; i < tone.Length - 1000; i++)
            (signal, noise) = (signal + Math.Pow(tone[i], 2), noise + Math.Pow(tone[i] - heard[i + delay], 2));
        // 20 dB means that the noise has at most a hundredth of the signal's power.
        Assert.InRange(10 * Math.Log10(signal / noise), 20, 200);
        Assert.True(tone.Length + delay <= heard.Count, $"delay {delay}");
    }
}
