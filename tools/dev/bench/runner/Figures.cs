using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>What a benchmark has measured, by keys such as "sprites.frame_ms".</summary>
public sealed class Figures
{
    public SortedDictionary<string, double> Values { get; } = [];

    public void Add(string key, double value) => Values[key] = Math.Round(value, 3);

    /// <summary>The milliseconds that each of some runs took, sorted.</summary>
    public static double[] Time(int runs, Action run)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            run();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>The value below which a share, such as 0.99, of the samples lie.</summary>
    public static double Percentile(IEnumerable<double> samples, double share) =>
        samples.Order().ToArray() is var sorted ? sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))] : 0;

    /// <summary>The bytes that a run allocates on this thread, on average.</summary>
    public static double Allocation(int runs, Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++)
            run();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }
}
