namespace Vantor.Server;

// Using consumables up. Gold, food and a hero's experience are the client's to add; it reports them with its next sync.
public static class ItemUses
{
    private const int NotConsumable = -3;
    private const int NoSuchHero = -4;
    private const int NoSuchBuilding = -12;
    private const int NotUpgrading = -13;
    private const int CrystalsToATroopPlace = 2;

    /// <summary>What an item is used on, by the client's numbers.</summary>
    private enum Use
    {
        Hero = 1,
        Building = 2,
        Gift = 3,
        Resource = 4,
        Chat = 5,
        Iron = 6,
        FreeChat = 7,
        HeroRecover = 9,
        WarRecover = 11,
        Skill = 12,
        Lantern = 13,
        SoldierReturn = 14,
    }

    /// <summary>The "att" of an item's effect.</summary>
    private enum Effect
    {
        Experience = 5,
        Gold = 6,
        Food = 7,
        GuildInvite = 8,
        GuildAsk = 9,
        Bugle = 11,
        Iron = 12,
        BuildTime = 14,
        HeroBlood = 15,
        Marquee = 23,
        Troop = 24,
        WarHeal = 25,
        Lantern = 26,
    }

    [Api("item.useItem")]
    private static JsonObject UseItem(Call call)
    {
        var inventory = new Inventory(call);
        var item = inventory.Loose(call.Args.Text("item_guid"));
        var (row, use) = (inventory.Catalog[item.Code], (Use)call.Args.Int("type"));
        if (use == Use.Gift)
        {
            var opened = ItemGifts.OpenBox(call, inventory, item);
            opened["remain"] = ItemGifts.GiftsLeft(call);
            return opened;
        }
        if (use == Use.Skill && row.IsSkill)
        {
            var skills = call.Own<SkillBook>().SkillExp;
            skills[item.Code] = skills.GetValueOrDefault(item.Code) + 1;
            return new() { ["item"] = inventory.Take(item, 1).ToReply() };
        }

        if (use == Use.FreeChat)
            ChatBans.Check(call);
        var (effect, amount) = Consume(call, inventory, item, 1);
        if (effect is Effect.GuildInvite or Effect.GuildAsk)
            CallUp(call, invite: effect == Effect.GuildInvite);
        // What the chat service spends on the world text that follows.
        if (effect == Effect.Bugle)
        {
            call.Db.GetOrAdd<ChatState>(call.Player.Id).Bugles++;
            Experience.Earn(call.Db, call.Player, (int)call.Content.Table("GameSettingAssets")["ExpGet"]!);
        }
        else if (effect == Effect.Marquee)
            call.Db.GetOrAdd<ChatState>(call.Player.Id).Marquees++;
        var reply = new JsonObject { ["item"] = item.ToReply() };
        if (effect == Effect.Troop)
            reply["effect"] = TradeInTroop(call, row, (int)amount);
        else if (effect == Effect.WarHeal)
            reply["effect"] = ForceHeal.Heal(call);
        else if (effect == Effect.Lantern)
            Riddles.GiveRiddle(call, inventory, reply);
        else if (ApplyEffect(call, inventory, effect, amount) is var (key, value))
            reply["effect"] = value as JsonArray ?? [new JsonObject { ["key"] = key, ["val"] = value }];
        return reply;
    }

    /// <summary>A call-up needs a guild and a request to be taken in needs none; the world hears either.</summary>
    private static void CallUp(Call call, bool invite)
    {
        var guild = call.Player.GuildId == "" ? null : call.Db.Find<Guild>(call.Player.GuildId);
        if (invite != guild is not null)
            throw new Refusal(ItemRefusals.NotAllowed);
        call.Server.Service<ChatService>().WorldRoom.PostCallUp(call.Db, call.Player, guild);
    }

