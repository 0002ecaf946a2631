namespace Vantor.Server;

/// <summary>The battles in a player's log: the ids of the latest <see cref="BattleRecord"/>s, newest last.</summary>
[SplitFrom(typeof(Player))]
public sealed class BattleLog : Document
{
    public List<string> Attacks { get; set; } = [];
    public List<string> Defences { get; set; } = [];
}
