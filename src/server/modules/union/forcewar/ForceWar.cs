using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>
/// The running season: seeded at its first call, and lived up to the call's clock inside its transaction. Fights
/// that fall due and the ends of battle phases are rules and always apply; the bots' own acts are timed acts.
/// </summary>
public static partial class ForceWar
{
    public const int NoSeason = -1;
    public const int NotYet = -2;

    /// <summary>A day away is lived as one, so that a call never replays weeks.</summary>
    private const long MaxSpan = 86400;

    /// <summary>The season that runs now, caught up; a refusal between seasons (-2 with its start) or without any.</summary>
    public static ForceSeason Running(Call call)
    {
        var rules = ForceRules.Of(call.Content);
        var season = rules.SeasonAt(call.Now) ?? throw new Refusal(NoSeason);
        if (!season.Started)
            throw new Refusal(NotYet, new() { ["power_ts"] = season.Start });
        var running = call.Db.Find<ForceSeason>(season.Key) ?? Seed(call, rules, season);
        CatchUp(call, rules, running);
        return running;
    }

    /// <summary>The season that runs now, if it has been seeded, without living it.</summary>
    public static ForceSeason? Seeded(Transaction db, GameContent content, long now) =>
        ForceRules.Of(content).SeasonAt(now) is { Started: true } season ? db.Find<ForceSeason>(season.Key) : null;

    /// <summary>The caller's fighter, or a refusal when he has joined no force this season.</summary>
    public static ForceFighter Own(Call call, ForceSeason season, int refusal = -1) =>
        season.Find(call.Player.Id) ?? throw new Refusal(refusal);

    public static ForceRules.Season Dates(ForceSeason season) => new(season.Start, season.End, true);

    /// <summary>Moves a fighter to his home city, out of any city and walk.</summary>
    public static void GoHome(ForceRules rules, ForceFighter fighter)
    {
        (fighter.Status, fighter.Side) = (ForceFighter.OnMap, 0);
        fighter.Pos = rules.HomeOf(fighter.Force);
        fighter.Path.Clear();
    }

    /// <summary>Sets his HP as of now, so that it counts on from here.</summary>
    public static void SetHp(ForceFighter fighter, int hp, long now) =>
        (fighter.Hp, fighter.HpAt) = (Math.Clamp(hp, 0, ForceRules.FullHp), now);

    /// <summary>Medals to the fighter, his empire's treasury and its force ranking; a player's also to his role.</summary>
    public static void Award(Call call, ForceSeason season, string uid, ForceFighter fighter, int medals)
    {
        if (medals <= 0)
            return;
        fighter.Medals += medals;
        string guildId = "";
        if (call.Db.Find<Player>(uid) is { } player)
        {
            player.Medals = fighter.Medals;
            player.TotalMedals = checked(player.TotalMedals + medals);
            guildId = player.GuildId;
        }
        else if (call.Db.Find<GuildBot>(uid) is { } bot)
            guildId = bot.GuildId;
        if (guildId != "" && call.Db.Find<Guild>(guildId) is { } guild)
        {
            guild.Medals = checked(guild.Medals + medals);
            season.AddMedals(guild.Id, fighter.Force, medals);
        }
    }

    /// <summary>The strength of a player's heroes, by which the server decides the fights it settles.</summary>
    public static int StrengthOf(HeroRoster roster) => Math.Max(1, roster.Heroes.Sum(hero => hero.Level));

    private static ForceSeason Seed(Call call, ForceRules rules, ForceRules.Season dates)
    {
        var map = rules.Map;
        var random = new Random(rules.Int("seed") ^ (int)(dates.Start / 3600));
        var season = call.Db.Add(
            new ForceSeason
            {
                Id = dates.Key,
                Start = dates.Start,
                End = dates.End,
                LivedUntil = call.Now,
                Owners = [.. SeededLand(rules)],
                FoughtAt = [.. new long[map.Count + 1]],
                Forces = [.. Enumerable.Range(0, ForceRules.Forces).Select(_ => new ForceStanding())],
            }
        );
        season.HeldAtLastEnd = [.. season.Owners];
        var nearHomes = rules.Homes.Select(home => map.Distances(home)).ToList();
        int[] contested =
        [
            .. Enumerable
                .Range(1, map.Count)
                .Where(city => !rules.Homes.Contains(city) && nearHomes.Min(d => d[city]) >= 3),
        ];
        int days = (int)((dates.End - dates.Start + 86399) / 86400);
        for (int day = 0; day < days; day++)
            season.Tasks.Add([.. contested.OrderBy(_ => random.Next()).Take(rules.Int("tasksPerDay")).Order()]);
        SeedBots(call, rules, season, random);
        return season;
    }

