namespace Vantor.Server;

/// <summary>
/// An account: who the player is and what nearly every call reads. Every other job keeps a document of its own under
/// the same id (<see cref="Call.Own{T}"/>), so that a change to one reopens no other.
/// </summary>
public sealed class Player : Document
{
    /// <summary>A player who has not been heard of for this long counts as gone.</summary>
    private const int OnlineSeconds = 150;
    private const int DefaultHead = 3001;

    public string Nickname { get; set; } = "";
    public int Head { get; set; } = DefaultHead;
    public long CreatedAt { get; set; }
    public string SessionId { get; set; } = "";

    /// <summary>A resident is seeded by the server and played by nobody.</summary>
    public bool IsResident { get; set; }

    /// <summary>The version of the client that last logged in, which a replay of its battles must match.</summary>
    public int ClientVersion { get; set; }
    public string? SocialAccountId { get; set; }

    /// <summary>The player behind the social account shown last: the only one to which the device may move.</summary>
    public string? OfferedUid { get; set; }

    /// <summary>The time of the last login, sync or heartbeat; 0 once the client has said goodbye.</summary>
    public long SeenAt { get; set; }

    /// <summary>The last guild, mail or heartbeat call; unlike <see cref="SeenAt"/> it stays after goodbye.</summary>
    public long ActiveAt { get; set; }

    /// <summary>The "lang" of the player's last guild, mail, news or heartbeat call, in which he reads what the server
    /// writes for him: the bots' lines of his room, the riddles, the residents' chat and the notices.</summary>
    public string ChatLanguage { get; set; } = "EN";

    /// <summary>Where only English and Chinese are written, both Chinese languages read the Chinese.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool ReadsChinese => ChatLanguage is "CN" or "TC";

    /// <summary>His empire, "" for none, and his rank in it: the rest of his guild life is his <see cref="GuildMember"/>.</summary>
    public string GuildId { get; set; } = "";
    public int GuildJob { get; set; }

    public int Gem { get; set; }
    public int Gold { get; set; }
    public int Food { get; set; }
    public int Exp { get; set; }
    public int AchievePoint { get; set; }
    public int EventScore { get; set; }
    public int Medals { get; set; }

    /// <summary>The balance that the medal shop draws on.</summary>
    public int TotalMedals { get; set; }
    public int TownLevel { get; set; } = 1;

    /// <summary>0 until the welcome box is answered, so that it opens; until then the client holds back its popups.</summary>
    public int Tutorial { get; set; }
    public long ShieldEndTime { get; set; }
    public long ObstacleUpdateTime { get; set; }
    public bool CastleRepaired { get; set; }
    public int FriendTryOption { get; set; }
    public int AutoEnhanceOption { get; set; }
    public List<int> TroopLevels { get; set; } = [];
    public List<int> SpellLevels { get; set; } = [];
    public Army Army { get; set; } = new();

    // Lifetime tallies of what the server itself has seen, which activities and guild tasks count from.
    public int GemsSpent { get; set; }
    public int MatchWins { get; set; }
    public int HonourEarned { get; set; }

    /// <summary>The match that holds this village. Meanwhile its owner cannot log in, nor anyone else attack it.</summary>
    public string? HeldBy { get; set; }
    public long HeldUntil { get; set; }

    public bool IsOnline(long now) => IsOnlineAt(SeenAt, now);

    public bool IsUnderAttack(long now) => HeldBy is not null && now < HeldUntil;

    public static bool IsOnlineAt(long seenAt, long now) => now - seenAt < OnlineSeconds;

    /// <summary>Takes the diamonds, or refuses the call with the code and the player's true total.</summary>
    public void SpendGems(int price, int refusalCode)
    {
        if (price > Gem)
            throw new Refusal(refusalCode, new() { ["gem"] = Gem });
        Gem -= price;
        GemsSpent += price;
    }
}
