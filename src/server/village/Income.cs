using Vantor.Protocol;

namespace Vantor.Server;

/// <summary>
/// Between syncs the village's gold and food rise by no more than the collectors that it emptied made, what the
/// server let it take (<see cref="Earnings"/>), what the batch's cancellations and cleared obstacles give back, and what
/// it reports buying with diamonds, which the server charges at its own price; and never past what its stores hold. A
/// claim above that is cut down to it, so the rest of the batch stands.
/// </summary>
internal sealed class Income(Dictionary<int, JsonObject> before, int gold, int food, long earliest)
{
    private const int FirstRefund = 12;
    private const int LastRefund = 15;

    /// <summary>
    /// Takes what the bound reads of the village as it stood, where the batch may move its gold, its food or a
    /// collector's clock: the collectors, and the buildings that the batch changes or takes away. Walls and the rest
    /// are left unread, so that the bound costs the same however large the village is.
    /// </summary>
    public static Income? Before(Call call, Player player, Args changes, long earliest)
    {
        // A batch that changes no total may still empty a collector or give something back, for a later one to bring.
        string[] moves = ["gold", "oil", "tr", "build_list", "build_ids"];
        if (!moves.Any(changes.Has))
            return null;
        var records = Read(call, player, changes)
            .ToDictionary(record => (int)record["build_id"]!, record => record.DeepClone().AsObject());
        return new(records, player.Gold, player.Food, earliest);
    }

    /// <summary>The collectors and the buildings that the batch names, each once.</summary>
    private static IEnumerable<JsonObject> Read(Call call, Player player, Args changes)
    {
        var village = new Village(call.Db, player.Id);
        var named = changes
            .Ints("build_ids")
            .Concat(changes.Tables("build_list").Select(sent => sent.Int("build_id", min: 1)))
            .Select(village.Find)
            .OfType<JsonObject>();
        return village.OfKinds(Kinds.GoldMine, Kinds.Farm).Concat(named).DistinctBy(record => (int)record["build_id"]!);
    }

    /// <summary>Bounds the totals that the batch has set, once its buildings are stored.</summary>
    public void Apply(Call call, Limits limits, Player player, Args changes)
    {
        var after = Read(call, player, changes).ToList();
        KeepClocks(call, after);
        var (goldRoom, foodRoom) = StoreRoom.Room(call, player);
        var made = Collected(call, limits, after);
        var back = Refunds(limits, player, changes, after);
        var due = call.Own<Earnings>();
        var bought = Reported(call, changes);
        // A total that the batch leaves alone arrives with a later one, which may then rise by this batch's share.
        if (changes.Has("gold"))
            (player.Gold, due.Gold) = (
                Bound(call, player.Gold, gold, made.Gold + back.Gold + due.Gold, goldRoom, ref bought),
                0
            );
        else
            due.Gold += made.Gold + back.Gold;
        if (changes.Has("oil"))
            (player.Food, due.Food) = (
                Bound(call, player.Food, food, made.Food + back.Food + due.Food, foodRoom, ref bought),
                0
            );
        else
            due.Food += made.Food + back.Food;
    }

    /// <summary>
    /// The claim stands as far as the earnings go, up to the stores' room. Beyond that it stands only where the batch
    /// reports the diamonds that the exchange asks for the rest, which the server charges; else it is cut down, since
    /// a give-back that the server missed must not cost a fair client diamonds.
    /// </summary>
    private static int Bound(Call call, int claim, int stored, long earned, int room, ref long bought)
    {
        var top = (int)Math.Max(stored, Math.Min(room, stored + earned));
        if (claim <= top)
            return claim;
        // The exchange's price of the whole, less the diamond that buying it in parts may have saved.
        var price = Math.Max(0, ExchangePrice.InGems(claim - top) - 1);
        if (bought < price)
            return top;
        bought -= price;
        BuildingWork.Charge(call, price);
        return claim;
    }

    /// <summary>The diamonds that the batch says it spent and the server has not yet charged for anything else.</summary>
    private static long Reported(Call call, Args changes) =>
        Math.Max(0, (changes.OptionalInt("gem", min: 0) ?? 0) - call.Own<SyncLedger>().GemsChargedAhead);

