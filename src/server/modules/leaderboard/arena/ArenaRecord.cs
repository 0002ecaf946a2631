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

/// <summary>An arena battle from its challenge until its report, with both sides as they stood at the challenge.</summary>
public sealed class ArenaBattle
{
    public string Id { get; init; } = "";
    public string Opponent { get; init; } = "";

    /// <summary>When the challenge was granted, by the server clock; 0 for a battle opened before it was kept.</summary>
    public long Started { get; init; }

    public List<ArenaFighter> Attackers { get; init; } = [];
    public List<ArenaFighter> Defenders { get; init; } = [];

    /// <summary>The troop skills that the attacker arranged, as many as his bag held of each.</summary>
    public List<ArenaSkill> Skills { get; init; } = [];
}

/// <summary>
/// A hero in a line-up, the squad that his recall piece calls, if he wears one, and what his gear adds; a battle kept
/// before gear was kept has none.
/// </summary>
public sealed record ArenaFighter(int Id, int Level, ArenaSquad? Squad = null, ArenaGear? Gear = null);

/// <param name="Troop">The troop's object id.</param>
/// <param name="Factor">What the piece's level adds to each troop's damage.</param>
public sealed record ArenaSquad(int Troop, int Level, int Count, double Factor);

public sealed record ArenaSkill(string Code, int Level, int Held);
