/*
 * Puts Ann and Ben on one server and mixes honest calls, which set the scene or show that the fair
 * way still works, with batches of calls that must fail. Refused passes each batch to
 * ForgedCalls.LeaveAllAsItWas with its rule for what counts as a refusal. A batch relies on the
 * state that the honest calls before it have left, so moving one of those can change why a lie is
 * refused. Where a rule depends on time, the test moves Now itself.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>
/// A client of its own making, sending well-formed lies to the market, the guilds, the activities and the tile game,
/// takes nothing from another player and mints nothing: each lie is refused and leaves the whole store as it was.
/// </summary>
public sealed class OutsideClientTests : IDisposable
{
    private const string Gold = "2010001";
    private const int TileWin = 7912;

    private readonly TestServer _test = new();
    private readonly ApiClient _ann;
    private readonly ApiClient _ben;

    public OutsideClientTests()
    {
        (_ann, _ben) = (_test.Login("ann"), _test.Login("ben"));
        // Both start with the same funds, so a refused purchase is not down to an empty purse
        // unless a test lowers the gold first.
        foreach (var client in new[] { _ann, _ben })
            _test.Edit(
                client,
                player => (player.CastleRepaired, player.TownLevel, player.Gold, player.Gem) = (true, 6, 100_000, 500)
            );
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_market_sells_a_lot_once_and_no_one_reaches_another_players_shelf()
    {
        // With other Gold items cleared away, the 20 given here split into ten on the shelf and
        // ten in the bag, which makes a count of 11 one too many.
        _test.EditBag(_ann, bag => bag.Items.RemoveAll(item => item.Code == Gold));
        _test.Give(_ann, Gold, stack: 20);
        // A valid order. The lies below copy it and change the fields they name, so the rest of
        // the order gives no cause for refusal.
        var stock = new
        {
            shelf = 0,
            id = Gold,
            count = 10,
            money = 0,
            price = 15_000,
        };
        Assert.Equal(0, Code(_ann.Call("shop.mktStock", stock)));
        var annLot = _ben.Call("shop.mktShopping")["goods"]!
            .AsArray()
            .Single(lot => (string)lot!["seller"]! == _test.Read(_ann).Nickname)!;

        // A request names only a shelf number, which means the caller's own shelf: Ben's shelf 0
        // is empty, so he cannot reach Ann's through it. Ann in turn cannot buy her own lot,
        // collect before a sale, or withdraw goods that she has only just stocked.
        Refused(
            (_ben, "shop.mktWithdraw", new { shelf = 0, id = Gold }),
            (_ben, "shop.mktCollect", new { shelf = 0 }),
            (_ben, "shop.mktVend", new { gid = "s-made-up" }),
            (_ann, "shop.mktVend", new { gid = (string)annLot["gid"]! }),
            (_ann, "shop.mktCollect", new { shelf = 0 }),
            (_ann, "shop.mktWithdraw", new { shelf = 0, id = Gold }),
            (_ann, "shop.mktStock", stock with { shelf = 1, count = 11 }),
            (_ann, "shop.mktStock", stock with { shelf = 1, count = -5 }),
            (_ann, "shop.mktStock", stock with { shelf = 1, price = -1 }),
            (_ann, "shop.mktStock", stock with { shelf = 1, money = 2 }),
            (_ann, "shop.mktStock", stock with { shelf = 1, count = 1, money = 6, price = 10 })
        );

        // Too poor to pay: nothing moves; then a fair sale, which neither side can repeat.
        _test.Edit(_ben, player => player.Gold = 14_999);
        // Ben is one gold short of the price.
        Refused((_ben, "shop.mktVend", new { gid = (string)annLot["gid"]! }));
        // The exact price, so the sale must leave him with nothing.
        _test.Edit(_ben, player => player.Gold = 15_000);
        // Her stores with room for the takings, which go no further than they hold.
        int room = _test.GoldRoom(_ann);
        // Leaves space for exactly 15,000, so Ann must end at room; a smaller payment or a second
        // one would show in the last check or be refused here.
        _test.Edit(_ann, player => player.Gold = room - 15_000);
        Assert.Equal(0, Code(_ben.Call("shop.mktVend", new { gid = (string)annLot["gid"]! })));
        Assert.Equal(0, Code(_ann.Call("shop.mktCollect", new { shelf = 0 })));
        // After the sale and the collection, the gid is spent and the shelf empty, so the buyer
        // cannot buy again and the seller gets neither more gold nor her goods back.
        Refused(
            (_ben, "shop.mktVend", new { gid = (string)annLot["gid"]! }),
            (_ann, "shop.mktCollect", new { shelf = 0 }),
            (_ann, "shop.mktWithdraw", new { shelf = 0, id = Gold })
        );
        Assert.Equal((0, room), (_test.Read(_ben).Gold, _test.Read(_ann).Gold));
    }

    [Fact]
    public void No_resident_sells_a_lot_for_less_than_residents_pay_for_one()
    {
        // Residents buy a player's lot at up to three quarters of the highest price.
        var highest = _test
            .Server.Context.Content.Rows("SellItems", "sellItemConig")
            .ToDictionary(row => (string)row["mItemCode"]!, row => (int)row["mBuyResMaxValue"]!);
        // Gathers the market's lots over thirty days, one listing a day, as a single day shows
        // only a few items.
        var lots = new List<JsonNode>();
        for (int day = 0; day < 30; day++, _test.Now += 86_400)
            lots.AddRange(_ben.Call("shop.mktShopping")["goods"]!.AsArray().Select(lot => lot!));
        // The division comes before the count and rounds down: a highest price of 2000 gives 1500
        // a piece, so ten may not cost less than 15,000. A cheaper lot could be stocked again and
        // sold to residents at a profit, over and over.
        Assert.All(
            lots,
            lot => Assert.True((int)lot["price"]! >= highest[(string)lot["id"]!] * 3 / 4 * (int)lot["count"]!, $"{lot}")
        );
    }

    [Fact]
    public void A_guild_member_claims_only_what_his_rank_his_day_and_his_membership_allow()
    {
        // Cat stays outside the first guild, so that she can serve as the stranger in the refused
        // calls, and founds the second one later.
        var cat = _test.Login("cat");
        string guild = (string)Found(_ann, "Lantern")["union_id"]!;
        Assert.True((bool)_ben.Call("union.unionOp", new { cmd = "add", union_id = guild })["ret"]!);
        // The ids are fetched from the server so that the lies below name a gift and a package
        // that exist, and are refused for who asks or when.
        int gift = (int)_ben.Call("union.requestGifts")["gifts"]![0]!["id"]!;
        int package = (int)_ben.Call("union.getLeaderGifts")["gifts"]![0]!["id"]!;
        Assert.Equal(0, Code(_ben.Call("union.drawGift", new { id = gift })));
        var tasks = _ben.Call("union.getTasks")["tasks"]!.AsArray();
        // Gives the server deeds of its own to count, which makes the first claim below a fair
        // one.
        _test.DoAGreatDeal(_ben);
        var task = tasks[0]!;
        // The index counts from one, so index 1 goes with tasks[0]. The value is the client's own
        // boast.
        var claim = new
        {
            index = 1,
            id = (int)task["id"]!,
            value = 1_000_000_000,
            claimed = true,
        };
        Assert.Equal(0, Code(_ben.Call("union.updateTask", new { tasks = new[] { claim } })));

        // The first calls repeat what was already drawn or claimed, or name a task that does not
        // match its index. Then Ben, a plain member, tries a leader's powers over gifts, ranks and
        // members, and Ann, the founder, tries to send a package to Cat, who is not in the guild.
        // Cat's own calls fail because she has no part in it.
        Refused(
            (_ben, "union.drawGift", new { id = gift }),
            (_ben, "union.updateTask", new { tasks = new[] { claim } }),
            (_ben, "union.updateTask", new { tasks = new[] { claim with { index = 5 } } }),
            (
                _ben,
                "union.updateTask",
                new { tasks = new[] { claim with { index = 2, id = (int)tasks[1]!["id"]! + 1 } } }
            ),
            (_ben, "union.SendLeaderGift", new { id = package, tarID = _ben.Uid }),
            (_ann, "union.SendLeaderGift", new { id = package, tarID = cat.Uid }),
            (_ben, "union.updateMemberResponsibility", new { member_uid = _ben.Uid, rsp_val = 3 }),
            (_ben, "union.updateMemberResponsibility", new { member_uid = _ann.Uid, rsp_val = 1 }),
            (_ben, "union.appointKingHand", new { uid = _ben.Uid }),
            (_ben, "union.exchangeRole", new { change_uid = _ann.Uid }),
            (_ben, "union.unionOp", new { cmd = "kick", kick_uid = _ann.Uid }),
            (cat, "union.unionOp", new { cmd = "kick", kick_uid = _ben.Uid }),
            (_ben, "union.buyTask", new { index = 4, type = 3 }),
            (cat, "union.updateTask", new { tasks = new[] { claim } })
        );

        // Moving to another guild the same day brings the same tasks, already claimed, today's game master's gift,
        // drawn already, and none of the gifts that came before him.
        string other = (string)Found(cat, "Ember")["union_id"]!;
        int master = (int)cat.Call("union.requestGifts")["gifts"]![0]!["id"]!;
        // Its time of arrival is now, two hours before Ben joins, so it belongs to those who were
        // members by then.
        var bought = new GuildGift
        {
            Id = 99,
            SenderId = cat.Uid,
            Gem = 50,
            Count = 5,
            CameAt = _test.Now,
            Expiry = _test.Now + 86_400,
        };
        // Written straight into the store, so the test needs no purchase to get such a gift.
        _test.Server.Context.Store.Transact(db => GuildVault.Of(db, other).Gifts.Add(bought));
        Assert.True((bool)_ben.Call("union.unionOp", new { cmd = "quit" })["ret"]!);
        _test.Now += 2 * 3600;
        Assert.True((bool)_ben.Call("union.unionOp", new { cmd = "add", union_id = other })["ret"]!);
        // The claim and the gift were used up in the first guild, and changing guilds must not
        // make them fresh.
        Refused(
            (_ben, "union.updateTask", new { tasks = new[] { claim } }),
            (_ben, "union.drawGift", new { id = master }),
            (_ben, "union.drawGift", new { id = bought.Id })
        );
        // Ben sees only the game master's gift, with state 1 as he has drawn it; the earlier gift
        // is not even listed.
        var listed = _ben.Call("union.requestGifts")["gifts"]!.AsArray();
        Assert.Equal([(master, 1)], listed.Select(row => ((int)row!["id"]!, (int)row["state"]!)));
        // Cat was a member when the gift came and can draw it, which shows that the gift itself is
        // valid and Ben was refused for joining late.
        Assert.Equal(0, Code(cat.Call("union.drawGift", new { id = bought.Id })));
    }

    [Fact]
    public void Activities_pay_each_reward_once_and_only_for_what_the_server_has_seen()
    {
        Assert.Equal(0, Code(_ben.Call("event.getWelfares")));
        // Two rewards that Ben has earned are paid once here; the batch below starts by asking for
        // both again.
        Assert.Equal(0, Code(_ben.Call("event.getWelfareReward", new { id = 4104 })));
        Assert.Equal(0, Code(_ben.Call("event.getWelfareReward", new { id = 4206 })));
        // The reply holds other values beside the activities, so the first object with a "start"
        // is taken, and its key is the id.
        var activity = _ben.Call("event.getActivities")
            .First(pair => pair.Value is JsonObject { } a && a["start"] is not null)
            .Key;
        int racer = (int)_ben.Call("event.getRaceState")["units"]![0]!["id"]!;
        // Without these two items in the bag, Ben has nothing to spend on a roll, for or against
        // the racer.
        _test.EditBag(_ben, bag => bag.Items.RemoveAll(item => item.Code is "2040006" or "2040007"));

        // After the two repeats come rewards not yet earned, calls that do not fit the welfare
        // they name, places and scores that Ben never reached, and online time that has not
        // passed.
        Refused(
            (_ben, "event.getWelfareReward", new { id = 4104 }),
            (_ben, "event.getWelfareReward", new { id = 4206 }),
            (_ben, "event.getWelfareReward", new { id = 4108 }),
            (_ben, "event.getWelfareReward", new { id = 4105 }),
            (_ben, "event.getWelfareReward", new { id = 4112 }),
            (_ben, "event.joinWelfare", new { id = 4104 }),
            (_ben, "event.resetWelfare", new { id = 4100 }),
            (_ben, "event.getScoreReward", new { id = activity }),
            (_ben, "event.getStepReward", new { id = activity }),
            (_ben, "event.getLeadboardReward", new { id = activity, rank = 1 }),
            (_ben, "event.rollDice", new { id = racer, upVote = true }),
            (_ben, "event.rollDice", new { id = racer, upVote = false }),
            (_ben, "item.answer", new { id = 1, answer = 2 }),
            (_ben, "api.rewardOnline", new { stage = 2 }),
            (_ben, "api.rewardOnline", new { stage = 1 })
        );

        // Time after a goodbye, or in a long silence, is not online, though the login still holds.
        _ben.Call("api.offline");
        _test.Now += 400;
        // 400 seconds is more than the 301 that suffice below, so it is the goodbye that keeps
        // them from counting.
        Refused((_ben, "api.rewardOnline", new { stage = 1 }));
        _ben.Call("api.heartbeat");
        _test.Now += 3600;
        // An hour between two calls is taken as silence, even though a heartbeat came before it.
        Refused((_ben, "api.rewardOnline", new { stage = 1 }));
        _ben.Call("api.heartbeat");
        // A shorter gap after a heartbeat does count, and 301 seconds are enough for the first
        // stage.
        _test.Now += 301;
        Assert.Equal(0, Code(_ben.Call("api.rewardOnline", new { stage = 1 })));
    }

    [Fact]
    public void A_lantern_riddle_to_be_answered_in_words_does_not_hand_out_its_answer()
    {
        var riddles = _test.Server.Context.Content.Json("server/riddles.json")["riddles"]!.AsArray();
        // A riddle without "right" has no choices and is answered in words; its answer is the
        // second entry of "en". These are the texts that must not reach the client.
        var answers = riddles.Where(r => r!["right"] is null).Select(r => (string)r!["en"]![1]!).ToHashSet();
        string lantern = _test.ReadBag(_ben).Items.First(item => item.Code == "2040005").Guid;
        // Each of the forty uses needs a lantern. The test does not choose which riddle comes, so
        // it tries many.
        _test.EditBag(_ben, bag => bag.Items.Find(item => item.Guid == lantern)!.Stack = 40);
        for (int i = 0; i < 40; i++)
        {
            // The puzzle starts with the riddle's id, and the words to choose from begin at its
            // third entry. For a riddle answered in words, those are a single empty string.
            var puzzle = _ben.Call("item.useItem", new { item_guid = lantern, type = 13 })["puzzle"]!.AsArray();
            var riddle = riddles.Single(r => (int)r!["id"]! == (int)puzzle[0]!)!;
            if (riddle["right"] is null)
                Assert.Equal([""], puzzle.Skip(2).Select(word => (string)word!));
            Assert.DoesNotContain(puzzle.Skip(2), word => answers.Contains((string)word!));
        }
    }

    [Fact]
    public void A_tile_result_is_one_for_the_level_handed_out_within_the_time_since()
    {
        (ApiClient, string, object) Result(int result, int tiles, int elapsed) =>
            (
                _ben,
                "event.setTileResult",
                new
                {
                    result,
                    tiles,
                    elapsed,
                }
            );

        // No level has been handed out yet, so there is nothing that a result could belong to.
        Refused(Result(TileWin, 3, 30));
        var level = _ben.Call("event.getTileConfig", new { seed = 1, diff = 0 });
        int tiles = (int)level["tiles"]!;
        _test.Now += 60;
        // No hand clears the level in no time: four matches a second at most.
        Assert.True(tiles >= 15);
        // Tiles go in threes, so four matches a second clear 12 tiles: 60 tiles need 5 seconds,
        // and 60 / 12 - 2 = 3 is too quick. 3,600 seconds is more than the 60 that have passed,
        // three tiles more or less is one match off the level, and 1 is not the code of a win.
        Refused(
            Result(TileWin, tiles, 0),
            Result(TileWin, tiles, tiles / 12 - 2),
            Result(TileWin, tiles, 3_600),
            Result(TileWin, tiles - 3, 30),
            Result(TileWin, tiles + 3, 30),
            Result(1, tiles, 30),
            Result(TileWin, tiles, -1)
        );
        var (_, api, fair) = Result(TileWin, tiles, 30);
        Assert.Equal(0, Code(_ben.Call(api, fair)));
        // A level takes one result. This one is quicker and would otherwise be a better record, so
        // the 30 seconds checked below show that it left no trace.
        Refused(Result(TileWin, tiles, 20));
        Assert.Equal(
            (tiles, 30),
            (_test.Read<TileRecord>(_ben).TileBestTiles, _test.Read<TileRecord>(_ben).TileBestSeconds)
        );
    }

    /// <summary>
    /// Founds a guild with the client as its leader and returns the reply, from which the callers
    /// read the new union_id.
    /// </summary>
    private static JsonObject Found(ApiClient client, string name) =>
        client.Call(
            "union.createUnion",
            new
            {
                name,
                flag = 3,
                restriction = -1,
            }
        );

    /// <summary>Each call is refused (a negative code, or "ret" false where the client shows a tip) and changes nothing.</summary>
    private void Refused(params (ApiClient Client, string Api, object Args)[] calls) =>
        ForgedCalls.LeaveAllAsItWas(
            _test,
            reply => Code(reply) < 0 || reply["ret"] is JsonValue ret && !(bool)ret,
            calls
        );

    private static int Code(JsonObject reply) => ForgedCalls.Code(reply);
}
