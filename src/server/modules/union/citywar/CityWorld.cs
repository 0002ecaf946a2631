namespace Vantor.Server;

/// <summary>One city-war world: every city of its map, who holds it and what has happened to it.</summary>
public sealed class CityWorld : Document
{
    public const int MostLogs = 50;

    public int World { get; set; }

    /// <summary>The server time up to which the bots' war has been lived.</summary>
    public long LivedUntil { get; set; }
    public int LifeSeed { get; set; }

    /// <summary>By city key.</summary>
    public SortedDictionary<int, City> Cities { get; set; } = [];

    public static string IdOf(int world) => "cw" + world;

    public City? Find(int key) => Cities.GetValueOrDefault(key);
}

public sealed class City
{
    public int Key { get; set; }

    /// <summary>A player's or a bot's uid; empty for the city's own garrison.</summary>
    public string HolderId { get; set; } = "";
    public string HolderName { get; set; } = "";
    public int HolderTown { get; set; }
    public string GuildId { get; set; } = "";
    public string GuildName { get; set; } = "";
    public int GuildBanner { get; set; }
    public int Defence { get; set; }
    public long ShieldEnd { get; set; }
    public long HeldSince { get; set; }

    /// <summary>When its guild came to hold it: the holder may have joined or left one since he took it.</summary>
    public long GuildSince { get; set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public long GuildHeldSince => Math.Max(HeldSince, GuildSince);
    public string AttackerId { get; set; } = "";
    public string AttackerName { get; set; } = "";
    public string AttackerGuild { get; set; } = "";
    public long AttackStart { get; set; }

    /// <summary>When a bot's raid comes to its end; 0 for a player's, which ends by his report.</summary>
    public long AttackEnd { get; set; }
    public long LastRepair { get; set; }
    public int Repairs { get; set; }

    /// <summary>Oldest first, at most <see cref="CityWorld.MostLogs"/>.</summary>
    public List<CityLog> Logs { get; set; } = [];

    public bool HasHolder => HolderId != "";

    public bool Attacked(long now, int duration) => AttackerId != "" && now - AttackStart <= duration;

    public void AddLog(CityLog log)
    {
        Logs.Add(log);
        if (Logs.Count > CityWorld.MostLogs)
            Logs.RemoveRange(0, Logs.Count - CityWorld.MostLogs);
    }

    /// <summary>The record of the city list, with the keys the client reads.</summary>
    public JsonObject ToReply() =>
        new()
        {
            ["id"] = Key,
            ["hold_name"] = HolderName,
            ["hold_town"] = HolderTown,
            ["union_info"] = GuildId == "" ? new JsonArray() : new JsonArray(GuildId, GuildName, GuildBanner),
            ["shield_end_ts"] = ShieldEnd,
            ["curr_life"] = Defence,
            ["hold_ts"] = HeldSince,
            ["attacker"] = AttackerName,
            ["attack_ts"] = AttackStart,
            ["last_rebuild_ts"] = LastRepair,
            ["rebuild_times"] = Repairs,
            ["is_npc"] = HasHolder ? 0 : 1,
        };
}

public sealed record CityLog(
    int Type,
    string PlayerId,
    string PlayerName,
    string GuildName,
    int Banner,
    int Defence,
    long Time
)
{
    public const int Attack = 1;
    public const int Occupy = 2;
    public const int Build = 3;

    /// <summary>A JSON text of seven values; an entry without guild leaves the name and the banner empty.</summary>
    public string ToText() =>
        new JsonArray(
            Type,
            PlayerId,
            PlayerName,
            GuildName,
            GuildName == "" ? "" : Banner.ToString(),
            Defence,
            Time
        ).ToJsonString();
}

/// <summary>A world's boards for one season: the defence each guild has taken, and the seconds it has held cities.</summary>
public sealed class CityBoard : Document
{
    public Dictionary<string, long> Taken { get; set; } = [];

    /// <summary>Seconds held by cities that have changed hands; a city still held adds its time when read.</summary>
    public Dictionary<string, long> Held { get; set; } = [];

    public static string IdOf(int world, int season) => $"cw{world}s{season}";
}
