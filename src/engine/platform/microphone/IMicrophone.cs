namespace Vantor.Engine;

/// <summary>The recording devices of the machine, as its host offers them.</summary>
public interface IMicrophone
{
    /// <summary>The devices that can record now; empty where none can.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>Starts filling a capture buffer from a device; null when the device does not open.</summary>
    IRecording? Open(string device, MicrophoneClip clip);
}

/// <summary>A device writing into a capture buffer until it is disposed.</summary>
public interface IRecording : IDisposable
{
    /// <summary>Brings the buffer up to date. Called on the main thread before the buffer is read.</summary>
    void Pump();
}
