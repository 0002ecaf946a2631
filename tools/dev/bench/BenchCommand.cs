/*
 * Runs one group in this process, or, when none is named, each group in a child process whose
 * figures are merged here. A child is always given a group, so it takes the first branch and
 * starts no children itself.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vantor.Dev;

/// <summary>Runs the benchmarks and prints their figures.</summary>
internal static class BenchCommand
{
    public static void Run(string? group, bool json)
    {
        var jobs = Jobs.Find<BenchAttribute, Figures>(group);
        var figures = new Figures();
        if (group != null)
            jobs.ForEach(job => job.Run(figures));
        else
            foreach (string each in jobs.Select(job => job.Mark.Group).Distinct())
            foreach (var (key, value) in RunApart(each))
                figures.Add(key, value);

        if (json)
            Console.WriteLine(JsonSerializer.Serialize(figures.Values));
        else
            foreach (var (key, value) in figures.Values)
                Console.WriteLine($"{key, -28}{value, 12:0.###}");
    }

    /// <summary>Runs a group in a process of its own, so that it is not warmed up or weighed down by another.</summary>
    public static Dictionary<string, double> RunApart(string group, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Figures).Assembly.Location, "bench", group, "--json"])
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var child = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe would otherwise block while
        // this process waits for it to exit.
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new StartupException($"The {group} benchmark failed.");
        // A benchmark may print lines of its own first, so only the last one is parsed. Without
        // the trim, the final line break would make that an empty string.
        return JsonSerializer.Deserialize<Dictionary<string, double>>(output.TrimEnd().Split('\n')[^1])!;
    }
}
