namespace Vantor.Server;

/// <summary>One game request inside its transaction.</summary>
public sealed class Call(ServerContext server, Transaction db, Args args, string? uid)
{
    public ServerContext Server { get; } = server;
    public Transaction Db { get; } = db;
    public Args Args { get; } = args;
    public GameContent Content => Server.Content;

    /// <summary>Server time in Unix seconds, the same throughout the call; a late report is settled as of its battle.</summary>
    public long Now { get; init; } = server.Now;

    /// <summary>Whether the request's "lang" is simplified or traditional Chinese.</summary>
    public bool WantsChinese => Args.OptionalText("lang") is "CN" or "TC";

    /// <summary>The caller's id; none before login or outside a call.</summary>
    public string? Uid => uid;

    /// <summary>The caller. Changes to it are saved with the reply.</summary>
    public Player Player => Db.Get<Player>(Caller);

    /// <summary>The caller's document of one job, kept under his id; a new player's starts empty.</summary>
    public T Own<T>()
        where T : Document, new() => Db.GetOrAdd<T>(Caller);

    private string Caller => uid ?? throw new InvalidOperationException("Nobody is logged in.");
}
