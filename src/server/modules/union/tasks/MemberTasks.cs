namespace Vantor.Server;

/// <summary>A member's guild tasks of one day, kept on his <see cref="GuildMember"/>.</summary>
public sealed class MemberTasks
{
    public long Day { get; set; } = -1;
    public List<MemberTask> Slots { get; set; } = [];
}

public sealed class MemberTask
{
    public int Id { get; set; }
    public int TownLevel { get; set; }
    public int Honour { get; set; }
    public int Changes { get; set; }
    public int Value { get; set; }
    public bool Claimed { get; set; }
    public long DrawnAt { get; set; }

    /// <summary>What the server had counted at the draw; progress is bounded by what it has counted since.</summary>
    public TaskTally? Base { get; set; }
}
