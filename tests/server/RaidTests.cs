/*
 * Plays raids through the API against an in-process test server and checks what the server lets
 * stand of them, in the players' stores, scores and shields and in the battle records. A test
 * begins with Search, which notes the battle id and the whole reply in shared fields, or with
 * Start, which searches, sends the start block and moves the server's clock on. Report and Request
 * then build a raid report for the noted battle, often with claims that are false on purpose. The
 * outcome is read from the store or from a later call. A new search replaces the noted battle, so
 * the order of calls matters.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed partial class RaidTests : IDisposable
{
    private const int Hour = 3600;

    /// <summary>How long a raid has run when its reports come.</summary>
    private const int Fought = 60;

    /// <summary>
    /// Holds the server, its store and its clock; the clock moves when a test adds to Now, so
    /// durations below are exact to the second.
    /// </summary>
    private readonly TestServer _test = new();
    private readonly ApiClient _raider;
    private readonly ApiClient _victim;
    /// <summary>
    /// The id from the latest search by any client, or from a practice match. Request copies it
    /// when called, so a report must be built after the search it belongs to.
    /// </summary>
    private string _battle = "";
    /// <summary>
    /// The latest search reply in full, for the tests that read its stars, melee share or special
    /// task.
    /// </summary>
    private JsonObject _searched = [];

    public RaidTests()
    {
        (_raider, _victim) = (_test.Login("raider"), _test.Login("victim"));
        // The hour of shield is there to be lost: a raid that starts must cut it back to the
        // moment of the start. Both sides stand at 100 points, so a raid won or lost shows as 120
        // or 80.
        _test.Edit(_raider, player => (player.AchievePoint, player.ShieldEndTime) = (100, _test.Now + Hour));
        _test.Edit(_victim, player => player.AchievePoint = 100);
        // Fifty of unit 2 is the limit that the deployment tests press against, with 51 as the
        // first count too many.
        _test.Arm(_raider, units: (2, 50));
        _victim.Call("api.offline");
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_start_block_without_room_for_the_outcome_is_refused_and_an_unreported_raid_still_replays()
    {
        // The refused start has still searched, which puts the victim among the raider's recent
        // opponents. The list is cleared so that the second search can find the same village.
        Start(infoLength: 50, expected: Codes.Malformed);
        _test.Edit<Raiding>(_raider, raiding => raiding.RecentOpponents.Clear());
        Start();

        var data = Convert.FromBase64String(
            (string)_raider.Call("replay.getFullLog", new { id = _battle, wr = 1 })["data"]!
        );
        // No report was sent, yet the replay holds the 128 bytes of the start block and three
        // more.
        Assert.Equal(128 + 3, data.Length);
    }

    [Fact]
    public void A_village_is_held_from_the_search_until_it_is_let_go_or_overdue()
    {
        // The search alone takes hold of the village; no start is sent in this test.
        Assert.Equal(_victim.Uid, Search(_raider));
        Assert.Equal(16, _battle.Length);
        // Both logins are refused, and as the clock stands still between them the second still has
        // the full 230 seconds left. A refused login does not renew or shorten the hold.
        Assert.Equal((-1, 230), ((int)VictimLogin()["login"]!, (int)VictimLogin()["left_time"]!));
        Assert.Equal(Codes.NotLoggedIn, Code(_victim.Call("api.cmdsCall", new { gold = 1 })));
        var third = _test.Login("third");
        Assert.NotEqual(_victim.Uid, Search(third));

        // An end with cs set and no report lets the village go. The raider himself does not get it
        // again at once, as it is among his recent opponents, but the third player does.
        _raider.Call("replay.endBattle", new { uid = _victim.Uid, cs = 1 });
        Assert.NotEqual(_victim.Uid, Search(_raider));
        _test.Edit<Raiding>(third, raiding => raiding.RecentOpponents.Clear());
        Assert.Equal(_victim.Uid, Search(third));

        // The third player's hold began at the present clock time, so 230 seconds later it has
        // just run out and the victim gets in.
        _test.Now += 230;
        Assert.Equal(0, (int)VictimLogin()["login"]!);
    }

    [Fact]
    public void A_raid_that_is_cut_off_stands_as_last_reported_and_nothing_counts_twice()
    {
        // Start moves the clock by 60 seconds, so the raid began at Now - Fought, which the shield
        // check below relies on.
        Start();
        Report("replay.inBattle", stars: 1, score: 1035, looted: 300, fresh: [2, 1, 5]);
        var again = Report("replay.inBattle", stars: 2, score: 1065, looted: 500, used: [0, 2, 9]);
        // Stepping the sequence back sends the same call under the same number. The server must
        // repeat its earlier reply word for word and not apply the report again.
        _raider.Sequence--;
        Assert.Equal($"{again}", $"{Report("replay.inBattle", stars: 2, score: 1065, looted: 500, used: [0, 2, 9])}");

        // A new login closes the raid as last reported, so the end that comes after it is refused
        // with -2 and its 900 of loot is not taken.
        _raider.Login("raider");
        Assert.Equal(-2, Code(Report("replay.endBattle", stars: 3, score: 1100, looted: 900)));

        var (raider, victim) = (_test.Read(_raider), _test.Read(_victim));
        // Loot is a running total: reports of 300 and then 500 move 500, not 800, from 2000 to
        // 2500 here and from 2000 to 1500 for the victim. The raider's shield ends at the start of
        // the raid.
        Assert.Equal((2500, 120, _test.Now - Fought), (raider.Gold, raider.AchievePoint, raider.ShieldEndTime));
        // At 65 percent the victim falls in the bracket that earns eight hours of shield.
        Assert.Equal((1500, 80, _test.Now + 8 * Hour), (victim.Gold, victim.AchievePoint, victim.ShieldEndTime));
        Assert.Equal(0, (int)VictimLogin()["login"]!);
        _test.Server.Context.Store.Transact(db =>
        {
            // The score of 1065 is kept as 65 percent. The troops are a running total too: five
            // landed, then nine reported for the same entry, make nine and not fourteen.
            var battle = db.Get<BattleRecord>(db.Get<BattleLog>(victim.Id).Defences.Single());
            Assert.Equal(
                (2, 65, true, new(2, 1, 9)),
                (battle.Stars, battle.Percent, battle.IsOver, battle.Troops.Single())
            );
            // The tape gains the last three bytes of each accepted report, here 0, stars, 0. Six
            // bytes show that the resent report and the refused end added nothing.
            Assert.Equal([0, 1, 0, 0, 2, 0], db.Get<BattleTape>(battle.Id).Stream);
        });
    }

    [Fact]
    public void A_melee_raid_wins_its_guild_the_share_of_its_stars_once_and_ranks_it_on_the_melee_board()
    {
        const string Melee = "5014";
        // Gives the village back and forgets that it was searched, so that the next search can
        // offer it again.
        void LetGo()
        {
            _raider.Call("replay.endBattle", new { uid = _victim.Uid, cs = 1 });
            _test.Edit<Raiding>(_raider, raiding => raiding.RecentOpponents.Clear());
        }
        // A melee share needs both a guild and a search that asks for it. The first search lacks
        // the guild and the second lacks the em flag, so neither offers one.
        Search(_raider, new { em = 1 });
        Assert.Null(_searched["melee"]);
        LetGo();
        string guild = FoundLantern();
        Search(_raider);
        Assert.Null(_searched["melee"]);
        LetGo();

        Start(search: new { em = 1 });
        int melee = (int)_searched["melee"]!;
        // The share on offer equals the points of a three-star win; fewer stars earn a part of it.
        Assert.Equal((int)_searched["attack"]!["star_3"]!, melee);
        Report("replay.inBattle", stars: 1, score: 1035, looted: 300, fresh: [2, 1, 5]);
        // Repeats the one-star report as a new call, with its own sequence number. The guild's
        // share must follow the stars reached, not the number of reports.
        Report("replay.inBattle", stars: 1, score: 1035, looted: 300, fresh: [2, 1, 5]);
        // Three stars claimed for two stars' damage win two stars' share.
        Report("replay.endBattle", stars: 3, score: 1065, looted: 500, used: [0, 2, 9]);
        // Integer division rounds down, as the server's sum must: an offer of 20 would give 13 for
        // two stars.
        int won = melee * 2 / 3;
        Assert.True(won > 0);
        Assert.Equal(won, _test.Read<GuildMember>(_raider).MeleeEarned);

        // A week later the melee has become a past one, and its start time is the key to its
        // board.
        _test.Now += 7 * 24 * Hour;
        long past = (long)_raider.Call("event.getActivities")[Melee]!["past"]!;
        var board = _raider.Call("event.getActivityRange", new { id = Melee, start = past })["data"]!.AsArray();
        // The board without a guild id lists guilds; the same call with unid, below, lists the
        // members of that guild.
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

    /// <summary>
    /// The score is 1000 for the town centre plus the percent destroyed. The town centre gives one
    /// star, 50 percent a second and 100 percent a third, so 49 stays at one star although three
    /// are claimed. The rows stand on both sides of the 30 and 50 percent steps.
    /// </summary>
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
            Assert.Equal(stars, db.Get<BattleRecord>(db.Get<BattleLog>(victim.Id).Defences.Single()).Stars)
        );
        // Below 30 percent no shield is written and the end time stays 0; otherwise it runs from
        // the time of the report.
        Assert.Equal(hours == 0 ? 0 : _test.Now + hours * Hour, victim.ShieldEndTime);
    }

    [Fact]
    public void A_report_can_do_no_more_to_the_defender_than_a_raid_could()
    {
        Start();
        // The block says 100 looted, and that is what counts. The defender's stores and buildings
        // put beside it below are false and must not be taken over.
        var request = Request(stars: 1, score: 50, looted: 100, fresh: [2, 1, 5]);
        request["gold"] = 0;
        request["oil"] = 9999;
        request["build_list"] = new JsonArray(BuildingRecord.Create(1, Kinds.TownCenter, 9, 3, 3, 0));
        Assert.Equal(0, Code(_raider.Call("replay.endBattle", request)));

        var victim = _test.Read(_victim);
        // The gold falls by the 100 of the block, not to the claimed 0, and the food does not rise
        // to the claimed 9999.
        Assert.Equal((1900, 2000), (victim.Gold, victim.Food));
        // Building 1 was reported as a town centre of level 9 and must still be the level 1 one.
        Assert.Equal(1, _test.Server.Context.Store.Transact(db => (int)new Village(db, victim.Id).Find(1)!["level"]!));
    }

    /// <summary>A raider whose town centre is ahead of the victim's takes less of the stores beside it.</summary>
    [Theory]
    [InlineData(0, 157_500)]
    [InlineData(2, 169_500)]
    public void A_raider_takes_no_more_than_the_loot_rules_give_and_can_only_wear_the_castle_down(int ahead, int left)
    {
        // Set before the search, so that the raid is matched and judged with the higher town
        // level.
        _test.Edit(_raider, player => player.TownLevel += ahead);
        _test.Edit(_victim, player => (player.Gold, player.Food) = (200_000, 200_000));
        _test.Server.Context.Store.Transact(db =>
        {
            // The true castle holds five troops of kind 202. The report may lower that number but
            // not raise it or bring in other kinds.
            var castle = BuildingRecord.Create(2, Kinds.Castle, 1, 26, 14, 0);
            castle["solider_list"] = JsonNode.Parse("""[{"avatar_id": 202, "num": 5, "level": 1}]""");
            castle["cur_vol"] = 5;
            new Village(db, _victim.Uid).Put(castle);
        });
        Start();
        // Claims far more than the 200,000 in store, close to the largest 32-bit number, so a sum
        // that overflowed would show as well.
        var lie = Request(stars: 3, score: 100, looted: 2_000_000_000, fresh: [2, 1, 5], food: 2_000_000_000);
        (lie["gold"], lie["oil"]) = (0, 0);
        // The false castle mixes an unknown troop in an enormous number with a believable loss,
        // five down to three, and a negative volume.
        var castle = BuildingRecord.Create(2, Kinds.Castle, 1, 26, 14, 0);
        castle["solider_list"] = JsonNode.Parse(
            """[{"avatar_id": 9999, "num": 2147483647, "level": 2147483647}, {"avatar_id": 202, "num": 3, "level": 1}]"""
        );
        castle["cur_vol"] = -5;
        lie["build_list"] = new JsonArray(castle);
        Assert.Equal(0, Code(_raider.Call("replay.inBattle", lie)));

        // The town centre's store may go whole, and a fifth of the rest.
        var victim = _test.Read(_victim);
        // Both stores lose the same: 42,500 of 200,000 to a raider of equal town level, 30,500 to
        // one two levels ahead. The report was an inBattle one, so the stores change before the
        // raid has ended.
        Assert.Equal((left, left), (victim.Gold, victim.Food));
        _test.Server.Context.Store.Transact(db =>
        {
            var stored = new Village(db, _victim.Uid).Find(2)!;
            // The unknown troop is dropped, the loss from five to three is kept, and the volume of
            // -5 is stored as 0.
            Assert.Equal(
                ("""[{"avatar_id":202,"num":3,"level":1}]""", 0),
                (stored["solider_list"]!.ToJsonString(), (int)stored["cur_vol"]!)
            );
            var battle = db.Get<BattleRecord>(_battle);
            // All of it fell, but the town centre stands: two stars.
            Assert.Equal((2, 100), (battle.Stars, battle.Percent));
            // The loot on record may pass what left the stores by up to 900, so the limits are
            // 43,400 and 31,400.
            Assert.True(battle.Gold <= 200_000 - left + 900);
        });
    }

    [Fact]
    public void A_raid_with_nothing_deployed_wins_nothing()
    {
        // Read before the raid, as the check is that the score has not moved, whatever it was.
        var crystals = _test.Read(_raider).EventScore;
        Start();
        // No troops are named, so the three stars, the full score and the 500 of loot are all set
        // aside. The report is still accepted with code 0 and closes the raid.
        var reply = Report("replay.endBattle", stars: 3, score: 1100, looted: 500);
        Assert.Equal((0, 0), (Code(reply), (int)reply["crystals"]!));
        var (raider, victim) = (_test.Read(_raider), _test.Read(_victim));
        // As a raid lost, it costs honour.
        Assert.Equal((crystals, 80, 2000), (raider.EventScore, raider.AchievePoint, victim.Gold));
    }

    [Fact]
    public void A_report_deploys_only_what_the_raider_holds_and_what_no_sync_removes_the_server_spends()
    {
        // One hero of level 5, so that a hero he lacks and a level he has not reached can both be
        // tried below.
        _test.Edit<HeroRoster>(_raider, roster => roster.Heroes = [new Hero { Id = Kinds.FirstHero, Level = 5 }]);
        Start();
        // Builds a modest one-star report that differs from a good one in its deployment alone, so
        // a refusal can be laid to that.
        JsonObject Deploying(byte[] fresh, byte[]? heroes = null, bool castle = false)
        {
            var request = Request(stars: 1, score: 50, looted: 100, fresh: fresh, heroes: heroes);
            if (castle)
                request["castle"] = 1;
            return request;
        }
        // Six false deployments: one unit too many, a kind he lacks, a level he lacks, a hero he
        // lacks, a hero one level too high, and castle troops. All must be refused with NotHeld
        // and leave the stored state as it was, so that the raid can go on after them.
        ForgedCalls.LeaveAllAsItWas(
            _test,
            reply => Code(reply) == ReportBounds.NotHeld,
            (_raider, "replay.inBattle", Deploying([2, 1, 51])),
            (_raider, "replay.inBattle", Deploying([3, 1, 1])),
            (_raider, "replay.inBattle", Deploying([2, 2, 1])),
            (_raider, "replay.inBattle", Deploying([2, 1, 1], heroes: [2, 1])),
            (_raider, "replay.inBattle", Deploying([2, 1, 1], heroes: [1, 6])),
            (_raider, "replay.inBattle", Deploying([2, 1, 1], castle: true))
        );

        // Held, but never taken out by the client: the server spends them, and they cannot raid again.
        Assert.Equal(0, Code(_raider.Call("replay.endBattle", Deploying([2, 1, 30], heroes: [1, 5]))));
        // 50 held less 30 deployed leaves 20, though the client's own sync said nothing of its
        // army.
        Assert.Equal(20, _test.Read(_raider).Army.Storage[2]);
        _test.Edit<Raiding>(_raider, raiding => raiding.RecentOpponents.Clear());
        // The 50 percent raid gave the victim a shield, which would keep the village out of the
        // next search.
        _test.Edit(_victim, player => player.ShieldEndTime = 0);
        Start();
        // 21 against the 20 left tests the edge; the refusal leaves the raid open for the 20 that
        // follow.
        Assert.Equal(ReportBounds.NotHeld, Code(_raider.Call("replay.inBattle", Deploying([2, 1, 21]))));
        Assert.Equal(0, Code(_raider.Call("replay.inBattle", Deploying([2, 1, 20]))));
    }

    [Fact]
    public void A_practice_deploys_what_a_sync_after_its_start_brought_but_no_more_than_the_storage_has_held()
    {
        // A practice match needs the other player on the friend list.
        _test.Edit<FriendList>(_raider, friends => friends.Friends.Add(_victim.Uid));
        // The id comes from the friend match and not from a search, so it is noted by hand for
        // Request to use.
        _battle = (string)_raider.Call("api.friendMatch", new { uid = _victim.Uid })["battle_id"]!;
        var info = Convert.ToBase64String(new byte[128]);
        _raider.Call(
            "replay.startBattle",
            new
            {
                uid = _victim.Uid,
                id = _battle,
                info,
            }
        );
        _test.Now += Fought;
        // Ten more footmen finished training as the practice began, and the next sync brought them.
        _test.Arm(_raider, units: (2, 60));

        // The force is measured against the 60 that the storage has come to hold, not the 50 it
        // held at the start: 61 is refused and 60 passes.
        Assert.Equal(ReportBounds.NotHeld, Code(_raider.Call("replay.inBattle", Request(1, 50, 0, fresh: [2, 1, 61]))));
        Assert.Equal(0, Code(_raider.Call("replay.endBattle", Request(1, 50, 0, fresh: [2, 1, 60]))));
        // A practice spends nothing: all 60 are still there after 60 were deployed.
        Assert.Equal(60, _test.Read(_raider).Army.Storage[2]);
    }

    [Fact]
    public void A_report_destroys_no_more_than_its_force_could_in_the_time_since_the_start()
    {
        // With no time passed since the start, the force's reach is as small as it gets.
        Start(fought: 0);
        // One footman, in the second of his landing, can bring down two huts or the camp of nine buildings.
        Report("replay.inBattle", stars: 3, score: 1100, looted: 2000, fresh: [2, 1, 1]);
        var (battle, victim) = (Battle(), _test.Read(_victim));
        // Two of nine buildings are 22.2 percent, which is recorded as 23, the next whole number,
        // and is too little for a star.
        Assert.Equal((0, 23), (battle.Stars, battle.Percent));
        // Some loot must go, or the limit would not be tested, but no more than 800 of the 2000
        // claimed.
        Assert.InRange(2000 - victim.Gold, 1, 800);

        // The claim is the same as before and so is the one footman; only the clock has moved.
        // Sixty seconds more make the full result possible.
        _test.Now += 60;
        Report("replay.endBattle", stars: 3, score: 1100, looted: 2000, used: [0, 2, 1]);
        Assert.Equal((3, 100), (Battle().Stars, Battle().Percent));

        BattleRecord Battle() => _test.Server.Context.Store.Transact(db => db.Get<BattleRecord>(_battle));
    }

    [Fact]
    public void A_damaged_report_or_a_refused_sync_changes_nothing()
    {
        Start();
        var whole = Convert.FromBase64String((string)Request(1, 50, 100, fresh: [2, 1, 5])["info"]!);
        // Cuts the good block at every length short of its full 19 bytes, so each field is missing
        // or broken off once.
        var damaged = Enumerable.Range(0, whole.Length).Select(length => Convert.ToBase64String(whole[..length]));
        // Two more join the cut blocks: text that is no base64, and a block that updates troop
        // entry 0 before any report has landed one.
        foreach (
            var info in damaged.Append("not base64!").Append((string)Request(1, 50, 100, used: [0, 2, 1])["info"]!)
        )
        {
            var request = Request(1, 50, 100);
            request["info"] = info;
            Assert.Equal(Codes.Malformed, Code(_raider.Call("replay.inBattle", request)));
        }

        var spendthrift = Request(1, 50, 100);
        // The raid report itself is good, but the sync it carries claims gems that he does not
        // have.
        spendthrift["cmd"]!["gem"] = 100_000;
        var reply = _raider.Call("replay.inBattle", spendthrift);
        // The sync's own refusal comes back under reason, and the report falls with it: the 100 of
        // loot moves on neither side.
        Assert.Equal((-1, -1), (Code(reply), Code(reply["reason"]!)));
        Assert.Equal((2000, 2000), (_test.Read(_raider).Gold, _test.Read(_victim).Gold));
    }

    [Fact]
    public void Revenge_waits_for_the_raider_to_be_open_to_attack_and_is_had_once()
    {
        Start();
        Report("replay.endBattle", stars: 1, score: 50, looted: 100);
        _victim.Login("victim");

        // The battle is real but the uid is the victim's own, so there is nobody to avenge and no
        // data.
        Assert.Null(Revenge(on: _victim.Uid)["data"]);
        Assert.Equal("online", (string)Revenge(_raider.Uid)["data"]!["status"]!);
        // SeenAt of 0 makes the raider long gone, which leaves the shield as the one thing in the
        // way.
        _test.Edit(_raider, player => (player.SeenAt, player.ShieldEndTime) = (0, _test.Now + 60));
        Assert.Equal("""{"status":"onshield","time":60}""", Revenge(_raider.Uid)["data"]!.ToJsonString());
        // The shield ends at exactly this second, and the raider is then open to attack. The
        // revenge granted next uses up the battle, so the one after it gets no data.
        _test.Now += 60;
        Assert.True((bool)Revenge(_raider.Uid)["ret"]!);
        Assert.Null(Revenge(_raider.Uid)["data"]);

        JsonObject Revenge(string on) => _victim.Call("api.revenge", new { appoint_uid = on, battle_id = _battle });
    }

    [Fact]
    public void A_raid_on_a_rival_loots_no_more_than_the_loot_rules_give_of_its_stores_and_collectors()
    {
        RaidARivalClaimingAMillion();
        var battle = _test.Server.Context.Store.Transact(db => db.Get<BattleRecord>(_battle));
        // The lower bound matters as much as the upper: a raid that looted nothing would pass a
        // plain limit without testing it.
        Assert.InRange(battle.Gold, 1, 250_000);
        Assert.InRange(battle.Food, 1, 250_000);
    }

    /// <summary>A won raid on a rival, while the victim is shielded, whose report claims a million of each.</summary>
    private void RaidARivalClaimingAMillion()
    {
        // The shield takes the victim out of the search, so what it offers is one of the server's
        // rivals.
        _test.Edit(_victim, player => player.ShieldEndTime = _test.Now + Hour);
        var rival = Search(_raider);
        var info = new byte[128];
        info[0] = 0x10;
        var start = new
        {
            uid = rival,
            id = _battle,
            info = Convert.ToBase64String(info),
        };
        Assert.Equal(0, Code(_raider.Call("replay.startBattle", start)));
        // Ten minutes and all 50 units, so that time and force do not hold the loot down and the
        // loot rules do.
        _test.Now += 600;
        // Request fills in the victim's uid and a sync of the raider's own stores. The next line
        // puts the rival in and drops the sync.
        var report = Request(stars: 3, score: 1100, looted: 1_000_000, fresh: [2, 1, 50], food: 1_000_000);
        (report["uid"], report["cmd"]) = (rival, null);
        Assert.Equal(0, Code(_raider.Call("replay.endBattle", report)));
    }

    [Fact]
    public void A_special_task_counts_no_more_of_a_raid_than_the_defender_held()
    {
        // The town level decides which special task the search offers, so it is set before Start.
        _test.Edit(_raider, player => player.TownLevel = 2);
        Start();
        // Bring down four gold mines, of a village that has one.
        Assert.Equal((1004, 2, 4), ((int)_searched["sptask"]!, (int)_searched["spinit"]!, (int)_searched["sptt"]!));
        var report = Request(stars: 1, score: 50, looted: 100, fresh: [2, 1, 5]);
        report["spval"] = 4;
        // Read after the search and before the report, to show that the unfinished task paid no
        // gems.
        var gems = _test.Read(_raider).Gem;
        Assert.Null(_raider.Call("replay.endBattle", report)["diamonds"]);
        // Whichever task the search offered, the raid's own or an activity's, it has gone one mine further.
        Assert.Equal((1, gems), ((int)_raider.Call("api.searchOpponent")["spc"]!, _test.Read(_raider).Gem));
    }

    [Theory]
    // A building kind counts what its report destroyed, as far as the village held it: one gold mine here.
    [InlineData("""{ "sptask": 2, "sptt": 3 }""", """{ "unbuild2": 5 }""", 50, Fought, 1)]
    [InlineData("""{ "sptask": 2, "sptt": 3 }""", """{ "spval": 1 }""", 50, Fought, 0)]
    // A quick win, judged by the server's clock alone.
    [InlineData("""{ "sptask": 5100, "seconds": 90, "sptt": 2 }""", "{}", 50, Fought, 1)]
    [InlineData("""{ "sptask": 5100, "seconds": 90, "sptt": 2 }""", """{ "spval": 1 }""", 50, 120, 0)]
    [InlineData("""{ "sptask": 5100, "seconds": 90, "sptt": 2 }""", "{}", 10, Fought, 0, 0)] // a lost raid
    // Spells cast, and troops of one kind deployed, count only those: five footmen here.
    [InlineData("""{ "sptask": 1042, "sptt": 9 }""", """{ "spval": 5 }""", 50, Fought, 0)]
    [InlineData("""{ "sptask": 1043, "sptt": 9 }""", """{ "spval": 5 }""", 50, Fought, 0)]
    [InlineData("""{ "sptask": 1049, "spinit": 202, "sptt": 9 }""", """{ "spval": 5 }""", 50, Fought, 5)]
    [InlineData("""{ "sptask": 1049, "spinit": 203, "sptt": 9 }""", """{ "spval": 5 }""", 50, Fought, 0)]
    [InlineData("""{ "sptask": 1054, "spinit": 203, "sptt": 9 }""", """{ "spval": 5 }""", 50, Fought, 0)]
    // A share of the town, by the percent that the server let stand.
    [InlineData("""{ "sptask": 5101, "spinit": 50, "sptt": 2 }""", "{}", 50, Fought, 1)]
    [InlineData("""{ "sptask": 5101, "spinit": 50, "sptt": 2 }""", """{ "spval": 1 }""", 49, Fought, 0)]
    // A win that kept half the force's hit points.
    [InlineData("""{ "sptask": 5102, "keep": 50, "sptt": 2 }""", """{ "spval": 50, "spval2": 100 }""", 50, Fought, 1)]
    [InlineData("""{ "sptask": 5102, "keep": 50, "sptt": 2 }""", """{ "spval": 49, "spval2": 100 }""", 50, Fought, 0)]
    [InlineData("""{ "sptask": 5102, "keep": 50, "sptt": 2 }""", """{ "spval": 5 }""", 50, Fought, 0)]
    // Damage taken adds up.
    [InlineData("""{ "sptask": 5103, "sptt": 9000 }""", """{ "spval": 700 }""", 50, Fought, 700)]
    public void A_task_that_counts_nothing_in_the_raid_is_judged_from_what_the_server_holds(
        string row,
        string claims,
        int percent,
        int fought,
        int progress,
        int stars = 1
    )
    {
        var content = _test.Server.Context.Content;
        // Tasks that running activities bring are turned off, so that the one from the row is sure
        // to be offered.
        foreach (var activity in content.Json("server/activities.json")["activities"]!.AsArray())
            activity!["sptask"] = false;
        var task = JsonNode.Parse(row)!.AsObject();
        (task["town"], task["diamonds"]) = (1, 5);
        // The table holds a single task, open from town level 1, and must be in place before Start
        // searches.
        content.Json("server/raid-tasks.json")["tasks"] = new JsonArray(task);
        Start(fought: fought);
        Assert.Equal((int)task["sptask"]!, (int)_searched["sptask"]!);
        // The score has no 1000 for a town centre, so 50 percent makes one star and 49 or 10 none,
        // whatever is claimed.
        var report = Request(stars, score: percent, looted: 0, fresh: [2, 1, 5]);
        // Lays the row's claims over the report. They are cloned because a JSON node that already
        // has a parent cannot be put under another.
        foreach (var (key, value) in JsonNode.Parse(claims)!.AsObject())
            report[key] = value!.DeepClone();
        _raider.Call("replay.endBattle", report);
        // A fresh search tells how far the task has come.
        Assert.Equal(progress, (int)_raider.Call("api.searchOpponent")["spc"]!);
    }

    [Fact]
    public void A_raid_won_and_a_defence_won_count_as_the_result_screen_and_the_defence_popup_count_them()
    {
        // A raid without stars is the defender's win and no one's raid won; one with a star is the raider's.
        Start();
        Report("replay.endBattle", stars: 0, score: 10, looted: 0, fresh: [2, 1, 5]);
        Assert.Equal(0, _test.Read<Deeds>(_raider).BattlesWon);
        // Just the recent opponents are cleared here: at 10 percent the first raid gave the victim
        // no shield.
        _test.Edit<Raiding>(_raider, raiding => raiding.RecentOpponents.Clear());
        Start();
        Report("replay.endBattle", stars: 1, score: 50, looted: 100, fresh: [2, 1, 5]);
        Assert.Equal(1, _test.Read<Deeds>(_raider).BattlesWon);

        // The popup is handed each new defence once, however often the log is asked for.
        _victim.Login("victim");
        _victim.Call("replay.getFastLog");
        _victim.Call("replay.getFastLog");
        // Two raids were made on him and the log was read twice, yet one defence counts, the raid
        // without stars.
        Assert.Equal(1, _test.Read<Deeds>(_victim).DefencesWon);
    }

    [Fact]
    public void A_raid_is_avenged_only_while_the_log_offers_it()
    {
        Start();
        Report("replay.endBattle", stars: 1, score: 50, looted: 100, fresh: [2, 1, 5]);
        // One second past sixteen days, the first moment at which the log no longer offers the
        // raid.
        _test.Now += 16 * 24 * Hour + 1;
        _victim.Login("victim");
        var late = _victim.Call("api.revenge", new { appoint_uid = _raider.Uid, battle_id = _battle });
        Assert.Equal((false, null), ((bool)late["ret"]!, late["data"]));
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    /// <summary>
    /// Calls the login directly and returns the raw reply, where login is 0 when let in and -1
    /// while a raider holds the village, with left_time beside it.
    /// </summary>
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

    /// <summary>The raider founds an empire of his own, open to all.</summary>
    private string FoundLantern() =>
        (string)
            _raider.Call(
                "union.createUnion",
                new
                {
                    name = "Lantern",
                    flag = 3,
                    restriction = -1,
                }
            )["union_id"]!;

    /// <summary>
    /// Notes the reply and battle id whichever client searches, so after a search by another player
    /// Request would name that player's battle.
    /// </summary>
    private string Search(ApiClient client, object? search = null)
    {
        var reply = _searched = client.Call("api.searchOpponent", search);
        _battle = (string)reply["battle_id"]!;
        return (string)reply["opponent_id"]!;
    }

    /// <summary>
    /// Searches and starts as the raider. The clock moves on even when the start is expected to be
    /// refused, and fought is the time that the server will allow the force.
    /// </summary>
    private void Start(int infoLength = 128, int expected = 0, object? search = null, int fought = Fought)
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
        _test.Now += fought;
    }

    private JsonObject Report(
        string api,
        int stars,
        int score,
        int looted,
        byte[]? used = null,
        byte[]? fresh = null
    ) => _raider.Call(api, Request(stars, score, looted, used, fresh));

    /// <summary>
    /// Builds the report for the battle now noted. The stores are worked out from a start of 2000
    /// each, and the 9999 points are a false claim that the server must not take over.
    /// </summary>
    private JsonObject Request(
        int stars,
        int score,
        int looted,
        byte[]? used = null,
        byte[]? fresh = null,
        int food = 0,
        byte[]? heroes = null
    )
    {
        (used, fresh, heroes) = (used ?? [], fresh ?? [], heroes ?? []);
        // Entries are three bytes for troops, used or fresh, and two for heroes, so the counts are
        // lengths divided by that. A fresh list of [2, 1, 5] gives the counts 0, 1, 0.
        byte[] counts = [(byte)(used.Length / 3), (byte)(fresh.Length / 3), (byte)(heroes.Length / 2)];
        // Two four-byte loot totals, three counts and two fixed bytes come first, then the
        // entries, then three bytes with the stars in the middle. That is 16 bytes without entries
        // and 19 with one troop entry.
        byte[] info =
        [
            .. BitConverter.GetBytes(looted),
            .. BitConverter.GetBytes(food),
            .. counts,
            3,
            0,
            .. used,
            .. fresh,
            .. heroes,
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
