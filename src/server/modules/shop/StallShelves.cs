/*
 * A lot lives in one slot of the player's Stall.Shelf, and the four API calls here move it along.
 * Stock puts it into an empty slot; Stall.CatchUp, for residents, or Marketplace.Vend, for other
 * players, then marks it sold; Collect empties a sold slot and pays out. Withdraw empties an
 * unsold one and returns the goods to the bag or the museum. Requests are refused before goods,
 * coins or shelves change.
 */
namespace Vantor.Server;

// The player's own stall: six shelves, stocked within the market's rules, sold to residents or players, collected.
public static class StallShelves
{
    /// <summary>"t" at the stall: open, and goods that have stood long enough may come back.</summary>
    private const int StallOpen = -2;

    private const int ShelfTaken = -1;
    private const int NoSuchShelf = -2;
    private const int TooFewToStock = -3;
    private const int WrongMoney = -5;
    private const int WrongPrice = -6;
    private const int NotTradable = -8;
    private const int WrongCount = -9;
    private const int NoStocksLeft = -11;
    /// <summary>
    /// Refusal numbers are read per call: -1 is a taken shelf when stocking but an empty one here,
    /// and -2 differs between all three calls.
    /// </summary>
    private const int NothingOnShelf = -1;
    private const int NotSoldYet = -2;
    private const int NotYetWithdrawable = -2;
    private const int BagFullForWithdraw = -4;

    [Api("shop.mktOrganize")]
    private static JsonObject Organize(Call call)
    {
        Stall.CatchUp(call);
        var stall = Stall.Of(call, call.Player.Id);
        // The index is paired before empty slots are dropped, so lots in slots 0 and 3 are
        // reported as shelves 0 and 3, not 0 and 1.
        var goods = stall.Shelf.Select((lot, shelf) => (lot, shelf)).Where(pair => pair.lot is not null);
        return new()
        {
            ["rm_stock"] = stall.StocksLeft,
            ["t"] = StallOpen,
            ["goods"] = Reply.List(goods.Select(pair => ShelfEntry(call, pair.lot!, pair.shelf))),
        };
    }

    [Api("shop.mktStock")]
    private static JsonObject Stock(Call call)
    {
        Stall.CatchUp(call);
        var me = call.Player;
        var stall = Stall.Of(call, me.Id);
        int shelf = call.Args.Int("shelf");
        if (shelf is < 0 or >= Stall.Shelves)
            throw new Refusal(NoSuchShelf);
        // A sold lot still holds its slot until its takings are collected.
        if (stall.Shelf[shelf] is not null)
            throw new Refusal(ShelfTaken);
        var code = call.Args.Text("id", 16);
        // Star coins ask for a piece of the museum; anything else for goods of the bag.
        var museum = call.Args.Int("money") == MarketRules.StarCoin ? call.Db.GetOrAdd<Museum>(me.Id) : null;
        // The number held becomes the rule's MaxCount. With none held the rule is not open, so the
        // request ends as NotTradable.
        var rule = museum is null
            ? MarketRules.Of(call, code)
            : MarketRules.Piece(call, code, museum.Pieces.Find(piece => piece.Code == code)?.Count ?? 0);
        if (rule is not { IsOpen: true })
            throw new Refusal(NotTradable);
        int count = call.Args.Int("count");
        if (count < 1 || count > rule.MaxCount)
            throw new Refusal(WrongCount);
        if (call.Args.Int("money") != rule.Money)
            throw new Refusal(WrongMoney);
        // The price is for the whole lot: with a Highest of 100, three bag items may cost 150 to
        // 300. The products are long so that they cannot overflow.
        long price = call.Args.Long("price");
        if (price < (long)rule.Lowest * count || price > (long)rule.Highest * count)
            throw new Refusal(WrongPrice);
        if (me.TownLevel < rule.TownLevel)
            throw new Refusal(Marketplace.TownTooLow);
        // The daily allowance counts pieces, not lots: after 180 of 200, a lot of 30 is refused.
        if (stall.StocksLeft < count)
            throw new Refusal(NoStocksLeft);

        // This can still refuse for too few pieces, so it runs before the counter and shelf
        // change. Museum pieces were already limited to those held.
        var changed = museum is null ? TakeFromBag(call, code, count) : [];
        museum?.Add(code, -count);
        stall.Stocked += count;
        var lot = new Listing
        {
            Gid = $"s{me.Id[..Math.Min(8, me.Id.Length)]}-{shelf}-{call.Now}",
            SellerId = me.Id,
            SellerName = me.Nickname,
            Code = code,
            Count = count,
            Price = (int)price,
            Money = rule.Money,
            StockedAt = call.Now,
        };
        // Set last, since it reads the lot's price, Gid and StockedAt. With a Highest of 100,
        // three bag items at 225 or less get a buyer; at 226 this is 0 and only players can buy.
        lot.BuyerDueAt = Stall.BuyerTime(lot, rule);
        stall.Shelf[shelf] = lot;
        return new()
        {
            ["rm_stock"] = stall.StocksLeft,
            ["t"] = StallOpen,
            ["mkt_items"] = Inventory.ToReply(changed),
        };
    }

