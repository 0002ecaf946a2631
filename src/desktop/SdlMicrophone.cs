using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>The machine's recording devices through SDL, each converted to the capture buffer's rate and one channel.</summary>
internal sealed unsafe class SdlMicrophone : IMicrophone
{
    public IReadOnlyList<string> Devices
    {
        get
        {
            // Without a sound card SDL still lists a default device that never opens.
            if (Speaker.Hopeless || !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                return [];
            int count;
            var ids = SDL_GetAudioRecordingDevices(&count);
            if (ids == null)
                return [];
            var names = new List<string>();
            for (int i = 0; i < count; i++)
                if (SDL_GetAudioDeviceName(ids[i]) is { Length: > 0 } name)
                    names.Add(name);
            SDL_free(ids);
            return names;
        }
    }

    public IRecording? Open(string device, MicrophoneClip clip)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = clip.Channels,
            freq = clip.Frequency,
        };
        // The device keeps a format of its own choosing; the stream converts what it records.
        var stream = SDL_OpenAudioDeviceStream(Find(device), null, null, 0);
        if (stream == null)
            return null;
        if (!SDL_SetAudioStreamFormat(stream, null, &format))
        {
            SDL_DestroyAudioStream(stream);
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new Recording(stream, clip);
    }

    private static SDL_AudioDeviceID Find(string device)
    {
        int count;
        var ids = SDL_GetAudioRecordingDevices(&count);
        var found = SDL_AUDIO_DEVICE_DEFAULT_RECORDING;
        for (int i = 0; i < count; i++)
            if (SDL_GetAudioDeviceName(ids[i]) == device)
                found = ids[i];
        if (ids != null)
            SDL_free(ids);
        return found;
    }

    /// <summary>Takes what the device has recorded since the last look, on the main thread.</summary>
    private sealed class Recording(SDL_AudioStream* stream, MicrophoneClip clip) : IRecording
    {
        private readonly float[] _block = new float[1024];

        public void Pump()
        {
            fixed (float* block = _block)
                for (int got; (got = SDL_GetAudioStreamData(stream, (nint)block, _block.Length * sizeof(float))) > 0; )
                    clip.Write(_block.AsSpan(0, got / sizeof(float) / clip.Channels * clip.Channels));
        }

        public void Dispose() => SDL_DestroyAudioStream(stream);
    }
}
