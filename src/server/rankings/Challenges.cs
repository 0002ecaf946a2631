namespace Vantor.Server;

public sealed partial class Player
{
    /// <summary>The server day on which <see cref="ChallengesUsed"/> were counted.</summary>
    public long ChallengeDay { get; set; }
    public int ChallengesUsed { get; set; }
}

/// <summary>The challenges that a player has fought or suffered, oldest first, as the log shows them.</summary>
public sealed class ChallengeLog : Document
{
    public const int LeastHonour = 3000;
    private const int Kept = 30;
    private const int NoGuild = -1;
    private const int ThisServer = 0;

    public List<Entry> Entries { get; set; } = [];

    public sealed record Entry(
        string AttackerId,
        string AttackerName,
        string DefenderId,
        string DefenderName,
        int Stars,
        long Time
    )
    {
        /// <summary>The twelve values of a row, in the client's order.</summary>
        public JsonArray ToReply() =>
            new(
                AttackerId,
                AttackerName,
                ThisServer,
                "",
                NoGuild,
                DefenderId,
                DefenderName,
                ThisServer,
                "",
                NoGuild,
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
        var today = call.Now / TimeSpan.SecondsPerDay;
        if (player.ChallengeDay != today)
            (player.ChallengeDay, player.ChallengesUsed) = (today, 0);
        return player.ChallengesUsed;
    }

    public static int TriesADay(Call call) => (int?)call.Content.Table("GameSettingAssets")["ChallengeMax"] ?? 0;
}