    [Api("item.useItems")]
    private static JsonObject UseItems(Call call)
    {
        var inventory = new Inventory(call);
        var (stacks, counts) = (call.Args.Texts("ids").ConvertAll(inventory.Loose), call.Args.Ints("nums"));
        Args.Require(stacks.Count > 0 && stacks.Count == counts.Count, "nums");
        Args.Require((Use)call.Args.Int("type") is Use.Building or Use.HeroRecover or Use.Iron, "type");
        var used = stacks.Zip(counts, (stack, count) => Consume(call, inventory, stack, count)).ToList();
        var reply = new JsonObject { ["use_items"] = Inventory.ToReply(stacks) };
        if (ApplyEffect(call, inventory, used[0].Effect, used.Sum(use => use.Amount)) is var (key, value))
            reply[key] = value;
        return reply;
    }

    /// <summary>Takes the pieces, provided that they serve the use that the call names, and gives their worth.</summary>
    private static (Effect Effect, long Amount) Consume(Call call, Inventory inventory, OwnedItem item, int count)
    {
        if (inventory.Catalog[item.Code].Json["effects"] is not JsonArray { Count: > 0 } effects)
            throw new Refusal(NotConsumable);
        var effect = (Effect)(int)effects[0]!["att"]!;
        if (UseOf(effect) != (Use)call.Args.Int("type"))
            throw new Refusal(NotConsumable);
        inventory.Take(item, count);
        return (effect, count * (long)(float)effects[0]!["val"]!);
    }

    private static Use? UseOf(Effect effect) =>
        effect switch
        {
            Effect.Experience => Use.Hero,
            Effect.Gold or Effect.Food => Use.Resource,
            Effect.GuildInvite or Effect.GuildAsk => Use.Chat,
            Effect.Bugle or Effect.Marquee => Use.FreeChat,
            Effect.Iron => Use.Iron,
            Effect.BuildTime => Use.Building,
            Effect.HeroBlood => Use.HeroRecover,
            Effect.Troop => Use.SoldierReturn,
            Effect.Lantern => Use.Lantern,
            Effect.WarHeal => Use.WarRecover,
            _ => null,
        };

    /// <summary>Gives what the client has to be told, if anything.</summary>
    private static (string Key, JsonNode Value)? ApplyEffect(Call call, Inventory inventory, Effect effect, long amount)
    {
        switch (effect)
        {
            case Effect.Gold or Effect.Food:
                Earnings.Credit(call, effect == Effect.Gold ? amount : 0, effect == Effect.Food ? amount : 0);
                return (effect == Effect.Gold ? "gold" : "oil", amount);
            case Effect.Iron:
                return ("gain_items", Inventory.ToReply(inventory.Grant(ItemCatalog.Iron, (int)amount)));
            case Effect.BuildTime:
                return ("end_time", ShortenWork(call, amount));
            case Effect.HeroBlood:
                var hero = TargetHero(call);
                return ("recover_time", hero.RecoverStartTime = (int)Math.Max(1, hero.RecoverStartTime - amount));
            case Effect.Experience:
                TargetHero(call).ExpDue += amount;
                call.Own<Deeds>().Tally.HeroFed += amount;
                return null;
            default:
                return null;
        }
    }

    /// <summary>A pact is worth crystals by the room that its troop takes. Returns the player's new total.</summary>
    private static int TradeInTroop(Call call, ItemRow pact, int troop)
    {
        if (call.Player.TownLevel < (int?)pact.Json["tclevel"])
            throw new Refusal(ItemRefusals.NotAllowed);
        var space = (int)call.Content.Member("Avatars", "id", troop)!["m_HousingSpace"]!;
        return call.Player.EventScore += space * CrystalsToATroopPlace;
    }

    private static Hero TargetHero(Call call) =>
        call.Own<HeroRoster>().Find(call.Args.Int("target_id")) ?? throw new Refusal(NoSuchHero);

    private static int ShortenWork(Call call, long seconds)
    {
        var site =
            new Village(call.Db, call.Player.Id).Find(call.Args.Int("target_id")) ?? throw new Refusal(NoSuchBuilding);
        var end = (int)site["update_end_time"]!;
        if ((int)site["status"]! != BuildingRecord.Upgrading || end <= call.Now)
            throw new Refusal(NotUpgrading);
        site["update_end_time"] = end = (int)Math.Max(call.Now, end - seconds);
        return end;
    }
}
