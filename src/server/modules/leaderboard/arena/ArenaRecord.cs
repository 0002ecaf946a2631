namespace Vantor.Server;

/// <summary>A player's standing in the hero arena: score, chances, the battle under way and the recent results.</summary>
[SplitFrom(typeof(Player))]
public sealed class ArenaRecord : Document
{
    public const int ArenaStartScore = 1000;

    public int ArenaScore { get; set; } = ArenaStartScore;

    /// <summary>Attack chances; -1 until the first look at the arena, which fills them.</summary>
    public int ArenaEnergy { get; set; } = -1;

    /// <summary>When the next chance comes back, while there are fewer than the cap.</summary>
    public long ArenaRefillAt { get; set; }
    public ArenaBattle? ArenaBattle { get; set; }

    /// <summary>The last battles reported, so that a second report is told apart from a made-up one.</summary>
    public List<string> ArenaClosed { get; set; } = [];

    /// <summary>Texts of JSON arrays, oldest first.</summary>
    public List<string> ArenaRecent { get; set; } = [];

    /// <summary>Closes the battle under way, keeping its id among the last few reported.</summary>
    public void Close(string id, int kept)
    {
        ArenaBattle = null;
        ArenaClosed.Add(id);
        if (ArenaClosed.Count > kept)
            ArenaClosed.RemoveAt(0);
    }

    public void Remember(string entry, int kept)
    {
        ArenaRecent.Add(entry);
        if (ArenaRecent.Count > kept)
            ArenaRecent.RemoveAt(0);
    }
}

/// <summary>An arena battle from its challenge until its report.</summary>
public sealed class ArenaBattle
{
    public string Id { get; init; } = "";
    public string Opponent { get; init; } = "";
}
