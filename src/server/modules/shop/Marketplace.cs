namespace Vantor.Server;

// The market: the residents' lots and the other players' shelves, bought with the currency each names.
public static class Marketplace
{
    private const int CollectionMode = 2;
    private const int LotBusy = -1;
    private const int CannotPay = -2;
    private const int NoBagRoom = -3;
    private const int AlreadySold = -5;
    internal const int TownTooLow = -7;
    private const int MarketClosed = -10;

    [Api("shop.mktShopping")]
    private static JsonObject Shopping(Call call)
    {
        Stall.CatchUp(call);
        bool collection = call.Args.OptionalInt("cm") == CollectionMode;
        var goods = Lots(call)
            .Where(lot => lot.SellerId != call.Player.Id && (lot.Money == MarketRules.StarCoin) == collection)
            .Select(lot => lot.ToGoods());
        return new() { ["rm_vend"] = Stall.Of(call, call.Player.Id).VendsLeft, ["goods"] = Reply.List(goods) };
    }

    /// <summary>Buys a whole lot. The seller's shelf keeps the takings until he collects them.</summary>
    [Api("shop.mktVend")]
    private static JsonObject Vend(Call call)
    {
        Stall.CatchUp(call);
        var me = call.Player;
        var gid = call.Args.Text("gid", 64);
        var mine = Stall.Of(call, me.Id);
        var lot = Lots(call).FirstOrDefault(lot => lot.Gid == gid) ?? throw new Refusal(AlreadySold);
        if (lot.SellerId == me.Id)
            throw new Refusal(LotBusy);
        if (mine.VendsLeft == 0)
            throw new Refusal(MarketClosed);
        if (
            lot.Money != MarketRules.StarCoin
            && MarketRules.Of(call, lot.Code) is { } rule
            && me.TownLevel < rule.TownLevel
        )
            throw new Refusal(TownTooLow);
        if (MarketRules.Balance(call, me, lot.Money) is not { } balance || balance < lot.Price)
            throw new Refusal(CannotPay);
        var bag = new Inventory(call);
        if (!bag.HasRoomFor(lot.Code))
            throw new Refusal(NoBagRoom);

        int total = MarketRules.Change(call, me, lot.Money, -lot.Price);
        var items = bag.Grant(lot.Code, lot.Count, lot.Level);
        mine.Vended++;
        // A resident's lot leaves the market; a player's stays on his shelf as sold until he collects.
        if (!Market.Of(call).Goods.Remove(lot))
            lot.Sold = true;
        return new()
        {
            ["mkt_items"] = Inventory.ToReply(items),
            ["rm_vend"] = mine.VendsLeft,
            ["money"] = lot.Money,
            ["value"] = total,
        };
    }

    /// <summary>Today's lots of the residents, then every player's shelves on sale.</summary>
    private static IEnumerable<Listing> Lots(Call call) =>
        Market.Of(call).Goods.Concat(call.Db.All<Stall>().SelectMany(stall => stall.OnSale));
}
