/*
 * Drives the city war through the same API calls a client makes and checks replies, stored records
 * and mail against worked numbers. The usual path is to list the cities, which creates the world,
 * prepare one with FreeVillage, EditCity or Hold, move the clock into or out of a war window, and
 * then call Attack and End or another operation. JoinGuild comes before Hold where a guild
 * matters, because Hold copies the guild from the player. The server does not advance by itself
 * here: time passes when a test sets _server.Now, so intervals, shields and lapses can be hit to
 * the second.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class CityWarTests : IDisposable
{
    // The test clock starts at 08:00 UTC, four hours before the first war window of the day.
    private const long Noon = 1_800_014_400;
    private const int SouthItaly = 0;
    private const int Titans = 11;

    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public CityWarTests()
    {
        _ann = _server.Login("ann");
        // Enough to bring down a village in the first seconds, so that the reports' timing does not matter here.
        _server.Arm(_ann, units: (Titans, 20));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Reads inside one store transaction and hands out the result.
    /// </summary>
    private T Db<T>(Func<Transaction, T> read) => _server.Server.Context.Store.Transact(read);

    /// <summary>
    /// Not a pure read: the first list of a world also creates its cities and their holders, and
    /// later lists leave them as they are.
    /// </summary>
    private JsonArray Cities(int world = SouthItaly) =>
        _ann.Call("union.getAllCities", new { map = world })["cities"]!.AsArray();

    /// <summary>
    /// The world sits above bit 16 and the city's number below it. In world 0 the key equals the
    /// number, so Key(30) is 30; city 1 of world 1 would be 65537.
    /// </summary>
    private static int Key(int index) => SouthItaly << 16 | index;

    /// <summary>
    /// When the world is not stored yet, lists the cities to create it and then reads again. The
    /// pattern matches whatever Cities returns, so the last branch is there for the compiler's sake
    /// and is not reached.
    /// </summary>
    private CityWorld World() =>
        Db(db => db.Find<CityWorld>(CityWorld.IdOf(SouthItaly))) ?? (Cities() is var _ ? World() : null!);

    /// <summary>
    /// Changes the stored city directly, past the rules of the war. The world must exist already,
    /// which a call to World or Cities ensures.
    /// </summary>
    private void EditCity(int key, Action<City> change) =>
        _server.Server.Context.Store.Transact(db => change(db.Get<CityWorld>(CityWorld.IdOf(SouthItaly)).Cities[key]));

    /// <summary>Makes Ann a member of the seeded guild that holds the most cities of the world.</summary>
    private string JoinGuild()
    {
        Cities();
        // Taking the guild with the most cities gives the tests a good chance of finding mates'
        // cities beside Ann's own.
        string id = World()
            .Cities.Values.Where(city => city.GuildId != "")
            .GroupBy(city => city.GuildId)
            .OrderByDescending(group => group.Count())
            .First()
            .Key;
        _server.Server.Context.Store.Transact(db =>
        {
            // Membership has to be written on the guild, on the player and in the GuildMember
            // record together, or the pages that read one of them would disagree with the others.
            db.Get<Guild>(id).Members.Add(_ann.Uid);
            var player = db.Get<Player>(_ann.Uid);
            (player.GuildId, player.GuildJob) = (id, 1);
            GuildMember.Of(db, player.Id).GuildJoinedAt = _server.Now - 86400;
        });
        return id;
    }

    /// <summary>A tier-0 city that nobody holds, without shield or attack, and not next to the given guild's.</summary>
    private int FreeVillage(string guildId = "", int defence = 3000)
    {
        var world = World();
        int key = world
            .Cities.Values.First(city =>
                !city.HasHolder
                && (city.Key & 0xFFFF) <= 14
                && world.Cities.Values.All(other =>
                    other.GuildId == "" || other.GuildId != guildId || other.Key != city.Key
                )
            )
            .Key;
        // Overwrites what the world's creation drew for this city, so that a test knows its exact
        // defence and finds no older entries in its log. A test that wants a shield must set it
        // after this call.
        EditCity(key, city => (city.ShieldEnd, city.Defence, city.Logs) = (0, defence, []));
        return key;
    }

    /// <summary>
    /// Without a path the city itself is sent as the whole path, which is a direct attack.
    /// Otherwise the path runs from the starting city to the target, both included.
    /// </summary>
    private JsonObject Attack(int key, params int[] path) =>
        _ann.Call("union.attackCity", new { city_id = key, path_ids = path.Length == 0 ? [key] : path });

    /// <summary>
    /// The score is the damage in percent. The server works out the defence taken from it and from
    /// the army and the time since the attack began.
    /// </summary>
    private JsonObject End(int key, int score) =>
        _ann.Call(
            "union.endAttack",
            new
            {
                city_id = key,
                score,
                star = 0,
            }
        );

    [Fact]
    public void The_war_clock_reads_war_between_wars_and_no_season_from_the_schedule()
    {
        // At the 08:00 start the code is -2, between wars, and end_ts is the opening of the next
        // war.
        var between = _ann.Call("union.getNextTime");
        Assert.Equal((-2, Noon), ((int)between["code"]!, (long)between["end_ts"]!));
        long seasonEnd = (long)between["season_end"]!;
        Assert.True(seasonEnd > Noon);

        // An hour into the window the code turns to -1 and end_ts is the war's end, while the
        // season's end stays the same.
        _server.Now = Noon + 3600;
        var war = _ann.Call("union.getNextTime");
        Assert.Equal((-1, Noon + 7200, seasonEnd), ((int)war["code"]!, (long)war["end_ts"]!, (long)war["season_end"]!));

        // The closing second already belongs to the pause: at exactly 14:00 the clock counts to
        // the next opening, at 20:00.
        _server.Now = Noon + 7200;
        Assert.Equal(Noon + 8 * 3600, (long)_ann.Call("union.getNextTime")["end_ts"]!);

        var schedule = JsonNode.Parse(File.ReadAllText(Path.Combine(TestServer.ContentDir(), "server/wars.json")))!;
        // With the season's start a day ahead there is no season, so the code is 0 and end_ts is
        // null. The schedule is changed in memory and given to this server alone; the file on disk
        // is not touched.
        schedule["cityWar"]!["seasonStart"] = _server.Now + 86400;
        _server.Server.Context.Content.OverrideFile("server/wars.json", schedule);
        var closed = _ann.Call("union.getNextTime");
        Assert.Equal(0, (int)closed["code"]!);
        Assert.Null(closed["end_ts"]);
    }

    [Fact]
    public void After_the_seasons_last_war_the_clock_counts_to_the_next_seasons_first_war()
    {
        long seasonEnd = (long)_ann.Call("union.getNextTime")["season_end"]!;
        // One hour before the season closes no war is left in it, so the count runs past the end
        // to noon of the day after. The reported season_end is still that of the running season.
        _server.Now = seasonEnd - 3600;
        var late = _ann.Call("union.getNextTime");
        Assert.Equal(
            (-2, seasonEnd + 12 * 3600, seasonEnd),
            ((int)late["code"]!, (long)late["end_ts"]!, (long)late["season_end"]!)
        );
    }

    [Fact]
    public void A_world_is_seeded_once_with_a_third_of_its_cities_held_by_guild_bots()
    {
        var cities = Cities();
        // The list comes in key order, 1 to 30, and the comparison depends on that order.
        Assert.Equal(Enumerable.Range(1, 30).Select(Key), cities.Select(city => (int)city!["id"]!));
        var held = cities.Where(city => (int)city!["is_npc"]! == 0).ToList();
        // A third of 30 is 10; the range leaves room for the draw.
        Assert.InRange(held.Count, 8, 12);
        // A held city carries three guild values and an unheld one an empty array, which a reader
        // must check before indexing.
        Assert.All(held, city => Assert.Equal(3, city!["union_info"]!.AsArray().Count));
        Assert.All(
            cities.Where(city => (int)city!["is_npc"]! == 1),
            city => Assert.Equal(("", 0), ((string)city!["hold_name"]!, city["union_info"]!.AsArray().Count))
        );
        // The guild is stored on the city as well as on the bot that holds it, and the two must
        // match.
        Assert.All(
            World().Cities.Values.Where(city => city.HasHolder),
            city => Assert.Equal(city.GuildId, Db(db => db.Get<GuildBot>(city.HolderId).GuildId))
        );
        // "player" holds the key of her city, the time of her last paid tax and the time of her
        // last attack, all 0 for a newcomer.
        Assert.Equal(
            [0L, 0L, 0L],
            _ann.Call("union.getAllCities", new { map = SouthItaly })["player"]!.AsArray().Select(v => (long)v!)
        );

        // A second list, and the other world, seed nothing more: each bot keeps one city at most.
        Assert.Equal(cities.ToJsonString(), Cities().ToJsonString());
        // Compares the holders' names in both worlds: no name may appear in the two lists.
        var olympus = Cities(1).Where(city => (int)city!["is_npc"]! == 0).Select(city => (string)city!["hold_name"]!);
        Assert.Empty(olympus.Intersect(held.Select(city => (string)city!["hold_name"]!)));
        Assert.Equal(-400, (int)_ann.Call("union.getAllCities", new { map = 2 })["code"]!);
    }

    [Fact]
    public void A_raid_that_takes_the_last_defence_captures_the_city_with_its_shield_log_and_boards()
    {
        string guild = JoinGuild();
        int key = FreeVillage(guild);
        _server.Now = Noon + 60;

        int scoreBefore = _server.Read(_ann).EventScore;
        // A city nobody holds answers with "npc" and its key in place of a player's id, the same
        // id that the visit calls accept.
        var start = Attack(key);
        Assert.Equal(
            (0, "npc" + key, 3000),
            ((int)start["code"]!, (string)start["hold_uid"]!, (int)start["curr_life"]!)
        );
        // A progress report is accepted while the attack is open. It captures nothing, and the
        // list goes on naming the attacker with the start time.
        Assert.Equal(
            0,
            (int)
                _ann.Call(
                    "union.inAttack",
                    new
                    {
                        city_id = key,
                        score = 10,
                        star = 0,
                    }
                )["code"]!
        );
        var attacked = Cities().First(city => (int)city!["id"]! == key)!;
        Assert.Equal(
            ((string?)Db(db => db.Get<Player>(_ann.Uid).Nickname), Noon + 60),
            ((string?)attacked["attacker"], (long)attacked["attack_ts"]!)
        );

        // Moves the clock to Noon + 210, which gives the army 150 seconds in which the claimed
        // damage is possible.
        _server.Now += 150;
        // The claim of 100 percent is worth more than the 3000 left, so the raid is paid for 3000:
        // 3000 / 500 is 6, and 20 for the capture makes 26. The new holder starts with a defence
        // of 10000, not with 0.
        var end = End(key, 100);
        // Capture: the tier's reward defence and its first shield, 10000 taken is 20 crystals and 20 for the capture.
        Assert.Equal(
            (0, 1, 10000, _server.Now + 600, 3000 / 500 + 20),
            (
                (int)end["code"]!,
                (int)end["hold_flag"]!,
                (int)end["curr_life"]!,
                (long)end["shield_end_ts"]!,
                (int)end["event_score"]!
            )
        );
        var list = _ann.Call("union.getAllCities", new { map = SouthItaly });
        var city = list["cities"]!.AsArray().First(c => (int)c!["id"]! == key)!;
        Assert.Equal(
            (0, "", guild),
            ((int)city["is_npc"]!, (string)city["attacker"]!, (string)city["union_info"]![0]!)
        );
        // The attack time is that of the start, Noon + 60, not of the capture 150 seconds later.
        // The tax time is still 0.
        Assert.Equal([key, 0, Noon + 60], list["player"]!.AsArray().Select(v => (long)v!));
        Assert.Equal(scoreBefore + 3000 / 500 + 20, _server.Read(_ann).EventScore);
        Assert.Equal(
            -1,
            (int)
                _ann.Call(
                    "union.inAttack",
                    new
                    {
                        city_id = key,
                        score = 0,
                        star = 0,
                    }
                )["code"]!
        );
        // The capture has closed the attack, so neither a progress report nor a second end is
        // accepted, and nothing can be paid twice.
        Assert.Equal(-1, (int)End(key, 100)["code"]!);

        var log = _ann.Call("union.getCityBattle", new { city_id = key, time = 0 })["battle"]!.AsArray();
        var entries = log.Select(text => JsonNode.Parse((string)text!)!.AsArray()).ToList();
        // One raid writes two entries, and the log answers newest first: the capture, type 2, and
        // then the attack, type 1.
        Assert.Equal([2, 1], entries.Select(entry => (int)entry[0]!));
        Assert.All(entries, entry => Assert.Equal(7, entry.Count));
        Assert.Equal(_ann.Uid, (string)entries[0][1]!);

        var occupy = _ann.Call("leaderboard.getCWOccupy", new { map = SouthItaly })["unions"]!.AsArray();
        Assert.Contains(
            occupy,
            row => (int)row!["extra"]! != 0 && Db(db => db.Get<Guild>(guild).Name) == (string)row["name"]!
        );
        var battle = _ann.Call("leaderboard.getCWBattle", new { map = SouthItaly })["unions"]!.AsArray();
        var ours = battle.First(row => (string)row!["name"]! == Db(db => db.Get<Guild>(guild).Name))!;
        // A lower bound, because the guild may already have had a score before this raid took its
        // 3000.
        Assert.True((int)ours["score"]! >= 3000);
        Assert.Null(ours["extra"]);
    }

    [Fact]
    public void A_raid_takes_no_more_than_the_army_could_in_the_time_since_it_began()
    {
        int key = FreeVillage(defence: 9000);
        _server.Now = Noon + 60;
        // The army is emptied and the clock stands still between start and end, so a claim of full
        // damage takes nothing. The report is still accepted with code 0, and the defence stays at
        // 9000.
        _server.Edit(_ann, player => player.Army.Storage.Clear());
        Attack(key);
        var end = End(key, 100);
        Assert.Equal((0, 9000, 0), ((int)end["code"]!, (int)end["curr_life"]!, (int)end["event_score"]!));
    }

    /// <summary>
    /// A garrison's town centre of the fourth level holds 5,000 of each, which the battle takes whole, and the war
    /// pays 10 more at that level; the village keeps them, so the next sync may bring them, once, and only from a
    /// force that could reach them.
    /// </summary>
    [Theory]
    [InlineData(true, 5010)]
    [InlineData(false, 0)]
    public void The_next_sync_brings_what_the_raid_took_of_the_town_centre_and_the_reward_once(bool army, int kept)
    {
        // With 9000 the defence is well above a village's usual 3000 here; the test looks at the
        // loot and not at a capture.
        int key = FreeVillage(defence: 9000);
        _server.Now = Noon + 60;
        _server.Edit(
            _ann,
            player =>
            {
                (player.Gold, player.Food, player.Gem) = (0, 0, 0);
                // Without units the claim is the same but has no force behind it, so nothing is
                // kept for her and both syncs must leave her at 0.
                if (!army)
                    player.Army.Storage.Clear();
            }
        );
        _server.Server.Context.Store.Transact(db =>
        {
            var village = new Village(db, _ann.Uid);
            village.Put(BuildingRecord.Create(90, Kinds.GoldStorage, 5, 30, 30, 0));
            village.Put(BuildingRecord.Create(91, Kinds.Barn, 5, 34, 30, 0));
        });
        Attack(key);
        // Gives the army a minute to have done the damage. The loot depends on it, as it does on
        // the units.
        _server.Now += 60;
        Assert.Equal(0, (int)End(key, 100)["code"]!);
        // The first claim is exactly 5000 + 10. The second asks for twice that, the balance she
        // would have if the loot could be brought in again, and must leave her at 5010. The
        // argument "oil" is what the player's Food is read back from.
        foreach (var claim in new[] { 5010, 10_020 })
        {
            Assert.Equal(0, (int)_ann.Call("api.cmdsCall", new { gold = claim, oil = claim })["code"]!);
            var player = _server.Read(_ann);
            Assert.Equal((kept, kept, 0), (player.Gold, player.Food, player.Gem));
        }
    }

    [Fact]
    public void A_partial_raid_lowers_the_defence_by_the_curve_and_keeps_the_holder()
    {
        // The defence is set above what the claim can take, 1920, so that the raid stays partial
        // and 7080 is left.
        int key = FreeVillage(defence: 9000);
        _server.Now = Noon + 60;
        Attack(key);
        // 40 % damage falls in the first segment: 12000 x 0.4 squared.
        var end = End(key, 40);
        Assert.Equal((0, 1920, 0), ((int)end["code"]!, 9000 - (int)end["curr_life"]!, (int)end["hold_flag"]!));
        // Integer division: 1920 / 500 gives 3, and the 20 for a capture is not added because the
        // city was not taken.
        Assert.Equal(1920 / 500, (int)end["event_score"]!);
        Assert.False(World().Cities[key].HasHolder);
    }

    [Fact]
    public void An_attack_is_refused_in_order_and_changes_nothing()
    {
        // Prepares one city for each reason of refusal and leaves everything else about it in
        // order, so that the code returned can come from that one reason.
        string guild = JoinGuild();
        var world = World();
        int ownGuild = world.Cities.Values.First(city => city.GuildId == guild).Key;
        int shielded = FreeVillage(guild);
        // Set after FreeVillage, which would clear it, and lasting past the time of the attack
        // below.
        EditCity(shielded, city => city.ShieldEnd = Noon + 3600);
        int busy = world
            .Cities.Values.First(city => !city.HasHolder && city.Key != shielded && (city.Key & 0xFFFF) <= 14)
            .Key;
        // The attack began at Noon and is 60 seconds old when Ann arrives, well short of the 300
        // after which it would lapse.
        EditCity(
            busy,
            city => (city.ShieldEnd, city.AttackerId, city.AttackerName, city.AttackStart) = (0, "x", "Rex[", Noon)
        );
        int far = Key(30);
        // Shield, guild and holder are cleared, so the path alone can be the reason to refuse this
        // city.
        EditCity(far, city => (city.ShieldEnd, city.GuildId, city.HolderId) = (0, "", ""));
        int free = world
            .Cities.Values.First(city =>
                !city.HasHolder && city.Key != shielded && city.Key != busy && (city.Key & 0xFFFF) <= 14
            )
            .Key;
        EditCity(free, city => city.ShieldEnd = 0);
        _server.Now = Noon + 60;
        // Taken at Noon + 60, the same second at which it is compared again, because the list
        // could change with the clock.
        string before = Cities().ToJsonString();

        // City 31 does not exist in a world of 30, hence -1. The following calls give -3 for a
        // running attack, with the attacker's name, and -4 for a shield, with its end.
        Assert.Equal(-1, (int)Attack(Key(31))["code"]!);
        var underAttack = Attack(busy);
        Assert.Equal((-3, "Rex["), ((int)underAttack["code"]!, (string)underAttack["nickname"]!));
        var protectedCity = Attack(shielded);
        Assert.Equal((-4, Noon + 3600), ((int)protectedCity["code"]!, (long)protectedCity["shield_end_ts"]!));
        Assert.Equal(-5, (int)Attack(ownGuild)["code"]!);
        // The same -6 answers two bad paths: a direct attack on a city that cannot be entered so,
        // and a path that starts from a guild mate's city instead of her own.
        Assert.Equal(-6, (int)Attack(far)["code"]!);
        Assert.Equal(-6, (int)Attack(free, ownGuild, free)["code"]!);
        _server.Now = Noon - 60;
        // One minute before the window opens. The code -7 means that she may not attack at this
        // time; it comes back below for the interval between attacks.
        Assert.Equal(-7, (int)Attack(free)["code"]!);
        _server.Now = Noon + 60;
        Assert.Equal(before, Cities().ToJsonString());
        // None of the refusals may start the attack interval, or the next attack, which is a valid
        // one, would be turned away.
        Assert.Equal(0, _server.Read<WarRecord>(_ann).CityAttackedAt);

        Assert.Equal(0, (int)Attack(free)["code"]!);
        End(free, 100);
        // After the capture the city is her own, which has a code apart from that of her guild's
        // cities, -5.
        Assert.Equal(-2, (int)Attack(free)["code"]!);
        // Within the attack interval, whatever the target.
        int next = world.Cities.Values.First(city => city.Key != busy && rulesLinked(free, city.Key)).Key;
        EditCity(next, city => (city.ShieldEnd, city.AttackerId, city.HolderId, city.GuildId) = (0, "", "", ""));
        Assert.Equal(-7, (int)Attack(next, free, next)["code"]!);
        EditCity(free, city => (city.AttackerId, city.AttackerName, city.AttackStart) = ("bot", "Vex", _server.Now));
        // 130 seconds are past the attack interval but not past the lapse of the attack on her
        // city, so the answer changes from -7 to -13: she cannot set out from a city that is under
        // attack.
        _server.Now += 130;
        var ownAttacked = Attack(next, free, next);
        Assert.Equal((-13, "Vex"), ((int)ownAttacked["code"]!, (string)ownAttacked["nickname"]!));

        bool rulesLinked(int a, int b) => new CityWarRules(_server.Server.Context.Content).Links(a).Contains(b);
    }

    [Fact]
    public void Attacking_from_his_own_city_gives_it_up()
    {
        int own = FreeVillage();
        _server.Now = Noon + 60;
        Attack(own);
        End(own, 100);
        var rules = new CityWarRules(_server.Server.Context.Content);
        // Takes a neighbour of her city that nobody holds; its shield is then cleared, so the path
        // is what the two attacks below differ in.
        int target = rules.Links(own).First(key => !World().Cities[key].HasHolder);
        EditCity(target, city => city.ShieldEnd = 0);
        // Waits exactly the interval, which shows that its last second already allows a new
        // attack.
        _server.Now += rules.AttackInterval;

        Assert.Equal(-6, (int)Attack(target)["code"]!);
        // The target alone is refused, but the path from her own city is accepted.
        Assert.Equal(0, (int)Attack(target, own, target)["code"]!);
        var cities = Cities();
        // The city is given up when the attack starts, not when it ends: no end has been reported,
        // yet it has no holder and her record shows key 0.
        Assert.Equal(1, (int)cities.First(city => (int)city!["id"]! == own)!["is_npc"]!);
        Assert.Equal(0, (long)_ann.Call("union.getAllCities", new { map = SouthItaly })["player"]![0]!);
    }

    /// <summary>Gives Ann the city, held since then, and the guild record of her guild.</summary>
    private void Hold(int key, long since, int defence = 10000)
    {
        _server.Server.Context.Store.Transact(db =>
        {
            var player = db.Get<Player>(_ann.Uid);
            // A player without a guild is allowed: Find may give null, and the city's guild fields
            // then become empty strings.
            var guild = db.Find<Guild>(player.GuildId);
            var city = db.Get<CityWorld>(CityWorld.IdOf(SouthItaly)).Cities[key];
            (city.HolderId, city.HolderName, city.HeldSince, city.Defence) = (
                player.Id,
                player.Nickname,
                since,
                defence
            );
            (city.GuildId, city.GuildName, city.ShieldEnd) = (guild?.Id ?? "", guild?.Name ?? "", 0);
            // The war record must name the same city as the holder fields, since the server
            // answers her own calls from the one and the map from the other.
            WarRecord.Of(db, player.Id).CityKey = key;
        });
    }

    [Fact]
    public void Tax_all_between_wars_pays_the_steps_of_the_guilds_cities_and_mails_the_gold_and_food()
    {
        string guild = JoinGuild();
        // Empties the mailbox so that the single mail found later must be the tax.
        _server.ClearMail(_ann);
        var world = World();
        var mates = world.Cities.Values.Where(city => city.GuildId == guild).ToList();
        int mate = mates.First(city => (city.Key & 0xFFFF) <= 14).Key;
        // Releases the guild's other cities, which would otherwise add tax of a size the test does
        // not know.
        foreach (var other in mates.Where(city => city.Key != mate))
            EditCity(other.Key, city => (city.HolderId, city.GuildId) = ("", ""));
        int own = FreeVillage(guild);
        // 17:00 UTC, between the two wars of the day, which is when tax is paid.
        long now = Noon + 5 * 3600;
        Hold(own, Noon + 210);
        // A step is 3600 seconds. Her village has been held 17790 seconds, which makes four full
        // steps, and the mate's 9000, which makes two.
        EditCity(mate, city => city.HeldSince = now - 9000);
        _server.Now = now;

        // Four steps of her own village (n = 1 to 4) and two of her mate's at a fifth, rounded down.
        var tax = _ann.Call("union.getCityRewards", new { map = SouthItaly });
        // Step n pays 10 + n crystals: 50 for her four. A fifth of 11 and of 12 is 2 each after
        // rounding down, so the total is 54.
        Assert.Equal(11 + 12 + 13 + 14 + 2 + 2, (int)tax["event_score"]!);
        var mail = Assert.Single(Db(db => db.Get<Mailbox>(_ann.Uid).Mails));
        // Step n pays 2000 + 200 x n, so her steps give 10000. The mate's 2200 and 2400 give 440
        // and 480, and the mail carries 10920 of gold and as much food.
        int gold = 2200 + 2400 + 2600 + 2800 + 440 + 480;
        Assert.Equal(gold, mail.Resources[Kinds.GoldGift]);
        Assert.Equal(gold, mail.Resources[Kinds.FoodGift]);
        Assert.Contains("South Italy", mail.English);
        Assert.Contains("南意大利", mail.Chinese);

        // Within the step, and in a war, the tax is nothing and mails nothing.
        _server.Now += 3600;
        Assert.Equal(0, (int)_ann.Call("union.getCityRewards", new { map = SouthItaly })["event_score"]!);
        // One minute into the evening war, when tax is not paid however long the cities have been
        // held.
        _server.Now = Noon + 8 * 3600 + 60;
        Assert.Equal(0, (int)_ann.Call("union.getCityRewards", new { map = SouthItaly })["event_score"]!);
        Assert.Single(Db(db => db.Get<Mailbox>(_ann.Uid).Mails));
        // The two empty calls have not moved the tax time, which is still that of the call that
        // paid.
        Assert.Equal(now, (long)_ann.Call("union.getAllCities", new { map = SouthItaly })["player"]![1]!);
    }

    [Fact]
    public void A_tax_that_collects_nothing_starts_no_wait()
    {
        string guild = JoinGuild();
        // With the mates' cities released, the sum can come from her own village alone.
        foreach (var mate in World().Cities.Values.Where(city => city.GuildId == guild))
            EditCity(mate.Key, city => (city.HolderId, city.GuildId) = ("", ""));
        int own = FreeVillage(guild);
        long now = Noon + 5 * 3600;
        // Held for 600 seconds, a sixth of a step, so there is nothing to collect yet.
        Hold(own, now - 600);
        _server.Now = now;
        Assert.Equal(0, (int)_ann.Call("union.getCityRewards", new { map = SouthItaly })["event_score"]!);
        // A tax time other than 0 here would start the wait and hold back the first step.
        Assert.Equal(0L, (long)_ann.Call("union.getAllCities", new { map = SouthItaly })["player"]![1]!);

        // The village's first step falls within the hour after the empty tap, and is paid at once.
        _server.Now = now + 3000;
        // 600 + 3000 seconds make exactly one step, and a step counts from its last second on: 10
        // + 1 crystals.
        Assert.Equal(11, (int)_ann.Call("union.getCityRewards", new { map = SouthItaly })["event_score"]!);
        Assert.Equal(now + 3000, (long)_ann.Call("union.getAllCities", new { map = SouthItaly })["player"]![1]!);
    }

    [Fact]
    public void A_repair_adds_at_most_the_recovery_on_the_guilds_cities_once_an_interval_for_its_gold()
    {
        _server.Edit(_ann, player => player.Gold = 100_000);
        string guild = JoinGuild();
        int own = FreeVillage(guild);
        Hold(own, Noon - 3600, defence: 8500);
        var world = World();
        // One city for each relation to Ann: a mate's, another guild's and one without a holder.
        int mate = world.Cities.Values.First(city => city.GuildId == guild && city.HolderId != _ann.Uid).Key;
        int foreign = world.Cities.Values.First(city => city.HasHolder && city.GuildId != guild).Key;
        int garrison = world.Cities.Values.First(city => !city.HasHolder).Key;
        JsonObject Repair(int key) => _ann.Call("union.addCityLife", new { city_id = key });

        var first = Repair(own);
        // The repair adds 1000 to 8500 and costs 5000, the price of a city's first repair.
        Assert.Equal((0, 9500, _server.Now), ((int)first["code"]!, (int)first["curr_life"]!, (long)first["time"]!));
        Assert.Equal((5000, 95_000), ((int)first["cost"]!, _server.Read(_ann).Gold));
        // A refusal takes nothing; each repair of a city costs more than the last.
        Assert.Equal(-4, (int)Repair(own)["code"]!);
        Assert.Equal(95_000, _server.Read(_ann).Gold);
        // 301 seconds are enough to pass the repair interval.
        _server.Now += 301;
        var second = Repair(own);
        // Just 500 is missing, so the defence stops at 10000, but the full price of the second
        // repair, 6000, is still taken.
        Assert.Equal((10000, 6000), ((int)second["curr_life"]!, (int)second["cost"]!));
        _server.Now += 301;
        // Full defence is -2, another guild's city -5, and both a city without a holder and an
        // unknown key are -1.
        Assert.Equal(-2, (int)Repair(own)["code"]!);
        Assert.Equal(-5, (int)Repair(foreign)["code"]!);
        Assert.Equal(-1, (int)Repair(garrison)["code"]!);
        Assert.Equal(-1, (int)Repair(Key(99))["code"]!);
        // The attack is given a start but no end, so it blocks the repair with -3 until it lapses.
        // The 600 seconds that follow are more than that takes.
        EditCity(mate, city => (city.Defence, city.AttackerId, city.AttackStart) = (100, "bot", _server.Now));
        Assert.Equal(-3, (int)Repair(mate)["code"]!);
        _server.Now += 600;
        var mates = Repair(mate);
        Assert.Equal(1100, (int)mates["curr_life"]!);
        // The price is read from the reply, because the mate's city may have been repaired before
        // and then costs more than 5000.
        Assert.Equal(95_000 - 6000 - (int)mates["cost"]!, _server.Read(_ann).Gold);

        // Short of the price, the repair is refused before the defence or the gold moves.
        _server.Edit(_ann, player => player.Gold = 5999);
        // One repair on record makes the price 6000, one more than she has. LastRepair 0 rules out
        // the interval as the reason for the refusal.
        EditCity(mate, city => (city.LastRepair, city.Repairs) = (0, 1));
        Assert.Equal((-6, 5999), ((int)Repair(mate)["code"]!, _server.Read(_ann).Gold));
        Assert.Equal(1100, World().Cities[mate].Defence);

        var city = World().Cities[own];
        // Two successful repairs count, while the refused ones leave neither a count nor a log
        // entry.
        Assert.Equal((2, 10000), (city.Repairs, city.Defence));
        Assert.Equal([CityLog.Build, CityLog.Build], city.Logs.TakeLast(2).Select(log => log.Type));
    }

    [Fact]
    public void A_seeded_log_shows_each_fight_and_repair_with_the_defence_of_that_moment()
    {
        Cities();
        // Counts entries whose defence differs from the city's present one. Without it, a log that
        // repeated the present defence in each entry could slip through.
        int changed = 0;
        foreach (var city in World().Cities.Values)
        {
            int max = new CityWarRules(_server.Server.Context.Content).MaxDefence(city.Key);
            var log = _ann.Call("union.getCityBattle", new { city_id = city.Key, time = 0 })["battle"]!
                .AsArray()
                .Select(text => JsonNode.Parse((string)text!)!.AsArray())
                .Select(entry => (type: (int)entry[0]!, defence: (int)entry[5]!))
                .ToList();
            // The newest entry must lead to the state the city is in now.
            Assert.Equal(city.Defence, log[0].defence);
            // Zipping the list with itself moved by one pairs each entry with the one before it in
            // time, as the log is newest first.
            foreach (var (newer, older) in log.Zip(log.Skip(1)))
            {
                // An attack brought the defence down to its entry; a repair brought it up.
                if (newer.type == CityLog.Attack)
                    Assert.True(older.defence > newer.defence || older.defence == max, $"{city.Key}: {older} {newer}");
                if (newer.type == CityLog.Build)
                    Assert.True(older.defence < newer.defence || newer.defence == 1, $"{city.Key}: {older} {newer}");
            }
            changed += log.Count(entry => entry.defence != city.Defence);
        }
        Assert.True(changed > 0);
    }

    [Fact]
    public void The_log_answers_every_entry_from_the_time_held_newest_first_and_the_newest_twenty_for_none()
    {
        // The log is then replaced by 30 entries ten seconds apart, stored oldest first; those
        // with an even number have no guild.
        int key = FreeVillage();
        EditCity(
            key,
            city =>
                city.Logs = [
                    .. Enumerable
                        .Range(0, 30)
                        .Select(i => new CityLog(
                            CityLog.Attack,
                            "b" + i,
                            "Bot",
                            i % 2 == 0 ? "" : "Guild",
                            7,
                            100 * i,
                            Noon - 1000 + 10 * i
                        )),
                ]
        );
        // The last of an entry's seven values is its time, and each entry is JSON text inside the
        // JSON reply, so it has to be parsed again.
        long[] Times(long time) =>
            [
                .. _ann.Call("union.getCityBattle", new { city_id = key, time })["battle"]!
                    .AsArray()
                    .Select(text => (long)JsonNode.Parse((string)text!)![6]!),
            ];

        // Time 0 asks for the newest twenty: entries 29 down to 10.
        Assert.Equal(Enumerable.Range(10, 20).Reverse().Select(i => Noon - 1000 + 10L * i), Times(0));
        // A real time sets the lower bound, itself included, and lifts the limit of twenty:
        // entries 5 to 29 are 25.
        Assert.Equal(25, Times(Noon - 1000 + 50).Length);
        Assert.Equal(Noon - 1000 + 50, Times(Noon - 1000 + 50)[^1]);
        var entry = JsonNode
            .Parse((string)_ann.Call("union.getCityBattle", new { city_id = key, time = 0 })["battle"]![0]!)!
            .AsArray();
        // Entry 29 has a guild. The number 7 is sent as text and the defence, 100 x 29, as a
        // number, and the time is Noon - 1000 + 290.
        Assert.Equal("[1,\"b29\",\"Bot\",\"Guild\",\"7\",2900," + (Noon - 710) + "]", entry.ToJsonString());
        var noGuild = JsonNode.Parse(
            (string)_ann.Call("union.getCityBattle", new { city_id = key, time = 0 })["battle"]![1]!
        )!;
        // Entry 28 has no guild, and then the 7 beside it is blanked as well.
        Assert.Equal(("", ""), ((string)noGuild[3]!, (string)noGuild[4]!));
        Assert.Equal(-1, (int)_ann.Call("union.getCityBattle", new { city_id = Key(40), time = 0 })["code"]!);
    }

    [Fact]
    public void A_city_without_holder_and_a_bot_answer_as_villages_for_a_visit_and_a_raid()
    {
        Cities();
        int key = Key(1);
        // The owner's id must be the stored holder's, which for a bot's city is the uid used for
        // the visit below.
        string owner = (string)_ann.Call("union.getCityOwnerId", new { city_id = key })["uid"]!;
        var bot = World().Cities.Values.First(city => city.HasHolder);
        Assert.Equal(bot.HolderId, (string)_ann.Call("union.getCityOwnerId", new { city_id = bot.Key })["uid"]!);
        Assert.Equal(World().Cities[key].HolderId, owner);

        foreach (
            var (uid, name, town) in new[]
            {
                ("npc" + key, "Tarentum", 4),
                (bot.HolderId, bot.HolderName, bot.HolderTown),
            }
        )
        {
            // Role and village must agree for both kinds of uid: the name comes from one call and
            // the town centre's level from the other.
            var role = _ann.Call(
                "api.getRoleVar",
                new
                {
                    var_name = "$o",
                    uid,
                    li = "cw",
                }
            );
            Assert.Equal((0, name), ((int)role["code"]!, (string)role["nickname"]!));
            var village = _ann.Call("api.getAllBuildData", new { uid, li = "cw" });
            Assert.Equal(0, (int)village["code"]!);
            // The reply mixes the code with the building records, so non-objects are dropped
            // first. Single also fails if the village has two town centres or none.
            var centre = village
                .Select(pair => pair.Value)
                .OfType<JsonObject>()
                .Single(record => (int?)record["build_type"] == Kinds.TownCenter);
            Assert.Equal(town, (int)centre["level"]!);
        }
        Assert.Equal(
            bot.GuildName,
            (string)_ann.Call("api.getRoleVar", new { var_name = "$f", uid = bot.HolderId })["union"]!["name"]!
        );
        // The number after "npc" is checked against the world, so a city that does not exist has
        // no role.
        Assert.Equal(-1, (int)_ann.Call("api.getRoleVar", new { var_name = "$o", uid = "npc" + Key(31) })["code"]!);
    }

    [Fact]
    public void The_members_page_shows_each_members_city_and_state()
    {
        string guild = JoinGuild();
        int own = FreeVillage(guild);
        Hold(own, Noon - 3600, defence: 7000);
        // Must come after Hold, which clears the shield. The running shield is what makes the
        // state 4.
        EditCity(own, city => city.ShieldEnd = _server.Now + 100);
        var page = _ann.Call("union.getMemberCitywar");
        Assert.Equal(
            (4, own, 7000),
            ((int)page[_ann.Uid]!["state"]!, (int)page[_ann.Uid]!["id"]!, (int)page[_ann.Uid]!["def"]!)
        );
        var holding = World().Cities.Values.First(city => city.GuildId == guild && city.HolderId != _ann.Uid);
        Assert.Equal(holding.Key, (int)page[holding.HolderId]!["id"]!);
        // The page is keyed by uid with "code" among the keys, so the code has to be left out
        // before members are counted.
        Assert.Equal(Db(db => db.Get<Guild>(guild).Members.Count), page.Count(pair => pair.Key != "code"));
        Assert.All(page.Where(pair => pair.Key != "code"), pair => Assert.InRange((int)pair.Value!["state"]!, 0, 4));
    }

    /// <summary>
    /// Bad, unknown and missing arguments get code 0 with an empty value of the usual type, here 0,
    /// "" or [], and not an error code. The rows compare the value's JSON text, which tells 0 from
    /// "".
    /// </summary>
    [Theory]
    [InlineData("union.getCityRewards", """{"map": 7}""", "event_score", "0")]
    [InlineData("union.getCityRewards", """{"map": "x"}""", "event_score", "0")]
    [InlineData("union.getCityOwnerId", """{"city_id": "x"}""", "uid", "\"\"")]
    [InlineData("union.getCityOwnerId", """{"city_id": 99}""", "uid", "\"\"")]
    [InlineData("leaderboard.getCWBattle", """{"map": -1}""", "unions", "[]")]
    [InlineData("leaderboard.getCWOccupy", """{}""", "unions", "[]")]
    public void Replies_that_reset_the_client_on_a_refusal_answer_nothing_instead(
        string api,
        string args,
        string key,
        string empty
    )
    {
        var reply = _ann.Call(api, JsonNode.Parse(args));
        Assert.Equal((0, empty), ((int)reply["code"]!, reply[key]!.ToJsonString()));
    }

    [Fact]
    public void A_holder_who_leaves_his_guild_keeps_the_city_without_it_and_the_guild_stops_counting()
    {
        string guild = JoinGuild();
        int own = FreeVillage(guild);
        Hold(own, _server.Now - 3600);
        _server.Now += 60;
        Assert.Equal(0, (int)_ann.Call("union.unionOp", new { cmd = "quit" })["code"]!);
        var city = Cities().First(city => (int)city!["id"]! == own)!;
        // She still holds the city, so it does not become a garrison's, but its guild values are
        // gone.
        Assert.Equal((0, 0), ((int)city["is_npc"]!, city["union_info"]!.AsArray().Count));

        string name = Db(db => db.Get<Guild>(guild).Name);
        // The guild's score on the occupation board, found by name because the rows are matched by
        // the name they show.
        long Held() =>
            (long)(
                _ann.Call("leaderboard.getCWOccupy", new { map = SouthItaly })["unions"]!
                    .AsArray()
                    .First(row => (string)row!["name"]! == name)!["score"]!
            );
        long before = Held();
        _server.Now += 600;
        // The score grows by one for each second and city held. The count is taken after she left,
        // so her city, still held, must add nothing to the 600 seconds.
        Assert.Equal(before + 600 * World().Cities.Values.Count(c => c.GuildId == guild), Held());
    }

    [Fact]
    public void An_attack_never_reported_lapses_and_frees_the_city_and_the_attacker()
    {
        int key = FreeVillage();
        _server.Now = Noon + 60;
        Attack(key);
        // 240 seconds after the start the attack is still open.
        _server.Now += 240;
        Assert.Equal(
            0,
            (int)
                _ann.Call(
                    "union.inAttack",
                    new
                    {
                        city_id = key,
                        score = 0,
                        star = 0,
                    }
                )["code"]!
        );
        // 301 seconds after the start it has lapsed. The report accepted at 240 did not extend it,
        // as the time runs from the start.
        _server.Now += 61;
        Assert.Equal(
            -1,
            (int)
                _ann.Call(
                    "union.inAttack",
                    new
                    {
                        city_id = key,
                        score = 0,
                        star = 0,
                    }
                )["code"]!
        );
        // A late end is refused like one without an attack, so full damage claimed now takes
        // nothing and the defence is still 3000.
        Assert.Equal(-1, (int)End(key, 100)["code"]!);
        var city = Cities().First(city => (int)city!["id"]! == key)!;
        Assert.Equal(("", 3000), ((string)city["attacker"]!, (int)city["curr_life"]!));
        // The city can be attacked again at once, and by the same player.
        Assert.Equal(0, (int)Attack(key)["code"]!);
    }
}
