namespace Vantor.Server;

/// <summary>
/// The ranked rivals of the hero arena: made once from a fixed seed, so that one player on one machine has a ladder to
/// climb. What a fight changes is kept in their <see cref="RivalStanding"/>.
/// </summary>
public sealed class ArenaRivals(ServerContext server)
{
    public const string Prefix = "arena-";
    private const int Count = 30;
    private const int Seed = 4409;
    private const int RecallPart = 8;
    private const int HeroPlace = 1;

    /// <summary>The ladder's weakest rivals stand just below a new player's score.</summary>
    private const int LadderFloor = ArenaRecord.ArenaStartScore - 100;

    /// <summary>Below this level a ladder rival fields one hero, as a beginner has.</summary>
    private const int LadderPairs = 5;

    /// <summary>Below this level a ladder rival's heroes fight alone, as a beginner's do before their first token.</summary>
    private const int LadderSquads = 10;

    /// <summary>
    /// The ladder, best first. Its lower part stands near a new player's score with heroes near a beginner's, so that
    /// the first fights can be won; the rivals grow faster than their scores toward the top.
    /// </summary>
    public IReadOnlyList<ArenaRival> All { get; } = Make(server.Content, ladder: true);

    /// <summary>The same rivals with the line-ups that the force war's bots fight with, which the ladder leaves alone.</summary>
    public IReadOnlyList<ArenaRival> Squads { get; } = Make(server.Content, ladder: false);

    public ArenaRival? Find(string guid) => All.FirstOrDefault(rival => rival.Guid == guid);

    /// <summary>The rival's score now, after every fight fought against it.</summary>
    public static int ScoreOf(Transaction db, ArenaRival rival) =>
        db.Find<RivalStanding>(rival.Guid)?.Score ?? rival.StartScore;

    /// <summary>Both kinds start from the same seed; the squads are drawn exactly as the force war has always had them.</summary>
    private static List<ArenaRival> Make(GameContent content, bool ladder)
    {
        var random = new Random(Seed);
        var names = content.Json("nicknames.json");
        var forms = content.Table("PVPAssets")["pvpForm"]!.AsArray().Count;
        List<ArenaRival> rivals = [];
        for (int i = 0; i < Count; i++)
        {
            var female = random.Next(2) == 0;
            var name = Pick("preName") + Pick(female ? "afterNameFemale" : "afterNameMale");
            // Stronger rivals stand higher, so that climbing means beating better heroes.
            var strength = 1 - i / (double)Count;
            var grown = ladder ? strength * strength : strength;
            var level = ladder ? 1 + (int)(grown * 34) + random.Next(2) : 5 + (int)(strength * 30) + random.Next(5);
            var another = random.Next(2);
            var count = 1 + Math.Min(5, (int)(grown * 6) + (ladder && level < LadderPairs ? 0 : another));
            var heroes = Enumerable
                .Range(Kinds.FirstHero, Kinds.LastHero - Kinds.FirstHero + 1)
                .OrderBy(_ => random.Next())
                .Take(count)
                .ToList();
            var positions = Enumerable.Range(0, 6).OrderBy(_ => random.Next()).ToList();
            var rival = new ArenaRival
            {
                Guid = $"{Prefix}{i + 1:00}",
                Name = name,
                Head = Rivals.AnyPortrait(random),
                StartScore = (ladder ? LadderFloor : 400) + (int)(strength * 1400) + random.Next(40),
                Level = level,
            };
            foreach (var (n, id) in heroes.Index())
                rival.Heroes.Add(
                    new ArenaRivalHero(
                        Hire(content, id, level, n + 1, positions[n], random.Next(forms)),
                        Token(random, level) is var token && (!ladder || level >= LadderSquads) ? token : null
                    )
                );
            rivals.Add(rival);
        }
        return rivals;

        string Pick(string list) => (string)random.Pick([.. names[list]!.AsArray()])!;
    }

    private static Hero Hire(GameContent content, int id, int level, int slot, int position, int form)
    {
        var stars = Math.Clamp(1 + level / 12, 1, 3);
        var values = Hero.Row(content, id)["upgradeData"]![stars - 1]!;
        return new Hero
        {
            Id = id,
            Level = level,
            Star = 10 * stars,
            Hp = (int)((int)values["hitPoints"]! + (float)values["upHitPoints"]! * (level - 1)),
            Slot = slot,
            PvpPosition = position,
            PvpForm = form,
        };
    }

