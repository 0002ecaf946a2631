namespace Vantor.Server;

/// <summary>A player's tasks: which rewards are claimed, and what the client counted for those that count.</summary>
[SplitFrom(typeof(Player))]
public sealed class TaskRecord : Document
{
    /// <summary>One character a task, at id - 1: '1' once its reward was claimed.</summary>
    public string RewardedTasks { get; set; } = "";

    /// <summary>What the client counted for the tasks that count (train, exchange), by task id; never above Seen.</summary>
    public Dictionary<int, int> TaskProgress { get; set; } = [];

    /// <summary>What the server itself counted for those tasks since each opened, by task id, up to the target.</summary>
    public Dictionary<int, int> Seen { get; set; } = [];

    /// <summary>The progress to show: the server's count, or the client's if its report came first.</summary>
    public int Progress(int id) => Math.Max(TaskProgress.GetValueOrDefault(id), Seen.GetValueOrDefault(id));

    public bool IsRewarded(int id) => RewardedTasks.Length >= id && RewardedTasks[id - 1] == '1';

    /// <summary>Marks the reward claimed; the task counts no further.</summary>
    public void MarkRewarded(int id)
    {
        var marks = RewardedTasks.PadRight(id, '0').ToCharArray();
        marks[id - 1] = '1';
        RewardedTasks = new string(marks);
        TaskProgress.Remove(id);
        Seen.Remove(id);
    }
}
