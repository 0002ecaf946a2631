namespace Vantor.Server;

/// <summary>
/// A player's own side of his guild life: what he has given and got in his empire, his kicks, his tasks, his rejoin
/// wait and the troops given that no sync has taken yet. Which empire he is in and his rank stay on the
/// <see cref="Player"/>, since rooms, raids and replays read them for everyone they meet.
/// </summary>
[SplitFrom(typeof(Player))]
public sealed class GuildMember : Document
{
    public long GuildJoinedAt { get; set; }
    public int GuildContribution { get; set; }
    public long GuildDonatedAt { get; set; }
    public int GuildVitality { get; set; }
    public int TroopsGiven { get; set; }
    public int TroopsReceived { get; set; }
    public int KicksToday { get; set; }

    /// <summary>The UTC day of <see cref="KicksToday"/>.</summary>
    public long KickDay { get; set; }

    /// <summary>The earliest time at which the player may join an empire again ("jt").</summary>
    public long GuildRejoinAt { get; set; }

    /// <summary>Whether a bot empire has sent the newcomer its invitation.</summary>
    public bool InvitedOnArrival { get; set; }

    /// <summary>The day of the game master's guild gift that he last drew, in whichever guild.</summary>
    public long MasterGiftDrawnDay { get; set; } = -1;

    /// <summary>Troops given, by object id, that no sync has taken out of the storage yet.</summary>
    public Dictionary<int, int> DonationsUnsynced { get; set; } = [];

    public MemberTasks GuildTasks { get; set; } = new();

    /// <summary>The melee score that he has won for his guilds, which the melee's activity counts.</summary>
    public int MeleeEarned { get; set; }

    public static GuildMember Of(Transaction db, string uid) => db.GetOrAdd<GuildMember>(uid);

    // Made with the account, so that a call which only reads it writes nothing.
    [OnNewPlayer]
    private static void Start(Call call, Player player) => call.Db.Add(new GuildMember { Id = player.Id });
}
