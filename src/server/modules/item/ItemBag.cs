namespace Vantor.Server;

/// <summary>The bag: its cells, their order, and what heroes wear.</summary>
public static class ItemBag
{
    [OnNewPlayer]
    private static void GiveFirstBag(Call call, Player player)
    {
        var start = call.Content.Json("server/bag.json");
        var inventory = new Inventory(call, player.Id);
        inventory.Bag.Capacity = (int)start["capacity"]!;
        foreach (var gift in start["items"]!.AsArray())
            inventory.Grant((string)gift!["item_code"]!, (int)gift["num"]!);
    }

    [OnRole]
    private static void AddEquipment(Call call, Player player, JsonObject role)
    {
        var items = call.Db.Find<Bag>(player.Id)?.Items ?? [];
        foreach (var hero in role["hero_list"]!.AsArray().OfType<JsonObject>())
            hero["equipment_list"] = Inventory.ToReply(items.Where(item => item.HeroId == (int)hero["hero_id"]!));
    }

    [Api("item.getItems")]
    private static JsonObject GetItems(Call call)
    {
        ItemRefusals.Require(call.Args.Text("uid") == call.Player.Id);
        var bag = new Inventory(call).Bag;
        return new() { ["capacity"] = bag.Capacity, ["items"] = Inventory.ToReply(bag.Items) };
    }

    [Api("item.buyBag")]
    private static JsonObject BuyCells(Call call)
    {
        var inventory = new Inventory(call);
        var (bag, catalog) = (inventory.Bag, inventory.Catalog);
        ItemRefusals.Require(bag.Capacity < catalog.MaxCapacity);
        call.Player.SpendGems(catalog.CellPrice(bag.Capacity), ItemRefusals.TooFewGems);
        bag.Capacity = Math.Min(bag.Capacity + catalog.CellsPerPurchase, catalog.MaxCapacity);
        return new() { ["gem"] = call.Player.Gem, ["capacity"] = bag.Capacity };
    }

    /// <summary>The client saves its moves late, so one may name an item that has since been used up or put on.</summary>
    [Api("item.moveItems")]
    private static JsonObject MoveItems(Call call)
    {
        var inventory = new Inventory(call);
        inventory.Place(
            from move in call.Args.Tables("items")
            let item = inventory.Find(move.Text("item_guid"))
            where item is not null && item.InBag() && !OwnedItem.IsHeroPlace(move.Int("place"))
            select (item, move.Int("position"))
        );
        return [];
    }

    [Api("item.moveEquipItem")]
    private static JsonObject Equip(Call call)
    {
        var inventory = new Inventory(call);
        var heroId = call.Args.Int("target_id");
        var moves = call.Args.Tables("items").ToLookup(move => OwnedItem.IsHeroPlace(move.Int("place")));

        // Wearing comes first, because in a swap it frees the cell that the other piece goes to.
        foreach (var move in moves[true])
        {
            var item = inventory.Owned(move.Text("item_guid"));
            var row = inventory.Catalog[item.Code];
            var hero = call.Own<HeroRoster>().Find(heroId);
            ItemRefusals.Require(row.Part is not null && row.Suits(heroId) && hero is not null);
            ItemRefusals.Require(
                hero!.Level >= row.HeroLevelNeeded && PlayerLevels.Of(call.Player.Exp) >= row.PlayerLevelNeeded
            );
            (item.HeroId, item.Position) = (heroId, row.Part.Value);
        }
        inventory.Place(moves[false].Select(move => (inventory.Owned(move.Text("item_guid")), move.Int("position"))));

        var worn = inventory.Bag.Items.FindAll(item => item.HeroId == heroId);
        ItemRefusals.Require(worn.DistinctBy(item => item.Position).Count() == worn.Count);
        return [];
    }

    [Api("item.lockItem")]
    private static JsonObject ToggleLock(Call call)
    {
        var item = new Inventory(call).Owned(call.Args.Text("item_guid"));
        item.Locked = !item.Locked;
        return new() { ["place"] = item.Place() };
    }

    /// <summary>Merges the loose stacks of each code into as few as possible.</summary>
    [Api("item.arrange")]
    private static JsonObject Arrange(Call call)
    {
        var inventory = new Inventory(call);
        List<OwnedItem> used = [],
            gained = [];
        foreach (
            var stacks in inventory.Bag.Items.FindAll(item => item.IsLoose()).GroupBy(item => (item.Code, item.Level))
        )
        {
            var maxStack = inventory.Catalog[stacks.Key.Code].MaxStack;
            var left = stacks.Sum(item => item.Stack);
            foreach (var item in stacks)
            {
                var share = Math.Min(left, maxStack);
                left -= share;
                if (share < item.Stack)
                    used.Add(inventory.Take(item, item.Stack - share));
                else if (share > item.Stack)
                    gained.Add(item);
                item.Stack = share;
            }
        }
        return new() { ["use_items"] = Inventory.ToReply(used), ["gain_items"] = Inventory.ToReply(gained) };
    }

    [Api("item.deleteItem")]
    private static JsonObject Delete(Call call)
    {
        var inventory = new Inventory(call);
        inventory.Bag.Items.Remove(inventory.Loose(call.Args.Text("item_guid")));
        return [];
    }

    [Api("item.dropItems")]
    private static JsonObject Drop(Call call)
    {
        var used = new Inventory(call).Take(call.Args.Text("item_code"), call.Args.Int("num", min: 1));
        return new() { ["use_items"] = Inventory.ToReply(used) };
    }

    [Api("item.clearItems")]
    private static JsonObject Clear(Call call)
    {
        new Inventory(call).Bag.Items.RemoveAll(item => item.IsLoose());
        return [];
    }
}
