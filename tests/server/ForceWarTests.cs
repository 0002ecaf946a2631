/*
 * Plays the force war through the game's own calls and checks reply codes, stored fighters and the
 * effects on bag, mail, guild and role. Each test gets a fresh server with one player, Ann, and
 * usually joins a force first, which also makes sure that a season exists. Season and Edit then
 * set up positions, owners and HP straight in the store, past the server's rules, and Me reads the
 * result back. Time moves only when a test adds to _test.Now, and the server catches up on what
 * fell due when the next call comes in.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>
/// The force war on the test clock, which starts as a battle phase opens: 1 800 000 000 is two hours into a cycle of a
/// season that began on 1 799 625 600 and ends on 1 800 230 400.
/// </summary>
public sealed class ForceWarTests : IDisposable
{
    /// <summary>
    /// This is 230 400 seconds, or 64 hours, after the test clock starts.
    /// </summary>
    private const long SeasonEnd = 1_800_230_400;
    private readonly TestServer _test = new();
    private readonly ApiClient _ann;

    public ForceWarTests()
    {
        _ann = _test.Login("ann");
        // The joining test expects the welcome to be the single mail in the box, so whatever the
        // login brought has to go first.
        _test.ClearMail(_ann);
        // Heroes fight this war alone.
        _test.Edit<HeroRoster>(_ann, roster => roster.Heroes = [new Hero { Id = Kinds.FirstHero, Level = 1 }]);
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// In these tests 0 means accepted and a negative number is a refusal whose meaning depends on
    /// the call: -1 from joinCity and -1 from glide are different things.
    /// </summary>
    private static int Code(JsonNode reply) => (int)reply["code"]!;

    /// <summary>
    /// Also used for writes, as the transaction covers both; a write with no result of its own has
    /// to return a dummy value to fit the Func.
    /// </summary>
    private T Db<T>(Func<Transaction, T> read) => _test.Server.Context.Store.Transact(read);

    /// <summary>
    /// Single() throws unless exactly one season is stored, so a call such as union.getPowers or
    /// union.addPower must come before this.
    /// </summary>
    private void Season(Action<ForceSeason> change) =>
        _test.Server.Context.Store.Transact(db => change(db.All<ForceSeason>().Single()));

    /// <summary>
    /// Reads the store without calling the server, so anything that fell due since the last call is
    /// not yet worked in.
    /// </summary>
    private ForceFighter Me() => Db(db => db.All<ForceSeason>().Single().Fighters[_ann.Uid]);

    /// <summary>
    /// HP grows with the time since HpAt, so a test that needs an exact Hp sets HpAt to the present
    /// moment along with it.
    /// </summary>
    private void Edit(Action<ForceFighter> change) => Season(season => change(season.Fighters[_ann.Uid]));

    private JsonObject Join(int force = 1) => _ann.Call("union.addPower", new { type = force, score = 10 });

    /// <summary>Opens the welcome, which brings the gliders and heals into the bag.</summary>
    private void Welcome()
    {
        // Must follow Join, because joining is what sends the mail. Reading it moves the items
        // into the bag, where glide and useItem look for them.
        var ids = Db(db => db.Get<Mailbox>(_ann.Uid).Mails.Select(mail => mail.Id).ToArray());
        _ann.Call("message.readMessages", new { ids });
    }

    [Fact]
    public void Joining_a_force_puts_him_home_at_full_hp_with_a_welcome_of_gliders_and_heals()
    {
        var powers = _ann.Call("union.getPowers");
        Assert.Equal((0, 3, -1), (Code(powers), powers["powers"]!.AsArray().Count, (int)powers["u_power_id"]!));
        Assert.True((int)powers["sa"]! > 0);

        Assert.Equal(0, Code(Join(2)));
        // Once in a force he cannot join another in the same season, whichever he asks for.
        Assert.Equal(-4, Code(Join(1)));
        var user = _ann.Call("union.getPowerCities")["user"]!;
        // City 66 is the home of force 2; force 1 starts from city 1, as the walking tests show.
        Assert.Equal((66, 10000, 0), ((int)user["pos"]!, (int)user["hp"]!, (int)user["status"]!));
        var mail = Db(db => db.Get<Mailbox>(_ann.Uid).Mails.Single());
        Assert.Equal(new Dictionary<string, int> { ["2060002"] = 3, ["2080010"] = 2 }, mail.Items);
        Assert.NotEqual("", mail.Chinese);
        Assert.Equal(2, (int)_ann.Call("api.getRoleVar")["power"]!);
    }

    [Fact]
    public void A_force_a_whole_step_larger_than_the_smallest_is_full()
    {
        // Called only so that a season exists for the edit below.
        _ann.Call("union.getPowers");
        Season(season =>
        {
            season.Fighters.Clear();
            // Twenty bots go to force 3, five to force 2 and none to force 1. Force 3 is thus 20
            // ahead of the smallest and refuses him, while the empty force 1 takes him.
            for (int i = 0; i < 25; i++)
                season.Fighters[$"bot{i}"] = new ForceFighter { Bot = true, Force = i < 20 ? 3 : 2 };
        });
        Assert.Equal(-5, Code(Join(3)));
        Assert.Equal(0, Code(Join(1)));
    }

    [Fact]
    public void The_clock_gives_battles_pauses_and_the_seasons()
    {
        var times = _ann.Call("union.getPowerTimes");
        // Status -1 is a battle, and end_ts is when it closes: one hour after the clock starts.
        Assert.Equal(
            (-1, 1_800_003_600L, SeasonEnd),
            ((int)times["status"]!, (long)times["end_ts"]!, (long)times["power_ts"]!)
        );
        _test.Now += 3600;
        times = _ann.Call("union.getPowerTimes");
        // Status -2 is the pause, which lasts from 1 800 003 600 to 1 800 010 800, two hours.
        Assert.Equal((-2, 1_800_010_800L), ((int)times["status"]!, (long)times["end_ts"]!));

        Join();
        // The end itself already belongs to the next season: at exactly this second his force is
        // gone, and he may choose another.
        _test.Now = SeasonEnd;
        Assert.Equal(-1, (int)_ann.Call("api.getRoleVar")["power"]!);
        Assert.Equal(0, Code(Join(3)));

        var rules = JsonNode.Parse(File.ReadAllText(Path.Combine(TestServer.ContentDir(), "server/wars.json")))!;
        // The epoch is now 100 seconds ahead of the clock, so no season has begun. The calls
        // answer with the start time instead of a map.
        rules["forceWar"]!["epoch"] = SeasonEnd + 100;
        // The copy keeps the later change to "enabled" out of the tree handed over here.
        _test.Server.Context.Content.OverrideFile("server/wars.json", rules.DeepClone());
        times = _ann.Call("union.getPowerTimes");
        Assert.Equal((1, SeasonEnd + 100), ((int)times["power_ts_status"]!, (long)times["power_ts"]!));
        var cities = _ann.Call("union.getPowerCities");
        Assert.Equal((-2, SeasonEnd + 100), (Code(cities), (long)cities["power_ts"]!));
        rules["forceWar"]!["enabled"] = false;
        _test.Server.Context.Content.OverrideFile("server/wars.json", rules);
        Assert.Equal(-1, (int)_ann.Call("union.getPowerTimes")["power_ts_status"]!);
        Assert.Equal(-1, Code(_ann.Call("union.getPowers")));
    }

    [Fact]
    public void A_walk_goes_hop_by_hop_through_his_land_and_ends_with_a_reach()
    {
        Join(1);
        Season(season => season.Owners[7] = 2);
        // City 7 does not border city 1, so it cannot be the first hop; the way leads through 2.
        Assert.Equal(-6, Code(_ann.Call("union.move", new { start_pos = 1, path = new[] { 7 } })));
        // start_pos has to be where he stands, and he is still in 1.
        Assert.Equal(-3, Code(_ann.Call("union.move", new { start_pos = 2, path = new[] { 7 } })));
        // With city 2 in foreign hands the same path is refused, since each city passed through
        // must be his force's. Only the last may be an enemy's, as 7 is in the accepted walk
        // below.
        Season(season => season.Owners[2] = 3);
        Assert.Equal(-6, Code(_ann.Call("union.move", new { start_pos = 1, path = new[] { 2, 7 } })));
        Season(season => season.Owners[2] = 1);

        var move = _ann.Call("union.move", new { start_pos = 1, path = new[] { 2, 7 } });
        Assert.Equal((0, 1), (Code(move), (int)move["power_id"]!));
        Assert.Equal(-3, Code(_ann.Call("union.move", new { start_pos = 2, path = new[] { 7 } })));
        // A hop takes 3 seconds. Before that he does not count as being in city 2, so a walk from
        // there is refused; now it is accepted.
        _test.Now += 3;
        Assert.Equal(0, Code(_ann.Call("union.move", new { start_pos = 2, path = new[] { 7 } })));
        // He set out from 2 only this moment, so the reach is too early and the reply tells the
        // client where he really is.
        var early = _ann.Call("union.reach", new { city_id = 7 });
        Assert.Equal((-5, 2), (Code(early), (int)early["pos"]!));
        // City 6 is not where this walk leads, which is a different refusal from being early.
        Assert.Equal(-3, Code(_ann.Call("union.reach", new { city_id = 6 })));
        _test.Now += 3;
        var reach = _ann.Call("union.reach", new { city_id = 7 });
        // The power_id in the reply is the owner of the city reached, force 2, not his own force.
        Assert.Equal((0, 2), (Code(reach), (int)reach["power_id"]!));
        Assert.Equal((7, 0), (Me().Pos, Me().Path.Count));
        // The walk ended with the reach above, so there is nothing left to arrive at.
        Assert.Equal(-4, Code(_ann.Call("union.reach", new { city_id = 2 })));

        // A client that lost track of the walk starts again from where he stood.
        _ann.Call("union.move", new { start_pos = 7, path = new[] { 2, 1 } });
        Assert.Equal(0, Code(_ann.Call("union.move", new { start_pos = 7, path = new[] { 2 } })));
    }

    [Fact]
    public void A_glide_takes_a_glider_from_home_to_a_city_within_reach()
    {
        Join(1);
        Welcome();
        // Neither the enemy's home nor his own, where he already stands, can be a target.
        Assert.Equal(-2, Code(_ann.Call("union.glide", new { id = 66 })));
        Assert.Equal(-2, Code(_ann.Call("union.glide", new { id = 1 })));
        // Distances(1) is indexed by city, so IndexOf gives the first city at distance 4 from his
        // home, which is beyond a glider's reach.
        int far = Db(db => Array.IndexOf(ForceRules.Of(_test.Server.Context.Content).Map.Distances(1), 4));
        Assert.Equal(-2, Code(_ann.Call("union.glide", new { id = far })));

        var glide = _ann.Call("union.glide", new { id = 7 });
        Assert.Equal(0, Code(glide));
        var bag = Db(db => db.Get<Bag>(_ann.Uid).Items);
        Assert.Equal(2, bag.Single(item => item.Code == ForceRules.Glider).Stack);
        // The welcome brought 3 gliders and the glide took one from that stack; the guid in the
        // reply names the stack it came from.
        Assert.Equal((string)glide["guid"]!, bag.Single(item => item.Code == ForceRules.Glider).Guid);
        _test.Now += 4;
        Assert.Equal(0, Code(_ann.Call("union.reach", new { city_id = 7 })));
        // Two gliders are left, but he now stands in city 7, and a glide starts only from home.
        Assert.Equal(-2, Code(_ann.Call("union.glide", new { id = 6 })));

        // With no glider and back at home, the missing item alone can be the reason for the
        // refusal.
        Db(db => db.Get<Bag>(_ann.Uid).Items.RemoveAll(item => item.Code == ForceRules.Glider));
        Edit(me => me.Pos = 1);
        Assert.Equal(-1, Code(_ann.Call("union.glide", new { id = 6 })));
    }

    [Theory]
    [InlineData("road", 9, "no way back")]
    [InlineData("road", 97, "off the map")]
    [InlineData("move", 0, "m_MoveTime")]
    public void The_content_check_refuses_a_broken_map(string broken, int value, string told)
    {
        var content = _test.Server.Context.Content;
        // The copy is what gets broken, so the loaded table stays as it was until the override
        // replaces it.
        var table = content.Table("CityWar2").DeepClone();
        // The road is added to the first city only. City 9 exists but has no road leading back,
        // while 97 is not a city on the map at all.
        if (broken == "road")
            table["m_Maps"]![0]!["m_Cities"]![0]!["m_Connections"]!.AsArray().Add(value);
        else
            table["m_MoveTime"] = value;
        content.Override("CityWar2", table);
        // The check runs when ForceRules are built from the content, and the message has to name
        // the fault.
        Assert.Contains(told, Assert.Throws<InvalidDataException>(() => ForceRules.Of(content)).Message);
    }

    /// <summary>He stands in enemy city 7 and has joined it; a bot of force 2 waits there to defend it.</summary>
    private string InEnemyCity()
    {
        Join(1);
        string bot = "";
        Season(season =>
        {
            season.Owners[7] = 2;
            // Clears fighters out of all cities first, so that exactly one attacker and one
            // defender face each other in city 7 and the counts in the tests hold.
            foreach (var fighter in season.Fighters.Values.Where(f => f.Status != ForceFighter.OnMap))
                (fighter.Status, fighter.Pos) = (ForceFighter.OnMap, 1);
            var (id, defender) = season.Fighters.First(pair => pair.Value.Bot && pair.Value.Force == 2);
            (defender.Pos, defender.Status, defender.Side) = (7, ForceFighter.InCity, ForceFighter.Defending);
            season.Fighters[_ann.Uid].Pos = 7;
            bot = id;
        });
        // The joining itself goes through the server, which sets his side. It works only during a
        // battle, so the helper has to be used before the clock passes the first hour.
        Assert.Equal(0, Code(_ann.Call("union.joinCity", new { city_id = 7 })));
        return bot;
    }

    [Fact]
    public void Joining_a_city_needs_the_battle_half_the_hp_and_the_place()
    {
        Join(1);
        // Half of the full 10000 is 5000, so 4999 falls one short; HpAt at the present moment
        // keeps growth from making up the difference.
        Edit(me => (me.Pos, me.Hp, me.HpAt) = (2, 4999, _test.Now));
        // The place is checked before the HP: both are wrong here, and the code is that of the
        // place.
        Assert.Equal(-1, Code(_ann.Call("union.joinCity", new { city_id = 6 })));
        Assert.Equal(-4, Code(_ann.Call("union.joinCity", new { city_id = 2 })));
        Edit(me => me.Hp = 5000);
        Assert.Equal(0, Code(_ann.Call("union.joinCity", new { city_id = 2 })));
        Assert.Equal((ForceFighter.InCity, ForceFighter.Defending), (Me().Status, Me().Side));
        // Joining the city he is already in is accepted again instead of being an error.
        Assert.Equal(0, Code(_ann.Call("union.joinCity", new { city_id = 2 })));

        Edit(me => (me.Status, me.Pos) = (ForceFighter.OnMap, 1));
        // His home cannot be joined, even though he stands there during a battle.
        Assert.Equal(-1, Code(_ann.Call("union.joinCity", new { city_id = 1 })));
        Edit(me => me.Pos = 2);
        _test.Now += 3600;
        // Place and HP are in order, but the battle ended at 3600 seconds, so the phase is what
        // refuses him.
        Assert.Equal(-1, Code(_ann.Call("union.joinCity", new { city_id = 2 })));
    }

    [Fact]
    public void A_city_lists_both_sides_and_its_fights_and_a_stranger_is_told_where_he_is()
    {
        string bot = InEnemyCity();
        var city = _ann.Call("union.getCityById", new { city_id = 7 });
        // The pa list holds the attackers and ph the defenders who are free; power_id is the
        // owner.
        Assert.Equal((1, 1, 2), ((int)city["pa_cnt"]!, (int)city["ph_cnt"]!, (int)city["power_id"]!));
        Assert.Equal(_ann.Uid, (string)city["pa"]![0]!["uid"]!);
        var defender = city["ph"]![0]!;
        Assert.Equal((bot, 2), ((string)defender["uid"]!, (int)defender["power_id"]!));
        Assert.NotEqual("", (string)defender["nickname"]!);

        _ann.Call("union.attack", new { city_id = 7, defend_uid = bot });
        city = _ann.Call("union.getCityById", new { city_id = 7 });
        // A fighter in a fight leaves the list of those free and shows up in vs, where uid is the
        // attacker and d_uid the defender.
        Assert.Empty(city["ph"]!.AsArray());
        var fight = city["vs"]![0]!;
        Assert.Equal((_ann.Uid, bot), ((string)fight["uid"]!, (string)fight["d_uid"]!));

        var elsewhere = _ann.Call("union.getCityById", new { city_id = 2 });
        // He may look only into the city he is in, and the refusal says that this is 7.
        Assert.Equal((-1, 7), (Code(elsewhere), (int)elsewhere["pos"]!));
    }

    [Fact]
    public void An_attack_needs_three_tenths_of_the_hp_and_a_free_enemy_opposite()
    {
        string bot = InEnemyCity();
        // Three tenths of 10000 is 3000, so 2999 is refused and 3000, set below, is enough.
        Edit(me => (me.Hp, me.HpAt) = (2999, _test.Now));
        Assert.Equal(-5, Code(_ann.Call("union.attack", new { city_id = 7, defend_uid = bot })));
        Assert.Equal(-3, Code(_ann.Call("union.attack", new { city_id = 2, defend_uid = bot })));
        Assert.Equal(-4, Code(_ann.Call("union.attack", new { city_id = 7, defend_uid = "nobody" })));
        Edit(me => me.Hp = 3000);
        var attack = _ann.Call("union.attack", new { city_id = 7, defend_uid = bot });
        // The reply gives both sides' HP at the start, from which the fight is played.
        Assert.Equal((0, 3000, 10000), (Code(attack), (int)attack["hp"]!, (int)attack["defend_hp"]!));
        // While the fight runs he can neither attack again nor leave the city.
        Assert.Equal(-1, Code(_ann.Call("union.attack", new { city_id = 7, defend_uid = bot })));
        Assert.Equal(-2, Code(_ann.Call("union.leftCity", new { city_id = 7 })));
        var role = _ann.Call("api.getRoleVar", new { uid = bot });
        Assert.Equal(bot, (string)role["uid"]!);
        Assert.NotEmpty(role["hero_list"]!.AsArray());
    }

    [Fact]
    public void A_bot_fields_no_more_than_the_attacker_brings_and_its_badge_shows_what_it_fields()
    {
        string inCity = InEnemyCity();
        // Three heroes of level 23 set the bounds checked below: a bot brings 1 to 3 heroes, each
        // of level 1 to 23.
        _test.Edit<HeroRoster>(
            _ann,
            roster => roster.Heroes = [.. new[] { 606, 607, 608 }.Select(id => new Hero { Id = id, Level = 23 })]
        );
        var bots = Db(db =>
            db.All<ForceSeason>().Single().Fighters.Where(pair => pair.Value.Bot).Select(pair => pair.Key).ToList()
        );
        // Asks for each bot's line-up, checks it against those bounds and against the player level
        // its exp stands for, and returns the highest number of heroes with equipment found in any
        // one bot.
        int MostTokens()
        {
            int most = 0;
            foreach (var bot in bots)
            {
                var role = _ann.Call("api.getRoleVar", new { uid = bot });
                var heroes = role["hero_list"]!.AsArray().Select(hero => hero!).ToList();
                Assert.InRange(heroes.Count, 1, 3);
                Assert.All(heroes, hero => Assert.InRange((int)hero["level"]!, 1, 23));
                Assert.Equal(heroes.Max(hero => (int)hero["level"]!), PlayerLevels.Of((int)role["exp"]!));
                most = Math.Max(most, heroes.Count(hero => hero["equipment_list"]!.AsArray().Count > 0));
            }
            return most;
        }
        // Ann's heroes wear nothing yet, so no bot may have a hero with equipment.
        Assert.Equal(0, MostTokens());
        // Visited, a bot is the member his guild lists, whatever he would field against the visitor.
        var visited = _ann.Call("api.getRoleVar", new { uid = bots[0], var_name = "$f" });
        Assert.Equal(Db(db => db.Get<GuildBot>(bots[0]).Exp), (int)visited["exp"]!);
        var card = _ann.Call("union.getCityById", new { city_id = 7 })["ph"]![0]!;
        var badge = _ann.Call("api.getRoleVar", new { uid = inCity })["exp"]!;
        // The exp on the card in the city has to agree with that of the line-up the attacker would
        // meet.
        Assert.Equal((inCity, (int)badge), ((string)card["uid"]!, (int)card["exp"]!));

        _test.Wear(_ann, "5010013", heroId: 606, part: 8, level: 1);
        // One piece on one of her heroes allows a bot one equipped hero, and at least one bot
        // makes use of it.
        Assert.Equal(1, MostTokens());
    }

    /// <summary>
    /// Heroes fight this battle alone: a fighter without any has no fight, and one with heroes deals no more than they
    /// could, and wins by the HP left only once a fight's time is up.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 10000, 0)]
    [InlineData(30, 60, 0, 30)]
    [InlineData(1, 2, 9000, 8)]
    [InlineData(1, 120, 9000, 30)]
    public void A_fighter_deals_no_more_than_his_heroes_could(int heroLevel, int seconds, int foeLeft, int medals)
    {
        // Without heroes the attack is refused. Level 30 can bring the foe from 10000 to 0 within
        // 60 seconds and earns 30 medals. At level 1 a foe left at 9000 after 2 seconds is no win
        // and earns 8; after 120 seconds the time is up, and 10000 against 9000 wins the 30.
        _test.Edit<HeroRoster>(
            _ann,
            roster => roster.Heroes = heroLevel > 0 ? [new Hero { Id = Kinds.FirstHero, Level = heroLevel }] : []
        );
        string bot = InEnemyCity();
        var attack = _ann.Call("union.attack", new { city_id = 7, defend_uid = bot });
        _test.Now += seconds;
        var report = new
        {
            city_id = 7,
            defend_uid = bot,
            attack_score = 10000,
            defend_score = foeLeft,
        };
        var end = _ann.Call("union.endPowerAttack", report);
        // With no heroes the attack fails with -6, so the report that follows finds no fight to
        // end and gets -1.
        Assert.Equal(heroLevel == 0 ? (-6, -1) : (0, 0), (Code(attack), Code(end)));
        Assert.Equal(foeLeft, Db(db => db.All<ForceSeason>().Single().Fighters[bot]).Hp);
        Assert.Equal(medals, Me().Medals);
    }

    [Fact]
    public void A_reported_win_is_bounded_by_the_start_and_earns_medals_for_him_and_his_empire()
    {
        _ann.Call("union.getPowers");
        string guild = Db(db => db.All<Guild>().First(g => g.Force == 1).Id);
        _test.Edit(_ann, player => player.GuildId = guild);
        // Membership is kept on both sides, in the player's GuildId and the guild's Members, so
        // both are set.
        Db(db =>
        {
            db.Get<Guild>(guild).Members.Add(_ann.Uid);
            return 0;
        });
        int guildMedals = Db(db => db.Get<Guild>(guild).Medals);
        string bot = InEnemyCity();
        // He starts the fight with 6000, which the report further down exceeds with 9000.
        Edit(me => (me.Hp, me.HpAt) = (6000, _test.Now));
        _test.Edit<HeroRoster>(_ann, roster => roster.Heroes.Add(new Hero { Id = Kinds.FirstHero, Level = 30 }));
        _ann.Call("union.attack", new { city_id = 7, defend_uid = bot });
        _test.Now += 60;
        var end = _ann.Call(
            "union.endPowerAttack",
            new
            {
                city_id = 7,
                defend_uid = bot,
                attack_score = 9000,
                defend_score = 0,
            }
        );
        Assert.Equal((0, 30, 30, 30), (Code(end), (int)end["score"]!, (int)end["total_score"]!, (int)end["total"]!));
        // The claim is cut to the 6000 he began with, and he stays in the city after the win.
        Assert.Equal((6000, ForceFighter.InCity), (Me().Hp, Me().Status));
        var beaten = Db(db => db.All<ForceSeason>().Single().Fighters[bot]);
        // The loser has no HP left and is sent home to 66, out of the city.
        Assert.Equal((0, 66, ForceFighter.OnMap), (beaten.Hp, beaten.Pos, beaten.Status));
        Assert.Equal(guildMedals + 30, Db(db => db.Get<Guild>(guild).Medals));
        var board = _ann.Call("union.getUnionLeadboard", new { power_id = 1 })["unions"]!.AsArray();
        Assert.Contains(board, row => (string)row!["union_id"]! == guild);
        Assert.True(
            board
                .Select(row => (int)row!["score"]!)
                .SequenceEqual(board.Select(row => (int)row!["score"]!).OrderDescending())
        );
        Assert.All(board, row => Assert.NotNull(row!["caesar"]));
        // The first report closed the fight, so a second one finds none and can earn nothing.
        Assert.Equal(
            -1,
            Code(
                _ann.Call(
                    "union.endPowerAttack",
                    new
                    {
                        city_id = 7,
                        defend_uid = bot,
                        attack_score = 1,
                        defend_score = 0,
                    }
                )
            )
        );
        var members = _ann.Call("union.getMemberPowerwar");
        Assert.Equal(
            (1, 7, 30),
            ((int)members[_ann.Uid]!["force"]!, (int)members[_ann.Uid]!["pos"]!, (int)members[_ann.Uid]!["medal"]!)
        );
    }

    [Fact]
    public void A_fight_left_unreported_for_five_minutes_is_lost_and_locks_him_for_a_minute()
    {
        string bot = InEnemyCity();
        _ann.Call("union.attack", new { city_id = 7, defend_uid = bot });
        // One second short of five minutes the fight still counts as running; the next second
        // makes it 300 and ends it.
        _test.Now += 299;
        Assert.Equal(ForceFighter.Fighting, (_ann.Call("union.getPowerCities")["user"]!["status"]!).GetValue<int>());
        _test.Now += 1;
        // The lock after the loss holds for joining and moving alike.
        Assert.Equal(-60, Code(_ann.Call("union.joinCity", new { city_id = 7 })));
        Assert.True((int)_ann.Call("union.getPowerCities")["user"]!["hp"]! < 10000);
        Assert.Equal(-60, Code(_ann.Call("union.move", new { start_pos = 7, path = new[] { 2 } })));
        _test.Now += 60;
        Assert.Equal(0, Code(_ann.Call("union.leftCity", new { city_id = 7 })));
    }

    [Fact]
    public void Leaving_waits_while_enemies_wait_and_the_lock_has_not_run_out()
    {
        InEnemyCity();
        var left = _ann.Call("union.leftCity", new { city_id = 7 });
        // An enemy waits in the city, so he is held for 30 seconds, and lcd tells the client how
        // long is left.
        Assert.Equal((-67, 30), (Code(left), (int)left["lcd"]!));
        _test.Now += 30;
        Assert.Equal(0, Code(_ann.Call("union.leftCity", new { city_id = 7 })));
        // He is out of the city already, so there is nothing to leave.
        Assert.Equal(-1, Code(_ann.Call("union.leftCity", new { city_id = 7 })));
    }

    [Fact]
    public void Hp_grows_with_time_is_bought_at_home_and_healed_away_once_each_half_hour()
    {
        Join(1);
        Welcome();
        _test.Edit(_ann, player => player.Gem = 100);
        Edit(me => (me.Hp, me.HpAt) = (1000, _test.Now));
        _test.Now += 100;
        // HP grows by 10 a second: 1000 plus 100 seconds gives 2000.
        Assert.Equal(2000, (int)_ann.Call("union.getPowerCities")["user"]!["hp"]!);
        var bought = _ann.Call("union.recoverHp");
        // Buying fills him up to 10000 and costs 40 gems, which leaves 60 of the 100.
        Assert.Equal((0, 60, 10000), (Code(bought), (int)bought["gem"]!, (int)bought["hp"]!));
        // At full HP there is nothing to buy, so no gems are taken.
        Assert.Equal(-2, Code(_ann.Call("union.recoverHp")));

        // Away from home the purchase is refused although he needs the HP; the heal used next
        // works there.
        Edit(me => (me.Pos, me.Hp, me.HpAt) = (2, 1000, _test.Now));
        Assert.Equal(-1, Code(_ann.Call("union.recoverHp")));
        string heal = Db(db => db.Get<Bag>(_ann.Uid).Items.Single(item => item.Code == ForceRules.WarHeal).Guid);
        var used = _ann.Call(
            "item.useItem",
            new
            {
                type = 11,
                target_id = 0,
                item_guid = heal,
            }
        );
        Assert.Equal(0, Code(used));
        // The effect carries the time of use as val and the end of the cooldown, 1800 seconds
        // later, as t.
        Assert.Equal(
            (_test.Now, _test.Now + 1800),
            ((long)used["effect"]![0]!["val"]!, (long)used["effect"]![0]!["t"]!)
        );
        Assert.Equal(10000, Me().Hp);
        var cooling = _ann.Call(
            "item.useItem",
            new
            {
                type = 11,
                target_id = 0,
                item_guid = heal,
            }
        );
        Assert.Equal((-5, _test.Now + 1800), (Code(cooling), (long)cooling["t"]!));
        _test.Now += 1800;
        // The cooldown has just run out, so the refusal that follows can only come from the fight.
        Edit(me => me.Status = ForceFighter.Fighting);
        Assert.Equal(
            -4,
            Code(
                _ann.Call(
                    "item.useItem",
                    new
                    {
                        type = 11,
                        target_id = 0,
                        item_guid = heal,
                    }
                )
            )
        );
    }

    [Fact]
    public void A_city_with_only_attackers_passes_to_them_and_its_task_is_claimed_once_between_battles()
    {
        InEnemyCity();
        int task = Db(db => db.All<ForceSeason>().Single().Tasks[4][0]);
        // Makes the task city an enemy's with Ann as the one fighter inside, on the attacking
        // side. All others are put on the map, so nobody defends it.
        Season(season =>
        {
            season.Owners[task] = 2;
            foreach (var fighter in season.Fighters.Values)
                fighter.Status = ForceFighter.OnMap;
            (season.Fighters[_ann.Uid].Pos, season.Fighters[_ann.Uid].Status) = (task, ForceFighter.InCity);
            season.Fighters[_ann.Uid].Side = ForceFighter.Attacking;
        });
        // The battle is still on and the city not yet taken, so there is no reward to claim.
        Assert.Equal(-2, Code(_ann.Call("union.rewardTask", new { city_id = task })));
        Assert.Equal(0, (int)_ann.Call("union.getPowerTasks")["ended"]!);
        // The end of the battle hands the city to the side left in it, and the fighters in cities
        // go back on the map.
        _test.Now += 3600;
        var tasks = _ann.Call("union.getPowerTasks");
        Assert.Equal((60, 1), ((int)tasks["score"]!, (int)tasks["ended"]!));
        var row = tasks["tasks"]!.AsArray().Single(t => (int)t!["id"]! == task)!;
        Assert.Equal((1, 0), ((int)row["power_id"]!, (int)row["status"]!));
        Assert.Equal(ForceFighter.OnMap, Me().Status);

        int crystals = _test.Read(_ann).EventScore;
        var reward = _ann.Call("union.rewardTask", new { city_id = task });
        Assert.Equal((0, crystals + 30), (Code(reward), (int)reward["event_score"]!));
        // The reward of 30 is paid once; a second claim gets its own code, as does a city that is
        // no task.
        Assert.Equal(-3, Code(_ann.Call("union.rewardTask", new { city_id = task })));
        Assert.Equal(-1, Code(_ann.Call("union.rewardTask", new { city_id = 1 })));
        Assert.Equal(
            1,
            (int)_ann.Call("union.getPowerTasks")["tasks"]!.AsArray().Single(t => (int)t!["id"]! == task)!["status"]!
        );
    }

    [Fact]
    public void With_timed_acts_a_bot_opposite_attacks_him_and_the_server_decides_it_after_150_seconds()
    {
        string bot = InEnemyCity();
        // Switched on only now, so that no bot acts while the scene is being set.
        _test.Server.Context.TimedActs = true;
        Season(season => season.Fighters[bot].ActAt = _test.Now + 10);
        var rules = JsonNode.Parse(File.ReadAllText(Path.Combine(TestServer.ContentDir(), "server/wars.json")))!;
        // A chance of 100 takes the luck out of whether the bot attacks.
        rules["forceWar"]!["bots"]!["attackChance"] = 100;
        _test.Server.Context.Content.OverrideFile("server/wars.json", rules);
        _test.Now += 10;
        var city = _ann.Call("union.getCityById", new { city_id = 7 });
        // The roles are turned round here: the bot is the attacker and Ann the one attacked.
        Assert.Equal((bot, _ann.Uid), ((string)city["vs"]![0]!["uid"]!, (string)city["vs"]![0]!["d_uid"]!));
        Assert.Equal(_test.Now, (long)_ann.Call("union.getPowerCities")["user"]!["ah_ts"]!);
        _test.Now += 150;
        // The reply does not matter. The call lets the server settle the fight that is due, since
        // Me only reads the store.
        _ann.Call("union.getPowerTimes");
        Assert.True(Me().Hp < 10000);
        Assert.NotEqual(ForceFighter.Fighting, Me().Status);
        // Who wins is left open: he has lost HP, is out of the fight and has earned medals either
        // way.
        Assert.True(Me().Medals > 0);
    }

    [Fact]
    public void A_day_of_bot_life_moves_bots_and_repeats_on_the_same_clock()
    {
        (string Before, string After) Lived()
        {
            using var test = new TestServer();
            test.Server.Context.TimedActs = true;
            var client = test.Login("ann");
            // Condenses place, HP and medals of each fighter into one text, so that two runs can
            // be compared as a whole.
            string Bots() =>
                test.Server.Context.Store.Transact(db =>
                    string.Join(
                        ';',
                        db.All<ForceSeason>().Single().Fighters.Values.Select(f => $"{f.Pos}/{f.Hp}/{f.Medals}")
                    )
                );
            client.Call("union.getPowers");
            string before = Bots();
            // The whole day is played out at the next call, which has to work through all that
            // fell due in between.
            test.Now += 86400;
            client.Call("union.getPowers");
            return (before, Bots());
        }
        var once = Lived();
        // Without this the comparison below would also pass if the bots did nothing at all.
        Assert.NotEqual(once.Before, once.After);
        // The second run has a server of its own and the same starting clock, so bot choices may
        // not depend on real time or an unseeded random source.
        Assert.Equal(once, Lived());
    }
}
