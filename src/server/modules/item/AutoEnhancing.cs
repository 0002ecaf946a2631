namespace Vantor.Server;

// The auto-enhance option: at login the server enhances what the heroes on duty wear, as far as the iron goes.
public static class AutoEnhancing
{
    /// <summary>Below this much iron the option turns itself off.</summary>
    private const int AutoEnhanceIron = 1000;

    [OnRole]
    private static void AddAutoEnhance(Call call, Player player, JsonObject role)
    {
        if (player.Id == call.Player.Id)
            role["ae"] = player.AutoEnhanceOption;
    }

    [OnLogin]
    private static void AutoEnhance(Call call, Player player)
    {
        if (player.AutoEnhanceOption == 0)
            return;
        var inventory = new Inventory(call, player.Id);
        var onDuty = HeroRoster.Of(call.Db, player.Id).OnDuty.Select(hero => hero.Id).ToHashSet();
        var pieces = inventory.Bag.Items.Where(item =>
            onDuty.Contains(item.HeroId) && inventory.Catalog[item.Code].CanBeEnhanced && item.EnhancedUntil <= call.Now
        );
        foreach (var piece in pieces.OrderBy(item => item.HeroId).ThenBy(item => item.Position).ToList())
        {
            var price = inventory.Catalog.EnhancePrice(piece);
            if (inventory.Count(ItemCatalog.Iron) < Math.Max(price, AutoEnhanceIron))
                break;
            inventory.Take(ItemCatalog.Iron, price);
            piece.EnhancedUntil = call.Now + Forge.EnhanceSeconds;
        }
        if (inventory.Count(ItemCatalog.Iron) < AutoEnhanceIron)
            player.AutoEnhanceOption = 0;
    }
}
