using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class DefenceTests : IDisposable
{
    private const int Day = 86400;

    private readonly TestServer _test = new();
    private readonly ApiClient _player;

    public DefenceTests()
    {
        _player = _test.Login("away");
        _test.Edit(_player, player => (player.CreatedAt, player.AchievePoint, player.Gold) = (0, 2000, 100_000));
        _test.Server.Context.Raids = true;
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Raids_fall_due_only_while_the_player_is_away_and_never_under_a_shield()
    {
        // Online all day long: his calls keep him present.
        Assert.Null(_player.Call("replay.getDueRaid")["id"]);
        _test.Now += Day / 2;
        Assert.Null(_player.Call("replay.getDueRaid")["id"]);

        var raids = AwayFor(days: 4);
        Assert.InRange(raids.Count, 1, 3);
        Assert.Equal(raids.Order(), raids);

        _test.Edit<AwayRaids>(_player, away => away.RaidTimes = [_test.Now - 10]);
        _test.Edit(_player, player => player.ShieldEndTime = _test.Now + 60);
        Assert.Null(_player.Call("replay.getDueRaid")["id"]);
    }

    [Fact]
    public void A_newcomer_is_left_alone_for_his_first_days()
    {
        // A control past his quiet days is raided in the same days. Past his first week too, he is raided up to
        // three times a day rather than once at most, so that three days without a raid are not left to chance.
        var control = _test.Login("control");
        _test.Edit(control, player => (player.CreatedAt, player.AchievePoint) = (_test.Now - 10 * Day, 2000));
        _test.Edit(_player, player => player.CreatedAt = _test.Now);
        control.Call("api.offline");
        Assert.Empty(AwayFor(days: 3));
        control.Login("control");
        Assert.NotEmpty(_test.Read<AwayRaids>(control).RaidTimes);
    }

    [Fact]
    public void A_report_is_bounded_by_the_raider_s_army_and_the_loot_and_leaves_a_log_entry_and_a_shield()
    {
        AwayFor(days: 4);
        var raid = _player.Call("replay.getDueRaid");
        Assert.Equal($"{raid}", $"{_player.Call("replay.getDueRaid")}");
        var troop = raid["army"]![0]!.AsArray();
        var (kind, count) = ((byte)(int)troop[0]!, (int)troop[2]!);

        var tooMany = Report(raid, kind, (byte)(count + 1), stars: 1, score: 50, looted: 10);
        Assert.Equal(-4, (int)_player.Call("replay.reportDefence", tooMany)["code"]!);
        var greedy = Report(raid, kind, (byte)count, stars: 3, score: 70, looted: 2_000_000_000);
        greedy["gold"] = 0;
        var reply = _player.Call("replay.reportDefence", greedy);
        Assert.Equal(0, (int)reply["code"]!);

        var me = _test.Read(_player);
        long time = (long)raid["t"]!;
        Assert.Equal((time + 8 * 3600, (long)reply["shield_end_time"]!), (me.ShieldEndTime, me.ShieldEndTime));
        Assert.InRange(me.Gold, 1, 99_999);
        Assert.True(me.AchievePoint < 2000);
        Assert.Null(_test.Read<AwayRaids>(_player).IncomingRaid);
        var log = _test.Read<BattleLog>(_player);
        _test.Server.Context.Store.Transact(db =>
        {
            var battle = db.Get<BattleRecord>(log.Defences.Single());
            var raider = db.Get<Player>(battle.AttackerId);
            Assert.True(raider.IsResident);
            Assert.Contains(battle.Id, db.Get<BattleLog>(raider.Id).Attacks);
            // Three stars claimed for an untouched town centre and 70 per cent are worth one.
            Assert.Equal((1, 70, time), (battle.Stars, battle.Percent, battle.Time));
            Assert.Equal(100_000 - me.Gold, battle.StoreGoldLost);
        });

        var told = _player.Call("replay.getFastLog");
        Assert.Equal(time, (long)told[log.Defences[0]]!["t"]!);
        Assert.Equal(-3, (int)_player.Call("replay.reportDefence", greedy)["code"]!);
    }

    [Fact]
    public void A_defence_is_told_until_a_popup_has_shown_it_and_is_new_to_the_first_reply_alone()
    {
        AwayFor(days: 4);
        var raid = _player.Call("replay.getDueRaid");
        var troop = raid["army"]![0]!.AsArray();
        _player.Call("replay.reportDefence", Report(raid, (byte)(int)troop[0]!, 1, stars: 1, score: 50, looted: 10));
        string id = _test.Read<BattleLog>(_player).Defences.Single();

        var (first, second) = (_player.Call("replay.getFastLog"), _player.Call("replay.getFastLog"));
        Assert.Equal((1, false), ((int)first[id]!["new"]!, second[id]!.AsObject().ContainsKey("new")));
        // Only his own defences are his to have seen.
        var stranger = _test.Login("stranger");
        stranger.Call("replay.fastLogSeen", new { ids = new[] { id } });
        Assert.True(_player.Call("replay.getFastLog").ContainsKey(id));
        _player.Call("replay.fastLogSeen", new { ids = new[] { id } });
        Assert.False(_player.Call("replay.getFastLog").ContainsKey(id));
    }

    /// <summary>A mine looted while the player was away loses what it held at the raid and fills again after it, and
    /// no more than the loot that the stores did not give.</summary>
    [Theory]
    [InlineData(600)]
    [InlineData(1800)]
    public void A_mine_looted_while_the_player_was_away_loses_the_loot_from_what_it_held_at_the_raid(int claimed)
    {
        AwayFor(days: 4);
        var raid = _player.Call("replay.getDueRaid");
        long time = (long)raid["t"]!;
        var troop = raid["army"]![0]!.AsArray();
        var report = Report(raid, (byte)(int)troop[0]!, (byte)(int)troop[2]!, stars: 1, score: 50, looted: 600);
        // The stores lost nothing, so the whole loot is the mine's: the first of a new village, at level 1, making
        // 1,200 an hour and full at 1,800, which it may not yet be at the raid.
        long cleared = (long)MineFive()["last_clear_time"]!;
        long held = Math.Min(1800, (time - cleared) / 3);
        report["gold"] = 100_000;
        report["build_list"] = JsonNode.Parse(
            $$"""[{"build_id": 5, "build_type": 2, "position": 939, "level": 1, "status": 1, "update_end_time": 0, "last_clear_time": 0, "plundered_num": {{claimed}}, "ambt": 0, "ambc": 0}]"""
        );
        Assert.Equal(0, (int)_player.Call("replay.reportDefence", report)["code"]!);

        var mine = MineFive();
        // What it keeps after the 600 is that much work done before the raid: three seconds to a coin.
        Assert.Equal((time - (held - 600) * 3, 600), ((long)mine["last_clear_time"]!, (int)mine["plundered_num"]!));
        Assert.Equal(100_000, _test.Read(_player).Gold);
    }

    /// <summary>
    /// A farm whose upgrade ended while the player was away, and which his client has not finished yet, was raided
    /// finished: from what it held at its new level since the end. One still upgrading at the raid held nothing. The
    /// stores hold no food, so the whole loot is the farm's.
    /// </summary>
    [Theory]
    [InlineData(5, 600, 3600)]
    [InlineData(5, 1500, 2700)]
    [InlineData(-1, 600, null)]
    public void A_farm_whose_upgrade_ended_before_a_raid_loses_what_the_finished_farm_held(
        int endedHoursBefore,
        int claimed,
        int? left
    )
    {
        const int Hour = 3600;
        AwayFor(days: 4);
        var raid = _player.Call("replay.getDueRaid");
        long time = (long)raid["t"]!;
        _test.Edit(_player, player => player.Food = 0);
        // Level 1 makes 1,200 an hour and is full at 1,800; level 2 makes 2,000 and is full at 4,200, as this one is
        // after the five hours since its end. Its upgrade began, and emptied it, an hour before the end.
        var farm = BuildingRecord.Create(900, Kinds.Farm, 1, 40, 40, time);
        long end = time - endedHoursBefore * Hour;
        (farm["status"], farm["update_end_time"], farm["last_clear_time"]) = (
            BuildingRecord.Upgrading,
            (int)end,
            (int)(end - Hour)
        );
        _test.Server.Context.Store.Transact(db => new Village(db, _player.Uid).Put(farm.DeepClone().AsObject()));

        var troop = raid["army"]![0]!.AsArray();
        var report = Report(raid, (byte)(int)troop[0]!, (byte)(int)troop[2]!, stars: 1, score: 50, looted: 0, claimed);
        (report["gold"], report["oil"]) = (100_000, 0);
        var sent = farm.DeepClone().AsObject();
        sent["plundered_num"] = claimed;
        report["build_list"] = new JsonArray(sent);
        Assert.Equal(0, (int)_player.Call("replay.reportDefence", report)["code"]!);

        var raided = _test.Server.Context.Store.Transact(db => new Village(db, _player.Uid).Find(900)!);
        // What the finished farm keeps is so much work of level 2 before the raid: 1.8 seconds to a unit.
        var (clock, plundered) = left is { } kept ? (time - kept * 9 / 5, claimed) : (end - Hour, 0);
        Assert.Equal((clock, plundered), ((long)raided["last_clear_time"]!, (int)raided["plundered_num"]!));
    }

    /// <summary>
    /// What a raid may take from the stores follows the town centre that it met: one whose upgrade had ended by then is
    /// a level up, with its larger store of 4,000 gold at level 3 against 3,000 at 2, beside a fifth of the rest.
    /// </summary>
    [Theory]
    [InlineData(-18 * 3600, 24_000)]
    [InlineData(3600, 23_000)]
    public void The_loot_bound_takes_the_town_centre_as_the_raid_met_it(int endedAfterTheRaid, int fromStores)
    {
        long raid = _test.Now + 600;
        int gold = _test.Server.Context.Store.Transact(db =>
        {
            var player = db.Get<Player>(_player.Uid);
            player.TownLevel = 2;
            var village = new Village(db, player.Id);
            var centre = village.Records().First(record => (int)record["build_type"]! == Kinds.TownCenter);
            (centre["level"], centre["status"], centre["update_end_time"]) = (
                2,
                BuildingRecord.Upgrading,
                (int)(raid + endedAfterTheRaid)
            );
            village.Put(centre);
            var call = new Call(_test.Server.Context, db, new Args([]), null);
            return LootRules.Between(call, player, player, raid).StoreGold;
        });
        Assert.Equal(fromStores, gold);
    }

    private JsonObject MineFive() => _test.Server.Context.Store.Transact(db => new Village(db, _player.Uid).Find(5)!);

    /// <summary>Leaves the game, comes back after the days, and returns the times of the raids due.</summary>
    private List<long> AwayFor(int days)
    {
        _player.Call("api.offline");
        _test.Now += days * Day;
        _player.Login("away");
        return _test.Read<AwayRaids>(_player).RaidTimes;
    }

    private static JsonObject Report(
        JsonObject raid,
        byte kind,
        byte count,
        int stars,
        int score,
        int looted,
        int food = 0
    )
    {
        byte[] info =
        [
            .. BitConverter.GetBytes(looted),
            .. BitConverter.GetBytes(food),
            0,
            1,
            0,
            3,
            0,
            kind,
            1,
            count,
            0,
            (byte)stars,
            0,
        ];
        return new()
        {
            ["id"] = (string)raid["id"]!,
            ["start"] = Convert.ToBase64String(new byte[128]),
            ["star"] = stars,
            ["score"] = score,
            ["info"] = Convert.ToBase64String(info),
            ["gold"] = 100_000 - looted,
        };
    }
}
