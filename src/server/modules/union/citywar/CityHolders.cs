namespace Vantor.Server;

/// <summary>
/// The villages behind the holders that are no players: a guild bot's from its seed, and a city's own garrison,
/// under "npc" and the city key, at the level of its tier. Both are asked for by visits and by city battles.
/// </summary>
public static class CityHolders
{
    private const string NpcPrefix = "npc";

    /// <summary>Whom a raid on the city meets: its holder, or its garrison.</summary>
    public static string UidOf(City city) => city.HasHolder ? city.HolderId : NpcPrefix + city.Key;

    /// <summary>The village that "uid" names when it is a bot or a city's garrison; null for anyone else.</summary>
    public static Rival? Village(Call call) => call.Args.OptionalText("uid") is { } uid ? Village(call, uid) : null;

    public static Rival? Village(Call call, string uid)
    {
        if (call.Db.Find<GuildBot>(uid) is { } bot)
            return bot.Village(call.Content);
        if (NpcKey(call, uid) is not { } key)
            return null;
        var rules = CityWarRules.Of(call);
        var garrison = Rivals.Make(call.Content, rules.NpcTownLevel(key), key);
        garrison.Name = CityName(call, rules, key);
        return garrison;
    }

    /// <summary>The role of a city's garrison; a bot's own role is the guild's to give (<see cref="UnionOf"/>).</summary>
    public static JsonObject? Role(Call call) =>
        call.Args.OptionalText("uid") is { } uid && NpcKey(call, uid) is not null && Village(call, uid) is { } rival
            ? rival.ToRole(uid)
            : null;

    /// <summary>The guild a bot's role names.</summary>
    public static JsonObject? UnionOf(Call call, GuildBot bot) =>
        call.Db.Find<Guild>(bot.GuildId) is { } guild
            ? new JsonObject
            {
                ["union_id"] = guild.Id,
                ["name"] = guild.Name,
                ["flag"] = guild.Badge,
                ["level"] = guild.Level,
                ["role_grade"] = bot.Job,
            }
            : null;

    private static int? NpcKey(Call call, string uid) =>
        uid.StartsWith(NpcPrefix, StringComparison.Ordinal)
        && int.TryParse(uid.AsSpan(NpcPrefix.Length), System.Globalization.NumberStyles.None, null, out int key)
        && CityWarRules.Of(call).CityRow(key) is not null
            ? key
            : null;

    private static string CityName(Call call, CityWarRules rules, int key)
    {
        var map = (string)rules.Table["m_Maps"]![(int)rules.World(CityWarRules.WorldOf(key))["m_MapId"]!]!["m_Name"]!;
        var text = call.Content.Json("text/CW.json")[$"CW_NAME_{map}_{key & 0xFFFF}"];
        return (string?)text?[call.WantsChinese ? "cn" : "en"] ?? "";
    }
}
