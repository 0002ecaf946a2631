namespace Vantor.Server;

/// <summary>How far a player has come with one achievement, and how many of its steps are claimed.</summary>
public sealed record Achievement(int Value, int Claimed);

/// <summary>A player's achievements by id.</summary>
[SplitFrom(typeof(Player))]
public sealed class AchievementRecord : Document
{
    public Dictionary<int, Achievement> Achievements { get; set; } = [];
}

/// <summary>Achievements: their progress, and the diamonds of each step claimed.</summary>
public static class Achievements
{
    private const int WallsAchievement = 9;
    private const int EquipmentAchievement = 15;
    private const int CounterBits = 10;
    private const int CounterMask = (1 << CounterBits) - 1;

    [Api("mission.getAchievements")]
    private static JsonObject GetAchievements(Call call)
    {
        var rows = call.Own<AchievementRecord>()
            .Achievements.Select(pair => new
            {
                id = pair.Key,
                value = pair.Value.Value,
                compelete_lv = pair.Value.Claimed,
            });
        return new()
        {
            ["ret"] = true,
            ["data"] = Reply.Node(rows),
            ["sales"] = new ActivityCalendar(call.Content).Sales(call.Now),
        };
    }

    /// <summary>
    /// Stores the progress of "mission_list" and pays the diamonds of a newly claimed step, once. A sync claims at most
    /// the step after the last one claimed, and only when its progress, as far as the server has seen it made, has reached
    /// that step's target.
    /// </summary>
    internal static void SyncAchievements(Call call, Args changes)
    {
        var (player, achievements) = (call.Player, call.Own<AchievementRecord>().Achievements);
        foreach (var sent in changes.Tables("mission_list"))
        {
            var id = sent.Int("id");
            var row = call.Content.Row("Achievement", "data", "mId", id) ?? throw new MalformedRequest("mission_list");
            var (targets, rewards) = (row["completeValue"]!.AsArray(), row["rewardGem"]!.AsArray());
            var before = achievements.GetValueOrDefault(id)?.Claimed ?? 0;
            var value = sent.Int("value");
            var next = Math.Min(before + 1, rewards.Count);
            var claimed =
                sent.Int("compelete_lv", 0, rewards.Count) > before
                && Reached(id, (int)Math.Min(value, AchievementBounds.MostProgress(call, id)), before, targets)
                    ? next
                    : before;
            player.Gem += rewards.Take(before..claimed).Sum(gems => (int)gems!);
            Experience.Earn(call.Db, player, row["rewardExp"]!.AsArray().Take(before..claimed).Sum(exp => (int)exp!));
            achievements[id] = new Achievement(value, claimed);
        }
    }

    /// <summary>Whether the progress meets the target of the step after <paramref name="claimed"/>.</summary>
    private static bool Reached(int id, int value, int claimed, JsonArray targets)
    {
        if (claimed >= targets.Count)
            return false;
        // Two achievements count each step on its own, in ten bits apiece.
        var progress = id is WallsAchievement or EquipmentAchievement
            ? value >> (claimed * CounterBits) & CounterMask
            : value;
        return progress >= (int)targets[claimed]!;
    }
}
