using System.Diagnostics;

namespace Vantor.Server.Tests;

/// <summary>A file system of a few megabytes of its own, which a test can fill to the last byte and empty again.</summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string _mount = Directory.CreateTempSubdirectory("vantor-disk").FullName;
    private int _fillers;

    public SmallDisk(int megabytes) => Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", _mount);

    /// <summary>A folder on the disk.</summary>
    public string Folder(string name) => Directory.CreateDirectory(Path.Combine(_mount, name)).FullName;

    public long Free => new DriveInfo(_mount).AvailableFreeSpace;

    /// <summary>Takes all the free room but <paramref name="leaving"/> bytes; returns the file that holds it.</summary>
    public string Fill(long leaving)
    {
        var filler = Path.Combine(_mount, $"filler{++_fillers}");
        using var file = File.Create(filler);
        var block = new byte[64 << 10];
        for (var left = Free - leaving; left > 0; left -= block.Length)
            file.Write(block, 0, (int)Math.Min(block.Length, left));
        return filler;
    }

    public void Dispose()
    {
        Run("umount", "--lazy", _mount);
        Directory.Delete(_mount);
    }

    // Mounting needs a superuser, which the test machines are.
    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed");
    }
}
