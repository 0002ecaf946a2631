namespace Vantor.Server;

/// <summary>
/// One season of the force war, under its start: the forces, the cities, every fighter (players and the empires'
/// bots) and the fights. A new season starts from a new document, so nothing of the last one carries over.
/// </summary>
public sealed class ForceSeason : Document
{
    public long Start { get; set; }
    public long End { get; set; }

    /// <summary>The time up to which fights, phase ends and the bots' acts have been lived.</summary>
    public long LivedUntil { get; set; }

    /// <summary>Each city's owner (1 to 3, or -1), by city number; entry 0 is unused.</summary>
    public List<int> Owners { get; set; } = [];

    /// <summary>When each city was last fought in, by city number.</summary>
    public List<long> FoughtAt { get; set; } = [];

    /// <summary>The owners when the last battle phase ended, which the tasks are judged by.</summary>
    public List<int> HeldAtLastEnd { get; set; } = [];
    public long LastEndAt { get; set; }

    /// <summary>The task cities of each day of the season.</summary>
    public List<List<int>> Tasks { get; set; } = [];

    /// <summary>Force 1, 2 and 3.</summary>
    public List<ForceStanding> Forces { get; set; } = [];

    /// <summary>Players and bots, by uid.</summary>
    public Dictionary<string, ForceFighter> Fighters { get; set; } = [];
    public List<ForceFight> Fights { get; set; } = [];

    /// <summary>The medals each empire has won for a force this season, under "force:empire id".</summary>
    public Dictionary<string, int> GuildMedals { get; set; } = [];

    /// <summary>When a bot last spoke in each city that a player waits in, by city number.</summary>
    public Dictionary<int, long> SpokeAt { get; set; } = [];

    public ForceFighter? Find(string uid) => Fighters.GetValueOrDefault(uid);

    public int OwnerOf(int city) => city >= 1 && city < Owners.Count ? Owners[city] : ForceRules.NoForce;

    /// <summary>The fighters waiting in or fighting for a city.</summary>
    public IEnumerable<(string Uid, ForceFighter Fighter)> In(int city) =>
        Fighters
            .Where(pair => pair.Value.Status != ForceFighter.OnMap && pair.Value.Pos == city)
            .Select(pair => (pair.Key, pair.Value));

    public void AddMedals(string guildId, int force, int medals)
    {
        if (guildId == "" || medals <= 0)
            return;
        string key = $"{force}:{guildId}";
        GuildMedals[key] = GuildMedals.GetValueOrDefault(key) + medals;
    }
}

public sealed class ForceStanding
{
    /// <summary>1 normal, -1 defeated: it holds no city.</summary>
    public int Status { get; set; } = 1;
}

/// <summary>One fighter's war: where he is, his HP, his side in a city and what he has won.</summary>
public sealed class ForceFighter
{
    public const int OnMap = 0;
    public const int InCity = 1;
    public const int Fighting = 2;
    public const int Attacking = 1;
    public const int Defending = 2;

    public bool Bot { get; set; }
    public int Force { get; set; }
    public int Status { get; set; }
    public int Pos { get; set; }

    /// <summary>The walk after the position: the hop under way leads to its first city.</summary>
    public List<int> Path { get; set; } = [];
    public long MoveAt { get; set; }
    public int Hp { get; set; } = ForceRules.FullHp;
    public long HpAt { get; set; }
    public long AttackAt { get; set; }
    public int Side { get; set; }
    public long JoinedAt { get; set; }

    /// <summary>Until when he may do nothing, after a fight that he left unreported.</summary>
    public long LockedUntil { get; set; }
    public long HealAt { get; set; }
    public int Medals { get; set; }

    /// <summary>The tasks claimed, as "day:city".</summary>
    public List<string> Claimed { get; set; } = [];

    /// <summary>The heroes' strength, which decides the fights that the server settles.</summary>
    public int Strength { get; set; }

    /// <summary>For a bot, when it acts next.</summary>
    public long ActAt { get; set; }
}

/// <summary>A fight in a city. A player's own attack waits for his report; any other is decided by strength.</summary>
public sealed class ForceFight
{
    public string Attacker { get; set; } = "";
    public string Defender { get; set; } = "";
    public int City { get; set; }
    public long StartedAt { get; set; }
    public int AttackerHp { get; set; }
    public int DefenderHp { get; set; }

    /// <summary>Set when the attacker plays it out and reports it; otherwise the server decides it.</summary>
    public bool AwaitsReport { get; set; }
}
