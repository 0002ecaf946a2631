namespace Vantor.Server;

/// <summary>
/// An empire: its settings, standing, technology and the uids of its members, players and bots alike, with the bots it
/// has invited. What it holds for its members, its melee scores and its task slots are kept by job under its id.
/// </summary>
public sealed class Guild : Document
{
    public const int NoForce = -1;
    public const int Technologies = 8;

    public string Name { get; set; } = "";
    public int Badge { get; set; }
    public string Slogan { get; set; } = "";
    public int Requirement { get; set; } = GuildRules.Anyone;
    public int KickLimit { get; set; } = 1;
    public int AutoUnlock { get; set; } = 1;
    public int Level { get; set; } = 1;
    public int Stars { get; set; }
    public int Contribution { get; set; }
    public int Gem { get; set; }
    public int Medals { get; set; }
    public int Force { get; set; } = NoForce;

    /// <summary>Levels by technology type, type 1 first.</summary>
    public List<int> Technology { get; set; } = [];
    public string HandOfTheKing { get; set; } = "";
    public long CreatedAt { get; set; }
    public int MidnightRank { get; set; }

    /// <summary>Players and bots, in the order they joined.</summary>
    public List<string> Members { get; set; } = [];

    /// <summary>Bots invited, by uid, with the time of the invitation.</summary>
    public Dictionary<string, long> InvitedBots { get; set; } = [];

    /// <summary>The level of a technology type (1 to 8); <see cref="Technology"/> holds type 1 first.</summary>
    public int TechLevel(int type) => type is >= 1 and <= Technologies ? Technology.ElementAtOrDefault(type - 1) : 0;

    public void SetTechLevel(int type, int level)
    {
        while (Technology.Count < Technologies)
            Technology.Add(0);
        Technology[type - 1] = level;
    }
}
