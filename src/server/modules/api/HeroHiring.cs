namespace Vantor.Server;

// Hiring a hero and raising its stars, both paid in that hero's souls; a star also costs food, which the client flushes
// its village before asking, so that the server charges it from the same total.
public static class HeroHiring
{
    private const int HeroOwned = -1;
    private const int HeroNotOwned = -2;
    private const int WrongSoul = -3;
    private const int TooFewSouls = -4;
    private const int TopStar = -5;
    private const int TooLittleFood = -6;

    /// <summary>A star value costs this much food for each point it reaches.</summary>
    public const int FoodPerStarValue = 20000;

    [Api("api.unlockHero")]
    private static JsonObject UnlockHero(Call call)
    {
        var id = call.Args.Int("hero_id", Kinds.FirstHero, Kinds.LastHero);
        var roster = call.Own<HeroRoster>();
        if (roster.Find(id) is not null)
            throw new Refusal(HeroOwned);
        var row = Hero.Row(call.Content, id);
        var (named, spent) = SpendSouls(call, row, 0);
        roster.Hire(id, hp: (int)row["upgradeData"]![0]!["hitPoints"]!);
        return new() { ["item"] = named.ToReply(), ["use_items"] = Inventory.ToReply(spent) };
    }

    [Api("api.updateHeroStar")]
    private static JsonObject UpdateHeroStar(Call call)
    {
        var id = call.Args.Int("hero_id", Kinds.FirstHero, Kinds.LastHero);
        var hero = call.Own<HeroRoster>().Find(id) ?? throw new Refusal(HeroNotOwned);
        var top = call.Content.Table("Heroes")["upStarConfig"]!["starLevelBenefit"]!.AsArray().Count - 1;
        if (hero.Star >= top)
            throw new Refusal(TopStar);
        var food = (hero.Star + 1) * FoodPerStarValue;
        if (call.Player.Food < food)
            throw new Refusal(TooLittleFood);
        var (named, spent) = SpendSouls(call, Hero.Row(call.Content, id), hero.Star + 1);
        call.Player.Food -= food;
        hero.Star++;
        return new() { ["item"] = named.ToReply(), ["use_items"] = Inventory.ToReply(spent) };
    }

    /// <summary>
    /// Takes the souls for a star value from the loose stacks, the named one first. Answers that stack, and every stack
    /// that gave some, since the count is over all of them.
    /// </summary>
    private static (OwnedItem Named, List<OwnedItem> Spent) SpendSouls(Call call, JsonObject row, int starValue)
    {
        var info = row["unlockAndUpInfo"]!;
        var code = (string)info["itemCode"]!;
        var souls = info["unlockSoul"]!.AsArray();
        if (starValue >= souls.Count)
            throw new Refusal(TopStar);
        var need = (int)souls[starValue]!;
        var inventory = new Inventory(call);
        var named = inventory.Find(call.Args.Text("item_guid"));
        if (named is null || named.Code != code || !named.IsLoose())
            throw new Refusal(WrongSoul);
        var stacks = inventory
            .Bag.Items.Where(item => item.Code == code && item.IsLoose() && item != named)
            .Prepend(named);
        var list = stacks.ToList();
        if (list.Sum(item => item.Stack) < need)
            throw new Refusal(TooFewSouls);
        var spent = new List<OwnedItem>();
        foreach (var stack in list.TakeWhile(_ => need > 0))
        {
            var taken = Math.Min(need, stack.Stack);
            if (taken > 0)
                spent.Add(inventory.Take(stack, taken));
            need -= taken;
        }
        return (named, spent);
    }
}
