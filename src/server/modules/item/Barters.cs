/*
 * Trades the items an open offer asks for against its goods, which go to the bag or, for crystals,
 * to the player's event score.
 */
namespace Vantor.Server;

// Bartering items for others, at the rates of the shop's exchange table.
public static class Barters
{
    private const int NoRoomForBarter = -2;
    private const int TooFewItems = -6;

    [Api("item.exchange")]
    private static JsonObject Barter(Call call)
    {
        if (
            !int.TryParse(call.Args.Text("id"), out int id)
            || call.Content.Row(ShopGoods.Catalogue, "m_ExchangeItem", "m_index", id) is not { } offer
            || (bool?)offer["IsOpen"] != true
        )
            throw new Refusal(ShopGoods.NotForSale);
        var bag = new Inventory(call);
        var (code, count) = ((string)offer["m_itemCode"]!, (int)offer["m_itemNum"]!);
        try
        {
            var needs = offer["m_NeedItem"]!.AsArray();
            // SelectMany is lazy: the items are taken as this sequence is enumerated, not here, so
            // enumerating it twice would take them twice.
            var used = needs.SelectMany(need => bag.Take((string)need!["item_code"]!, (int)need["item_num"]!));
            var reply = new JsonObject { ["use_items"] = Inventory.ToReply(used) };
            // The reply carries the gain and then the new total: a score of 40 and a count of 5
            // give 5 and 45.
            if (code == ShopGoods.Crystals)
                (reply["event_score"], reply["end"]) = (count, call.Player.EventScore += count);
            else
                reply["items"] = Inventory.ToReply(bag.Grant(code, count));
            return reply;
        }
        catch (Refusal refusal)
        {
            // This call numbers its refusals in its own way.
            throw new Refusal(refusal.Code == ItemRefusals.BagFull ? NoRoomForBarter : TooFewItems);
        }
    }
}
