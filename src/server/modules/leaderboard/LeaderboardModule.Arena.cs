/*
 * Answers the arena calls from the caller's stored arena fields and a ladder built anew on each
 * call. Handlers that read or change chances go through Arena.Of first, which pays a due award and
 * then refills by the clock, so they work on current numbers. A fight takes two calls: StartBattle
 * spends a chance and stores one open battle, and EndBattle accepts a report only for that battle,
 * closes it and lets Arena.Settle move both scores. The last two methods look up a ranked rival by
 * the "uid" argument.
 */
namespace Vantor.Server;

// The hero arena: the board, opponents, challenges and their reports, and bought chances.
public static partial class LeaderboardModule
{
    private const int ArenaBoard = 3;
    private const int NotAType = -1;
    /// <summary>
    /// Refusal codes repeat across calls: -1 means no chances, never sent or too few gems,
    /// depending on which call refused.
    /// </summary>
    private const int NoChances = -1;
    private const int NeverSent = -1;
    private const int SentAlready = -2;
    private const int NoLineUp = -3;
    private const int TooFewGems = -1;
    /// <summary>
    /// A report with this result closes the battle but moves no score and writes no recent entry.
    /// </summary>
    private const int UnknownObject = -54387;
    private const int WinPoints = 20;
    private const int LossPoints = 10;
    private const int Opponents = 3;
    private const int MostRecent = 10;
    private const int MostClosed = 20;
    private const int BoardRows = 10;
    private const long RefillSeconds = 3600;

    [Api("leaderboard.getList")]
    private static JsonObject GetList(Call call)
    {
        if (call.Args.Int("type") is var type && type != ArenaBoard)
            return GuildBoards(call, type);
        var arena = Arena.Of(call);
        var ladder = ArenaLadder.Of(call);
        // The caller's own row follows the first ten only when he ranks below them, so he is not
        // listed twice; off the ladder he gets none.
        var rows = ladder.Entries.Take(BoardRows).ToList();
        if (ladder.Find(call.Player.Id) is { Rank: > BoardRows } own)
            rows.Add(own);
        return new()
        {
            ["energy"] = call.Player.ArenaEnergy,
            ["time"] = arena.RefillTime(),
            ["leaders"] = Reply.List(rows.Select(row => row.ToRow())),
            ["recent"] = Reply.List(call.Player.ArenaRecent.Select(text => (JsonNode)text)),
        };
    }

    [Api("leaderboard.searchHero")]
    private static JsonObject SearchHero(Call call)
    {
        // Called for its effects alone: a due award stores new last ranks, which the ladder built
        // next reads.
        Arena.Of(call);
        var ladder = ArenaLadder.Of(call);
        // A caller who is not on the ladder counts as one below the last. Distance decides, and
        // the better rank wins a tie: for rank 12 the order is 11, 13, 10, 14.
        var me = ladder.RankOf(call.Player.Id);
        var others = ladder
            .Entries.Where(entry => entry.Guid != call.Player.Id)
            .OrderBy(entry => Math.Abs(entry.Rank - me))
            .ThenBy(entry => entry.Rank)
            .ToList();
        // Accounts that have arranged their heroes first, then ranked rivals.
        var picked = others
            .Where(entry => entry.Player?.Heroes.Any(hero => hero.PvpPosition >= 0) == true)
            .Concat(others.Where(entry => entry.Player is null))
            .Take(Opponents);
        return new() { ["list"] = Reply.List(picked.Select(entry => entry.ToRow())) };
    }

    // A hero fight has no town centre to bring down, so it earns no experience.
    [Api("leaderboard.startbattle")]
    private static JsonObject StartBattle(Call call)
    {
        var guid = call.Args.Text("guid");
        var arena = Arena.Of(call);
        Args.Require(guid != call.Player.Id && Arena.OpponentName(call, guid) is not null, "guid");
        // Heroes fight this battle alone, so without a line-up of his own there is no fight to win.
        if (!call.Player.Heroes.Any(hero => hero.PvpPosition >= 0))
            throw new Refusal(NoLineUp);
        // Spent after the checks, so a refused challenge costs nothing. The new battle replaces
        // one still open, whose id never enters ArenaClosed, so a later report of it is refused as
        // NeverSent.
        arena.SpendChance();
        var battle = new ArenaBattle { Id = Document.NewId()[..16], Opponent = guid };
        call.Player.ArenaBattle = battle;
        return new() { ["b_id"] = battle.Id, ["energy"] = call.Player.ArenaEnergy };
    }

    [Api("leaderboard.endbattle")]
    private static JsonObject EndBattle(Call call)
    {
        var (guid, result, id) = (call.Args.Text("id"), call.Args.Int("result"), call.Args.Text("b_id"));
        var player = call.Player;
        // Only the latest 20 closed ids are kept, so repeating an older report gets NeverSent
        // instead of SentAlready.
        if (player.ArenaBattle is not { } battle || battle.Id != id || battle.Opponent != guid)
            throw new Refusal(player.ArenaClosed.Contains(id) ? SentAlready : NeverSent);
        var table = call.Content.Table("PVPAssets");
        // An unknown result throws here, before the battle is cleared below.
        int delta =
            result == (int)table["pvpWin"]! ? WinPoints
            : result == (int)table["pvpFailed"]! ? -LossPoints
            : result == UnknownObject ? 0
            : throw new MalformedRequest("result");
        int before = player.ArenaScore;
        player.ArenaBattle = null;
        player.ArenaClosed.Add(id);
        if (player.ArenaClosed.Count > MostClosed)
            player.ArenaClosed.RemoveAt(0);
        if (result != UnknownObject)
            Arena.Settle(call, guid, delta);
        // The change is what the result screen shows, as the recent list does.
        return new() { ["score"] = player.ArenaScore, ["change"] = player.ArenaScore - before };
    }

