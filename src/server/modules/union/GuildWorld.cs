using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>The seeded empires and their bots, made once from a fixed seed on the first guild call.</summary>
public sealed class GuildWorld : Document
{
    private const string Key = "guilds";
    private const int OnlineShare = 5;
    private const int SeededTechnologies = 6;

    public List<string> Guilds { get; set; } = [];
    public List<string> Bots { get; set; } = [];

    /// <summary>The server time up to which <see cref="GuildLife"/> has lived the bots' acts.</summary>
    public long LivedUntil { get; set; }

    /// <summary>
    /// The bots on a visit at <see cref="LivedUntil"/>, with its end, so that a catch-up reads only them; null until the
    /// first catch-up has found them among all the bots.
    /// </summary>
    public Dictionary<string, long>? Visiting { get; set; }

    /// <summary>The seed of the content file, which also seeds the bots' life.</summary>
    public int LifeSeed { get; set; }

    public static GuildWorld Of(Call call)
    {
        if (call.Db.Find<GuildWorld>(Key) is { } world)
            return world;
        world = call.Db.Add(new GuildWorld { Id = Key });
        Seed(call, world);
        return world;
    }

    /// <summary>The world if it has been seeded already.</summary>
    public static GuildWorld? Existing(Call call) => call.Db.Find<GuildWorld>(Key);

    /// <summary>The world if it has been seeded; reading it seeds nothing.</summary>
    public static GuildWorld? Seeded(Call call) => call.Db.Find<GuildWorld>(Key);

    public IEnumerable<Guild> All(Call call) => Guilds.Select(call.Db.Get<Guild>);

    private static void Seed(Call call, GuildWorld world)
    {
        var file = GuildRules.File(call.Content);
        world.LifeSeed = (int)file["seed"]!;
        world.LivedUntil = call.Now;
        var random = new Random(world.LifeSeed);
        var names = call.Content.Json("nicknames.json");
        var bots = new Queue<GuildBot>();
        int botCount = (int)file["botCount"]!;
        for (int i = 0; i < botCount; i++)
        {
            var bot = call.Db.Add(MakeBot(call, random, names, i));
            world.Bots.Add(bot.Id);
            bots.Enqueue(bot);
        }
        int spare = (int)file["guildlessBots"]!;
        var empires = file["empires"]!.AsArray();
        for (int i = 0; i < empires.Count; i++)
        {
            var row = empires[i]!;
            var guild = call.Db.Add(MakeGuild(call, random, row));
            GuildTreasury.StockOpening(call.Content, guild, GuildVault.Of(call.Db, guild.Id));
            world.Guilds.Add(guild.Id);
            // The content check holds each row within its room and the bots enough for every row.
            int wanted = Math.Min((int)row["members"]!, bots.Count - spare);
            List<GuildBot> members = [];
            for (int m = 0; m < wanted; m++)
            {
                members.Add(bots.Peek());
                Enlist(guild, bots.Dequeue(), m == 0 ? GuildRules.Caesar : JobFor(m), call.Now);
            }
            ShareStanding(guild, members);
            SeedRoom(call, new Random(world.LifeSeed + i), guild, members);
        }
    }

    /// <summary>
    /// The empire's stars were earned by its members' tasks and its contribution given by them, so their vitality and
    /// contributions add up to the two.
    /// </summary>
    private static void ShareStanding(Guild guild, List<GuildBot> members)
    {
        int Share(int total, int m) => total / members.Count + (m < total % members.Count ? 1 : 0);
        for (int m = 0; m < members.Count; m++)
            (members[m].Vitality, members[m].Contribution) = (Share(guild.Stars, m), Share(guild.Contribution, m));
    }

    /// <summary>A few of the bots' lines in the room, which each member reads in his own language.</summary>
    private static void SeedRoom(Call call, Random random, Guild guild, List<GuildBot> members)
    {
        int count = GuildRules.ChatLines(call.Content, "EN").Count;
        var said = Enumerable.Range(0, 6).Select(_ => random.Next(count)).ToList();
        call.Server.Service<ChatService>().GuildRooms.SeedGuildRoom(call.Db, guild, members, said);
    }

    private static int JobFor(int place) =>
        place switch
        {
            <= 2 => GuildRules.Praetor,
            <= 9 => GuildRules.Elder,
            _ => GuildRules.Member,
        };

    private static void Enlist(Guild guild, GuildBot bot, int job, long now)
    {
        (bot.GuildId, bot.Job, bot.JoinedAt) = (guild.Id, job, now - 86400L * (1 + bot.RivalKey % 60));
        guild.Members.Add(bot.Id);
    }

    private static Guild MakeGuild(Call call, Random random, JsonNode row)
    {
        int level = Math.Clamp((int)row["level"]!, 1, 10);
        var guild = new Guild
        {
            Name = (string)row["name"]!,
            Badge = (int)row["flag"]!,
            Slogan = (string)row["slogan"]!,
            Requirement = (int)row["restriction"]!,
            Level = level,
            Stars = level * random.Next(5, 20),
            Contribution = level * random.Next(2000, 6000),
            Medals = level * random.Next(50, 400),
            Force = (bool?)row["force"] == true ? random.Next(1, 4) : Guild.NoForce,
        };
        // Type by type, so that a prerequisite is drawn before what waits for it, and never past what a Caesar
        // could have raised.
        for (int type = 1; type <= SeededTechnologies; type++)
            guild.SetTechLevel(
                type,
                random.Next(0, GuildTechnology.Ceiling(GuildTreasury.Tech(call.Content, type)!, guild) + 1)
            );
        guild.CreatedAt = call.Now - 86400L * random.Next(30, 400);
        return guild;
    }

    private static GuildBot MakeBot(Call call, Random random, JsonNode names, int index)
    {
        bool female = random.Next(2) == 0;
        int townLevel = 3 + random.Next(8);
        string name =
            Pick(names["preName"]!) + Pick(names[female ? "afterNameFemale" : "afterNameMale"]!) + random.Next(10, 99);
        // A few are on now; the rest were seen up to a fortnight ago.
        long seen = random.Next(100) < OnlineShare * 4 ? call.Now : call.Now - random.Next(60, 14 * 86400);
        return new GuildBot
        {
            Id = $"bot{index:D4}{random.GetHexString(12, lowercase: true)}",
            Nickname = name,
            Head = Rivals.AnyPortrait(random),
            Exp = (int)(random.Next(30, 50) * Math.Pow(townLevel, 3)),
            AchievePoint = random.Next(0, 3200),
            League = random.Next(0, 8),
            TownLevel = townLevel,
            LastSeen = seen,
            RivalKey = 7000 + index,
        };

        string Pick(JsonNode list) => (string)list.AsArray()[random.Next(list.AsArray().Count)]!;
    }
}
