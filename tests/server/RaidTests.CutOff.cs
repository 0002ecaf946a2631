/*
 * Checks how the server settles a raid after the raider logs in again in the middle of it. A test
 * arms the raider, starts and reports part of a battle, logs in anew and sends the kept record
 * through Late, with Whole building its bytes. The stored battle, both players and the castle are
 * then compared with that record or, if it was refused, with the last live report. The last test
 * instead follows donated troops through a restart and checks that later battles cannot use them.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

// Raids whose game stopped in the middle: the record that the game kept, or none, and troops given to the guild.
public sealed partial class RaidTests
{
    private const int Footman = 202;

    [Fact]
    public void A_raid_whose_game_stopped_ends_as_its_kept_record_shows_it_once_on_both_sides()
    {
        _test.Arm(_raider, castleTroops: 4, units: (2, 50));
        Start();
        // A slot is three bytes, the first being the unit's storage key and the third the number
        // used, so this reports five of the fifty.
        Report("replay.inBattle", stars: 0, score: 12, looted: 100, fresh: [2, 1, 5]);
        // Taken after the first report, so the raider's gold already includes the 100 looted so
        // far.
        var before = (_test.Read(_raider), _test.Read(_victim));

        // The game was killed after more footmen and the castle went down, and starts again.
        _raider.Login("raider");
        // The new login closes the ordinary way to end the battle; from here it can be settled
        // only through replay.endCutOff.
        Assert.Equal(RaidBattles.NoSuchBattle, Code(Report("replay.endBattle", stars: 0, score: 22, looted: 132)));
        var late = Late(
            "replay.endBattle",
            Whole(score: 22, looted: 132, [2, 1, 20], [0, 0, 0, 0, 9, 0], castle: true)
        );
        Assert.Equal(0, Code(late));
        var storage = _raider.Call("api.getRoleVar")["tr"]!["c"]!.ToJsonString();
        // The record settles once. Sending it again must not take troops or gold a second time.
        Assert.Equal(CutOffBattles.NothingToSettle, Code(late = Late("replay.endBattle", Whole(22, 132, [2, 1, 20]))));

        var (raider, victim) = (_test.Read(_raider), _test.Read(_victim));
        // 50 - 20 = 30 remain. The kept record gives the total used, so the five reported earlier
        // are not taken again.
        Assert.Equal(("[2,30]", 30), (storage, raider.Army.Storage[2]));
        // Only the difference is paid, 132 - 100 = 32, while the victim loses the full 132 of his
        // 2000. Honour stays as it was on both sides.
        Assert.Equal((before.Item1.Gold + 32, before.Item1.AchievePoint), (raider.Gold, raider.AchievePoint));
        Assert.Equal((2000 - 132, before.Item2.AchievePoint), (victim.Gold, victim.AchievePoint));
        Assert.Equal(0, (int)VictimLogin()["login"]!);
        _test.Server.Context.Store.Transact(db =>
        {
            var battle = db.Get<BattleRecord>(_battle);
            // Single also proves that the slot grew from 5 to 20 in place and no second slot was
            // added.
            Assert.Equal(
                (0, 22, 132, true, true, new BattleRecord.UsedSlot(2, 1, 20)),
                (battle.Stars, battle.Percent, battle.Gold, battle.IsOver, battle.Castle, battle.Troops.Single())
            );
            Assert.Equal([0, 0, 0, 0, 9, 0], db.Get<BattleTape>(_battle).Stream);
            // The record says the castle was put down, so its four troops are spent.
            Assert.Equal(
                "[]",
                new Village(db, _raider.Uid).OfKind(Kinds.Castle).Single()["solider_list"]!.ToJsonString()
            );
        });
    }

    /// <summary>
    /// The live report had five of unit 2. A kept record may raise that, as 20 did above, but 4
    /// would take some back. In the second case the stream does not continue what was reported, and
    /// in the third 51 exceeds the 50 stored.
    /// </summary>
    [Theory]
    [InlineData("a slot that the reports had differs", new byte[] { 2, 1, 4 }, new byte[] { 0, 0, 0, 0, 9, 0 })]
    [InlineData("the stream that the reports brought is not its start", new byte[] { 2, 1, 9 }, new byte[] { 0, 1, 0 })]
    [InlineData("more than the storage held", new byte[] { 2, 1, 51 }, new byte[] { 0, 0, 0, 0, 9, 0 })]
    public void A_kept_record_is_bounded_as_any_report_and_one_that_is_refused_gives_the_battle_up(
        string fault,
        byte[] slots,
        byte[] stream
    )
    {
        _test.Arm(_raider, castleTroops: 4, units: (2, 50));
        Start();
        Report("replay.inBattle", stars: 0, score: 12, looted: 100, fresh: [2, 1, 5]);
        _raider.Login("raider");
        Assert.True(Code(Late("replay.endBattle", Whole(22, 132, slots, stream))) < 0, fault);
        // This record would keep within the bounds, but the refusal has already given the battle
        // up, so there is no second chance.
        Assert.Equal(CutOffBattles.NothingToSettle, Code(Late("replay.endMatch", Whole(22, 132, [2, 1, 9]))));

        // Nothing shows what was not put down, so all that went into the battle is spent; it stands as reported.
        Assert.Equal("[]", _raider.Call("api.getRoleVar")["tr"]!["c"]!.ToJsonString());
        Assert.Equal(CutOffBattles.NothingToSettle, Code(Late("replay.endBattle", Whole(22, 132, [2, 1, 9]))));
        _test.Server.Context.Store.Transact(db =>
        {
            var battle = db.Get<BattleRecord>(_battle);
            // The battle keeps the last live report, 12 percent and 100 gold, and nothing of the
            // refused record's 22 and 132.
            Assert.Equal((12, 100, true), (battle.Percent, battle.Gold, battle.IsOver));
            Assert.Equal(
                "[]",
                new Village(db, _raider.Uid).OfKind(Kinds.Castle).Single()["solider_list"]!.ToJsonString()
            );
        });
    }

    [Fact]
    public void Troops_given_to_the_guild_leave_the_storage_at_a_reload_and_no_battle_deploys_them_too()
    {
        _test.Edit(_raider, player => (player.CastleRepaired, player.Army.Storage[2]) = (true, 20));
        var guilds = _raider.Call("union.getRandomUnions", new { number = 20 })["unions"]!.AsArray();
        // A guild with restriction -1 is picked because the test needs to be let in at once.
        var guild = (string)guilds.First(row => (int)row!["restriction"]! == -1)!["union_id"]!;
        Assert.True((bool)_raider.Call("union.unionOp", new { cmd = "add", union_id = guild })["ret"]!);
        var chat = _test.Server.Context.Service<ChatService>();
        var (ask, bot) = _test.Server.Context.Store.Transact(db =>
        {
            // OfType drops the members for whom no bot was found, so the request is posted in the
            // name of a bot.
            var asker = db.Get<Guild>(guild).Members.Select(db.Find<GuildBot>).OfType<GuildBot>().First();
            return (chat.TroopAsks.PostTroopRequest(db, guild, asker, 20, []), asker.Id);
        });
        // Two gifts of one footman each bring the storage from 20 to 18.
        for (var i = 0; i < 2; i++)
            Assert.True((bool)_raider.Call("union.sendSoldier", Gift(ask, bot))["ret"]!);

        // Before any sync: a battle's sync that takes all twenty out may deploy only the eighteen not given.
        Start();
        // The sync takes out all twenty, which the raider's game may still show, but two are given
        // away, so the deployment is refused as not held.
        var deploying = Request(stars: 0, score: 10, looted: 0, fresh: [2, 1, 20]);
        deploying["cmd"] = JsonNode.Parse("""{"tr": [[9, 2, 20]]}""");
        Assert.Equal(ReportBounds.NotHeld, Code(_raider.Call("replay.inBattle", deploying)));
        // Ends the battle with nothing used, so that the eighteen remain for the next one.
        Assert.Equal(0, Code(Report("replay.endBattle", stars: 0, score: 0, looted: 0)));

        // The server stops with the gift kept; the donor's game loads the village again and shows what it holds.
        _test.Restart();
        _raider.Login("raider");
        Assert.Equal("[2,18]", _raider.Call("api.getRoleVar")["tr"]!["c"]!.ToJsonString());
        // The same victim is attacked again, so the raider's recent opponents and the victim's
        // shield are cleared first.
        _test.Edit<Raiding>(_raider, raiding => raiding.RecentOpponents.Clear());
        _test.Edit(_victim, player => player.ShieldEndTime = 0);
        Start();
        deploying = Request(stars: 0, score: 10, looted: 0, fresh: [2, 1, 20]);
        Assert.Equal(ReportBounds.NotHeld, Code(_raider.Call("replay.inBattle", deploying)));
        deploying = Request(stars: 0, score: 10, looted: 0, fresh: [2, 1, 18]);
        deploying["cmd"] = JsonNode.Parse("""{"tr": [[9, 2, 18]]}""");
        Assert.Equal(0, Code(_raider.Call("replay.inBattle", deploying)));
        // A unit used up loses its entry in the storage and is not kept with a count of 0.
        Assert.False(_test.Read(_raider).Army.Storage.ContainsKey(2));
    }

    private static object Gift(string request, string receiver) =>
        new
        {
            receive_id = receiver,
            message_id = request,
            soldier_data = new
            {
                avatar_id = Footman,
                level = 1,
                vol = 1,
            },
        };

    /// <summary>
    /// Wraps the report with the name of the call the game would have made. The code is left
    /// unchecked so that tests can examine refusals.
    /// </summary>
    private JsonObject Late(string api, JsonObject report) =>
        _raider.Call("replay.endCutOff", new JsonObject { ["api"] = api, ["report"] = report });

    /// <summary>The whole raid as the game keeps it on disk: every slot used and the stream from the start.</summary>
    private JsonObject Whole(int score, int looted, byte[] slots, byte[]? stream = null, bool castle = false)
    {
        stream ??= [0, 0, 0, 0, 9, 0];
        // A 13-byte head comes before the slots and the stream: loot in four bytes, four zero
        // bytes, a zero, the slot count, a zero and the stream length in two. One slot and a
        // six-byte stream make 13 + 3 + 6 = 22 bytes. The slots must come in whole threes, or the
        // count would not match the bytes.
        byte[] info =
        [
            .. BitConverter.GetBytes(looted),
            .. BitConverter.GetBytes(0),
            0,
            (byte)(slots.Length / 3),
            0,
            .. BitConverter.GetBytes((ushort)stream.Length),
            .. slots,
            .. stream,
        ];
        // The gold is what the victim has left of 2000, so 132 looted gives 1868; it must agree
        // with the loot in the info bytes.
        var report = new JsonObject
        {
            ["id"] = _battle,
            ["uid"] = _victim.Uid,
            ["star"] = 0,
            ["score"] = score,
            ["info"] = Convert.ToBase64String(info),
            ["whole"] = 1,
            ["gold"] = 2000 - looted,
        };
        // The key is left out altogether when the castle was not used.
        if (castle)
            report["castle"] = 1;
        return report;
    }
}
