/*
 * Runs the game as a child process and watches it from outside. The constructor starts it and
 * collects both output streams in one queue, which Await quotes when a condition is never met. A
 * caller normally starts it through Play, polls with Await, ends it with Close and finally
 * disposes of it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>The program that ./play starts, in a process of its own.</summary>
public sealed class RealProgram : IDisposable
{
    private readonly ConcurrentQueue<string> _output = new();

    public RealProgram(VirtualScreen? screen, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child inherits this environment. A Wayland display or a forced video driver could
        // draw the window away from the X display set below, and LC_ALL would override LANG.
        foreach (string name in (string[])["WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER", "XDG_RUNTIME_DIR", "LC_ALL"])
            start.Environment.Remove(name);
        (start.Environment["DISPLAY"], start.Environment["LANG"]) = (screen?.Display, "C");
        Process = Process.Start(start)!;
        // Both handlers are attached before reading begins, so no line is missed. They run on
        // background threads, hence the concurrent queue.
        Process.OutputDataReceived += Keep;
        Process.ErrorDataReceived += Keep;
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }
    public IReadOnlyCollection<string> Output => _output;

    /// <summary>Starts the game on a data folder that shares this checkout's baked art.</summary>
    public static RealProgram Play(VirtualScreen screen, string dataDir, params string[] more)
    {
        string baked = Path.Combine(Directory.CreateDirectory(Path.Combine(dataDir, "cache")).FullName, "baked");
        if (!Path.Exists(baked))
            Directory.CreateSymbolicLink(baked, Directory.CreateDirectory(Driver.SharedBakeFolder).FullName);
        return new RealProgram(screen, ["--data-dir", dataDir, .. more]);
    }

    public void Await(string what, Func<bool> condition)
    {
        // The condition is tested before the exit check, so one that already holds succeeds even
        // if the program has ended.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
            if (Process.HasExited || watch.Elapsed > TimeSpan.FromMinutes(5))
                throw new TimeoutException($"Never saw {what}. The program said:\n{string.Join('\n', Output)}");
    }

    /// <summary>Asks the program to end, as closing its window does, and returns its exit code.</summary>
    public int Close()
    {
        // A plain kill sends SIGTERM, which the program can handle and exit from with its own
        // code, whereas Process.Kill would cut it off.
        Process.Start("bash", ["-c", $"kill {Process.Id}"]).Dispose();
        return AwaitExit();
    }

    public int AwaitExit()
    {
        if (!Process.WaitForExit(TimeSpan.FromMinutes(2)))
            throw new TimeoutException("The program did not end.");
        // The wait with a time limit can return before the last output is handled; this one also
        // waits for both streams to end.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        // Null marks the end of a stream, not an empty line.
        if (line.Data != null)
            _output.Enqueue(line.Data);
    }
}
