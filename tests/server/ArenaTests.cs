/*
 * Plays the arena through the API: board, opponent search, challenge, report, chances and the
 * daily award. A fight takes two calls in order: Challenge opens it and returns a battle id, and
 * Report hands that id back with the opponent and the result. Between them a test moves the server
 * clock, because a reported win is weighed against the time that passed and the line-ups as they
 * were at the challenge. Scores start at 1000, and the tests check both the reply and the records
 * kept for the two sides. The last tests look at the rivals' roles, the award mail and skill
 * items.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class ArenaTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    public ArenaTests()
    {
        _client = _server.Login();
        // A hero with a place in the line-up is needed to challenge a player; an account without
        // one is refused with -3, as a later test shows. Tests that need a stronger side change
        // this hero at index 0.
        _server.Edit<HeroRoster>(_client, roster => roster.Heroes = [new Hero { Id = 601, PvpPosition = 0 }]);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Asks for places 0 to 9. The player's own row comes after those ten when he stands below
    /// them, which makes eleven rows. Some tests call it only to have the arena visited before or
    /// after they move the clock.
    /// </summary>
    private JsonObject Board() =>
        _client.Call(
            "leaderboard.getList",
            new
            {
                type = 3,
                start = 0,
                end = 9,
            }
        );

    /// <summary>
    /// Fails at once if the challenge is refused, so use it only where a fight must open. Each call
    /// also spends one of the player's chances.
    /// </summary>
    private string Challenge(string guid)
    {
        var reply = _client.Call("leaderboard.startbattle", new { guid });
        Assert.Equal(0, (int)reply["code"]!);
        return (string)reply["b_id"]!;
    }

    /// <summary>
    /// Does not check the status, since several tests expect a refusal. The guid must be the
    /// opponent of the challenge that gave the battle id.
    /// </summary>
    private JsonObject Report(string guid, int result, string id) =>
        _client.Call(
            "leaderboard.endbattle",
            new
            {
                id = guid,
                result,
                b_id = id,
            }
        );

    [Fact]
    public void The_board_shows_the_top_ten_and_the_player_below_them()
    {
        var board = Board();
        var rows = board["leaders"]!.AsArray();
        Assert.Equal(5, (int)board["energy"]!);
        Assert.Equal(11, rows.Count);
        Assert.Equal(Enumerable.Range(1, 10), rows.Take(10).Select(row => (int)row![0]!));
        // Column 0 of a row is the rank and column 1 the account id; index 10 is the first row
        // after the top ten.
        Assert.Equal(_client.Uid, (string)rows[10]![1]!);
        // Each row ends in the guild ("" for none) and the portrait, which the player menu shows.
        Assert.All(rows, row => Assert.Equal(8, row!.AsArray().Count));
        Assert.Equal(("", _server.Read(_client).Head), ((string)rows[10]![5]!, (int)rows[10]![7]!));
        // A list type that is not served still answers code 0 and says so in "ret".
        var other = _client.Call("leaderboard.getList", new { type = 7 });
        Assert.Equal((0, false), ((int)other["code"]!, (bool)other["ret"]!));
    }

    [Fact]
    public void Opponents_are_three_others_near_the_player_and_accounts_with_a_line_up_come_first()
    {
        var other = _server.Login("other");
        // The line-up is what moves this account to the front of the search; the other two
        // opponents may be any but the player himself.
        _server.Edit<HeroRoster>(other, roster => roster.Heroes = [new Hero { Id = 602, PvpPosition = 3 }]);
        var list = _client.Call("leaderboard.searchHero", new { })["list"]!.AsArray();
        Assert.Equal(3, list.Count);
        Assert.Equal(other.Uid, (string)list[0]![1]!);
        Assert.DoesNotContain(list, row => (string)row![1]! == _client.Uid);
    }

    [Fact]
    public void A_report_is_taken_once_and_moves_both_scores()
    {
        var other = _server.Login("other");
        _server.Edit<HeroRoster>(other, roster => roster.Heroes = [new Hero { Id = 602, PvpPosition = 3 }]);
        var battle = Challenge(other.Uid);
        // A fight's time, in which one beginner's hero may beat another.
        _server.Now += 60;

        // An unknown battle id and a wrong opponent are both refused with -1 and leave the battle
        // open, because the correct report after them still counts. Only the accepted report
        // closes it, so its repeat gets -2.
        Assert.Equal(-1, (int)Report(other.Uid, 20, "0123456789abcdef")["code"]!);
        Assert.Equal(-1, (int)Report("arena-01", 20, battle)["code"]!);
        var won = Report(other.Uid, 20, battle);
        Assert.Equal((1020, 20), ((int)won["score"]!, (int)won["change"]!));
        Assert.Equal(-2, (int)Report(other.Uid, 20, battle)["code"]!);

        var defender = _server.Read<ArenaRecord>(other);
        // The defender loses what the winner gains: 1000 - 20 = 980.
        Assert.Equal(980, defender.ArenaScore);
        // Recent fights are kept as JSON strings, one per fight. Single also proves that the
        // refused and repeated reports left no entry. Index 1 names the other side and index 3 is
        // the change for the owner of the record.
        var seen = JsonNode.Parse(defender.ArenaRecent.Single())!.AsArray();
        Assert.Equal((-1, _client.Uid, -20), ((int)seen[0]!, (string)seen[1]!, (int)seen[3]!));
        // The same fight from the challenger's side: the first field is 0 here and -1 for the
        // defender, and the change has the opposite sign.
        var mine = JsonNode.Parse((string)Board()["recent"]![0]!)!.AsArray();
        Assert.Equal((0, other.Uid, 20), ((int)mine[0]!, (string)mine[1]!, (int)mine[3]!));
    }

    [Theory]
    [InlineData(1000, 5, 990)]
    [InlineData(4, 5, 0)]
    [InlineData(1000, -54387, 1000)]
    public void A_loss_costs_ten_never_below_nothing_and_an_unknown_object_nothing(int score, int result, int after)
    {
        _server.Edit<ArenaRecord>(_client, record => record.ArenaScore = score);
        // The score is set before the challenge. From 4 a loss takes only what is there, so the
        // change is -4 and not -10.
        var battle = Challenge("arena-05");
        var reply = Report("arena-05", result, battle);
        Assert.Equal((after, after - score), ((int)reply["score"]!, (int)reply["change"]!));
        // The unknown result leaves no trace in the recent fights, while the ordinary losses leave
        // one entry.
        Assert.Equal(result == -54387 ? 0 : 1, _server.Read<ArenaRecord>(_client).ArenaRecent.Count);
    }

    /// <summary>
    /// One hero of his against six of the toughest at the top level: a beginner's cannot take their hit points in a
    /// moment nor in a whole fight, so a win that he reports counts as the loss it must have been, for both sides. Heroes
    /// levelled after the challenge do not fight in it, and a report an hour late is held to a fight's length. A hero of
    /// the top level wins in a fight's time only in the suit that adds most to his strikes, which the server counts.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false, -10)]
    [InlineData(2, 1, 0, false, -10)]
    [InlineData(2, 1, 0, true, -10)]
    [InlineData(60, 1, 0, false, -10)]
    [InlineData(120, 1, 0, false, -10)]
    [InlineData(30, 60, 0, false, -10)]
    [InlineData(30, 60, 60, false, 20)]
    [InlineData(15, 60, 60, false, -10)]
    [InlineData(3600, 20, 0, false, -10)]
    public void A_win_counts_only_if_his_heroes_could_have_fought_it_in_the_time(
        int seconds,
        int level,
        int gear,
        bool levelled,
        int change
    )
    {
        var other = _server.Login("other");
        // The index in this array becomes the place in the line-up, so the six fill places 0 to 5.
        int[] toughest = [603, 608, 601, 605, 609, 607];
        _server.Edit<HeroRoster>(
            other,
            roster =>
                roster.Heroes = [
                    .. toughest.Select(
                        (id, place) =>
                            new Hero
                            {
                                Id = id,
                                Level = 60,
                                PvpPosition = place,
                            }
                    ),
                ]
        );
        // Level and gear are set before the challenge, so they belong to the side that fights.
        _server.Edit<HeroRoster>(_client, roster => roster.Heroes[0].Level = level);
        if (gear > 0)
            _server.Edit<Bag>(_client, bag => bag.Items.AddRange(StrongestSuit(601, gear)));
        var battle = Challenge(other.Uid);
        // Raised after the challenge, the level must not help: this case expects the same -10 as
        // the one without it.
        if (levelled)
            _server.Edit<HeroRoster>(_client, roster => roster.Heroes[0].Level = 60);
        _server.Now += seconds;

        // Every case reports a win with 20, so the change comes from the server's own judgement.
        // At level 60 in the full suit, 30 seconds are enough for +20 and 15 seconds are not,
        // which gives -10.
        var reply = Report(other.Uid, 20, battle);
        Assert.Equal((1000 + change, change), ((int)reply["score"]!, (int)reply["change"]!));
        // The other side moves by the opposite amount: 980 after a win that counts, 1010 after one
        // turned into a loss.
        Assert.Equal(1000 - change, _server.Read<ArenaRecord>(other).ArenaScore);
    }

    /// <summary>The six pieces of the suit with the hardest-striking weapon, worn by a hero.</summary>
    private static IEnumerable<OwnedItem> StrongestSuit(int heroId, int level) =>
        new[] { "1001725", "1011725", "1021725", "1031715", "1041725", "1051725" }.Select(
            (code, part) => TestBags.Worn(code, heroId, part, level)
        );

    [Fact]
    public void A_battle_opened_before_its_sides_were_kept_is_reported_as_a_whole_fight_of_the_sides_as_they_stand()
    {
        Board();
        // Only the id and the opponent are set, so the battle holds no line-ups and the server has
        // to take both sides as they stand at the report.
        _server.Edit<ArenaRecord>(
            _client,
            record => record.ArenaBattle = new ArenaBattle { Id = "0123456789abcdef", Opponent = "arena-30" }
        );
        // The clock has not moved since the battle was put in place, yet the win counts, because
        // such a battle is given a whole fight's time.
        var won = Report("arena-30", 20, "0123456789abcdef");
        Assert.Equal((1020, 20), ((int)won["score"]!, (int)won["change"]!));
    }

    [Fact]
    public void Only_a_line_up_that_he_holds_fights_another_player()
    {
        // This account gets no hero, unlike the one from the constructor, so it has no line-up to
        // challenge with.
        var bare = _server.Login("bare");
        var before = _server.Read<ArenaRecord>(_client).ArenaScore;
        ForgedCalls.LeaveAllAsItWas(
            _server,
            reply => (int)reply["code"]! == -3,
            (bare, "leaderboard.startbattle", new { guid = _client.Uid })
        );
        // No battle was opened under this id, so the report must fail as well and leave the score
        // of the player it names alone.
        var battle = new
        {
            id = _client.Uid,
            result = 1,
            b_id = "0123456789abcdef",
        };
        Assert.True((int)bare.Call("leaderboard.endbattle", battle)["code"]! < 0);
        Assert.Equal(before, _server.Read<ArenaRecord>(_client).ArenaScore);
    }

    [Fact]
    public void Chances_run_out_refill_by_the_hour_up_to_the_cap_and_are_bought()
    {
        Board();
        // Uses up the five chances a new player has; the sixth challenge is refused with -1.
        for (var i = 0; i < 5; i++)
            Challenge("arena-10");
        Assert.Equal(-1, (int)_client.Call("leaderboard.startbattle", new { guid = "arena-10" })["code"]!);
        var board = Board();
        // With no chances left, "time" is the moment of the next refill, one hour after the clock
        // at which they were spent.
        Assert.Equal((0, _server.Now + 3600), ((int)board["energy"]!, (long)board["time"]!));

        // Two full hours give two chances, and the ten seconds over count only towards the third.
        _server.Now += 2 * 3600 + 10;
        board = Board();
        Assert.Equal(2, (int)board["energy"]!);
        Assert.True((long)board["time"]! > _server.Now);

        // Enough for one purchase: it costs 20 gems and adds five chances, so 2 becomes 7 and 25
        // becomes 5. The second try is refused and must leave the 5 gems.
        _server.Edit(_client, player => player.Gem = 25);
        var bought = _client.Call("leaderboard.buyenergy", new { });
        Assert.Equal((7, 5), ((int)bought["energy"]!, (int)bought["gem"]!));
        var refused = _client.Call("leaderboard.buyenergy", new { });
        Assert.Equal((-1, 5), ((int)refused["code"]!, (int)refused["gem"]!));
        // Bought chances may exceed the cap. Five more hours neither add to the 7 nor cut it back.
        _server.Now += 5 * 3600;
        Assert.Equal(7, (int)Board()["energy"]!);
    }

    [Fact]
    public void A_ranked_rival_sends_heroes_in_place_with_a_recall_token()
    {
        var role = _client.Call("api.getRoleVar", new { uid = "arena-01" });
        var heroes = role["hero_list"]!.AsArray();
        Assert.InRange(heroes.Count, 1, 6);
        // No two heroes may share a place, so the distinct places must be as many as the heroes.
        Assert.Equal(heroes.Count, heroes.Select(hero => (int)hero!["pvp_pos"]!).Distinct().Count());
        Assert.All(
            heroes,
            hero =>
            {
                Assert.InRange((int)hero!["pvp_pos"]!, 0, 5);
                Assert.InRange((int)hero["pvp_id"]!, 0, 5);
                // Reading index 0 also demands that each hero of this rival carries something,
                // whereas a beginner's equipment list is empty.
                Assert.StartsWith("5010", (string)hero["equipment_list"]![0]!["item_code"]!);
            }
        );
    }

    [Fact]
    public void A_new_player_meets_beginners_near_his_score_and_stronger_rivals_stand_higher()
    {
        JsonObject Role(string uid) => _client.Call("api.getRoleVar", new { uid });
        int Strongest(JsonObject role) => role["hero_list"]!.AsArray().Max(hero => (int)hero!["level"]!);

        var opponents = _client.Call("leaderboard.searchHero", new { })["list"]!.AsArray();
        Assert.Equal(3, opponents.Count);
        // The list is built once so that the checks below reuse the replies instead of asking for
        // the roles again.
        var first = opponents.Select(row => Role((string)row![1]!)).ToList();
        // Residents' accounts at the starting score may stand between, so the nearest rivals reach a little further.
        Assert.All(first, role => Assert.InRange((int)role["achieve_point"]!, 800, 1200));
        Assert.All(first, role => Assert.InRange(Strongest(role), 1, 3));
        Assert.All(first, role => Assert.Single(role["hero_list"]!.AsArray()));
        Assert.All(
            first.SelectMany(role => role["hero_list"]!.AsArray()),
            hero => Assert.Empty(hero!["equipment_list"]!.AsArray())
        );

        // Climbing means beating better heroes: the top of the board far outclasses the bottom.
        var board = Board()["leaders"]!.AsArray().Take(10).Select(row => Role((string)row![1]!)).ToList();
        // Only the first ten rows are taken, which leaves out the player's own low row.
        Assert.All(board, role => Assert.True((int)role["achieve_point"]! > 1700));
        Assert.All(board, role => Assert.True(Strongest(role) > 15));
        Assert.True(Strongest(board[0]) > 30);
    }

    [Fact]
    public void The_daily_award_mails_each_ranked_account_by_its_segment()
    {
        // Lifts the player to a score far above the starting one before the day ends, so that the
        // award is that of a high segment.
        _server.Edit<ArenaRecord>(_client, record => record.ArenaScore = 9999);
        // The board is opened on both sides of the day's change, so that the arena has been
        // visited before the award falls due.
        Board();
        _server.Now += 86400;
        Board();
        var mails = _client.Call("message.getUserMessages", new { })["data"]!.AsArray();
        // Single fails on none and on two, so the award must have been mailed exactly once.
        var mail = mails.Single(mail => ((string)mail!["content"]!).Contains("arena"))!;
        Assert.Equal(500, (int)mail["attach"]![0]!["num"]!);
        Assert.Equal("6010006", (string)mail["items"]![0]!["item_code"]!);
    }

    [Fact]
    public void Using_a_skill_item_adds_to_its_experience_in_the_role()
    {
        var meteor = _server.Give(_client, "6010001", stack: 3);
        // Two of the stack of three are used, one per call, and each adds one point of experience:
        // the skill must read 2.
        for (var i = 0; i < 2; i++)
            _client.Call("item.useItem", new { item_guid = meteor, type = 12 });
        var skills = _client.Call("api.getRoleVar", new { })["skill"]!["skills"]!.AsArray();
        Assert.Equal("[[\"6010001\",2]]", skills.ToJsonString());
    }
}
