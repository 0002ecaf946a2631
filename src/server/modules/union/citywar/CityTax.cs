namespace Vantor.Server;

/// <summary>
/// The tax of the city war, worked out as the client estimates it: each production step of the guild's cities since
/// the last tax-all (at most a day), the player's own city whole and his mates' at their share.
/// </summary>
public static class CityTax
{
    /// <summary>Gold, food and crystals due; nothing is counted without a guild and without a city.</summary>
    public static (int Gold, int Food, int Crystals, bool Counted) Compute(
        Call call,
        CityWarRules rules,
        Player player,
        int world
    )
    {
        long now = call.Now;
        int interval = rules.ProductInterval;
        var record = WarRecord.Of(call.Db, player.Id);
        bool inGuild = player.GuildId != "" && call.Db.Find<Guild>(player.GuildId) is not null;
        List<City> cities;
        if (inGuild)
            cities =
            [
                .. CityWar
                    .Open(call, world)
                    .Cities.Values.Where(city => city.HasHolder && city.GuildId == player.GuildId),
            ];
        else if (
            record.CityKey != 0
            && CityWar.Open(call, CityWarRules.WorldOf(record.CityKey)).Find(record.CityKey) is { } own
        )
            cities = own.HolderId == player.Id ? [own] : [];
        else
            return (0, 0, 0, false);
        long start = Math.Max(
            Math.Max(record.CityTaxedAt, inGuild ? GuildMember.Of(call.Db, player.Id).GuildJoinedAt : 0),
            now - 86400
        );
        int[] sums = new int[3];
        foreach (var city in cities)
        {
            bool mine = city.HolderId == player.Id;
            var products = rules.Tier(rules.TierOf(city.Key))["m_Products"]!.AsArray();
            for (long t = Math.Max(start, city.HeldSince) + interval; t <= now; t += interval)
            {
                int steps = (int)((t - city.HeldSince) / interval);
                foreach (var product in products)
                {
                    if (((string?)product!["m_ItemId"] ?? "") != "")
                        continue;
                    int value = Math.Min(
                        (int)product["m_Max"]!,
                        (int)product["m_Base"]! + (int)product["m_Add"]! * steps
                    );
                    if (!mine)
                        value = (int)MathF.Floor(rules.ColleagueTaxScale * value);
                    int column = (int)product["m_ResourceType"]! switch
                    {
                        Kinds.GoldResource => 0,
                        Kinds.FoodResource => 1,
                        Kinds.CrystalResource => 2,
                        _ => -1,
                    };
                    if (column >= 0)
                        sums[column] += value;
                }
            }
        }
        return (sums[0], sums[1], sums[2], true);
    }

    /// <summary>The gold and food of a tax, which the village takes from the mailbox.</summary>
    public static void Send(Call call, CityWarRules rules, Player player, int world, int gold, int food)
    {
        var texts = rules.File[player.GuildId == "" ? "taxMailAlone" : "taxMail"]!;
        string Name(string language) => WorldName(call, rules, world, language);
        Mailbox.Send(
            call,
            player.Id,
            new Mail
            {
                Type = Mail.Reward,
                English = string.Format((string)texts["EN"]!, Name("en")),
                Chinese = string.Format((string)texts["CN"]!, Name("cn")),
                Resources = { [Kinds.GoldGift] = gold, [Kinds.FoodGift] = food },
            }
        );
    }

    /// <summary>The map's part of the world's name, in the client's texts.</summary>
    public static string WorldName(Call call, CityWarRules rules, int world, string language)
    {
        var parts = ((string)rules.World(world)["m_Name"]!).Split(':');
        var key = "CW_" + parts[^1];
        return (string?)call.Content.Json("text/CW.json")[key]?[language] ?? parts[^1];
    }
}
