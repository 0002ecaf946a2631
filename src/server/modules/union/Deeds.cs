namespace Vantor.Server;

/// <summary>What the server has seen the player do over his life, which tasks and achievements are bounded by.</summary>
[SplitFrom(typeof(Player))]
public sealed class Deeds : Document
{
    public TaskTally Tally { get; set; } = new();

    // The guide's steps whose deed leaves no other trace: a line said in the guild's room, a troop request posted,
    // the most heroes on defence posts at once, and a recall token that came into the bag.
    public long GuildLines { get; set; }
    public long TroopRequests { get; set; }
    public int MostOnPosts { get; set; }
    public bool TokenHeld { get; set; }

    // What the achievements of battles are bounded by: battles that ended with stars, as the result screen counts
    // them, defences handed to him as won, and the most honour he has held.
    public long BattlesWon { get; set; }
    public long DefencesWon { get; set; }
    public int MostHonour { get; set; }

    public static Deeds Of(Transaction db, string uid) => db.GetOrAdd<Deeds>(uid);

    /// <summary>Counts a battle that ended with stars; the result screen counts it as a win.</summary>
    public static void Ended(Call call, int stars)
    {
        if (stars > 0)
            call.Own<Deeds>().BattlesWon++;
    }

    /// <summary>Notes the player's honour before it may fall, so that the most he has held is kept.</summary>
    public static void NoteHonour(Transaction db, Player player)
    {
        var deeds = Of(db, player.Id);
        deeds.MostHonour = Math.Max(deeds.MostHonour, player.AchievePoint);
    }

    [OnNewPlayer]
    private static void Start(Call call, Player player) => call.Db.Add(new Deeds { Id = player.Id });
}
