/*
 * Tests the daily war between guilds by moving the test server's clock and reading what the
 * union.* calls answer. At sets the time alone, and the next call is what makes the server catch
 * up, so a test's sequence of clock and calls is part of what it checks. A typical path is State
 * to draw the past wars, Join to put Ann in a seeded guild, At to reach an hour of the next day,
 * and State again to have the guilds paired. Castle then picks a target, and Start and End or
 * EndLooting run a raid on it. Where no call can bring about a situation, Db writes it straight
 * into the store.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class EmpireWarTests : IDisposable
{
    private const long Day = 86400;
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;
    private readonly long _midnight;

    public EmpireWarTests()
    {
        _ann = _server.Login("ann");
        // Cutting the time down to a multiple of 86,400 seconds gives the UTC midnight at or
        // before the login. The hours in At count from here, whatever time of day the server
        // starts at.
        _midnight = _server.Now - _server.Now % Day;
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Runs in one store transaction and hands back the result, so it serves for writing as well as
    /// reading. Callers that only write return a 0, or the value of their assignment, because the
    /// function needs a result.
    /// </summary>
    private T Db<T>(Func<Transaction, T> read) => _server.Server.Context.Store.Transact(read);

    /// <summary>
    /// The time is set, not added: At(13, days: 1) is 13:00 on the day after the login, however
    /// often it is called. The tests go on to the next day because the login itself may already lie
    /// past the hour they want on the first.
    /// </summary>
    private void At(int hour, int minute = 0, int days = 0) =>
        _server.Now = _midnight + days * Day + hour * 3600 + minute * 60;

    private JsonObject State() => _ann.Call("union.warState");

    /// <summary>Makes Ann a member of the seeded guild of that name; returns its id.</summary>
    private string Join(string name, ApiClient? client = null) =>
        Db(db =>
        {
            string uid = (client ?? _ann).Uid;
            var call = new Call(_server.Server.Context, db, new Args([]), null);
            var guild = GuildWorld.Of(call).All(call).First(g => g.Name == name);
            // Membership is kept on both sides, in the guild's list and in the player's GuildId,
            // and both must be written or they disagree. The edit leaves GuildJoinedAt as it was,
            // which is why a test about a late joiner sets that as well.
            guild.Members.Add(uid);
            db.Get<Player>(uid).GuildId = guild.Id;
            return guild.Id;
        });

    [Fact]
    public void The_day_runs_through_its_phases_each_with_a_deadline_ahead()
    {
        // Ann has no guild yet, which answers -10. The join follows on the first day, so that she
        // is a member before the pairing of the day under test.
        Assert.Equal(-10, (int)State()["code"]!);
        Join("Sons of Vantor");
        (int Hour, int Minute, int Code, bool Deadline)[] day =
        [
            (7, 0, -3, true),
            (8, 5, -4, false),
            (9, 0, -1, true),
            (13, 0, 0, true),
            (21, 5, -5, false),
            (22, 0, -2, true),
        ];
        // The rows must stay in rising order, as one war is carried through the phases on the same
        // store. The code tells the phase, and t is present just in those that the table marks
        // with a deadline.
        foreach (var (hour, minute, code, deadline) in day)
        {
            At(hour, minute, days: 1);
            var state = State();
            Assert.Equal(code, (int)state["code"]!);
            if (deadline)
                Assert.True((long)state["t"]! > _server.Now, $"{hour}:{minute}");
            else
                Assert.Null(state["t"]);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_guild_with_a_player_meets_the_bot_guild_whose_towns_are_nearest_his_with_castles_numbered_from_one(
        int town
    )
    {
        // Called while Ann has no guild, so the seeded past wars are drawn without her. Her town
        // level is then set before the call at nine that pairs the guilds, since the choice of
        // opponent depends on it.
        State();
        _server.Edit(_ann, player => player.TownLevel = town);
        string ours = Join("Sons of Vantor");
        At(9, days: 1);
        var state = State();
        Assert.Equal(-1, (int)state["code"]!);
        var mine = state["our_players"]!.AsArray();
        var theirs = state["op_players"]!.AsArray();
        var ids = mine.Concat(theirs).Select(castle => (int)castle!["id"]!).ToList();
        // Ids run through both sides without a gap or a repeat, so one number names a castle in
        // the whole war. That is why the raid and garrison calls pass an id and no side.
        Assert.Equal(Enumerable.Range(1, ids.Count), ids.Order());
        int me = (int)state["my_id"]!;
        var myCastle = mine.Single(castle => (int)castle!["id"]! == me)!;
        Assert.Equal(_server.Read(_ann).Nickname, (string)myCastle["name"]!);
        Assert.Equal(town, (int)myCastle["town"]!);
        Assert.NotEqual(state["our_unid"]!.GetValue<int>(), state["op_unid"]!.GetValue<int>());
        Assert.All(mine.Concat(theirs), castle => Assert.Equal(0, (int)castle!["lost_star"]!));

        // Each castle keeps its own town; of all the bot guilds, the one met stands nearest Ann's.
        double met = theirs.Average(castle => (int)castle!["town"]!);
        var rules = EmpireRules.Of(_server.Server.Context.Content);
        // Works out the expected opponent anew from the store: guilds with enough members to be
        // paired, each averaged over the members that fit in the castles. Members beyond
        // MostCastles must be left out, since they have no castle and would shift the mean.
        var others = Db(db =>
            db.All<Guild>()
                .Where(guild => guild.Id != ours && guild.Members.Count >= rules.LeastMembers)
                .Select(guild => guild.Members.Take(rules.MostCastles).Average(uid => db.Get<GuildBot>(uid).TownLevel))
                .ToList()
        );
        // Distances are compared, not guilds, so a tie passes either way: for a town of 10, means
        // of 9.5 and 10.5 are both 0.5 away.
        Assert.Equal(others.Min(mean => Math.Abs(mean - town)), Math.Abs(met - town), precision: 6);
    }

    [Fact]
    public void A_guild_outside_the_pairing_is_told_why()
    {
        State();
        // Gold enough to found a guild. With Ann as its one member it is too small to be paired,
        // which answers -11 and not the -12 of a guild that is big enough but has no war today.
        _server.Edit(_ann, player => player.Gold = 1_000_000);
        _ann.Call(
            "union.createUnion",
            new
            {
                name = "Keep",
                flag = 1,
                restriction = -1,
            }
        );
        At(9, days: 1);
        Assert.Equal(-11, (int)State()["code"]!);

        // Joining makes a guild big enough, but only after the day's pairing.
        _ann.Call("union.unionOp", new { cmd = "quit" });
        Join("Iron Legion");
        Assert.Equal(-12, (int)State()["code"]!);
    }

    /// <summary>
    /// The garrison calls know the footman as 202, while Arm and the report bytes in EndLooting use
    /// 2.
    /// </summary>
    private const int Footman = 202;

    /// <summary>Ann in a seeded guild, and the state of its war at that hour of the next day.</summary>
    private JsonObject InWar(int hour, string guild = "Sons of Vantor")
    {
        // The order matters. The first call draws the past wars before Ann is a member, and the
        // join comes before the clock moves, so the last call pairs a guild that already has her.
        // This gives her a castle even at 13:00, when the pairing is made late, because Join
        // records no recent joining time.
        State();
        Join(guild);
        At(hour, days: 1);
        return State();
    }

    /// <summary>
    /// Throws when the state has no my_id, so it also serves as a check that Ann has a castle in
    /// this war.
    /// </summary>
    private static int Mine(JsonObject state) => (int)state["my_id"]!;

    /// <summary>
    /// Skips Ann's own castle, which matters on our_players, where a garrison sent to herself would
    /// be refused. Throws when the side has no other castle.
    /// </summary>
    private static JsonNode Castle(JsonObject state, string side, Func<JsonNode, bool>? where = null) =>
        state[side]!.AsArray().First(castle => (int)castle!["id"]! != Mine(state) && (where?.Invoke(castle!) ?? true))!;

    [Fact]
    public void Troops_sent_to_a_mate_are_paid_for_in_food_until_the_castle_is_full()
    {
        var state = InWar(9);
        var mate = Castle(state, "our_players");
        int id = (int)mate["id"]!;
        // castle_vol is what the castle can hold and castle_r the room still left, so the two are
        // equal only while it stands empty. Read before anything is sent, it gives the total that
        // the later sums use.
        int room = (int)_ann.Call("union.warGetGarrison", new { id })["castle_vol"]!;
        Assert.Equal((int)mate["castle_r"]!, room);

        var sent = _ann.Call("union.warPutGarrison", new { id, send = new Dictionary<string, int> { ["202"] = 3 } });
        Assert.Equal(0, (int)sent["code"]!);
        // A footman costs 15 food, so three take 45 of the 2,000 and leave 1,955.
        Assert.Equal(2000 - 3 * 15, (int)sent["oil"]!);
        Assert.Equal(room - 3, (int)sent["castle_r"]!);
        Assert.Equal(1955, _server.Read(_ann).Food);

        var partly = _ann.Call(
            "union.warPutGarrison",
            new { id, send = new Dictionary<string, int> { ["202"] = 100 } }
        );
        // Of the 100 offered, only the room - 3 that still fit go in and are paid for. With the
        // first three that makes room * 15 in all, and -1 tells of the shortened delivery. The
        // next footman finds no room, gets -2 and costs nothing.
        Assert.Equal(-1, (int)partly["code"]!);
        Assert.Equal(0, (int)partly["castle_r"]!);
        Assert.Equal(2000 - room * 15, (int)partly["oil"]!);
        var full = _ann.Call("union.warPutGarrison", new { id, send = new Dictionary<string, int> { ["202"] = 1 } });
        Assert.Equal((-2, 2000 - room * 15), ((int)full["code"]!, _server.Read(_ann).Food));
        Assert.Equal(room, (int)full["garrison"]![0]!["num"]!);
    }

    [Fact]
    public void A_garrison_is_refused_where_it_does_not_belong_and_changes_nothing()
    {
        var state = InWar(9);
        int enemy = (int)Castle(state, "op_players")["id"]!;
        int mate = (int)Castle(state, "our_players")["id"]!;
        var one = new Dictionary<string, int> { ["202"] = 1 };
        Assert.Equal(-4, (int)_ann.Call("union.warPutGarrison", new { id = Mine(state), send = one })["code"]!);
        Assert.Equal(-4, (int)_ann.Call("union.warPutGarrison", new { id = enemy, send = one })["code"]!);
        // Ten food is less than the 15 that one footman costs, so the sending fails as a whole
        // with -6 and the food stays at 10.
        _server.Edit(_ann, player => player.Food = 10);
        Assert.Equal(-6, (int)_ann.Call("union.warPutGarrison", new { id = mate, send = one })["code"]!);
        Assert.Equal(10, _server.Read(_ann).Food);
        At(13, days: 1);
        Assert.Equal(-3, (int)_ann.Call("union.warPutGarrison", new { id = mate, send = one })["code"]!);
        Assert.Equal(-3, (int)_ann.Call("union.warDelGarrison", new { del = Array.Empty<object>() })["code"]!);
    }

    [Fact]
    public void A_member_takes_troops_out_of_his_own_castle()
    {
        var state = InWar(9);
        Db(db =>
        {
            // The troops are put in by hand because a member may not send any to his own castle,
            // which is refused with -4. The match is found by looking for the one with Ann's
            // castle in it.
            var match = db.Get<EmpireMatch>(
                db.Get<EmpireWorld>(EmpireWorld.Key)
                    .Matches.Values.First(m => db.Get<EmpireMatch>(m).CastleOf(_ann.Uid) is not null)
            );
            match.CastleOf(_ann.Uid)!.Garrison.Add(new(Footman, 2, 4));
            return 0;
        });
        var reply = _ann.Call(
            "union.warDelGarrison",
            new
            {
                del = new[]
                {
                    new
                    {
                        type = "202",
                        level = 2,
                        num = 1,
                    },
                },
            }
        );
        Assert.Equal(0, (int)reply["code"]!);
        // Four footmen of level 2 less one leaves three. The castle holds ten, so the room left is
        // seven.
        Assert.Equal(3, (int)reply["garrison"]![0]!["num"]!);
        Assert.Equal(10 - 3, (int)reply["castle_r"]!);
    }

    /// <summary>
    /// The seed and the two skills come back in the replay block, where the raid test looks for
    /// them: 1 and 2 at bytes 6 and 7, and 77 in the four bytes from 14.
    /// </summary>
    private JsonObject Start(ApiClient client, int castle) =>
        client.Call(
            "union.warBStart",
            new
            {
                id = $"{castle}",
                seed = 77,
                skill_attack = 1,
                skill_defence = 2,
            }
        );

    /// <summary>
    /// Carries stars and score but no info block, so it suits tests of stars and refusals. Loot
    /// goes through EndLooting.
    /// </summary>
    private JsonObject End(ApiClient client, string battle, int castle, int star, int score) =>
        client.Call(
            "union.warBEnd",
            new
            {
                id = battle,
                uid = $"{castle}",
                op_id = $"{castle}",
                star,
                score,
                castle = 1,
            }
        );

    [Theory]
    [InlineData(0, 1_000)] // nothing on the ground takes nothing
    [InlineData(1, 2_000_000_000)] // a footman takes no more than the map's stores
    public void An_empire_raid_carries_off_no_more_of_the_stores_that_its_map_shows_than_its_force_could_reach(
        byte footmen,
        int claimed
    )
    {
        _server.Arm(_ann, units: (2, 1));
        int target = (int)Castle(InWar(13), "op_players")["id"]!;
        var start = Start(_ann, target);
        var shown = ((int)start["gold"]!, (int)start["oil"]!);
        _server.Now += 100;

        Assert.Equal(0, (int)EndLooting(start, claimed, footmen)["code"]!);
        var earned = _server.Read<Earnings>(_ann);
        if (footmen == 0)
            Assert.Equal((0L, 0L), (earned.Gold, earned.Food));
        // The upper bound is what the map showed plus a thousandth and one unit, which leaves room
        // for rounding. A claim of 2,000,000,000 must come down to that.
        Assert.InRange(earned.Gold, 0, shown.Item1 * 1.001 + 1);
        Assert.InRange(earned.Food, 0, shown.Item2 * 1.001 + 1);
    }

    /// <summary>The result screen adds the guild's plunder share to the loot, and the end report's sync brings both.</summary>
    [Fact]
    public void An_empire_raid_ends_with_the_guild_plunder_share_beside_its_loot()
    {
        const int PlunderTech = 3;
        _server.Arm(_ann, units: (2, 1));
        int target = (int)Castle(InWar(13), "op_players")["id"]!;
        // The level is set after InWar, since Ann has no guild before it, and before the battle
        // ends, when the share is paid.
        Db(db =>
        {
            db.Get<Guild>(db.Get<Player>(_ann.Uid).GuildId).SetTechLevel(PlunderTech, 5);
            return 0;
        });
        var start = Start(_ann, target);
        _server.Now += 100;

        Assert.Equal(0, (int)EndLooting(start, claimed: 1_000, footmen: 1)["code"]!);
        var battle = Db(db => db.Get<BattleRecord>((string)start["battle_id"]!));
        var (gold, food) = _server.PlunderShare(battle, PlunderTech, level: 5);
        // Without this, a share of nothing would pass the sum below, which would then prove only
        // that the loot was paid.
        Assert.True(gold > 0 && food > 0);
        var earned = _server.Read<Earnings>(_ann);
        Assert.Equal((battle.Gold + gold, battle.Food + food), (earned.Gold, earned.Food));
    }

    /// <summary>Ends the raid with a report that claims so much of each store, with the footmen put down.</summary>
    private JsonObject EndLooting(JsonObject start, int claimed, byte footmen)
    {
        byte[] fresh = footmen == 0 ? [] : [2, 1, footmen];
        // Two four-byte integers give the gold and food claimed. The tenth byte counts the
        // three-byte troop entries that follow later, so it must agree with fresh: 0 for none, 1
        // for the single entry of kind 2 with its number.
        byte[] info =
        [
            .. BitConverter.GetBytes(claimed),
            .. BitConverter.GetBytes(claimed),
            0,
            (byte)(fresh.Length / 3),
            0,
            3,
            0,
            .. fresh,
            0,
            0,
            0,
        ];
        return _ann.Call(
            "union.warBEnd",
            new
            {
                id = (string)start["battle_id"]!,
                star = 0,
                score = 0,
                info = Convert.ToBase64String(info),
            }
        );
    }

    [Fact]
    public void A_raid_counts_an_attack_holds_the_castle_and_wins_stars_that_only_rise()
    {
        State();
        // Ben joins before InWar pairs the guilds. Two raiders are needed to show that a castle
        // under attack is closed to others.
        var ben = _server.Login("ben");
        Join("Sons of Vantor", ben);
        _server.Arm(_ann, castleTroops: 10);
        _server.Arm(ben, castleTroops: 10);
        var state = InWar(13);
        Assert.Equal(3, (int)state["uw_remain"]!);
        int target = (int)Castle(state, "op_players")["id"]!;

        var start = Start(_ann, target);
        Assert.Equal(0, (int)start["code"]!);
        string battle = (string)start["battle_id"]!;
        Assert.Equal(16, battle.Length);
        Assert.NotEmpty(Convert.FromBase64String((string)start["data"]!));
        Assert.IsType<JsonArray>(start["garrison"]);
        var held = Start(ben, target);
        // The castle is held for 180 seconds from the start, and t tells Ben when it comes free.
        // Ann's report 100 seconds later is still inside that time.
        Assert.Equal((-3, _server.Now + 180), ((int)held["code"]!, (long)held["t"]!));

        _server.Now += 100;
        Assert.Equal(0, (int)End(_ann, battle, target, star: 3, score: 1060)["code"]!);
        state = State();
        var castle = state["op_players"]!.AsArray().Single(c => (int)c!["id"]! == target)!;
        // Three stars were claimed with a score of 1060, and two are counted. The hold is gone as
        // soon as the raid has ended, not only after the 180 seconds.
        Assert.Equal((2, null), ((int)castle["lost_star"]!, castle["beattack"]));
        Assert.Equal((2, 2), ((int)state["our_star"]!, (int)state["uw_remain"]!));
        Assert.Equal(2, (int)_ann.Call("event.getNextAwardTime")["uw_remain"]!);

        string second = (string)Start(ben, target)["battle_id"]!;
        End(ben, second, target, star: 1, score: 1040);
        var log = _ann.Call("union.warLog");
        var raids = log["battles"]!.AsArray();
        Assert.Equal([second, battle], raids.Select(raid => (string)raid!["battle_id"]!));
        // The log runs from newest to oldest. Ben's one star is below the two already taken, so it
        // is logged as 1 but wins 0, and the castle's loss stays at 2.
        Assert.Equal([(1, 0), (2, 2)], raids.Select(raid => ((int)raid!["star"]!, (int)raid["get_star"]!)));
        Assert.Equal(2, (int)State()["op_players"]!.AsArray().Single(c => (int)c!["id"]! == target)!["lost_star"]!);

        var replay = _ann.Call("union.warReplay", new { battle_id = battle });
        byte[] block = Convert.FromBase64String((string)replay["replay"]!);
        Assert.Equal((8, 1, 2, 77), (block[5], block[6], block[7], BitConverter.ToInt32(block, 14)));
        Assert.Equal((string)start["data"]!, (string)replay["data"]!);
    }

    [Fact]
    public void A_raid_is_refused_out_of_the_fight_on_a_mate_and_once_the_attacks_are_spent()
    {
        var state = InWar(9);
        int enemy = (int)Castle(state, "op_players")["id"]!;
        Assert.Equal(-2, (int)Start(_ann, enemy)["code"]!);
        Assert.Null(_ann.Call("event.getNextAwardTime")["uw_remain"]);
        At(13, days: 1);
        state = State();
        Assert.Equal(-1, (int)Start(_ann, (int)Castle(state, "our_players")["id"]!)["code"]!);
        Assert.Equal(-1, (int)Start(_ann, 999)["code"]!);
        var targets = state["op_players"]!.AsArray().Select(c => (int)c!["id"]!).Take(4).ToList();
        // An attack is spent when the raid starts, so three starts with no end use up all three.
        // The fourth target is a fresh castle, which shows that -4 comes from the count and not
        // from a hold.
        foreach (int target in targets.Take(3))
            Assert.Equal(0, (int)Start(_ann, target)["code"]!);
        Assert.Equal(-4, (int)Start(_ann, targets[3])["code"]!);
        Assert.Equal(0, (int)State()["uw_remain"]!);

        string last = Db(db => WarRecord.Of(db, _ann.Uid).EmpireRaid!.BattleId);
        Assert.Equal(-2, (int)End(_ann, "elsewhere", targets[2], star: 3, score: 1100)["code"]!);
        // Ten minutes on, even the right battle id is too late. Neither refused report may leave a
        // star on either side.
        _server.Now += 600;
        Assert.Equal(-2, (int)End(_ann, last, targets[2], star: 3, score: 1100)["code"]!);
        Assert.Equal(0, (int)State()["op_star"]! + (int)State()["our_star"]!);
    }

    [Fact]
    public void Bots_garrison_raid_the_player_too_and_the_close_mails_the_rewards()
    {
        // The bots garrison and raid only with this on. It is set before the day begins, so their
        // acts are there when the clock jumps ahead.
        _server.Server.Context.TimedActs = true;
        var state = InWar(9);
        int me = Mine(state);
        At(11, 59, days: 1);
        state = State();
        // Less room than the castle can hold means that somebody has put troops in, and Ann has
        // sent none.
        Assert.Contains(
            state["our_players"]!.AsArray(),
            c =>
                (int)c!["id"]! != me
                && (int)c["castle_r"]!
                    < (int)_ann.Call("union.warGetGarrison", new { id = (int)c["id"]! })["castle_vol"]!
        );
        Assert.Empty(_ann.Call("union.warLog")["battles"]!.AsArray());

        At(20, 59, days: 1);
        var log = _ann.Call("union.warLog");
        var raids = log["battles"]!.AsArray();
        // Thirty is the size of a page, not the number of raids. The loop below reads up to 20
        // pages, and a page past the end just adds nothing.
        Assert.Equal(30, raids.Count);
        var times = raids.Select(raid => (long)raid!["t"]!).ToList();
        Assert.Equal(times.OrderDescending(), times);
        var all = Enumerable
            .Range(0, 20)
            .SelectMany(page => _ann.Call("union.warLog", new { begin = page * 30 })["battles"]!.AsArray())
            .ToList();
        Assert.Contains(all, raid => (int)raid!["defender"]! == me);
        Assert.Equal(2, all.Select(raid => (int)raid!["a_union"]!).Distinct().Count());
        // The bots' raids were never recorded, and the log says so.
        Assert.All(all, raid => Assert.Equal(0, (int)raid!["tape"]!));
        Assert.Equal(
            -1,
            (int)_ann.Call("union.warReplay", new { battle_id = (string)raids[0]!["battle_id"]! })["code"]!
        );

        // Empties the mailbox before the close, so that Single below finds the reward and nothing
        // older.
        _server.ClearMail(_ann);
        At(21, 15, days: 1);
        // The war closes between 21:05, when the state still answers -5, and 21:15. Asking for the
        // mail is the first call after the clock moves, so it alone must bring about the close and
        // the reward.
        var inbox = _ann.Call("message.getUserMessages")["data"]!.AsArray();
        Assert.Equal(Mail.Reward, (int)inbox.Single()!["msg_type"]!);
        var closed = State();
        Assert.Equal(-2, (int)closed["code"]!);
        Assert.Contains((string)closed["winner"]!, new[] { "our", "op", "draw" });
        var history = _ann.Call("union.warHistory")["history"]!.AsArray();
        Assert.Equal((string)closed["match_id"]!, (string)history[0]!["match_id"]!);
        var mail = Db(db => db.Get<Mailbox>(_ann.Uid).Mails.Single());
        Assert.Equal(Mail.Reward, mail.Type);
        Assert.Contains((string)closed["op_name"]!, mail.English);
        Assert.Contains((string)closed["op_name"]!, mail.Chinese);
    }

    /// <summary>A lost war pays a box for each 20 stars, a won one for each 10 and another from 20 on.</summary>
    [Theory]
    [InlineData(11, 15, false)]
    [InlineData(20, 25, true)]
    [InlineData(9, 5, false)]
    [InlineData(25, 5, true)]
    public void The_reward_mail_speaks_of_gift_boxes_only_when_it_holds_some(int ours, int theirs, bool gifts)
    {
        InWar(13);
        Db(db =>
        {
            string guild = db.Get<Player>(_ann.Uid).GuildId;
            var match = db.Get<EmpireMatch>(db.Get<EmpireWorld>(EmpireWorld.Key).Matches[guild]);
            // The guild may stand on either side of the match, so its index is looked up, and 1 -
            // side is the opponent's.
            int side = match.SideOfGuild(guild);
            (match.Sides[side].Stars, match.Sides[1 - side].Stars) = (ours, theirs);
            return 0;
        });
        _server.ClearMail(_ann);
        At(22, days: 1);
        _ann.Call("message.getUserMessages");
        var mail = Db(db => db.Get<Mailbox>(_ann.Uid).Mails.Single());
        Assert.Contains($" {ours} stars", mail.English);
        Assert.Equal(gifts, mail.English.Contains("gift boxes", StringComparison.Ordinal));
        Assert.Equal(gifts, mail.Chinese.Contains("礼盒", StringComparison.Ordinal));
        // The text is checked against what the mail really holds. By the rule above, 11 stars in a
        // lost war and 9 in a won one fall short of a first box, while 20 in a lost war just reach
        // it.
        Assert.Equal(gifts, mail.Resources.Count + mail.Items.Count > 0);
    }

    /// <summary>His castle stays in the war he left, but its result is his empire's news, not his.</summary>
    [Fact]
    public void A_member_who_left_the_empire_before_the_close_gets_no_mail_of_it()
    {
        Assert.True(Mine(InWar(13)) > 0);
        // A reply without a code counts as success here, hence the fallback to 0.
        Assert.Equal(0, (int?)_ann.Call("union.unionOp", new { cmd = "quit" })["code"] ?? 0);
        _server.ClearMail(_ann);
        At(22, days: 1);
        _ann.Call("message.getUserMessages");
        Assert.Empty(Db(db => db.Get<Mailbox>(_ann.Uid).Mails));
    }

    /// <summary>Nobody asked about the war until after its preparation, so it is paired only then.</summary>
    [Fact]
    public void A_member_who_joined_after_the_preparation_has_no_castle_and_no_mail_of_that_war()
    {
        State();
        At(13, days: 1);
        Join("Sons of Vantor");
        // Join leaves the joining time alone, so it is set here to the present, inside the fight.
        // This is what sets the case apart from InWar(13), where a pairing made just as late still
        // gives Ann a castle.
        Db(db => GuildMember.Of(db, _ann.Uid).GuildJoinedAt = _server.Now);
        Assert.Null(State()["my_id"]);
        _server.ClearMail(_ann);
        At(22, days: 1);
        _ann.Call("message.getUserMessages");
        Assert.Empty(Db(db => db.Get<Mailbox>(_ann.Uid).Mails));
    }

    [Fact]
    public void Without_timed_acts_the_bots_do_nothing_but_the_war_still_closes()
    {
        InWar(9);
        At(20, 59, days: 1);
        Assert.Empty(_ann.Call("union.warLog")["battles"]!.AsArray());
        At(22, days: 1);
        Assert.Equal(-2, (int)State()["code"]!);
    }

    [Fact]
    public void A_war_lived_in_one_catch_up_is_the_war_lived_hour_by_hour()
    {
        // The pairing takes the guilds as they are when it runs, so both pair at the same hour.
        using var other = new TestServer();
        var twin = other.Login("ann");
        // Does the steps of InWar for any server, since Join, At and State work only on _server.
        // The stars and the first page of the log are joined into one text, so a difference in any
        // of them shows.
        string Lived(TestServer server, ApiClient client, IEnumerable<int> hours)
        {
            server.Server.Context.TimedActs = true;
            client.Call("union.warState");
            server.Server.Context.Store.Transact(db =>
            {
                var call = new Call(server.Server.Context, db, new Args([]), null);
                var guild = GuildWorld.Of(call).All(call).First(g => g.Name == "Stormborn");
                guild.Members.Add(client.Uid);
                db.Get<Player>(client.Uid).GuildId = guild.Id;
            });
            foreach (int hour in hours)
            {
                server.Now = _midnight + Day + hour * 3600;
                client.Call("api.heartbeat");
                if (hour % 2 == 0)
                    client.Call("union.warState");
            }
            var state = client.Call("union.warState");
            var log = client.Call("union.warLog");
            return $"{state["our_star"]}:{state["op_star"]}:{log["battles"]!.ToJsonString()}:{log["unions"]!.ToJsonString()}";
        }
        // Range(9, 12) gives the hours 9 to 20, one call after another, against a single leap from
        // 9 to 20. What the bots do must therefore depend on the time of the war and not on when
        // or how often somebody asks.
        Assert.Equal(Lived(other, twin, Enumerable.Range(9, 12)), Lived(_server, _ann, [9, 20]));
    }

    [Fact]
    public void A_seeded_guild_has_three_past_wars_whose_raids_page_by_thirty_with_their_own_players()
    {
        State();
        var histories = Db(db =>
            db.Get<EmpireWorld>(EmpireWorld.Key).History.Values.Select(wars => wars.Count).ToList()
        );
        Assert.All(histories, count => Assert.True(count >= 3));
        Assert.Equal(Db(db => db.All<Guild>().Count(guild => guild.Members.Count > 0)), histories.Count);
        Join("Crimson Eagles");
        var history = _ann.Call("union.warHistory")["history"]!.AsArray();
        Assert.Equal(3, history.Count);
        var times = history.Select(war => (long)war!["t"]!).ToList();
        Assert.Equal(times.OrderDescending(), times);
        Assert.All(history, war => Assert.True((long)war!["t"]! < _server.Now));

        var pages = history
            .Select(war => (string)war!["match_id"]!)
            .Select(id =>
                (
                    id,
                    first: _ann.Call("union.warDetail", new { match_id = id }),
                    second: _ann.Call("union.warDetail", new { match_id = id, begin = 30 })
                )
            )
            .ToList();
        // Single demands that exactly one of the three wars has raids beyond the first 30, so the
        // seeded wars must keep to that for this test to find its two pages.
        var (_, first, second) = pages.Single(war => war.second["battles"]!.AsArray().Count > 0);
        Assert.Equal(30, first["battles"]!.AsArray().Count);
        foreach (var page in new[] { first, second })
        {
            int players = page["players"]!.AsArray().Count;
            // Attacker and defender are positions in the player list of the same page, not castle
            // ids, so they must lie from 0 to players - 1.
            Assert.All(page["battles"]!.AsArray(), raid => Assert.InRange((int)raid!["attacker"]!, 0, players - 1));
            Assert.All(page["battles"]!.AsArray(), raid => Assert.InRange((int)raid!["defender"]!, 0, players - 1));
            Assert.Contains(page["players"]!.AsArray(), player => (bool)player!["friend"]!);
            // The wars were drawn before she joined, though fought only now that she reads them.
            Assert.DoesNotContain(page["players"]!.AsArray(), player => (string)player!["uid"]! == _ann.Uid);
        }
        Assert.Equal(-1, (int)_ann.Call("union.warDetail", new { match_id = "elsewhere" })["code"]!);
    }

    [Fact]
    public void A_player_in_a_guild_before_the_first_war_call_fought_none_of_its_seeded_wars()
    {
        // Joins with no war call before it, the reverse of InWar. The past wars are drawn by the
        // history call below, when Ann is already on the member list, and must still leave her
        // out.
        Join("Crimson Eagles");
        var history = _ann.Call("union.warHistory")["history"]!.AsArray();
        Assert.Equal(3, history.Count);
        foreach (var war in history)
        {
            var players = _ann.Call("union.warDetail", new { match_id = (string)war!["match_id"]! })["players"]!;
            Assert.Contains(players.AsArray(), player => (bool)player!["friend"]!);
            Assert.DoesNotContain(players.AsArray(), player => (string)player!["uid"]! == _ann.Uid);
        }
    }

    [Fact]
    public void Scouting_shows_a_castle_with_its_garrison_and_a_castle_that_is_gone_shows_nothing()
    {
        var state = InWar(9);
        var mate = (int)Castle(state, "our_players")["id"]!;
        _ann.Call("union.warPutGarrison", new { id = mate, send = new Dictionary<string, int> { ["202"] = 2 } });
        var scout = _ann.Call("union.warScout", new { id = mate });
        Assert.Equal(0, (int)scout["code"]!);
        Assert.NotEmpty(Convert.FromBase64String((string)scout["data"]!));
        Assert.Equal(2, (int)scout["garrison"]![0]!["num"]!);
        var own = _ann.Call("union.warScout", new { id = Mine(state) });
        Assert.NotEmpty(Convert.FromBase64String((string)own["data"]!));
        var gone = _ann.Call("union.warScout", new { id = 999 });
        // An unknown castle is no error to a scout: the code is 0 and the data is missing. A raid
        // on the same id is refused with -1.
        Assert.Equal((0, null), ((int)gone["code"]!, gone["data"]));

        var rewards = _ann.Call("union.warGetReward");
        Assert.Contains(rewards["win"]!.AsArray(), row => (string)row!["type"]! == "gifts");
        Assert.NotEmpty(rewards["lost"]!.AsArray());
        Assert.NotNull(rewards["configs"]!["1"]!["reward"]);
    }

    [Fact]
    public void A_member_who_joins_after_the_pairing_gets_a_castle_only_in_the_preparation()
    {
        State();
        At(9, days: 1);
        // This call makes the pairing while Ann is still outside the guild. Without it, the call
        // after the join would pair her along with the others.
        State();
        Join("Sons of Vantor");
        var state = State();
        var all = state["our_players"]!.AsArray().Concat(state["op_players"]!.AsArray()).Select(c => (int)c!["id"]!);
        // The late castle is added after the existing ones and takes the highest id, so the
        // numbers already given out stay valid.
        Assert.Equal(all.Max(), (int)state["my_id"]!);

        var ben = _server.Login("ben");
        At(13, days: 1);
        Join("Sons of Vantor", ben);
        var fight = ben.Call("union.warState");
        // Ben joins during the fight. He may see the war, with code 0, but has no castle and no
        // attacks.
        Assert.Equal((0, null, 0), ((int)fight["code"]!, fight["my_id"], (int)fight["uw_remain"]!));
    }
}
