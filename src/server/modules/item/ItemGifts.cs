namespace Vantor.Server;

// Gift boxes. The server draws every prize and counts the day's openings against its own limit, whatever the client
// says the limit is.
public static class ItemGifts
{
    private const int NotABox = -4;
    private const int NoRoom = -6;
    private const int PastTheLimit = -100;
    private const int SecondsADay = 86400;
    private const int DefaultGiftsADay = 10;

    /// <summary>The levels from which a box's common equipment comes at tier 1, 2 and 3.</summary>
    private static readonly int[] TierLevels = [1, 20, 30];

    [Api("item.openGifts")]
    private static JsonObject OpenGifts(Call call)
    {
        var inventory = new Inventory(call);
        JsonObject reply;
        if (call.Args.OptionalText("item_guid") is { } guid)
            reply = OpenBox(call, inventory, inventory.Loose(guid));
        else if (call.Args.Has("ids"))
            reply = OpenBoxes(call, inventory);
        else
            reply = [];
        reply["remain"] = GiftsLeft(call);
        return reply;
    }

    /// <summary>The openings left today. The count starts again at midnight of server time.</summary>
    internal static int GiftsLeft(Call call)
    {
        var limit = (int?)call.Content.Table("GameSettingAssets")["GiftMaxPerDay"] ?? DefaultGiftsADay;
        return call.Own<GiftRecord>().GiftsLeft(call.Now / SecondsADay, limit);
    }

    /// <summary>Opens one box, or refuses with the day's openings left and nothing taken.</summary>
    internal static JsonObject OpenBox(Call call, Inventory inventory, OwnedItem box)
    {
        var contents = BoxContents(inventory, box);
        if (GiftsLeft(call) <= 0)
            throw new Refusal(PastTheLimit, new() { ["remain"] = 0 });
        var prize = DrawPrize(call, box.Code, contents);
        if (!inventory.HasRoomFor(prize))
            throw new Refusal(NoRoom, new() { ["remain"] = GiftsLeft(call) });
        inventory.Take(box, 1);
        call.Own<GiftRecord>().GiftsOpened++;
        call.Own<Deeds>().Tally.Chests++;
        var gained = inventory.Grant(prize, 1);
        call.Server.Service<ChatService>().Marquee.AnnouncePrayed(call.Db, call.Player, box.Code, prize);
        return new() { ["item"] = box.ToReply(), ["gain_items"] = Inventory.ToReply(gained) };
    }

    /// <summary>Opens boxes one at a time, keeping what was opened when the limit or a full bag stops it.</summary>
    private static JsonObject OpenBoxes(Call call, Inventory inventory)
    {
        var (stacks, counts) = (call.Args.Texts("ids").ConvertAll(inventory.Loose), call.Args.Ints("nums"));
        Args.Require(stacks.Count > 0 && stacks.Count == counts.Count, "nums");
        for (var i = 0; i < stacks.Count; i++)
        {
            BoxContents(inventory, stacks[i]);
            Args.Require(stacks[i].Level == 0 && counts[i] >= 1 && counts[i] <= stacks[i].Stack, "nums");
        }

        var (used, gained, code) = (new List<OwnedItem>(), new List<OwnedItem>(), 0);
        foreach (var (stack, count) in stacks.Zip(counts))
        {
            for (var opened = 0; opened < count && code == 0; opened++)
                code = OpenInto(call, inventory, stack, used, gained);
        }
        if (code == NoRoom && gained.Count == 0)
            throw new Refusal(NoRoom, new() { ["remain"] = GiftsLeft(call) });
        code = code == NoRoom ? 0 : code;
        return new()
        {
            ["code"] = code,
            ["use_items"] = Inventory.ToReply(used),
            ["gain_items"] = Inventory.ToReply(gained),
        };
    }

    /// <summary>Opens one box of a stack; not 0 when the limit or a full bag stops the opening.</summary>
    private static int OpenInto(
        Call call,
        Inventory inventory,
        OwnedItem stack,
        List<OwnedItem> used,
        List<OwnedItem> gained
    )
    {
        if (GiftsLeft(call) <= 0)
            return PastTheLimit;
        var prize = DrawPrize(call, stack.Code, BoxContents(inventory, stack));
        if (!inventory.HasRoomFor(prize))
            return NoRoom;
        used.Add(inventory.Take(stack, 1));
        call.Own<GiftRecord>().GiftsOpened++;
        call.Own<Deeds>().Tally.Chests++;
        gained.AddRange(inventory.Grant(prize, 1));
        call.Server.Service<ChatService>().Marquee.AnnouncePrayed(call.Db, call.Player, stack.Code, prize);
        return 0;
    }

    private static JsonArray BoxContents(Inventory inventory, OwnedItem box) =>
        inventory.Catalog[box.Code].Json["target_items"] as JsonArray is { Count: > 0 } contents
            ? contents
            : throw new Refusal(NotABox);

    /// <summary>Draws one of the contents, each as likely as its share of the rates, at the player's tier.</summary>
    private static string DrawPrize(Call call, string boxCode, JsonArray contents)
    {
        var draw = call.Server.Dice.Next(contents.Sum(entry => (int)entry!["rate"]!));
        var prize = (string)contents.First(entry => (draw -= (int)entry!["rate"]!) < 0)!["item_code"]!;
        return AtTier(prize, boxCode, PlayerLevels.Of(call.Player.Exp));
    }

    /// <summary>
    /// Common equipment (first digit 1, fourth 0) comes at the tier that suits the player's level, as the lottery shows
    /// it; the better boxes reach each tier a few levels early.
    /// </summary>
    public static string AtTier(string prize, string boxCode, int level)
    {
        if (prize.Length != 7 || prize[0] != '1' || prize[3] != '0')
            return prize;
        var bonus = boxCode switch
        {
            "4010001" or "4010007" => 1,
            "4010002" or "4010008" => 2,
            "4010003" or "4010009" => 3,
            _ => 0,
        };
        var tier = Math.Max(1, TierLevels.Count(least => level >= least - bonus));
        return string.Concat(prize.AsSpan(0, 5), $"{tier}", prize.AsSpan(6));
    }
}
