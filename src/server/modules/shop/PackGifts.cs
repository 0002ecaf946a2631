namespace Vantor.Server;

public static class PackGifts
{
    private const int MaxAsked = 64;

    /// <summary>The guild gift that comes with each asked diamond pack; packs without one are left out.</summary>
    [Api("shop.getUnionGiftConfig")]
    private static JsonObject UnionGiftConfig(Call call)
    {
        var ids = call.Args.Ints("ids");
        Args.Require(ids.Count <= MaxAsked, "ids");
        var reply = new JsonObject();
        foreach (int id in ids.Distinct())
            if (GuildTreasury.PackGift(call.Content, id) is { } size)
                reply[$"{id}"] = new JsonObject
                {
                    ["rewards"] = new JsonObject { ["gem"] = (int)size["gem"]! },
                    ["count"] = (int)size["count"]!,
                };
        return reply;
    }
}
