namespace Vantor.Server;

/// <summary>Lantern riddles: a lantern gives a riddle with four choices or one to answer in words, and a right answer
/// pays what the riddle names. A riddle is answered once, right or wrong.</summary>
public static class Riddles
{
    private const int LanternBagFull = -2;
    private const int WrongAnswer = -3;
    private const int NoRiddle = -1;
    private const string Lantern = "2040005";

    private static JsonArray RiddleRows(Call call) => call.Content.Json("server/riddles.json")["riddles"]!.AsArray();

    /// <summary>Draws the next riddle for a lantern just used, and the lanterns left for more.</summary>
    internal static void GiveRiddle(Call call, Inventory inventory, JsonObject reply)
    {
        var riddles = RiddleRows(call);
        var riddle = riddles[call.Server.Dice.Next(riddles.Count)]!;
        call.Own<GiftRecord>().RiddleId = (int)riddle["id"]!;
        var words = riddle[call.Player.ReadsChinese ? "cn" : "en"]!.AsArray().Select(word => word!.DeepClone());
        // A riddle answered in words shows a blank in place of its answer, which the reader must not be handed.
        if (riddle["right"] is null)
            words = words.Take(1).Append("");
        reply["puzzle"] = new JsonArray([(JsonNode)call.Own<GiftRecord>().RiddleId, .. words]);
        reply["puzzle_remain"] = inventory.Count(Lantern);
    }

    [Api("item.answer")]
    private static JsonObject Answer(Call call)
    {
        var gifts = call.Own<GiftRecord>();
        int id = call.Args.Int("id");
        var riddle = RiddleRows(call).FirstOrDefault(r => (int)r!["id"]! == id);
        if (riddle is null || gifts.RiddleId != id)
            throw new Refusal(NoRiddle);
        var prize = riddle["prize"]!.AsObject();
        var inventory = new Inventory(call);
        if (prize.Any(pay => pay.Key != "score" && !inventory.HasRoomFor(pay.Key)))
            throw new Refusal(LanternBagFull);
        gifts.RiddleId = 0;
        if (!IsRight(call, riddle))
            return new() { ["code"] = WrongAnswer };

        var reply = new JsonObject();
        var items = new List<OwnedItem>();
        foreach (var (key, value) in prize)
        {
            if (key == "score")
            {
                call.Player.EventScore += (int)value!;
                reply["score"] = (int)value!;
            }
            else
                items.AddRange(inventory.Grant(key, (int)value!));
        }
        if (items.Count > 0)
            reply["items"] = Inventory.ToReply(items);
        return reply;
    }

    /// <summary>A choice is its place in the list sent; words match either language, whatever the case or an article.</summary>
    private static bool IsRight(Call call, JsonNode riddle)
    {
        if (riddle["right"] is { } right)
            return call.Args.Json["answer"] is JsonValue choice
                && choice.TryGetValue(out int picked)
                && picked == (int)right;
        if (call.Args.Json["answer"] is not JsonValue text || !text.TryGetValue(out string? words))
            return false;
        return new[] { "en", "cn" }.Any(language => Plain((string)riddle[language]![1]!) == Plain(words));

        static string Plain(string text)
        {
            var plain = text.Trim().ToLowerInvariant();
            foreach (var article in new[] { "the ", "an ", "a " })
                if (plain.StartsWith(article, StringComparison.Ordinal))
                    return plain[article.Length..].Trim();
            return plain;
        }
    }
}
