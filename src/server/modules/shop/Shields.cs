namespace Vantor.Server;

/// <summary>Shields bought in a sync, timed by the server.</summary>
public static class Shields
{
    /// <summary>
    /// Charges for the shields in "item_list", which the server times. The client's own "timestamp" may only shorten a
    /// shield, since a longer one is bought.
    /// </summary>
    internal static void SyncShields(Call call, Args changes, JsonObject reply)
    {
        var player = call.Player;
        var bought = new JsonArray();
        foreach (var id in changes.Ints("item_list"))
        {
            if (call.Content.Row(ShopGoods.Catalogue, "m_Shield", "m_Id", id) is not { } shield)
                continue;
            if (
                call.Now - call.Own<Purchases>().PurchaseTimes.GetValueOrDefault(id) + Limits.ClockSlack
                <= CoolDown(call, id)
            )
                throw new Refusal(VillageSync.Rejected);
            player.SpendGems((int)shield["m_Out"]!, VillageSync.Rejected);
            player.ShieldEndTime = Math.Max(player.ShieldEndTime, call.Now) + (int)shield["m_Remain"]!;
            call.Own<Purchases>().PurchaseTimes[id] = call.Now;
            bought.Add(id);
        }
        if (bought.Count > 0)
            reply["item"] = bought;
        else if (changes.OptionalInt("timestamp") is { } end)
            player.ShieldEndTime = Math.Min(player.ShieldEndTime, end);
    }

    /// <summary>How long after its purchase a shield may not be bought again.</summary>
    private static long CoolDown(Call call, int id) =>
        (int?)
            call.Content.Table("Items")["itemData"]!
                .AsArray()
                .FirstOrDefault(row => (int?)row!["objectID"] == id)
                ?["coolDownTime"]
        ?? 0;
}
