/*
 * Runs the screenshot jobs in one of two modes. With a group named, Run calls that group's jobs in
 * this process and ends by printing a marked line of the windows they showed. With none,
 * RunEachApart starts a child process of this same command for each group, gathers the marked
 * lines and echoes the other output, so the mark is a small protocol between the two modes. Either
 * way the exit code is 1 if something failed, else 0.
 */
using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>Takes the sets of screenshots. One that breaks off is reported and does not cost the others.</summary>
internal static class ShotsCommand
{
    private const string ShownMark = "  windows shown:";

    public static int Run(string folder, string? group, int width, int height, string[] languages)
    {
        if (group == null)
            return RunEachApart(folder, width, height, languages);
        WritableFolder.Ensure(folder);
        Stage.Graphics.DisplayHeight = height;
        Log.Logged += (message, _, kind) =>
        {
            if (kind != LogKind.Info)
                Console.WriteLine($"  ! logged: {message}");
        };

        int failures = 0;
        foreach (var (mark, take) in Jobs.Find<ShotsAttribute, Studio>(group))
        foreach (string? language in mark.AnyLanguage ? new string?[1] : languages)
        {
            // A job that throws is counted and the next one goes on, but an IOException or
            // UnauthorizedAccessException passes through and ends the run before the marked line
            // is printed.
            try
            {
                take(new Studio(folder, width, height, language));
            }
            catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
            {
                failures++;
                Console.Error.WriteLine($"The shots of {mark.Group} broke off: {error}");
            }
        }
        Console.WriteLine($"{ShownMark} {string.Join(' ', Studio.Shown.Order())}");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each group in a process of its own, as the benchmarks run: one process for all would grow past the
    /// machine's memory. Then names the windows that no picture showed.
    /// </summary>
    private static int RunEachApart(string folder, int width, int height, string[] languages)
    {
        string[] language = languages.Length == 1 ? ["--lang", languages[0]] : [];
        HashSet<string> shown = [];
        int failures = 0;
        foreach (string group in Jobs.Find<ShotsAttribute, Studio>(null).Select(job => job.Mark.Group).Distinct())
        {
            // The child is given a group, so it takes the other branch of Run and starts no
            // processes of its own.
            string[] arguments = ["shots", folder, group, "--size", $"{width}x{height}", .. language];
            var start = new ProcessStartInfo("dotnet", [typeof(Studio).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
            };
            using var child = Process.Start(start)!;
            // The output is read to its end before WaitForExit, since a child with a full pipe
            // would block and never exit.
            while (child.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(ShownMark, StringComparison.Ordinal))
                    shown.UnionWith(line[ShownMark.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries));
                else
                    Console.WriteLine(line);
            child.WaitForExit();
            if (child.ExitCode != 0)
                failures++;
        }
        if (Studio.Windows.Except(shown).Order().ToList() is { Count: > 0 } unshown)
            Console.WriteLine($"  ! no picture shows {string.Join(", ", unshown)}");
        return failures == 0 ? 0 : 1;
    }
}
