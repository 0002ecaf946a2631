using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>A steady clock that keeps counting while the machine sleeps, as the server's does.</summary>
internal static class Uptime
{
    private const int BootTimeClock = 7;

    // On Linux the stopwatch stands still while the lid is shut.
    public static double Seconds =>
        OperatingSystem.IsLinux() && clock_gettime(BootTimeClock, out var time) == 0
            ? time.Seconds + time.Nanoseconds / 1e9
            : Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
