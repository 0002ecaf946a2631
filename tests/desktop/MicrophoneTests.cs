using static SDL.SDL3;

namespace Vantor.Desktop.Tests;

/// <summary>SDL's disk driver is a real recording device fed from a file: the game's microphone hears what it holds.</summary>
public sealed class MicrophoneTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
        _folder.Dispose();
    }

    [Fact]
    public void TheRecordingDeviceIsOpenedThroughTheGamesMicrophoneAndItsToneIsHeard()
    {
        // Three seconds of 500 Hz, as the driver wants it: 16-bit mono at 44.1 kHz.
        string input = _folder["tone.raw"];
        File.WriteAllBytes(
            input,
            [
                .. Enumerable
                    .Range(0, 3 * 44100)
                    .SelectMany(i => BitConverter.GetBytes((short)(12000 * Math.Sin(2 * Math.PI * 500 * i / 44100)))),
            ]
        );
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, input);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, "/dev/null");

        var microphone = new SdlMicrophone();
        Assert.NotEmpty(microphone.Devices);
        var clip = new MicrophoneClip(8000, 8000);
        using var recording = microphone.Open(microphone.Devices[0], clip)!;
        Assert.NotNull(recording);
        var began = DateTime.UtcNow;
        while (DateTime.UtcNow - began < TimeSpan.FromSeconds(1.2))
        {
            recording.Pump();
            Thread.Sleep(20);
        }

        // Half a second of what came in, wherever the buffer stands: its zero crossings give the pitch.
        var heard = new float[4000];
        clip.GetData(heard, clip.Position - heard.Length);
        int crossings = heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
        Assert.InRange(crossings / 2.0 / 0.5, 480, 520);
        Assert.InRange(heard.Max(), 0.3f, 0.4f);
    }
}
