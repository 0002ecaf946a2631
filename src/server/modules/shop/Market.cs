namespace Vantor.Server;

/// <summary>One lot for sale: a resident's in the market, or a player's on a shelf of his stall.</summary>
public sealed class Listing
{
    public string Gid { get; set; } = "";
    public string SellerId { get; set; } = "";
    public string SellerName { get; set; } = "";
    public string Code { get; set; } = "";
    public int Count { get; set; }
    public int Level { get; set; }

    /// <summary>The price of the whole lot.</summary>
    public int Price { get; set; }
    public int Money { get; set; }
    public long StockedAt { get; set; }

    /// <summary>When a resident comes to buy it, if its price tempts one at all.</summary>
    public long BuyerDueAt { get; set; }
    public bool Sold { get; set; }

    public JsonObject ToGoods() =>
        new()
        {
            ["gid"] = Gid,
            ["id"] = Code,
            ["count"] = Count,
            ["level"] = Level,
            ["price"] = Price,
            ["seller"] = SellerName,
            ["money"] = Money,
        };
}

/// <summary>What the residents offer today, renewed when the server's day changes.</summary>
public sealed class Market : Document
{
    private const string Key = "market";
    private const int Seed = 4421;
    private const int FewestLots = 6;
    private const int MostLots = 12;
    private const int LowestPercent = 60;

    public long Day { get; set; } = -1;
    public List<Listing> Goods { get; set; } = [];

    public static Market Of(Call call)
    {
        var market = call.Db.Find<Market>(Key) ?? call.Db.Add(new Market { Id = Key });
        long day = call.Now / Stall.DaySeconds;
        if (market.Day != day)
            market.Renew(call, day);
        return market;
    }

    /// <summary>A fresh set of lots from the market's rules, drawn from the day alone so that every run agrees.</summary>
    private void Renew(Call call, long day)
    {
        Day = day;
        Goods.Clear();
        var rules = MarketRules.All(call).Where(rule => rule.IsOpen).ToList();
        var sellers = Residents.Of(call).Players(call).ToList();
        if (rules.Count == 0)
            return;
        var random = new Random(Seed ^ (int)day);
        int lots = random.Next(FewestLots, MostLots + 1);
        for (int i = 0; i < lots; i++)
        {
            var rule = rules[random.Next(rules.Count)];
            var seller = sellers[random.Next(sellers.Count)];
            int count = 1 + random.Next(Math.Max(1, Math.Min(rule.MaxCount, 5)));
            int unit = rule.Highest * random.Next(LowestPercent, 101) / 100;
            Goods.Add(
                new Listing
                {
                    Gid = $"m{day}-{i}",
                    SellerId = seller.Id,
                    SellerName = seller.Nickname,
                    Code = rule.Code,
                    Count = count,
                    Price = Math.Max(1, unit) * count,
                    Money = rule.Money,
                    StockedAt = day * Stall.DaySeconds,
                }
            );
        }
    }
}

/// <summary>A row of the table "SellItems": what may be sold, for how much, and from which town level.</summary>
public sealed record MarketRules(string Code, int Money, int Highest, int MaxCount, int TownLevel, bool IsOpen)
{
    public const int StarCoin = 6;
    private const string StarCoinItem = "0000003";

    public int Reference => (int)(Highest * 0.75f);
    public int Lowest => (int)(Highest * 0.5f);

    public static IEnumerable<MarketRules> All(Call call) =>
        call
            .Content.Rows("SellItems", "sellItemConig")
            .Select(row => new MarketRules(
                (string)row["mItemCode"]!,
                (int)row["mBuyResType"]!,
                (int)row["mBuyResMaxValue"]!,
                (int)row["mBuyMaxNum"]!,
                (int)row["mTownLevel"]!,
                (bool?)row["IsOpen"] ?? false
            ));

    public static MarketRules? Of(Call call, string code) => All(call).FirstOrDefault(rule => rule.Code == code);

    /// <summary>The player's total of a currency of the market, or null for one it does not trade in.</summary>
    public static int? Balance(Call call, Player player, int money) =>
        money switch
        {
            0 => player.Gold,
            1 => player.Food,
            2 => player.Gem,
            3 => player.EventScore,
            4 => player.TotalMedals,
            StarCoin => new Inventory(call, player.Id).Count(StarCoinItem),
            _ => null,
        };

    /// <summary>Adds to (or takes from) a currency and gives the new total.</summary>
    public static int Change(Call call, Player player, int money, int amount)
    {
        switch (money)
        {
            case 0:
                return player.Gold = checked(player.Gold + amount);
            case 1:
                return player.Food = checked(player.Food + amount);
            case 2:
                return player.Gem = checked(player.Gem + amount);
            case 3:
                return player.EventScore = checked(player.EventScore + amount);
            case 4:
                return player.TotalMedals = checked(player.TotalMedals + amount);
            case StarCoin:
                var bag = new Inventory(call, player.Id);
                if (amount > 0)
                    bag.Grant(StarCoinItem, amount);
                else if (amount < 0)
                    bag.Take(StarCoinItem, -amount);
                return bag.Count(StarCoinItem);
            default:
                throw new MalformedRequest("money");
        }
    }
}
