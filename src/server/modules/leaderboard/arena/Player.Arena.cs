namespace Vantor.Server;

public sealed partial class Player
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
}

/// <summary>An arena battle from its challenge until its report.</summary>
public sealed class ArenaBattle
{
    public string Id { get; init; } = "";
    public string Opponent { get; init; } = "";
}

public sealed partial class Player
{
    /// <summary>Experience of each troop skill by item code: one for every use in a hero fight.</summary>
    public Dictionary<string, int> SkillExp { get; set; } = [];
}