    /// <summary>
    /// A rival's line-up held to an attacker's: no more heroes than he brings, none above his best, and recall tokens on
    /// no more heroes than wear one of his, so that a fight the game lets him prepare for can be won.
    /// </summary>
    public ArenaRival Bounded(ArenaRival rival, int heroes, int level, int tokens)
    {
        level = Math.Clamp(level, 1, rival.Level);
        var bounded = new ArenaRival
        {
            Guid = rival.Guid,
            Name = rival.Name,
            Head = rival.Head,
            StartScore = rival.StartScore,
            Level = level,
        };
        foreach (var (n, entry) in rival.Heroes.Take(Math.Max(1, heroes)).Index())
        {
            var hero = entry.Hero;
            var held =
                hero.Level <= level
                    ? hero
                    : Hire(server.Content, hero.Id, level, hero.Slot, hero.PvpPosition, hero.PvpForm);
            var token = n < tokens ? entry.Token : null;
            bounded.Heroes.Add(
                new ArenaRivalHero(
                    held,
                    token is var (code, tokenLevel) ? (code, Math.Min(tokenLevel, level + 10)) : null
                )
            );
        }
        return bounded;
    }

    /// <summary>A recall token whose level gives a squad that grows with the rival, to a full one at the top.</summary>
    private static (string Code, int Level) Token(Random random, int level)
    {
        var troop = random.Pick([Kinds.Footman, Kinds.Archer, Kinds.Griffin]);
        var quality = 3 + Math.Min(2, level / 14);
        return ($"50100{(troop - Kinds.Footman) switch { 0 => 1, 1 => 2, _ => 3 }}{quality}", level + 10);
    }

    /// <summary>The village a visitor finds: its town grows with the rival's level, the same on every visit.</summary>
    public Rival Village(GameContent content, ArenaRival rival) =>
        Rivals.Make(content, Math.Clamp(3 + (rival.Level - 5) / 5, 3, 10), SeedOf(rival));

    /// <summary>What stays the same about a rival on every visit and every look at its record.</summary>
    public static int SeedOf(ArenaRival rival) => Seed + int.Parse(rival.Guid[Prefix.Length..]);

    public static JsonObject ToRole(ArenaRival rival, int score) =>
        new()
        {
            ["uid"] = rival.Guid,
            ["nickname"] = rival.Name,
            ["exp"] = (int)(40 * Math.Pow(rival.Level, 3)),
            ["achieve_point"] = score,
            ["solider_levels"] = string.Join(';', Enumerable.Repeat(1 + rival.Level / 8, Kinds.TroopCount)),
            ["hero_list"] = Reply.List(rival.Heroes.Select(WithToken)),
            ["head"] = Reply.Of(new { id = rival.Head }),
        };

    private static JsonObject WithToken(ArenaRivalHero entry)
    {
        var reply = entry.Hero.ToReply();
        reply["equipment_list"] = entry.Token is not { } token
            ? new JsonArray()
            : new JsonArray(
                new JsonObject
                {
                    ["item_guid"] = $"{entry.Hero.Id}-{token.Code}",
                    ["item_code"] = token.Code,
                    ["level"] = token.Level,
                    ["exp"] = 0,
                    ["place"] = HeroPlace,
                    ["position"] = RecallPart,
                    ["stack"] = 1,
                    ["rif"] = 0,
                }
            );
        return reply;
    }
}

public sealed class ArenaRival
{
    public string Guid { get; init; } = "";
    public string Name { get; init; } = "";
    public int Head { get; init; }
    public int Level { get; init; }
    public int StartScore { get; init; }
    public List<ArenaRivalHero> Heroes { get; } = [];
}

/// <summary>A rival's hero and the recall token it wears, if any.</summary>
public sealed record ArenaRivalHero(Hero Hero, (string Code, int Level)? Token);

/// <summary>A ranked rival's arena score, once a fight has moved it.</summary>
public sealed class RivalStanding : Document
{
    public int Score { get; set; }
}
