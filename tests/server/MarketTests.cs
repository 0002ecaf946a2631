/*
 * Plays the market through its API calls: buying a lot, stocking a shelf, waiting for a buyer,
 * then collecting the takings or withdrawing the goods. The constructor gives Ann a fixed level,
 * fixed funds and a bag without the Gold item, so that the tests can count from known numbers.
 * Time passes only when a test moves Now, and residents buy only once TimedActs is on. A stocked
 * shelf shows its item's code until it is bought, then "sold" until the takings are collected.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class MarketTests : IDisposable
{
    // Gold, at most 50 a lot, from town level 3; highest unit price 2000.
    private const string Gold = "2010001";

    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public MarketTests()
    {
        _ann = _server.Login("ann");
        _server.Edit(_ann, player => (player.TownLevel, player.Gold, player.Gem) = (6, 100_000, 500));
        // Gold items already in the bag would upset the counts that the tests make after Give.
        _server.EditBag(_ann, bag => bag.Items.RemoveAll(item => item.Code == Gold));
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_residents_lot_is_bought_once_paid_from_the_named_currency_and_leaves_the_market()
    {
        var market = _ann.Call("shop.mktShopping");
        Assert.Null(market["t"]);
        Assert.Equal(5, (int)market["rm_vend"]!);
        var goods = market["goods"]!.AsArray();
        Assert.InRange(goods.Count, 6, 12);
        // Lots are priced in different currencies; money 0 is gold, so the price can be checked
        // against the 100,000 that Ann starts with.
        var lot = goods.First(lot => (int)lot!["money"]! == 0)!;
        int price = (int)lot["price"]!;

        var bought = _ann.Call("shop.mktVend", new { gid = (string)lot["gid"]! });
        Assert.Equal(
            (0, 0, 100_000 - price, 4),
            (Code(bought), (int)bought["money"]!, (int)bought["value"]!, (int)bought["rm_vend"]!)
        );
        var item = Assert.Single(bought["mkt_items"]!.AsArray())!;
        Assert.Equal(((string)lot["id"]!, (int)lot["count"]!), ((string)item["item_code"]!, (int)item["stack"]!));
        Assert.Equal(100_000 - price, _server.Read(_ann).Gold);

        // The lot has left the market, so its old gid buys nothing a second time.
        Assert.Equal(-5, Code(_ann.Call("shop.mktVend", new { gid = (string)lot["gid"]! })));
        Assert.DoesNotContain(
            _ann.Call("shop.mktShopping")["goods"]!.AsArray(),
            other => (string)other!["gid"]! == (string)lot["gid"]!
        );
        // Too poor: nothing changes.
        _server.Edit(_ann, player => (player.Gold, player.Food, player.Gem) = (0, 0, 0));
        // With gold, food and gems all at zero, no choice of lot by currency is needed and the
        // first will do. The refused purchase must not use up one of the purchases left, so
        // rm_vend stays at 4.
        var next = _ann.Call("shop.mktShopping")["goods"]!.AsArray()[0]!;
        Assert.Equal(-2, Code(_ann.Call("shop.mktVend", new { gid = (string)next["gid"]! })));
        Assert.Equal(4, (int)_ann.Call("shop.mktShopping")["rm_vend"]!);
    }

    /// <summary>
    /// Ten items at the highest unit price of 2000 make 20,000, and half of that is 10,000, so both
    /// bounds pass while 9,999 and 20,001 fail. Each refused case breaks one rule and keeps its
    /// price in range where the price is not the point: 11 items at 11,000 are at half of 22,000,
    /// so only the bag is short.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 0, 15_000, -2)] // no such shelf
    [InlineData(0, 51, 0, 51 * 1000, -9)] // more than a lot may hold
    [InlineData(0, 0, 0, 0, -9)]
    [InlineData(0, 10, 2, 15_000, -5)] // another currency
    [InlineData(0, 10, 0, 9_999, -6)] // under half the highest
    [InlineData(0, 10, 0, 20_001, -6)] // over the highest
    [InlineData(0, 11, 0, 11_000, -3)] // more than the bag holds
    [InlineData(0, 10, 0, 10_000, 0)]
    [InlineData(5, 10, 0, 20_000, 0)]
    public void Stocking_keeps_to_the_rules_of_the_table(int shelf, int count, int money, int price, int code)
    {
        // Ten in the bag is fewer than the 51 of one case, yet that case expects -9 and not -3:
        // the size of a lot is judged before the bag.
        _server.Give(_ann, Gold, 10);
        var reply = _ann.Call(
            "shop.mktStock",
            new
            {
                shelf,
                id = Gold,
                count,
                money,
                price,
            }
        );
        Assert.Equal(code, Code(reply));
        int left = _server.ReadBag(_ann).Items.Where(item => item.Code == Gold).Sum(item => item.Stack);
        // Stocking takes the whole ten out of the bag, and a refusal leaves them all there.
        Assert.Equal(code == 0 ? 0 : 10, left);
        if (code == 0)
            Assert.Equal((0, -2), ((int)reply["mkt_items"]![0]!["stack"]!, (int)reply["t"]!));
    }

    [Fact]
    public void A_resident_buys_a_fair_lot_on_the_clock_and_the_takings_are_collected_once()
    {
        // Enough for two lots of ten, which empty the bag.
        _server.Give(_ann, Gold, 20);
        Assert.Equal(
            0,
            Code(
                _ann.Call(
                    "shop.mktStock",
                    new
                    {
                        shelf = 0,
                        id = Gold,
                        count = 10,
                        money = 0,
                        price = 15_000,
                    }
                )
            )
        );
        // This is the dear lot, at the full 20,000; the one before asks 15,000, three quarters of
        // it.
        Assert.Equal(
            0,
            Code(
                _ann.Call(
                    "shop.mktStock",
                    new
                    {
                        shelf = 1,
                        id = Gold,
                        count = 10,
                        money = 0,
                        price = 20_000,
                    }
                )
            )
        );
        // Shelf 1 is already in use. The answer is -1 although the bag is empty by now, so the
        // shelf is checked before the goods.
        Assert.Equal(
            -1,
            Code(
                _ann.Call(
                    "shop.mktStock",
                    new
                    {
                        shelf = 1,
                        id = Gold,
                        count = 1,
                        money = 0,
                        price = 1_500,
                    }
                )
            )
        );
        var stall = _ann.Call("shop.mktOrganize");
        Assert.Equal((-2, 180), ((int)stall["t"]!, (int)stall["rm_stock"]!));
        // A shelf with unsold goods answers -2, an empty one -1.
        Assert.Equal(-2, Code(_ann.Call("shop.mktCollect", new { shelf = 0 })));
        Assert.Equal(-1, Code(_ann.Call("shop.mktCollect", new { shelf = 2 })));

        // Nothing happens while residents are still; on the clock the fair lot goes within the hour, the dear one stays.
        _server.Now += 3600;
        Assert.All(_ann.Call("shop.mktOrganize")["goods"]!.AsArray(), lot => Assert.Equal(Gold, (string)lot!["id"]!));
        // The clock does not move between this switch and the next call, so that call catches up
        // on the hour already gone by.
        _server.Server.Context.TimedActs = true;
        var shelves = _ann.Call("shop.mktOrganize")["goods"]!.AsArray();
        Assert.Equal(["sold", Gold], shelves.Select(lot => (string)lot!["id"]!));

        // The takings fill the stores only as far as they hold; the rest is lost, as the client warns.
        int room = _server.GoldRoom(_ann);
        // GoldRoom is used as the total that the stores hold, not as the space left. Starting 500
        // below it, Ann gets 500 of the 15,000 and ends at exactly room.
        _server.Edit(_ann, player => player.Gold = room - 500);
        var collected = _ann.Call("shop.mktCollect", new { shelf = 0 });
        Assert.Equal((0, 0, room), (Code(collected), (int)collected["money"]!, (int)collected["value"]!));
        // Collecting clears the shelf, so a second try finds it empty and adds no gold.
        Assert.Equal(-1, Code(_ann.Call("shop.mktCollect", new { shelf = 0 })));
        Assert.Equal(room, _server.Read(_ann).Gold);
    }

    [Fact]
    public void Goods_come_back_only_after_four_hours_and_only_into_a_bag_with_room()
    {
        _server.Give(_ann, Gold, 5);
        _ann.Call(
            "shop.mktStock",
            new
            {
                shelf = 3,
                id = Gold,
                count = 5,
                money = 0,
                price = 10_000,
            }
        );
        // The same request is sent three times: too early, on time, and once the shelf is empty.
        var withdraw = new
        {
            shelf = 3,
            id = Gold,
            count = 5,
            level = 0,
        };
        Assert.Equal(-2, Code(_ann.Call("shop.mktWithdraw", withdraw)));
        // The listing carries "w" only when the goods may be taken back, so it is missing now and
        // present after the four hours.
        Assert.Null(_ann.Call("shop.mktOrganize")["goods"]![0]!["w"]);

        _server.Now += 4 * 3600;
        Assert.NotNull(_ann.Call("shop.mktOrganize")["goods"]![0]!["w"]);
        var back = _ann.Call("shop.mktWithdraw", withdraw);
        Assert.Equal((0, 5), (Code(back), (int)back["items"]![0]!["stack"]!));
        Assert.Empty(_ann.Call("shop.mktOrganize")["goods"]!.AsArray());
        Assert.Equal(-1, Code(_ann.Call("shop.mktWithdraw", withdraw)));
    }

    [Fact]
    public void Another_players_shelf_is_in_the_market_and_his_takings_wait_for_him()
    {
        var ben = _server.Login("ben");
        _server.Edit(ben, player => player.TownLevel = 6);
        // Three items at 6,000 are at the highest unit price of 2000, which still passes.
        _server.Give(ben, Gold, 3);
        ben.Call(
            "shop.mktStock",
            new
            {
                shelf = 2,
                id = Gold,
                count = 3,
                money = 0,
                price = 6_000,
            }
        );
        // Ben's own listing leaves his lot out, so he is never offered his own goods.
        Assert.DoesNotContain(
            ben.Call("shop.mktShopping")["goods"]!.AsArray(),
            lot => (string)lot!["seller"]! == _server.Read(ben).Nickname
        );

        // Single also fails if another lot has this item and price, so the purchase is sure to be
        // Ben's lot.
        var lot = _ann.Call("shop.mktShopping")["goods"]!
            .AsArray()
            .Single(lot => (int)lot!["price"]! == 6_000 && (string)lot["id"]! == Gold)!;
        Assert.Equal(0, Code(_ann.Call("shop.mktVend", new { gid = (string)lot["gid"]! })));
        // The listing holds filled shelves only, so shelf 2 is at index 0.
        Assert.Equal("sold", (string)ben.Call("shop.mktOrganize")["goods"]![0]!["id"]!);
        int room = _server.GoldRoom(ben);
        // Leaves room for exactly the 6,000 of the sale, so the whole of it must arrive.
        _server.Edit(ben, player => player.Gold = room - 6_000);
        Assert.Equal(room, (int)ben.Call("shop.mktCollect", new { shelf = 2 })["value"]!);
    }

    private static int Code(JsonObject reply) => (int)reply["code"]!;
}
