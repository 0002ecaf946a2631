using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>The rules of gifts, packages, the shop and the technologies, from content/server/guild-gifts.json and the tables.</summary>
public static class GuildTreasury
{
    public const int Diamonds = 3;
    public const int MaxLevel = 10;
    public const int ShopTech = 5;

    /// <summary>What a resident empire's shop holds of each article its shop level allows when it is made.</summary>
    private const int OpeningStock = 2;
    private const int GuildGiftSale = 7;

    public static JsonNode File(GameContent content) => content.Json("server/guild-gifts.json");

    public static JsonNode? Article(GameContent content, int id) =>
        content.Row("ShopItems", "m_EmpireShopItem", "m_Id", id) is { } row && (bool?)row["IsOpen"] == true
            ? row
            : null;

    /// <summary>The open articles that the empire's shop level allows, in the table's order.</summary>
    public static IEnumerable<JsonNode> ArticlesFor(GameContent content, Guild guild) =>
        content
            .Rows("ShopItems", "m_EmpireShopItem")
            .Where(row => (bool?)row["IsOpen"] == true && (int)row["mShopLevel"]! <= guild.TechLevel(ShopTech));

    /// <summary>A resident empire's officers have stocked its shop before any player arrives.</summary>
    public static void StockOpening(GameContent content, Guild guild, GuildVault vault)
    {
        foreach (var article in ArticlesFor(content, guild))
            vault.Stock[(int)article["m_Id"]!] = OpeningStock;
    }

    public static int Setting(GameContent content, string name) => (int)content.Table("GameSettingAssets")[name]!;

    public static JsonNode? LeaderConfig(GameContent content, int id) =>
        File(content)["leaderGifts"]!["configs"]![$"{id}"];

    /// <summary>One technology row: "needLevelBase", "preTeck", "needPreTeckLevel", "updatePrecent".</summary>
    public static JsonNode? Tech(GameContent content, int type) =>
        content.Rows("EmpireTeckAssets", "empireTeckData").FirstOrDefault(row => (int)row["teckType"]! == type);

    public static int NeedMedals(JsonNode tech, int level)
    {
        int m = level + (int)tech["needLevelBase"]! - 1;
        return m > 10 ? 1500 * m * m + 18500 : 1000 * m * m;
    }

    public static float Bonus(GameContent content, Guild guild, int type) =>
        Tech(content, type) is { } tech ? (float)tech["updatePrecent"]! * guild.TechLevel(type) / 100 : 0;

    /// <summary>The stars that the next empire level costs, in 32-bit arithmetic as the client counts it.</summary>
    public static int LevelUpStars(GameContent content, int level)
    {
        var f = content.Table("EmpireTask")["m_LevelUpFactor"]!.AsArray().Select(node => (int)node!).ToArray();
        return unchecked(level < f[3] ? f[0] * level * level + f[1] * level + f[2] : f[4] * level + f[5]);
    }

    /// <summary>Refills the leader's packages on the first call of a week, by the empire's rank at the last midnight.</summary>
    public static GuildVault RenewPackages(Call call, Guild guild)
    {
        long week = ActivityCalendar.TurnOf(call.Now);
        var vault = GuildVault.Of(call.Db, guild.Id);
        if (vault.PackageWeek >= week)
            return vault;
        var file = File(call.Content)["leaderGifts"]!;
        var band = file["bands"]!
            .AsArray()
            .First(band =>
                (int)band!["bestRank"]! == 0 || guild.MidnightRank is > 0 and var rank && rank <= (int)band["bestRank"]!
            )!;
        long expiry = ActivityCalendar.StartOf(week + 1);
        vault.Packages =
        [
            .. band["packages"]!
                .AsArray()
                .Select(package => new LeaderPackage
                {
                    Id = vault.NextGiftId++,
                    Config = (int)package!["config"]!,
                    Total = (int)package["count"]!,
                    Expiry = expiry,
                }),
        ];
        vault.PackageWeek = week;
        return vault;
    }

    /// <summary>The game master's gift of the day, and the pruning of gifts long expired.</summary>
    public static GuildVault RenewGifts(Call call, Guild guild)
    {
        var file = File(call.Content)["guildGifts"]!;
        long day = call.Now / TimeSpan.SecondsPerDay;
        var vault = GuildVault.Of(call.Db, guild.Id);
        vault.Gifts.RemoveAll(gift => gift.Expiry + (long)file["keepExpired"]! < call.Now);
        if (vault.MasterGiftDay >= day)
            return vault;
        vault.MasterGiftDay = day;
        var master = file["master"]!;
        AddGift(call.Content, call.Now, vault, null, (int)master["gem"]!, (int)master["count"]!);
        return vault;
    }

    /// <summary>
    /// A diamond pack bought while the guild gift sale runs brings the buyer's empire its guild gift; other packs,
    /// and buyers without an empire, bring none.
    /// </summary>
    public static void GiftForPack(ServerContext server, Transaction db, Player player, int pack)
    {
        if (PackGift(server.Content, pack) is not { } size || db.Find<Guild>(player.GuildId) is not { } guild)
            return;
        if (!GiftSaleRuns(server.Content, server.Now))
            return;
        var sender = new Receiver(player.Id, player.Nickname, player.Head, player.GuildJob, player.Exp);
        AddGift(
            server.Content,
            server.Now,
            GuildVault.Of(db, guild.Id),
            sender,
            (int)size["gem"]!,
            (int)size["count"]!
        );
        server
            .Service<ChatService>()
            .GuildRooms.PostGuildEvent(db, guild.Id, GuildRooms.GuildEvent.Gift, player.Id, (int)size["count"]!);
    }

    public static bool GiftSaleRuns(GameContent content, long now) =>
        new ActivityCalendar(content)
            .Sales(now)
            .Any(sale =>
                (int)sale!["type"]! == GuildGiftSale && (long)sale["start"]! <= now && now < (long)sale["end"]!
            );

    public static JsonNode? PackGift(GameContent content, int pack) =>
        File(content)["guildGifts"]!["packs"]![$"{pack}"];

    /// <summary>A bot's pack, bought in its empire's life.</summary>
    public static void GiftFromBot(Call call, long at, Guild guild, Receiver sender, int pack)
    {
        if (PackGift(call.Content, pack) is not { } size)
            return;
        AddGift(call.Content, at, GuildVault.Of(call.Db, guild.Id), sender, (int)size["gem"]!, (int)size["count"]!);
        call.Server.Service<ChatService>()
            .GuildRooms.PostGuildEvent(call.Db, guild.Id, GuildRooms.GuildEvent.Gift, sender.Uid, (int)size["count"]!);
    }

    private static void AddGift(
        GameContent content,
        long now,
        GuildVault vault,
        Receiver? sender,
        int gem,
        int count
    ) =>
        vault.Gifts.Add(
            new GuildGift
            {
                Id = vault.NextGiftId++,
                SenderId = sender?.Uid ?? "",
                SenderName = sender?.Name ?? "",
                SenderHead = sender?.Head ?? 0,
                SenderExp = sender?.Exp ?? 0,
                SenderJob = sender?.Job ?? 0,
                Gem = gem,
                Count = count,
                CameAt = now,
                Expiry = now + (long)File(content)["guildGifts"]!["lifetime"]!,
            }
        );
}
