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

    public static Deeds Of(Transaction db, string uid) => db.GetOrAdd<Deeds>(uid);

    [OnNewPlayer]
    private static void Start(Call call, Player player) => call.Db.Add(new Deeds { Id = player.Id });
}
