namespace Vantor.Server;

// The shop's goods: what is bought from its table, what is sent to another player, and when each was last bought.
public static class ShopGoods
{
    internal const string Catalogue = "ShopItems";

    /// <summary>The item that stands for crystals in the shop's table. It goes to the balance, not into the bag.</summary>
    internal const string Crystals = "0000002";

    internal const int NotForSale = -1;
    private const int NoSuchReceiver = -2;
    private const int InboxFull = -4;
    private const int TooDear = -5;
    private const int MaxBatch = 99;
    private const int TownTooLowToGive = -11;
    private const int HonourTooLowToGive = -12;
    private const int GiftHonourNeeded = 1000;
    private const int GiftTownNeeded = 5;

    [Api("shop.getItems")]
    private static JsonObject GetPurchaseTimes(Call call)
    {
        var rows = call.Own<Purchases>()
            .PurchaseTimes.Select(pair => new { shop_code = pair.Key, last_buy_time = pair.Value });
        return new() { ["ret"] = true, ["items"] = Reply.Node(rows) };
    }

    [Api("shop.buyItem")]
    private static JsonObject BuyItem(Call call)
    {
        var player = call.Player;
        var code = call.Args.Int("shop_code");
        var count = call.Args.Int("num", 1, MaxBatch);
        var reply = new JsonObject();
        JsonNode pack;
        if (OnSale(call, "m_Exchange", code) is { } rubyOffer)
        {
            reply["event_score"] = player.EventScore = Pay(player.EventScore, rubyOffer, count);
            pack = Pack(call, (int)rubyOffer["m_Id"]!);
            TaskCounts.Exchanged(call, (int)rubyOffer["m_Id"]!, count);
        }
        else if (OnSale(call, "m_ExchangeMedal", code) is { } medalOffer)
        {
            reply["medal"] = player.TotalMedals = Pay(player.TotalMedals, medalOffer, count);
            pack = Pack(call, (int)medalOffer["m_Id"]!);
        }
        else
        {
            pack = BuyPack(call, code, count, onSale: true);
            reply["gem"] = player.Gem;
        }
        call.Own<Purchases>().PurchaseTimes[code] = call.Now;
        var (itemCode, amount) = ((string)pack["item_code"]!, (int)pack["num"]! * count);
        if (itemCode == Crystals)
            reply["event_score"] = player.EventScore += amount;
        else
            reply["items"] = Inventory.ToReply(new Inventory(call).Grant(itemCode, amount));
        return reply;
    }

    [Api("shop.sendGift")]
    private static JsonObject SendGift(Call call)
    {
        var code = call.Args.Int("shop_code");
        RequireGiver(call);
        RequireSendable(call, "cnf_item_Sendable", code);
        var pack = BuyPack(call, code, 1, onSale: false);
        Deliver(call, (string)pack["item_code"]!, (int)pack["num"]!);
        return new() { ["gem"] = call.Player.Gem };
    }

    [Api("item.present")]
    private static JsonObject SendOwnItem(Call call)
    {
        var bag = new Inventory(call);
        var item = bag.Loose(call.Args.Text("item_guid"));
        var count = call.Args.Int("count", min: 1);
        RequireGiver(call);
        RequireSendable(call, "cnf_item_SendableFree", item.Code);
        bag.Take(item, count);
        Deliver(call, item.Code, count);
        return new() { ["use_item"] = item.ToReply() };
    }

    /// <summary>The gift window's own gates, held here too, so that a fresh account cannot feed another; "v" is what
    /// the giver lacks.</summary>
    private static void RequireGiver(Call call)
    {
        var me = call.Player;
        if (me.AchievePoint < GiftHonourNeeded)
            throw new Refusal(HonourTooLowToGive, new() { ["v"] = GiftHonourNeeded - me.AchievePoint });
        if (me.TownLevel < GiftTownNeeded)
            throw new Refusal(TownTooLowToGive, new() { ["v"] = GiftTownNeeded - me.TownLevel });
    }

    private static JsonNode? OnSale(Call call, string list, int shopCode) =>
        call.Content.Row(Catalogue, list, "mShopId", shopCode) is { } row && (bool?)row["IsOpen"] == true ? row : null;

    private static JsonNode Pack(Call call, int id) =>
        call.Content.Row(Catalogue, "m_Gifts", "m_Id", id) ?? throw new Refusal(NotForSale);

    /// <param name="onSale">The shop's cards take the week's sales off; the gift window asks the list price.</param>
    private static JsonNode BuyPack(Call call, int id, int count, bool onSale)
    {
        var pack = Pack(call, id);
        // A pack without a price is only the contents of a ruby or medal offer.
        if ((bool?)pack["isOpen"] == false || (int?)pack["price"] is not (> 0 and var price))
            throw new Refusal(NotForSale);
        if (onSale)
            price = new ActivityCalendar(call.Content).GemPrice(call.Now, id, price);
        call.Player.SpendGems(price * count, TooDear);
        return pack;
    }

    private static int Pay(int balance, JsonNode offer, int count) =>
        balance - (int)offer["mCrystalNum"]! * count is >= 0 and var left ? left : throw new Refusal(TooDear);

    private static void RequireSendable(Call call, string list, JsonNode gift)
    {
        if (!call.Content.Rows("ItemAssets", list).Any(entry => JsonNode.DeepEquals(entry, gift)))
            throw new Refusal(NotForSale);
    }

    private static void Deliver(Call call, string itemCode, int count)
    {
        var id = call.Args.Text("receive_id");
        // An empire's bot is a member whom the guild room and list offer gifts to, but it keeps no mail to put them in.
        if (call.Db.Find<GuildBot>(id) is not null)
            return;
        var receiver = call.Db.Find<Player>(id);
        if (receiver is null || receiver == call.Player)
            throw new Refusal(NoSuchReceiver);
        var mail = new Mail
        {
            English = $"A gift from {call.Player.Nickname}.",
            Chinese = $"{call.Player.Nickname}送给您的礼物。",
            Items = { [itemCode] = count },
        };
        if (!Mailbox.Send(call, receiver.Id, mail))
            throw new Refusal(InboxFull);
        call.Server.Service<ChatService>().Whispers.Thank(call.Db, receiver, call.Player);
    }
}
