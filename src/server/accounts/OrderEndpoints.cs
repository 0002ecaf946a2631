/*
 * Opens orders for diamond packs and pays them out, each request inside one store transaction. A
 * call to /order without a count opens an order, and one with a count settles a batch of receipts;
 * /order/checkout creates an order when a package is named and credits it when none is. Both
 * routes meet in Create, which makes the order, and in Credit, which pays it. Each of these asks
 * IsOnSale, so a pack that was on sale at opening can still be turned down at crediting.
 */
namespace Vantor.Server;

/// <summary>The purchase of one diamond pack.</summary>
public sealed class Order : Document
{
    public string PlayerId { get; set; } = "";
    public int Pack { get; set; }

    /// <summary>What a channel that settles afterwards must show to have the order credited.</summary>
    public string Signature { get; set; } = "";
    /// <summary>
    /// Set by Credit before it pays, so that a second Credit of the same order pays nothing.
    /// </summary>
    public bool Credited { get; set; }
}

/// <summary>
/// The order server and its pretend checkout. No money moves; an order is opened only by its player's session, and
/// credited at most once.
/// </summary>
internal static class OrderEndpoints
{
    private const int MaxReceipts = 100;
    private const int MaxIdLength = 64;

    // One channel wants the price in whole units and one wants it as signed JSON; the others take cents.
    private const string WholeUnitSite = "6";
    private const string SignedSite = "32";

    private static readonly RawReply Refused = RawReply.Text("error");

    [Endpoint("POST", "/order")]
    private static RawReply Place(RawRequest request) =>
        request.Server.Store.Transact(db => request.Field("count") == "" ? Open(request, db) : Settle(request, db));

    [Endpoint("POST", "/order/checkout")]
    private static RawReply Checkout(RawRequest request) =>
        request.Server.Store.Transact(db =>
        {
            string id = request.Field("order");
            if (request.Field("package_id") != "")
                return Create(request, db, id) is { } receipt ? RawReply.Text(receipt.Signature) : RawReply.Error(400);
            return db.Find<Order>(id) is { } order && Credit(request.Server, db, order)
                ? RawReply.Text($"{order.Pack}")
                : RawReply.Error(400);
        });

    private static RawReply Open(RawRequest request, Transaction db)
    {
        string given = request.Field("transaction_id");
        if (Create(request, db, given == "" ? Document.NewId() : given) is not { } order)
            return Refused;
        // Create returned an order only after IsOnSale found the pack's row, so the row is there.
        // Decimal keeps the cents exact: 4.35 gives 435, where a double would be cut to 434.
        decimal price = (decimal)PackOf(request.Server, order.Pack)!["m_Now"]!;
        int cents = (int)(price * 100);
        if (request.Field("acc") != "")
            return RawReply.Text(order.Id);
        if (given == "" || request.Field("site_id") == SignedSite)
            return RawReply.Json(
                new JsonObject
                {
                    ["order"] = order.Id,
                    ["amount"] = cents,
                    ["signature"] = order.Signature,
                }
            );
        return RawReply.Text(request.Field("site_id") == WholeUnitSite ? $"{price}" : $"{cents}");
    }

    private static RawReply Settle(RawRequest request, Transaction db)
    {
        // A count of 0 answers with an empty list, while one above the limit refuses the whole
        // batch.
        if (!int.TryParse(request.Field("count"), out int count) || count is < 0 or > MaxReceipts)
            return Refused;
        var tokens = new JsonArray();
        for (int i = 0; i < count; i++)
        {
            var order = db.Find<Order>(request.Field($"dat{i}"));
            // Credit changes state, so it comes last, once signature and player match. A receipt
            // that fails is left out and the rest go on; one credited earlier is listed again.
            if (
                order?.Signature == request.Field($"sig{i}")
                && order.PlayerId == request.Field("uid")
                && Credit(request.Server, db, order)
            )
                tokens.Add(order.Id);
        }
        return RawReply.Json(tokens);
    }

    private static Order? Create(RawRequest request, Transaction db, string id)
    {
        // An id already in use is refused, so a new order never replaces a stored one.
        if (
            id.Length is 0 or > MaxIdLength
            || db.Find<Order>(id) != null
            || !int.TryParse(request.Field("package_id"), out int pack)
        )
            return null;
        return LoggedIn(request, db) is { } player && IsOnSale(request.Server, db, player, pack)
            ? db.Add(
                new Order
                {
                    Id = id,
                    PlayerId = player.Id,
                    Pack = pack,
                    Signature = Document.NewId(),
                }
            )
            : null;
    }

    /// <summary>The player whose session the request shows, as "u" and "t" do in a game call; null for none.</summary>
    private static Player? LoggedIn(RawRequest request, Transaction db) =>
        db.Find<Player>(request.Field("uid")) is { } player
        && db.Find<Session>(request.Field("u")) is { } session
        && session.Uid == player.Id
        && request.Field("t") == $"{session.LoginTime}"
            ? player
            : null;

    private static bool Credit(ServerContext server, Transaction db, Order order)
    {
        var player = db.Get<Player>(order.PlayerId);
        // An order already paid answers true again. One whose pack is off sale answers false and
        // stays uncredited, so it can succeed once the cool-down is over.
        if (order.Credited || !IsOnSale(server, db, player, order.Pack))
            return order.Credited;
        order.Credited = true;
        server.Service<ChatService>().TellPaid(db, player.Id, order.Pack);
        var bought = db.GetOrAdd<Purchases>(player.Id);
        bought.CountDay(server.Now / TimeSpan.SecondsPerDay);
        // When this returns true, no diamonds are added and no purchase time is recorded here.
        if (Welfare.StartCard(server, db, player, order.Pack))
            return true;
        var pack = PackOf(server, order.Pack)!;
        // Must be read before the purchase time is written below, or no purchase would count as
        // the first. A row without m_First doubles too.
        bool doubled = (bool?)pack["m_First"] != false && !bought.PurchaseTimes.ContainsKey(order.Pack);
        // Summed as a long, so a large balance stops at int.MaxValue instead of wrapping.
        player.Gem = (int)Math.Min(int.MaxValue, player.Gem + (long)pack["m_In"]! * (doubled ? 2 : 1));
        // Counts the plain amount: a first purchase of 500 adds 1000 to the player but 500 here.
        bought.DiamondsBought += (int)pack["m_In"]!;
        // Starts the cool-down that IsOnSale checks: with an s_CD of 3600, a purchase at 10,000
        // blocks the pack until 13,600.
        bought.PurchaseTimes[order.Pack] = server.Now;
        GuildTreasury.GiftForPack(server, db, player, order.Pack);
        return true;
    }

    /// <summary>A negative cool-down marks a pack that is sold once.</summary>
    private static bool IsOnSale(ServerContext server, Transaction db, Player player, int pack) =>
        PackOf(server, pack) is { } row
        && (
            !db.GetOrAdd<Purchases>(player.Id).PurchaseTimes.TryGetValue(pack, out long bought)
            || (int?)row["s_CD"] is not { } pause
            || (pause >= 0 && server.Now - bought >= pause)
        );

    /// <summary>
    /// Null for an unknown pack, which IsOnSale treats as not on sale.
    /// </summary>
    private static JsonNode? PackOf(ServerContext server, int id) =>
        server.Content.Row("ShopItems", "m_Treasure", "m_Id", id);
}
