/*
 * Answers the two ways of looking for an empire, a shuffled list and a search by name. Both filter
 * the guilds of GuildWorld, cut them to the number asked for and hand them to Unions, which builds
 * the rows.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>The empires that a player may look for: a random joinable list, and a search by name.</summary>
public static class GuildSearch
{
    private const int MaxRows = 50;
    private const int MaxSearch = 32;

    [Api("union.getRandomUnions")]
    private static JsonObject RandomUnions(Call call)
    {
        int number = call.Args.Int("number", min: 1, max: MaxRows);
        // Empires open to anyone come first, shuffled among themselves, then the rest: asking for
        // 10 when 4 are open gives those 4 and up to 6 others. The player's own points and
        // invitations are not looked at, so Join may still refuse a listed empire.
        var open = GuildWorld
            .Of(call)
            .All(call)
            .Where(guild =>
                guild.Requirement != GuildRules.Closed
                && guild.Members.Count < GuildRules.MemberLimit(call.Content, guild.Level)
            )
            .OrderBy(guild => guild.Requirement == GuildRules.Anyone ? 0 : 1)
            .ThenBy(_ => call.Server.Dice.Next())
            .Take(number);
        return Unions(call, open);
    }

    [Api("union.getUnionsWithName")]
    private static JsonObject UnionsWithName(Call call)
    {
        string name = call.Args.Text("name", maxLength: MaxSearch).Trim();
        int number = call.Args.Int("number", min: 1, max: MaxRows);
        // An empty text is contained in every name, so without this a blank search would match all
        // empires.
        if (name.Length == 0)
            return new() { ["ret"] = false };
        // Made a list because it is counted first and then read again for the rows.
        var found = GuildWorld
            .Of(call)
            .All(call)
            .Where(guild => guild.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
            .Take(number)
            .ToList();
        return found.Count == 0 ? new() { ["ret"] = false } : Unions(call, found);
    }

    /// <summary>
    /// Reads the sequence once, which lets RandomUnions pass its query unevaluated. Members without
    /// a card add 0 to "repute" but still count in "cur_num".
    /// </summary>
    private static JsonObject Unions(Call call, IEnumerable<Guild> guilds) =>
        new()
        {
            ["ret"] = true,
            ["unions"] = new JsonArray([
                .. guilds.Select(guild => new JsonObject
                {
                    ["union_id"] = guild.Id,
                    ["name"] = guild.Name,
                    ["repute"] = guild.Members.Sum(uid => MemberCard.Of(call, uid)?.AchievePoint ?? 0),
                    ["cur_num"] = guild.Members.Count,
                    ["max_num"] = GuildRules.MemberLimit(call.Content, guild.Level),
                    ["flag"] = guild.Badge,
                    ["level"] = guild.Level,
                    ["restriction"] = guild.Requirement,
                }),
            ]),
        };
}
