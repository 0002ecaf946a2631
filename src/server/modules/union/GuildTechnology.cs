/*
 * Handles two calls that spend an empire's pooled resources on one level at a time, with the costs
 * worked out by GuildTreasury. Both make every check before the first change, so a Refusal thrown
 * here leaves the empire's balances and levels as they were. The two feed each other through
 * Ceiling: a higher empire level makes room for technologies without a prerequisite, and those in
 * turn for the ones that wait on them. GuildWorld also draws its seeded levels within Ceiling.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

// The empire's technologies and its level. Archons and the Caesar raise them with the empire's medals,
// contribution and stars.
public static class GuildTechnology
{
    private const int NotInGuild = -11;
    private const int NoRight = -2;
    private const int NoTech = -1;
    private const int NotNextLevel = -3;
    private const int TechLocked = -4;
    private const int TechTooDear = -5;
    /// <summary>
    /// Shares -2 with NoRight, so the number has a meaning only together with the call that was
    /// refused.
    /// </summary>
    private const int NoStars = -2;
    private const int StaleLevel = -24;
    private const int LevelMax = -25;
    private const int WrongJob = -31;

    [Api("union.skillLevelUp")]
    private static JsonObject SkillLevelUp(Call call)
    {
        var player = call.Player;
        var guild = GuildRanks.OwnGuild(call, player);
        int type = call.Args.Int("id");
        int level = call.Args.Int("level");
        var tech = GuildTreasury.Tech(call.Content, type) ?? throw new Refusal(NoTech);
        if (player.GuildJob < GuildRules.Praetor)
            throw new Refusal(NoRight);
        // A repeated request fails here once the first has raised the level, so it does not pay
        // twice.
        if (level != guild.TechLevel(type) + 1)
            throw new Refusal(NotNextLevel);
        if (level > Ceiling(tech, guild))
            throw new Refusal(TechLocked);
        // With needLevelBase 2, level 3 gives m = 4, so it costs 16000 medals and 8000
        // contribution.
        int medals = GuildTreasury.NeedMedals(tech, level);
        if (guild.Medals < medals || guild.Contribution < medals / 2)
            throw new Refusal(TechTooDear);
        guild.Medals -= medals;
        guild.Contribution -= medals / 2;
        guild.SetTechLevel(type, level);
        return new() { ["contributes"] = guild.Contribution, ["score"] = guild.Medals };
    }

    /// <summary>
    /// The highest level a technology may reach now: one with a prerequisite waits for that one's level, one without
    /// for the empire's.
    /// </summary>
    public static int Ceiling(JsonNode tech, Guild guild)
    {
        int before = (int)tech["preTeck"]!;
        int ceiling =
            before == 0
                ? guild.Level - (int)tech["needLevelBase"]!
                : guild.TechLevel(before) - (int)tech["needPreTeckLevel"]!;
        // An empire at level 1 with needLevelBase 4 would give -3; the seeding passes this plus
        // one to Random.Next as its upper bound, which must not be negative.
        return Math.Max(0, ceiling);
    }

    /// <summary>"level" is the level before; a stale one is answered with the empire's level.</summary>
    [Api("union.levelUp")]
    private static JsonObject LevelUp(Call call)
    {
        var player = call.Player;
        var guild = GuildRanks.OwnGuild(call, player, NotInGuild);
        int level = call.Args.Int("level");
        if (player.GuildJob < GuildRules.Praetor)
            throw new Refusal(WrongJob);
        if (level != guild.Level)
            throw new Refusal(StaleLevel, new() { ["level"] = guild.Level });
        if (guild.Level >= GuildTreasury.MaxLevel)
            throw new Refusal(LevelMax);
        // Priced from the level being left, so this must come before the increment; the event and
        // the reply carry the new one.
        int stars = GuildTreasury.LevelUpStars(call.Content, guild.Level);
        if (guild.Stars < stars)
            throw new Refusal(NoStars, new() { ["star"] = guild.Stars });
        guild.Stars -= stars;
        guild.Level++;
        call.Server.Service<ChatService>()
            .GuildRooms.PostGuildEvent(call.Db, guild.Id, GuildRooms.GuildEvent.LevelUp, player.Id, guild.Level);
        return new() { ["star"] = guild.Stars, ["level"] = guild.Level };
    }
}
