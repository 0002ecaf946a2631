namespace Vantor.Server;

/// <summary>
/// What the league and challenge lists need of every account, kept in memory as the player index is, so that a list
/// does not read every account while it holds the turn. An account and its league record are followed apart, since
/// a call may change either alone.
/// </summary>
public sealed class Ladder(ServerContext server)
{
    private readonly Followed<Player, Leagues.Entry> _accounts = new(server, AccountOf);
    private readonly Followed<LeagueRecord, Record> _records = new(server, Record.Of);

    /// <summary>Every account, as the call sees them: those that it has read as it has changed them.</summary>
    public static IEnumerable<Leagues.Entry> Players(Call call)
    {
        var ladder = call.Server.Service<Ladder>();
        return ladder._accounts.Rows(call).Select(account => Join(account.Row, ladder._records.Row(call, account.Id)));
    }

    public static Leagues.Entry EntryOf(Player player, LeagueRecord record) =>
        Join(AccountOf(player), Record.Of(record));

    /// <summary>
    /// A rival's standing; the roster drew its streak apart from its wins, so the streak is bounded here by what they
    /// allow: no longer than the wins, and all of them when none was lost.
    /// </summary>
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
            rival.Wins == rival.Battles ? rival.Wins : Math.Min(rival.Streak, rival.Wins),
            rival.TownLevel,
            rival.InLeague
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
}
