namespace Vantor.Server;

// The forge. Its arithmetic is the client's, so that the result is what the player was shown.
public static class Forge
{
    internal const int EnhanceSeconds = 48 * 3600;
    private const float DefaultYield = 0.8f;
    private const int DefaultNeedLevel = 5;

    [Api("item.enhanceItemV2")]
    private static JsonObject Enhance(Call call)
    {
        var inventory = new Inventory(call);
        var pieces = call.Args.Texts("item_guids").ConvertAll(inventory.Owned);
        foreach (var piece in pieces)
        {
            ItemRefusals.Require(inventory.Catalog[piece.Code].CanBeEnhanced && piece.EnhancedUntil <= call.Now);
            piece.EnhancedUntil = call.Now + EnhanceSeconds;
        }
        var used = inventory.Take(ItemCatalog.Iron, pieces.Sum(inventory.Catalog.EnhancePrice));
        return new() { ["items"] = Inventory.ToReply(pieces), ["use_items"] = Inventory.ToReply(used) };
    }

    [Api("item.decomposeItemsV2")]
    private static JsonObject Decompose(Call call)
    {
        var inventory = new Inventory(call);
        var pieces = call.Args.Texts("item_guids").ConvertAll(inventory.Loose);
        ItemRefusals.Require(pieces.TrueForAll(piece => inventory.Catalog[piece.Code].IsEquipment));
        var iron = AfterLoss(call, Melt(inventory, pieces));
        call.Own<Deeds>().Tally.Decomposed += pieces.Count;
        return new()
        {
            ["use_items"] = Inventory.ToReply(pieces),
            ["items"] = Inventory.ToReply(inventory.Grant(ItemCatalog.Iron, iron)),
            ["item_codes"] = new JsonArray(Reply.Of(new { item_code = ItemCatalog.Iron, num = iron })),
        };
    }

    /// <summary>Levels a piece up. Tokens feed on tokens alone; equipment on equipment, materials and iron.</summary>
    [Api("item.compoundItemV4")]
    private static JsonObject Integrate(Call call)
    {
        var inventory = new Inventory(call);
        var target = inventory.Owned(call.Args.Text("item_guid"));
        var materials = call.Args.Texts("item_list").ConvertAll(inventory.Loose);
        var iron = call.Args.Int("iron", min: 0);
        var row = inventory.Catalog[target.Code];
        ItemRefusals.Require((row.IsEquipment || (row.IsToken && iron == 0)) && target.Level < row.MaxLevel);
        var leastLevel = (int?)call.Content.Table("GameSettingAssets")["IntegrageNeedLevel"] ?? DefaultNeedLevel;
        foreach (var material in materials)
        {
            var food = inventory.Catalog[material.Code];
            ItemRefusals.Require(
                material != target && (row.IsToken ? food.IsToken : food.IsEquipment || food.IsMaterial)
            );
            // Young equipment is worth too little to feed another piece, as the forge tells the player.
            ItemRefusals.Require(!(row.IsEquipment && food.IsEquipment && material.Level < leastLevel));
        }

        List<OwnedItem> used = [.. materials, .. inventory.Take(ItemCatalog.Iron, iron)];
        target.Exp += AfterLoss(call, Melt(inventory, materials) + iron);
        call.Own<Deeds>().Tally.Compounded++;
        var before = target.Level;
        while (target.Level < row.MaxLevel && target.Exp >= (target.Level + 1) * row.IronPerLevel)
            target.Exp -= ++target.Level * row.IronPerLevel;
        if (row.IsEquipment && target.Level > before && target.Level >= Marquee.FeatLevel)
            call.Server.Service<ChatService>()
                .Marquee.AnnounceEnhanced(call.Db, call.Player, target.Code, target.Level);
        return new() { ["item"] = target.ToReply(), ["use"] = Inventory.ToReply(used) };
    }

    /// <summary>Takes one piece for each entry and answers the iron in them all.</summary>
    private static int Melt(Inventory inventory, List<OwnedItem> items) =>
        items.Sum(item => inventory.Catalog.IronValue(inventory.Take(item, 1)));

    private static int AfterLoss(Call call, int iron) =>
        (int)(((float?)call.Content.Table("GameSettingAssets")["IntegragePercent"] ?? DefaultYield) * iron);
}
