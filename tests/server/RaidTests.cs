using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class RaidTests : IDisposable
{
    private const int Hour = 3600;

    private readonly TestServer _test = new();
    private readonly ApiClient _raider;
    private readonly ApiClient _victim;
    private string _battle = "";
    private JsonObject _searched = [];

    public RaidTests()
    {
        (_raider, _victim) = (_test.Login("raider"), _test.Login("victim"));
        _test.Edit(_raider, player => (player.AchievePoint, player.ShieldEndTime) = (100, _test.Now + Hour));
        _test.Edit(_victim, player => player.AchievePoint = 100);
        _victim.Call("api.offline");
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_start_block_without_room_for_the_outcome_is_refused_and_an_unreported_raid_still_replays()
    {
        Start(infoLength: 50, expected: Codes.Malformed);
        _test.Edit(_raider, player => player.RecentOpponents.Clear());
        Start();

        var data = Convert.FromBase64String(
            (string)_raider.Call("replay.getFullLog", new { id = _battle, wr = 1 })["data"]!
        );
        Assert.Equal(128 + 3, data.Length);
    }

    [Fact]
    public void A_village_is_held_from_the_search_until_it_is_let_go_or_overdue()
    {
        Assert.Equal(_victim.Uid, Search(_raider));
        Assert.Equal(16, _battle.Length);
        Assert.Equal((-1, 230), ((int)VictimLogin()["login"]!, (int)VictimLogin()["left_time"]!));
        Assert.Equal(Codes.NotLoggedIn, Code(_victim.Call("api.cmdsCall", new { gold = 1 })));
        var third = _test.Login("third");
        Assert.NotEqual(_victim.Uid, Search(third));

        _raider.Call("replay.endBattle", new { uid = _victim.Uid, cs = 1 });
        Assert.NotEqual(_victim.Uid, Search(_raider));
        _test.Edit(third, player => player.RecentOpponents.Clear());
        Assert.Equal(_victim.Uid, Search(third));

        _test.Now += 230;
        Assert.Equal(0, (int)VictimLogin()["login"]!);
    }

    [Fact]
    public void A_raid_that_is_cut_off_stands_as_last_reported_and_nothing_counts_twice()
    {
        Start();
        Report("replay.inBattle", stars: 1, score: 1035, looted: 300, fresh: [2, 1, 5]);
        var again = Report("replay.inBattle", stars: 2, score: 1065, looted: 500, used: [0, 2, 9]);
        _raider.Sequence--;
        Assert.Equal($"{again}", $"{Report("replay.inBattle", stars: 2, score: 1065, looted: 500, used: [0, 2, 9])}");

        _raider.Login("raider");
        Assert.Equal(-2, Code(Report("replay.endBattle", stars: 3, score: 1100, looted: 900)));

        var (raider, victim) = (_test.Read(_raider), _test.Read(_victim));
        Assert.Equal((2500, 120, _test.Now), (raider.Gold, raider.AchievePoint, raider.ShieldEndTime));
        Assert.Equal((1500, 80, _test.Now + 8 * Hour), (victim.Gold, victim.AchievePoint, victim.ShieldEndTime));
        Assert.Equal(0, (int)VictimLogin()["login"]!);
        _test.Server.Context.Store.Transact(db =>
        {
            var battle = db.Get<BattleRecord>(victim.Defences.Single());
            Assert.Equal(
                (2, 65, true, new(2, 1, 9)),
                (battle.Stars, battle.Percent, battle.IsOver, battle.Troops.Single())
            );
            Assert.Equal([0, 1, 0, 0, 2, 0], db.Get<BattleTape>(battle.Id).Stream);
        });
    }

    [Fact]
    public void A_melee_raid_wins_its_guild_the_share_of_its_stars_once_and_ranks_it_on_the_melee_board()
    {
        const string Melee = "5014";
        void LetGo()
        {
            _raider.Call("replay.endBattle", new { uid = _victim.Uid, cs = 1 });
            _test.Edit(_raider, player => player.RecentOpponents.Clear());
        }
        Search(_raider, new { em = 1 });
        Assert.Null(_searched["melee"]);
        LetGo();
        string guild = (string)
            _raider.Call(
                "union.createUnion",
                new
                {
                    name = "Lantern",
                    flag = 3,
                    restriction = -1,
                }
            )["union_id"]!;
        Search(_raider);
        Assert.Null(_searched["melee"]);
        LetGo();

        Start(search: new { em = 1 });
        int melee = (int)_searched["melee"]!;
        Assert.Equal((int)_searched["attack"]!["star_3"]!, melee);
        Report("replay.inBattle", stars: 1, score: 1035, looted: 300, fresh: [2, 1, 5]);
        Report("replay.inBattle", stars: 1, score: 1035, looted: 300, fresh: [2, 1, 5]);
        // Three stars claimed for two stars' damage win two stars' share.
        Report("replay.endBattle", stars: 3, score: 1065, looted: 500, used: [0, 2, 9]);
        int won = melee * 2 / 3;
        Assert.True(won > 0);
        Assert.Equal(won, _test.Read(_raider).MeleeEarned);

        _test.Now += 7 * 24 * Hour;
        long past = (long)_raider.Call("event.getActivities")[Melee]!["past"]!;
        var board = _raider.Call("event.getActivityRange", new { id = Melee, start = past })["data"]!.AsArray();
        Assert.Equal(won, (int)board.Single(row => (string)row!["uid"]! == guild)!["score"]!);
        var members = _raider.Call(
            "event.getActivityRange",
            new
            {
                id = Melee,
                start = past,
                unid = guild,
            }
        )["data"]!;
        Assert.Equal((_raider.Uid, won), ((string)members[0]!["uid"]!, (int)members[0]!["score"]!));
    }

    [Theory]
    [InlineData(29, 1, 0)]
    [InlineData(30, 1, 4)]
    [InlineData(49, 1, 4)]
    [InlineData(50, 2, 4)]
    [InlineData(60, 2, 8)]
    [InlineData(90, 2, 12)]
    [InlineData(100, 3, 12)]
    public void The_share_destroyed_wins_the_half_star_and_shields_the_victim_by_its_bracket(
        int percent,
        int stars,
        int hours
    )
    {
        Start();
        Report("replay.endBattle", stars: 3, score: 1000 + percent, looted: 0, fresh: [2, 1, 5]);
        var victim = _test.Read(_victim);
        _test.Server.Context.Store.Transact(db =>
            Assert.Equal(stars, db.Get<BattleRecord>(victim.Defences.Single()).Stars)
        );
        Assert.Equal(hours == 0 ? 0 : _test.Now + hours * Hour, victim.ShieldEndTime);
    }

    [Fact]
    public void A_report_can_do_no_more_to_the_defender_than_a_raid_could()
    {
        Start();
        var request = Request(stars: 1, score: 50, looted: 100, fresh: [2, 1, 5]);
        request["gold"] = 0;
        request["oil"] = 9999;
        request["build_list"] = new JsonArray(BuildingRecord.Create(1, Kinds.TownCenter, 9, 3, 3, 0));
        Assert.Equal(0, Code(_raider.Call("replay.endBattle", request)));

        var victim = _test.Read(_victim);
        Assert.Equal((1900, 2000), (victim.Gold, victim.Food));
        Assert.Equal(1, _test.Server.Context.Store.Transact(db => (int)new Village(db, victim.Id).Find(1)!["level"]!));
    }

    [Fact]
    public void A_raider_takes_no_more_than_the_loot_rules_give_and_can_only_wear_the_castle_down()
    {
        _test.Edit(_victim, player => (player.Gold, player.Food) = (200_000, 200_000));
        _test.Server.Context.Store.Transact(db =>
        {
            var castle = BuildingRecord.Create(2, Kinds.Castle, 1, 26, 14, 0);
            castle["solider_list"] = JsonNode.Parse("""[{"avatar_id": 202, "num": 5, "level": 1}]""");
            castle["cur_vol"] = 5;
            new Village(db, _victim.Uid).Put(castle);
        });
        Start();
        var lie = Request(stars: 3, score: 100, looted: 2_000_000_000, fresh: [2, 1, 5], food: 2_000_000_000);
        (lie["gold"], lie["oil"]) = (0, 0);
        var castle = BuildingRecord.Create(2, Kinds.Castle, 1, 26, 14, 0);
        castle["solider_list"] = JsonNode.Parse(
            """[{"avatar_id": 9999, "num": 2147483647, "level": 2147483647}, {"avatar_id": 202, "num": 3, "level": 1}]"""
        );
        castle["cur_vol"] = -5;
        lie["build_list"] = new JsonArray(castle);
        Assert.Equal(0, Code(_raider.Call("replay.inBattle", lie)));

        // The town centre's store may go whole, and a fifth of the rest.
        var victim = _test.Read(_victim);
        Assert.Equal((157_500, 157_500), (victim.Gold, victim.Food));
        _test.Server.Context.Store.Transact(db =>
        {
            var stored = new Village(db, _victim.Uid).Find(2)!;
            Assert.Equal(
                ("""[{"avatar_id":202,"num":3,"level":1}]""", 0),
                (stored["solider_list"]!.ToJsonString(), (int)stored["cur_vol"]!)
            );
            var battle = db.Get<BattleRecord>(_battle);
            // All of it fell, but the town centre stands: two stars.
            Assert.Equal((2, 100), (battle.Stars, battle.Percent));
            Assert.True(battle.Gold <= 42_500 + 900);
        });
    }

    [Fact]
    public void A_raid_with_nothing_deployed_wins_nothing()
    {
        var crystals = _test.Read(_raider).EventScore;
        Start();
        var reply = Report("replay.endBattle", stars: 3, score: 1100, looted: 500);
        Assert.Equal((0, 0), (Code(reply), (int)reply["crystals"]!));
        var (raider, victim) = (_test.Read(_raider), _test.Read(_victim));
        // As a raid lost, it costs honour.
        Assert.Equal((crystals, 80, 2000), (raider.EventScore, raider.AchievePoint, victim.Gold));
    }

    [Fact]
    public void A_damaged_report_or_a_refused_sync_changes_nothing()
    {
        Start();
        var whole = Convert.FromBase64String((string)Request(1, 50, 100, fresh: [2, 1, 5])["info"]!);
        var damaged = Enumerable.Range(0, whole.Length).Select(length => Convert.ToBase64String(whole[..length]));
        foreach (
            var info in damaged.Append("not base64!").Append((string)Request(1, 50, 100, used: [0, 2, 1])["info"]!)
        )
        {
            var request = Request(1, 50, 100);
            request["info"] = info;
            Assert.Equal(Codes.Malformed, Code(_raider.Call("replay.inBattle", request)));
        }

        var spendthrift = Request(1, 50, 100);
        spendthrift["cmd"]!["gem"] = 100_000;
        var reply = _raider.Call("replay.inBattle", spendthrift);
        Assert.Equal((-1, -1), (Code(reply), Code(reply["reason"]!)));
        Assert.Equal((2000, 2000), (_test.Read(_raider).Gold, _test.Read(_victim).Gold));
    }

    [Fact]
    public void Revenge_waits_for_the_raider_to_be_open_to_attack_and_is_had_once()
    {
        Start();
        Report("replay.endBattle", stars: 1, score: 50, looted: 100);
        _victim.Login("victim");

        Assert.Null(Revenge(on: _victim.Uid)["data"]);
        Assert.Equal("online", (string)Revenge(_raider.Uid)["data"]!["status"]!);
        _test.Edit(_raider, player => (player.SeenAt, player.ShieldEndTime) = (0, _test.Now + 60));
        Assert.Equal("""{"status":"onshield","time":60}""", Revenge(_raider.Uid)["data"]!.ToJsonString());
        _test.Now += 60;
        Assert.True((bool)Revenge(_raider.Uid)["ret"]!);
        Assert.Null(Revenge(_raider.Uid)["data"]);

        JsonObject Revenge(string on) => _victim.Call("api.revenge", new { appoint_uid = on, battle_id = _battle });
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    private JsonObject VictimLogin() =>
        _victim.Call(
            "api.loginDevice",
            new
            {
                device_id = "victim",
                site_id = 3,
                server_id = 1,
            }
        );

    private string Search(ApiClient client, object? search = null)
    {
        var reply = _searched = client.Call("api.searchOpponent", search);
        _battle = (string)reply["battle_id"]!;
        return (string)reply["opponent_id"]!;
    }

    private void Start(int infoLength = 128, int expected = 0, object? search = null)
    {
        var (uid, info) = (Search(_raider, search), Convert.ToBase64String(new byte[infoLength]));
        Assert.Equal(
            expected,
            Code(
                _raider.Call(
                    "replay.startBattle",
                    new
                    {
                        uid,
                        id = _battle,
                        info,
                    }
                )
            )
        );
    }

    private JsonObject Report(
        string api,
        int stars,
        int score,
        int looted,
        byte[]? used = null,
        byte[]? fresh = null
    ) => _raider.Call(api, Request(stars, score, looted, used, fresh));

    private JsonObject Request(
        int stars,
        int score,
        int looted,
        byte[]? used = null,
        byte[]? fresh = null,
        int food = 0
    )
    {
        (used, fresh) = (used ?? [], fresh ?? []);
        byte[] counts = [(byte)(used.Length / 3), (byte)(fresh.Length / 3), 0];
        byte[] info =
        [
            .. BitConverter.GetBytes(looted),
            .. BitConverter.GetBytes(food),
            .. counts,
            3,
            0,
            .. used,
            .. fresh,
            0,
            (byte)stars,
            0,
        ];
        return new()
        {
            ["id"] = _battle,
            ["uid"] = _victim.Uid,
            ["star"] = stars,
            ["score"] = score,
            ["info"] = Convert.ToBase64String(info),
            ["gold"] = 2000 - looted,
            ["cmd"] = new JsonObject { ["gold"] = 2000 + looted, ["achieve_point"] = 9999 },
        };
    }
}
