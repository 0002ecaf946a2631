namespace Vantor.Server;

// The hero arena: the board, opponents, challenges and their reports, and bought chances.
public static class HeroArena
{
    private const int ArenaBoard = 3;
    private const int NoChances = -1;
    private const int NeverSent = -1;
    private const int SentAlready = -2;
    private const int NoLineUp = -3;
    private const int TooFewGems = -1;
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
            return Boards.GuildBoards(call, type);
        var arena = Arena.Of(call);
        var ladder = ArenaLadder.Of(call);
        var rows = ladder.Entries.Take(BoardRows).ToList();
        if (ladder.Find(call.Player.Id) is { Rank: > BoardRows } own)
            rows.Add(own);
        return new()
        {
            ["energy"] = arena.Record.ArenaEnergy,
            ["time"] = arena.RefillTime(),
            ["leaders"] = Reply.List(rows.Select(row => row.ToRow(call.Db))),
            ["recent"] = Reply.List(arena.Record.ArenaRecent.Select(text => (JsonNode)text)),
        };
    }

    [Api("leaderboard.searchHero")]
    private static JsonObject SearchHero(Call call)
    {
        Arena.Of(call);
        var ladder = ArenaLadder.Of(call);
        var me = ladder.RankOf(call.Player.Id);
        var others = ladder
            .Entries.Where(entry => entry.Guid != call.Player.Id)
            .OrderBy(entry => Math.Abs(entry.Rank - me))
            .ThenBy(entry => entry.Rank)
            .ToList();
        // Accounts that have arranged their heroes first, then ranked rivals.
        var picked = others
            .Where(entry => entry.Player is { } player && HeroRoster.Of(call.Db, player.Id).InArena)
            .Concat(others.Where(entry => entry.Player is null))
            .Take(Opponents);
        return new() { ["list"] = Reply.List(picked.Select(entry => entry.ToRow(call.Db))) };
    }

    // A hero fight has no town centre to bring down, so it earns no experience.
    [Api("leaderboard.startbattle")]
    private static JsonObject StartBattle(Call call)
    {
        var guid = call.Args.Text("guid");
        var arena = Arena.Of(call);
        Args.Require(guid != call.Player.Id && Arena.OpponentName(call, guid) is not null, "guid");
        // Heroes fight this battle alone, so without a line-up of his own there is no fight to win.
        if (!call.Own<HeroRoster>().InArena)
            throw new Refusal(NoLineUp);
        arena.SpendChance();
        var battle = ArenaLineUps.Open(call, guid);
        arena.Record.ArenaBattle = battle;
        return new() { ["b_id"] = battle.Id, ["energy"] = arena.Record.ArenaEnergy };
    }

    [Api("leaderboard.endbattle")]
    private static JsonObject EndBattle(Call call)
    {
        var (guid, result, id) = (call.Args.Text("id"), call.Args.Int("result"), call.Args.Text("b_id"));
        var record = call.Own<ArenaRecord>();
        if (record.ArenaBattle is not { } battle || battle.Id != id || battle.Opponent != guid)
            throw new Refusal(record.ArenaClosed.Contains(id) ? SentAlready : NeverSent);
        var table = call.Content.Table("PVPAssets");
        // A win that the attacker's side could not have fought in the time is counted as the loss it must have been.
        int delta =
            result == (int)table["pvpWin"]! ? (ArenaBound.CouldWin(call, battle) ? WinPoints : -LossPoints)
            : result == (int)table["pvpFailed"]! ? -LossPoints
            : result == UnknownObject ? 0
            : throw new MalformedRequest("result");
        int before = record.ArenaScore;
        record.Close(id, MostClosed);
        if (result != UnknownObject)
            Arena.Settle(call, guid, delta);
        // The change is what the result screen shows, as the recent list does.
        return new() { ["score"] = record.ArenaScore, ["change"] = record.ArenaScore - before };
    }

    [Api("leaderboard.buyenergy")]
    private static JsonObject BuyEnergy(Call call)
    {
        var arena = Arena.Of(call);
        call.Player.SpendGems((int)call.Content.Table("PVPAssets")["buyDiamondCount"]!, TooFewGems);
        arena.AddChances(arena.Cap);
        return new() { ["energy"] = arena.Record.ArenaEnergy, ["gem"] = call.Player.Gem };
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

        public ArenaRecord Record => _call.Own<ArenaRecord>();

        public static Arena Of(Call call)
        {
            var arena = new Arena(call);
            ArenaAwards.CatchUp(call);
            arena.Refill();
            return arena;
        }

        public static string? OpponentName(Call call, string guid) =>
            call.Server.Service<ArenaRivals>().Find(guid)?.Name
            ?? (HeroRoster.Of(call.Db, guid).Heroes.Count > 0 ? call.Db.Find<Player>(guid)?.Nickname : null);

        /// <summary>The time of the next chance; while the chances are full, an hour from now.</summary>
        public long RefillTime() => Record.ArenaEnergy < Cap ? Record.ArenaRefillAt : _call.Now + RefillSeconds;

        public void SpendChance()
        {
            if (Record.ArenaEnergy <= 0)
                throw new Refusal(NoChances);
            if (Record.ArenaEnergy-- == Cap)
                Record.ArenaRefillAt = _call.Now + RefillSeconds;
        }

        public void AddChances(int count) => Record.ArenaEnergy += count;

        private void Refill()
        {
            if (Record.ArenaEnergy < 0)
                Record.ArenaEnergy = Cap;
            while (Record.ArenaEnergy < Cap && Record.ArenaRefillAt <= _call.Now)
            {
                Record.ArenaEnergy++;
                Record.ArenaRefillAt += RefillSeconds;
            }
        }

        /// <summary>Moves both scores, never below 0, and writes the battle into both recent lists.</summary>
        public static void Settle(Call call, string guid, int delta)
        {
            var (player, record) = (call.Player, call.Own<ArenaRecord>());
            int gained = Math.Max(0, record.ArenaScore + delta) - record.ArenaScore;
            record.ArenaScore += gained;
            var opponent = call.Db.Find<Player>(guid);
            int head = opponent?.Head ?? call.Server.Service<ArenaRivals>().Find(guid)?.Head ?? 0;
            record.Remember(Entry(call, 0, guid, OpponentName(call, guid)!, gained, opponent, head), MostRecent);
            if (call.Server.Service<ArenaRivals>().Find(guid) is { } rival)
            {
                int score = Math.Max(0, ArenaRivals.ScoreOf(call.Db, rival) - delta);
                call.Db.GetOrAdd<RivalStanding>(guid).Score = score;
            }
            else if (call.Db.Find<Player>(guid) is not null)
            {
                var defender = call.Db.GetOrAdd<ArenaRecord>(guid);
                int lost = Math.Max(0, defender.ArenaScore - delta) - defender.ArenaScore;
                defender.ArenaScore += lost;
                defender.Remember(Entry(call, -1, player.Id, player.Nickname, lost, player, player.Head), MostRecent);
            }
        }

        /// <summary>A recent battle as the list shows it, the opponent's guild and portrait after it, as a row has them.</summary>
        private static string Entry(Call call, int side, string guid, string name, int change, Player? who, int head)
        {
            var (guild, banner) = ArenaEntry.GuildOf(call.Db, who);
            return new JsonArray(side, guid, name, change, call.Now, guild, banner, head).ToJsonString();
        }
    }
}

// Visits to the arena's ranked rivals, as a village or a role.
public static class ArenaVisits
{
    /// <summary>The role of the ranked rival that "uid" names, if it names one.</summary>
    public static Rival? ArenaRivalVillage(Call call) =>
        call.Args.OptionalText("uid") is { } uid
        && call.Server.Service<ArenaRivals>() is var rivals
        && rivals.Find(uid) is { } rival
            ? rivals.Village(call.Content, rival)
            : null;

    public static JsonObject? ArenaRivalRole(Call call) =>
        call.Args.OptionalText("uid") is { } uid && call.Server.Service<ArenaRivals>().Find(uid) is { } rival
            ? ArenaRivals.ToRole(rival, ArenaRivals.ScoreOf(call.Db, rival))
            : null;
}
