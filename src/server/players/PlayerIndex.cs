namespace Vantor.Server;

/// <summary>
/// What the server list and the search need of every player, kept in memory so that none of them reads
/// every account while it holds the turn. It is read once, on first use, and then follows each commit.
/// </summary>
public sealed class PlayerIndex
{
    private readonly Dictionary<string, Standing> _players = [];
    private bool _read;

    public PlayerIndex(ServerContext server) => server.Store.Committed += Follow;

    public int Count => _players.Count;

    /// <summary>Every player by id, as the call sees them: those that it has read as it has changed them.</summary>
    public IEnumerable<(string Id, Standing Standing)> Players(Call call) =>
        _players.Select(pair =>
            (pair.Key, call.Db.Loaded<Player>(pair.Key) is { } loaded ? Standing.Of(loaded) : pair.Value)
        );

    /// <summary>The server's index, read in the call's own transaction the first time.</summary>
    public static PlayerIndex Of(Call call)
    {
        var index = call.Server.Service<PlayerIndex>();
        if (!index._read)
        {
            foreach (var player in call.Db.All<Player>())
                index._players[player.Id] = Standing.Of(player);
            index._read = true;
        }
        return index;
    }

    // Players are never deleted, so what is written is all there is to follow.
    private void Follow(Document document)
    {
        if (_read && document is Player player)
            _players[player.Id] = Standing.Of(player);
    }

    /// <summary>A player as matchmaking and the lists see it.</summary>
    public sealed record Standing(
        int Honour,
        int TownLevel,
        long SeenAt,
        long ShieldEndTime,
        bool Held,
        long HeldUntil,
        bool Resident = false
    )
    {
        public static Standing Of(Player player) =>
            new(
                player.AchievePoint,
                player.TownLevel,
                player.SeenAt,
                player.ShieldEndTime,
                player.HeldBy is not null,
                player.HeldUntil,
                player.IsResident
            );

        public bool IsOnline(long now) => Player.IsOnlineAt(SeenAt, now);

        public bool IsUnderAttack(long now) => Held && now < HeldUntil;
    }
}
