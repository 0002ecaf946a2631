using System.Diagnostics;
using Vantor.Server;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Dev;

/// <summary>How the server benches time the local server: its calls from the outside client and its bots' catch-up.</summary>
internal static class ServerTiming
{
    /// <summary>
    /// The milliseconds of each of some rounds of a call, after untimed warm-up rounds counted below 0. The set-up runs
    /// untimed before each; a refused call ends the bench, since its time would be a refusal's.
    /// </summary>
    public static List<double> Rounds(
        int warmUp,
        int rounds,
        string what,
        Func<int, JsonObject> call,
        Action<int>? setUp = null
    )
    {
        List<double> times = [];
        for (int round = -warmUp; round < rounds; round++)
        {
            setUp?.Invoke(round);
            long start = Stopwatch.GetTimestamp();
            var reply = call(round);
            double taken = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if ((int?)reply["code"] != 0)
                throw new InvalidOperationException($"The {what} call was refused: {reply["code"]}.");
            if (round >= 0)
                times.Add(taken);
        }
        return times;
    }

    /// <summary>The longest of some days of catch-up, in milliseconds, the clock moved on a day before each.</summary>
    public static double LongestDay(ManualClock clock, int days, Action catchUp)
    {
        double longest = 0;
        for (int day = 0; day < days; day++)
        {
            clock.Advance(TimeSpan.FromDays(1));
            long start = Stopwatch.GetTimestamp();
            catchUp();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return longest;
    }

    /// <summary>A call with no arguments inside a transaction, as a module's catch-up is handed one.</summary>
    public static Call Inside(LocalServer server, Transaction db, string? uid) =>
        new(server.Context, db, new Args(new JsonObject()), uid);
}
