/*
 * Sends the server claims that are well formed but untrue and checks that they win no gems,
 * experience, levels or troops. A test sets the scene in the store or moves the clock, makes its
 * calls as the logged-in client, and compares the stored state with what it was before. The server
 * answers a false claim in one of two ways, and the tests tell them apart: a negative code refuses
 * the batch, while code 0 accepts it with the claim ignored or cut down to what was earned.
 * RaiseCentre is the honest path, where work is begun, runs on the server clock and is then ended.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>A client that sends well-formed lies gains nothing by them.</summary>
public sealed class TrustTests : IDisposable
{
    /// <summary>
    /// The client's batch call: one body may carry buildings, heroes, training, gems and experience
    /// together.
    /// </summary>
    private const string Sync = "api.cmdsCall";
    private const int Hour = 3600;

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public TrustTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Only_obstacles_that_grew_on_the_clock_pay_and_each_pays_once()
    {
        var gems = _test.Read(_client).Gem;
        // No time has passed on the new account, so no obstacle has grown, and the removal that
        // follows finds none to pay for.
        Assert.Equal(-1, Code(_client.Call(Sync, Obstacles(_test.Now, 500, 501, 502))));
        Assert.Equal(-1, Code(_client.Call("event.natureremoved", new { id = 500 })));

        // An hour grows one obstacle, and no clock of the client's own grows more.
        _test.Now += Hour;
        Assert.Equal(-1, Code(_client.Call(Sync, Obstacles(_test.Now + 10 * Hour, 500, 501))));
        // The refused batch stored neither obstacle, so 500 can still be sent, alone and with the
        // true time.
        Assert.Equal(0, Code(_client.Call(Sync, Obstacles(_test.Now, 500))));
        Assert.Equal(0, Code(_client.Call("event.natureremoved", new { id = 500 })));
        Assert.Equal(-1, Code(_client.Call("event.natureremoved", new { id = 500 })));
        // One obstacle pays 20 gems, and the second removal of it added nothing.
        Assert.Equal(gems + 20, _test.Read(_client).Gem);

        // The save before leaving brings no clock, and uses up an interval for each obstacle that it grows.
        _test.Now += Hour;
        var uid = _client.Uid;
        // Takes only the build list from Obstacles, leaving its clock out. The clone is needed
        // because a JsonNode can have one parent only.
        JsonObject Save(int id) =>
            new() { ["uid"] = uid, ["build_list"] = Obstacles(0, id)["build_list"]!.DeepClone() };
        Assert.Equal(0, Code(_client.Call("api.setAndDeleteBuildDatas", Save(501))));
        // The hour that passed grew a single obstacle, and 501 has used it.
        Assert.Equal(-1, Code(_client.Call("api.setAndDeleteBuildDatas", Save(502))));

        // A growth time ahead of the clock, as a lie stored by an older server left it, grows nothing more.
        _test.Edit(_client, player => player.ObstacleUpdateTime = _test.Now + 10 * Hour);
        Assert.Equal(-1, Code(_client.Call(Sync, Obstacles(_test.Now + 20 * Hour, 600))));
        // A sync with the true time is still accepted, so the stored time ahead does not lock the
        // player out.
        Assert.Equal(0, Code(_client.Call(Sync, new { obstacle_update_ts = _test.Now })));
    }

    [Fact]
    public void Obstacles_pay_no_faster_than_the_builders_clear_them()
    {
        // Twenty-five apple trees of a minute each, and two builders: ten minutes of clock slack clears twenty.
        _test.Server.Context.Store.Transact(db =>
        {
            var village = new Village(db, _client.Uid);
            // Stored directly at level 1, so the growth check plays no part. The ids 500 to 524
            // modulo 40 give 25 different places.
            for (var id = 500; id < 525; id++)
                village.Put(BuildingRecord.Create(id, 112, 1, id % 40, 40, 0));
        });
        // Count makes the calls one after another in rising order. The work allowed is 2 builders
        // times 10 minutes, or 20 trees of a minute.
        var paid = Enumerable.Range(500, 25).Count(id => Code(_client.Call("event.natureremoved", new { id })) == 0);
        Assert.Equal(20, paid);
        // Half a minute of two builders is one more minute of work, enough for one tree.
        _test.Now += 30;
        Assert.Equal(0, Code(_client.Call("event.natureremoved", new { id = 520 })));
    }

    [Fact]
    public void A_sync_brings_the_first_hero_only_once_a_shrine_stands()
    {
        var hero = JsonNode.Parse(
            """{"hero_list": [{"hero_id": 601, "level": 1, "slot_index": 0, "slot_attack_index": 0, "hp": 1, "exp": 0, "recover_start_time": 0, "position": 0, "pvp_pos": 0, "pvp_id": 0}]}"""
        );
        // The batch is accepted, but its hero is left out because no shrine is in the village.
        Assert.Equal(0, Code(_client.Call(Sync, hero)));
        Assert.Empty(_test.Read<HeroRoster>(_client).Heroes);

        var uid = _client.Uid;
        _test.Server.Context.Store.Transact(db =>
            new Village(db, uid).Put(BuildingRecord.Create(900, Kinds.Shrine, 1, 30, 30, _test.Now))
        );
        // The same body as before now brings the hero, so the shrine alone made the difference.
        Assert.Equal(0, Code(_client.Call(Sync, hero)));
        Assert.Equal(601, Assert.Single(_test.Read<HeroRoster>(_client).Heroes).Id);
    }

    [Fact]
    public void A_hero_grows_only_by_the_experience_handed_out_to_him()
    {
        _test.Edit<HeroRoster>(_client, roster => roster.Heroes.Add(new Hero { Id = Kinds.FirstHero, Hp = 1100 }));
        // The exp sent is counted from the start of the level. A total of 600 at the ninth level,
        // which begins at 456, is therefore sent as 144.
        JsonObject Hero(int level, int exp) =>
            new()
            {
                ["hero_list"] = new JsonArray(
                    Reply.Of(
                        new
                        {
                            hero_id = 601,
                            level,
                            slot_index = 0,
                            slot_attack_index = 0,
                            hp = 1100,
                            exp,
                            recover_start_time = 0,
                            position = 0,
                            pvp_pos = 0,
                            pvp_id = 0,
                        }
                    )
                ),
            };
        // No experience has been handed out yet, so even the second level is too much.
        Assert.Equal(-1, Code(_client.Call(Sync, Hero(2, 0))));

        // A draught of 600 takes him to the ninth level, which begins at 456, and not to the tenth, at 625.
        var draught = _test.Give(_client, "2010002");
        Assert.Equal(
            0,
            Code(
                _client.Call(
                    "item.useItem",
                    new
                    {
                        item_guid = draught,
                        type = 1,
                        target_id = 601,
                    }
                )
            )
        );
        // A claim below the total handed out is accepted; the hero need not use all of it at once.
        Assert.Equal(0, Code(_client.Call(Sync, Hero(3, 2))));
        Assert.Equal(-1, Code(_client.Call(Sync, Hero(20, 0))));
        Assert.Equal(0, Code(_client.Call(Sync, Hero(9, 144))));
        // The tenth level begins at 625, which is 25 more than the draught gave.
        Assert.Equal(-1, Code(_client.Call(Sync, Hero(10, 0))));
        // The claims refused on either side of the accepted one have left no mark.
        Assert.Equal(
            (9, 144),
            (_test.Read<HeroRoster>(_client).Heroes[0].Level, _test.Read<HeroRoster>(_client).Heroes[0].Exp)
        );
    }

    [Fact]
    public void A_shield_is_bought_again_only_once_it_has_cooled_down()
    {
        _test.Edit(_client, player => player.Gem = 1000);
        var shield = new { item_list = new[] { 2001 } };
        Assert.Equal(0, Code(_client.Call(Sync, shield)));
        // Kept to show at the end that the first shield had run out before the second was bought.
        var end = _test.Read(_client).ShieldEndTime;

        // The day's shield cools down for three days, whatever the client counts.
        _test.Now += Hour;
        var before = State();
        Assert.Equal(-1, Code(_client.Call(Sync, shield)));
        // The refused purchase took no gems and did not lengthen the shield.
        Assert.Equal(before, State());
        _test.Now += 3 * 24 * Hour;
        Assert.Equal(0, Code(_client.Call(Sync, shield)));
        // Two shields at 100 gems each leave 800 of the 1000. The second runs for a day from its
        // purchase and is not added to the first one's end.
        Assert.Equal((800, _test.Now + 24 * Hour), (_test.Read(_client).Gem, _test.Read(_client).ShieldEndTime));
        Assert.True(end < _test.Now);
    }

    [Fact]
    public void An_achievement_pays_one_step_at_a_time_and_only_when_reached()
    {
        // Whatever the server can count has been done, a great deal and long enough.
        _test.DoAGreatDeal(_client);
        _test.Edit(_client, player => player.Exp = 2_000_000_000);
        _test.Edit<HeroRoster>(_client, roster => roster.Heroes = [new Hero { Id = 601, Level = 60 }]);
        _test.Now += 100 * Hour;
        var gems = _test.Read(_client).Gem;
        var rows = _test.Server.Context.Content.Rows("Achievement", "data").ToList();
        // Claims the third step of each achievement in the table at once, with the same progress
        // value for them all.
        JsonObject Claim(int value) =>
            new()
            {
                ["mission_list"] = Reply.List(
                    rows.Select(row =>
                        Reply.Of(
                            new
                            {
                                id = (int)row["mId"]!,
                                value,
                                compelete_lv = 3,
                            }
                        )
                    )
                ),
            };

        Assert.Equal(0, Code(_client.Call(Sync, Claim(int.MaxValue))));
        // Although the third step was asked for, each row pays only its first reward, the next one
        // due.
        var firstSteps = rows.Sum(row => (int)row["rewardGem"]![0]!);
        Assert.Equal(gems + firstSteps, _test.Read(_client).Gem);

        // Mission 1's second step wants 50; a value short of it claims nothing.
        Assert.Equal(
            0,
            Code(
                _client.Call(Sync, JsonNode.Parse("""{"mission_list": [{"id": 1, "value": 49, "compelete_lv": 2}]}"""))
            )
        );
        Assert.Equal(gems + firstSteps, _test.Read(_client).Gem);
    }

    [Theory]
    [InlineData(1)] // raids won
    [InlineData(1, 50)] // raids won, by battles that were begun and none won
    [InlineData(2)] // defences won
    [InlineData(3)] // campaign stars
    [InlineData(10)] // honour
    [InlineData(4)] // obstacles cleared
    [InlineData(5)] // gold looted
    [InlineData(7)] // gold collected
    [InlineData(11)] // walls blown up
    [InlineData(13)] // equipment broken down
    [InlineData(14)] // troops donated
    [InlineData(16)] // a hero's level
    [InlineData(17)] // the player's level
    public void An_achievement_pays_nothing_for_progress_that_the_server_has_not_seen(int id, int battlesBegun = 0)
    {
        // Battles begun are set apart from battles won. In the case with 50 begun, the achievement
        // for raids won must still pay nothing.
        _test.Edit<Deeds>(_client, deeds => deeds.Tally.Battles = battlesBegun);
        var gems = _test.Read(_client).Gem;
        var claim = new JsonObject
        {
            ["mission_list"] = new JsonArray(
                Reply.Of(
                    new
                    {
                        id,
                        value = int.MaxValue,
                        compelete_lv = 1,
                    }
                )
            ),
        };
        Assert.Equal(0, Code(_client.Call(Sync, claim)));
        // The largest possible value was claimed, but the claim is passed over and not refused, so
        // the stored step has to be checked as well as the code.
        Assert.Equal(0, _test.Read<AchievementRecord>(_client).Achievements[id].Claimed);
        Assert.Equal(gems, _test.Read(_client).Gem);
    }

    /// <summary>A spell of the first level costs four crystals, each one of a batch.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_batch_of_spells_is_charged_its_crystals_for_each(int count)
    {
        // All eight spells are set to level 1 for a known price, and 100 crystals cover the larger
        // batch.
        _test.Edit(_client, player => (player.SpellLevels, player.EventScore) = ([.. Enumerable.Repeat(1, 8)], 100));
        var reply = _client.Call(Sync, new JsonObject { ["tr"] = JsonNode.Parse($"[[2, 129, {count}]]") });
        // A batch of 1 leaves 96 and a batch of 3 leaves 88. A price taken once for the batch
        // would leave 96 in both cases.
        Assert.Equal(100 - 4 * count, (int)reply["tr"]!["event_score"]!);
        Assert.Equal(100 - 4 * count, _test.Read(_client).EventScore);
    }

    [Fact]
    public void A_cancelled_spell_refunds_what_it_cost_however_often_it_is_done()
    {
        var crystals = _test.Read(_client).EventScore;
        // Each round buys a spell at level 1 and cancels it at level 5. A refund at the current
        // level's price would give a gain in each round, and thirty rounds would add it up.
        for (var pair = 0; pair < 30; pair++)
        {
            // Levels come from the laboratory, so the test sets them where the server keeps them.
            _test.Edit(_client, player => player.SpellLevels = [.. Enumerable.Repeat(1, 8)]);
            Assert.Equal(0, Code(_client.Call(Sync, JsonNode.Parse("""{"tr": [[2, 129, 1]]}"""))));
            _test.Edit(_client, player => player.SpellLevels = [.. Enumerable.Repeat(5, 8)]);
            var reply = _client.Call(Sync, JsonNode.Parse("""{"tr": [[13, 0, 129, 1]]}"""));
            // The refund brings the balance back to where it began, so it follows the price paid.
            Assert.Equal(crystals, (int)reply["tr"]!["event_score"]!);
        }
        Assert.Equal(crystals, _test.Read(_client).EventScore);
    }

    [Fact]
    public void The_town_level_that_rewards_follow_is_the_stored_town_centre()
    {
        // The town level in the batch is ignored without an error, and the reward that follows the
        // level is then still refused.
        Assert.Equal(0, Code(_client.Call(Sync, new { town = 100 })));
        Assert.Equal(1, _test.Read(_client).TownLevel);
        Assert.Equal(-1, Code(_client.Call("event.getWelfareReward", new { id = 4202 })));

        // The centre has to climb one level at a time, each with its own work, before the reward
        // opens.
        RaiseCentre(Sync, 2);
        RaiseCentre(Sync, 3);
        Assert.Equal(0, Code(_client.Call("event.getWelfareReward", new { id = 4202 })));
    }

    [Fact]
    public void Experience_rises_only_by_what_the_server_has_seen_earned()
    {
        // The first level's grade is the player's already.
        _client.Call("event.getWelfareReward", new { id = 4206 });
        // Read after the first reward call, so that whatever it paid is already part of the
        // baseline.
        var (gems, exp) = (_test.Read(_client).Gem, _test.Read(_client).Exp);
        // The claim is cut down, and the rest of its batch stands.
        Assert.Equal(0, Code(_client.Call(Sync, new { exp = 2_000_000_000, gold = 123 })));
        _client.Call("event.getWelfareReward", new { id = 4206 });
        // The gold shows that the rest of the batch was stored, and the unchanged gems show that
        // the claimed experience opened no further grade.
        Assert.Equal((gems, exp, 123), (_test.Read(_client).Gem, _test.Read(_client).Exp, _test.Read(_client).Gold));

        // The town centre's second and third levels earn 20 and 30, in a later batch or by the save outside the sync,
        // and only once.
        RaiseCentre("api.setAndDeleteBuildDatas", 2);
        RaiseCentre(Sync, 3);
        // Sending the third level again changes nothing in the village, so it earns nothing
        // either.
        Assert.Equal(0, Code(_client.Call(Sync, Centre(BuildingRecord.Create(1, Kinds.TownCenter, 3, 20, 20, 0)))));
        Assert.Equal(0, Code(_client.Call(Sync, new { exp = 2_000_000_000 })));
        // The claim of two thousand million is cut to the 20 and 30 earned, 50 in all.
        Assert.Equal(exp + 50, _test.Read(_client).Exp);

        // Taken away and sent again, it earns again only as far as the fullest village would.
        var full = _test.Server.Context.Service<Limits>().FullVillageExp;
        // Leaves room for only 7 more points of building experience before the cap.
        _test.Edit<SyncLedger>(_client, ledger => ledger.BuildExp = full - 7);
        var again = Centre(Upgrading(BuildingRecord.Create(1, Kinds.TownCenter, 1, 20, 20, 0), 30));
        // Names building 1 for removal in the same batch that sends it back at level 1 with work
        // under way.
        again["build_ids"] = new JsonArray(1);
        Assert.Equal(0, Code(_client.Call(Sync, again)));
        RaiseCentre(Sync, 2);
        Assert.Equal(0, Code(_client.Call(Sync, new { exp = 2_000_000_000 })));
        // The second level would earn 20 again, but the cap lets through 7: 50 and 7 make 57, and
        // the ledger stands exactly at the full village.
        Assert.Equal((exp + 57, full), (_test.Read(_client).Exp, _test.Read<SyncLedger>(_client).BuildExp));
    }

    [Fact]
    public void A_battle_start_credits_one_fallen_town_centre_and_the_next_start_drops_what_is_left()
    {
        JsonObject Start() => _client.Call("api.singlePlay", new { m = 1 });
        // Claims a total, not a gain, and returns what the server then holds, which may be less
        // than was claimed.
        int Claim(int exp)
        {
            Assert.Equal(0, Code(_client.Call(Sync, new { exp })));
            return _test.Read(_client).Exp;
        }
        var exp = _test.Read(_client).Exp;
        for (int i = 0; i < 3; i++)
            Assert.Equal(0, Code(Start()));
        // Three starts in a row leave credit for one town centre, 50 points, and not 150.
        Assert.Equal(exp + 50, Claim(2_000_000_000));

        // What is left of a battle goes at the next start; credit of other kinds stays.
        Start();
        // The start gave 50 and this claim takes 30 of it, so 20 are left for the next start to
        // drop.
        Assert.Equal(exp + 80, Claim(exp + 80));
        _test.Edit<SyncLedger>(_client, ledger => ledger.ExpDue = 7);
        Start();
        // From 80, the 7 due from elsewhere and 50 for the new battle make 137; the 20 left over
        // are gone.
        Assert.Equal(exp + 137, Claim(2_000_000_000));
    }

    [Fact]
    public void A_hero_fight_in_the_arena_earns_no_experience()
    {
        _test.Edit<HeroRoster>(_client, roster => roster.Heroes = [new Hero { Id = 601, PvpPosition = 0 }]);
        var exp = _test.Read(_client).Exp;
        // The fight has to start properly, or the missing experience would prove nothing.
        Assert.Equal(0, Code(_client.Call("leaderboard.startbattle", new { guid = "arena-01" })));
        Assert.Equal(0, Code(_client.Call(Sync, new { exp = 2_000_000_000 })));
        Assert.Equal(exp, _test.Read(_client).Exp);
    }

    /// <summary>
    /// Each case is one batch with the code it must get. With 0 the field is ignored, with -1 the
    /// batch is refused, and the training orders get -2. In none of them may the stored state
    /// change.
    /// </summary>
    [Theory]
    [InlineData("""{"timestamp": 2147483000}""", 0)]
    [InlineData("""{"achieve_point": 1000000000}""", 0)]
    [InlineData("""{"solider_levels": "99;1;1;1;1;1;1;1;1;1;1;1;1;1;1;1;1"}""", -1)]
    [InlineData("""{"maglvs": "6;1;1;1;1;1;1;1"}""", -1)]
    [InlineData("""{"tr": [[1, 2, 10000], [5, 2, 10000], [1, 2, 1], [5, 2, 1]]}""", -2)]
    [InlineData(
        """{"hero_list": [{"hero_id": 601, "level": 61, "slot_index": 0, "slot_attack_index": 0, "hp": 1, "exp": 0, "recover_start_time": 0, "position": 0, "pvp_pos": 0, "pvp_id": 0}]}""",
        -1
    )]
    [InlineData(
        """{"hero_list": [{"hero_id": 601, "level": 1, "slot_index": 0, "slot_attack_index": 0, "hp": 2147483647, "exp": 0, "recover_start_time": 0, "position": 0, "pvp_pos": 0, "pvp_id": 0}]}""",
        -1
    )]
    [InlineData(
        """{"hero_list": [{"hero_id": 601, "level": 1, "slot_index": 0, "slot_attack_index": 0, "hp": 1100, "exp": -1000, "recover_start_time": 0, "position": 0, "pvp_pos": 0, "pvp_id": 0}]}""",
        -1
    )]
    [InlineData(
        """{"build_list": [{"build_id": 5, "build_type": 2, "position": 939, "level": 1, "status": 1, "update_end_time": 0, "last_clear_time": 0, "plundered_num": 0, "ambt": 202, "ambc": 200}]}""",
        -1
    )]
    [InlineData(
        """{"build_list": [{"build_id": 1, "build_type": 0, "position": 900, "level": 11, "status": 1, "update_end_time": 0}]}""",
        -1
    )]
    [InlineData(
        """{"build_list": [{"build_id": 700, "build_type": 9999, "position": 0, "level": 1, "status": 1, "update_end_time": 0}]}""",
        -1
    )]
    [InlineData(
        """{"build_list": [{"build_id": 1, "build_type": 12, "position": 900, "level": 1, "status": 1, "update_end_time": 0}]}""",
        -1
    )]
    [InlineData(
        """{"build_list": [{"build_id": 700, "build_type": 0, "position": 0, "level": 1, "status": 1, "update_end_time": 0}]}""",
        -1
    )]
    [InlineData(
        """{"build_list": [{"build_id": 2, "build_type": 13, "position": 642, "level": 1, "status": 1, "update_end_time": 0, "total_vol": 10, "cur_vol": 0, "last_request_time": 0, "is_complete": 1, "solider_list": [{"avatar_id": 202, "num": 2147483647, "level": 1}]}]}""",
        -1
    )]
    public void Times_levels_kinds_and_counts_stay_within_the_clock_and_the_tables(string sync, int code)
    {
        // The hero is in the roster beforehand, so the hero cases are not refused merely for
        // bringing in a hero who is missing.
        _test.Edit<HeroRoster>(_client, roster => roster.Heroes.Add(new Hero { Id = Kinds.FirstHero }));
        var before = State();
        Assert.Equal(code, Code(_client.Call(Sync, JsonNode.Parse(sync))));
        Assert.Equal(before, State());
    }

    [Fact]
    public void A_resend_with_another_body_is_refused_and_changes_nothing()
    {
        var gems = _test.Read(_client).Gem;
        // The number i marks the batch, and its first sending takes 10 gems.
        Assert.Equal(gems - 10, (int)_client.Call(Sync, new { gem = 10, i = 1 })["gem"]!);
        // The same number with a smaller charge would make the batch cheaper afterwards, so it
        // gets a code of its own.
        Assert.Equal(Codes.ChangedResend, Code(_client.Call(Sync, new { gem = 1, i = 1 })));
        // The true resend gets the same answer as the first time without a second charge, which
        // the stored gems confirm.
        Assert.Equal(gems - 10, (int)_client.Call(Sync, new { gem = 10, i = 1 })["gem"]!);
        Assert.Equal(gems - 10, _test.Read(_client).Gem);
    }

    [Fact]
    public async Task An_order_is_opened_only_by_the_session_of_its_player()
    {
        var other = _test.Login("other");
        var gems = _test.Read(other).Gem;
        var pack = (int)_test.Server.Context.Content.Rows("ShopItems", "m_Treasure").First()["m_Id"]!;
        // Orders a pack for the other player, with whatever login fields the caller adds. Each
        // call below uses a new order id, so a refused order cannot affect the next one.
        async Task<HttpStatusCode> Checkout(string order, params (string, string)[] login)
        {
            var fields = new Dictionary<string, string>
            {
                ["order"] = order,
                ["package_id"] = $"{pack}",
                ["uid"] = other.Uid,
            };
            foreach (var (key, value) in login)
                fields[key] = value;
            // The proxy is turned off so that the request goes straight to the test server
            // whatever the machine's settings.
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            var reply = await http.PostAsync(
                _test.Server.Context.Url + "/order/checkout",
                new FormUrlEncodedContent(fields)
            );
            return reply.StatusCode;
        }

        Assert.Equal(HttpStatusCode.BadRequest, await Checkout("a1"));
        // The session is a real one but belongs to a different player than the uid in the order.
        Assert.Equal(HttpStatusCode.BadRequest, await Checkout("a2", ("u", _client.U), ("t", $"{_client.T}")));
        Assert.Equal(gems, _test.Read(other).Gem);
        // With the player's own session the same pack goes through, so the refusals above were not
        // due to the pack or the form.
        Assert.Equal(HttpStatusCode.OK, await Checkout("a3", ("u", other.U), ("t", $"{other.T}")));
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    /// <summary>Raises the town centre to a level as a fair client does: the work is begun, runs out, and ends.</summary>
    private void RaiseCentre(string api, int level)
    {
        // Value throws if the tables have no work to that level, so ask only for levels that they
        // hold.
        var seconds = _test.Server.Context.Service<Limits>().WorkTo(Kinds.TownCenter, level)!.Value.Seconds;
        // Work under way is sent as the old level with an end time: for level 2, a record of level
        // 1 that ends after the work's seconds.
        var working = Upgrading(BuildingRecord.Create(1, Kinds.TownCenter, level - 1, 20, 20, 0), seconds);
        Assert.Equal(0, Code(_client.Call(api, Centre(working))));
        // Moves the shared clock to the very end of the work, so a caller that compares times must
        // read Now afterwards.
        _test.Now += seconds;
        Assert.Equal(0, Code(_client.Call(api, Centre(BuildingRecord.Create(1, Kinds.TownCenter, level, 20, 20, 0)))));
    }

    /// <summary>
    /// Marks the given record itself as under work, with status 9 and an end on the test clock, and
    /// returns that same object.
    /// </summary>
    private JsonObject Upgrading(JsonObject record, int seconds)
    {
        (record["status"], record["update_end_time"]) = (9, _test.Now + seconds);
        return record;
    }

    /// <summary>
    /// The body serves both the sync and the save outside it. The record becomes a child of the new
    /// array, so it cannot be put into a second body without a clone.
    /// </summary>
    private JsonObject Centre(JsonObject record) =>
        new() { ["uid"] = _client.Uid, ["build_list"] = new JsonArray(record) };

    /// <summary>
    /// The time is a parameter apart from the ids, so that a test can claim a clock other than the
    /// server's. The obstacles are sent at level 0.
    /// </summary>
    private static JsonObject Obstacles(long clock, params int[] ids) =>
        new()
        {
            ["obstacle_update_ts"] = clock,
            ["build_list"] = Reply.List(ids.Select(id => BuildingRecord.Create(id, 112, 0, id % 40, 40, 0))),
        };

    /// <summary>
    /// Player and village are read in one transaction and joined into a text to compare. Other
    /// documents, such as the hero roster and the ledger, are not part of it and need checks of
    /// their own.
    /// </summary>
    private string State() =>
        _test.Server.Context.Store.Transact(db =>
        {
            var player = db.Get<Player>(_client.Uid);
            var village = new Village(db, _client.Uid).ToReply().ToJsonString();
            return JsonSerializer.Serialize(player) + village;
        });
}
