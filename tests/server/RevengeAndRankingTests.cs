/*
 * Checks paid revenge, league battles, the league season and the ranking boards through the API of
 * a test server. Tests set up players and league records straight in the store, make their calls
 * as one player and compare the replies with what the store then holds. A league battle is begun
 * with StartLeagueBattle, whose report carries the id and op of the server's reply and can be
 * altered to forge a call. A league tier spans 100 points of score, so 500 is tier 6 and 1,250 is
 * tier 13, and many expected numbers follow from that.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class RevengeAndRankingTests : IDisposable
{
    private const int Titans = 11;

    private readonly TestServer _test = new();
    private readonly ApiClient _me;
    private readonly ApiClient _raider;

    public RevengeAndRankingTests()
    {
        (_me, _raider) = (_test.Login("me"), _test.Login("raider"));
        // The raider logs out, so that being online does not stand in the way of a revenge on him.
        _raider.Call("api.offline");
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_paid_revenge_needs_a_recent_defence_by_that_raider_and_is_taken_once()
    {
        // An hour old, which is recent enough; the one made later in this test is two days old and
        // is not.
        string battle = Defence(ago: 3600);
        _test.Edit(_me, me => (me.AchievePoint, me.Gem) = (3100, 600));
        _test.Edit(_raider, raider => raider.AchievePoint = 3300);

        Assert.Equal(
            (-4, -2),
            Refusal(_me.Call("api.SRevenge", new { appoint_uid = _raider.Uid, battle_id = "nothing" }))
        );
        // The battle is right but the uid is the player's own, which gets a plain -1 and not the
        // -4 with a reason.
        Assert.Equal(-1, Code(_me.Call("api.SRevenge", new { appoint_uid = _me.Uid, battle_id = battle })));
        var reply = _me.Call("api.SRevenge", new { appoint_uid = _raider.Uid, battle_id = battle });
        Assert.Equal(0, Code(reply));
        Assert.Equal(16, ((string)reply["battle_id"]!).Length);
        // The gems fall from 600 to 100, so the accepted call took 500 and the two refused ones
        // before it nothing.
        Assert.Equal((100, BattleKind.SuperRevenge), (_test.Read(_me).Gem, _test.Read<Raiding>(_me).Match!.Kind));
        Assert.Equal(0, (int)reply["attack"]!["star_1"]!);

        // The running revenge is closed first, so that the next refusal is about the battle having
        // been avenged and not about a battle still open.
        _me.Call("api.endSRevenge");
        Assert.Equal(
            (-4, -7),
            Refusal(_me.Call("api.SRevenge", new { appoint_uid = _raider.Uid, battle_id = battle }))
        );
        string old = Defence(ago: 2 * 86400);
        // A defence that was not yet avenged but is 172,800 seconds old has a refusal reason of
        // its own.
        Assert.Equal((-4, -13), Refusal(_me.Call("api.SRevenge", new { appoint_uid = _raider.Uid, battle_id = old })));
    }

    /// <summary>A league report's stars count only as far as its score shows them, and once.</summary>
    [Theory]
    [InlineData(99, 3, 5)]
    [InlineData(1_050, 3, 15)]
    [InlineData(1_100, 3, 25)]
    [InlineData(1_100, 1, 5)]
    [InlineData(0, 0, -15)]
    public void A_league_report_moves_the_score_by_the_stars_its_score_allows(int score, int star, int change)
    {
        _test.Edit(_me, me => me.AchievePoint = 1_000);
        // One good report serves the whole test: forged copies first, then itself, then itself
        // again.
        var report = StartLeagueBattle(score, star);
        // One point above the highest score of 1,100, and an id that is not this battle's. Both
        // must leave the battle open, or the good report after them would fail.
        ForgedCalls.LeaveAllAsItWas(
            _test,
            reply => Code(reply) < 0,
            (_me, "mission.endLeagueBattle", report with { score = 1_101 }),
            (_me, "mission.endLeagueBattle", report with { id = "0123456789abcdef" })
        );
        // The lower of the claimed stars and those the score shows decides. 99 shows one star, so
        // three claimed bring 5; 1,100 with one claimed brings 5 as well; no star costs 15.
        Assert.Equal(change, (int)_me.Call("mission.endLeagueBattle", report)["add"]!);
        Assert.Equal(500 + change, _test.Read<LeagueRecord>(_me).LeagueScore);
        // The battle is closed by now, so the same report sent again is refused and cannot add its
        // points twice.
        ForgedCalls.LeaveAllAsItWas(_test, reply => Code(reply) < 0, (_me, "mission.endLeagueBattle", report));
    }

    /// <summary>A league victory pays its tier's reward on the result screen, which the next sync brings uncharged.</summary>
    [Theory]
    [InlineData(1_100, 3, 1f)]
    [InlineData(1_020, 1, 0.5f)]
    [InlineData(0, 0, 0f)]
    public void A_league_victory_lets_the_next_sync_bring_its_tier_reward(int score, int star, float share)
    {
        // Gold and food start at 1,000 so the reward shows as the exact difference, and the gems
        // are there to show that nothing is charged.
        _test.Edit(
            _me,
            me => (me.AchievePoint, me.Gold, me.Food, me.Gem, me.TownLevel) = (1_000, 1_000, 1_000, 100, 7)
        );
        _test.Server.Context.Store.Transact(db =>
        {
            var village = new Village(db, _me.Uid);
            village.Put(BuildingRecord.Create(1, Kinds.TownCenter, 7, 20, 20, 0));
            village.Put(BuildingRecord.Create(2, Kinds.GoldStorage, 7, 25, 20, 0));
            village.Put(BuildingRecord.Create(3, Kinds.Barn, 7, 30, 20, 0));
        });
        var report = StartLeagueBattle(score, star);
        // The tier is taken from the reply to the report, after the score has moved, and picks the
        // row of the reward table.
        var tier = (int)_me.Call("mission.endLeagueBattle", report)["league"]!;
        var table = _test.Server.Context.Content.Table("TournamentAssets")["tournamentSpcData"]!;
        // The cast drops any fraction. The one share is used for both gold and food.
        var reward = (int)(share * (int)table[tier]!["MaxGoldReward"]!);
        // Guards the test itself: with a reward of 0 the sync below would bring nothing and prove
        // nothing.
        Assert.True(star == 0 || reward > 0);

        // The client brings the reward in its next sync. Unchanged gems afterwards show that the
        // rise was accepted as earned and not paid for.
        Assert.Equal(0, Code(_me.Call("api.cmdsCall", new { gold = 1_000 + reward, oil = 1_000 + reward })));
        var me = _test.Read(_me);
        Assert.Equal((1_000 + reward, 1_000 + reward, 100), (me.Gold, me.Food, me.Gem));
    }

    /// <summary>
    /// At midnight the season turns once, at the first league call after it: the tier's reward comes by mail, the tier
    /// stays as the last season, and every score, a rival's too, falls back to the first division of its group.
    /// </summary>
    [Fact]
    public void The_league_season_turns_at_midnight_paying_each_tier_and_falling_back_to_its_group()
    {
        // 1,250 points are tier 13, two tiers above 1,000, where the fall must end.
        _test.Edit<LeagueRecord>(
            _me,
            record => (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 1_250, 20)
        );
        var before = _me.Call("leaderboard.getLeagueList", new { league = 13 })["players"]!.AsArray();
        Assert.Contains(before, row => (string)row!["uid"]! == _me.Uid);
        Assert.Empty(Mails());

        // A whole day on is sure to cross one midnight, whatever the time was.
        _test.Now += 86_400;
        _me.Call("leaderboard.getLeagueList");
        // The second call falls after the season has turned, and must not send a second mail or
        // drop the score again.
        _me.Call("leaderboard.getLeagueList");
        var mail = Assert.Single(Mails());
        Assert.Equal(5 + 3 * 12, mail.Resources[Kinds.DiamondGift]);
        Assert.Contains("Gold Ⅲ", mail.English);
        var record = _me.Call("api.getRoleVar", new { uid = _me.Uid, var_flag = 2048 });
        Assert.Equal(
            (11, 1_000, 13, 13),
            ((int)record["league"]!, (int)record["lgscore"]!, (int)record["lglast"]!, (int)record["lgbest"]!)
        );
        // A score that has fallen back is its own fallback, so comparing the two shows that every
        // rival has fallen too.
        _test.Server.Context.Store.Transact(db =>
            Assert.All(
                db.All<RankedRival>(),
                rival => Assert.Equal(LeagueSeasons.FallBack(rival.LeagueScore), rival.LeagueScore)
            )
        );
        // Scores fall to the nearest 500 below, 999 to 500, but from 2,000 up they stop at 2,000,
        // so 4,000 falls there as well.
        Assert.Equal(
            [0, 0, 500, 500, 2_000, 2_000],
            new[] { 0, 499, 500, 999, 2_000, 4_000 }.Select(LeagueSeasons.FallBack)
        );
    }

    /// <summary>
    /// Counts reward mails alone. A player without a mailbox gets an empty one, so the list can be
    /// read before any mail has come.
    /// </summary>
    private List<Mail> Mails() =>
        _test.Server.Context.Store.Transact(db =>
            db.GetOrAdd<Mailbox>(_me.Uid).Mails.Where(mail => mail.Type == Mail.Reward).ToList()
        );

    /// <summary>A tier reached in a battle stays the best season after a fall, though nobody looked at it meanwhile.</summary>
    [Fact]
    public void A_league_tier_reached_stays_the_best_after_the_next_battle_loses_it()
    {
        _test.Edit(_me, me => me.AchievePoint = 1_000);
        // 595 is five points short of tier 7, so a single star, worth 5, is enough to reach it.
        _test.Edit<LeagueRecord>(
            _me,
            record => (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 595, 20)
        );
        // Arms the player afresh for each battle, as the report spends all 20 titans, and returns
        // the tier after it.
        int Fight(int score, int star)
        {
            _test.Arm(_me, units: (Titans, 20));
            var start = _me.Call("mission.startLeagueBattle");
            var cmd = new { tr = new[] { new[] { 9, Titans, 20 } } };
            var report = new LeagueReport((string)start["id"]!, (string)start["op"]!, score, star, cmd);
            return (int)_me.Call("mission.endLeagueBattle", report)["league"]!;
        }
        Assert.Equal(7, Fight(1_100, 1));
        // Losing costs 15, so 600 becomes 585 and tier 6 again, while the best tier must stay 7.
        Assert.Equal(6, Fight(0, 0));
        var record = _me.Call("api.getRoleVar", new { uid = _me.Uid, var_flag = 2048 });
        Assert.Equal((6, 7), ((int)record["league"]!, (int)record["lgbest"]!));
    }

    [Fact]
    public void A_league_report_wins_nothing_without_troops_spent_in_it()
    {
        _test.Edit(_me, me => me.AchievePoint = 1_000);
        _test.Edit<LeagueRecord>(_me, record => record.LeagueScore = 500);
        var start = _me.Call("mission.startLeagueBattle");
        // Two minutes pass, so the lack of troops and not the lack of time is what makes the
        // report worthless.
        _test.Now += 120;
        // The report has no cmd and so names no troops spent; a full score with three stars then
        // counts as a defeat, -15.
        var report = new
        {
            id = (string)start["id"]!,
            op = (string)start["op"]!,
            score = 1_100,
            star = 3,
        };
        Assert.Equal(-15, (int)_me.Call("mission.endLeagueBattle", report)["add"]!);
    }

    [Fact]
    public void The_rankings_hold_the_roster_and_bad_tiers_are_refused()
    {
        // One point under the 3,000 that each row of the challenge board has.
        _test.Edit(_me, me => me.AchievePoint = 2999);
        var challenge = _me.Call("leaderboard.getChallengeList");
        var rows = challenge["players"]!.AsArray();
        Assert.Equal((-1, 5), ((int)challenge["status"]!, (int)challenge["left_time"]!));
        Assert.InRange(rows.Count, Roster.Count / 5, Roster.Count / 2);
        Assert.All(rows, row => Assert.True((int)row!["achieve_point"]! >= 3000));
        // Ranks must run from 1 without gaps or ties, in the order of the rows.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => (int)row!["rank"]!));

        var tier = _me.Call("leaderboard.getLeagueList", new { league = 3 });
        Assert.Equal(3, (int)tier["lv"]!);
        Assert.All(tier["players"]!.AsArray(), row => Assert.InRange((int)row!["score"]!, 200, 299));
        // Without a tier in the call the player's own league is meant, and he has not joined one.
        Assert.Empty(_me.Call("leaderboard.getLeagueList")["players"]!.AsArray());
        Assert.True(Code(_me.Call("leaderboard.getLeagueList", new { league = 28 })) != 0);
    }

    /// <summary>
    /// Everyone on the league board, the tier's best among them, has the same tier, score, streak and win rate in
    /// his league popup, and the same tier on the glory board; a run of wins always stands beside some won share.
    /// </summary>
    [Fact]
    public void A_league_popup_and_the_glory_board_read_the_record_that_the_league_board_shows()
    {
        // Gathers the rows of every tier, with the tier they were asked under, to compare the
        // other views against.
        var rows = Enumerable
            .Range(1, Leagues.King)
            .SelectMany(tier =>
                _me.Call("leaderboard.getLeagueList", new { league = tier })["players"]!
                    .AsArray()
                    .Select(row => (tier, row: row!))
            )
            .ToList();
        // These two checks make sure that the top tier and a run of wins occur at all, as the loop
        // below would pass without them.
        Assert.Contains(rows, it => it.tier == Leagues.King);
        Assert.Contains(rows, it => (int)it.row["cvc"]! > 0);
        foreach (var (tier, row) in rows)
        {
            var record = _me.Call("api.getRoleVar", new { uid = (string)row["uid"]!, var_flag = 2048 });
            // The win rate is read as nullable on both sides, so a missing rate must be missing in
            // both.
            Assert.Equal(
                (tier, (int)row["score"]!, (int)row["cvc"]!, (int?)row["wrate"]),
                ((int)record["league"]!, (int)record["lgscore"]!, (int)record["lgcvc"]!, (int?)record["lgwrate"])
            );
            if ((int)row["cvc"]! > 0)
                Assert.True((int)row["wrate"]! > 0);
        }
        // Building the dictionary fails on a repeated uid, so this also shows that nobody stands
        // in two tiers.
        var tiers = rows.ToDictionary(it => (string)it.row["uid"]!, it => it.tier);
        var glory = _me.Call(
            "leaderboard.getList",
            new
            {
                type = 5,
                start = 0,
                end = 20,
            }
        )["players"]!.AsArray();
        Assert.Equal(Leagues.King, (int)glory[0]!["league"]!);
        // The lookup fails for a uid that the league board did not show, so every glory row must
        // come from there.
        Assert.All(glory, row => Assert.Equal(tiers[(string)row!["uid"]!], (int)row["league"]!));
        // The board ranks by the league score, and each row carries the score it stands by.
        var scores = rows.ToDictionary(it => (string)it.row["uid"]!, it => (int)it.row["score"]!);
        Assert.All(glory, row => Assert.Equal(scores[(string)row!["uid"]!], (int)row["score"]!));
        Assert.Equal(
            glory.Select(row => (int)row!["score"]!).OrderDescending(),
            glory.Select(row => (int)row!["score"]!)
        );
    }

    /// <summary>A raid on me by the raider, so long ago.</summary>
    private string Defence(long ago) =>
        _test.Server.Context.Store.Transact(db =>
        {
            // Writes the record straight to the store with the few fields a revenge looks up: who,
            // whom, when and which kind. The id is cut to 16 characters, the length of the
            // server's battle ids.
            var record = db.Add(
                new BattleRecord
                {
                    Id = Document.NewId()[..16],
                    Type = BattleKind.Match,
                    Time = _test.Now - ago,
                    AttackerId = _raider.Uid,
                    DefenderId = _me.Uid,
                }
            );
            // The raid goes into the defender's log and the attacker's, as a real one would.
            db.GetOrAdd<BattleLog>(_me.Uid).Defences.Add(record.Id);
            db.GetOrAdd<BattleLog>(_raider.Uid).Attacks.Add(record.Id);
            return record.Id;
        });

    private static int Code(JsonObject reply) => (int)reply["code"]!;

    /// <summary>
    /// Pairs the code with its reason, and a reply that gives no reason counts as 0.
    /// </summary>
    private static (int, int) Refusal(JsonObject reply) => (Code(reply), (int?)reply["reason"] ?? 0);

    /// <summary>Begins a league battle at a score of 500 with 20 titans, and the report that ends it so.</summary>
    private LeagueReport StartLeagueBattle(int score, int star)
    {
        // The fixed score makes the later total 500 plus the change. It is set before the start,
        // and joins the 20 titans that the report then says were spent.
        _test.Edit<LeagueRecord>(_me, record => record.LeagueScore = 500);
        _test.Arm(_me, units: (Titans, 20));
        var start = _me.Call("mission.startLeagueBattle");
        var cmd = new { tr = new[] { new[] { 9, Titans, 20 } } };
        return new((string)start["id"]!, (string)start["op"]!, score, star, cmd);
    }

    /// <summary>
    /// The lower-case names are the field names of the call, and as a record it lets a test change
    /// one field with a with expression.
    /// </summary>
    private sealed record LeagueReport(string id, string op, int score, int star, object cmd);
}
