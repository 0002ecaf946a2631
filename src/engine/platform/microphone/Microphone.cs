namespace Vantor.Engine;

/// <summary>Records from one device of the host at a time into a looping <see cref="MicrophoneClip"/>.</summary>
public static class Microphone
{
    private static Active? _active;

    public static IReadOnlyList<string> Devices => Runtime.Host.Microphone?.Devices ?? [];

    /// <summary>Starts a looping buffer of some seconds on a device; null when the device does not open.</summary>
    public static MicrophoneClip? Start(string device, int seconds, int frequency)
    {
        End(device);
        if (Runtime.Host.Microphone is not { } microphone || !Devices.Contains(device))
            return null;
        var clip = new MicrophoneClip(seconds * frequency, frequency);
        if (microphone.Open(device, clip) is not { } recording)
            return null;
        _active = new Active(device, clip, recording);
        return clip;
    }

    public static bool IsRecording(string device) => _active?.Device == device;

    /// <summary>The frame that the device writes next; 0 when it is not recording.</summary>
    public static int GetPosition(string device)
    {
        if (_active is not { } active || active.Device != device)
            return 0;
        active.Recording.Pump();
        return active.Clip.Position;
    }

    public static void End(string device)
    {
        if (_active is { } active && active.Device == device)
            Reset();
    }

    internal static void Reset()
    {
        var active = _active;
        _active = null;
        active?.Recording.Dispose();
    }

    private sealed record Active(string Device, MicrophoneClip Clip, IRecording Recording);
}
