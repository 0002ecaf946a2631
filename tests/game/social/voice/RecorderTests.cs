/*
 * Records from a simulated microphone and plays the resulting AAC clip back through the decoder.
 * Start hooks its callbacks to _updates and _finished; a test then steps the driver, ends or
 * cancels the recording and reads those fields. The running recorder is reached through the static
 * Recorder.instance, which is why a second start can be refused. Encode builds clips without a
 * microphone, FrameStarts finds where to cut them, and Pull reads a decoded clip into samples.
 */
using AAC;

namespace Vantor.Tests.Social;

/// <summary>The recorder against the harness's microphone, and its clips through the decoder.</summary>
public sealed class RecorderTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly SceneObject _container = new("Voice");
    private readonly List<(int Seconds, float Loudest)> _updates = [];
    /// <summary>
    /// Stays null until a recording delivers its clip, which is how a test tells a finished
    /// recording from a cancelled one.
    /// </summary>
    private (int Seconds, byte[] Data)? _finished;

    public void Dispose() => _driver.Dispose();

    private TestMicrophone Microphone => _driver.Host.Microphone;

    [Fact]
    public void ATonePassesThroughRecordingEncodingAndDecodingWithBothPeaksLimited()
    {
        Microphone.Signal = TestMicrophone.Tone(400, 0.5f);
        Assert.Equal(Recorder.Error.OK, Start());
        // The extra 0.02 s carries the recording past the third full second; the length is
        // reported in whole seconds.
        _driver.Run(3.02);
        Recorder.End();
        _driver.Until(() => _finished != null);
        var (seconds, data) = _finished!.Value;
        Assert.Equal(3, seconds);
        Assert.Equal([0, 1, 2, 3], _updates.Select(update => update.Seconds).Distinct());
        Assert.InRange(_updates.Max(update => update.Loudest), 0.45f, 0.5f);
        Assert.False(Recorder.instance.Alive() || _container.Get<Recorder>() != null);

        var loud = new Recorder.Decoder(data, 16000, 5);
        Assert.True(loud.Clip!.IsStreamed);
        Assert.InRange(loud.Clip.Length, 3.05, 3.3);
        // At five times the level the tone is limited on both sides, not only above.
        var samples = Pull(loud);
        Assert.Equal((-1, 1), (samples.Min(), samples.Max()));
        // Every chunk arrived once, across the wraps of the one-second buffer: the tone sits at one delay throughout.
        var heard = Pull(new Recorder.Decoder(data, 16000, 0.5f));
        // Encoding and decoding delay the tone by an unknown number of samples. The shift whose
        // products with the tone add up highest lines the two up. At 8000 samples a second the
        // highest index read below is 22799 + 1199 = 23998, within the 3.05 s (24400 samples)
        // checked above.
        int delay = Enumerable.Range(0, 1200).MaxBy(d => Enumerable.Range(800, 800).Sum(i => Tone(i) * heard[i + d]));
        // One fixed delay is used for all 22000 samples, so a lost or repeated chunk that shifts
        // the tone's phase raises the average error.
        double error = Enumerable.Range(800, 22000).Average(i => Math.Abs(Tone(i) - heard[i + delay]));
        Assert.InRange(error, 0, 0.05);

        static double Tone(int i) => 0.5 * Math.Sin(2 * Math.PI * 400 * i / 8000.0);
    }

    [Fact]
    public void StartRefusesInItsOrderAndARecorderThatCannotHearIsNotLeftBehind()
    {
        // Each obstacle is removed before the next one is set up, so every refusal has a single
        // cause.
        Microphone.Present = false;
        Assert.Equal(Recorder.Error.NoDevice, Start());
        Microphone.Present = true;
        _container.SetActive(false);
        Assert.Equal(Recorder.Error.InactiveContainer, Start());
        _container.SetActive(true);
        Microphone.Opens = false;
        Assert.Equal(Recorder.Error.StartFailed, Start());
        // The step lets the failed recorder's removal take effect before the container is
        // searched.
        _driver.Step();
        Assert.Null(_container.Get<Recorder>());

        Microphone.Opens = true;
        Assert.Equal(Recorder.Error.OK, Start());
        var running = Recorder.instance;
        Assert.Equal(Recorder.Error.MultipleRecorder, Start());
        _driver.Step();
        Assert.Same(running, Recorder.instance);
        Assert.Single(_container.Components.OfType<Recorder>());
        // One recording in all: neither the failed start nor the refused second one counts.
        Assert.Equal(1, Microphone.Recordings);
    }

    [Fact]
    public void ARecordingStopsByItselfAtAMinuteAndHidingItsContainerCancelsIt()
    {
        Microphone.Signal = TestMicrophone.Silence;
        Start();
        // End is not called; the recorder has to stop by itself within these 61 seconds.
        _driver.Run(61);
        Assert.NotNull(_finished);
        Assert.Equal(60, _finished!.Value.Seconds);
        Assert.All(_updates, update => Assert.Equal(0, update.Loudest));
        // 60 s make 469 blocks: the last is padded, and two of silence follow.
        Assert.InRange(_finished.Value.Data.Length, 100_000, 140_000);

        // Cleared so that null at the end shows that the second recording delivered nothing.
        _finished = null;
        Microphone.Signal = t => -0.5f;
        Start();
        _driver.Run(1);
        // _updates still holds the first recording's entries, so the look is at the last ten. A
        // steady level below zero is reported as a loudness of 0.
        Assert.All(_updates.TakeLast(10), update => Assert.Equal(0, update.Loudest));
        _container.SetActive(false);
        _driver.Run(1);
        Assert.Null(_finished);
        Assert.False(Vantor.Engine.Microphone.IsRecording(TestMicrophone.Name));
        Assert.Null(Recorder.instance);
    }

    public static TheoryData<string, byte[]> Unplayable =>
        new()
        {
            { "shorter than 8 bytes", [0xFF, 0xF1, 0x50, 0x80, 0x01, 0x00, 0xFC] },
            { "no sync word", [0xFE, 0xF1, 0x50, 0x80, 0x01, 0x00, 0xFC, 0, 0, 0] },
            { "a frame longer than the clip", [0xFF, 0xF1, 0x50, 0x80, 0x02, 0x00, 0xFC, 0, 0, 0] },
            { "a frame of length 0", [0xFF, 0xF1, 0x50, 0x80, 0x00, 0x00, 0xFC, 0, 0, 0] },
        };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void AClipThatIsNotWholeAdtsFramesGivesNoClip(string why, byte[] data) =>
        Assert.True(Recorder.Decode(data, 5) == null, why);

    [Fact]
    public void ShortClipsAreDecodedWholeAndASeekSkipsIntoItsFrame()
    {
        byte[] clip = Encode(3 * 8000, i => (short)(8000 * Math.Sin(i / 7.0)));
        var frames = FrameStarts(clip);
        // One frame is no sound; three are two frames of it, decoded at once; a short tail is no frame.
        Assert.Null(Recorder.Decode(clip[..frames[1]], 5));
        var three = Recorder.Decode([.. clip[..frames[3]], 1, 2, 3], 5)!;
        Assert.Equal((2048 / 8000f, false), (three.Length, three.IsStreamed));

        // 2500 is 2048 + 452, so the second seek lands 452 samples inside the frame that starts at
        // 2048. Both reads end at sample 3548, and the first one without its leading 452 samples
        // must equal the second exactly. Separate decoders keep the state of one read out of the
        // other.
        var fromFrame = new Recorder.Decoder(clip, 16000, 1);
        fromFrame.Seek(2048);
        var read = new float[1500];
        fromFrame.Read(read);
        var into = new Recorder.Decoder(clip, 16000, 1);
        into.Seek(2500);
        var skipped = new float[1500 - 452];
        into.Read(skipped);
        Assert.Equal(read[452..], skipped);
    }

    private Recorder.Error Start() =>
        Recorder.Start(
            _container,
            (seconds, data) => _finished = (seconds, data),
            (seconds, loudest) => _updates.Add((seconds, loudest))
        );

    private static float[] Pull(Recorder.Decoder decoder)
    {
        var samples = new float[(int)(decoder.Clip!.Length * 8000)];
        // Starts the read at the first sample, whatever position the decoder was left at.
        decoder.Seek(0);
        decoder.Read(samples);
        return samples;
    }

    private static byte[] Encode(int count, Func<int, short> sample)
    {
        var encoder = new Recorder.Encoder(8000);
        encoder.Encode([.. Enumerable.Range(0, count).Select(sample)]);
        // Null ends the input. It has to come before Output is read, so that the samples of a
        // last, partly filled block are included.
        encoder.Encode(null);
        byte[] output = encoder.Output;
        encoder.Close();
        return output;
    }

    private static List<int> FrameStarts(byte[] clip)
    {
        var starts = new List<int>();
        // The step is the 13-bit frame length in the ADTS header, spread over bytes 3 to 5: 0x80,
        // 0x10, 0x20 give 0 + 128 + 1 = 129. The condition leaves at least 8 bytes, so these reads
        // stay inside the array. The clip must come from the encoder, since a length of 0 would
        // never move on.
        for (
            int at = 0;
            at + 7 < clip.Length;
            at += ((clip[at + 3] & 3) << 11) | (clip[at + 4] << 3) | (clip[at + 5] >> 5)
        )
            starts.Add(at);
        return starts;
    }
}
