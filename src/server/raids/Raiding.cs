namespace Vantor.Server;

/// <summary>A player on the attack: the village he looks at or raids, his last battle, and whom he meets next.</summary>
[SplitFrom(typeof(Player))]
public sealed class Raiding : Document
{
    /// <summary>The server time from which the next friendly battle may start.</summary>
    public long NextFriendMatch { get; set; }

    /// <summary>The village that the player is looking at or attacking.</summary>
    public Match? Match { get; set; }

    /// <summary>The battle that began last, from its start until the next one begins.</summary>
    public Fight? Fight { get; set; }

    /// <summary>The opponents shown last, who are not offered again at once.</summary>
    public List<string> RecentOpponents { get; set; } = [];

    /// <summary>Makes the next rival; 0 until the server's dice first draw it.</summary>
    public int RivalSeed { get; set; }

    public RaidTask RaidTask { get; set; } = new();
}
