/*
 * Checks the leaderboards, the weekly empire reward, the league record and the challenge log by
 * calling the server as one player, Ann. The constructor gives her a known honour and a repaired
 * castle. A test then edits stored records directly, reads the boards again and compares them with
 * the role or an earlier reading. Time moves when a test adds to the server's clock, so midnight
 * and the weekly award come about without waiting. A later reading depends on the edits and clock
 * steps before it, so the order of the steps within a test matters.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class GuildRankingTests : IDisposable
{
    /// <summary>
    /// Added to the clock, a whole day passes exactly one midnight, whatever the hour at which the
    /// test began.
    /// </summary>
    private const long Day = 86400;
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public GuildRankingTests()
    {
        _ann = _server.Login("ann");
        // The reward test counts mails, so whatever came with the login has to be gone first.
        _server.ClearMail(_ann);
        // At 1500 honour Ann stands below the first twenty, which the player board test needs to
        // see her own row added at the end.
        _server.Edit(_ann, player => (player.AchievePoint, player.CastleRepaired) = (1500, true));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The type picks the board and the shape of the answer: 1 gives player rows, 2 and 4 give
    /// "unions", 5 gives "players", and 9 has no board.
    /// </summary>
    private JsonObject List(int type) =>
        _ann.Call(
            "leaderboard.getList",
            new
            {
                type,
                start = 0,
                end = 20,
            }
        );

    /// <summary>The rows of the player board, which come as a table of rows under any keys.</summary>
    private List<JsonObject> PlayerRows() =>
        [.. List(1).Select(pair => pair.Value).OfType<JsonObject>().Where(row => row.ContainsKey("achieve_point"))];

    [Fact]
    public void Players_bots_and_rivals_share_one_order_on_every_board_and_in_the_role()
    {
        var top = PlayerRows();
        // Twenty rows were asked for, and the caller's own row makes the twenty-first.
        Assert.Equal(21, top.Count);
        Assert.Equal(Enumerable.Range(1, 20), top.Take(20).Select(row => (int)row["rank"]!));
        var honour = top.Take(20).Select(row => (int)row["achieve_point"]!).ToList();
        // Comparing with a sorted copy allows equal honour on neighbouring rows but fails on any
        // rise.
        Assert.Equal(honour.OrderDescending(), honour);

        // The own row follows with its true place, the same as in the role and on the challenge boards.
        var own = top[20];
        Assert.Equal(_ann.Uid, (string)own["uid"]!);
        int rank = (int)own["rank"]!;
        // A row numbered by its index would say 21 here, so a greater number shows that the place
        // was counted over the whole order.
        Assert.True(rank > 21);
        var role = _ann.Call("api.getRoleVar");
        Assert.Equal((rank, rank), ((int)role["s_rank"]!, (int)role["g_rank"]!));
        // The edit can move her, so the earlier rank no longer serves. The role is asked again
        // below, with no edit between it and the two lists.
        _server.Edit(_ann, player => player.AchievePoint = 3100);
        var challenge = _ann.Call("leaderboard.getChallengeList")["players"]!.AsArray();
        var global = _ann.Call("leaderboard.getGlobalList");
        int now = (int)_ann.Call("api.getRoleVar")["s_rank"]!;
        // Single also fails if Ann is missing from the list or stands on it twice.
        Assert.Equal(now, (int)challenge.Single(row => (string)row!["uid"]! == _ann.Uid)!["rank"]!);
        Assert.Equal(now, (int)global["players"]!.AsArray().Single(row => (string)row!["uid"]! == _ann.Uid)!["rank"]!);
        Assert.Equal((0, 1), ((int)global["status"]!, (int)global["players"]![0]!["server_id"]!));
        Assert.NotNull(global["left_time"]);
        // Bots stand among the rivals, yet have no village to fight on.
        Assert.Contains(challenge, row => ((string)row!["uid"]!).StartsWith("bot"));
        // Assert.All passes on an empty list, so this check has weight only because a bot was
        // found just before.
        Assert.All(
            challenge.Where(row => ((string)row!["uid"]!).StartsWith("bot")),
            row => Assert.Equal(0, (int)row!["can"]!)
        );
    }

    /// <summary>
    /// The player board carries two places: "rank" is the present one, and "g_rank" holds still
    /// until midnight. Ann's rise to 9000 honour leaves "g_rank" at its first value, and a day
    /// later both are 1.
    /// </summary>
    [Fact]
    public void Rank_changes_count_from_the_last_midnight()
    {
        var first = PlayerRows();
        // Nothing has moved since the first reading, so both places agree. This value is the one
        // that must survive the edit below.
        Assert.Equal((int)first[20]["rank"]!, (int)first[20]["g_rank"]!);
        var guilds = List(2)["unions"]!.AsArray();
        // Zero-based on an empire's row.
        Assert.All(guilds, row => Assert.Equal((int)row!["rank"]! - 1, (int)row["s_rank"]!));
        var repute = guilds.Select(row => (int)row!["repute"]!).ToList();
        Assert.Equal(repute.OrderDescending(), repute);

        _server.Edit(_ann, player => player.AchievePoint = 9000);
        // She is looked up by uid because the new honour takes her away from index 20.
        Assert.Equal(
            (int)first[20]["rank"]!,
            (int)PlayerRows().Single(row => (string)row["uid"]! == _ann.Uid)["g_rank"]!
        );
        // Past midnight the present order becomes the one to compare with, so the climb no longer
        // shows as a change.
        _server.Now += Day;
        var next = PlayerRows().Single(row => (string)row["uid"]! == _ann.Uid);
        Assert.Equal((1, 1), ((int)next["rank"]!, (int)next["g_rank"]!));
    }

    [Fact]
    public void The_glory_and_league_boards_show_the_places_of_the_last_midnight()
    {
        var glory = List(5)["players"]!.AsArray();
        var leader = glory[0]!;
        // Before any edit the places of now and of midnight are equal. Without this start the
        // differences below would prove nothing.
        Assert.All(glory, row => Assert.Equal((int)row!["rank"]!, (int)row["s_rank"]!));
        // The leader's own tier is asked for, so the league board is sure to have somebody to
        // list.
        int tier = (int)leader["league"]!;
        var league = _ann.Call("leaderboard.getLeagueList", new { league = tier })["players"]!.AsArray();
        Assert.All(league, row => Assert.Equal((int)row!["rank"]!, (int)row["l_rank"]!));

        // Ann climbs past everyone: she was nowhere at midnight, and the old leader is one place down.
        _server.Edit<LeagueRecord>(
            _ann,
            record => (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 99_999, 1)
        );
        glory = List(5)["players"]!.AsArray();
        // A midnight place of -1 stands for none at all, so a newcomer is not shown as having
        // climbed from a real place.
        Assert.Equal((_ann.Uid, -1), ((string)glory[0]!["uid"]!, (int)glory[0]!["s_rank"]!));
        // The old leader is second now and was first at midnight, so his row must say 2 and 1.
        Assert.Equal(
            ((string)leader["uid"]!, 2, 1),
            ((string)glory[1]!["uid"]!, (int)glory[1]!["rank"]!, (int)glory[1]!["s_rank"]!)
        );
        // No league is named this time, and the answer is the board that Ann herself now leads.
        var top = _ann.Call("leaderboard.getLeagueList")["players"]!.AsArray();
        Assert.Equal((_ann.Uid, -1), ((string)top[0]!["uid"]!, (int)top[0]!["l_rank"]!));

        // The next midnight takes Ann into the kept order, so her -1 turns into 1 on both boards.
        _server.Now += Day;
        top = _ann.Call("leaderboard.getLeagueList")["players"]!.AsArray();
        Assert.Equal((1, 1), ((int)top[0]!["rank"]!, (int)top[0]!["l_rank"]!));
        Assert.Equal(1, (int)List(5)["players"]![0]!["s_rank"]!);
    }

    [Fact]
    public void Active_and_glory_boards_and_a_type_without_a_board()
    {
        var active = List(4)["unions"]!.AsArray();
        // A handful of rows is needed, or the order check below would pass on next to nothing.
        Assert.True(active.Count > 3);
        var stars = active.Select(row => (int)row!["a"]!).ToList();
        Assert.Equal(stars.OrderDescending(), stars);
        Assert.All(active, row => Assert.True((int)row!["cur"]! > 0));
        Assert.All(active, row => Assert.True(row!.AsObject().ContainsKey("id") && row.AsObject().ContainsKey("f")));

        var glory = List(5);
        var rows = glory["players"]!.AsArray();
        Assert.InRange(rows.Count, 1, 20);
        // Places run from 1 without a gap, so no row with a distant place trails this board as it
        // does the player board.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => (int)row!["rank"]!));
        Assert.All(rows, row => Assert.True((int)row!["league"]! > 0));
        Assert.NotNull(glory["status"]);

        // A type without a board gets code 0 with "ret" false: an answer that says no, not an
        // error code.
        var none = List(9);
        Assert.Equal((0, false), ((int)none["code"]!, (bool)none["ret"]!));
    }

    [Fact]
    public void The_reward_table_is_mailed_once_on_monday_to_ranked_members()
    {
        var table = _ann.Call("event.getUnionReward");
        var rewards = table["reward"]!.AsArray().Select(node => (int)node!).ToList();
        var tens = table["reward_10"]!.AsArray().Select(node => (int)node!).ToList();
        Assert.Equal(0, rewards.Count % 10);
        // One entry of "reward_10" covers ten places. With 50 rewards there would be 5 such
        // entries and a "player_count" of 50. The check for a remainder comes first because the
        // division would hide one.
        Assert.Equal((rewards.Count / 10, tens.Count * 10), (tens.Count, (int)table["player_count"]!));

        string best = (string)List(2)["unions"]![0]!["union_id"]!;
        // An empire's repute is the sum of its members' honour, so a member with none leaves the
        // leading empire's total as it was.
        _server.Edit(_ann, player => player.AchievePoint = 0);
        // Membership is kept on both sides, in the empire's list and on the player. Both are
        // written in one transaction so that they agree.
        _server.Server.Context.Store.Transact(db =>
        {
            db.Get<Guild>(best).Members.Add(_ann.Uid);
            db.Get<Player>(_ann.Uid).GuildId = best;
        });
        // The same call that pays later is made once before the week is over and must send
        // nothing.
        _ann.Call("event.getNextAwardTime");
        Assert.Empty(Mails());
        // Seven days pass exactly one Monday, whatever the weekday at the start.
        _server.Now += 7 * Day;
        _ann.Call("event.getNextAwardTime");
        // The second call in the same week must not pay again, which Single below confirms.
        _ann.Call("event.getNextAwardTime");
        var mail = Assert.Single(Mails());
        // The empire led the board, so its member gets the first entry of the table.
        Assert.Equal(rewards[0], mail.Resources[Kinds.DiamondGift]);
    }

    [Fact]
    public void The_league_record_answers_for_players_and_bots_with_the_guild_when_asked()
    {
        // Six wins in eight battles make the rate of 75 expected below, and a score of 450 falls
        // in tier 5.
        _server.Edit<LeagueRecord>(
            _ann,
            record => (record.InLeague, record.LeagueScore, record.LeagueBattles, record.LeagueWins) = (true, 450, 8, 6)
        );
        var mine = _ann.Call("api.getRoleVar", new { uid = _ann.Uid, var_flag = 2305 });
        Assert.Equal((5, 450, 75), ((int)mine["league"]!, (int)mine["lgscore"]!, (int)mine["lgwrate"]!));
        // The edit sets no best tier, yet the answer gives 5, the tier she is in now.
        Assert.Equal(5, (int)mine["lgbest"]!);
        // The flag 2305 asks for the guild too, but Ann is in none, so nothing comes.
        Assert.Null(mine["union"]);

        var member = _ann.Call(
            "union.unionOp",
            new { cmd = "getMembers", union_id = (string)List(2)["unions"]![0]!["union_id"]! }
        );
        string bot = (string)member["members"]![0]!["uid"]!;
        var withGuild = _ann.Call("api.getRoleVar", new { uid = bot, var_flag = 2305 });
        foreach (var key in new[] { "league", "lgcvc", "lglast", "lgbest", "lglegend" })
            Assert.NotNull(withGuild[key]);
        Assert.False(string.IsNullOrEmpty((string?)withGuild["union"]!["name"]));
        // 2304 is 2305 without its lowest bit, and the same bot then comes without a guild.
        Assert.Null(_ann.Call("api.getRoleVar", new { uid = bot, var_flag = 2304 })["union"]);
        // A bot's run of wins never stands beside a rate of none.
        var bots = member["members"]!
            .AsArray()
            .Select(entry => _ann.Call("api.getRoleVar", new { uid = (string)entry!["uid"]!, var_flag = 2304 }))
            .ToList();
        Assert.Contains(bots, record => (int)record["lgcvc"]! > 0);
        // The cast to a nullable int makes a missing rate fail the comparison instead of throwing.
        Assert.All(bots.Where(record => (int)record["lgcvc"]! > 0), record => Assert.True((int?)record["lgwrate"] > 0));
        // Nor a score that would put it in another tier.
        Assert.Contains(bots, record => (int)record["league"]! > 1);
        // The tier is worked out again from the score by the server's own rule, so the two cannot
        // drift apart. Bots in no league, at 0, are left out.
        Assert.All(
            bots.Where(record => (int)record["league"]! > 0),
            record => Assert.Equal((int)record["league"]!, Leagues.TierOf((int)record["lgscore"]!))
        );
        // Asking twice must give the same text, so a bot's numbers may not be drawn afresh on each
        // call.
        Assert.Equal(
            withGuild.ToJsonString(),
            _ann.Call("api.getRoleVar", new { uid = bot, var_flag = 2305 }).ToJsonString()
        );

        // A member's visit finds the bot's own name on a village made for it.
        Assert.Equal(
            (string)member["members"]![0]!["nickname"]!,
            (string)_ann.Call("api.getRoleVar", new { uid = bot })["nickname"]!
        );
        Assert.True(_ann.Call("api.getAllBuildData", new { uid = bot }).Count > 5);

        // A name that a list still shows after its player has gone is refused, not taken as a fault.
        Assert.Equal(-1, (int)_ann.Call("api.getRoleVar", new { uid = "gone", var_flag = 2305 })["code"]!);
        // A refusal leaves the log empty, which a fault in the server would not.
        Assert.Empty(_server.Log);

        // The arena board's rows open the same record.
        var fighter = _ann.Call("api.getRoleVar", new { uid = ArenaRivals.Prefix + "01", var_flag = 2305 });
        Assert.NotNull(fighter["league"]);
        Assert.Equal(
            fighter.ToJsonString(),
            _ann.Call("api.getRoleVar", new { uid = ArenaRivals.Prefix + "01", var_flag = 2305 }).ToJsonString()
        );
    }

    [Fact]
    public void Portrait_leaders_and_the_realm_log()
    {
        var leaders = _ann.Call("leaderboard.getAvatarLeaders", new { id = 3001 })["leaders"]!.AsArray();
        Assert.NotEmpty(leaders);
        Assert.All(leaders, row => Assert.Equal(3001, (int)row!["head"]!));
        var scores = leaders.Select(row => (int)row!["score"]!).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        // An id with no portrait board gets a negative code, unlike the unknown board type above.
        Assert.True((int)_ann.Call("leaderboard.getAvatarLeaders", new { id = 1 })["code"]! < 0);

        var realm = _ann.Call("api.getChallengeLog", new { type = -1 })["logs"]!.AsArray();
        Assert.True(realm.Count > 10);
        // A log row is a bare array read by position, so its length is part of the contract. The
        // time is at index 11, the last.
        Assert.All(realm, row => Assert.Equal(12, row!.AsArray().Count));
        var times = realm.Select(row => (long)row![11]!).ToList();
        // Unlike the boards, the log runs upwards, with the oldest entry first.
        Assert.Equal(times.Order(), times);
        Assert.Contains(realm, row => (int)row![4]! >= 0 && (string)row[3]! != "");
        // The realm already has its log, while type 1 is still empty for Ann.
        Assert.Empty(_ann.Call("api.getChallengeLog", new { type = 1 })["logs"]!.AsArray());
    }

    /// <summary>
    /// A player without a mailbox counts as one with no mail, so the test can ask before anything
    /// was sent.
    /// </summary>
    private List<Mail> Mails() => _server.Server.Context.Store.Transact(db => db.Find<Mailbox>(_ann.Uid)?.Mails ?? []);
}
