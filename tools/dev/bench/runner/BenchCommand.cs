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
    public static Dictionary<string, double> RunApart(string group, params (string Name, string Value)[] environment) =>
        JsonSerializer.Deserialize<Dictionary<string, double>>(RunSelf(["bench", group, "--json"], environment)[^1])!;

    /// <summary>Runs this tool in a new process, and returns the lines that it printed.</summary>
    public static string[] RunSelf(string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Figures).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0
            ? output.TrimEnd().Split('\n')
            : throw new StartupException($"dev {string.Join(' ', arguments.Take(2))} failed.");
    }
}
