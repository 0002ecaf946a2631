/*
 * Drives the server's profile, portrait, shop, gift and gift-code calls through a logged-in test
 * client and checks replies against stored state. The constructor replaces the shop and
 * banned-word content, clears the sales, logs in and sets 150 gems and 10 event score, so the
 * balances expected below are worked out from those figures. Most requests go through Call, which
 * asserts the reply code before handing the reply back. Direct edits through the test server stand
 * in for progress the player would otherwise have to earn.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class ProfileAndShopTests : IDisposable
{
    private const string Iron = ItemCatalog.Iron;
    /// <summary>
    /// Expected sums come from this table: shield 2001 costs 100 gems and lasts 1000 seconds, gift
    /// 6001 costs 30 gems, and exchange 9000 costs 8 event score. Changing a number here breaks the
    /// assertions that use it.
    /// </summary>
    private const string Shop = $$"""
        {"m_Shield": [{"m_Id": 2001, "m_Remain": 1000, "m_Out": 100}],
         "m_Gifts": [{"m_Id": 6001, "price": 30, "item_code": "{{Iron}}", "num": 5},
                     {"m_Id": 6002, "price": 1, "item_code": "2060001", "num": 1}],
         "m_Exchange": [{"m_Id": 6001, "mShopId": 9000, "mCrystalNum": 8, "IsOpen": true}]}
        """;

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public ProfileAndShopTests()
    {
        var content = _test.Server.Context.Content;
        content.Override("ShopItems", JsonNode.Parse(Shop)!);
        content.Override("BanString", JsonNode.Parse("""{"banString": ["rude"]}""")!);
        // Lists 6001 as a shop code that may be sent as a gift; the sendGift tests depend on it.
        content.Table("ItemAssets")["cnf_item_Sendable"] = new JsonArray(6001);
        // Prices here are the list's, whatever the week's sales; a test that wants a sale sets it.
        _test.SetSales("[]");
        _client = _test.Login();
        _test.Edit(_client, player => (player.Gem, player.EventScore) = (150, 10));
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_first_name_is_free_and_the_next_takes_a_card()
    {
        // The banned word is matched without regard to case and masked letter for letter, so
        // "RUDEly" comes back as "****ly". Neither this refusal nor the blank name uses up the
        // free change, which still works two lines on.
        Assert.Equal("****ly", (string)Call("api.changeName", new { nickname = "RUDEly" }, -1)["result"]!["data"]!);
        Call("api.changeName", new { nickname = "  " }, Codes.Malformed);
        Call("api.changeName", new { nickname = "凯撒" });
        Call("api.changeName", new { nickname = "Brutus" }, -2);
        Assert.Equal("凯撒", _test.Read(_client).Nickname);

        // Buying 6002 yields the item that pays for a rename. The stack is compared with the one
        // in the purchase reply, so the test does not depend on how many the account already held.
        var card = Call("shop.buyItem", new { shop_code = 6002, num = 1 })["items"]![0]!;
        var renamed = Call("api.changeName", new { nickname = "Brutus", use_item = (string)card["item_guid"]! });
        Assert.Equal((int)card["stack"]! - 1, (int)renamed["result"]!["item"]!["stack"]!);
    }

    [Fact]
    public void A_portrait_must_be_earned_before_it_is_worn()
    {
        var centurion = new { id = 3031 };
        // Wearing a locked portrait gives -2, and unlocking one not yet earned gives -4. Hero 601
        // at level 999 then meets the condition, and unlocking still has to come before wearing.
        Call("invite.setHead", centurion, -2);
        Call("invite.unlockHead", centurion, -4);
        _test.Edit<HeroRoster>(_client, roster => roster.Heroes.Add(new Hero { Id = 601, Level = 999 }));
        Call("invite.unlockHead", centurion);
        Call("invite.setHead", centurion);
        Assert.Equal(3031, _test.Read(_client).Head);
    }

    [Fact]
    public void Purchases_are_charged_in_their_own_currency_and_refused_when_too_dear()
    {
        // The request carries the largest possible timestamp, yet the shield must end at the
        // server's own Now + 1000.
        var shield = new { item_list = new[] { 2001 }, timestamp = int.MaxValue };
        Assert.Equal(50, (int)Call("api.cmdsCall", shield)["gem"]!);
        // 50 gems are left against a price of 100. The end time read next shows that the refused
        // purchase did not extend the shield.
        Call("api.cmdsCall", shield, -1);
        Assert.Equal(_test.Now + 1000, _test.Read(_client).ShieldEndTime);

        // 10 - 8 leaves 2 event score, too little for a second exchange. Gems are untouched by it,
        // so the next purchase goes from 50 to 20.
        Assert.Equal(2, (int)Call("shop.buyItem", new { shop_code = 9000, num = 1 })["event_score"]!);
        Call("shop.buyItem", new { shop_code = 9000, num = 1 }, -5);
        Assert.Equal(20, (int)Call("shop.buyItem", new { shop_code = 6001, num = 1 })["gem"]!);
    }

    /// <summary>
    /// The list price is 30. Day 1 comes before the sale, day 3 gives 30 * 80 / 100 = 24, day 5
    /// takes the fixed 9 over the percentage, and day 6 is back at 30 because "to" is exclusive.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(3, 24)]
    [InlineData(5, 9)]
    [InlineData(6, 30)]
    [InlineData(1, 30, 3)] // three at a time cost three times
    public void A_running_sale_sets_what_a_diamond_pack_costs_as_the_shop_shows_it(int day, int price, int count = 1)
    {
        // A fifth off the catalogue from the second day to the sixth; the pack's own price wins on the fifth day.
        _test.SetSales(
            """
            [{"type": 5, "tar": 6, "vt": 1, "val": 80, "from": 2, "to": 6},
             {"type": 5, "tar": 6001, "vt": 0, "val": 9, "from": 5, "to": 6}]
            """
        );
        // Moves to the next turn of the calendar and then day whole days on, so days count from
        // zero. The extra 1 puts the clock just past the day's boundary.
        _test.Now = ActivityCalendar.StartOf(ActivityCalendar.TurnOf(_test.Now) + 1) + day * ActivityCalendar.Day + 1;
        Assert.Equal(150 - price * count, (int)Call("shop.buyItem", new { shop_code = 6001, num = count })["gem"]!);
    }

    /// <summary>
    /// Sending needs 1000 honour and town level 5. The reply's "v" is the shortfall: 1000 - 999 = 1
    /// honour, or 5 - 1 = 4 levels. Code -12 stands for honour and -11 for town level.
    /// </summary>
    [Theory]
    [InlineData(999, 5, -12, 1)]
    [InlineData(0, 9, -12, 1000)]
    [InlineData(1000, 4, -11, 1)]
    [InlineData(5000, 1, -11, 4)]
    public void A_giver_short_of_honour_or_town_level_is_told_what_he_lacks_and_keeps_his_goods(
        int honour,
        int town,
        int code,
        int lacking
    )
    {
        var friend = _test.Login("friend");
        // A new account has a welcome mail, which would spoil the empty-mailbox check at the end.
        _test.ClearMail(friend);
        _test.Edit(_client, player => (player.AchievePoint, player.TownLevel) = (honour, town));
        var paid = Call("shop.sendGift", new { receive_id = friend.Uid, shop_code = 6001 }, code);
        // The balance is still 150, so the refused gift was not charged.
        Assert.Equal((lacking, 150), ((int)paid["v"]!, _test.Read(_client).Gem));
        var iron = _test.Give(_client, Iron);
        var free = Call(
            "item.present",
            new
            {
                receive_id = friend.Uid,
                item_guid = iron,
                count = 1,
            },
            code
        );
        Assert.Equal(lacking, (int)free["v"]!);
        Assert.Empty(friend.Call("message.getUserMessages")["data"]!.AsArray());
    }

    [Fact]
    public void A_gift_arrives_by_mail_and_is_collected_once()
    {
        var friend = _test.Login("friend");
        _test.Edit(_client, player => (player.AchievePoint, player.TownLevel) = (1000, 5));
        // An unknown receiver is refused without a charge: the next gift still starts from 150 and
        // leaves 120.
        Call("shop.sendGift", new { receive_id = "nobody", shop_code = 6001 }, -2);
        Assert.Equal(120, (int)Call("shop.sendGift", new { receive_id = friend.Uid, shop_code = 6001 })["gem"]!);

        // The welcome mail comes with every new account; the gift is the one with an item.
        var gift = friend.Call("message.getUserMessages")["data"]!
            .AsArray()
            .First(mail => mail!["items"]!.AsArray().Count > 0);
        var read = new { ids = new[] { (string)gift!["msg_guid"]! } };
        Assert.Equal(Iron, (string)friend.Call("message.readMessages", read)["items"]![0]!["item_code"]!);
        // The mail can be read again, but its goods are handed out once, so the second reading
        // reports 0.
        Assert.Equal(0, (int)friend.Call("message.readMessages", read)["return"]!);
    }

    [Fact]
    public void A_resident_thanks_the_giver_of_either_gift_in_his_private_chat_in_his_language_when_residents_act()
    {
        var store = _test.Server.Context.Store;
        var resident = store.Transact(db => db.Get<Residents>("residents").Ids[0]);
        _test.Server.Context.Content.Table("ItemAssets")["cnf_item_SendableFree"] = new JsonArray(Iron);
        _test.Edit(_client, player => (player.AchievePoint, player.TownLevel) = (1000, 5));
        // The private room may not exist before the first line is written, hence the fallback to
        // an empty list.
        List<ChatLine> Thanks() =>
            store.Transact(db =>
                (db.Find<ChatRoom>("p:" + _client.Uid)?.Lines ?? []).Where(line => line.SenderId == resident).ToList()
            );
        var present = new
        {
            receive_id = resident,
            item_guid = _test.Give(_client, Iron),
            count = 1,
        };
        Call("item.present", present);
        // TimedActs is still off here, so the gift is accepted but no resident answers it.
        Assert.Empty(Thanks());

        _test.Server.Context.TimedActs = true;
        Call("shop.sendGift", new { receive_id = resident, shop_code = 6001 });
        _test.Edit(_client, player => player.ChatLanguage = "CN");
        _test.Now++;
        // The first iron was given away, so the copied request needs a new item guid.
        Call("item.present", present with { item_guid = _test.Give(_client, Iron) });
        // Refused, so not thanked.
        Call("shop.sendGift", new { receive_id = resident, shop_code = 404 }, -1);

        var said = _test.Server.Context.Content.Json("server/chat.json")["thanks"]!;
        var thanks = Thanks();
        Assert.Equal(2, thanks.Count);
        Assert.All(thanks, line => Assert.Equal(_client.Uid, line.ReceiverId));
        // The thanks may be any text on the list for the player's language, so the test checks
        // membership. The first gift was sent before the switch to CN and expects EN.
        Assert.Contains(thanks[0].Text, said["EN"]!.AsArray().Select(text => (string)text!));
        Assert.Contains(thanks[1].Text, said["CN"]!.AsArray().Select(text => (string)text!));
    }

    [Fact]
    public void A_gift_code_is_redeemed_once()
    {
        Call("invite.getGift", new { gift_code = "guess" }, -1);
        Call("invite.getGift", new { gift_code = " welcome " });
        // Codes are trimmed and compared without case: " welcome " was accepted above, and
        // "WELCOME" counts as the same code already redeemed.
        Call("invite.getGift", new { gift_code = "WELCOME" }, -7);
        Assert.Contains(
            _client.Call("message.getUserMessages")["data"]!.AsArray(),
            mail => mail!["attach"]!.AsArray().Count == 2
        );
    }

    /// <summary>
    /// Sends a request as the main player and fails the test unless the reply has the expected
    /// code; 0, the default, means success.
    /// </summary>
    private JsonObject Call(string api, object args, int code = 0)
    {
        var reply = _client.Call(api, args);
        Assert.Equal(code, (int)reply["code"]!);
        return reply;
    }
}
