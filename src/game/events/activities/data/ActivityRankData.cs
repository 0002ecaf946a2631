namespace Vantor.Events;

public enum LeadBoxMode
{
    /// <summary>Rewards are mailed after the activity ends.</summary>
    Auto,

    /// <summary>Taken while the activity runs.</summary>
    InPresent,

    /// <summary>Taken after it ends.</summary>
    InPast,
    Got,
}

/// <summary>The leaderboard of one activity.</summary>
public sealed class ActivityRankData
{
    /// <summary>Set by the server on a board that is never asked for.</summary>
    public const int NeverRequested = -2;

    /// <summary>A bound beyond this is taken for a malformed table, not a board to walk.</summary>
    public const int MostRanks = 100_000;

    public ActivityRankReward[]? RatableRankRewards;
    public ActivityRankReward[]? SpecialRankRewards;
    public int[]? StepScores;
    public int Score;
    public int Rank;
    public LeadBoxMode LeadBoxMode;
    public ActivityRankPlayer[] RankPlayers = [];
    public long LastRequestTime;

    public bool HasRewards => RatableRankRewards is { Length: > 0 } || SpecialRankRewards is { Length: > 0 };

    public void UpdateRankData(JsonObject table)
    {
        ActivityRankPlayer.ToRankPlayers(table.GetList("data") ?? [], ref Rank, out RankPlayers);
        LeadBoxMode = (LeadBoxMode)table.GetInt("rs");
        if (table.Has("rr"))
            RatableRankRewards = ActivityRankReward.ToRatableRankRewards(table["rr"]);
        RatableRankRewards ??= [];
        if (table.GetList("sr") is { } special)
            SpecialRankRewards = ActivityRankReward.ToSpecialRankRewards(special);
        if (table.GetList("ss") is { } steps)
            StepScores = [.. steps.Select(step => JsonValue.ToInt(step, 0))];
        LastRequestTime = QVGlobal.ServerTimeStamp;
    }
}

/// <summary>The rewards that a range of ranks earns, and the steps they need.</summary>
public sealed record ActivityRankReward(int Start, int End, int Step, ActivityReward[]? LeadBox)
{
    public ActivityRankReward(int start, int end, ActivityReward[]? rewards)
        : this(start, end, 0, rewards) { }

    /// <summary>A list gives one bracket a rank; a table's keys are the upper ranks of the brackets.</summary>
    public static ActivityRankReward[] ToRatableRankRewards(object? data)
    {
        if (data is JsonList list)
            return
            [
                .. list.Select((entry, k) => new ActivityRankReward(k + 1, k + 1, ActivityReward.ToRewards(entry))),
            ];
        if (data is not JsonObject table)
            return [];
        var ends = table
            .Keys.Select(key => int.TryParse(key, out int end) ? end : 0)
            .Where(end => end is > 0 and <= ActivityRankData.MostRanks)
            .Order()
            .ToArray();
        return
        [
            .. ends.Select(
                (end, k) =>
                    new ActivityRankReward(k == 0 ? 1 : ends[k - 1] + 1, end, ActivityReward.ToRewards(table[$"{end}"]))
            ),
        ];
    }

    /// <summary>Entries [start, end, step, rewards], by end, then start, then step.</summary>
    public static ActivityRankReward[] ToSpecialRankRewards(JsonList list)
    {
        var entries = list.OfType<JsonList>()
            .Where(entry => entry.Count >= 4)
            .Select(entry => new ActivityRankReward(
                JsonValue.ToInt(entry[0], 0),
                JsonValue.ToInt(entry[1], 0),
                JsonValue.ToInt(entry[2], 0),
                ActivityReward.ToRewards(entry[3])
            ))
            .Where(entry => entry.End <= ActivityRankData.MostRanks);
        return [.. entries.OrderBy(entry => entry.End).ThenBy(entry => entry.Start).ThenBy(entry => entry.Step)];
    }
}
