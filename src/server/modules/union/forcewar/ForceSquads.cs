using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>The heroes a fighter fields, by which the server decides the fights it settles and shows a bot.</summary>
public static class ForceSquads
{
    /// <summary>The strength of a player's heroes, by which the server decides the fights it settles.</summary>
    public static int StrengthOf(HeroRoster roster) => Math.Max(1, roster.Heroes.Sum(hero => hero.Level));

    public static int StrengthOf(ArenaRivals rivals, GuildBot bot)
    {
        var rival = RivalOf(rivals, bot);
        return Math.Max(1, rival.Heroes.Sum(entry => entry.Hero.Level));
    }

    /// <summary>The arena rival whose heroes a bot fights with.</summary>
    private static ArenaRival RivalOf(ArenaRivals rivals, GuildBot bot) =>
        rivals.Squads[bot.RivalKey % rivals.Squads.Count];

    /// <summary>
    /// The line-up a bot fields against the caller: its rival's, held to the caller's heroes. A player has no squads
    /// but those his heroes' recall tokens bring, so full squads at his level would win every front fight.
    /// </summary>
    private static ArenaRival Fielded(Call call, GuildBot bot)
    {
        var rivals = call.Server.Service<ArenaRivals>();
        var heroes = call.Own<HeroRoster>().Heroes;
        var catalog = call.Server.Service<ItemCatalog>();
        int tokens =
            call.Db.Find<Bag>(call.Player.Id)?.Items.Count(item => !item.InBag() && catalog[item.Code].IsToken) ?? 0;
        return rivals.Bounded(
            RivalOf(rivals, bot),
            heroes.Count,
            heroes.Select(hero => hero.Level).DefaultIfEmpty(1).Max(),
            tokens
        );
    }

    /// <summary>The heroes that a fighter fields against the caller, as id and level.</summary>
    public static IEnumerable<(int Id, int Level)> FieldedHeroes(Call call, string uid) =>
        call.Db.Find<GuildBot>(uid) is { } bot
            ? Fielded(call, bot).Heroes.Select(entry => (entry.Hero.Id, entry.Hero.Level))
            : HeroRoster.Of(call.Db, uid).Heroes.Select(hero => (hero.Id, hero.Level));

    /// <summary>The experience a bot's badge shows to the caller: the level of the heroes it fields against him.</summary>
    public static int BadgeExp(Call call, GuildBot bot) => PlayerLevels.StartOf(Fielded(call, bot).Level);

    /// <summary>The role of a bot that a war battle is fought against: its rival's heroes, under its own name.</summary>
    public static JsonObject? BotRole(Call call)
    {
        if (call.Args.OptionalText("uid") is not { } uid || call.Db.Find<GuildBot>(uid) is not { } bot)
            return null;
        var rival = Fielded(call, bot);
        var role = ArenaRivals.ToRole(rival, bot.AchievePoint);
        // A fight shows the level of the heroes held to the attacker's; a visit shows the member as his guild lists him.
        bool visit = call.Args.OptionalText("var_name") == "$f";
        int exp = visit ? bot.Exp : PlayerLevels.StartOf(rival.Level);
        (role["uid"], role["nickname"], role["exp"]) = (bot.Id, bot.Nickname, exp);
        role["head"] = Reply.Of(new { id = bot.Head });
        if (CityHolders.UnionOf(call, bot) is { } union)
            role["union"] = union;
        if (ForceWar.Seeded(call.Db, call.Content, call.Now)?.Find(bot.Id) is { } fighter)
            role["power"] = fighter.Force;
        return role;
    }
}
