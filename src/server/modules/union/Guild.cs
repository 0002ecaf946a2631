namespace Vantor.Server;

/// <summary>An empire: its settings, standing and the uids of its members, players and bots alike.</summary>
public sealed partial class Guild : Document
{
    public const int NoForce = -1;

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
}

/// <summary>A seeded empire member who is not a <see cref="Player"/>; its village comes from the rival planner.</summary>
public sealed partial class GuildBot : Document
{
    public string Nickname { get; set; } = "";
    public int Head { get; set; }
    public int Exp { get; set; }
    public int AchievePoint { get; set; }
    public int League { get; set; }
    public int TownLevel { get; set; }
    public string GuildId { get; set; } = "";
    public int Job { get; set; }
    public long JoinedAt { get; set; }
    public long LastSeen { get; set; }
    public int Contribution { get; set; }

    /// <summary>His share of the empire's stars, which members earn by guild tasks.</summary>
    public int Vitality { get; set; }
    public int TroopsGiven { get; set; }
    public int TroopsReceived { get; set; }

    /// <summary>The seed that <see cref="Rivals.Make"/> builds its village from.</summary>
    public int RivalKey { get; set; }

    /// <summary>The village a visitor or a raider finds, the same every time.</summary>
    public Rival Village(GameContent content)
    {
        var rival = Rivals.Make(content, TownLevel, RivalKey);
        (rival.Name, rival.Head, rival.Exp, rival.Honour) = (Nickname, Head, Exp, AchievePoint);
        return rival;
    }
}
