namespace Vantor.Server;

/// <summary>
/// What the league and challenge lists need of every account, kept in memory as the player index is, so that a list
/// does not read every account while it holds the turn. An account and its league record are followed apart, since
/// a call may change either alone.
/// </summary>
public sealed class Ladder
{
    private readonly Dictionary<string, Leagues.Entry> _accounts = [];
    private readonly Dictionary<string, Record> _records = [];
    private bool _read;

    public Ladder(ServerContext server) => server.Store.Committed += Follow;

    /// <summary>Every account, as the call sees them: those that it has read as it has changed them.</summary>
    public static IEnumerable<Leagues.Entry> Players(Call call)
    {
        var ladder = call.Server.Service<Ladder>();
        if (!ladder._read)
        {
            foreach (var player in call.Db.All<Player>())
                ladder._accounts[player.Id] = AccountOf(player);
            foreach (var record in call.Db.All<LeagueRecord>())
                ladder._records[record.Id] = Record.Of(record);
            ladder._read = true;
        }
        return ladder._accounts.Select(pair =>
            Join(
                call.Db.Loaded<Player>(pair.Key) is { } loaded ? AccountOf(loaded) : pair.Value,
                call.Db.Loaded<LeagueRecord>(pair.Key) is { } record
                    ? Record.Of(record)
                    : ladder._records.GetValueOrDefault(pair.Key)
            )
        );
    }

    public static Leagues.Entry EntryOf(Player player, LeagueRecord record) =>
        Join(AccountOf(player), Record.Of(record));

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

    /// <summary>The account's part, in the league only if it may ever be: residents never are.</summary>
    private static Leagues.Entry AccountOf(Player player) =>
        new(
            player.Id,
            player.Nickname,
            player.Head,
            player.Exp,
            player.AchievePoint,
            0,
            0,
            0,
            0,
            player.TownLevel,
            !player.IsResident,
            player.GuildId
        );

    private static Leagues.Entry Join(Leagues.Entry account, Record? record) =>
        record is null
            ? account with
            {
                InLeague = false,
            }
            : account with
            {
                Score = record.Score,
                Battles = record.Battles,
                Wins = record.Wins,
                Streak = record.Streak,
                InLeague = account.InLeague && record.InLeague,
            };

    /// <summary>A league record as it stood, since the document itself may change in a call that is then refused.</summary>
    private sealed record Record(int Score, int Battles, int Wins, int Streak, bool InLeague)
    {
        public static Record Of(LeagueRecord record) =>
            new(record.LeagueScore, record.LeagueBattles, record.LeagueWins, record.LeagueStreak, record.InLeague);
    }

    private void Follow(Document document)
    {
        if (!_read)
            return;
        if (document is Player player)
            _accounts[player.Id] = AccountOf(player);
        else if (document is LeagueRecord record)
            _records[record.Id] = Record.Of(record);
    }
}
