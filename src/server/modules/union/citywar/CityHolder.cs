/*
 * Gives players and bots one shape, so that captures and logs treat them alike; both public
 * overloads end in the private one.
 */
namespace Vantor.Server;

/// <summary>Who holds or attacks: a player or a bot, with his guild.</summary>
public sealed record CityHolder(string Id, string Name, int Town, string GuildId, string GuildName, int Banner)
{
    public static CityHolder Of(Call call, Player player) =>
        Of(call, player.Id, player.Nickname, player.TownLevel, player.GuildId);

    public static CityHolder Of(Call call, GuildBot bot) => Of(call, bot.Id, bot.Nickname, bot.TownLevel, bot.GuildId);

    private static CityHolder Of(Call call, string id, string name, int town, string guildId)
    {
        // A guild that is not found leaves id, name and banner empty together.
        var guild = call.Db.Find<Guild>(guildId);
        return new(id, name, town, guild?.Id ?? "", guild?.Name ?? "", guild?.Badge ?? 0);
    }
}
