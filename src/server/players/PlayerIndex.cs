namespace Vantor.Server;

/// <summary>
/// What the server list and the search need of every player, kept in memory so that none of them reads
/// every account while it holds the turn. It is read once, on first use, and then follows each commit.
/// </summary>
public sealed class PlayerIndex(ServerContext server)
{
    // Players are never deleted, so what is written is all there is to follow.
    private readonly Followed<Player, Standing> _players = new(server, Standing.Of);

    /// <summary>Every player by id, as the call sees them: those that it has read as it has changed them.</summary>
    public IEnumerable<(string Id, Standing Standing)> Players(Call call) => _players.Rows(call);

    public int Count(Call call) => _players.Count(call);

    /// <summary>The server's index.</summary>
    public static PlayerIndex Of(Call call) => call.Server.Service<PlayerIndex>();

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