    /// <summary>Takes loose pieces of level 0 from the bag, and gives the stacks it changed.</summary>
    private static List<OwnedItem> TakeFromBag(Call call, string code, int count)
    {
        var bag = new Inventory(call);
        var loose = bag.Bag.Items.Where(item => item.Code == code && item.IsLoose() && item.Level == 0).ToList();
        if (loose.Sum(item => item.Stack) < count)
            throw new Refusal(TooFewToStock);
        var changed = new List<OwnedItem>();
        int left = count;
        // TakeWhile checks what is left before each stack: for 7 out of stacks of 5 and 4, it
        // takes 5, then 2, and stops.
        foreach (var stack in loose.TakeWhile(_ => left > 0))
        {
            int taken = Math.Min(left, stack.Stack);
            changed.Add(bag.Take(stack, taken));
            left -= taken;
        }
        return changed;
    }

    [Api("shop.mktWithdraw")]
    private static JsonObject Withdraw(Call call)
    {
        var stall = Stall.Of(call, call.Player.Id);
        int shelf = call.Args.Int("shelf", 0, Stall.Shelves - 1);
        // The code must match too, so a request based on an outdated view of the shelf does not
        // take back different goods.
        if (stall.Shelf[shelf] is not { Sold: false } lot || lot.Code != call.Args.Text("id", 16))
            throw new Refusal(NothingOnShelf);
        if (call.Now - lot.StockedAt < Stall.WithdrawSeconds)
            throw new Refusal(NotYetWithdrawable);
        // A piece goes back to the museum that it came from.
        if (lot.Money == MarketRules.StarCoin)
        {
            stall.Shelf[shelf] = null;
            call.Db.GetOrAdd<Museum>(call.Player.Id).Add(lot.Code, lot.Count);
            return new() { ["items"] = new JsonArray() };
        }
        var bag = new Inventory(call);
        // Checked before the slot is cleared, so goods that do not fit stay on the shelf.
        if (!bag.HasRoomFor(lot.Code))
            throw new Refusal(BagFullForWithdraw);
        stall.Shelf[shelf] = null;
        return new() { ["items"] = Inventory.ToReply(bag.Grant(lot.Code, lot.Count, lot.Level)) };
    }

    [Api("shop.mktCollect")]
    private static JsonObject Collect(Call call)
    {
        Stall.CatchUp(call);
        var me = call.Player;
        var stall = Stall.Of(call, me.Id);
        int shelf = call.Args.Int("shelf", 0, Stall.Shelves - 1);
        var lot = stall.Shelf[shelf] ?? throw new Refusal(NothingOnShelf);
        if (!lot.Sold)
            throw new Refusal(NotSoldYet);
        // Clearing the slot keeps the lot from being paid twice. The "value" returned is the
        // player's new total, not the takings.
        stall.Shelf[shelf] = null;
        return new() { ["money"] = lot.Money, ["value"] = MarketRules.Earn(call, lot.Money, lot.Price) };
    }

    /// <summary>A shelf as the stall reads it: "sold" once bought, and "w" once the goods may come back.</summary>
    private static JsonObject ShelfEntry(Call call, Listing lot, int shelf)
    {
        var entry = new JsonObject
        {
            ["id"] = lot.Sold ? "sold" : lot.Code,
            ["count"] = lot.Count,
            ["level"] = lot.Level,
            ["price"] = lot.Price,
            ["money"] = lot.Money,
            ["shelf"] = shelf,
        };
        if (!lot.Sold && call.Now - lot.StockedAt >= Stall.WithdrawSeconds)
            entry["w"] = 1;
        return entry;
    }
}
