namespace Vantor.Server;

/// <summary>How far a player has come with one achievement, and how many of its steps are claimed.</summary>
public sealed record Achievement(int Value, int Claimed);

public sealed partial class Player
{
    public Dictionary<int, Achievement> Achievements { get; set; } = [];
}

/// <summary>The "mission" module: achievements and tasks.</summary>
public static partial class MissionModule
{
    [Api("mission.getAchievements")]
    private static JsonObject GetAchievements(Call call)
    {
        var rows = call.Player.Achievements.Select(pair => new
        {
            id = pair.Key,
            value = pair.Value.Value,
            compelete_lv = pair.Value.Claimed,
        });
        return new() { ["ret"] = true, ["data"] = Reply.Node(rows) };
    }

    // TODO(tasks): answer with the player's rewarded tasks and stored progress.
    [Api("mission.getMissionData")]
    private static JsonObject GetTasks(Call call) => new() { ["finish"] = "", ["data"] = new JsonArray() };

    /// <summary>Stores the progress of "mission_list" and pays the diamonds of each newly claimed step, once.</summary>
    internal static void SyncAchievements(Call call, Args changes)
    {
        var player = call.Player;
        foreach (var sent in changes.Tables("mission_list"))
        {
            var id = sent.Int("id");
            var row = call.Content.Row("Achievement", "data", "mId", id) ?? throw new MalformedRequest("mission_list");
            var rewards = row["rewardGem"]!.AsArray();
            var before = player.Achievements.GetValueOrDefault(id)?.Claimed ?? 0;
            var claimed = Math.Max(before, sent.Int("compelete_lv", 0, rewards.Count));
            player.Gem += rewards.Take(before..claimed).Sum(gems => (int)gems!);
            player.Achievements[id] = new Achievement(sent.Int("value"), claimed);
        }
    }
}
