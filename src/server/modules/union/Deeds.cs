namespace Vantor.Server;

/// <summary>What the server has seen the player do over his life, which tasks and achievements are bounded by.</summary>
[SplitFrom(typeof(Player))]
public sealed class Deeds : Document
{
    public TaskTally Tally { get; set; } = new();

    public static Deeds Of(Transaction db, string uid) => db.GetOrAdd<Deeds>(uid);

    [OnNewPlayer]
    private static void Start(Call call, Player player) => call.Db.Add(new Deeds { Id = player.Id });
}
