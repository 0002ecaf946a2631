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
                if (!Paused && !voice.Source.IsPaused && voice.Clip.Prepare() is { } samples)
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
                voice.Position += (int)(Math.Min(seconds, voice.Clip.Length + 1) * SampleRate);
                voice.Ended = voice.Position >= voice.Clip.Length * SampleRate;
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

    internal static void Reset()
    {
        lock (Gate)
            Voices.Clear();
        (Paused, Started) = (false, null);
    }

    private record struct Voice(AudioSource Source, AudioClip Clip, float Volume, bool OneShot)
    {
        public int Position;
        public bool Ended;

        public readonly bool Loops => !OneShot && Source.Loop;

        public void AddTo(Span<float> output, short[] samples)
        {
            int channels = Clip.Channels;
            int length = samples.Length / channels;
            float gain = MasterVolume * Volume * Source.Gain / AudioClip.FullScale;
            for (int i = 0; i + 1 < output.Length; i += 2, Position++)
            {
                if (Position >= length)
                {
                    if (Ended = !Loops || length == 0)
                        return;
                    Position = 0;
                }
                output[i] += samples[Position * channels] * gain;
                output[i + 1] += samples[Position * channels + channels - 1] * gain;
            }
        }
    }
}