    [Api("leaderboard.buyenergy")]
    private static JsonObject BuyEnergy(Call call)
    {
        var arena = Arena.Of(call);
        call.Player.SpendGems((int)call.Content.Table("PVPAssets")["buyDiamondCount"]!, TooFewGems);
        // Adds to what is left without a limit: with a Cap of 5, 3 chances become 8, and none
        // refills until the count falls below 5.
        arena.AddChances(arena.Cap);
        return new() { ["energy"] = call.Player.ArenaEnergy, ["gem"] = call.Player.Gem };
    }

    /// <summary>A player's chances, brought up to the call's time, and the daily award if one has fallen due.</summary>
    private sealed class Arena
    {
        private readonly Call _call;

        private Arena(Call call)
        {
            _call = call;
            Cap = (int)call.Content.Table("PVPAssets")["buyChallengeCount"]!;
        }

        /// <summary>Both what a purchase gives and the count above which no chance comes back by itself.</summary>
        public int Cap { get; }

        private Player Player => _call.Player;

        public static Arena Of(Call call)
        {
            var arena = new Arena(call);
            ArenaAwards.CatchUp(call);
            arena.Refill();
            return arena;
        }

        /// <summary>
        /// Rivals are looked up before accounts. Null means nobody to challenge: an unknown id, or
        /// an account without heroes.
        /// </summary>
        public static string? OpponentName(Call call, string guid) =>
            call.Server.Service<ArenaRivals>().Find(guid)?.Name
            ?? (call.Db.Find<Player>(guid) is { Heroes.Count: > 0 } other ? other.Nickname : null);

        /// <summary>The time of the next chance; while the chances are full, an hour from now.</summary>
        public long RefillTime() => Player.ArenaEnergy < Cap ? Player.ArenaRefillAt : _call.Now + RefillSeconds;

        public void SpendChance()
        {
            if (Player.ArenaEnergy <= 0)
                throw new Refusal(NoChances);
            // Compares the count before the decrement. With a Cap of 5, going from 5 to 4 starts
            // the hour; from 4 to 3 the clock is already running and must not restart; from 7 to 6
            // none is needed.
            if (Player.ArenaEnergy-- == Cap)
                Player.ArenaRefillAt = _call.Now + RefillSeconds;
        }

        public void AddChances(int count) => Player.ArenaEnergy += count;

        private void Refill()
        {
            // A negative count stands for one not set yet and becomes a full set.
            if (Player.ArenaEnergy < 0)
                Player.ArenaEnergy = Cap;
            // Steps from the due time, not from now, so part of an hour is not lost. Due at 1000
            // and called at 8300, it adds chances for 1000, 4600 and 8200 and leaves 11800 as the
            // next, unless Cap stops it sooner.
            while (Player.ArenaEnergy < Cap && Player.ArenaRefillAt <= _call.Now)
            {
                Player.ArenaEnergy++;
                Player.ArenaRefillAt += RefillSeconds;
            }
        }

        /// <summary>Moves both scores, never below 0, and writes the battle into both recent lists.</summary>
        public static void Settle(Call call, string guid, int delta)
        {
            var player = call.Player;
            // The change after the floor at 0: a score of 4 that loses 10 gives -4, and the recent
            // list and the reply show that.
            int gained = Math.Max(0, player.ArenaScore + delta) - player.ArenaScore;
            player.ArenaScore += gained;
            Remember(player, Entry(0, guid, OpponentName(call, guid)!, gained, call.Now));
            // The defender moves by the opposite of delta with a floor of his own, so the two
            // changes can differ. A rival's score lives in a RivalStanding, and he has no recent
            // list.
            if (call.Server.Service<ArenaRivals>().Find(guid) is { } rival)
            {
                int score = Math.Max(0, ArenaRivals.ScoreOf(call.Db, rival) - delta);
                call.Db.GetOrAdd<RivalStanding>(guid).Score = score;
            }
            else if (call.Db.Find<Player>(guid) is { } defender)
            {
                int lost = Math.Max(0, defender.ArenaScore - delta) - defender.ArenaScore;
                defender.ArenaScore += lost;
                Remember(defender, Entry(-1, player.Id, player.Nickname, lost, call.Now));
            }
        }

        /// <summary>
        /// Side is 0 in the challenger's list and -1 in the defender's; the name and id are those
        /// of the other side.
        /// </summary>
        private static string Entry(int side, string guid, string name, int change, long time) =>
            new JsonArray(side, guid, name, change, time).ToJsonString();

        /// <summary>
        /// Oldest first; one entry comes in at a time, so dropping one keeps the limit.
        /// </summary>
        private static void Remember(Player player, string entry)
        {
            player.ArenaRecent.Add(entry);
            if (player.ArenaRecent.Count > MostRecent)
                player.ArenaRecent.RemoveAt(0);
        }
    }
}

public static partial class LeaderboardModule
{
    /// <summary>The role of the ranked rival that "uid" names, if it names one.</summary>
    public static Rival? ArenaRivalVillage(Call call) =>
        call.Args.OptionalText("uid") is { } uid
        && call.Server.Service<ArenaRivals>() is var rivals
        && rivals.Find(uid) is { } rival
            ? rivals.Village(call.Content, rival)
            : null;

    /// <summary>
    /// Null without a "uid" or when it names no rival, as with an account's id.
    /// </summary>
    public static JsonObject? ArenaRivalRole(Call call) =>
        call.Args.OptionalText("uid") is { } uid && call.Server.Service<ArenaRivals>().Find(uid) is { } rival
            ? ArenaRivals.ToRole(rival, ArenaRivals.ScoreOf(call.Db, rival))
            : null;
}
