namespace Vantor.Server;

/// <summary>The challenges that a player has won today, which are all the day allows him.</summary>
[SplitFrom(typeof(Player))]
public sealed class ChallengeTries : Document
{
    /// <summary>The server day on which <see cref="ChallengesUsed"/> were counted.</summary>
    public long ChallengeDay { get; set; }
    public int ChallengesUsed { get; set; }
}

/// <summary>The challenges that a player has fought or suffered, oldest first, as the log shows them.</summary>
public sealed class ChallengeLog : Document
{
    public const int LeastHonour = 3000;
    public const int NoGuild = -1;
    private const int Kept = 30;
    private const int ThisServer = Logins.ServerId;

    public List<Entry> Entries { get; set; } = [];

    public sealed record Entry(
        string AttackerId,
        string AttackerName,
        string DefenderId,
        string DefenderName,
        int Stars,
        long Time,
        string AttackerGuild = "",
        int AttackerBadge = NoGuild,
        string DefenderGuild = "",
        int DefenderBadge = NoGuild
    )
    {
        /// <summary>The twelve values of a row, in the client's order.</summary>
        public JsonArray ToReply() =>
            new(
                AttackerId,
                AttackerName,
                ThisServer,
                AttackerGuild,
                AttackerBadge,
                DefenderId,
                DefenderName,
                ThisServer,
                DefenderGuild,
                DefenderBadge,
                Stars,
                Time
            );
    }

    public static void Add(Call call, string uid, Entry entry)
    {
        var log = call.Db.GetOrAdd<ChallengeLog>(uid);
        log.Entries.Add(entry);
        if (log.Entries.Count > Kept)
            log.Entries.RemoveAt(0);
    }

    /// <summary>Tries used today, counted afresh each server day.</summary>
    public static int UsedToday(Call call, Player player)
    {
        var (today, tries) = (call.Now / TimeSpan.SecondsPerDay, call.Db.GetOrAdd<ChallengeTries>(player.Id));
        if (tries.ChallengeDay != today)
            (tries.ChallengeDay, tries.ChallengesUsed) = (today, 0);
        return tries.ChallengesUsed;
    }

    public static int TriesADay(Call call) => (int?)call.Content.Table("GameSettingAssets")["ChallengeMax"] ?? 0;
}

/// <summary>
/// The realm's challenges between those whom nobody plays, made once from a fixed seed over the two days before the
/// first call, so that the realm's log is not empty for one player on one machine.
/// </summary>
public sealed class RealmFights : Document
{
    private const string Key = "realm-fights";
    private const int Seed = 1219;
    private const int Count = 24;
    private const long Span = 2 * TimeSpan.SecondsPerDay;

    /// <summary>Oldest first, as the player's own log.</summary>
    public List<ChallengeLog.Entry> Entries { get; set; } = [];

    public static RealmFights Of(Call call)
    {
        if (call.Db.Find<RealmFights>(Key) is { } fights)
            return fights;
        fights = call.Db.Add(new RealmFights { Id = Key });
        var guilds = GuildWorld.Of(call).All(call).ToDictionary(guild => guild.Id);
        var fighters = HonourBoard
            .Everyone(call)
            .Where(row => row.Bot || call.Db.Find<Player>(row.Uid) is null)
            .Where(row => row.Honour >= ChallengeLog.LeastHonour)
            .ToList();
        if (fighters.Count < 2)
            return fights;
        var random = new Random(Seed);
        long at = call.Now - Span;
        for (int i = 0; i < Count; i++)
        {
            at += random.Next(1, (int)(Span / Count));
            var attacker = fighters[random.Next(fighters.Count)];
            var defender = fighters[random.Next(fighters.Count)];
            if (defender == attacker)
                continue;
            var (attackerGuild, attackerBadge) = GuildOf(attacker);
            var (defenderGuild, defenderBadge) = GuildOf(defender);
            fights.Entries.Add(
                new ChallengeLog.Entry(
                    attacker.Uid,
                    attacker.Name,
                    defender.Uid,
                    defender.Name,
                    random.Next(0, 4),
                    at,
                    attackerGuild,
                    attackerBadge,
                    defenderGuild,
                    defenderBadge
                )
            );
        }
        return fights;

        (string, int) GuildOf(HonourBoard.Ranked row) =>
            guilds.TryGetValue(row.GuildId, out var guild) ? (guild.Name, guild.Badge) : ("", ChallengeLog.NoGuild);
    }
}