    /// <summary>Each city near one home more than the others, within the land's radius, is that force's.</summary>
    private static int[] SeededLand(ForceRules rules)
    {
        var map = rules.Map;
        var owners = new int[map.Count + 1];
        var distances = rules.Homes.Select(home => map.Distances(home)).ToArray();
        int radius = rules.Int("landRadius");
        for (int city = 0; city <= map.Count; city++)
        {
            owners[city] = ForceRules.NoForce;
            if (city == 0)
                continue;
            int nearest = distances.Min(d => d[city]);
            var closest = Enumerable.Range(0, ForceRules.Forces).Where(f => distances[f][city] == nearest).ToList();
            if (closest.Count == 1 && nearest <= radius)
                owners[city] = closest[0] + 1;
        }
        return owners;
    }

    /// <summary>The bots of the empires that have a force, some of them already waiting at the front.</summary>
    private static void SeedBots(Call call, ForceRules rules, ForceSeason season, Random random)
    {
        var rivals = call.Server.Service<ArenaRivals>();
        bool battle = rules.PhaseAt(Dates(season), call.Now).Battle;
        int elapsedDays = Dates(season).DayOf(call.Now) + 1;
        Dictionary<int, List<string>> byForce = [];
        foreach (
            var guild in GuildWorld.Of(call).All(call).Where(guild => guild.Force is >= 1 and <= ForceRules.Forces)
        )
        foreach (var bot in guild.Members.Select(call.Db.Find<GuildBot>).OfType<GuildBot>())
        {
            // The empires' forces are of any size; each fields as many bots as the others, so none starts full.
            if (byForce.GetValueOrDefault(guild.Force)?.Count >= rules.Int("botsPerForce"))
                break;
            var fighter = new ForceFighter
            {
                Bot = true,
                Force = guild.Force,
                Pos = rules.HomeOf(guild.Force),
                HpAt = call.Now,
                Strength = StrengthOf(rivals, bot),
                ActAt = call.Now + random.Next(rules.Bot("actMin"), rules.Bot("actMax")),
            };
            season.Fighters[bot.Id] = fighter;
            int medals = random.Next(0, 40 * elapsedDays);
            fighter.Medals = medals;
            season.AddMedals(guild.Id, guild.Force, medals);
            byForce.TryAdd(guild.Force, []);
            byForce[guild.Force].Add(bot.Id);
            if (random.Next(100) >= rules.Bot("frontShare"))
                continue;
            var fronts = Fronts(rules, season, guild.Force, defend: true);
            if (fronts.Count == 0)
                continue;
            fighter.Pos = fronts[random.Next(fronts.Count)];
            if (battle)
                (fighter.Status, fighter.Side, fighter.JoinedAt) = (
                    ForceFighter.InCity,
                    ForceFighter.Defending,
                    call.Now
                );
        }
        var chat = call.Server.Service<ChatService>();
        foreach (var (force, bots) in byForce)
            chat.ForceRooms.SeedForceRoom(call.Db, force, [.. bots.Take(rules.TextCount("forceChat"))], rules);
    }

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
        if (Seeded(call.Db, call.Content, call.Now)?.Find(bot.Id) is { } fighter)
            role["power"] = fighter.Force;
        return role;
    }

    /// <summary>
    /// Where a force fights: to defend, its cities next to another's land; to attack, the others' cities next to its
    /// own (never a home that may not fall).
    /// </summary>
    public static List<int> Fronts(ForceRules rules, ForceSeason season, int force, bool defend)
    {
        List<int> found = [];
        for (int city = 1; city <= rules.Map.Count; city++)
        {
            bool own = season.OwnerOf(city) == force;
            if (own != defend || rules.IsHome(city))
                continue;
            if (rules.Map.Links[city].Any(next => (season.OwnerOf(next) == force) != own))
                found.Add(city);
        }
        return found;
    }
}
