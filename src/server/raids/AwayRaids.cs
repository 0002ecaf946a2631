namespace Vantor.Server;

/// <summary>The raids that fall on a player while he is away, from the last time he was seen playing.</summary>
[SplitFrom(typeof(Player))]
public sealed class AwayRaids : Document
{
    /// <summary>The last moment at which the player is known to have been playing; raids fall only after it.</summary>
    public long OnlineUntil { get; set; }

    /// <summary>The times at which raids fell due while he was away, oldest first, not yet played.</summary>
    public List<long> RaidTimes { get; set; } = [];

    /// <summary>The raid handed to the client and not yet reported.</summary>
    public IncomingRaid? IncomingRaid { get; set; }
}
