using System.Buffers.Binary;
using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>An X server of our own, the size of the game's window, with a mouse, a keyboard and readable pixels.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualScreen()
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{Width}x{Height}x24",
            "-fbdir",
            _folder.Path,
            "-nolisten",
            "tcp",
            "-noreset",
        ];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        _server.BeginErrorReadLine();
        Display = ":" + _server.StandardOutput.ReadLine();
    }

    public string Display { get; }

    /// <summary>Clicks a point given in UI units from the centre of the screen.</summary>
    public void Click(float x, float y)
    {
        var (column, row) = PixelOf(x, y);
        Do("mousemove", $"{column}", $"{row}", "sleep", "0.1", "click", "1");
    }

    /// <summary>Runs an xdotool command line.</summary>
    public void Do(params string[] command) => Ask(command);

    /// <summary>Runs an xdotool command line and returns what it printed.</summary>
    public string Ask(params string[] command)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", command)
            {
                Environment = { ["DISPLAY"] = Display },
                RedirectStandardOutput = true,
            }
        )!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    /// <summary>The colour at a point given in UI units from the centre of the screen.</summary>
    public Color ColorAt(float x, float y)
    {
        // The frame buffer is an XWD file: a header, a colour table, then rows of blue, green, red and a spare byte.
        using var file = File.OpenHandle(_folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        Span<byte> header = stackalloc byte[100];
        RandomAccess.Read(file, header, 0);
        int start =
            BinaryPrimitives.ReadInt32BigEndian(header) + 12 * BinaryPrimitives.ReadInt32BigEndian(header[76..]);
        var (column, row) = PixelOf(x, y);
        RandomAccess.Read(file, header[..4], start + (row * Width + column) * 4);
        return Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(header));
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    private static (int, int) PixelOf(float x, float y) =>
        ((int)(Width / 2 + x * Height / UIScreen.Height), (int)(Height / 2 - y * Height / UIScreen.Height));
}