    /// <summary>A collector's clock of its last emptying moves only on, and never past the server's.</summary>
    private void KeepClocks(Call call, List<JsonObject> after)
    {
        foreach (var record in after.Where(IsCollector))
        {
            var old = before.TryGetValue((int)record["build_id"]!, out var was) ? Clock(was) : earliest;
            record["last_clear_time"] = (int)Math.Clamp(Clock(record), old, call.Now + Limits.ClockSlack);
        }
    }

    /// <summary>
    /// What the collectors that the batch emptied held: each made from its clock before the batch to the one that the
    /// emptying set, at its better level. Both clocks are the client's, so its lead over the server's cancels out.
    /// </summary>
    private (long Gold, long Food) Collected(Call call, Limits limits, List<JsonObject> after)
    {
        var bonus = Production.MostBonus(call);
        long gold = 0,
            food = 0;
        foreach (var record in after.Where(IsCollector))
        {
            var kind = (int)record["build_type"]!;
            var was = before.GetValueOrDefault((int)record["build_id"]!);
            var level = Math.Max((int)record["level"]!, (int?)was?["level"] ?? 0);
            var (perHour, most) = limits.Collector(kind, level);
            var hours = Math.Max(0, Clock(record) - (was is null ? earliest : Clock(was))) / 3600.0;
            var held = (long)Math.Ceiling(Math.Min(most, perHour * hours) * (1 + bonus(kind)));
            (gold, food) = kind == Kinds.GoldMine ? (gold + held, food) : (gold, food + held);
        }
        return (gold, food);
    }

    /// <summary>What the batch gives back: cancelled training and works at their full price, and cleared obstacles.</summary>
    private (long Gold, long Food) Refunds(Limits limits, Player player, Args changes, List<JsonObject> after)
    {
        long gold = 0,
            food = 0;
        foreach (var (id, count) in Cancelled(changes))
        {
            var (price, inFood) = limits.TrainingPrice(id);
            (gold, food) = inFood ? (gold, food + (long)price * count) : (gold + (long)price * count, food);
        }
        var kept = after.ToDictionary(record => (int)record["build_id"]!);
        foreach (var (id, was) in before)
        {
            var kind = (int)was["build_type"]!;
            var now = kept.GetValueOrDefault(id);
            var obstacle = kind is >= Kinds.FirstObstacle and <= Kinds.LastObstacle;
            if (obstacle && now is null)
            {
                var (loot, inFood) = limits.ObstacleResource(kind);
                (gold, food) = inFood ? (gold, food + loot) : (gold + loot, food);
            }
            else if ((int?)was["status"] == BuildingRecord.Upgrading && (now is null || Cancelled(was, now)))
            {
                var price = obstacle
                    ? limits.Clearing(kind)
                    : limits.WorkTo(kind, (int)was["level"]! + 1)?.Price ?? (0, 0);
                (gold, food) = (gold + price.Gold, food + price.Food);
            }
        }
        return (gold, food);
    }

    /// <summary>Troops taken out of training, by their training id: spells are refunded in crystals by the server.</summary>
    private static IEnumerable<(int Id, int Count)> Cancelled(Args changes) =>
        from run in changes.List("tr").OfType<JsonArray>()
        where run.Count >= 4 && Args.ToInt(run[0], "tr") is >= FirstRefund and <= LastRefund
        from at in Enumerable.Range(0, (run.Count - 1) / 3)
        let id = Args.ToInt(run[2 + 3 * at], "tr")
        where id < Kinds.FirstSpell
        select (id, Math.Max(0, Args.ToInt(run[3 + 3 * at], "tr")));

    private static bool Cancelled(JsonObject was, JsonObject now) =>
        (int?)now["status"] != BuildingRecord.Upgrading && (int)now["level"]! == (int)was["level"]!;

    private static bool IsCollector(JsonObject record) => (int)record["build_type"]! is Kinds.GoldMine or Kinds.Farm;

    private static long Clock(JsonObject record) => (int?)record["last_clear_time"] ?? 0;
}
