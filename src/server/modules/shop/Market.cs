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
    private const int FewestPieceLots = 2;
    private const int MostPieceLots = 4;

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
            Goods.Add(Lot(random, day, $"m{day}-{i}", seller, rule, count));
        }
        // Museum pieces for the collection tab, priced in star coins.
        var pieces = call
            .Server.Service<ItemCatalog>()
            .Rows.Where(row => !row.IsSkill && row.Code != Museum.CoinCode)
            .ToList();
        int pieceLots = random.Next(FewestPieceLots, MostPieceLots + 1);
        for (int i = 0; i < pieceLots && pieces.Count > 0; i++)
        {
            var rule = MarketRules.Piece(call, pieces[random.Next(pieces.Count)].Code, held: 3)!;
            var seller = sellers[random.Next(sellers.Count)];
            Goods.Add(Lot(random, day, $"c{day}-{i}", seller, rule, 1 + random.Next(rule.MaxCount)));
        }
    }

    private static Listing Lot(Random random, long day, string gid, Player seller, MarketRules rule, int count)
    {
        // No lower than residents pay for a player's lot, or buying here to sell to them would make money from nothing.
        int unit = rule.Highest * random.Next(MarketRules.ResidentPercent, 101) / 100;
        return new Listing
        {
            Gid = gid,
            SellerId = seller.Id,
            SellerName = seller.Nickname,
            Code = rule.Code,
            Count = count,
            Price = Math.Max(1, unit) * count,
            Money = rule.Money,
            StockedAt = day * Stall.DaySeconds,
        };
    }
}

/// <summary>A row of the table "SellItems": what may be sold, for how much, and from which town level.</summary>
public sealed record MarketRules(
    string Code,
    int Money,
    int Highest,
    int MaxCount,
    int TownLevel,
    bool IsOpen,
    bool IsPiece = false
)
{
    public const int StarCoin = 6;
    private const int MostPieces = 999;
    private const int PieceMultiple = 10;
    private const int PlainPieceValue = 10;
    private const int HighestQuality = 5;

    /// <summary>The share of the highest price up to which residents buy a player's goods.</summary>
    public const int ResidentPercent = 75;

    public int Reference => IsPiece ? Highest / PieceMultiple : Highest * ResidentPercent / 100;
    public int Lowest => IsPiece ? 1 : (int)(Highest * 0.5f);

    /// <summary>
    /// The rule for a museum piece, which no table lists: star coins, up to ten times a value by quality (for equipment
    /// times the sum of its levels), at most the pieces held, from any town.
    /// </summary>
    public static MarketRules? Piece(Call call, string code, long held)
    {
        if (code == Museum.CoinCode || !call.Server.Service<ItemCatalog>().Rows.Any(row => row.Code == code))
            return null;
        var row = call.Server.Service<ItemCatalog>()[code];
        int value = row.QualityValue > HighestQuality ? 1 : row.QualityValue;
        if (row.IsEquipment && row.HasQualityRules)
            value *= row.MaxLevel * (row.MaxLevel + 1) / 2;
        value = value == 0 ? PlainPieceValue : value;
        int most = (int)Math.Min(held, MostPieces);
        return new(code, StarCoin, PieceMultiple * value, most, 0, most > 0, IsPiece: true);
    }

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
            StarCoin => (int)Math.Min(int.MaxValue, call.Db.Find<Museum>(player.Id)?.Coins ?? 0),
            _ => null,
        };

    /// <summary>Adds to (or takes from) a currency and gives the new total.</summary>
    /// <summary>A sale's takings: gold and food fill the stores only as far as they hold, as the client warns.</summary>
    public static int Earn(Call call, int money, int amount)
    {
        var player = call.Player;
        if (money is not (0 or 1))
            return Change(call, player, money, amount);
        StoreRoom.Pay(call, money == 0 ? amount : 0, money == 1 ? amount : 0);
        return money == 0 ? player.Gold : player.Food;
    }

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
                // Star coins are kept with the museum, whose window shows them.
                var museum = call.Db.GetOrAdd<Museum>(player.Id);
                museum.Coins = checked(museum.Coins + amount);
                return (int)Math.Min(int.MaxValue, museum.Coins);
            default:
                throw new MalformedRequest("money");
        }
    }
}
