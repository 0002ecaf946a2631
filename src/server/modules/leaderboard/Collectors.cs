namespace Vantor.Server;

/// <summary>Made-up collectors, so that the ranking has people in it for one player on one machine.</summary>
public sealed class Collectors(ServerContext server)
{
    public const int Seeded = 20;
    private const int Seed = 7211;

    /// <summary>The same for every start of the server.</summary>
    public IReadOnlyList<Collector> All { get; } = Make(server);

    /// <summary>A stable number for a text, unlike the runtime's string hash.</summary>
    public static int SeedOf(string text) => (int)(StableHash.Of(text) & int.MaxValue);

    /// <summary>A museum that suits a player of the level: more and better pieces further on.</summary>
    public static List<MuseumPiece> MadeUpMuseum(ServerContext server, int seed, int level)
    {
        var random = new Random(seed);
        var rows = server.Service<ItemCatalog>().Rows.Where(row => !row.IsSkill).ToList();
        var museum = new Museum();
        var kinds = Math.Clamp(level / 2 + random.Next(4, 12), 1, rows.Count);
        for (var i = 0; i < kinds; i++)
            museum.Add(rows[random.Next(rows.Count)].Code, 1 + random.Next(1 + level * 2));
        return museum.Pieces;
    }

    private static List<Collector> Make(ServerContext server)
    {
        var random = new Random(Seed);
        var names = server.Content.Json("nicknames.json");
        List<Collector> collectors = [];
        for (var i = 0; i < Seeded; i++)
        {
            var female = random.Next(2) == 0;
            var name = Pick("preName") + Pick(female ? "afterNameFemale" : "afterNameMale");
            var level = random.Next(4, 60);
            collectors.Add(
                new(
                    $"collector-{i + 1:00}",
                    name,
                    Rivals.AnyPortrait(random),
                    (int)(random.Between(0.6, 1) * 40 * Math.Pow(level, 2.2)),
                    MadeUpMuseum(server, random.Next(), level)
                )
            );
        }
        return collectors;

        string Pick(string list) => (string)random.Pick([.. names[list]!.AsArray()])!;
    }
}

public sealed record Collector(
    string Uid,
    string Name,
    int Head,
    int Exp,
    List<MuseumPiece> Pieces,
    string GuildId = ""
)
{
    /// <summary>Every fifth made-up collector keeps to himself.</summary>
    private const int Guildless = 5;

    /// <summary>
    /// A made-up collector belongs to one of the first guilds of the world, always the same, as most players do; a real one
    /// keeps his own.
    /// </summary>
    public Collector InOneOf(IReadOnlyList<string> guilds) =>
        GuildId != "" || guilds.Count == 0 || Collectors.SeedOf(Uid) % Guildless == 0
            ? this
            : this with
            {
                GuildId = guilds[Collectors.SeedOf(Uid) % guilds.Count],
            };
}
