/*
 * Fights bosses through the API and checks that damage, loot and rewards follow from the troops
 * spent and the time passed, not from what the report claims. A fight begins with the boss list
 * and a start call, whose battle id goes into the reports sent while it runs or when it ends. A
 * report names razed buildings in "build_list" and carries the troops spent in "cmd". Tests arm
 * the player first, so that those troops can leave his storage, and then move the clock to give
 * them time. The outcome is read from the boss list and the stored records.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class BossTests : IDisposable
{
    /// <summary>
    /// The troop's number both for arming the player and in the "tr" entries. The literal [[9, 2,
    /// 1]] further down repeats it, so the two must change together.
    /// </summary>
    private const int Footmen = 2;

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public BossTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_boss_loses_no_more_than_the_troops_spent_on_it_could_take_in_the_time_of_the_fight()
    {
        var boss = (string)_client.Call("mission.getBossList")["bosses"]![0]!["uid"]!;
        var start = _client.Call("mission.startBossBattle", new { target = boss });
        // The hit points come as base64 with one byte per building, so the length is the number of
        // buildings. Their uids run from 1 to that number.
        var buildings = Convert.FromBase64String((string)start["bhp"]!).Length;
        // Claims the same total victory on each call: every building at 0, three stars and the
        // full score. Only the troops in "sync" and the clock differ between calls, so they alone
        // explain the damage.
        JsonObject Report(object? sync = null)
        {
            var razed = new JsonObject();
            for (int uid = 1; uid <= buildings; uid++)
                razed[$"{uid}"] = 0;
            var report = new JsonObject
            {
                ["id"] = (string)start["battle_id"]!,
                ["tar"] = boss,
                ["star"] = 3,
                ["score"] = 1100,
                ["build_list"] = razed,
            };
            if (sync is not null)
                report["cmd"] = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(sync));
            return _client.Call("mission.inBossBattle", report);
        }

        // Nothing deployed: every building stands, however the report names them.
        _test.Now += 60;
        Assert.Equal(0, (int)Report()["code"]!);
        Assert.Equal(0, Damage());

        // A footman for a minute brings down part of it; the rest falls as the hours go by.
        _test.Arm(_client, units: (Footmen, 1));
        // The entry takes one footman out of the storage, which is why he is armed just before.
        Assert.Equal(0, (int)Report(new { tr = new[] { new[] { 9, Footmen, 1 } } })["code"]!);
        Assert.InRange(Damage(), 1, 99);
        _test.Now += 10 * 3600;
        // Sends no troops. The footman reported earlier keeps counting, and with ten more hours
        // the claim is accepted in full.
        Report();
        Assert.Equal(100, Damage());
    }

    /// <summary>
    /// Which buildings the report claims as fallen. NoStore spares kinds 0, 4 and 5, and
    /// OneGoldStorage takes only the first gold storage in the boss's list.
    /// </summary>
    public enum Razed
    {
        Nothing,
        NoStore,
        OneGoldStorage,
        All,
    }

    [Theory]
    [InlineData(false, Razed.All)] // nothing deployed
    [InlineData(true, Razed.Nothing)] // troops spent, but no building hit
    [InlineData(true, Razed.NoStore)] // only buildings that hold no gold or food fall
    [InlineData(true, Razed.OneGoldStorage)] // its own part of the gold, none of the town centre's, and no food
    [InlineData(true, Razed.All)] // the loot rules, not the whole stores
    public void A_boss_gives_up_no_more_loot_than_the_damage_to_its_stores_and_the_loot_rules_allow(
        bool armed,
        Razed razed
    )
    {
        var (boss, report) = Fight(stars: 3, score: 1100);
        // The stores before the fight, to be compared with what is left. The report then claims no
        // gold and no oil, so any loot earned below was worked out by the server.
        var before = Boss(boss);
        (report["gold"], report["oil"]) = (0, 0);
        var list = new JsonObject();
        // A building's uid is its position in the list plus one: a gold storage at index 3 is uid
        // 4. The same +1 is applied to IndexOf in the condition.
        foreach (var (kind, uid) in before.BuildingKinds.Select((kind, i) => (kind, i + 1)))
            if (
                razed == Razed.All
                || razed == Razed.NoStore && kind is not (0 or 4 or 5)
                || razed == Razed.OneGoldStorage && uid == before.BuildingKinds.IndexOf(Kinds.GoldStorage) + 1
            )
                list[$"{uid}"] = 0;
        report["build_list"] = list;
        if (armed)
        {
            _test.Arm(_client, units: (Footmen, 1));
            report["cmd"] = JsonNode.Parse("""{"tr": [[9, 2, 1]]}""");
        }
        // Long enough that one footman could raze what is claimed, so the loot is limited by the
        // stores and the rules and not by time.
        _test.Now += 10 * 3600;

        Assert.Equal(0, (int)_client.Call("mission.inBossBattle", report)["code"]!);
        var (after, earned) = (Boss(boss), _test.Read<Earnings>(_client));
        var rules = _test.Read<BossRecord>(_client).BossLoot!.Rules;
        // What the boss lost must be exactly what the player earned, in every case, including
        // those where both are zero.
        Assert.Equal((before.GoldLeft - after.GoldLeft, before.FoodLeft - after.FoodLeft), (earned.Gold, earned.Food));
        if (razed == Razed.OneGoldStorage)
        {
            // The town centre stands in this case, so its share of the gold must stay out of
            // reach. Its capacity is looked up by the boss's town level.
            var town = _test.Server.Context.Store.Transact(db => db.Get<RankedRival>(boss).TownLevel);
            var centre = (int)
                _test.Server.Context.Content.Table("Buildings_Multi")["townCenter"]!["upgradeData"]![town]![
                    "m_maxStoredGold"
                ]!;
            // The limit is the lootable gold without the centre's part, with one percent and one
            // piece of slack for rounding. With 1000 lootable and 200 in the centre it is 800 *
            // 1.01 + 1 = 809.
            Assert.InRange(earned.Gold, 1, (rules.StoreGold - Math.Min(before.GoldLeft, centre)) * 1.01 + 1);
            Assert.Equal(0, earned.Food);
        }
        else if (!armed || razed != Razed.All)
            Assert.Equal((0, 0), (earned.Gold, earned.Food));
        else
        {
            Assert.InRange(earned.Gold, 1, rules.StoreGold * 1.01 + 1);
            Assert.InRange(earned.Food, 1, rules.StoreFood * 1.01 + 1);
            // Even with everything razed the boss keeps some of both stores.
            Assert.True(after.GoldLeft > 0 && after.FoodLeft > 0);
        }
    }

    /// <summary>The result screen pays the tier's reward for the stars, and the end report's sync brings it.</summary>
    [Theory]
    [InlineData(false, 3, 0)] // nothing razed: the claim earns nothing
    [InlineData(true, 3, 3)]
    [InlineData(true, 1, 1)] // a client that saw fewer stars is paid for those
    [InlineData(true, 0, 0)]
    public void A_boss_fight_ends_with_the_tier_reward_of_no_more_stars_than_the_boss_lost(
        bool razed,
        int claimed,
        int paid
    )
    {
        // Puts the player in the league with a score of 450. The expected reward below is looked
        // up with the same number, so change both together.
        _test.Edit<LeagueRecord>(
            _client,
            record => (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 450, 20)
        );
        var (boss, report) = Fight(claimed, score: razed ? 1100 : 0);
        var before = Boss(boss);
        if (razed)
        {
            // Claims all buildings at 0 and pays for it with one footman and ten hours, so the
            // boss really loses its three stars and only the claimed number limits the reward.
            var list = new JsonObject();
            for (int uid = 1; uid <= before.BuildingHp.Length; uid++)
                list[$"{uid}"] = 0;
            report["build_list"] = list;
            _test.Arm(_client, units: (Footmen, 1));
            report["cmd"] = JsonNode.Parse("""{"tr": [[9, 2, 1]]}""");
            _test.Now += 10 * 3600;
        }

        Assert.Equal(0, (int)_client.Call("mission.endBossBattle", report)["code"]!);
        var table = _test.Server.Context.Content.Table("TournamentAssets");
        var most = (int)table["tournamentData"]![Leagues.TierOf(450)]!["MaxGoldReward"]!;
        // No stars means no reward, and the test avoids reading index -1. Otherwise the star's
        // share is multiplied as float and cut to a whole number: 0.5 of 1001 gives 500.
        var reward = paid == 0 ? 0 : (int)((float)table["starPrecent"]![paid - 1]! * most);
        Assert.Equal(reward, _test.Read<Earnings>(_client).Gold);
    }

    [Fact]
    public void A_full_bag_leaves_the_item_behind_and_the_boss_fight_still_ends()
    {
        _test.EditBag(
            _client,
            bag =>
            {
                bag.Items.Clear();
                // One item with a capacity of one makes the bag full, so nothing that a fight
                // turns up can fit.
                bag.Items.Add(new OwnedItem { Code = "2010001", Stack = 1 });
                bag.Capacity = 1;
            }
        );
        // Each end may turn up an item; over the day's attacks one does.
        for (int attack = 0; attack < 3; attack++)
        {
            _test.Now += 3600;
            var boss = (string)_client.Call("mission.getBossList")["bosses"]![0]!["uid"]!;
            var start = _client.Call("mission.startBossBattle", new { target = boss });
            var report = new
            {
                id = (string)start["battle_id"]!,
                tar = boss,
                star = 0,
                score = 0,
            };
            Assert.Equal(0, (int)_client.Call("mission.endBossBattle", report)["code"]!);
        }
        // Still the one item from the start: the finds were left behind without failing an end
        // call.
        Assert.Equal(["2010001"], _test.ReadBag(_client).Items.Select(item => item.Code));
    }

    /// <summary>Starts a fight with the first boss on the list; returns its id and a report of the fight.</summary>
    private (string Boss, JsonObject Report) Fight(int stars, int score)
    {
        var boss = (string)_client.Call("mission.getBossList")["bosses"]![0]!["uid"]!;
        var start = _client.Call("mission.startBossBattle", new { target = boss });
        // Returned as a JsonObject so that callers can add "build_list" and "cmd" before sending
        // it.
        var report = new JsonObject
        {
            ["id"] = (string)start["battle_id"]!,
            ["tar"] = boss,
            ["star"] = stars,
            ["score"] = score,
        };
        return (boss, report);
    }

    private Boss Boss(string id) => _test.Server.Context.Store.Transact(db => db.Get<Boss>(id));

    /// <summary>
    /// The list has several bosses, and the test that uses this fights one of them, so the largest
    /// "d" is that boss's damage on a scale up to 100.
    /// </summary>
    private int Damage() =>
        (int)_client.Call("mission.getBossList")["bosses"]!.AsArray().Select(row => (int)row!["d"]!).Max();
}
