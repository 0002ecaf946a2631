namespace Vantor.Server;

/// <summary>Counts of what the server sees a player do. They only grow, so a task keeps the counts at its draw.</summary>
public sealed class TaskTally
{
    public long Battles { get; set; }
    public long Obstacles { get; set; }
    public long Donated { get; set; }
    public long Decomposed { get; set; }
    public long Compounded { get; set; }
    public long HeroFed { get; set; }
    public long Chests { get; set; }
    public long Honour { get; set; }

    public TaskTally Copy() => (TaskTally)MemberwiseClone();

    /// <summary>The counts at a task's draw. A battle begun before it may end after it, so one is left out.</summary>
    public TaskTally AtDraw(Player player, Match? match)
    {
        var copy = Copy();
        copy.Battles = Math.Max(0, Battles - 1);
        copy.Honour = player.HonourEarned - (match?.Stakes.Attacker.Max() ?? 0);
        return copy;
    }
}
