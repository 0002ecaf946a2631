/*
 * Plays two logged-in clients, Ann and Ben, against the city, empire and force wars, and checks
 * that calls they have no right to make change nothing in the store. Each test brings the world to
 * a known state by client calls and direct edits in a transaction, moves the server's clock to the
 * hour it needs, and then mixes false calls with honest ones. The false calls go through Refused
 * or Unchanged, which hand them to ForgedCalls with the reply code to expect. The order of steps
 * matters throughout, since the same call may be refused at one moment and accepted at another.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>
/// A client of its own making, sending well-formed lies to the three wars, takes nothing from another player and mints
/// nothing: each lie is refused and leaves the whole store as it was, and what it may name is bounded by the server.
/// </summary>
public sealed class WarOutsideClientTests : IDisposable
{
    private const long Day = 86400;
    private const int Titans = 11;
    private readonly TestServer _test = new();
    private readonly ApiClient _ann;
    private readonly ApiClient _ben;

    public WarOutsideClientTests() => (_ann, _ben) = (_test.Login("ann"), _test.Login("ben"));

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Gives a test direct access to the store, past the client calls. The work must return
    /// something, so blocks that only edit end with return 0.
    /// </summary>
    private T Db<T>(Func<Transaction, T> work) => _test.Server.Context.Store.Transact(work);

    /// <summary>
    /// Cuts the clock back to midnight of its current day, then adds the days and the hour. Days
    /// therefore count from wherever the clock stands, not from the start of the test: two calls
    /// with days: 1 move it two days on.
    /// </summary>
    private void At(int hour, int days = 0) => _test.Now = _test.Now - _test.Now % Day + days * Day + hour * 3600;

    /// <summary>
    /// Membership is written in three places that have to agree: the guild's list, the player's own
    /// guild and job, and the GuildMember record.
    /// </summary>
    private void Join(ApiClient client, string guildId) =>
        Db(db =>
        {
            db.Get<Guild>(guildId).Members.Add(client.Uid);
            var player = db.Get<Player>(client.Uid);
            (player.GuildId, player.GuildJob) = (guildId, GuildRules.Member);
            // Dated a day back from the clock as it stands now, so the player does not count as
            // having joined this very moment.
            GuildMember.Of(db, player.Id).GuildJoinedAt = _test.Now - Day;
            return 0;
        });

    [Fact]
    public void The_city_war_lets_no_one_repair_raid_or_tax_what_is_not_his_nor_claim_a_raid_twice()
    {
        _test.Arm(_ann, units: (Titans, 10));
        At(11);
        _ann.Call("union.getAllCities", new { map = 0 });
        var world = Db(db => db.Get<CityWorld>(CityWorld.IdOf(0)));
        // Ann and Ben need two different guilds that each hold a city. With fewer than two in the
        // list, the second index throws.
        var guilds = world.Cities.Values.Where(c => c.GuildId != "").Select(c => c.GuildId).Distinct().ToList();
        Join(_ann, guilds[0]);
        Join(_ben, guilds[1]);
        // A city that a mate of Ann's holds, and a village that nobody holds.
        int guildCity = world.Cities.Values.First(c => c.GuildId == guilds[0] && c.HasHolder).Key;
        int target = world.Cities.Values.First(c => !c.HasHolder && (c.Key & 0xFFFF) <= 14).Key;
        var rules = new CityWarRules(_test.Server.Context.Content);
        int full = rules.MaxDefence(target);
        Db(db =>
        {
            // Fixes what the calls below will meet: a guild city with 1000 defence and no recent
            // repair, and a target with no shield, no attacker and its full defence, the figure
            // from which the largest reward is worked out later.
            var cities = db.Get<CityWorld>(CityWorld.IdOf(0)).Cities;
            (cities[guildCity].Defence, cities[guildCity].LastRepair) = (1000, 0);
            (cities[target].ShieldEnd, cities[target].Defence, cities[target].AttackerId) = (0, full, "");
            return 0;
        });
        At(12, days: 0);
        _test.Now += 60;

        // These come before Ann opens her raid, so Ben's report on the target names a raid that
        // nobody has begun.
        Refused(
            (_ben, "union.addCityLife", new { city_id = guildCity }),
            (_ben, "union.endAttack", new { city_id = guildCity, score = 100 }),
            (_ben, "union.endAttack", new { city_id = target, score = 100 }),
            (_ben, "union.inAttack", new { city_id = guildCity })
        );

        // Ann's raid is paid once, by a score that the server bounds; its end cannot be sent again or by another.
        Assert.Equal(0, Code(_ann.Call("union.attackCity", new { city_id = target, path_ids = new[] { target } })));
        // Read after the raid has begun and before it ends, so the difference checked below is
        // what the end alone pays.
        int crystals = _test.Read(_ann).EventScore;
        var end = _ann.Call("union.endAttack", new { city_id = target, score = 1_000_000 });
        // A whole raid takes the city: no score pays more than its defence and the capture.
        var reward = rules.File["attackReward"]!;
        // Whole-number division, then the largest capture bonus. With a defence of 1000, 300 for
        // each crystal and a best bonus of 50, the limit would be 3 + 50 = 53.
        int most = full / (int)reward["defencePerCrystal"]! + reward["capture"]!.AsArray().Max(n => (int)n!);
        Assert.Equal(1, (int)end["hold_flag"]!);
        Assert.InRange((int)end["event_score"]!, 1, most);
        Assert.Equal(crystals + (int)end["event_score"]!, _test.Read(_ann).EventScore);
        Refused(
            (_ann, "union.endAttack", new { city_id = target, score = 100 }),
            (_ben, "union.endAttack", new { city_id = target, score = 100 })
        );

        // Between wars a tax is paid once an interval, and never to a player who holds nothing of the guild.
        At(15);
        // Taken just before the first tax call, so that call has to show a gain of its own.
        int before = _test.Read(_ann).EventScore;
        _ann.Call("union.getCityRewards", new { map = 0 });
        int taxed = _test.Read(_ann).EventScore;
        Assert.True(taxed > before);
        // The clock has not moved since the paid call, so the same interval is asked for again.
        // These calls are answered without an error, and only the unchanged store shows that
        // nothing was paid.
        Unchanged((_ann, "union.getCityRewards", new { map = 0 }), (_ann, "union.getCityRewards", new { map = 99 }));
        Assert.Equal(taxed, _test.Read(_ann).EventScore);
    }

    [Fact]
    public void The_empire_war_lets_no_one_raid_his_own_side_end_another_raid_or_pay_with_food_he_lacks()
    {
        _ann.Call("union.warState");
        // Single throws unless exactly one guild has this name, so the guild must be in the store
        // by the time the call above has returned.
        string guild = Db(db => db.All<Guild>().Single(g => g.Name == "Sons of Vantor").Id);
        Join(_ann, guild);
        Join(_ben, guild);
        At(9, days: 1);
        var state = _ann.Call("union.warState");
        int mine = (int)state["my_id"]!;
        // Castles are named by number within the war, not by player uid. The mate is the first on
        // Ann's side that is not her own, and the enemy is the first on the other side.
        int mate = (int)state["our_players"]!.AsArray().First(c => (int)c!["id"]! != mine)!["id"]!;
        int enemy = (int)state["op_players"]!.AsArray()[0]!["id"]!;
        var troops = new Dictionary<string, int> { ["202"] = 5 };
        // Ten food is too little for the five troops. The same call for the mate succeeds below
        // with 2000, so it is the food that stops it here.
        _test.Edit(_ann, player => player.Food = 10);
        Refused(
            (_ann, "union.warPutGarrison", new { id = mate, send = troops }),
            (_ann, "union.warPutGarrison", new { id = enemy, send = troops }),
            (_ann, "union.warPutGarrison", new { id = 999, send = troops }),
            (_ann, "union.warPutGarrison", new { id = mate, send = new Dictionary<string, int> { ["202"] = -5 } }),
            (_ann, "union.warBStart", new { id = $"{enemy}" })
        );
        // Taking troops out touches only his own castle, whichever castle the call names.
        _test.Edit(_ann, player => player.Food = 2000);
        Assert.Equal(0, Code(_ann.Call("union.warPutGarrison", new { id = mate, send = troops })));
        // Reads the mate's garrison as text, so that the whole of it can be compared before and
        // after.
        string Garrison() => _ann.Call("union.warGetGarrison", new { id = mate })["garrison"]!.ToJsonString();
        string sent = Garrison();
        var del = new[]
        {
            new
            {
                type = "202",
                level = 1,
                num = 5,
            },
        };
        // The call is answered with 0 although it names the mate's castle, so the comparison after
        // it is what proves that his garrison was left alone.
        Assert.Equal(0, Code(_ann.Call("union.warDelGarrison", new { id = mate, del })));
        Assert.Equal(sent, Garrison());

        // The clock already stands a day on, so this is 13:00 of the day after the garrison calls.
        // Raids can start at this hour, as Ben's does below.
        At(13, days: 1);
        // The targets are a castle of her own side, a number that no castle has, and a player's
        // uid in place of a castle number. The last call ends a raid whose id was never given out.
        Refused(
            (_ann, "union.warBStart", new { id = $"{mate}" }),
            (_ann, "union.warBStart", new { id = "999" }),
            (_ann, "union.warBStart", new { id = _ben.Uid }),
            (
                _ann,
                "union.warBEnd",
                new
                {
                    id = "made-up",
                    star = 3,
                    score = 1100,
                }
            )
        );
        var raid = _ben.Call("union.warBStart", new { id = $"{enemy}" });
        Assert.Equal(0, Code(raid));
        string bensRaid = (string)raid["battle_id"]!;
        // Sent while Ben's raid is still open, so its id is a real one and only the sender is
        // wrong. Ann also cannot start on the castle that he is raiding.
        Refused(
            (
                _ann,
                "union.warBEnd",
                new
                {
                    id = bensRaid,
                    star = 3,
                    score = 1100,
                }
            ),
            (
                _ann,
                "union.warBIn",
                new
                {
                    id = bensRaid,
                    star = 3,
                    score = 1100,
                }
            ),
            (_ann, "union.warBStart", new { id = $"{enemy}" })
        );
        // Stars are only what the damage earns, and none without a troop on the ground.
        Assert.Equal(
            0,
            Code(
                _ben.Call(
                    "union.warBEnd",
                    new
                    {
                        id = bensRaid,
                        star = 3,
                        score = 40,
                    }
                )
            )
        );
        var lost = _ann.Call("union.warState")["op_players"]!.AsArray().Single(c => (int)c!["id"]! == enemy)!;
        Assert.Equal(0, (int)lost["lost_star"]!);
        // Ben's own raid, now with a better score, is refused because his first report has already
        // closed it.
        Refused(
            (
                _ben,
                "union.warBEnd",
                new
                {
                    id = bensRaid,
                    star = 3,
                    score = 1100,
                }
            )
        );
    }

    [Fact]
    public void The_force_war_lets_no_one_report_another_fight_claim_a_task_twice_or_walk_out_of_turn()
    {
        _test.Edit<HeroRoster>(_ann, roster => roster.Heroes.Add(new Hero { Id = Kinds.FirstHero, Level = 30 }));
        _ann.Call("union.getPowers");
        // Ann joins force 1 and Ben force 2; the owners and fighters set below rely on these
        // numbers.
        Assert.Equal(0, Code(_ann.Call("union.addPower", new { type = 1, score = 10 })));
        Assert.Equal(0, Code(_ben.Call("union.addPower", new { type = 2, score = 10 })));
        string bot = "";
        Db(db =>
        {
            var season = db.All<ForceSeason>().Single();
            season.Owners[7] = 2;
            // First everyone is put on the map at position 1, and only then is one bot of force 2
            // placed in city 7 as a defender. The other way round, this loop would send the bot
            // back out.
            foreach (var fighter in season.Fighters.Values.Where(f => f.Status != ForceFighter.OnMap))
                (fighter.Status, fighter.Pos) = (ForceFighter.OnMap, 1);
            var (id, defender) = season.Fighters.First(pair => pair.Value.Bot && pair.Value.Force == 2);
            (defender.Pos, defender.Status, defender.Side) = (7, ForceFighter.InCity, ForceFighter.Defending);
            (season.Fighters[_ann.Uid].Pos, season.Fighters[_ben.Uid].Pos) = (7, 7);
            bot = id;
            return 0;
        });
        var rules = ForceRules.Of(_test.Server.Context.Content);
        // Moves the clock in steps of ten minutes until the rules say that a battle is on. The
        // season is read afresh at each step.
        while (Db(db => rules.PhaseAt(ForceWar.Dates(db.All<ForceSeason>().Single()), _test.Now)).Battle is false)
            _test.Now += 600;
        Assert.Equal(0, Code(_ann.Call("union.joinCity", new { city_id = 7 })));
        Assert.Equal(0, Code(_ben.Call("union.joinCity", new { city_id = 7 })));
        Db(db =>
        {
            // Stamped with the current time, so Ann starts from exactly 6000 HP, the figure that
            // her fight is checked against below.
            var me = db.All<ForceSeason>().Single().Fighters[_ann.Uid];
            (me.Hp, me.HpAt) = (6000, _test.Now);
            return 0;
        });

        // No fight has begun and Ann is inside city 7. So she reports a fight that never started,
        // attacks herself, attacks in a city where she is not, and tries to walk from a place
        // where she does not stand.
        Refused(
            (
                _ann,
                "union.endPowerAttack",
                new
                {
                    city_id = 7,
                    defend_uid = bot,
                    attack_score = 10000,
                    defend_score = 0,
                }
            ),
            (_ann, "union.attack", new { city_id = 7, defend_uid = _ann.Uid }),
            (_ann, "union.attack", new { city_id = 8, defend_uid = bot }),
            (_ann, "union.move", new { start_pos = 1, path = new[] { 2 } }),
            (_ann, "union.move", new { start_pos = 7, path = new[] { 7 } }),
            (_ann, "union.reach", new { city_id = 1 }),
            (_ann, "union.glide", new { id = 2 }),
            (_ann, "union.recoverHp", new { })
        );

        // His fight is his own to report, once, with no more HP than it started with.
        Assert.Equal(0, Code(_ann.Call("union.attack", new { city_id = 7, defend_uid = _ben.Uid })));
        // Ann's attack ties Ben up as well: until it is reported he can neither report it for her,
        // nor open one of his own, nor leave the city.
        Refused(
            (
                _ben,
                "union.endPowerAttack",
                new
                {
                    city_id = 7,
                    defend_uid = _ben.Uid,
                    attack_score = 0,
                    defend_score = 10000,
                }
            ),
            (_ben, "union.attack", new { city_id = 7, defend_uid = _ann.Uid }),
            (_ben, "union.leftCity", new { city_id = 7 })
        );
        var end = _ann.Call(
            "union.endPowerAttack",
            new
            {
                city_id = 7,
                defend_uid = _ben.Uid,
                attack_score = 1_000_000,
                defend_score = -5,
            }
        );
        Assert.Equal(0, Code(end));
        var fighters = Db(db => db.All<ForceSeason>().Single().Fighters);
        // The report is accepted but its numbers are bounded: a million becomes the 6000 that Ann
        // began with, and minus five becomes 0.
        Assert.Equal((6000, 0), (fighters[_ann.Uid].Hp, fighters[_ben.Uid].Hp));
        // These scores are believable, so the refusal comes from the fight being over and not from
        // its numbers.
        Refused(
            (
                _ann,
                "union.endPowerAttack",
                new
                {
                    city_id = 7,
                    defend_uid = _ben.Uid,
                    attack_score = 6000,
                    defend_score = 0,
                }
            )
        );

        // A task city his force held at the battle's end pays once, and not at all to the other force.
        int day = Db(db => ForceWar.Dates(db.All<ForceSeason>().Single()).DayOf(_test.Now));
        int task = Db(db => db.All<ForceSeason>().Single().Tasks[day][0]);
        while (Db(db => rules.PhaseAt(ForceWar.Dates(db.All<ForceSeason>().Single()), _test.Now)).Battle)
            _test.Now += 600;
        _ann.Call("union.getPowerTasks");
        // Written by hand once the battle is over, so the city counts as held by Ann's force 1
        // whatever the fighting led to.
        Db(db => db.All<ForceSeason>().Single().HeldAtLastEnd[task] = 1);
        Assert.Equal(0, Code(_ann.Call("union.rewardTask", new { city_id = task })));
        // Ann has already been paid, Ben is of the force that did not hold the city, and 9999 is
        // not a task city.
        Refused(
            (_ann, "union.rewardTask", new { city_id = task }),
            (_ben, "union.rewardTask", new { city_id = task }),
            (_ann, "union.rewardTask", new { city_id = 9999 })
        );
    }

    /// <summary>Each call is refused with a negative code and leaves every stored document as it was.</summary>
    private void Refused(params (ApiClient Client, string Api, object Args)[] calls) =>
        ForgedCalls.LeaveAllAsItWas(_test, reply => Code(reply) < 0, calls);

    /// <summary>Each call is answered without a refusal, as its client expects, and changes nothing.</summary>
    private void Unchanged(params (ApiClient Client, string Api, object Args)[] calls) =>
        ForgedCalls.LeaveAllAsItWas(_test, reply => Code(reply) >= 0, calls);

    /// <summary>
    /// Refused and Unchanged go by the sign of this code: negative is a refusal, zero or more an
    /// answer.
    /// </summary>
    private static int Code(JsonObject reply) => ForgedCalls.Code(reply);
}
