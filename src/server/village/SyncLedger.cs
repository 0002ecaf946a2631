namespace Vantor.Server;

/// <summary>
/// What the server has seen of a village since the last sync, which bounds what the next may claim: when it last took
/// the buildings, the research under way, the obstacles it paid for, the diamonds it charged ahead and the experience due.
/// </summary>
[SplitFrom(typeof(Player))]
public sealed class SyncLedger : Document
{
    /// <summary>When the server last took the village's buildings, or the login before them: no work began earlier.</summary>
    public long BuildingsSeenAt { get; set; }

    /// <summary>Diamonds that the server charged for works itself since the last sync, which its report covers.</summary>
    public int GemsChargedAhead { get; set; }

    /// <summary>The earliest that the laboratory's research under way can have begun, by the server clock.</summary>
    public long ResearchBegan { get; set; }

    /// <summary>When the builders are through with the obstacles whose loot the server has paid.</summary>
    public long ClearedUntil { get; set; }

    /// <summary>Experience that the server has seen earned and that no sync has claimed yet.</summary>
    public int ExpDue { get; set; }

    /// <summary>What builds and upgrades have earned over the player's life.</summary>
    public long BuildExp { get; set; }

    /// <summary>What the battle last started may still bring and no sync has claimed.</summary>
    public int BattleExpDue { get; set; }

    /// <summary>Nothing that a batch brings can have begun before the server last heard from the village.</summary>
    public long Earliest(Player player) => Math.Max(BuildingsSeenAt, player.CreatedAt) - Limits.ClockSlack;
}
