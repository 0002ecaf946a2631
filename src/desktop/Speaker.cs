using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Feeds the sound device from the mixer. Without a device the game plays silently.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private readonly SDL_AudioStream* _stream;

    public Speaker()
    {
        if (Hopeless || !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (IsOpen)
            GameSound.BeginRendering();
        SetPaused(false);
    }

    /// <summary>
    /// No sound card and no sound server: probing one prints pages of complaints, and SDL would still list a device
    /// that never opens.
    /// </summary>
    public static bool Hopeless =>
        OperatingSystem.IsLinux()
        && !Directory.Exists("/dev/snd")
        && new[] { "XDG_RUNTIME_DIR", "PULSE_SERVER", "SDL_AUDIO_DRIVER" }.All(name =>
            Environment.GetEnvironmentVariable(name) == null
        )
        && SDL_GetHint(SDL_HINT_AUDIO_DRIVER) == null;

    public bool IsOpen => _stream != null;

    public void SetPaused(bool paused)
    {
        if (IsOpen)
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (IsOpen)
            SDL_DestroyAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint user, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int block = 512;
        float* samples = stackalloc float[block];
        for (; neededBytes > 0; neededBytes -= block * sizeof(float))
        {
            Mixer.Mix(new Span<float>(samples, block));
            SDL_PutAudioStreamData(stream, (nint)samples, block * sizeof(float));
        }
    }
}
