using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Adds up the playing sounds. The sound device pulls from it on its own thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    private const int MaxVoices = 48;

    // Above this level the sum is bent smoothly towards 1 instead of clipping.
    private const float Knee = 0.75f;

    private static readonly List<Voice> Voices = [];
    private static readonly Lock Gate = new();

    /// <summary>Scales every sound; 0 mutes the game.</summary>
    public static float MasterVolume { get; set; } = 1;

    /// <summary>Raised on the main thread for every sound that starts.</summary>
    public static event Action<AudioClip>? Started;

    internal static bool Paused { get; set; }

    /// <summary>Fills a buffer of interleaved left and right samples.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(Voices))
                if (Paused || voice.Source.IsPaused)
                    continue;
                else if (voice.Clip.Stream != null)
                    voice.AddTo(output, voice.Cursor ??= new StreamCursor(voice.Clip.Stream));
                else if (voice.Clip.Prepare() is { } samples)
                    voice.AddTo(output, samples);
            Voices.RemoveAll(static voice => voice.Ended);
        }
        foreach (ref float sample in output)
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(
                    Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)),
                    sample
                );
    }

    /// <summary>Lets time pass where there is no sound device, without making any samples.</summary>
    public static void Skip(double seconds)
    {
        lock (Gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(Voices))
            {
                if (voice.Source.IsPaused || voice.Loops)
                    continue;
                int frequency = voice.Clip.Frequency;
                voice.Position += Math.Min(seconds, voice.Clip.Length + 1) * frequency;
                voice.Ended = voice.Position >= (voice.Clip.Frames ?? voice.Clip.Length * frequency);
            }
            Voices.RemoveAll(static voice => voice.Ended);
        }
    }

    internal static void Start(AudioSource source, AudioClip clip, float volume, bool oneShot)
    {
        lock (Gate)
            if (!oneShot || Voices.Count < MaxVoices)
                Voices.Add(new Voice(source, clip, volume, oneShot));
        Started?.Invoke(clip);
    }

    internal static void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (Gate)
            for (int i = Voices.Count - 1; i >= 0; i--)
                if (Voices[i].Source == source && (oneShotsToo || !Voices[i].OneShot))
                    Voices.RemoveAt(i);
    }

    internal static bool IsPlaying(AudioSource source, AudioClip? clip = null)
    {
        lock (Gate)
            foreach (var voice in Voices)
                if (voice.Source == source && (clip == null || voice.Clip == clip))
                    return true;
        return false;
    }

    /// <summary>Seconds into the clip of its own that a source plays; 0 when it plays none.</summary>
    internal static float PlayPosition(AudioSource source)
    {
        lock (Gate)
            foreach (var voice in Voices)
                if (voice.Source == source && !voice.OneShot)
                    return (float)(voice.Position / voice.Clip.Frequency);
        return 0;
    }

    /// <summary>Moves the clip of its own that a source plays; a streamed clip seeks on its next pull.</summary>
    internal static void Seek(AudioSource source, float seconds)
    {
        lock (Gate)
            foreach (ref var voice in CollectionsMarshal.AsSpan(Voices))
                if (voice.Source == source && !voice.OneShot)
                    voice.Position = Math.Max(0, seconds) * voice.Clip.Frequency;
    }

    /// <summary>Stops a clip everywhere, then lets go of what it plays from while no thread pulls from it.</summary>
    internal static void Release(AudioClip clip, Action letGo)
    {
        lock (Gate)
        {
            Voices.RemoveAll(voice => voice.Clip == clip);
            letGo();
        }
    }

    internal static void Reset()
    {
        lock (Gate)
            Voices.Clear();
        (Paused, Started) = (false, null);
    }

    private record struct Voice(AudioSource Source, AudioClip Clip, float Volume, bool OneShot)
    {
        /// <summary>In frames of the clip, which may run at another rate than the mixer.</summary>
        public double Position;
        public bool Ended;
        public StreamCursor? Cursor;

        public readonly bool Loops => !OneShot && Source.Loop;

        private readonly float Gain => MasterVolume * Volume * Source.Gain;
        private readonly double Step => (double)Clip.Frequency / SampleRate;

        public void AddTo(Span<float> output, short[] samples)
        {
            int channels = Clip.Channels;
            int length = samples.Length / channels;
            float gain = Gain / AudioClip.FullScale;
            double step = Step;
            for (int i = 0; i + 1 < output.Length; i += 2, Position += step)
            {
                if (Position >= length)
                {
                    if (Ended = !Loops || length == 0)
                        return;
                    Position -= length;
                }
                int at = (int)Position;
                float fraction = (float)(Position - at);
                int next =
                    at + 1 < length ? at + 1
                    : Loops ? 0
                    : at;
                for (int side = 0; side < 2; side++)
                {
                    int channel = side * (channels - 1);
                    float here = samples[at * channels + channel];
                    output[i + side] += (here + (samples[next * channels + channel] - here) * fraction) * gain;
                }
            }
        }

        public void AddTo(Span<float> output, StreamCursor cursor)
        {
            int length = Clip.Frames ?? 0;
            float gain = Gain;
            double step = Step;
            for (int i = 0; i + 1 < output.Length; i += 2, Position += step)
            {
                if (Position >= length)
                {
                    if (Ended = !Loops)
                        return;
                    Position -= length;
                }
                int at = (int)Position;
                float here = cursor.At(at);
                float value = here + (cursor.At(Math.Min(at + 1, length - 1)) - here) * (float)(Position - at);
                output[i] += value * gain;
                output[i + 1] += value * gain;
            }
        }
    }

    /// <summary>A window on a streamed clip's samples, pulled a block at a time; a jump seeks the source.</summary>
    private sealed class StreamCursor(ISampleSource source)
    {
        private readonly float[] _window = new float[1024];

        // The window holds frames _start to _start + _count; at first nothing, so that the first pull seeks.
        private long _start = long.MinValue / 2;
        private int _count;

        public float At(int frame)
        {
            if (frame < _start || frame > _start + _count)
            {
                source.Seek(frame);
                (_start, _count) = (frame, 0);
            }
            while (frame >= _start + _count)
            {
                // The last frame stays, so that the frame after it can be blended with it.
                int kept = Math.Min(_count, 1);
                if (kept > 0)
                    _window[0] = _window[_count - 1];
                _start += _count - kept;
                var fresh = _window.AsSpan(kept);
                fresh.Clear();
                source.Read(fresh);
                _count = _window.Length;
            }
            return _window[frame - _start];
        }
    }
}
