/*
 * Checks sound coming in through the microphone and sound pulled out of a sample source by the
 * mixer. Both use signals whose value tells their position, a ramp over time or over frames, so a
 * single sample shows where a clip stood. The capture tests read a ring buffer relative to its
 * write position. The playback tests call Mixer.Mix or Mixer.Skip directly and watch the seeks
 * that Ramp records.
 */
namespace Vantor.Engine.Tests;

public sealed class RecordingAndStreamingTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void TheCaptureBufferWrapsOnWriteAndOnRead()
    {
        var clip = new MicrophoneClip(4, 8000);
        clip.Write([1, 2, 3]);
        clip.Write([4, 5]);
        var read = new float[4];
        // The position is the next frame to be written, and so the oldest one held. Reading a full
        // buffer from there gives the frames in the order of their recording: the 5 went to index
        // 0, so reading starts at index 1 with the 2.
        clip.GetData(read, clip.Position);
        Assert.Equal(1, clip.Position);
        Assert.Equal([2, 3, 4, 5], read);

        // More than the buffer holds: the newest frames survive, and the position moves by all of them.
        clip.Write([6, 7, 8, 9, 10, 11]);
        clip.GetData(read, clip.Position);
        // Six frames on from position 1 is 7, which wraps to 3 in a buffer of four.
        Assert.Equal(3, clip.Position);
        Assert.Equal([8, 9, 10, 11], read);
    }

    [Fact]
    public void TheTestMicrophoneRecordsAtThePaceOfTheRealClockAndStopsWithTheGame()
    {
        var microphone = _driver.Host.Microphone;
        // The signal is its own time in seconds, so frame 1000 at 8000 Hz must hold 0.125.
        microphone.Signal = t => (float)t;
        var clip = Microphone.Start(TestMicrophone.Name, 1, 8000)!;
        _driver.Run(0.25);
        // The tolerance of 140 is a little over one frame of the game at 60 a second, which is 133
        // samples.
        Assert.Equal(2000, Microphone.GetPosition(TestMicrophone.Name), tolerance: 140);
        var first = new float[2];
        clip.GetData(first, 1000);
        Assert.Equal(1000 / 8000f, first[0], 1e-4);

        _driver.Skip(TimeSpan.FromHours(1));
        // The buffer holds one second, so after an hour the position is the elapsed sample count
        // modulo 8000.
        Assert.Equal((int)((Time.Real * 8000) % 8000), Microphone.GetPosition(TestMicrophone.Name), tolerance: 1);
        Microphone.End(TestMicrophone.Name);
        Assert.False(Microphone.IsRecording(TestMicrophone.Name));

        microphone.Opens = false;
        // A device that is present but does not open gives null rather than an exception, as does
        // one that is missing.
        Assert.Null(Microphone.Start(TestMicrophone.Name, 1, 8000));
        (microphone.Opens, microphone.Present) = (true, false);
        Assert.Empty(Microphone.Devices);
        Assert.Null(Microphone.Start(TestMicrophone.Name, 1, 8000));
    }

    [Fact]
    public void APulledClipIsResampledToTheMixerAndSeeksOnItsNextPull()
    {
        // A ramp that counts frames, so that every mixed sample says where the clip stood.
        var ramp = new Ramp();
        var clip = new AudioClip(8000, 8000, ramp, stream: true);
        var source = new SceneObject().Add<AudioSource>(s => s.Clip = clip);
        source.Play();
        // Play alone does not touch the source; the first seek comes with the first mix.
        Assert.Empty(ramp.Seeks);

        var output = new float[2 * 441];
        Mixer.Mix(output);
        // 441 mixer frames of 44.1 kHz are 80 frames of 8 kHz.
        Assert.Equal(0, output[0]);
        // The last of the 441 stereo frames stands at 440 * 8000 / 44100 = 79.8 source frames,
        // between two samples, so the value must be interpolated.
        Assert.Equal(440 * 8000.0 / 44100 / 10000, output[^1], 1e-5);
        Assert.Equal(80 / 8000f, source.PlayPosition, 1e-4);
        Assert.Equal([0], ramp.Seeks);

        // Half a second is frame 4000. The seek waits for the next mix, which then starts at 4000
        // / 10000 = 0.4.
        source.PlayPosition = 0.5f;
        Assert.Equal([0], ramp.Seeks);
        Mixer.Mix(output);
        Assert.Equal((int[])[0, 4000], ramp.Seeks);
        Assert.Equal(0.4f, output[0], 1e-5);

        // Without a device the mixer still moves the clip on, and ends it, without pulling anything.
        Mixer.Skip(0.25);
        // 0.5 s from the seek, 0.01 s mixed and 0.25 s skipped make 0.76 s. Another 0.5 s passes
        // the end of the one-second clip.
        Assert.Equal(0.76f, source.PlayPosition, 1e-2);
        Mixer.Skip(0.5);
        Assert.False(source.IsPlaying);
        Assert.Equal(2, ramp.Seeks.Count);
    }

    [Fact]
    public void AClipThatIsNotStreamedTakesAllItsSamplesAtOnceAndDestroyingOneLetsItsSourceGo()
    {
        var ramp = new Ramp();
        var clip = new AudioClip(3, 8000, ramp, stream: false);
        Assert.Equal((0, 0.0001f, 0.0002f), (clip.Samples[0], clip.Samples[1], clip.Samples[2]), new Close());
        var source = new SceneObject().Add<AudioSource>(s => s.Clip = clip);
        source.Play();
        // Destroying the clip stops the source that plays it and disposes the samples it was
        // given.
        clip.Destroy();
        Assert.False(source.IsPlaying);
        Assert.True(ramp.Disposed);
    }

    /// <summary>
    /// Gives out the frame number divided by 10000 and carries on across reads until a seek moves
    /// it.
    /// </summary>
    private sealed class Ramp : ISampleSource, IDisposable
    {
        private int _next;

        public List<int> Seeks { get; } = [];
        public bool Disposed { get; private set; }

        public void Read(Span<float> samples)
        {
            foreach (ref float sample in samples)
                sample = _next++ / 10000f;
        }

        public void Seek(int frame)
        {
            Seeks.Add(frame);
            _next = frame;
        }

        public void Dispose() => Disposed = true;
    }

    private sealed class Close : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) + Math.Abs(a.Item2 - b.Item2) + Math.Abs(a.Item3 - b.Item3) < 1e-4;

        /// <summary>
        /// Nearness is not a relation that a finer hash could follow: two close values might hash
        /// apart, so they share one.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }
}
