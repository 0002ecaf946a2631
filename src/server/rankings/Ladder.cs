namespace Vantor.Server;

/// <summary>
/// What the league and challenge lists need of every account, kept in memory as the player index is, so that a list
/// does not read every account while it holds the turn.
/// </summary>
public sealed class Ladder
{
    private readonly Dictionary<string, Leagues.Entry> _players = [];
    private bool _read;

    public Ladder(ServerContext server) => server.Store.Committed += Follow;

    /// <summary>Every account, as the call sees them: those that it has read as it has changed them.</summary>
    public static IEnumerable<Leagues.Entry> Players(Call call)
    {
        var ladder = call.Server.Service<Ladder>();
        if (!ladder._read)
        {
            foreach (var player in call.Db.All<Player>())
                ladder._players[player.Id] = EntryOf(player);
            ladder._read = true;
        }
        return ladder._players.Select(pair =>
            call.Db.Loaded<Player>(pair.Key) is { } loaded ? EntryOf(loaded) : pair.Value
        );
    }

    public static Leagues.Entry EntryOf(Player player) =>
        new(
            player.Id,
            player.Nickname,
            player.Head,
            player.Exp,
            player.AchievePoint,
            player.LeagueScore,
            player.LeagueBattles,
            player.LeagueWins,
            player.LeagueStreak,
            player.TownLevel,
            player.InLeague && !player.IsResident,
            player.GuildId
        );

    public static Leagues.Entry EntryOf(RankedRival rival) =>
        new(
            rival.Id,
            rival.Name,
            rival.Head,
            rival.Exp,
            rival.Honour,
            rival.LeagueScore,
            rival.Battles,
            rival.Wins,
            rival.Streak,
            rival.TownLevel,
            rival.Battles > 0
        );

    private void Follow(Document document)
    {
        if (_read && document is Player player)
            _players[player.Id] = EntryOf(player);
    }
}
