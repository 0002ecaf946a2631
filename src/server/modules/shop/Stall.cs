namespace Vantor.Server;

/// <summary>A player's six shelves in the market, and how much he has stocked and bought today.</summary>
public sealed class Stall : Document
{
    public const int Shelves = 6;
    public const int DaySeconds = 86400;
    public const int StocksADay = 200;
    public const int VendsADay = 5;

    /// <summary>Goods may be taken back once they have stood this long.</summary>
    public const int WithdrawSeconds = 4 * 3600;

    /// <summary>A resident who likes the price comes between these two times after the goods went up.</summary>
    public const int SoonestBuyer = 10 * 60;
    public const int LatestBuyer = 60 * 60;

    public List<Listing?> Shelf { get; set; } = [.. Enumerable.Repeat<Listing?>(null, Shelves)];
    public long Day { get; set; }
    public int Stocked { get; set; }
    public int Vended { get; set; }

    public static Stall Of(Call call, string uid)
    {
        var stall = call.Db.GetOrAdd<Stall>(uid);
        long day = call.Now / DaySeconds;
        if (stall.Day != day)
            (stall.Day, stall.Stocked, stall.Vended) = (day, 0, 0);
        return stall;
    }

    [System.Text.Json.Serialization.JsonIgnore]
    public int StocksLeft => Math.Max(0, StocksADay - Stocked);

    [System.Text.Json.Serialization.JsonIgnore]
    public int VendsLeft => Math.Max(0, VendsADay - Vended);

    [System.Text.Json.Serialization.JsonIgnore]
    public IEnumerable<Listing> OnSale => Shelf.OfType<Listing>().Where(lot => !lot.Sold);

    /// <summary>Residents buy what is priced at or below the reference once their time has come.</summary>
    public static void CatchUp(Call call)
    {
        if (!call.Server.TimedActs)
            return;
        foreach (var stall in call.Db.All<Stall>())
        {
            foreach (var lot in stall.OnSale.Where(lot => lot.BuyerDueAt > 0 && call.Now >= lot.BuyerDueAt))
                (lot.Sold, lot.BuyerDueAt) = (true, 0);
        }
    }

    /// <summary>When a resident will buy the lot, or 0 when its price is too high for any.</summary>
    public static long BuyerTime(Listing lot, MarketRules rule)
    {
        if (lot.Price > rule.Reference * lot.Count)
            return 0;
        // From the lot alone, so that a seeded run repeats.
        return lot.StockedAt + SoonestBuyer + StableHash.Of(lot.Gid) % (LatestBuyer - SoonestBuyer + 1);
    }
}
