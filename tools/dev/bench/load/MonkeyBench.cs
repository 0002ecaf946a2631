using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>
/// 1,000,000 random inputs, shared among processes, and the first seed once more on its own at the end, whose trace
/// must not differ from the first time, when the machine was busy with all the others. MONKEY=seed[,inputs] plays
/// one run here and lists what it clicked; MONKEY_TRACE=file writes its trace out.
/// </summary>
internal static class MonkeyBench
{
    private const int Runs = 100;
    private const int InputsPerRun = 10_000;
    private const string Trace = "monkey.trace";

    [Bench("monkey")]
    private static void Measure(Figures figures)
    {
        if (Environment.GetEnvironmentVariable("MONKEY")?.Split(',') is { } chosen)
        {
            using var trace = Environment.GetEnvironmentVariable("MONKEY_TRACE") is { } path
                ? new StreamWriter(path)
                : null;
            using var monkey = new Monkey(int.Parse(chosen[0]), trace);
            monkey.Play(chosen.Length > 1 ? int.Parse(chosen[1]) : InputsPerRun);
            monkey.Failures.ForEach(failure => Console.Error.WriteLine($"Seed {chosen[0]}. {failure}\n"));
            Console.Error.WriteLine($"Seed {chosen[0]}. Trace {monkey.Digest}");
            Console.WriteLine(string.Join('\n', monkey.Coverage.Report));
            figures.Add("monkey.inputs", monkey.Inputs);
            figures.Add("monkey.failures", monkey.Failures.Count);
            // Twelve hex digits, which a figure holds exactly.
            figures.Add(Trace, Convert.ToInt64(monkey.Digest[..12], 16));
            return;
        }

        var runs = Enumerable.Range(1, Runs).AsParallel().AsOrdered().Select(PlayApart).ToList();
        foreach (string key in runs[0].Keys.Where(key => key != Trace))
            figures.Add(key, runs.Sum(run => run[key]));
        var again = PlayApart(1);
        figures.Add("monkey.unrepeated", again[Trace] == runs[0][Trace] ? 0 : 1);
    }

    /// <summary>One seed in a process of its own; a process that dies is one failure, not the end of the bench.</summary>
    private static Dictionary<string, double> PlayApart(int seed)
    {
        try
        {
            return BenchCommand.RunApart("monkey", ("MONKEY", $"{seed}"));
        }
        catch (StartupException)
        {
            Console.Error.WriteLine($"Seed {seed}. Its process ended with an error.\n");
            return new()
            {
                ["monkey.inputs"] = 0,
                ["monkey.failures"] = 1,
                [Trace] = -seed,
            };
        }
    }
}
