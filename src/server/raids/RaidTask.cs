namespace Vantor.Server;

/// <summary>
/// A player's special task. The tasks of <c>server/raid-tasks.json</c> come round in turn, as far as the town is ready
/// for them. The client counts what a raid adds; the goal may take several.
/// </summary>
public sealed class RaidTask
{
    /// <summary>The keys of a row that the client builds its task from.</summary>
    private static readonly string[] Terms = ["sptask", "spinit", "spex", "spex2", "sptt"];

    /// <summary>The row of the present task, or of the last one.</summary>
    public int Number { get; set; } = -1;
    public int Progress { get; set; }
    public bool IsOpen { get; set; }

    /// <summary>When the next task takes over: after a rest if this one is done, else when it lapses.</summary>
    public long NextAt { get; set; }

    /// <summary>Adds the open task, if there is one, to the reply of a search.</summary>
    public void Offer(Call call, JsonObject reply)
    {
        if (call.Now >= NextAt)
            Advance(call);
        if (OpenRow(call) is not { } row)
            return;
        foreach (var key in Terms.Where(row.ContainsKey))
            reply[key] = (int)row[key]!;
        reply["spc"] = Progress;
    }

    /// <summary>
    /// Counts a raid's last report, as far as the raid could have done it (<see cref="RaidTaskBound"/>). Returns the
    /// diamonds that it has earned, which are paid.
    /// </summary>
    public int Settle(Call call, RaidTaskBound bound)
    {
        if (OpenRow(call) is not { } row)
            return 0;
        var goal = (int)row["sptt"]!;
        Progress += Math.Min(goal, bound.Counted(call, row));
        if (Progress < goal)
            return 0;
        (IsOpen, NextAt) = (false, call.Now + (int)Table(call)["restSeconds"]!);
        call.Player.Gem += (int)row["diamonds"]!;
        return (int)row["diamonds"]!;
    }

    private static JsonNode Table(Call call) => call.Content.Json("server/raid-tasks.json");

    private static JsonArray Rows(Call call) => Table(call)["tasks"]!.AsArray();

    private JsonObject? OpenRow(Call call) => IsOpen ? Rows(call).ElementAtOrDefault(Number)?.AsObject() : null;

    private void Advance(Call call)
    {
        var rows = Rows(call);
        var next = Enumerable
            .Range(Number + 1, rows.Count)
            .Select(number => number % rows.Count)
            .FirstOrDefault(number => (int)rows[number]!["town"]! <= call.Player.TownLevel, -1);
        IsOpen = next >= 0;
        if (IsOpen)
            (Number, Progress, NextAt) = (next, 0, call.Now + (int)Table(call)["lapseSeconds"]!);
    }
}
